using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The skins' pictures by the resource paths that the screens name: a creature's icon is its first idle frame.</summary>
public static class SkinArt
{
    /// <summary>The tries icon's path.</summary>
    public const string TryIcon = "UISprite/ResIcon/TryIcon";

    /// <summary>The path of a skin's icon, by its number (id % 100).</summary>
    public static string IconPath(int n) =>
        (n < 10 ? "UISprite/SkinIcon/Squ_cha0" : "UISprite/SkinIcon/Squ_cha") + Invariant.Text(n);

    /// <summary>Registers the paths.</summary>
    public static void Register(Resources resources)
    {
        Alias(resources, TryIcon, "Sprites/economy/try");
        Alias(resources, IconPath(0), "Sprites/hero/idle_0");
        for (var n = 1; n <= SkinHeroes.Last; n++)
            Alias(resources, IconPath(n), "Sprites/" + SkinHeroes.Sheet + "/" + SkinHeroes.Prefix(n) + "idle_0");
    }

    /// <summary>How a skin's icon is shown: its colour type, and whether its picture is reset to its own scale.</summary>
    /// <remarks>
    /// Every creature is drawn in its own colours, so every icon is shown white, untinted: a creature shown black
    /// would be a silhouette and read as one not yet won, and the firefly is every player's own. Moth keeps the
    /// normal lantern tint it has always had.
    /// </remarks>
    public static (UIColorType Colour, bool ResetScale) IconLook(int skinId) =>
        skinId is 1000 or (>= 1005 and <= 1008) or (>= 1010 and <= 1014) ? (UIColorType.White, true)
        : skinId >= 1002 ? (UIColorType.White, false)
        : (UIColorType.Normal, false);

    static void Alias(Resources resources, string path, string sprite) =>
        resources.Asset(path, () => resources.Load<Sprite>(sprite)!);
}
