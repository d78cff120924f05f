using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The camera of level play: a pixel-perfect main camera with its follower, "FollowCamera", as first child.</summary>
public static class LevelCamera
{
    /// <summary>The name of the follower under the main camera.</summary>
    public const string FollowName = "FollowCamera";

    static readonly Color Night = Color.FromBytes(0x0B, 0x10, 0x20);

    /// <summary>The main camera, made with its follower when the game has none yet.</summary>
    public static Camera Ensure(App app)
    {
        if (app.System<CameraSystem>().Main is { } main && main.Transform.Find(FollowName) is not null)
            return main;
        var holder = new SceneObject(app, "Main Camera") { KeepAcrossLoads = true, Tag = Camera.MainCameraTag };
        var camera = holder.AddComponent<Camera>();
        camera.IsMain = true;
        camera.PixelPerfect = true;
        camera.AssetsPerUnit = Camera.DefaultAssetsPerUnit;
        camera.BackgroundColor = Night;
        var follow = new SceneObject(app, FollowName);
        follow.Transform.SetParent(holder.Transform, false);
        var follower = follow.AddComponent<FollowCamera>();
        follower.Camera = camera;
        return camera;
    }

    /// <summary>The follower of the main camera, or null when there is no level camera.</summary>
    public static FollowCamera? Follower =>
        Camera.Main?.Transform.Find(FollowName)?.SceneObject.GetComponent<FollowCamera>();
}
