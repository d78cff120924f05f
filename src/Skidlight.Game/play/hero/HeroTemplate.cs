/*
 * Builds the hero's object tree and offers it to the game as a resource template. Register ties
 * the firefly's path to a Build call, then has the other skins and the effects register
 * themselves. Build assembles a hero from a name, a sprite sheet, a frame prefix and a light
 * colour; Poses, through Clip, supplies its body animation and Halo the pulse of its light. The
 * node names and depths are a contract, because HeroCtr, HeroFoot and HeroLook find the children
 * by path, name or parent level.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The firefly hero's template: body, pickup and foot colliders, the sprite with its halo, the trails and the scout.</summary>
public static class HeroTemplate
{
    /// <summary>The resource path of the firefly, skin 0.</summary>
    public const string Path = "Prefab/Character00";

    /// <summary>The resting alpha of the firefly's halo, whose pixels carry their own softness.</summary>
    public const float GlowAlpha = 1;

    /// <summary>
    /// Also the sheet of the halo's "glow" sprite, so a skin that brings its own body sheet still
    /// takes its halo from here.
    /// </summary>
    const string Sheet = "hero";
    const float BodySize = 1;
    const float FootSize = 0.6f;
    /// <summary>
    /// The foot hangs this far along the logic root's -y, so turning that root swings the foot
    /// round the hero; HeroLook reads the same angle to choose the axis of the squash.
    /// </summary>
    const float FootReach = 1;
    /// <summary>
    /// A base rate: the idle clip runs at half of it, 8 / 2 = 4 frames a second, and the move clip
    /// at double, 16.
    /// </summary>
    const float FramesPerSecond = 8;
    static readonly Color Glow = Color.FromBytes(200, 245, 106);

    /// <summary>Registers the hero and its effects.</summary>
    public static void Register(Resources resources)
    {
        resources.Template(Path, () => Build("Character00", Sheet, "", Glow));
        SkinHeroes.Register(resources);
        HeroEffects.Register(resources);
    }

    /// <summary>A hero of that name whose idle and move frames are the sheet's sprites of the prefix, with a halo and trail of that light.</summary>
    /// <remarks>Every skin is the same hero in another body: colliders, halo, trails and scout are shared.</remarks>
    internal static SceneObject Build(string name, string sheet, string prefix, Color glow)
    {
        var hero = WorldBuild
            .Node(name)
            .On(LevelLayers.PlayerLayer, "PlayerBody")
            .Box(BodySize)
            .Sound()
            .With<Animator>(a => a.Controller = Poses(sheet, prefix))
            .With<HeroCtr>(h =>
            {
                h.obstacleLayer = LayerMask.FromLayer(LevelLayers.ObstacleLayer);
                h.obstacleBarrierLayer = LayerMask.FromLayer(LevelLayers.ObstacleBarrierLayer);
            });
        // HeroCtr looks these nodes up by name when it is created. "Foot" must stay three levels
        // below the hero, because HeroFoot climbs three parents to reach HeroCtr. Its two Sound
        // calls supply one source for the touch and one for the later thud. Halo and body both
        // start at alpha 0.
        return hero.Children(
            WorldBuild.Node("Inter").On(LevelLayers.PlayerLayer, "PlayerInter").Box(BodySize),
            WorldBuild
                .Node("MainRoot")
                .Children(
                    WorldBuild
                        .Node("EffectRootHor")
                        .With<TrailRenderer>(t =>
                        {
                            // HeroCtr records this time at creation, so it is the length that
                            // PlayerTrailEnable(true) restores after the trails were cut to 0.
                            t.Time = 0.2f;
                            t.Width = 0.5f;
                            t.Color = glow with { A = 0.4f };
                            WorldBuild.Sort(t, WorldBuild.HeroOrder - 2);
                        }),
                    WorldBuild
                        .Node("EffectRootVer")
                        .With<TrailRenderer>(t =>
                        {
                            t.Time = 0.1f;
                            t.Width = 0.2f;
                            // Not taken from glow, so this trail keeps one tint whatever the skin.
                            t.Color = Color.FromBytes(244, 255, 208) with { A = 0.8f };
                            WorldBuild.Sort(t, WorldBuild.HeroOrder - 1);
                        }),
                    WorldBuild
                        .Node("SpriteRoot")
                        .Children(
                            WorldBuild
                                .Sprite("Glow", Sheet, "glow", WorldBuild.HeroOrder - 3)
                                .With<SpriteRenderer>(r => r.Color = glow with { A = 0 })
                                .With<Animator>(a => a.Controller = Halo()),
                            WorldBuild
                                .Sprite("chaSpr", sheet, prefix + "idle_0", WorldBuild.HeroOrder)
                                .With<SpriteRenderer>(r => r.Color = Color.White with { A = 0 })
                        ),
                    WorldBuild
                        .Node("LogicRoot")
                        .Children(
                            WorldBuild
                                .Node("Foot")
                                .Place(0, -FootReach)
                                .On(LevelLayers.PlayerLayer, "PlayerFoot")
                                .Box(FootSize)
                                .Sound()
                                .Sound()
                                .With<HeroFoot>(f =>
                                    f.filter = ContactFilter.Layers(
                                        LayerMask.FromLayer(LevelLayers.ObstacleLayer)
                                            | LayerMask.FromLayer(LevelLayers.ObstacleBarrierLayer)
                                    )
                                )
                        ),
                    WorldBuild.Node("ScoutPoint")
                )
        );
    }

    // Idle hovers with a flicker of the tail; a slide sweeps the wings back.
    static AnimatorController Poses(string sheet, string prefix)
    {
        var controller = new AnimatorController("Firefly")
            .AddBool("Move")
            .AddBool("Idle", true)
            .AddBool("Die")
            .AddBool("NormalIdle");
        var idle = controller.AddState("Idle", Clip("Idle", sheet, prefix + "idle", FramesPerSecond / 2));
        var move = controller.AddState("Move", Clip("Move", sheet, prefix + "move", FramesPerSecond * 2));
        var die = controller.AddState("Die", null);
        idle.To(move, AnimatorCondition.If("Move"));
        move.To(idle, AnimatorCondition.IfNot("Move"));
        // Entered from idle and move alike, and left only once "Die" is cleared; a hero whose
        // "Move" is still set then passes through idle to move.
        controller.AddFromAnyState(die, AnimatorCondition.If("Die"));
        die.To(idle, AnimatorCondition.IfNot("Die"));
        return controller;
    }

    /// <summary>
    /// Gives null when the sheet has no frames of that prefix, which leaves the state without a
    /// clip, as "Die" is. The target path starts at the animator on the hero's root, so it must
    /// follow any renaming of the nodes in Build.
    /// </summary>
    static AnimationClip? Clip(string name, string sheet, string frames, float fps)
    {
        var sprites = WorldBuild.Frames(sheet, frames);
        return sprites.Count == 0
            ? null
            : AnimationClip.Frames(name, fps, sprites, true, "MainRoot/SpriteRoot/chaSpr", typeof(SpriteRenderer));
    }

    // The halo breathes slowly, so a resting firefly still looks alive.
    static AnimatorController Halo()
    {
        // The empty path targets the animator's own node, the halo. The first and last keys both
        // have scale 1, so the loop closes without a jump.
        var pulse = new AnimationClip("Pulse", 1.6f, loop: true).Scale(
            "",
            new Keyframe<Vector3>(0, Vector3.One, Ease.InOutQuad),
            new Keyframe<Vector3>(0.8f, new Vector3(1.15f, 1.15f, 1), Ease.InOutQuad),
            new Keyframe<Vector3>(1.6f, Vector3.One)
        );
        var controller = new AnimatorController("Halo");
        controller.AddState("Pulse", pulse);
        return controller;
    }
}
