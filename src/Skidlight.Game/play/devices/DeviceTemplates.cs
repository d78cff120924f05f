using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The templates of the level's devices: push blocks, ladders, portals and springs, with the merge effect.</summary>
/// <remarks>
/// Blocks and ladders are solid, like walls, so that the hero's scout stops a cell before them and its foot then
/// touches them; a block's box reaches a little past its tile, so that two halves side by side overlap and merge.
/// Portals and springs only sense the hero, which slides onto their cell.
/// </remarks>
public static class DeviceTemplates
{
    const string Folder = "Prefab/";
    const string Sheet = "devices";
    const float TileSize = 2;
    const float BlockSize = 2.2f;
    const float SenseSize = 1;
    const float PortalFramesPerSecond = 8;

    /// <summary>The ram reaches into the next cell, so that the cell it breaks is the one it touches.</summary>
    const float RamReach = 1.5f;

    /// <summary>The leading edge pokes just past the leading segment.</summary>
    const float EdgeReach = 1.1f;

    /// <summary>Registers the devices in the object folder and their effect.</summary>
    public static void Register(Resources resources)
    {
        resources.Template(Folder + "Pi", () => Block<Pi>("Pi", "block_pi"));
        resources.Template(Folder + "Shi", () => Block<Shi>("Shi", "block_shi"));
        resources.Template(PushMerge.WholePath, Whole);
        resources.Template(Folder + "Ladder", Ladder);
        resources.Template(Folder + "Portal", Portal);
        resources.Template(Folder + "Spring", Spring);
        resources.Template("Prefab/Effect/CombineEffect", () =>
            Effects
                .Burst("CombineEffect", "twinkle", 16, new(3, 8), new(0.3f, 0.6f), new(0.35f, 0.6f))
                .Children(Effects.Ring("Ring", 0.4f, 2.6f, 0.4f))
                .RemovesItself()
        );
    }

    static LayerMask Layers(params int[] layers)
    {
        var mask = default(LayerMask);
        foreach (var layer in layers)
            mask |= LayerMask.FromLayer(layer);
        return mask;
    }

    static LayerMask Solid =>
        Layers(LevelLayers.ObstacleLayer, LevelLayers.FragileObstacleLayer, LevelLayers.ObstacleBarrierLayer);

    static ContactFilter HeroOnly => ContactFilter.Layers(Layers(LevelLayers.PlayerLayer));

    static SceneObject Body(string name, float size) =>
        WorldBuild.Node(name).On(LevelLayers.ObstacleLayer, LevelLayers.TagWall).Box(size);

    static SceneObject Block<T>(string name, string sprite)
        where T : Pushable, new() =>
        Body(name, BlockSize)
            .With<T>(b =>
            {
                b.filter = ContactFilter.Layers(Layers(LevelLayers.PlayerLayer, LevelLayers.ObstacleLayer));
                b.obstacleLayer = Solid;
            })
            .Children(WorldBuild.Sprite("Sprite", Sheet, sprite), WorldBuild.Node("ScoutPoint"));

    static SceneObject Whole() =>
        Block<Po>("Po", "block_po")
            .Children(
                WorldBuild
                    .Node("FootRoot")
                    .Children(
                        WorldBuild
                            .Node("Foot")
                            .Place(0, -RamReach)
                            .With<BoxCollider>(b =>
                            {
                                // The box sits between the block's edge and the ram's point, inside the next cell.
                                b.Size = new Vector2(0.6f, 0.2f);
                                b.Offset = new Vector2(0, 0.3f);
                                b.IsTrigger = true;
                            })
                            .With<PoFoot>(f => f.filter = ContactFilter.Layers(Layers(LevelLayers.ObstacleLayer))),
                        WorldBuild
                            .Sprite("Ram", Sheet, "po_ram", WorldBuild.ObjectOrder + 1)
                            .Place(0, -1)
                            .With<SpriteRenderer>(r => r.Enabled = false)
                    )
            );

