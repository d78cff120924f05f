using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The sprites of the hub screens' sheet, looked up by name; null when the sheet is not loaded, and the templates then draw flat colours.</summary>
public static class HubArt
{
    const string Sheet = "Sprites/hub/";

    /// <summary>No colour: for objects that catch the pointer without showing.</summary>
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>A hub sprite by name.</summary>
    public static Sprite? Sprite(string name) => App.Current.Resources.Load<Sprite>(Sheet + name);

    /// <summary>The icon of a reward item: gold, energy, or a skin shard.</summary>
    public static Sprite? ItemIcon(int itemId) =>
        itemId switch
        {
            ItemModel.GoldId => UiKit.Sprite("gold"),
            ItemModel.EnergyId => UiKit.Sprite("energy"),
            ItemModel.ChipId1 or ItemModel.ChipId2 => Sprite("chip"),
            _ => null,
        };

    /// <summary>An image of a hub sprite at the kit's pixel scale, sized to the sprite; a flat colour stands in without the sheet.</summary>
    public static SceneObject Icon(string name, string sprite, Color fallback)
    {
        var s = Sprite(sprite);
        var size = s is null ? new System.Numerics.Vector2(16, 16) : new(s.Rect.Width, s.Rect.Height);
        return Ui.Image(name, s, s is null ? fallback : Color.White).Size(size.X * UiKit.Pixel, size.Y * UiKit.Pixel);
    }

    /// <summary>A button of a hub icon, with a small label under it from the language table.</summary>
    public static SceneObject IconButton(string name, string sprite, int labelId) =>
        Icon(name, sprite, UiKit.Dusk)
            .With<Button>()
            .Children(
                // The caption is part of the button: a player taps the word as readily as the picture.
                Label("Label", labelId, UiKit.TextSmall, UiKit.Moonlight)
                    .With<Text>(t => t.RaycastTarget = true)
                    .Anchors(new(0, 0), new(1, 0))
                    .Pivot(0.5f, 1)
                    .At(0, -UiKit.SpaceS / 2)
                    .Size(UiKit.SpaceXL, UiKit.TextSmall + UiKit.SpaceS)
            );

    /// <summary>A label whose text comes from the language table when it shows.</summary>
    public static SceneObject Label(string name, int textId, float size, Color color) =>
        Ui.Text(name, textId.ToString(System.Globalization.CultureInfo.InvariantCulture), size, color)
            .With<LanguageTextPatch>();
}
