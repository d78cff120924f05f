using Skidlight.Engine;

namespace Skidlight.Game.MiniGameHost;

/// <summary>The host on a platform without the runtime: every function logs that it is not supported and gives nothing.</summary>
public sealed class RTStubHost : IRTHost
{
    /// <inheritdoc/>
    public void Call(string function, params object?[] args) => NotSupported(function);

    /// <inheritdoc/>
    public string? CallText(string function, params object?[] args)
    {
        NotSupported(function);
        return null;
    }

    /// <inheritdoc/>
    public int CallInt(string function, params object?[] args)
    {
        NotSupported(function);
        return 0;
    }

    // The real-name login shares the plain login's stub, and so its text.
    static void NotSupported(string function) =>
        App.Current.Log.Info($"{(function == "RTGameLoginWithReal" ? "RTGameLogin" : function)} not support");
}
