using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The level maker's own sprites and colours.</summary>
public static class MakerArt
{
    /// <summary>The maker's sprite sheet.</summary>
    public const string Sheet = "maker";

    /// <summary>The link arrow over an accepted cell.</summary>
    public static readonly Color Accepted = Color.FromBytes(0x6F, 0xE0, 0x8A);

    /// <summary>The link arrow over a refused cell.</summary>
    public static readonly Color Refused = Color.FromBytes(0xFF, 0x5A, 0x6A);

    /// <summary>A maker sprite, or null while the content is not loaded.</summary>
    public static Sprite? Sprite(string name) => WorldBuild.Art(Sheet, name);

    /// <summary>Registers the arrow pictures under their resource paths.</summary>
    public static void Register(Resources resources)
    {
        resources.Asset(ArrowLine.GreenPath, () => Sprite("link_green")!);
        resources.Asset(ArrowLine.RedPath, () => Sprite("link_red")!);
    }
}
