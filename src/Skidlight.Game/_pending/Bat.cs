using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the bat: the settings that its map parameters carry.</summary>
public class Bat : Behaviour
{
    /// <summary>The axis of flight.</summary>
    public enum MoveRoute
    {
        Vertical = 0,
        Horizontal = 1,
    }

    /// <summary>The direction of the first flight.</summary>
    public enum MoveDirection
    {
        Left = 0,
        Right = 1,
        Up = 2,
        Down = 3,
    }

    public MoveRoute moveRoute = MoveRoute.Horizontal;
    public MoveDirection moveDirection;
    public float spd;
    public float collideWaitTime;

    /// <summary>Whether the flight has been set up.</summary>
    public bool isMoveInit;

    /// <summary>Holds the bat still while monsters are off.</summary>
    public bool forceStop;

    /// <summary>Waits for the next round of flight; run on the level manager.</summary>
    public System.Collections.IEnumerator WaitForNextRound()
    {
        isMoveInit = true;
        yield break;
    }
}
