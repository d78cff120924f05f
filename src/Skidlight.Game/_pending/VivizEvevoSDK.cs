namespace Skidlight.Game;

/// <summary>Stand-in for the maker-SDK bridge: analytics go nowhere.</summary>
public sealed class VivizEvevoSDK
{
    static readonly VivizEvevoSDK instance = new();

    /// <summary>The bridge.</summary>
    public static VivizEvevoSDK GetInstance() => instance;

    /// <summary>Sends an analytics event.</summary>
    public void LogEventNormal(string name, Dictionary<string, object> data) { }

    /// <summary>Sends a design event.</summary>
    public void LogEventStatus(string name, string value) { }
}
