using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The hero: it follows an invisible scout point that direction signals send ahead of it to the next wall.</summary>
/// <remarks>
/// Movement and the signal queues are in this file and the movement part, death, revival and buffs in the life part.
/// The hero never moves by forces, so it always rests on the grid where the scout snapped.
/// </remarks>
public sealed partial class HeroCtr : Behaviour
{
    const float StartSpeed = 20;
    const float PlaySpeed = 60;
    const float ProbeRadius = 0.2f;
    const float ArrivalSquaredDistance = 0.3f;
    const int SignalReach = 10;
    const float ClimbSpeed = 15;

    /// <summary>The layers that stop the scout and the signal probe: walls and solid obstacles.</summary>
    public LayerMask obstacleLayer,
        obstacleBarrierLayer;

    /// <summary>Children of the hero template, found when the hero is created.</summary>
    public Transform spriteRoot = null!,
        logicRoot = null!,
        effectHor = null!,
        effectVer = null!,
        scoutPoint = null!,
        distancePoint = null!;

    /// <summary>The last death effect.</summary>
    public Transform? dieEffect;

    /// <summary>The trails of the two effect roots and their lengths in seconds.</summary>
    public List<TrailRenderer> trsH = [],
        trsV = [];
    public List<float> trsTimeH = [],
        trsTimeV = [];

    /// <summary>The hero's main sprite, and every sprite under the sprite root.</summary>
    public SpriteRenderer? sr;
    public List<SpriteRenderer> srs = [];

    /// <summary>The pose animator, with the bools "Move", "Idle", "Die" and "NormalIdle".</summary>
    public Animator? actionAnime;

    /// <summary>The body, pickup and foot colliders, all on the player layer.</summary>
    public BoxCollider bodyCollider = null!,
        interCollider = null!,
        footCollider = null!;

    /// <summary>The hero's own sound source.</summary>
    public AudioSource aSource = null!;

    /// <summary>The tracking eyes that follow the hero; they add and remove themselves.</summary>
    public List<TrackEye> trackEyes = [];

    /// <summary>Units a second.</summary>
    public float spd = StartSpeed;
    public Vector3 lastMovePos;
    public float horizontalVal,
        verticalVal;

    /// <summary>True until the opening ends: no motion and no player signals.</summary>
    public bool lockMove = true;

    /// <summary>True from death to revival.</summary>
    public bool forcePlayerStop;

    /// <summary>Signals that the hero refuses while a ladder holds it.</summary>
    public List<Vector3> lockSingalDir = [];

    /// <summary>True while the hero rests at its scout point and may start a walk.</summary>
    public bool canScoutMove = true;
    public Vector3 scoutMoveDir;
    public Vector3 lastScoutPoint;
    public PlayerModel? curPlayer;
    public bool isStartRecord;
    public float distance2Des;

    /// <summary>The player's signals: the head is being carried out, the second waits.</summary>
    public List<Vector3> movementPool = [];

    /// <summary>Signals from springs, ahead of the player's.</summary>
    public List<Vector3> movementPoolNotHandy = [];
    public bool isCurHandy;
    public float movementCD;
    public Color tgtColor;
    public float isOnSpd = ClimbSpeed;
    public int disNum = SignalReach;
    public Quaternion rotateTemp = Quaternion.Identity;

    Vector3 moveDir;
    CallBack<Vector3, bool>? signalListener;

    /// <summary>Set by springs and ladders while they steer; cleared by the foot at a new wall.</summary>
    public bool ForceInputStop { get; set; }

    /// <summary>While false (an instant move), the hero does not follow its scout.</summary>
    public bool FollowScout { get; set; }

    /// <summary>The last signal as received.</summary>
    public Vector3 SingalMoveDir { get; set; }

    /// <summary>Set and read by ladders.</summary>
    public bool IsOnLadder { get; set; }

    /// <summary>The unit direction of the current move, zero at rest; a new direction turns the foot toward it.</summary>
    public Vector3 MoveDir
    {
        get => moveDir;
        set
        {
            moveDir = value;
            if (value != Vector3.Zero)
                StartTask(TurnLogicRoot());
        }
    }

