using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The templates of the level's objects, by the names that map records give them, and their effects.</summary>
/// <remarks>
/// Pickups are triggers half a tile wide, so that the hero's pickup collider, as wide, meets every pickup in its
/// lane at any speed and none in the next. Obstacles fill their whole tile, like walls, so that the scout's probe
/// one unit ahead finds them at the cell before.
/// </remarks>
public static class ObjectTemplates
{
    /// <summary>The folder of the object templates.</summary>
    public const string Folder = "Prefab/";

    const string Sheet = "objects";
    const float PickupSize = 1;
    const float GoalSize = 1.2f;
    const float TileSize = 2;

    /// <summary>Registers the hero, every object of this folder and the effects.</summary>
    public static void Register(Resources resources)
    {
        HeroTemplate.Register(resources);
        resources.Template(Folder + "Bean", Bean);
        resources.Template(Folder + "Coin", () => Pickup<Coin>("Coin", "coin", "GetCoin"));
        resources.Template(Folder + "Star", () => Pickup<Star>("Star", "star", "StarHitEffect"));
        resources.Template(Folder + "Barrier", Barrier);
        resources.Template(Folder + "RefreshBarrier", RefreshBarrier);
        resources.Template(Folder + "CheckPoint", CheckPoint);
        resources.Template(Folder + "EndPoint", EndPoint);
        resources.Template(Folder + "Shield", () => PowerUp<Shield>("Shield", "power_shield"));
        resources.Template(Folder + "Magnet", () => PowerUp<Magnet>("Magnet", "power_magnet"));
        resources.Template(Folder + "Bean2Coin", () => PowerUp<Bean2Coin>("Bean2Coin", "power_bean2coin"));
        ObjectEffects.Register(resources);
        HazardTemplates.Register(resources);
    }

    static ContactFilter HeroOnly => ContactFilter.Layers(LayerMask.FromLayer(LevelLayers.PlayerLayer));

    static SceneObject Pickup<T>(string name, string sprite, string clip)
        where T : Colliable, new() =>
        WorldBuild
            .Node(name)
            .Box(PickupSize, trigger: true)
            .Sound(clip)
            .With<T>(p => p.filter = HeroOnly)
            .Children(WorldBuild.Sprite("Sprite", Sheet, sprite));

    static SceneObject Bean() =>
        Pickup<Bean>("Bean", "bean", "GetBean").Children(WorldBuild.Sprite("CoinSprite", Sheet, "coin").Hidden());

    static SceneObject Barrier() =>
        WorldBuild
            .Node("Barrier")
            .On(LevelLayers.ObstacleLayer)
            .Box(TileSize)
            .Sound("Barrier")
            .With<Barrier>(b => b.filter = HeroOnly)
            .Children(WorldBuild.Sprite("Sprite", Sheet, "barrier"));

    static SceneObject RefreshBarrier() =>
        WorldBuild
            .Node("RefreshBarrier")
            .On(LevelLayers.FragileObstacleLayer)
            .Box(TileSize)
            .Sound()
            .With<RefreshBarrier>(b => b.filter = HeroOnly)
            .Children(
                WorldBuild.Sprite("Sprite", Sheet, "gate_open"),
                WorldBuild.Sprite("EntitySprite", Sheet, "gate_solid").Hidden()
            );

    static SceneObject CheckPoint() =>
        WorldBuild
            .Node("CheckPoint")
            .Box(PickupSize, trigger: true)
            .With<CheckPoint>(c => c.filter = HeroOnly)
            .Children(
                WorldBuild.Sprite("Sprite", Sheet, "checkpoint"),
                WorldBuild.Sprite("Lit", Sheet, "checkpoint_lit", WorldBuild.ObjectOrder + 1).Hidden()
            );

    static SceneObject EndPoint() =>
        WorldBuild
            .Node("EndPoint")
            .Box(GoalSize, trigger: true)
            .Sound("FinishHitEffect")
            .With<EndPoint>(e => e.filter = HeroOnly)
            .Children(WorldBuild.Sprite("Sprite", Sheet, "goal"));

    static SceneObject PowerUp<T>(string name, string sprite)
        where T : PowerUp, new() =>
        WorldBuild
            .Node(name)
            .Box(PickupSize, trigger: true)
            .Sound("StarHitEffect")
            .With<T>(p => p.filter = HeroOnly)
            .Children(
                WorldBuild
                    .Sprite("Sprite", Sheet, sprite)
                    .Children(WorldBuild.Sprite("Ad", Sheet, "ad", WorldBuild.ObjectOrder + 1).Place(0.6f, 0.6f))
            );
}
