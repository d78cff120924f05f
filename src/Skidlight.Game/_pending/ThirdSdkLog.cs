namespace Skidlight.Game.ThirdSdk;

/// <summary>Stand-in for the game-side event hooks, which send nothing.</summary>
public static class ThirdSdkLog
{
    /// <summary>An event with string-keyed values.</summary>
    public static void SendEventLogDirectly(string eventName, Dictionary<string, object> dict) { }
}
