using System.Collections;
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>A monster that waits at home until the hero's body enters its trigger area, then slides after the hero as the hero slides.</summary>
/// <remarks>
/// Its route to each of the hero's resting points is a depth-first search over slides; an eye whose search
/// finds nothing wanders from then on. The hero's death freezes a chasing eye and the revival sends it home.
/// </remarks>
public sealed partial class TrackEye : Colliable
{
    const float ProbeRadius = 0.2f;
    const float Same = 1e-10f;
    const float Tiny = 1e-5f;
    const int SlideLimit = 100;

    /// <summary>Whether the eye is home or chasing.</summary>
    public enum EyeStatus
    {
        StandBy = 0,
        Moving = 1,
    }

    /// <summary>The art of an eye template.</summary>
    public enum EyeMode
    {
        像素 = 0,
        文字 = 1,
        猛鬼 = 2,
    }

    /// <summary>The home position, set when the eye is placed.</summary>
    public Vector3 oriPos;
    public EyeStatus curStatus = EyeStatus.StandBy;

    /// <summary>The point the current route leads to: the hero's scout point.</summary>
    public Transform? destination;

    /// <summary>The eye's own target point, detached when a route is planned.</summary>
    public Transform? scoutPoint;
    public BoxCollider? triggerPoint;
    public SpriteRenderer? sr;
    public Animator? anime;
    public Transform? deathEffect;

    /// <summary>Turned to face the direction of travel, carrying the foot.</summary>
    public Transform? collide;
    public AudioSource? aSource;
    Transform? linkTrackEyeAct;
    public List<Collider> triggerColliders = [];

    /// <summary>What the trigger area reports; set on the template.</summary>
    public ContactFilter triggerContactFilter2D;

    /// <summary>No motion while true.</summary>
    public bool forceStop;
    bool stupidMode;
    public List<ScoutDot> checkPools = [];
    public ScoutDot? endScout;
    public bool waySecure;

    /// <summary>The route as unit directions, one a slide, the last slide first; consumed from its end.</summary>
    public List<Vector3> curRoute = [];
    public float minumDistance;
    public Vector3 lastDir;

    /// <summary>What ends a slide; set on the template.</summary>
    public LayerMask obstacleLayer;

    /// <summary>Units a second.</summary>
    public float spd;

    /// <summary>Seconds between the hero entering the trigger and the chase.</summary>
    public float waitTime = 0.3f;

    /// <summary>The art of this template.</summary>
    public EyeMode curMode;
    public bool inside,
        lastInside;
    public int randomIdx;

    CallBack? dieListener,
        reviveListener;

    /// <summary>The paired trigger marker; the level maker's.</summary>
    public Transform? LinkTrackEyeAct
    {
        get => linkTrackEyeAct;
        set => linkTrackEyeAct = value;
    }

    /// <summary>Wander mode: once on, it stays on for the eye's life.</summary>
    public bool StupidMode
    {
        get => stupidMode;
        set => stupidMode = value;
    }

    static HeroCtr? Hero => BattleDataManager.Instance.heroCtr;

    static Color WallColor => BattleDataManager.Instance.WallColor;

    PhysicsSystem Physics => App.System<PhysicsSystem>();

    internal EyeProbeCache Probes => App.System<EyeProbeCache>();

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        aSource = GetComponent<AudioSource>();
        collide = Transform.Find("Collide");
        triggerPoint = Controls.At(Transform, "Trigger", nameof(TrackEye))?.SceneObject.GetComponent<BoxCollider>();
        if (curMode is EyeMode.像素 or EyeMode.猛鬼)
            anime = GetComponent<Animator>();
        if (curMode is EyeMode.像素 or EyeMode.文字)
        {
            sr = Controls.At(Transform, "Sprite", nameof(TrackEye))?.SceneObject.GetComponent<SpriteRenderer>();
            if (sr is not null)
                sr.Color = HazardBreath.Danger;
        }
        scoutPoint = Transform.Find("ScoutPoint");
        checkPools = [];
        curRoute = [];
        curStatus = EyeStatus.StandBy;
        forceStop = false;
        dieListener = PossessWhenPlayerDie;
        reviveListener = Reset2Ori;
        EventCenter.AddListener(GameEventType.PLAYERDIE, typeof(TrackEye), dieListener);
        EventCenter.AddListener(GameEventType.PLAYERRESURRECT, typeof(TrackEye), reviveListener);
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        triggerColliders = [];
        randomIdx = 0;
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep(float step)
    {
        base.OnPhysicsStep(step);
        if (!FunctionAvailable)
            return;
        lastInside = inside;
        inside = false;
        if (triggerPoint is not null)
            Physics.Overlap(triggerPoint, triggerContactFilter2D, triggerColliders);
        // Any of the hero's colliders may be listed beside its body; the area holds the hero when one is the body.
        foreach (var c in triggerColliders)
            inside |= c.Tag == LevelLayers.TagPlayerBody;
        triggerColliders.Clear();
        if (!lastInside && inside)
            StartTask(BeginTrack());
        MoveMent(step);
    }

    IEnumerator BeginTrack()
    {
        if (Hero is not { } hero)
            yield break;
        if (hero.trackEyes.Contains(this))
        {
            yield return null;
            yield break;
        }
        yield return Wait.Seconds(waitTime);
        if (!hero.IsAlive())
            yield break;
        // Obstacles may have moved since the last step's searches.
        Probes.Clear();
        SetDesRoute(hero.scoutPoint);
        // A second entry while the first one waits must not list the eye twice.
        if (!hero.trackEyes.Contains(this))
            hero.trackEyes.Add(this);
    }

    /// <summary>Whether a probe circle at the point touches the layers.</summary>
    internal bool Blocked(Vector3 point, LayerMask mask) =>
        Physics.OverlapCircle(point.XY(), ProbeRadius, mask) is not null;

    internal bool Known(Vector3 p)
    {
        foreach (var d in checkPools)
            if (Vector3.DistanceSquared(d.coordinates, p) < Same)
                return true;
        return false;
    }

    // A reaching dot's cost is its last slide's squared length times the slides above it; the cheapest wins,
    // the first found on a tie.
    internal void Record(ScoutDot e)
    {
        var cost = e.distance2Parent * e.Depth();
        if (minumDistance == 0 || cost < minumDistance)
        {
            minumDistance = cost;
            endScout = e;
        }
        waySecure = false;
    }
}
