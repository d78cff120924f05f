using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the toggling spike trap: the setting that its map parameter carries.</summary>
public class TriggerStingTrap : Behaviour
{
    public float stayTime;
}
