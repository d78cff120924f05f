using System.Collections;
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>A puffer that, while traps are on, rests, puffs up red with its spikes out, holds, and shrinks back blue, over and over.</summary>
public sealed class Puffy() : BreathingTrap(4)
{
    const float Reach = 100;
    const int SizeSteps = 10;
    const float SizeStepSeconds = 0.003f;
    const float IdleLead = 0.1f;
    const float SettleSeconds = 0.15f;
    const float ShrinkLead = 0.75f;
    const float RestAfterShrink = 0.45f;
    const float ExpandTrim = 0.3f;
    const float WarnSeconds = 0.3f;

    /// <summary>The clip names of the puffer's animator, whose lengths time the cycle.</summary>
    public const string IdleClip = "Puffy_Idle",
        ExpandClip = "Puffy_Expand",
        StayClip = "Puffy_StayExpand",
        ShrinkClip = "Puffy_Shrink";

    static readonly Color Resting = new(0.15294118f, 0.47843137f, 0.9647059f, 1);

    /// <summary>The hero that the puffer last hit.</summary>
    public HeroCtr? heroCtr;
    public Animator? selfAnime;
    public AnimationClip? shrink;
    public SpriteRenderer? sr;

    /// <summary>The puffer is dangerous.</summary>
    public bool atkEnabled;

    /// <summary>A puff cycle has been started.</summary>
    public bool hasMove;
    public BoxCollider? atkCollider;

    /// <summary>What the attack collider reports; set on the template.</summary>
    public ContactFilter atkFilter;
    public List<Collider> atkCollisions = [];
    public Vector2 deltaVec = new(0.32f, 0.32f);
    public AudioSource? aSource;

    /// <summary>Seconds of rest between two puffs.</summary>
    public float littleWaitTime = 1.1f;

    /// <summary>The wanted length, in seconds, of the expand, hold and shrink together.</summary>
    public float animeTime = 1;

    /// <summary>How fast the clips play so that they fill <see cref="animeTime"/>.</summary>
    public float factor = 1;

    /// <summary>The running hero, once there is one.</summary>
    public HeroCtr? heroCtr1;
    public float distance;

    /// <summary>Traps are on; set by the scene managers.</summary>
    public bool CanExpand { get; set; }

    float Length(string clip) => selfAnime?.FindClip(clip)?.Length ?? 0;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        atkEnabled = false;
        hasMove = false;
        selfAnime = GetComponent<Animator>();
        aSource = GetComponent<AudioSource>();
        atkCollider = Controls.At(Transform, "AtkCollider", nameof(Puffy))?.SceneObject.GetComponent<BoxCollider>();
        shrink = selfAnime?.FindClip(ShrinkClip);
        sr = Controls.At(Transform, "Sprite_Text", nameof(Puffy))?.SceneObject.GetComponent<SpriteRenderer>();
        GetFactor();
    }

    // The level fill may write the parameters after the creation hook (on a scene that is already active),
    // so the speed is worked out again once they are surely in place.
    /// <inheritdoc/>
    protected override void OnFirstFrame() => GetFactor();

    /// <summary>Works out the animation speed from the clip lengths and <see cref="animeTime"/>.</summary>
    public void GetFactor()
    {
        var total = Length(ExpandClip) + Length(ShrinkClip) + Length(StayClip) - ExpandTrim;
        factor = animeTime > 0 && total > 0 ? total / animeTime : 1;
        if (selfAnime is not null)
            selfAnime.Speed = factor;
    }

    /// <summary>Starts one puff cycle.</summary>
    public void ExpandAndShrinkIE()
    {
        GetFactor();
        StartTask(ExpandAndShrink());
        hasMove = true;
    }

    IEnumerator ExpandAndShrink()
    {
        var rest = littleWaitTime - (Length(IdleClip) - IdleLead) / factor;
        // The puffer trembles for a moment before it puffs, so that the player sees it coming.
        yield return Wait.Seconds(rest - WarnSeconds);
        selfAnime?.SetBool("Warn", true);
        yield return Wait.Seconds(MathF.Min(rest, WarnSeconds));
        selfAnime?.SetBool("Warn", false);
        selfAnime?.SetBool("Idle", false);
        selfAnime?.SetBool("Attack", true);
        Play("Puffy_attack");
        StartTask(SetAtkColliderSize(true));
        SetStatus(true);
        yield return Wait.Seconds((Length(ExpandClip) + Length(StayClip)) / factor);
        selfAnime?.SetBool("Idle", true);
        selfAnime?.SetBool("Attack", false);
        yield return Wait.Seconds(SettleSeconds);
        Play("Puffy_off");
        StartTask(SetAtkColliderSize(false));
        yield return Wait.Seconds(Length(ShrinkClip) - ShrinkLead);
        SetStatus(false);
        yield return Wait.Seconds(RestAfterShrink);
        if (CanExpand)
            StartTask(ExpandAndShrink());
    }

    /// <summary>Arms or disarms the puffer, red while armed and blue after.</summary>
    public void SetStatus(bool isAtk)
    {
        atkEnabled = isAtk;
        if (sr is not null)
            sr.Color = isAtk ? HazardBreath.Danger : Resting;
    }

    /// <summary>Grows the attack collider by 3.2 units in ten quick steps, or shrinks it back.</summary>
    public IEnumerator SetAtkColliderSize(bool isAtk)
    {
        for (var i = 0; i < SizeSteps; i++)
        {
            yield return Wait.Seconds(SizeStepSeconds);
            if (atkCollider is not null)
                atkCollider.Size += isAtk ? deltaVec : -deltaVec;
        }
    }

    /// <summary>Called by the shrink clip: the puffer's sigh as it deflates.</summary>
    public void PlaySound(string clip) => Play(clip);

    void Play(string clip)
    {
        if (aSource is not null)
            AudioManager.Instance.PlayGameAudioEffect(aSource, clip);
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep(float step)
    {
        // The hero is the running level's, taken again until one exists: a puffer may start before its hero
        // does, or after the previous level's hero is gone.
        if (BattleDataManager.Instance.heroCtr is not { } hero || !hero.IsAlive())
            return;
        heroCtr1 = hero;
        distance = Vector3.DistanceSquared(hero.Transform.Position, Transform.Position);
        if (distance >= Reach || atkCollider is null)
            return;
        App.System<PhysicsSystem>().Overlap(atkCollider, atkFilter, atkCollisions);
        foreach (var c in atkCollisions)
            if (atkEnabled && IsHero(c, LevelLayers.TagPlayerBody) && HazardBreath.HeroOf(c) is { } h)
            {
                heroCtr = h;
                h.PlayerDieAnime("Puffy");
            }
        atkCollisions.Clear();
    }

    /// <inheritdoc/>
    public override void WallMapColorInit()
    {
        if (sr is not null)
            sr.Color = BreathPulse.Wall(1, sr.Color.A);
    }

    /// <inheritdoc/>
    protected override void Breathe(float factor)
    {
        if (!atkEnabled && sr is not null)
            sr.Color = BreathPulse.Wall(factor, sr.Color.A);
    }
}
