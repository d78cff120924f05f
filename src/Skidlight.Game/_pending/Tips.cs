namespace Skidlight.Game;

/// <summary>Stand-in of the toast service.</summary>
public sealed class Tips : Singleton<Tips>
{
    /// <summary>The toasts shown, in order.</summary>
    public readonly List<string> Shown = [];

    /// <summary>Shows a floating toast.</summary>
    public void ShowFloatTips(string text) => Shown.Add(text);
}
