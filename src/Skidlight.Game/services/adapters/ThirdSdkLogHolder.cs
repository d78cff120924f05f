namespace Skidlight.Game.ThirdSdk.Log;

/// <summary>The holder of the analytics adapter.</summary>
public static class ThirdSdkLog
{
    /// <summary>The installed adapter, or null.</summary>
    public static ThirdSdkLogBase? logAdapter => Ad.AdapterSlots.Current.Log;

    /// <summary>Installs the maker SDK's analytics adapter.</summary>
    public static void InitSdkLog() => Ad.AdapterSlots.Current.Log = new KestruneLog();

    /// <summary>Sends an event without parameters.</summary>
    public static void LogEventNoParams(string eventName) => logAdapter?.LogEventNoParams(eventName);

    /// <summary>Sends an event with one value.</summary>
    public static void LogEventByString(string eventName, string value) =>
        logAdapter?.LogEventByString(eventName, value);

    /// <summary>Sends an event with parameters.</summary>
    public static void LogEventByDictionary(string eventName, Dictionary<string, object> dict) =>
        logAdapter?.LogEventByDictionary(eventName, dict);

    /// <summary>Opens the store page.</summary>
    public static void JumpToStore() => logAdapter?.ToStore();
}
