using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the rising water: the reset that a shield calls.</summary>
public class Water : Behaviour
{
    public int resets;

    public void ResetAndRemove() => resets++;
}
