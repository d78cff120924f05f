using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Shows the child of a template that carries the player's language, and hides the others.</summary>
public sealed class GameCharactor : Behaviour
{
    static readonly string[] Variants = ["simplified_chinese", "traditional_chinese", "japanese"];

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        foreach (var name in Variants)
            Transform.Find(name)?.SceneObject.SetActive(false);
        // English shares the simplified variant, as the tile names do.
        var shown = (int)(PlayerCtr.Instance.CurPlayer?.CurLanguage ?? LanguageMode.English) switch
        {
            0 or 1 => Variants[0],
            2 => Variants[1],
            3 => Variants[2],
            _ => null,
        };
        if (shown is not null)
            Transform.Find(shown)?.SceneObject.SetActive(true);
    }
}
