using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Toasts raised before the toast service exists, held until the home hub shows them.</summary>
/// <remarks>The login runs before the UI root, the toast service and the player record are made.</remarks>
public static class HeldTips
{
    sealed class Held
    {
        public readonly List<string> Texts = [];
    }

    /// <summary>Keeps a toast for the hub.</summary>
    public static void Hold(string text) => App.Current.Store.Get<Held>().Texts.Add(text);

    /// <summary>The toasts waiting to be shown.</summary>
    public static IReadOnlyList<string> Pending => App.Current.Store.Get<Held>().Texts;

    /// <summary>Shows the held toasts; the hub calls this when it opens.</summary>
    public static void ShowAll()
    {
        var held = App.Current.Store.Get<Held>().Texts;
        if (held.Count == 0)
            return;
        var texts = held.ToArray();
        held.Clear();
        foreach (var text in texts)
            Singleton<Tips>.Instance.ShowFloatTips(text);
    }
}
