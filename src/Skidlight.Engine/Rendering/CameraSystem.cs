namespace Skidlight.Engine;

/// <summary>The app's enabled cameras and follow cameras; moves the followers in the camera stage.</summary>
public sealed class CameraSystem : EngineSystem
{
    readonly List<Camera> cameras = [];
    readonly List<FollowCamera> followers = [];

    /// <summary>The first enabled camera marked main, else the first tagged main, else null.</summary>
    public Camera? Main
    {
        get
        {
            foreach (var c in cameras)
                if (c.IsMain)
                    return c;
            foreach (var c in cameras)
                if (c.Tag == Camera.MainCameraTag)
                    return c;
            return null;
        }
    }

    internal void Add(Camera camera)
    {
        if (!cameras.Contains(camera))
            cameras.Add(camera);
    }

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(FollowCamera follower)
    {
        if (!followers.Contains(follower))
            followers.Add(follower);
    }

    internal void Remove(FollowCamera follower) => followers.Remove(follower);

    /// <inheritdoc/>
    protected internal override void UpdateCamera()
    {
        var dt = App.Time.DeltaTime;
        // Each follower is guarded alone, so that one fault does not freeze every camera.
        for (var i = 0; i < followers.Count; i++)
        {
            try
            {
                followers[i].Follow(dt);
            }
            catch (Exception e)
            {
                App.Log.Exception(e);
            }
        }
    }
}