    static SceneObject Ladder() =>
        Body("Ladder", TileSize)
            .Sound("Ladder")
            .With<Ladder>(l =>
            {
                l.filter = HeroOnly;
                l.obstacleLayer = Solid | Layers(LevelLayers.PlayerLayer);
                l.footColliderFilter = ContactFilter.Layers(l.obstacleLayer);
            })
            .Children(
                WorldBuild
                    .Node("Sprites")
                    .Children(WorldBuild.Node("Sprite").Children(WorldBuild.Sprite("Art", Sheet, "ladder"))),
                WorldBuild.Node("ScoutPoint"),
                WorldBuild
                    .Node("LadderFoot")
                    .Children(
                        WorldBuild
                            .Node("FootCollider")
                            .Place(EdgeReach, 0)
                            .With<BoxCollider>(b =>
                            {
                                b.Size = new Vector2(0.2f, 1.2f);
                                b.IsTrigger = true;
                            }),
                        WorldBuild
                            .Sprite("Arrow", Sheet, "ladder_arrow", WorldBuild.ObjectOrder + 1)
                            .Place(0.3f, 0)
                            .With<Animator>(a => a.Controller = Blink())
                    )
            );

    static SceneObject Portal() =>
        WorldBuild
            .Node("Portal")
            .Box(SenseSize, trigger: true)
            .Sound("Portal")
            .With<Portal>(p => p.filter = HeroOnly)
            .Children(
                WorldBuild.Sprite("Sprite", Sheet, "portal_0").With<Animator>(a => a.Controller = Swirl()),
                // The pair number is this last child's name, which the level filling writes.
                WorldBuild.Node("0")
            );

    static SceneObject Spring() =>
        WorldBuild
            .Node("Spring")
            .Box(SenseSize, trigger: true)
            .Sound("Spring")
            .With<Spring>(s => s.filter = HeroOnly)
            .With<Animator>(a => a.Controller = Bounce())
            .Children(WorldBuild.Sprite("Sprite", Sheet, "spring"));

    static AnimatorController Swirl()
    {
        var controller = new AnimatorController("Portal");
        var frames = WorldBuild.Frames(Sheet, "portal");
        controller.AddState(
            "Swirl",
            frames.Count == 0 ? null : AnimationClip.Frames("Swirl", PortalFramesPerSecond, frames)
        );
        return controller;
    }

    // The arrow at the leading end glows and dims, so the way the ladder goes reads even while it waits.
    static AnimatorController Blink()
    {
        var controller = new AnimatorController("LadderArrow");
        controller.AddState(
            "Blink",
            new AnimationClip("Blink", 1.2f, loop: true).Alpha(
                "",
                typeof(SpriteRenderer),
                new Keyframe<float>(0, 1, Ease.InOutQuad),
                new Keyframe<float>(0.6f, 0.35f, Ease.InOutQuad),
                new Keyframe<float>(1.2f, 1)
            )
        );
        return controller;
    }

    // The plate gives under the hero and springs back past its rest.
    static AnimatorController Bounce()
    {
        var controller = new AnimatorController("Spring");
        controller.AddState("Idle", null);
        var clip = new AnimationClip("Bounce", 0.3f).Scale(
            "Sprite",
            new Keyframe<Vector3>(0, new Vector3(0.85f, 0.85f, 1), Ease.OutQuad),
            new Keyframe<Vector3>(0.12f, new Vector3(1.12f, 1.12f, 1), Ease.InOutQuad),
            new Keyframe<Vector3>(0.3f, Vector3.One)
        );
        if (WorldBuild.Art(Sheet, "spring_pressed") is { } pressed && WorldBuild.Art(Sheet, "spring") is { } rest)
            clip.Sprites("Sprite", (0, pressed), (0.12f, rest));
        controller.AddState("Bounce", clip);
        return controller;
    }
}
