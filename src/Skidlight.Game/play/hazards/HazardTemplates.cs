/*
 * Builds the scene objects of the hazards in code and registers a builder for each under a
 * folder-prefixed name. Register is the entry point, and has to run before those names are asked
 * for. A builder assembles a small node tree from sprites, layers and colliders, then sets the
 * filters, speeds and delays that the hazard's script works with. Scripts look some child nodes up
 * by name, as Puffy does with AtkCollider, so node names here and in the scripts must change
 * together.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The templates of the monsters and traps, by the names that map records give them, and the arrow's effects.</summary>
/// <remarks>
/// Traps are solid blocks that fill their tile, like walls, so that the hero stops against them and the foot
/// that leads it meets them; monsters are triggers a little wider than the hero's body, so that a hero at full
/// speed always meets one in its lane and never one in the next.
/// </remarks>
public static class HazardTemplates
{
    /// <summary>The sprite sheet of the monsters and traps.</summary>
    public const string Sheet = "hazards";

    /// <summary>The launcher's frames: closed, then open.</summary>
    public const string Launcher = "launcher";

    /// <summary>The effects of an arrow's launch and landing.</summary>
    public const string ShootEffect = "ArrowShootEffect",
        HitEffect = "ArrowHitEffect";

    /// <summary>The names of the four fixed spike blocks.</summary>
    public static readonly string[] StingNames =
    [
        "NormalStingTrap",
        "NormalStingTrap1",
        "NormalStingTrap2",
        "NormalStingTrap3",
    ];

    const string Folder = ObjectTemplates.Folder;
    const string EffectFolder = "Prefab/Effect/";
    /// <summary>
    /// A block centred on its node has its faces one unit away, the distance that the offsets and
    /// reaches below are measured against.
    /// </summary>
    const float TileSize = 2;
    const float MonsterSize = 1.2f;
    /// <summary>
    /// Half of it is 0.9, so the eye's trigger ends 0.1 short of the edges of a two-unit tile.
    /// </summary>
    const float TriggerSize = 1.8f;
    const float FootSize = 0.6f;

    // The trigger of the toggling spikes reaches into the four neighbouring cells but not the diagonal ones.
    const float TriggerReach = 2.8f;

    /// <summary>
    /// The eye's route search and its slide both test against this mask, so a planned slide ends
    /// where the real one does.
    /// </summary>
    static LayerMask Obstacles =>
        LayerMask.FromLayer(LevelLayers.ObstacleLayer) | LayerMask.FromLayer(LevelLayers.ObstacleBarrierLayer);

    /// <summary>
    /// The layer alone does not tell foot from body; the scripts do that by tag. Fixed spikes
    /// answer only to the foot, while the eye and the puffer answer only to the body.
    /// </summary>
    static ContactFilter HeroOnly => ContactFilter.Layers(LayerMask.FromLayer(LevelLayers.PlayerLayer));

    /// <summary>Registers every monster and trap, the trigger marker of the eyes and the arrow's effects.</summary>
    public static void Register(Resources resources)
    {
        resources.Template(Folder + "Bat", Bat);
        // This eye and the next share one mode and differ only in name and art.
        resources.Template(Folder + "Eye", () => Eye("Eye", TrackEye.EyeMode.像素, "eye"));
        resources.Template(Folder + "Eye_1", () => Eye("Eye_1", TrackEye.EyeMode.像素, "eye1"));
        resources.Template(Folder + "Eye_2", () => Eye("Eye_2", TrackEye.EyeMode.文字, "eye2"));
        resources.Template(Folder + "Eye_3", () => Eye("Eye_3", TrackEye.EyeMode.猛鬼, "ghost"));
        resources.Template(Folder + MapKinds.EyeActName, EyeAct);
        resources.Template(Folder + "ArrowTrap", ArrowTrap);
        for (var i = 0; i < StingNames.Length; i++)
        {
            // Copied inside the loop because the lambda below captures them: a builder run after
            // the loop would otherwise read i at its final value, 4. The array order picks the
            // art, so index 2 pairs NormalStingTrap2 with sting_2.
            var (name, sprite) = (StingNames[i], "sting_" + i);
            resources.Template(Folder + name, () => Sting(name, sprite));
        }
        resources.Template(Folder + "ToggleStingTrap0", () => Toggle("ToggleStingTrap0"));
        resources.Template(Folder + "ToggleStingTrap1", () => Toggle("ToggleStingTrap1"));
        resources.Template(Folder + "PuffyTrap", Puffer);
        resources.Template(EffectFolder + ShootEffect, () =>
            Effects.Burst(ShootEffect, "spark", 6, new(2, 5), new(0.15f, 0.3f), new(0.2f, 0.4f), 50, -Vector2.UnitX)
        );
        resources.Template(EffectFolder + HitEffect, () =>
            Effects
                .Burst(HitEffect, "spark", 8, new(2, 6), new(0.2f, 0.35f), new(0.25f, 0.45f))
                .Children(Effects.Ring("Ring", 0.2f, 1.2f, 0.25f))
        );
    }

    /// <summary>
    /// Makes a box that reports contact without stopping anything; the offset is measured from the
    /// node's own centre.
    /// </summary>
    static SceneObject Trigger(this SceneObject o, Vector2 size, Vector2 offset = default) =>
        o.With<BoxCollider>(b =>
        {
            b.Size = size;
            b.Offset = offset;
            b.IsTrigger = true;
        });

    static SceneObject Bat() =>
        WorldBuild
            .Node("Bat")
            .On(LevelLayers.InteractLayer)
            .Box(MonsterSize, trigger: true)
            .Sound("TouchWall")
            .With<Animator>(a => a.Controller = HazardClips.Flap())
            .With<Bat>(b =>
            {
                b.filter = HeroOnly;
                b.obstacleLayer = Obstacles;
                // Holds the same layers as obstacleLayer, as a filter rather than a mask; a change
                // to one belongs in the other.
                b.faceFilter = ContactFilter.Layers(Obstacles);
                b.spd = 6;
                b.collideWaitTime = 0.5f;
            })
            .Children(
                WorldBuild
                    .Sprite("Sprite", Sheet, "bat_0")
                    .Children(
                        WorldBuild
                            .Node("BatTowardFace")
                            .On(LevelLayers.InteractLayer)
                            .Trigger(new Vector2(0.4f, MonsterSize), new Vector2(-1, 0))
                    ),
                WorldBuild.Node("BatScoutPoint")
            );

    /// <summary>
    /// The mode goes to both the clips and the script, and must match: on starting a chase TrackEye
    /// sets Attack for 像素, Move for 猛鬼 and no animator flag for 文字. ScoutPoint is the spot the eye
    /// moves towards; it leaves the eye's node when a route is planned. Collide is turned in
    /// quarter turns to face the travel, carrying Pupil and Foot along while the body sprite stays
    /// upright. Facing up, for example, the foot at (1, 0) swings to (0, 1).
    /// </summary>
    static SceneObject Eye(string name, TrackEye.EyeMode mode, string art) =>
        WorldBuild
            .Node(name)
            .On(LevelLayers.InteractLayer)
            .Box(MonsterSize, trigger: true)
            .Sound()
            .With<Animator>(a => a.Controller = HazardClips.Watch(mode, art))
            .With<TrackEye>(e =>
            {
                e.curMode = mode;
                e.filter = HeroOnly;
                e.triggerContactFilter2D = HeroOnly;
                e.obstacleLayer = Obstacles;
                // Units per second, since the eye's movement multiplies it by the step time: a
                // two-unit tile takes 0.1 seconds.
                e.spd = 20;
            })
            .Children(
                WorldBuild.Sprite("Sprite", Sheet, art + "_idle_0"),
                WorldBuild.Node("ScoutPoint"),
                WorldBuild.Node("Trigger").On(LevelLayers.InteractLayer).Trigger(new Vector2(TriggerSize)),
                WorldBuild
                    .Node("Collide")
                    .Children(
                        // The pupil turns with the eye's travel, so the eye looks where it goes.
                        WorldBuild.Sprite("Pupil", Sheet, art + "_pupil", WorldBuild.ObjectOrder + 1).Place(0.25f, 0),
                        WorldBuild
                            .Node("Foot")
                            .Place(1, 0)
                            .On(LevelLayers.InteractLayer)
                            .Box(FootSize, trigger: true)
                            .With<TrackEyeFoot>(f =>
                                f.filter = ContactFilter.Layers(LayerMask.FromLayer(LevelLayers.ObstacleBarrierLayer))
                            )
                    )
            );

    static SceneObject EyeAct() =>
        WorldBuild
            .Node(MapKinds.EyeActName)
            .With<TrackEyeAct>()
            .Children(WorldBuild.Sprite("Sprite", Sheet, "eye_area"));

    /// <summary>
    /// The launcher is a plain solid block; the script sits on the arrow, a child that starts at
    /// the block's centre with its collider off and its sprite hidden.
    /// </summary>
    static SceneObject ArrowTrap() =>
        WorldBuild
            .Node("ArrowTrap")
            .On(LevelLayers.ObstacleLayer, LevelLayers.TagWall)
            .Box(TileSize)
            .Children(
                WorldBuild.Sprite("Sprite", Sheet, Launcher + "_0"),
                WorldBuild
                    .Node("ArrowBullet")
                    .On(LevelLayers.InteractLayer)
                    .Trigger(new Vector2(MonsterSize, 0.4f))
                    .With<BoxCollider>(b => b.Enabled = false)
                    .Sound("Trap00_On")
                    .Sound("ArrowHitEffect")
                    .With<Arrow>(a =>
                    {
                        // Includes the launcher's own layer, so a collider enabled at the starting
                        // position would overlap the launcher's block.
                        a.filter = ContactFilter.Layers(
                            LayerMask.FromLayer(LevelLayers.PlayerLayer)
                                | LayerMask.FromLayer(LevelLayers.ObstacleLayer)
                                | LayerMask.FromLayer(LevelLayers.FragileObstacleLayer)
                        );
                        a.arrowDelay = 2;
                        a.arrowSpd = 12;
                    })
                    .Children(
                        WorldBuild
                            .Sprite("Sprite", Sheet, "arrow", WorldBuild.ObjectOrder + 1)
                            .With<SpriteRenderer>(r => r.Enabled = false)
                    )
            );

    /// <summary>
    /// The box is solid, and the script kills only on contact with a collider tagged as the hero's
    /// foot, so a body touching the block is ignored.
    /// </summary>
    static SceneObject Sting(string name, string sprite) =>
        WorldBuild
            .Node(name)
            .On(LevelLayers.ObstacleLayer, LevelLayers.TagWall)
            .Box(TileSize)
            .With<NormalStingTrap>(s => s.filter = HeroOnly)
            .Children(WorldBuild.Sprite("Sprite", Sheet, sprite));

    /// <summary>
    /// Keeps two colliders apart: the solid box on the root stops the hero, and the larger one on
    /// Trigs senses the hero nearby. The spikes are drawn one tile above the block's centre.
    /// </summary>
    static SceneObject Toggle(string name) =>
        WorldBuild
            .Node(name)
            .On(LevelLayers.ObstacleLayer, LevelLayers.TagWall)
            .Box(TileSize)
            .Sound()
            .With<Animator>(a => a.Controller = HazardClips.Spikes())
            .With<TriggerStingTrap>(t =>
            {
                t.filter = HeroOnly;
                t.trigTime = 0.1f;
            })
            .Children(
                WorldBuild.Node("WallPart").Children(WorldBuild.Sprite("Wall", Sheet, "toggle_base")),
                WorldBuild.Sprite("Spikes", Sheet, "toggle_spikes_0", WorldBuild.ObjectOrder + 1).Place(0, TileSize),
                WorldBuild
                    .Node("Trigs")
                    .On(LevelLayers.InteractLayer)
                    .With<PolygonCollider>(p =>
                    {
                        // A diamond that holds the points where |x| + |y| is at most 2.8. Straight
                        // out it passes the block's face by 1.8, while the centre of a diagonal
                        // cell, (2, 2), sums to 4 and lies outside.
                        p.Points =
                        [
                            new(0, TriggerReach),
                            new(TriggerReach, 0),
                            new(0, -TriggerReach),
                            new(-TriggerReach, 0),
                        ];
                        // Were it solid, the hero would be stopped by the diamond before reaching
                        // the block.
                        p.IsTrigger = true;
                    })
            );

    /// <summary>
    /// Puffy finds Sprite_Text and AtkCollider by name; without the first it shows no colour
    /// change, and without the second it hits nobody. The attack box starts at 1 by 1, buried in
    /// the 2 by 2 block, and ten steps of 0.32 grow it to 4.2, which reaches 1.1 past each face. A
    /// larger block or a smaller start would shorten that reach.
    /// </summary>
    static SceneObject Puffer() =>
        WorldBuild
            .Node("PuffyTrap")
            .On(LevelLayers.ObstacleLayer, LevelLayers.TagWall)
            .Box(TileSize)
            .Sound()
            .With<Animator>(a => a.Controller = HazardClips.Puff())
            .With<Puffy>(p => p.atkFilter = HeroOnly)
            .Children(
                WorldBuild.Sprite("Sprite_Text", Sheet, "puffy_idle_0", WorldBuild.ObjectOrder + 1),
                WorldBuild.Node("AtkCollider").On(LevelLayers.InteractLayer).Trigger(new Vector2(1))
            );
}
