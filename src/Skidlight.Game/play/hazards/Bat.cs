using System.Collections;
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>A monster that patrols a straight line: it flies until its face meets something, snaps to the grid, turns and flies back.</summary>
public sealed class Bat : Colliable
{
    const float ProbeRadius = 0.2f;
    const int LookAhead = 50;

    /// <summary>The axis of flight.</summary>
    public enum MoveRoute
    {
        Vertical = 0,
        Horizontal = 1,
    }

    /// <summary>The direction of the first flight.</summary>
    public enum MoveDirection
    {
        Left = 0,
        Right = 1,
        Up = 2,
        Down = 3,
    }

    /// <summary>The pending flight's status.</summary>
    public enum MoveStatu
    {
        Moving = 0,
        Wait = 1,
    }

    /// <summary>Whether the route and direction form a valid pair; decided at the first frame.</summary>
    public bool settingCheck;
    public MoveRoute moveRoute = MoveRoute.Horizontal;
    public MoveDirection moveDirection;

    /// <summary>Holds the bat still while monsters are off.</summary>
    public bool forceStop;

    /// <summary>Whether the first cycle has started.</summary>
    public bool isMoveInit;

    /// <summary>Units a second.</summary>
    public float spd;

    /// <summary>Seconds of pause before each flight.</summary>
    public float collideWaitTime;

    /// <summary>The flight target, detached while the bat flies toward it.</summary>
    public Transform? scoutPoint;

    /// <summary>What ends the look-ahead; set on the template.</summary>
    public LayerMask obstacleLayer;
    public Vector3 moveVec;
    public MoveStatu curMoveStatus;
    public int safeCount;
    public List<Collider> faceCollider2Ds = [];

    /// <summary>What the face reports; set on the template.</summary>
    public ContactFilter faceFilter;
    public BoxCollider? batFaceCollider;
    public Vector2 batFaceColliderOriSize;
    public Transform? sprite;
    public AudioSource? aSource;

