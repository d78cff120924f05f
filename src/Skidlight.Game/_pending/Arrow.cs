using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the arrow of an arrow trap: the settings that its map parameters carry.</summary>
public class Arrow : Behaviour
{
    public float arrowDelay;
    public float arrowSpd;

    /// <summary>Whether the trap may shoot.</summary>
    public bool CanShoot;

    /// <summary>Whether the cycle has started.</summary>
    public bool hasMove;

    /// <summary>Starts the shooting cycle.</summary>
    public void ShootIE() { }
}
