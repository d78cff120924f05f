using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

// Effects tinted with the wall colour or any colour, the bursts played again, and the unused arrow effect pools.
public sealed partial class BattleResManager
{
    // Bursts that play at every wall landing, kept once finished and played again, so that play allocates nothing.
    readonly Dictionary<string, List<OneShot>> oneShots = new(StringComparer.Ordinal);
    List<Transform> usingArrowShootEffect = [];
    List<Transform> notUseArrowShootEffect = [];
    List<Transform> usingArrowHitEffect = [];
    List<Transform> notUseArrowHitEffect = [];

    /// <summary>Arrow shot effects in use.</summary>
    public List<Transform> UsingArrowShootEffect => usingArrowShootEffect;

    /// <summary>Arrow shot effects free for reuse.</summary>
    public List<Transform> NotUseArrowShootEffect => notUseArrowShootEffect;

    /// <summary>Arrow hit effects in use.</summary>
    public List<Transform> UsingArrowHitEffect => usingArrowHitEffect;

    /// <summary>Arrow hit effects free for reuse.</summary>
    public List<Transform> NotUseArrowHitEffect => notUseArrowHitEffect;

    void ResetEffectPools()
    {
        foreach (var pool in oneShots.Values)
        foreach (var shot in pool)
            if (shot.Root.IsAlive())
                SceneObject.Destroy(shot.Root.SceneObject);
        oneShots.Clear();
        usingArrowShootEffect = [];
        notUseArrowShootEffect = [];
        usingArrowHitEffect = [];
        notUseArrowHitEffect = [];
    }

    /// <summary>Makes an effect under the parent in the running level's wall colour.</summary>
    /// <param name="parent">Where the effect appears.</param>
    /// <param name="effectName">The template's name in the effect folder.</param>
    /// <param name="wallEffect">The effect made, or null when the template is missing.</param>
    /// <param name="waitTime">Seconds until the effect is destroyed; -1 to keep it.</param>
    /// <param name="attach">Whether the effect stays a child of the parent.</param>
    public void SetEffectColor2Wall(
        Transform parent,
        string effectName,
        out Transform? wallEffect,
        float waitTime,
        bool attach
    )
    {
        wallEffect = Make(parent, effectName, BattleDataManager.Instance.WallColor);
        if (wallEffect is null)
            return;
        if (!attach)
            wallEffect.SetParent(null, true);
        wallEffect.LocalScale = Vector3.One;
        if (waitTime != -1)
            SceneObject.Destroy(wallEffect.SceneObject, waitTime);
    }

    /// <summary>Makes an effect under the parent in a given colour.</summary>
    /// <param name="parent">Where the effect appears.</param>
    /// <param name="effectName">The template's name in the effect folder.</param>
    /// <param name="tgtColor">The tint.</param>
    /// <param name="wallEffect">The effect made, or null when the template is missing.</param>
    /// <param name="waitTime">Seconds until the effect is destroyed; -1 to keep it.</param>
    /// <param name="attach">Whether the effect stays a child of the parent, at the scale it was made.</param>
    /// <param name="resetRotate">Whether a detached effect loses its rotation.</param>
    public void SetEffectColor2TgtColor(
        Transform parent,
        string effectName,
        Color tgtColor,
        out Transform? wallEffect,
        float waitTime,
        bool attach,
        bool resetRotate
    )
    {
        wallEffect = Make(parent, effectName, tgtColor, hideWhileTinting: true);
        if (wallEffect is null)
            return;
        if (!attach)
        {
            wallEffect.SetParent(null, true);
            wallEffect.LocalScale = Vector3.One;
            if (resetRotate)
                wallEffect.Rotation = Quaternion.Identity;
        }
        wallEffect.SceneObject.SetActive(true);
        if (waitTime != -1)
            SceneObject.Destroy(wallEffect.SceneObject, waitTime);
    }

