using System.Collections;
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>A block that the hero shoves by walking into it: it slides away from the hero's foot until something stops it.</summary>
/// <remarks>
/// Like the hero, a block sends its own scout point ahead in unit steps and then follows it, so it always comes to
/// rest on the grid. A block that moved within the last second counts as still moving for merging and breaking.
/// </remarks>
public abstract class Pushable : Colliable
{
    const float Speed = 80;
    const float ProbeRadius = 0.2f;
    const float StillSquaredDistance = 0.001f;
    const float LateSeconds = 1;
    const int StepsPerFrame = 10;
    const int BatchLimit = 20;

    /// <summary>The log line of a push that never meets an obstacle.</summary>
    public const string EndlessPush = "存在超过200格的单次移动? 不太现实吧 检查一下设置！";

    /// <summary>Sliding speed, units a second.</summary>
    public float pushSpd = Speed;
    protected bool isMoving;

    /// <summary>True while moving and for a second after the block stops.</summary>
    public bool isLateMoving;

    /// <summary>The unit step of the current push.</summary>
    public Vector3 scoutMoveDir;
    protected TaskHandle? lateMoveCor;

    /// <summary>The hero's foot touched the block in this and in the previous physics step.</summary>
    public bool heroFootIn,
        lastHeroFootIn;

    /// <summary>Where the block is heading; detached at the first frame.</summary>
    public Transform scoutPoint = null!;

    /// <summary>What stops the block's scout.</summary>
    public LayerMask obstacleLayer;

    readonly Collider?[] probeHits = new Collider?[8];

    /// <summary>Whether the block is short of its scout point; stopping keeps it late-moving for a second.</summary>
    public bool IsMoving
    {
        get => isMoving;
        set
        {
            if (isMoving && !value)
            {
                StopTask(lateMoveCor);
                lateMoveCor = StartTask(LateStop());
            }
            if (value)
            {
                // A block pushed again within the second keeps its late-moving state for the whole new slide:
                // the old stop's timer would otherwise drop the ram or the merge halfway.
                StopTask(lateMoveCor);
                lateMoveCor = null;
                isLateMoving = true;
            }
            isMoving = value;
        }
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (Transform.Find("ScoutPoint") is { } scout)
            scoutPoint = scout;
        else
        {
            var made = new SceneObject(SceneObject.Name + "_ScoutPoint");
            made.Transform.SetParent(Transform, false);
            scoutPoint = made.Transform;
        }
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        scoutPoint.SetParent(null, true);
        isLateMoving = isMoving;
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep(float step)
    {
        lastHeroFootIn = heroFootIn;
        heroFootIn = false;
        base.OnPhysicsStep(step);
        if (!scoutPoint.IsAlive())
            return;
        Transform.Position = VectorMath.MoveTowards(Transform.Position, scoutPoint.Position, pushSpd * step);
        IsMoving = Vector3.DistanceSquared(Transform.Position, scoutPoint.Position) >= StillSquaredDistance;
    }

    /// <inheritdoc/>
    protected override void OnCollide(Collider collider)
    {
        if (collider.Tag != LevelLayers.TagPlayerFoot)
            return;
        heroFootIn = true;
        if (lastHeroFootIn || isMoving)
            return;
        var d = Transform.Position - collider.Transform.Position;
        scoutMoveDir =
            MathF.Abs(d.X) >= MathF.Abs(d.Y)
                ? new Vector3(d.X >= 0 ? 1 : -1, 0, 0)
                : new Vector3(0, d.Y >= 0 ? 1 : -1, 0);
        StartTask(ScoutMove());
    }

    IEnumerator ScoutMove()
    {
        var physics = App.System<PhysicsSystem>();
        var filter = ContactFilter.Layers(obstacleLayer);
        var count = 0;
        var batches = 0;
        while (true)
        {
            Array.Clear(probeHits);
            var found = physics.OverlapCircle(
                (scoutPoint.Position + scoutMoveDir).XY(),
                ProbeRadius,
                filter,
                probeHits
            );
            if (found >= 2 || (found == 1 && probeHits[0] != selfCollider))
                break;
            scoutPoint.Position += scoutMoveDir;
            if (++count < StepsPerFrame)
                continue;
            count = 0;
            if (++batches >= BatchLimit)
            {
                Debugger.Log(EndlessPush);
                break;
            }
            yield return Wait.EndOfFrame;
        }
        scoutPoint.Position = Util.ResetCoordinate(scoutPoint.Position);
    }

    IEnumerator LateStop()
    {
        yield return Wait.Seconds(LateSeconds);
        isLateMoving = false;
        lateMoveCor = null;
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (scoutPoint.IsAlive())
            SceneObject.Destroy(scoutPoint.SceneObject);
    }
}
