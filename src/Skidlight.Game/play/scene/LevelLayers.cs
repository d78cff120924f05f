using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The physics layers and the sorting layers of level play, named once for every level object.</summary>
/// <remarks>
/// Sorting runs back to front: the night backdrop, the ground, the road, the walls, the objects, the hero and,
/// over all of them, effects and the full-screen flash. The wall tilemap draws on "Ground" as the level's set-up
/// asks, so "Ground" sits above the floor tiles of "Floor".
/// </remarks>
public static class LevelLayers
{
    /// <summary>The hero's colliders.</summary>
    public const string Player = "Player";

    /// <summary>Walls and everything else that stops a slide.</summary>
    public const string Obstacle = "Obstacle";

    /// <summary>Obstacles that a push block may break.</summary>
    public const string FragileObstacle = "FragileObstacle";

    /// <summary>Barriers, which stop the scout walk but are their own layer.</summary>
    public const string ObstacleBarrier = "ObstacleBarrier";

    /// <summary>Level objects that only sense the hero: pickups, goal, checkpoints and hazards.</summary>
    public const string Interact = "Interact";

    /// <summary>The numbers of the layers named above, fixed so that masks read the same everywhere; the engine
    /// knows a layer by its number alone.</summary>
    public const int PlayerLayer = 8,
        ObstacleLayer = 9,
        FragileObstacleLayer = 10,
        ObstacleBarrierLayer = 11,
        InteractLayer = 12;

    /// <summary>The tag of the hero's body collider.</summary>
    public const string TagPlayerBody = "PlayerBody";

    /// <summary>The tag of the hero's foot, which feels the walls.</summary>
    public const string TagPlayerFoot = "PlayerFoot";

    /// <summary>The tag of the hero's pickup collider.</summary>
    public const string TagPlayerInter = "PlayerInter";

    /// <summary>The tag of every wall collider.</summary>
    public const string TagWall = "Wall";

    /// <summary>The faint night garden behind everything.</summary>
    public const string SortBackdrop = "Backdrop";

    /// <summary>The floor between the walls.</summary>
    public const string SortFloor = "Floor";

    /// <summary>The walls.</summary>
    public const string SortGround = "Ground";

    /// <summary>Pickups, traps, monsters and the door.</summary>
    public const string SortObjects = "Objects";

    /// <summary>The hero.</summary>
    public const string SortHero = "Hero";

    /// <summary>Sparkles, bursts and dust.</summary>
    public const string SortEffects = "Effects";

    /// <summary>The full-screen flash.</summary>
    public const string SortFlash = "Flash";

    sealed class Done;

    /// <summary>Sets the sorting layers in the running app; later calls do nothing.</summary>
    public static void Ensure(App app)
    {
        if (app.Store.Has<Done>())
            return;
        app.Store.Set(new Done());
        // The world renderer asks for the cameras while it draws, so they must exist before the first frame.
        app.System<CameraSystem>();
        app.System<WorldRenderSystem>()
            .SortingLayers.Set(
                SortBackdrop,
                SortingLayers.Default,
                SortFloor,
                SortGround,
                SortObjects,
                SortHero,
                SortEffects,
                SortFlash
            );
    }
}
