namespace Skidlight.Game.MiniGameHost;

/// <summary>The device and host description, with a callback registry of its own.</summary>
public sealed class RTSystemInfoGet : RTModule
{
    readonly CallbackRegistry callbacks = new();

    /// <summary>Asks the host for the description; a failure hands over the host's message.</summary>
    public void GetSystemInfo(Action<RTSystemInfo>? success, Action<string>? fail, Action? complete)
    {
        var id = callbacks.Register<RTSystemInfo, RTMessage>(
            success,
            fail is null ? null : m => fail(m.message ?? ""),
            complete
        );
        Host.Call("RTGetSystemInfo", id);
    }

    /// <summary>The description at once, or null when the host gives none.</summary>
    public RTSystemInfo? GetSystemInfoSync() =>
        RTJson.TryRead<RTSystemInfo>(Host.CallText("RTGetSystemInfoSync"), out var info) ? info : null;

    /// <summary>Host message: the answer to the description request.</summary>
    public void _onGetSystemInfo(string? answer) => callbacks.Dispatch(answer);
}
