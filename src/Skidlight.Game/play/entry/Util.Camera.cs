using System.Collections;
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

// The camera tilt that serves as a shake, and levelling the camera again.
public static partial class Util
{
    sealed class ShakeState
    {
        // Every stop raises it; a shake that sees it change ends at once.
        public int Generation;
    }

    /// <summary>Tilts the camera back and forth, easing off after each turn; the caller runs it on its own object.</summary>
    /// <param name="shakeCount">Turns before the shake settles.</param>
    /// <param name="spd">The first tilt in degrees; its size shrinks by 0.2 a frame.</param>
    /// <param name="maxDegree">The tilt at which it turns back.</param>
    public static IEnumerator CameraShake(int shakeCount, float spd, float maxDegree)
    {
        if (BattleDataManager.Instance.curPlayType == PlayType.EndLess)
        {
            yield return null;
            yield break;
        }
        var state = App.Current.Store.Get<ShakeState>();
        var generation = state.Generation;
        bool Stopped() => state.Generation != generation;
        SetDutch(spd);
        var count = 0;
        var mayCount = true;
        var angle = 0f;
        var factor = 1f;
        while (count <= shakeCount)
        {
            angle = ReadAngle();
            if (-maxDegree < angle && angle < maxDegree)
                mayCount = true;
            if (angle >= maxDegree && mayCount)
            {
                mayCount = false;
                factor = -1;
                count++;
                spd = -spd;
            }
            if (angle <= -maxDegree && mayCount)
            {
                mayCount = false;
                factor = 1;
                count++;
                spd = -spd;
            }
            if (MathF.Abs(spd) > 1)
                spd -= 0.2f * factor;
            SetDutch(spd);
            yield return null;
            if (Stopped())
                yield break;
        }
        while (angle >= 1)
        {
            yield return null;
            if (Stopped())
                yield break;
            angle = ReadAngle();
        }
        ResetCameraRotate();
    }

    /// <summary>Ends every running shake and levels the camera; a revival calls it.</summary>
    public static void StopCameraShake()
    {
        App.Current.Store.Get<ShakeState>().Generation++;
        ResetCameraRotate();
    }

    /// <summary>Removes any tilt from the camera.</summary>
    public static void ResetCameraRotate()
    {
        if (Camera.Main is not { } main)
            return;
        var follower = LevelCamera.Follower;
        if (follower is not null)
            follower.Enabled = false;
        main.Transform.Rotation = Quaternion.Identity;
        if (follower is not null)
        {
            follower.Dutch = 0;
            follower.Enabled = true;
        }
    }

    /// <summary>An angle brought into [-180, 180].</summary>
    public static float PossessZAngle(float zAngle)
    {
        while (zAngle > 180 || zAngle < -180)
        {
            if (zAngle < -180)
                zAngle += 360;
            if (zAngle > 180)
                zAngle -= 360;
        }
        return zAngle;
    }

    static float ReadAngle()
    {
        if (Camera.Main is not { } main)
            return 0;
        var roll = main.Roll;
        return PossessZAngle(roll < 0 ? roll + 360 : roll);
    }

    static void SetDutch(float degrees)
    {
        if (LevelCamera.Follower is { } follower)
            follower.Dutch = degrees;
    }
}