    /// <summary>The unit vector from where the scout's walk began to where it is now, or zero.</summary>
    public Vector3 CurAccurateMoveDir
    {
        get
        {
            var d = scoutPoint.Position - lastScoutPoint;
            return d.LengthSquared() < 1e-10f ? Vector3.Zero : Vector3.Normalize(d);
        }
    }

    static GameVersion Art => GlobalConfig.curGameVersion;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        var t = Transform;
        spriteRoot = t.Find("MainRoot/SpriteRoot")!;
        logicRoot = t.Find("MainRoot/LogicRoot")!;
        effectHor = t.Find("MainRoot/EffectRootHor")!;
        effectVer = t.Find("MainRoot/EffectRootVer")!;
        scoutPoint = t.Find("MainRoot/ScoutPoint")!;
        var probe = SceneObject.Instantiate(scoutPoint.SceneObject, scoutPoint.Parent);
        probe.Name = "DistancePoint";
        distancePoint = probe.Transform;
        foreach (var trail in effectHor.SceneObject.GetComponentsInChildren<TrailRenderer>(true))
        {
            trsH.Add(trail);
            trsTimeH.Add(trail.Time);
        }
        foreach (var trail in effectVer.SceneObject.GetComponentsInChildren<TrailRenderer>(true))
        {
            trsV.Add(trail);
            trsTimeV.Add(trail.Time);
        }
        if (Art != GameVersion.猛鬼)
            sr = Controls.At(spriteRoot, "chaSpr", nameof(HeroCtr))?.SceneObject.GetComponent<SpriteRenderer>();
        else
            srs = spriteRoot.SceneObject.GetComponentsInChildren<SpriteRenderer>(true);
        if (Art != GameVersion.文字)
            actionAnime = GetComponent<Animator>();
        bodyCollider = GetComponent<BoxCollider>()!;
        interCollider = t.Find("Inter")!.SceneObject.GetComponent<BoxCollider>()!;
        footCollider = logicRoot.Find("Foot")!.SceneObject.GetComponent<BoxCollider>()!;
        interColSize = interCollider.Size;
        aSource = GetComponent<AudioSource>()!;
        lastMovePos = t.Position;
        signalListener = SetMovementPool;
        EventCenter.AddListener(GameEventType.INPUTSIGNAL_DRAG, typeof(HeroCtr), signalListener);
        FollowScout = true;
        canScoutMove = true;
        isInvincible = false;
        invincibleSequence = HeldSequence();
        isStartRecord = false;
        curPlayer = PlayerCtr.Instance.CurPlayer;
        lockSingalDir = [];
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        SetSpritesShown(true);
        scoutPoint.SetParent(null, true);
        if (Art != GameVersion.猛鬼 && sr is not null)
            tgtColor = sr.Color with { A = 0 };
        spd = PlaySpeed;
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (signalListener is not null)
            EventCenter.RemoveListener(GameEventType.INPUTSIGNAL_DRAG, typeof(HeroCtr), signalListener);
        if (scoutPoint.IsAlive())
            SceneObject.Destroy(scoutPoint.SceneObject);
        Util.ResetCameraRotate();
    }

    /// <summary>Sets every trail's length to its stored value, or to 0.</summary>
    public void PlayerTrailEnable(bool enable)
    {
        for (var i = 0; i < trsH.Count; i++)
            trsH[i].Time = enable ? trsTimeH[i] : 0;
        for (var i = 0; i < trsV.Count; i++)
            trsV[i].Time = enable ? trsTimeV[i] : 0;
    }

    /// <summary>Refuses a signal from now on while a ladder holds the hero.</summary>
    public void SetLockSingal(Vector3 newVec)
    {
        if (!lockSingalDir.Contains(newVec))
            lockSingalDir.Add(newVec);
    }

    /// <summary>Accepts every signal again.</summary>
    public void ClearLockSingal() => lockSingalDir.Clear();

    void SetSpritesShown(bool shown)
    {
        if (Art == GameVersion.猛鬼)
            foreach (var s in srs)
                s.Enabled = shown;
        else if (sr is not null)
            sr.Enabled = shown;
    }
}
