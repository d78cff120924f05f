using Skidlight.Engine;

namespace Skidlight.Game.MiniGameHost;

/// <summary>The bridge's shared callback registry, one per app.</summary>
public static class RTCallback
{
    /// <summary>The running app's registry.</summary>
    public static CallbackRegistry Registry => App.Current.Store.Get<CallbackRegistry>();

    /// <summary>Files callbacks that take no record and returns their id.</summary>
    public static string Register(Action? success, Action? fail, Action? complete) =>
        Registry.Register(success, fail, complete);

    /// <summary>Files callbacks that receive the answer read as T and returns their id.</summary>
    public static string Register<T>(Action<T>? success, Action<T>? fail, Action? complete)
        where T : RTCallbackBase => Registry.Register<T>(success, fail, complete);

    /// <summary>Runs what the host's answer calls for.</summary>
    public static void Dispatch(string? answer) => Registry.Dispatch(answer);
}
