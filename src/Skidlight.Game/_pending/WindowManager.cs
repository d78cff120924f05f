namespace Skidlight.Game;

/// <summary>Stand-in of the window registry: it records what was opened.</summary>
public sealed class WindowManager : SceneSingleton<WindowManager>
{
    /// <summary>The windows opened, with their arguments, in order.</summary>
    public readonly List<(WindowName Name, object?[] Args)> Opened = [];

    /// <summary>Opens a window by name.</summary>
    public void OpenWindow(WindowName name, params object?[] args) => Opened.Add((name, args));
}
