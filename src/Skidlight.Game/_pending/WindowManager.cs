namespace Skidlight.Game;

/// <summary>Stand-in for the window registry: remembers which windows were opened.</summary>
public sealed class WindowManager : SceneSingleton<WindowManager>
{
    readonly List<WindowName> onScene = [];

    /// <summary>Opens a window with one argument.</summary>
    public object? OpenWindow<T1>(WindowName winName, T1 data1)
    {
        if (!onScene.Contains(winName))
            onScene.Add(winName);
        return null;
    }

    /// <summary>Whether the window is open.</summary>
    public bool IsCertainWinOnScene(WindowName checkName) => onScene.Contains(checkName);
}
