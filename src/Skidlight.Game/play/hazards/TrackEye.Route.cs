using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

// Planning a route, sliding along it, wandering, and the eye's answers to the hero's death, revival and shield.
public sealed partial class TrackEye
{
    const float BurstSeconds = 1;

    /// <summary>Plans a route of slides to the point; a search that finds none turns the eye into a wanderer.</summary>
    public void SetDesRoute(Transform newDes)
    {
        if (stupidMode || scoutPoint is null)
            return;
        scoutPoint.SetParent(null, true);
        forceStop = false;
        destination = newDes;
        waySecure = false;
        checkPools.Clear();
        curRoute.Clear();
        minumDistance = 0;
        endScout = null;
        var s = scoutPoint.Position;
        var atDestination = Vector3.DistanceSquared(s, newDes.Position) < Same;
        if (atDestination)
        {
            waySecure = true;
            endScout = new ScoutDot(s, obstacleLayer, this, null);
        }
        else
        {
            var root = new ScoutDot(s, obstacleLayer, this, null);
            checkPools.Add(root);
            root.FindAvaliableChildren();
        }
        for (var d = endScout; d?.parentDot is { } p; d = p)
        {
            if (Vector3.DistanceSquared(d.coordinates, s) < Same)
                break;
            curRoute.Add(Unit(d.coordinates - p.coordinates));
        }
        if (!atDestination && curRoute.Count == 0)
        {
            stupidMode = true;
            StupidMoveWay();
        }
        if (curStatus == EyeStatus.StandBy && curRoute.Count > 0)
            StartChase();
    }

    void StartChase()
    {
        curStatus = EyeStatus.Moving;
        if (curMode == EyeMode.文字)
        {
            if (sr is not null)
                sr.Color = new Color(1, 0, 0, sr.Color.A);
        }
        else if (anime is not null)
        {
            anime.SetBool("Idle", false);
            if (curMode == EyeMode.猛鬼)
                anime.SetBool("Move", true);
            else
            {
                anime.SetBool("Attack", true);
                if (sr is not null)
                    sr.Color = HazardBreath.Danger with { A = sr.Color.A };
            }
        }
        Play("Eye_Start");
    }

    static Vector3 Unit(Vector3 v) => v.LengthSquared() < Tiny * Tiny ? Vector3.Zero : Vector3.Normalize(v);

    void MoveMent(float step)
    {
        if (scoutPoint is null)
            return;
        Transform.Position = VectorMath.MoveTowards(
            Transform.Position,
            scoutPoint.Position,
            forceStop ? 0 : spd * step
        );
        if (forceStop || Vector3.DistanceSquared(Transform.Position, scoutPoint.Position) >= Same)
            return;
        if (curRoute.Count == 0)
        {
            // An enclosed wanderer looks again at every rest, so that it leaves once a way opens.
            if (stupidMode)
                StupidMoveWay();
            return;
        }
        var v = curRoute[^1];
        var moved = false;
        // A wander slide ends only at the next obstacle; the bound keeps a level without walls from holding the eye forever.
        for (var n = 0; v != Vector3.Zero && n < SlideLimit && !Blocked(scoutPoint.Position + v, obstacleLayer); n++)
        {
            scoutPoint.Position += v;
            moved = true;
        }
        if (moved)
        {
            var dir = Unit(scoutPoint.Position - Transform.Position);
            Face(dir);
            lastDir = -dir;
        }
        curRoute.RemoveAt(curRoute.Count - 1);
        if (curRoute.Count == 0 && stupidMode)
            StupidMoveWay();
    }

    void Face(Vector3 dir)
    {
        if (collide is null)
            return;
        float? z =
            Vector3.DistanceSquared(dir, Vector3.UnitX) < Same ? 0
            : Vector3.DistanceSquared(dir, -Vector3.UnitX) < Same ? 180
            : Vector3.DistanceSquared(dir, Vector3.UnitY) < Same ? 90
            : Vector3.DistanceSquared(dir, -Vector3.UnitY) < Same ? 270
            : null;
        if (z is { } angle)
            collide.LocalRotation = VectorMath.Euler(0, 0, angle);
    }

