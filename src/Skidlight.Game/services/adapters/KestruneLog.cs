namespace Skidlight.Game.ThirdSdk.Log;

/// <summary>The maker SDK's analytics behind the analytics holder.</summary>
public sealed class KestruneLog : ThirdSdkLogBase
{
    /// <inheritdoc/>
    public override void LogEventNoParams(string eventName) => VivizEvevoSDK.GetInstance().LogEvent(eventName);

    /// <inheritdoc/>
    public override void LogEventByString(string eventName, string value) =>
        VivizEvevoSDK.GetInstance().LogEventStatus(eventName, value);

    /// <inheritdoc/>
    public override void LogEventByDictionary(string eventName, Dictionary<string, object> dict) =>
        VivizEvevoSDK.GetInstance().LogEventNormal(eventName, dict);

    /// <inheritdoc/>
    public override void ToStore() => VivizEvevoSDK.GetInstance().ToStore();
}
