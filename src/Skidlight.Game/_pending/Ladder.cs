using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the ladder: the settings that its map parameters carry.</summary>
public class Ladder : Behaviour
{
    /// <summary>The way the segments are laid out.</summary>
    public enum InstanDirection
    {
        Left = 0,
        Right = 1,
        Up = 2,
        Down = 3,
    }

    public int num;
    public InstanDirection instanDirection;
    public float spd;
    public float waitTime;

    /// <summary>Holds the ladder still while traps are off.</summary>
    public bool forceStop;

    /// <summary>Lays the segments out from the settings.</summary>
    public void InitStatus() { }
}
