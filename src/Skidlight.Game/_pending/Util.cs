/*
 * Tilts the main camera for a shake, snaps positions to a grid of step 2 and starts a level.
 * CameraShake runs as a coroutine: each frame it reads the camera's roll, adjusts the speed and
 * writes it to the FollowCamera's Dutch, then ends through ResetCameraRotate. Nothing is cached,
 * so a missing camera or follower just skips the write.
 */
using System.Collections;
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the level utilities: the camera tilt, its reset and the grid snap.</summary>
public static class Util
{
    static FollowCamera? Follow =>
        Camera.Main?.Transform.Find("FollowCamera")?.SceneObject.GetComponent<FollowCamera>();

    /// <summary>
    /// Roll in degrees within (-180, 180]: 350 gives -10. Adding 360 before the second remainder
    /// handles negative input, as `%` keeps the sign.
    /// </summary>
    static float ReadAngle()
    {
        var z = Camera.Main?.Transform.EulerAngles.Z ?? 0;
        z = (z % 360 + 360) % 360;
        return z > 180 ? z - 360 : z;
    }

    public static IEnumerator CameraShake(int shakeCount, float spd, float maxDegree)
    {
        if (BattleDataManager.Instance.curPlayType == PlayType.EndLess)
        {
            yield return null;
            yield break;
        }
        if (Follow is { } f)
            f.Dutch = spd;
        var count = 0;
        var mayCount = true;
        var angle = 0f;
        var factor = 1f;
        // Runs until shakeCount + 1 reversals: a shakeCount of 2 ends at the third.
        while (count <= shakeCount)
        {
            angle = ReadAngle();
            // Re-arms only inside the limits, so one overshoot lasting several frames counts once.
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
            // Slows the swing by 0.2 a frame until its size is 1 or less: after a turn at the
            // upper limit, -2 becomes -1.8.
            if (MathF.Abs(spd) > 1)
                spd -= 0.2f * factor;
            if (Follow is { } g)
                g.Dutch = spd;
            yield return null;
        }
        while (angle >= 1)
        {
            yield return null;
            angle = ReadAngle();
        }
        ResetCameraRotate();
    }

    public static void ResetCameraRotate()
    {
        if (Camera.Main is not { } main)
            return;
        main.Transform.Rotation = Quaternion.Identity;
        if (Follow is { } f)
            f.Dutch = 0;
    }

    public static void StopCameraShake() => ResetCameraRotate();

    public static Vector3 ResetCoordinate(Vector3 v) => new(Snap(v.X), Snap(v.Y), 0);

    /// <summary>
    /// Rounds to the nearest even number, ties toward zero: 3.5 gives 4, -3.5 gives -4 and 3 gives
    /// 2.
    /// </summary>
    static float Snap(float value)
    {
        var r = value % 2;
        var result = value - r;
        if (MathF.Abs(r) > 1)
            result += 2 * MathF.Sign(value);
        return result;
    }

    public static void EnterGame(BattleInitData initData, PlayType curType)
    {
        BattleDataManager.Instance.Init(initData, curType);
        // Only Edit skips the start window; EditPlay opens it like the other modes.
        if (curType == PlayType.Edit)
            BattleObjManager.Instance.SubInit();
        else
            WindowManager.Instance.OpenWindow(WindowName.LevelStartWindow);
    }
}
