using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the logging front.</summary>
public static class Debugger
{
    /// <summary>Logs an error.</summary>
    public static void LogError(string message) => App.Current.Log.Error(message);
}
