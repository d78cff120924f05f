namespace Skidlight.Game.MiniGameHost;

/// <summary>The mini-game host runtime's script functions, called by name.</summary>
/// <remarks>
/// The host answers asynchronous calls later, as string messages to the calling module's scene
/// object; these calls only return what the host gives at once.
/// </remarks>
public interface IRTHost
{
    /// <summary>Calls a host function that returns nothing.</summary>
    void Call(string function, params object?[] args);

    /// <summary>Calls a host function that returns text; null when it gives none.</summary>
    string? CallText(string function, params object?[] args);

    /// <summary>Calls a host function that returns a number.</summary>
    int CallInt(string function, params object?[] args);
}