    PhysicsSystem Physics => App.System<PhysicsSystem>();

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        sprite = Transform.Find("Sprite");
        scoutPoint = Transform.Find("BatScoutPoint");
        batFaceCollider = Controls.At(sprite, "BatTowardFace", nameof(Bat))?.SceneObject.GetComponent<BoxCollider>();
        aSource = GetComponent<AudioSource>();
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        if (batFaceCollider is not null)
            batFaceColliderOriSize = batFaceCollider.Size;
        scoutPoint?.SetParent(null, true);
        curMoveStatus = MoveStatu.Wait;
        settingCheck = SettingCheck();
        if (settingCheck)
            DirectionPropertySet(moveDirection);
    }

    /// <summary>Whether the route and the direction agree; a bat that fails shows white and never flies or kills.</summary>
    public bool SettingCheck()
    {
        if (
            moveRoute == MoveRoute.Horizontal && moveDirection is MoveDirection.Left or MoveDirection.Right
            || moveRoute == MoveRoute.Vertical && moveDirection is MoveDirection.Up or MoveDirection.Down
        )
            return true;
        if (sprite?.SceneObject.GetComponent<SpriteRenderer>() is { } r)
            r.Color = Color.White;
        App.Log.Error("地编人员设置的白色蝙蝠属性有误");
        return false;
    }

    /// <summary>Faces the bat and its face collider in the direction.</summary>
    public void DirectionPropertySet(MoveDirection newDirection)
    {
        moveDirection = newDirection;
        if (sprite is null || batFaceCollider is null)
            return;
        var size = batFaceColliderOriSize;
        switch (newDirection)
        {
            // The face is a child of the sprite, so the mirrored sprite mirrors it.
            case MoveDirection.Left:
                sprite.LocalScale = sprite.LocalScale with { X = 1, Z = 1 };
                batFaceCollider.Size = size;
                break;
            case MoveDirection.Right:
                sprite.LocalScale = sprite.LocalScale with { X = -1, Z = 1 };
                batFaceCollider.Size = size;
                break;
            case MoveDirection.Up:
                batFaceCollider.Offset = new Vector2(0, 1);
                batFaceCollider.Size = new Vector2(size.Y, size.X);
                break;
            case MoveDirection.Down:
                batFaceCollider.Offset = new Vector2(0, -1);
                batFaceCollider.Size = new Vector2(size.Y, size.X);
                break;
        }
    }

    /// <summary>Faces the other way along the route.</summary>
    public void DirectionTurnAround() =>
        DirectionPropertySet(
            moveDirection switch
            {
                MoveDirection.Left => MoveDirection.Right,
                MoveDirection.Right => MoveDirection.Left,
                MoveDirection.Up => MoveDirection.Down,
                _ => MoveDirection.Up,
            }
        );

    /// <summary>One cycle: turn (after the first), look ahead to the next obstacle, pause, then fly.</summary>
    public IEnumerator WaitForNextRound()
    {
        curMoveStatus = MoveStatu.Wait;
        if (isMoveInit)
            DirectionTurnAround();
        else
            isMoveInit = true;
        moveVec =
            moveRoute == MoveRoute.Horizontal
                ? new Vector3(moveDirection == MoveDirection.Left ? -1 : 1, 0, 0)
                : new Vector3(0, moveDirection == MoveDirection.Up ? 1 : -1, 0);
        if (scoutPoint is null)
            yield break;
        scoutPoint.SetParent(null, true);
        safeCount = 0;
        while (
            Physics.OverlapCircle((scoutPoint.Position + moveVec).XY(), ProbeRadius, obstacleLayer) is null
            && safeCount < LookAhead
        )
        {
            scoutPoint.Position += moveVec;
            safeCount++;
        }
        yield return Wait.Seconds(collideWaitTime);
        curMoveStatus = MoveStatu.Moving;
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep(float step)
    {
        base.OnPhysicsStep(step);
        if (!settingCheck || !FunctionAvailable)
            return;
        CollideObstacle();
        Movement(step);
    }

    void CollideObstacle()
    {
        if (curMoveStatus != MoveStatu.Moving || batFaceCollider is null)
            return;
        if (Physics.Overlap(batFaceCollider, faceFilter, faceCollider2Ds) > 0)
        {
            if (aSource is not null)
                AudioManager.Instance.PlayGameAudioEffect(aSource, "");
            SetToClosetPoint();
            StartTask(WaitForNextRound());
        }
        faceCollider2Ds.Clear();
    }

    void Movement(float step)
    {
        if (curMoveStatus != MoveStatu.Moving || forceStop || scoutPoint is null)
            return;
        Transform.Position = VectorMath.MoveTowards(Transform.Position, scoutPoint.Position, spd * step);
    }

    /// <summary>Snaps the bat to the odd coordinates of its map, where cell centres lie, and takes its scout back.</summary>
    public void SetToClosetPoint()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(Odd(p.X), Odd(p.Y), p.Z);
        if (scoutPoint is null)
            return;
        scoutPoint.SetParent(Transform, false);
        scoutPoint.LocalPosition = Vector3.Zero;
    }

    // An exact even value goes to the odd value below it, and 0 goes to 1.
    static float Odd(float v)
    {
        var a = MathF.Abs(v);
        var c = (a - 1) % 2;
        var snapped = c <= 1 ? a - c : a + 2 - c;
        return v < 0 ? -snapped : snapped;
    }

    /// <inheritdoc/>
    protected override void OnCollide(Collider collider)
    {
        if (settingCheck && IsHero(collider, LevelLayers.TagPlayerBody))
            HazardBreath.HeroOf(collider)?.PlayerDieAnime("Bat");
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (scoutPoint.IsAlive() && scoutPoint.Parent != Transform)
            SceneObject.Destroy(scoutPoint.SceneObject);
    }
}
