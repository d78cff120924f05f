/*
 * Turns direction signals into slides. A signal is queued in one of two lists, and when the hero
 * is at rest a scout point walks ahead cell by cell until the next cell is blocked. The physics
 * step then pulls the hero towards the scout and, once it is close enough, reports the arrival,
 * which drops the finished signal and starts the next. The flag canScoutMove ties this together:
 * it is true at rest and false from the start of a slide until its arrival. A signal stays at
 * index 0 of its list while its slide runs.
 */
using System.Collections;
using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

public sealed partial class HeroCtr
{
    const int ScoutStepsPerFrame = 10;
    /// <summary>
    /// Caps a walk at 18 batches of 10 steps, 180 cells, so that a direction without any obstacle
    /// still ends.
    /// </summary>
    const int ScoutBatchLimit = 18;
    const float SameSignal = 1e-10f;
    const float TurnTolerance = 0.05f;

    PhysicsSystem Physics => App.System<PhysicsSystem>();

    /// <summary>Receives a direction signal: the player's from the HUD (handy), or a spring's.</summary>
    public void SetMovementPool(Vector3 newTgt, bool isHandy)
    {
        if (forcePlayerStop || lockSingalDir.Contains(newTgt))
            return;
        var pool = isHandy ? movementPool : movementPoolNotHandy;
        // Two entries mean one running and one waiting, so a third signal is dropped.
        if (pool.Count >= 2)
            return;
        if (
            isHandy
            && (
                ForceInputStop
                || lockMove
                || !CanReceiveSingalByDisJudge()
                || (movementPool.Count > 0 && (newTgt - movementPool[0]).LengthSquared() < SameSignal)
            )
        )
            return;
        pool.Add(newTgt);
        // Only the first entry tries to start at once. If a slide from the other list is still
        // running, the call returns without effect and the signal waits here for the arrival.
        if (pool.Count == 1)
            MovementParameterSet(newTgt.X, newTgt.Y, isHandy);
    }

    // A second signal waits only when the hero is close to the obstacle it heads for, so that a swipe made
    // early in a long slide does not fire unexpectedly at its far end.
    bool CanReceiveSingalByDisJudge()
    {
        if (movementPool.Count == 0)
            return true;
        distancePoint.Position = Transform.Position;
        if (moveDir == Vector3.Zero)
            return true;
        var i = 0;
        // Counts free steps ahead of the hero, giving up at disNum. With disNum 3, a wall after
        // two free steps ends the loop at i = 2 and the signal is accepted; with three free steps
        // i reaches 3 and it is refused.
        for (; ; i++)
        {
            var probe = (distancePoint.Position + moveDir).XY();
            if (Physics.OverlapCircle(probe, ProbeRadius, obstacleLayer) is not null)
                break;
            if (Physics.OverlapCircle(probe, ProbeRadius, obstacleBarrierLayer) is not null || i >= disNum)
                break;
            distancePoint.Position += moveDir;
        }
        return i < disNum;
    }

    bool Blocked(Vector3 point) =>
        Physics.OverlapCircle(point.XY(), ProbeRadius, obstacleLayer) is not null
        || Physics.OverlapCircle(point.XY(), ProbeRadius, obstacleBarrierLayer) is not null;

    /// <summary>Starts a scout walk in the direction when the hero is at rest; horizontal wins on a diagonal.</summary>
    public void MovementParameterSet(float newHVal, float newVVal, bool isHandle)
    {
        if (!canScoutMove)
            return;
        horizontalVal = newHVal;
        verticalVal = newVVal;
        var horizontal = MathF.Abs(newHVal) == 1;
        if (!horizontal && MathF.Abs(newVVal) != 1)
            return;
        scoutPoint.SetParent(null, true);
        scoutMoveDir = horizontal ? new Vector3(newHVal, 0, 0) : new Vector3(0, newVVal, 0);
        // The resting angle: right 90, left -90, up 180, down 0, the same angles that
        // TurnLogicRoot uses.
        rotateTemp = VectorMath.Euler(0, 0, horizontal ? newHVal * 90 : newVVal * 90 + 90);
        SingalMoveDir = new Vector3(horizontalVal, verticalVal, 0);
        isCurHandy = isHandle;
        // Tested before the walk moves the scout; a finished walk stands before a blocked cell, so
        // testing afterwards would report a wall even after a real slide.
        var firstStepFree = !Blocked(scoutPoint.Position + scoutMoveDir);
        StartTask(ScoutMove());
        var d = scoutPoint.Position - Transform.Position;
        // Against an adjacent wall the scout stays put and leaves no offset; the signal itself then shows
        // which way the hero turns, so that its foot meets the wall it was pushed at.
        MoveDir =
            d.LengthSquared() < SameSignal ? scoutMoveDir
            : MathF.Abs(d.X) >= MathF.Abs(d.Y) ? new Vector3(d.X >= 0 ? 1 : -1, 0, 0)
            : new Vector3(0, d.Y >= 0 ? 1 : -1, 0);
        // Set even when the first step is blocked: the next physics step then sees the hero at its
        // scout and treats it as an arrival, which removes the signal from its list.
        canScoutMove = false;
        if (!firstStepFree)
            return;
        if (!isStartRecord && BattleDataManager.Instance.curPlayType != PlayType.Edit)
        {
            isStartRecord = true;
            BattleDataManager.Instance.beginRecordStamp = (int)(App.Time.RealTime * 1000);
            ThirdSdkRecorder.StartRecord();
        }
        if (Art != GameVersion.文字 && sr is not null)
            sr.Transform.LocalRotation = VectorMath.Euler(0, 0, horizontal ? 90 - newHVal * 90 : 180 - newVVal * 90);
        if (!isHandle)
            return;
        movementCD = (float)App.Time.GameTime;
        BattleDataManager.Instance.Scene.TrapMonsterStatusSet(true);
        lastMovePos = Transform.Position;
    }

