using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the puffer: the settings that its map parameters carry.</summary>
public class Puffy : Behaviour
{
    public float littleWaitTime;
    public float animeTime;

    /// <summary>Whether the puffer may swell.</summary>
    public bool CanExpand;

    /// <summary>Whether the cycle has started.</summary>
    public bool hasMove;

    /// <summary>Starts the swelling cycle.</summary>
    public void ExpandAndShrinkIE() { }
}
