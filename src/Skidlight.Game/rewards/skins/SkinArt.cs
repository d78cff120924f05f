using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The skins' pictures by the resource paths that the screens name: a creature's icon is its first idle frame.</summary>
public static class SkinArt
{
    /// <summary>The tries icon's path.</summary>
    public const string TryIcon = "UISprite/ResIcon/TryIcon";

    /// <summary>The path of a skin's icon, by its number (id % 100).</summary>
    public static string IconPath(int n) =>
        (n < 10 ? "UISprite/SkinIcon/Squ_cha0" : "UISprite/SkinIcon/Squ_cha") + RewardOffer.Text(n);

    /// <summary>Registers the paths.</summary>
    public static void Register(Resources resources)
    {
        Alias(resources, TryIcon, "Sprites/economy/try");
        Alias(resources, IconPath(0), "Sprites/hero/idle_0");
        for (var n = 1; n <= SkinHeroes.Last; n++)
            Alias(resources, IconPath(n), "Sprites/" + SkinHeroes.Sheet + "/" + SkinHeroes.Prefix(n) + "idle_0");
    }

    static void Alias(Resources resources, string path, string sprite) =>
        resources.Asset(path, () => resources.Load<Sprite>(sprite)!);
}
