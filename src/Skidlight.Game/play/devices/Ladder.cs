using System.Collections;
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>A moving platform of segments that slides to and fro along its row, pausing at each end, and carries the hero.</summary>
/// <remarks>
/// The ladder follows its own scout point a tile at a time, looking one cell past its leading segment before each
/// step. A hero whose foot touches it rides along: its scout point moves into the segment container, so the hero
/// keeps following it, and the direction toward the ladder is refused until the foot leaves. Attaching is in the
/// other part of this class.
/// </remarks>
public sealed partial class Ladder : Colliable
{
    const float LookRadius = 0.05f;
    const float LookAheadSquaredDistance = 0.8f;
    const float SameDirection = 1e-10f;
    const string TurnClip = "Ladder";

    /// <summary>The way the segments are laid out from the origin, and the first way the ladder goes.</summary>
    public enum InstanDirection
    {
        Left = 0,
        Right = 1,
        Up = 2,
        Down = 3,
    }

    /// <summary>How the hero rides.</summary>
    public enum AttachStatus
    {
        /// <summary>Not riding.</summary>
        None = 0,

        /// <summary>Came along the ladder's axis and rides at one end.</summary>
        Same = 1,

        /// <summary>Came across the axis and rides beside it.</summary>
        Ver = 2,
    }

    /// <summary>Number of segments, one tile each.</summary>
    public int num = 1;
    public InstanDirection instanDirection;

    /// <summary>Units a second.</summary>
    public float spd = 5;

    /// <summary>Seconds of pause at each turn.</summary>
    public float waitTime = 1;

    /// <summary>What blocks the look-ahead.</summary>
    public LayerMask obstacleLayer;

    /// <summary>What the leading edge reports.</summary>
    public ContactFilter footColliderFilter;

    /// <summary>The first segment; its parent holds every segment and, while the hero rides, the hero's scout.</summary>
    public Transform sprite = null!;
    public Vector3 beginMoveDir,
        curMoveDir,
        curRadius,
        scoutOffsetByHeroAttach;
    public List<Transform> allSprites = [];

    /// <summary>The ladder's own target, detached so that it stays put in the world.</summary>
    public Transform scoutPoint = null!;

    /// <summary>The offset of the last segment from the first.</summary>
    public Vector3 radius;

    /// <summary>The leading edge, moved to the leading segment at every turn.</summary>
    public BoxCollider? footCollider;
    public Transform? footRoot;
    public List<Collider> footCollisions = [];
    public AudioSource? aSource;

    /// <summary>Right, up, left, down.</summary>
    public Vector3[] directionVec = [Vector3.UnitX, Vector3.UnitY, -Vector3.UnitX, -Vector3.UnitY];
    public bool isMoving;

    /// <summary>Held still by the scene while traps are off.</summary>
    public bool forceStop;

    bool laidOut;

    Transform Container => sprite.Parent!;

    PhysicsSystem Physics => App.System<PhysicsSystem>();

    // The level fills its scene while it is hidden, before the creation hook, so the parts are looked up on demand.
    void FindParts()
    {
        if (sprite is not null)
            return;
        sprite = Transform.Find("Sprites/Sprite")!;
        allSprites = [sprite];
        scoutPoint = Transform.Find("ScoutPoint")!;
        footRoot = Transform.Find("LadderFoot");
        footCollider = Controls.At(footRoot, "FootCollider", nameof(Ladder))?.SceneObject.GetComponent<BoxCollider>();
        aSource = GetComponent<AudioSource>();
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        FindParts();
    }

    /// <summary>Lays the segments out from the settings and leaves the scout point in the world.</summary>
    public void InitStatus()
    {
        FindParts();
        if (laidOut)
            return;
        laidOut = true;
        if (num < 2)
            num = 1;
        SetBeginDir();
        curMoveDir = beginMoveDir;
        InstantiateSelf();
    }

    void SetBeginDir()
    {
        (beginMoveDir, radius) = instanDirection switch
        {
            InstanDirection.Left => (-Vector3.UnitX, new Vector3((1 - num) * 2, 0, 0)),
            InstanDirection.Right => (Vector3.UnitX, new Vector3((num - 1) * 2, 0, 0)),
            InstanDirection.Up => (Vector3.UnitY, new Vector3(0, (num - 1) * 2, 0)),
            InstanDirection.Down => (-Vector3.UnitY, new Vector3(0, (1 - num) * 2, 0)),
            _ => (beginMoveDir, radius),
        };
    }

    void InstantiateSelf()
    {
        // The rungs run across the way of travel.
        if (beginMoveDir.Y != 0 && sprite.Find("Art") is { } art)
            art.LocalRotation = VectorMath.Euler(0, 0, 90);
        for (var i = 1; i < num; i++)
        {
            var segment = SceneObject.Instantiate(sprite.SceneObject, Container).Transform;
            segment.LocalPosition = 2 * i * beginMoveDir;
            allSprites.Add(segment);
        }
        if (GetComponent<BoxCollider>() is { } box)
        {
            var axis = beginMoveDir.XY();
            box.Offset += (num - 1) * axis;
            box.Size += 2 * (num - 1) * Vector2.Abs(axis);
        }
        scoutPoint.LocalPosition = Vector3.Zero;
        scoutPoint.SetParent(null, true);
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        // A ladder placed without its parameters keeps its template's values and still lays itself out.
        InitStatus();
        if (FunctionAvailable)
            StartTask(TurnAround());
    }

