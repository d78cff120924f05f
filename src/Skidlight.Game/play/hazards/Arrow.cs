using System.Collections;
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The arrow of a wall-mounted launcher: while traps are on, the launcher opens red, shoots and closes every <see cref="arrowDelay"/> seconds.</summary>
/// <remarks>The arrow flies along the launcher's local −x until it meets a wall; it kills the hero once a flight.</remarks>
public sealed class Arrow() : BreathingTrap(4)
{
    const float OpenSeconds = 0.6f;
    const float RetrySeconds = 0.1f;
    const float HitShownSeconds = 1.2f;
    static readonly Vector3 Muzzle = new(-2, 0, 0);
    static readonly Vector3 ShootEffectAt = new(0.4f, 0, 0);

    /// <summary>Seconds between two shots.</summary>
    public float arrowDelay;

    /// <summary>Units a second.</summary>
    public float arrowSpd;

    /// <summary>Whether a shooting cycle has been started.</summary>
    public bool hasMove;

    /// <summary>The hero that the arrow last hit.</summary>
    public HeroCtr? heroCtr;

    /// <summary>The arrow's picture, shown while it flies.</summary>
    public SpriteRenderer? sr;
    public Transform? arrowHitEffect,
        arrowShootEffect;
    public Vector3 shootVec;

    /// <summary>The launcher's picture, the arrow's sibling.</summary>
    public SpriteRenderer? arrowTrapSr;

    /// <summary>The launcher's closed and open pictures.</summary>
    public Sprite?[] tgtSprite = new Sprite?[2];
    public BattleResManager? battleResManager;

    /// <summary>The launch sound on the arrow, and the source of the thud where it lands.</summary>
    public AudioSource? aSource,
        hitSource;
    public Color curColor;
    public bool arrowTrapOpen;

    /// <summary>This flight has already hit the hero.</summary>
    public bool arrowDisable;

    /// <summary>Traps are on; set by the scene managers.</summary>
    public bool CanShoot { get; set; }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        sr = Controls.At(Transform, "Sprite", nameof(Arrow))?.SceneObject.GetComponent<SpriteRenderer>();
        shootVec = new Vector3(-1, 0, 0);
        arrowTrapSr = Controls
            .At(Transform.Parent, "Sprite", nameof(Arrow))
            ?.SceneObject.GetComponent<SpriteRenderer>();
        battleResManager = BattleResManager.Instance;
        var frames = WorldBuild.Frames(HazardTemplates.Sheet, HazardTemplates.Launcher);
        for (var i = 0; i < tgtSprite.Length && i < frames.Count; i++)
            tgtSprite[i] = frames[i];
        var sources = SceneObject.GetComponents<AudioSource>();
        aSource = sources.Count > 0 ? sources[0] : null;
        hitSource = sources.Count > 1 ? sources[1] : null;
        if (arrowTrapSr is not null)
            curColor = arrowTrapSr.Color with { A = 1 };
    }

    /// <summary>Starts one more shooting cycle.</summary>
    public void ShootIE()
    {
        StartTask(Shoot());
        hasMove = true;
    }

    /// <summary>One shot: wait for traps and the delay, wait for the last arrow to land, open, fire, close.</summary>
    public IEnumerator Shoot()
    {
        while (!CanShoot)
            yield return Wait.Seconds(RetrySeconds);
        if (arrowDelay > OpenSeconds)
            yield return Wait.Seconds(arrowDelay - OpenSeconds);
        while (sr is not null && sr.Enabled)
            yield return Wait.Seconds(RetrySeconds);
        Fire();
        yield return Wait.Seconds(OpenSeconds);
        SetLauncher(tgtSprite[0], curColor);
        arrowTrapOpen = false;
        StartTask(Shoot());
        yield return Wait.Seconds(OpenSeconds);
        arrowShootEffect?.SceneObject.SetActive(false);
    }

    void Fire()
    {
        SetLauncher(tgtSprite[1], HazardBreath.Danger);
        arrowTrapOpen = true;
        Transform.LocalPosition = Muzzle;
        if (sr is not null)
            sr.Enabled = true;
        if (selfCollider is not null)
            selfCollider.Enabled = true;
        arrowDisable = false;
        if (aSource is not null)
            AudioManager.Instance.PlayGameAudioEffect(aSource, "");
        if (arrowShootEffect.IsAlive())
            arrowShootEffect.SceneObject.SetActive(true);
        else if (battleResManager?.LoadRes<SceneObject>(BattleResClass.Effect, HazardTemplates.ShootEffect) is { } t)
        {
            arrowShootEffect = SceneObject.Instantiate(t, Transform).Transform;
            arrowShootEffect.LocalPosition = ShootEffectAt;
            arrowShootEffect.SetParent(null, true);
        }
    }

    void SetLauncher(Sprite? sprite, Color color)
    {
        if (arrowTrapSr is null)
            return;
        if (sprite is not null)
            arrowTrapSr.Sprite = sprite;
        arrowTrapSr.Color = color;
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep(float step)
    {
        base.OnPhysicsStep(step);
        if (sr is not null && sr.Enabled)
            Transform.LocalPosition += shootVec * arrowSpd * step;
    }

    /// <inheritdoc/>
    protected override void OnCollide(Collider collider)
    {
        if (IsHero(collider, LevelLayers.TagPlayerBody) && !arrowDisable)
        {
            heroCtr = HazardBreath.HeroOf(collider);
            heroCtr?.PlayerDieAnime("Arrow");
            arrowDisable = true;
        }
        if (collider.Layer is not (LevelLayers.ObstacleLayer or LevelLayers.FragileObstacleLayer))
            return;
        if (sr is not null)
            sr.Enabled = false;
        if (selfCollider is not null)
            selfCollider.Enabled = false;
        if (arrowHitEffect.IsAlive())
        {
            arrowHitEffect.Position = Transform.Position;
            arrowHitEffect.SceneObject.SetActive(true);
        }
        else if (battleResManager?.LoadRes<SceneObject>(BattleResClass.Effect, HazardTemplates.HitEffect) is { } t)
        {
            arrowHitEffect = SceneObject.Instantiate(t, Transform).Transform;
            arrowHitEffect.SetParent(null, true);
        }
        if (hitSource is not null)
            AudioManager.Instance.PlayGameAudioEffect(hitSource, "");
        StartTask(DelayRecycleHit());
    }

    /// <summary>Hides the hit effect a while after the landing.</summary>
    public IEnumerator DelayRecycleHit()
    {
        yield return Wait.Seconds(HitShownSeconds);
        arrowHitEffect?.SceneObject.SetActive(false);
    }

    /// <inheritdoc/>
    public override void WallMapColorInit()
    {
        curColor = BreathPulse.Wall(1, 1);
        if (arrowTrapSr is not null)
            arrowTrapSr.Color = curColor with { A = arrowTrapSr.Color.A };
    }

    /// <inheritdoc/>
    protected override void Breathe(float factor)
    {
        curColor = BreathPulse.Wall(factor, 1);
        // An open launcher stays red; it takes the new colour when it closes.
        if (!arrowTrapOpen && arrowTrapSr is not null)
            arrowTrapSr.Color = curColor with { A = arrowTrapSr.Color.A };
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (arrowHitEffect.IsAlive())
            SceneObject.Destroy(arrowHitEffect.SceneObject);
        if (arrowShootEffect.IsAlive())
            SceneObject.Destroy(arrowShootEffect.SceneObject);
    }
}
