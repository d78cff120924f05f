namespace Skidlight.Game.VivizEvevo;

/// <summary>Hears the maker SDK's the SDK's client answers.</summary>
public interface VivizEvevoClientListener
{
    /// <summary>The SDK's "versionConfig" message.</summary>
    void versionConfig(string config);

    /// <summary>The SDK's "loginSuccess" message.</summary>
    void loginSuccess(string userInfo);
}
