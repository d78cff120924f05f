using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The hero's effects: the shield bubble, the burst of its death and the dust where it meets a wall.</summary>
static class HeroEffects
{
    const string Folder = "Prefab/Effect/";

    /// <summary>Registers the three effects in the effect folder.</summary>
    public static void Register(Resources resources)
    {
        resources.Template(Folder + "ShieldEffect", Shield);
        resources.Template(Folder + "DeathEffect", Death);
        resources.Template(Folder + "StumpEffect", Stump);
    }

    // A bubble that swells a little and turns, so a shielded hero reads as protected even at rest. It lasts as
    // long as the shield, so it has no removal of its own.
    static SceneObject Shield() =>
        WorldBuild
            .Node("ShieldEffect")
            .Children(
                WorldBuild
                    .Sprite("Bubble", "hero", "shield", WorldBuild.EffectOrder)
                    .With<Animator>(a =>
                    {
                        var clip = new AnimationClip("Hold", 1.2f, loop: true)
                            .Scale(
                                "",
                                new Keyframe<Vector3>(0, new Vector3(0.9f, 0.9f, 1), Ease.InOutQuad),
                                new Keyframe<Vector3>(0.6f, new Vector3(0.98f, 0.98f, 1), Ease.InOutQuad),
                                new Keyframe<Vector3>(1.2f, new Vector3(0.9f, 0.9f, 1))
                            )
                            .RotationZ("", new Keyframe<float>(0, 0, Ease.Linear), new Keyframe<float>(1.2f, -30));
                        var c = new AnimatorController("Shield");
                        c.AddState("Hold", clip);
                        a.Controller = c;
                    })
            );

    static SceneObject Death() =>
        Effects
            .Burst("DeathEffect", "spark", 28, new(4, 10), new(0.35f, 0.8f), new(0.3f, 0.6f))
            .Children(
                Effects.Ring("Ring", 0.4f, 2.5f, 0.45f),
                Effects.Burst("Embers", "twinkle", 8, new(1.5f, 3.5f), new(0.6f, 1), new(0.4f, 0.6f))
            )
            .RemovesItself();

    // Kept by the effect pool and played again at every landing, so it has no removal of its own.
    // The foot points into the wall along its local -y, so the dust flies back along +y.
    static SceneObject Stump() =>
        Effects.Burst("StumpEffect", "dust", 7, new(1.5f, 4), new(0.25f, 0.5f), new(0.35f, 0.6f), 120, Vector2.UnitY);
}
