using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in of the save system: only the cloud hook.</summary>
public static class GameSave
{
    /// <summary>The texts applied, in order.</summary>
    public sealed class Applied
    {
        /// <summary>Each applied save text.</summary>
        public readonly List<string> Texts = [];
    }

    /// <summary>Applies a cloud save text over the player registry, then runs the callback.</summary>
    public static void LoadSave(string? text, Action? callback)
    {
        if (!string.IsNullOrEmpty(text))
            App.Current.Store.Get<Applied>().Texts.Add(text);
        callback?.Invoke();
    }
}
