using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Builders of the level's short effects: bursts of sprites and rings that widen and fade.</summary>
static class Effects
{
    const string Sheet = "hero";

    /// <summary>One burst of particles, all at once, that fly out and shrink.</summary>
    public static SceneObject Burst(
        string name,
        string sprite,
        int count,
        Vector2 speed,
        Vector2 lifetime,
        Vector2 size,
        float cone = 360,
        Vector2? direction = null
    ) =>
        WorldBuild
            .Node(name)
            .With<ParticleSystem>(p =>
            {
                p.Sprite = WorldBuild.Art(Sheet, sprite);
                p.Loop = false;
                p.Duration = lifetime.Y;
                p.RateOverTime = 0;
                p.Bursts = [new ParticleBurst(0, count)];
                p.StartSpeed = speed;
                p.StartLifetime = lifetime;
                p.StartSize = size;
                p.ConeAngle = cone;
                p.Direction = direction ?? Vector2.UnitY;
                p.SizeOverLifetime = new Vector2(1, 0.2f);
                p.ColorOverLifetime = Fade();
                WorldBuild.Sort(p, WorldBuild.EffectOrder);
            });

    /// <summary>A ring that widens from one scale to another and fades out.</summary>
    public static SceneObject Ring(string name, float from, float to, float seconds) =>
        WorldBuild
            .Sprite(name, Sheet, "ring", WorldBuild.EffectOrder)
            .With<Animator>(a =>
            {
                var clip = new AnimationClip("Widen", seconds)
                    .Scale(
                        "",
                        new Keyframe<Vector3>(0, new Vector3(from, from, 1), Ease.OutQuad),
                        new Keyframe<Vector3>(seconds, new Vector3(to, to, 1))
                    )
                    .Alpha(
                        "",
                        typeof(SpriteRenderer),
                        new Keyframe<float>(0, 1, Ease.InQuad),
                        new Keyframe<float>(seconds, 0)
                    );
                var c = new AnimatorController(name);
                c.AddState("Widen", clip);
                a.Controller = c;
            });

    /// <summary>Gives a one-off burst its own removal: emission stops just after the burst, and the effect goes once
    /// its longest particle has faded, whether or not its maker set a time.</summary>
    public static SceneObject RemovesItself(this SceneObject effect)
    {
        var longest = effect
            .GetComponentsInChildren<ParticleSystem>(includeInactive: true)
            .Select(p => p.StartLifetime.Y)
            .DefaultIfEmpty(0)
            .Max();
        var remover = effect.AddComponent<SkillEffectAutoRemove>();
        remover.removeType = SkillEffectAutoRemove.RemoveType.Particle;
        remover.ParticleDisableDelay = BurstEmitted;
        remover.ObjectDestroyDelay = longest;
        return effect;
    }

    // Every burst emits all of its particles in its first moment.
    const float BurstEmitted = 0.1f;

    // Keeps the tint that the game gives and fades it out over the particle's life.
    static Gradient Fade() => new() { AlphaKeys = [new(0, 1), new(0.5f, 1), new(1, 0)] };
}
