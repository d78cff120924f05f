using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The thin logging front: on a phone the text goes only to the on-screen list, elsewhere to the engine log as well.</summary>
public static class Debugger
{
    static bool OnPhone => App.Current.System<Device>().Platform is "Android" or "IPhonePlayer" or "iOS";

    /// <summary>Logs a message.</summary>
    public static void Log(object message)
    {
        var text = message?.ToString() ?? "";
        if (!OnPhone)
            App.Current.Log.Info(text);
        DebugManager.Log(text);
    }

    /// <summary>Logs an error; off a phone it goes to the engine's error log only.</summary>
    public static void LogError(object message)
    {
        var text = message?.ToString() ?? "";
        if (OnPhone)
            DebugManager.Log(text);
        else
            App.Current.Log.Error(text);
    }
}
