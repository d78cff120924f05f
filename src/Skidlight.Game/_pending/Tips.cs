using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the toasts.</summary>
public static class Tips
{
    /// <summary>Shows a toast.</summary>
    public static void ShowFloatTips(string text) => App.Current.Log.Info("Toast: " + text);
}
