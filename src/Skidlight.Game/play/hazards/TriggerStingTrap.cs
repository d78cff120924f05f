using System.Collections;
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Toggling spikes: the hero passing turns the trap toward it and sets off a cycle; while the spikes are out they kill on that side.</summary>
/// <remarks>Only the trap's own clip knows when the spikes are out: it calls <see cref="SetCustomTrigger"/> as they come and go.</remarks>
public sealed class TriggerStingTrap() : BreathingTrap(6)
{
    const float Reach = 100;
    const float Same = 1e-10f;
    const float RiseSeconds = 0.4f;
    const float RetractSeconds = 0.1f;
    const int RedCounts = 4;

    /// <summary>The name of the clip whose length is the trap's whole cycle after the trigger.</summary>
    public const string OnClip = "Trap00_On";

    /// <summary>A spike cycle is running.</summary>
    public bool isAniming;

    /// <summary>The spikes are out and deadly; set only through <see cref="SetCustomTrigger"/>.</summary>
    public bool isTrigger;
    public Animator? selfAnime;
    public AudioSource? aSource;

    /// <summary>The trap's base, which breathes.</summary>
    public SpriteRenderer? wall;

    /// <summary>Seconds between the trigger and the spikes; set on the template.</summary>
    public float trigTime;

    /// <summary>Seconds the spikes stay out.</summary>
    public float stayTime = 1;
    public float resetTime;

    /// <summary>The trigger and kill shape.</summary>
    public PolygonCollider? polyCollider;
    public Vector2 heroVec;
    public Vector2 trigVec;

    /// <summary>The running hero, once there is one.</summary>
    public HeroCtr? heroCtr1;
    public float distance;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        selfAnime = GetComponent<Animator>();
        aSource = GetComponent<AudioSource>();
        resetTime = selfAnime?.FindClip(OnClip)?.Length ?? 0;
        wall = Controls
            .At(Transform, "WallPart/Wall", nameof(TriggerStingTrap))
            ?.SceneObject.GetComponent<SpriteRenderer>();
        polyCollider = Controls
            .At(Transform, "Trigs", nameof(TriggerStingTrap))
            ?.SceneObject.GetComponent<PolygonCollider>();
        isTrigger = false;
    }

    /// <summary>Called by the trap's clip: "1" while the spikes are out, anything else when they are in.</summary>
    public void SetCustomTrigger(string txt) => isTrigger = txt == "1";

    /// <summary>Called by the trap's clip; does nothing.</summary>
    public void OtherCollids() { }

    /// <inheritdoc/>
    protected override void OnPhysicsStep(float step)
    {
        // The hero is the running level's, taken again until one exists: a trap may start before its hero
        // does, or after the previous level's hero is gone.
        if (BattleDataManager.Instance.heroCtr is not { } hero || !hero.IsAlive())
            return;
        heroCtr1 = hero;
        if (!FunctionAvailable || polyCollider is null)
            return;
        distance = Vector3.DistanceSquared(hero.Transform.Position, Transform.Position);
        if (distance >= Reach)
            return;
        App.System<PhysicsSystem>().Overlap(polyCollider, filter, hits);
        for (var i = 0; i < hits.Length && hits[i] is { } hit; i++)
        {
            OnCollide(hit);
            hits[i] = null;
        }
        Array.Clear(hits);
    }

    /// <summary>The side of the trap the hero is on, as a unit vector; equal distances count as vertical.</summary>
    public Vector2 PlayerVecNormalizer(HeroCtr heroCtr)
    {
        heroVec = (heroCtr.Transform.Position - Transform.Position).XY();
        return MathF.Abs(heroVec.X) > MathF.Abs(heroVec.Y)
            ? new Vector2(heroVec.X >= 0 ? 1 : -1, 0)
            : new Vector2(0, heroVec.Y >= 0 ? 1 : -1);
    }

    /// <inheritdoc/>
    protected override void OnCollide(Collider collider)
    {
        if (!IsHero(collider, LevelLayers.TagPlayerBody) || HazardBreath.HeroOf(collider) is not { } hero)
            return;
        if (isTrigger)
        {
            if (Vector2.DistanceSquared(PlayerVecNormalizer(hero), trigVec) < Same)
                hero.PlayerDieAnime("TriggerStingTrap");
            return;
        }
        if (isAniming)
            return;
        trigVec = PlayerVecNormalizer(hero);
        var angle =
            trigVec.X < 0 ? 90
            : trigVec.X > 0 ? -90
            : trigVec.Y < 0 ? 180
            : 0;
        Transform.LocalRotation = VectorMath.Euler(0, 0, angle);
        StartTask(TrapSet());
    }

    /// <summary>One spike cycle: the delay, the spikes up and out, their stay, then the rest of the clip.</summary>
    public IEnumerator TrapSet()
    {
        isAniming = true;
        yield return Wait.Seconds(trigTime);
        if (!isTrigger)
        {
            selfAnime?.SetBool("TrapOn", true);
            yield return Wait.Seconds(RiseSeconds);
            Play("ToggleSting_on");
            yield return Wait.Seconds(stayTime - RiseSeconds);
            selfAnime?.SetBool("TrapOn", false);
            yield return Wait.Seconds(RetractSeconds);
            Play("ToggleSting_off");
        }
        yield return Wait.Seconds(resetTime - stayTime);
        isAniming = false;
    }

    void Play(string clip)
    {
        if (aSource is not null)
            AudioManager.Instance.PlayGameAudioEffect(aSource, clip);
    }

    /// <inheritdoc/>
    public override void WallMapColorInit()
    {
        if (wall is not null)
            wall.Color = BreathPulse.Wall(1, wall.Color.A);
    }

    /// <inheritdoc/>
    protected override void Breathe(float factor)
    {
        if (wall is null)
            return;
        wall.Color =
            CurBreathCount < RedCounts
                ? HazardBreath.Danger with
                {
                    A = wall.Color.A,
                }
                : BreathPulse.Wall(factor, wall.Color.A);
    }
}
