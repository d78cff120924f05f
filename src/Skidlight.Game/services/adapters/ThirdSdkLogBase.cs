namespace Skidlight.Game.ThirdSdk.Log;

/// <summary>The base of analytics adapters.</summary>
public class ThirdSdkLogBase
{
    /// <summary>Sends an event without parameters.</summary>
    public virtual void LogEventNoParams(string eventName) { }

    /// <summary>Sends an event with one value.</summary>
    public virtual void LogEventByString(string eventName, string value) { }

    /// <summary>Sends an event with parameters.</summary>
    public virtual void LogEventByDictionary(string eventName, Dictionary<string, object> dict) { }

    /// <summary>Opens the store page.</summary>
    public virtual void ToStore() { }
}
