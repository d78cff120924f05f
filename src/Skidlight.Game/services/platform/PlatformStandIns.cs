using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Puts the desktop's stand-ins for the activity and the maker SDK behind the platform bridge.</summary>
public static class PlatformStandIns
{
    /// <summary>Registers both stand-ins and makes the activity bridge's scene object; call before start-up logs in.</summary>
    public static (DesktopActivity Activity, DesktopMakerSdk Sdk) Install(
        App app,
        long logCapBytes = DesktopMakerSdk.DefaultCapBytes
    )
    {
        var bridge = app.System<PlatformBridge>();
        var activity = new DesktopActivity(app);
        var sdk = new DesktopMakerSdk(app, logCapBytes);
        bridge.SetActivity(activity);
        bridge.Register(VivizEvevoAndroid.ANDROID_CLASS_NAME, sdk);
        DesktopJavaClasses.Register(bridge);
        PlatformHelper.Ensure();
        return (activity, sdk);
    }
}
