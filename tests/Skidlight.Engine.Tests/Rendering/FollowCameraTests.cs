/*
 * Checks how a FollowCamera moves and rolls the main camera it hangs under. Each test builds a
 * Rig, moves the target or changes a setting, runs frames and reads the camera's own transform.
 * Inside the dead zone nothing moves, between it and the soft zone's edge the camera catches up
 * with damping, and beyond that edge it is pulled at once. SnapToTarget and LookAt act without a
 * frame.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Engine.Tests.Rendering;

public class FollowCameraTests
{
    sealed class Rig : IDisposable
    {
        /// <summary>
        /// The field initialiser runs before the constructor body, so the app exists before the
        /// hero and the follower are created. The rig owns the scene and disposes it.
        /// </summary>
        public readonly RenderScene Scene = new();
        public readonly FollowCamera Follow;
        public readonly Transform Target;

        public Rig()
        {
            Target = new SceneObject("hero").Transform;
            // Child of the main camera, as the game's follow camera is.
            var follower = new SceneObject("FollowCamera");
            follower.Transform.SetParent(Scene.Camera.Transform);
            Follow = follower.AddComponent(
                new FollowCamera
                {
                    Target = Target,
                    DeadZone = new(0.2f, 0.2f),
                    SoftZone = new(0.6f, 0.6f),
                    Damping = new(0.2f, 0.2f),
                }
            );
        }

        public Vector3 CameraPosition => Scene.Camera.Transform.Position;

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void The_camera_stays_still_while_the_target_moves_inside_the_dead_zone()
    {
        using var rig = new Rig();
        // The dead zone is 0.2 of 33.75 by 60 units: 3.375 either side, 6 above and below.
        foreach (var p in new Vector2[] { new(3, 0), new(-3, 5.5f), new(0, -5.9f) })
        {
            rig.Target.Position = p.WithZ();
            rig.Scene.Frame();
            // The rig is shared by all three positions, so even a small drift from an earlier one
            // would fail a later exact comparison.
            Assert.Equal(new Vector3(0, 0, -10), rig.CameraPosition);
        }
    }

    [Fact]
    public void Outside_the_dead_zone_the_camera_follows_with_damping_and_settles_with_the_target_on_its_edge()
    {
        using var rig = new Rig();
        // 8 is past the dead zone's 3.375 but within half the soft zone, 0.3 * 33.75 = 10.125, so
        // damping alone moves the camera here.
        rig.Target.Position = new Vector3(8, 0, 0);
        rig.Scene.Frame();
        var first = rig.CameraPosition.X;
        Assert.InRange(first, 0.01f, 8 - 3.375f);
        rig.Scene.Frame();
        Assert.True(rig.CameraPosition.X > first);
        // 120 frames are two seconds, ten times the 0.2 damping, enough to come within rounding of
        // 4.625.
        for (var i = 0; i < 120; i++)
            rig.Scene.Frame();
        Assert.Equal(8 - 3.375f, rig.CameraPosition.X, 2);
        Assert.Equal(0f, rig.CameraPosition.Y);
        Assert.Equal(-10f, rig.CameraPosition.Z);
    }

    [Fact]
    public void A_jump_past_the_soft_zone_pulls_the_camera_at_once_to_keep_the_target_in_it()
    {
        using var rig = new Rig();
        rig.Target.Position = new Vector3(0, 40, 0);
        rig.Scene.Frame();
        // Half the soft zone is 0.3 of 60 units: the target may be at most 18 units off centre.
        Assert.True(rig.CameraPosition.Y >= 40 - 18 - 1e-3f, $"camera at {rig.CameraPosition}");
    }

    [Fact]
    public void A_cleared_target_leaves_the_camera_where_it_is_put_until_a_target_is_set_again()
    {
        using var rig = new Rig();
        rig.Follow.Target = null;
        rig.Scene.Camera.Transform.Position = new Vector3(33, 32, -10);
        rig.Scene.Frame();
        Assert.Equal(new Vector3(33, 32, -10), rig.CameraPosition);

        rig.Follow.Target = rig.Target;
        rig.Follow.SnapToTarget();
        Assert.Equal(new Vector3(0, 0, -10), rig.CameraPosition);
        // The depth of 99 is ignored: the camera keeps its own z of -10.
        rig.Follow.LookAt(new Vector3(5, 6, 99));
        Assert.Equal(new Vector3(5, 6, -10), rig.CameraPosition);

        // A destroyed target counts as none. Were the hero still followed at the origin, the
        // camera's x of 5 would exceed 3.375 and the frame would pull it back.
        rig.Scene.App.Scene.DestroyNow(rig.Target.SceneObject);
        rig.Scene.Frame();
        Assert.Equal(new Vector3(5, 6, -10), rig.CameraPosition);
    }

    [Fact]
    public void The_dutch_angle_rolls_the_main_camera_and_zero_takes_the_roll_away()
    {
        using var rig = new Rig();
        rig.Follow.Dutch = 2.5f;
        rig.Scene.Frame();
        Assert.Equal(2.5f, rig.Scene.Camera.Roll, 3);
        rig.Follow.Dutch = -1.5f;
        rig.Scene.Frame();
        // Roll is signed: a turn to the right reads as -1.5, not 358.5.
        Assert.Equal(-1.5f, rig.Scene.Camera.Roll, 3);
        rig.Follow.Dutch = 0;
        rig.Scene.Frame();
        Assert.Equal(0f, rig.Scene.Camera.Roll, 3);
    }
}
