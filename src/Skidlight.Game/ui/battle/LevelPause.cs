using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The windows that hold a level still while they show, and the one way time runs again after them.</summary>
/// <remarks>
/// A count-down ends after three real seconds whatever happened meanwhile: the player may have opened the
/// settings again, or the revival offer may be showing. Time runs again only once none of them shows.
/// </remarks>
public static class LevelPause
{
    /// <summary>Whether the in-level settings, the quit confirmation or the revival and power-up offer shows.</summary>
    public static bool IsHeld
    {
        get
        {
            var windows = WindowManager.Instance;
            return windows.GetWinsByName(WindowName.SettingPopupWindow)
                    is SettingPopupWindow { visible: true, InLevel: true }
                || windows.GetWinsByName(WindowName.ConfirmWindow) is { visible: true }
                || windows.GetWinsByName(WindowName.ItemAndRevivalWindow) is { visible: true };
        }
    }

    /// <summary>Whether the level's time stands still: a pause shows or its count-down runs.</summary>
    public static bool IsPaused => App.Current.Time.TimeScale == 0;

    /// <summary>Closes the in-level settings and the quit confirmation: a pause belongs to its level and goes with it.</summary>
    /// <remarks>Without this, a run that ended behind the pause would leave its Continue and Quit over the hub.</remarks>
    public static void CloseAll()
    {
        var windows = WindowManager.Instance;
        if (windows.GetWinsByName(WindowName.SettingPopupWindow) is SettingPopupWindow { InLevel: true } settings)
            CloseIfOpen(windows, settings);
        if (windows.GetWinsByName(WindowName.ConfirmWindow) is { } confirm)
            CloseIfOpen(windows, confirm);
    }

    // A window already on its way out is left to finish its close.
    static void CloseIfOpen(WindowManager windows, BaseWindow window)
    {
        if (windows.openedWindowDic.Contains(window))
            windows.CloseWindow(window.selfName, false);
    }

    /// <summary>Lets time run again, unless a window that pauses the level still shows.</summary>
    public static void Resume()
    {
        if (!IsHeld)
            App.Current.Time.TimeScale = 1;
    }
}