    /// <summary>Plays a burst of particles at the parent in a colour, detached, as <see cref="SetEffectColor2TgtColor"/>
    /// does with a timed removal; a burst of the same name that has finished is played again rather than made anew.</summary>
    /// <param name="parent">Where the burst appears, turned as the parent is.</param>
    /// <param name="effectName">The template's name in the effect folder: an effect made of particle systems only.</param>
    /// <param name="color">The tint.</param>
    /// <returns>The burst, or null when the template is missing.</returns>
    public Transform? PlayOneShot(Transform parent, string effectName, Color color)
    {
        if (!oneShots.TryGetValue(effectName, out var pool))
            oneShots[effectName] = pool = [];
        foreach (var shot in pool)
            if (shot.Root.IsAlive() && shot.Finished)
            {
                shot.Root.Position = parent.Position;
                shot.Root.Rotation = parent.Rotation;
                shot.Root.LocalScale = Vector3.One;
                if (shot.Color != color)
                    Tint(shot.Root.SceneObject, shot.Color = color);
                foreach (var particles in shot.Particles)
                    particles.Play();
                return shot.Root;
            }
        SetEffectColor2TgtColor(parent, effectName, color, out var made, -1, false, false);
        if (made is not null)
            pool.Add(new OneShot(made, [.. made.SceneObject.GetComponentsInChildren<ParticleSystem>()], color));
        return made;
    }

    sealed class OneShot(Transform root, ParticleSystem[] particles, Color color)
    {
        public Transform Root => root;
        public ParticleSystem[] Particles => particles;
        public Color Color = color;

        public bool Finished
        {
            get
            {
                foreach (var p in particles)
                    if (p.IsAlive)
                        return false;
                return true;
            }
        }
    }

    Transform? Make(Transform parent, string effectName, Color color, bool hideWhileTinting = false)
    {
        if (LoadRes<SceneObject>(BattleResClass.Effect, effectName) is not { } template)
            return null;
        var effect = SceneObject.Instantiate(template, parent);
        if (hideWhileTinting)
            effect.SetActive(false);
        Tint(effect, color);
        return effect.Transform;
    }

    static void Tint(SceneObject effect, Color color)
    {
        foreach (var sprite in effect.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            sprite.Color = color;
        foreach (var particles in effect.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            particles.StartColor = color;
            if (particles.ColorOverLifetime is not null)
                particles.ColorOverLifetime = new Gradient
                {
                    ColorKeys = [new(0, color), new(1, color)],
                    AlphaKeys = [new(0.535f, 1), new(1, 0)],
                };
        }
    }

    /// <summary>An arrow hit effect from the free pool, or a new one, detached at the parent.</summary>
    public Transform? GetArrowHitTrans(Transform parent) =>
        FromPool(notUseArrowHitEffect, parent, "ArrowHitEffect", Vector3.Zero, false);

    /// <summary>Puts an arrow hit effect back in the free pool.</summary>
    public void RecycleArrowHitTrans(Transform arrowHit) => Recycle(notUseArrowHitEffect, arrowHit);

    /// <summary>An arrow shot effect from the free pool, or a new one, detached just ahead of the parent.</summary>
    public Transform? GetArrowShootTrans(Transform parent) =>
        FromPool(notUseArrowShootEffect, parent, "ArrowShootEffect", new Vector3(0.4f, 0, 0), true);

    /// <summary>Puts an arrow shot effect back in the free pool.</summary>
    public void RecycleArrowShootTrans(Transform arrowShoot) => Recycle(notUseArrowShootEffect, arrowShoot);

    Transform? FromPool(List<Transform> free, Transform parent, string name, Vector3 local, bool placed)
    {
        Transform? effect;
        if (free.Count > 0)
        {
            effect = free[0];
            free.RemoveAt(0);
            effect.SetParent(parent, false);
            effect.SceneObject.SetActive(true);
        }
        else if (LoadRes<SceneObject>(BattleResClass.Effect, name) is { } template)
            effect = SceneObject.Instantiate(template, parent).Transform;
        else
            return null;
        if (placed)
            effect.LocalPosition = local;
        effect.SetParent(null, true);
        return effect;
    }

    static void Recycle(List<Transform> free, Transform effect)
    {
        effect.SceneObject.SetActive(false);
        free.Add(effect);
    }
}