    /// <inheritdoc/>
    protected override void ProcessWhenFunctionAvailbleChange(bool newAvailable)
    {
        if (newAvailable)
            StartTask(TurnAround());
    }

    /// <summary>0 for right, 1 for up, 2 for left, 3 for down, else -1.</summary>
    public int GetAddNum(Vector3 newVec) =>
        newVec.X == 1 ? 0
        : newVec.Y == 1 ? 1
        : newVec.X == -1 ? 2
        : newVec.Y == -1 ? 3
        : -1;

    static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < SameDirection;

    IEnumerator TurnAround()
    {
        SetFootCollider();
        curRadius = Same(curMoveDir, beginMoveDir) ? radius : Vector3.Zero;
        yield return Wait.Seconds(waitTime);
        isMoving = true;
        MovingStatus();
    }

    void SetFootCollider()
    {
        if (footRoot is null)
            return;
        float? z =
            Same(curMoveDir, Vector3.UnitX) ? 0
            : Same(curMoveDir, -Vector3.UnitX) ? 180
            : Same(curMoveDir, Vector3.UnitY) ? 90
            : Same(curMoveDir, -Vector3.UnitY) ? 270
            : null;
        footRoot.SetParent(Same(curMoveDir, beginMoveDir) ? allSprites[^1] : allSprites[0], false);
        footRoot.LocalPosition = Vector3.Zero;
        if (z is { } angle)
            footRoot.LocalRotation = VectorMath.Euler(0, 0, angle);
    }

    void Turn()
    {
        isMoving = false;
        if (aSource is not null)
            AudioManager.Instance.PlayGameAudioEffect(aSource, TurnClip);
        curMoveDir = -curMoveDir;
        StartTask(TurnAround());
    }

    // Looks one cell past the leading segment, or past the hero riding at that end, and steps a tile when it is free.
    void MovingStatus()
    {
        if (!scoutPoint.IsAlive())
            return;
        var p = scoutPoint.Position + curRadius + scoutOffsetByHeroAttach + 2 * curMoveDir;
        var (found, blocked) = LookAt(p);
        if (
            !found
            && attachStatus == AttachStatus.Ver
            && BattleDataManager.Instance.heroCtr is { } hero
            && hero.IsAlive()
        )
            (_, blocked) = LookAt(hero.Transform.Position + 2 * curMoveDir);
        if (blocked)
            Turn();
        else
            scoutPoint.Position += 2 * curMoveDir;
    }

    // Every collider on the cell counts, so that the hero's pickup collider cannot hide its body.
    (bool Found, bool Blocked) LookAt(Vector3 at)
    {
        var hits = new Collider?[8];
        var count = Physics.OverlapCircle(at.XY(), LookRadius, ContactFilter.Layers(obstacleLayer), hits);
        var blocked = false;
        for (var i = 0; i < count && i < hits.Length; i++)
            if (
                hits[i] is { } c
                && c.SceneObject != SceneObject
                && (c.Layer != LevelLayers.PlayerLayer || c.Tag == LevelLayers.TagPlayerBody)
            )
                blocked = true;
        return (count > 0, blocked);
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep(float step)
    {
        isLastPlayerIn = isPlayerIn;
        isPlayerIn = false;
        base.OnPhysicsStep(step);
        if (!scoutPoint.IsAlive())
            return;
        Transform.Position = VectorMath.MoveTowards(
            Transform.Position,
            scoutPoint.Position,
            forceStop ? 0 : spd * step
        );
        if (
            CheckCollisionOnTgtWall()
            && Vector3.DistanceSquared(Transform.Position, scoutPoint.Position) <= LookAheadSquaredDistance
            && isMoving
        )
            MovingStatus();
        if (isLastPlayerIn && !isPlayerIn)
            Detach();
    }

    // The leading edge turns the ladder at anything it runs into that the look-ahead could not see coming.
    bool CheckCollisionOnTgtWall()
    {
        if (!isMoving || footCollider is null)
            return true;
        footCollisions.Clear();
        Physics.Overlap(footCollider, footColliderFilter, footCollisions);
        var result = true;
        foreach (var c in footCollisions)
        {
            var player = c.Layer == LevelLayers.PlayerLayer;
            if (player && c.Tag is LevelLayers.TagPlayerInter or LevelLayers.TagPlayerFoot)
                continue;
            if (player && c.Tag == LevelLayers.TagPlayerBody)
            {
                if (isPlayerIn || RidesAlongAxis(c))
                    continue;
            }
            else if (c.SceneObject == SceneObject || (footRoot is not null && c.Transform.IsChildOf(footRoot)))
                continue;
            Turn();
            result = false;
            break;
        }
        footCollisions.Clear();
        return result;
    }

    // A hero moving along the ladder's axis whose foot already touches the ladder is about to ride, not in the way.
    bool RidesAlongAxis(Collider body)
    {
        if (body.SceneObject.GetComponent<HeroCtr>() is not { } hero || selfCollider is null)
            return false;
        var signal = hero.SingalMoveDir;
        var sameAxis =
            (MathF.Abs(beginMoveDir.X) == 1 && MathF.Abs(signal.X) == 1)
            || (MathF.Abs(beginMoveDir.Y) == 1 && MathF.Abs(signal.Y) == 1);
        if (!sameAxis)
            return false;
        var touching = new List<Collider>();
        Physics.Overlap(selfCollider, filter, touching);
        return touching.Exists(t => t.SceneObject.Name == "Foot");
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (scoutPoint.IsAlive())
            SceneObject.Destroy(scoutPoint.SceneObject);
    }
}