    /// <summary>
    /// Walks the scout in batches of ten steps a frame. The hero may already be following during a
    /// long walk, so the scout has to stay ahead: catching up with it counts as an arrival.
    /// </summary>
    IEnumerator ScoutMove()
    {
        lastScoutPoint = scoutPoint.Position;
        var count = 0;
        var batches = 0;
        while (!Blocked(scoutPoint.Position + scoutMoveDir))
        {
            scoutPoint.Position += scoutMoveDir;
            if (++count < ScoutStepsPerFrame)
                continue;
            count = 0;
            if (++batches >= ScoutBatchLimit)
            {
                Debugger.Log("存在超过200格的单次移动? 不太现实吧 检查一下设置！");
                break;
            }
            yield return Wait.EndOfFrame;
        }
        if (!TempStoreManager.Instance.IsAutoOn)
            scoutPoint.Position = Util.ResetCoordinate(scoutPoint.Position);
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep(float step)
    {
        // Moves before the distance is measured, so an arrival is noticed in the same step.
        if (!lockMove && !forcePlayerStop && FollowScout)
            Transform.Position = VectorMath.MoveTowards(Transform.Position, scoutPoint.Position, spd * step);
        if (TempStoreManager.Instance.IsAutoOn)
        {
            scoutPoint.Position += new Vector3(0, isOnSpd * step, 0);
            logicRoot.LocalRotation = VectorMath.Euler(0, 0, 180);
        }
        distance2Des = Vector3.DistanceSquared(Transform.Position, scoutPoint.Position);
        if (actionAnime is not null)
        {
            var resting = moveDir == Vector3.Zero;
            actionAnime.SetBool("Move", !resting);
            actionAnime.SetBool("Idle", resting);
            if (resting && sr is not null)
                sr.Transform.LocalRotation = rotateTemp;
        }
        if (!canScoutMove && distance2Des <= ArrivalSquaredDistance)
            OnPlayerHitScoutPoint();
    }

    /// <summary>The hero reached its scout: the next queued signal, a spring's first, starts.</summary>
    public void OnPlayerHitScoutPoint()
    {
        // Must precede the calls below, since MovementParameterSet ignores a signal while this is
        // false.
        canScoutMove = true;
        MoveDir = Vector3.Zero;
        foreach (var eye in trackEyes)
            eye.SetDesRoute(scoutPoint);
        // Read before the next slide starts, because that overwrites isCurHandy. For example, with
        // right running, up waiting and a spring's left queued, right is removed, up is cleared
        // and left starts.
        var finished = isCurHandy ? movementPool : movementPoolNotHandy;
        if (finished.Count > 0)
            finished.RemoveAt(0);
        if (movementPoolNotHandy.Count > 0)
        {
            movementPool.Clear();
            MovementParameterSet(movementPoolNotHandy[0].X, movementPoolNotHandy[0].Y, false);
        }
        else if (movementPool.Count > 0)
            MovementParameterSet(movementPool[0].X, movementPool[0].Y, true);
        if (TempStoreManager.Instance.IsAutoOn)
            isOnSpd = ClimbSpeed;
    }

    /// <summary>
    /// Waits for the end of the frame so that it reads the direction left after an arrival and a
    /// following start in the same frame. A zero direction matches no case and keeps the last
    /// rotation.
    /// </summary>
    IEnumerator TurnLogicRoot()
    {
        yield return Wait.EndOfFrame;
        var d = moveDir;
        float? z =
            MathF.Abs(d.X - 1) < TurnTolerance ? 90
            : MathF.Abs(d.X + 1) < TurnTolerance ? -90
            : MathF.Abs(d.Y - 1) < TurnTolerance ? 180
            : MathF.Abs(d.Y + 1) < TurnTolerance ? 0
            : null;
        if (z is { } angle)
            logicRoot.LocalRotation = VectorMath.Euler(0, 0, angle);
    }

    /// <summary>Places the hero and its scout at once, with the trails off for the jump.</summary>
    public IEnumerator MoveInstantly(Vector3 newPos, Action? onComplete)
    {
        // Keeps the physics step from pulling the hero while it is being placed.
        FollowScout = false;
        PlayerTrailEnable(false);
        Transform.Position = newPos;
        // The scout moves along with the hero; left behind, it would draw the hero back once
        // following resumes.
        scoutPoint.Position = newPos;
        foreach (var t in trsH.Concat(trsV))
            t.Clear();
        yield return Wait.EndOfFrame;
        FollowScout = true;
        yield return Wait.EndOfFrame;
        PlayerTrailEnable(true);
        onComplete?.Invoke();
    }
}
