using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the power-up pickup: the kind that its map parameter carries.</summary>
public class Shield : Behaviour
{
    public int type = 1;
}
