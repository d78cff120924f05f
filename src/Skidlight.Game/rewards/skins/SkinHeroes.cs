using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The heroes of the skins 1 to 14: the firefly's hero in each creature's body, as "Prefab/Character01" and on.</summary>
public static class SkinHeroes
{
    /// <summary>The sheet of the creatures.</summary>
    public const string Sheet = "skins";

    /// <summary>The creatures do not shine as the firefly does; a pale moonlight around them keeps them seen in the dark.</summary>
    static readonly Color Moonlight = Color.FromBytes(190, 205, 255);

    /// <summary>The highest skin number.</summary>
    public const int Last = 14;

    /// <summary>The sprite prefix of a skin's frames: "cha03_" for skin 3.</summary>
    public static string Prefix(int n) =>
        "cha" + n.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + "_";

    /// <summary>Registers every skin's hero beside the firefly's.</summary>
    public static void Register(Resources resources)
    {
        for (var n = 1; n <= Last; n++)
        {
            var name = BattleObjManager.HeroTemplateName(n);
            var prefix = Prefix(n);
            resources.Template(PaletteAssets.PrefabFolder + name, () =>
                HeroTemplate.Build(name, Sheet, prefix, Moonlight)
            );
        }
    }
}