    // An enclosed eye finds no free direction and adds none, so it stays where it is.
    void StupidMoveWay()
    {
        if (scoutPoint is null)
            return;
        var way = new ScoutDot(scoutPoint.Position, obstacleLayer, this, null).FindAvalibleRoute(randomIdx);
        if (way != Vector3.Zero)
            curRoute.Add(way);
        randomIdx = GameTools.GetRandomNum(0, 4);
    }

    /// <inheritdoc/>
    protected override void OnCollide(Collider collider)
    {
        if (!IsHero(collider, LevelLayers.TagPlayerBody) || (Hero ?? HazardBreath.HeroOf(collider)) is not { } hero)
            return;
        var shielded = hero.shieldEffect.IsAlive();
        hero.PlayerDieAnime("TrackEye");
        if (!shielded)
            return;
        forceStop = true;
        Reset2Ori();
    }

    /// <summary>Sends a chasing eye home, frozen, with a burst where it was; it chases again at the hero's next rest.</summary>
    public void Reset2Ori()
    {
        if (curStatus != EyeStatus.Moving || Hero?.trackEyes.Contains(this) != true)
            return;
        forceStop = true;
        PlayDestroyAnime(false);
        Transform.Position = oriPos;
        if (curMode == EyeMode.猛鬼)
        {
            anime?.SetBool("Idle", true);
            anime?.SetBool("Move", false);
        }
        else
        {
            if (curMode == EyeMode.像素)
            {
                anime?.SetBool("Idle", true);
                anime?.SetBool("Attack", false);
            }
            if (sr is not null)
                sr.Color = WallColor with { A = sr.Color.A };
        }
        if (scoutPoint is not null)
            scoutPoint.Position = Transform.Position;
        curStatus = EyeStatus.StandBy;
        lastDir = Vector3.Zero;
        curRoute.Clear();
    }

    /// <summary>Freezes a chasing eye where it is when the hero dies.</summary>
    public void PossessWhenPlayerDie()
    {
        if (curStatus == EyeStatus.Moving && Hero?.trackEyes.Contains(this) == true)
            forceStop = true;
    }

    /// <summary>A red burst where the eye is; destroying also hides the eye and takes it off the hero's list.</summary>
    public void PlayDestroyAnime(bool isDestroy)
    {
        if (curMode is EyeMode.像素 or EyeMode.文字 && sr is not null)
            sr.Enabled = !isDestroy;
        // The pupil turns with the eye's travel apart from its body, and goes with it.
        if (Controls.At(collide, "Pupil", nameof(TrackEye))?.SceneObject.GetComponent<SpriteRenderer>() is { } pupil)
            pupil.Enabled = !isDestroy;
        if (selfCollider is not null)
            selfCollider.Enabled = !isDestroy;
        if (isDestroy)
        {
            Play("Eye_End");
            Hero?.trackEyes.Remove(this);
        }
        BattleResManager.Instance.SetEffectColor2TgtColor(
            Transform,
            "StarHitEffect",
            HazardBreath.Danger,
            out deathEffect,
            BurstSeconds,
            false,
            true
        );
    }

    void Play(string clip)
    {
        if (aSource is not null)
            AudioManager.Instance.PlayGameAudioEffect(aSource, clip);
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (scoutPoint.IsAlive() && scoutPoint.Parent != Transform)
            SceneObject.Destroy(scoutPoint.SceneObject);
        if (dieListener is not null)
            EventCenter.RemoveListener(GameEventType.PLAYERDIE, typeof(TrackEye), dieListener);
        if (reviveListener is not null)
            EventCenter.RemoveListener(GameEventType.PLAYERRESURRECT, typeof(TrackEye), reviveListener);
        Hero?.trackEyes.Remove(this);
    }
}
