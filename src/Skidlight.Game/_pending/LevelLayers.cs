using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the level's physics layers: their numbers and their one registration.</summary>
public static class LevelLayers
{
    public const int Player = 8;
    public const int Obstacle = 9;
    public const int FragileObstacle = 10;
    public const int ObstacleBarrier = 11;

    /// <summary>Names the layers in the running app, once.</summary>
    public static void Register()
    {
        var layers = App.Current.System<PhysicsSystem>().Layers;
        if (layers.NameToLayer("Player") >= 0)
            return;
        layers.SetName(Player, "Player");
        layers.SetName(Obstacle, "Obstacle");
        layers.SetName(FragileObstacle, "FragileObstacle");
        layers.SetName(ObstacleBarrier, "ObstacleBarrier");
    }
}
