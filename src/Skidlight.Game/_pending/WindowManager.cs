namespace Skidlight.Game;

/// <summary>Stand-in of the window registry: it records what was opened.</summary>
public sealed class WindowManager : SceneSingleton<WindowManager>
{
    /// <summary>The windows opened, with their arguments, in order.</summary>
    public readonly List<(WindowName Name, object?[] Args)> Opened = [];

    /// <summary>Opens a window by name.</summary>
    public void OpenWindow(WindowName name, params object?[] args) => Opened.Add((name, args));

    /// <summary>Opens a window with one argument.</summary>
    public object? OpenWindow<T1>(WindowName winName, T1 data1)
    {
        Opened.Add((winName, [data1]));
        return null;
    }

    /// <summary>Whether the window is open.</summary>
    public bool IsCertainWinOnScene(WindowName checkName) => Opened.Any(o => o.Name == checkName);
}
