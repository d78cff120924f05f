using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the rising water: the switches that the level manager sets.</summary>
public class Water : Behaviour
{
    public float waterSpd;
    public bool StartMoving { get; set; }
    public bool PrepareMove { get; set; }

    public int resets;

    public void ResetAndRemove() => resets++;
}
