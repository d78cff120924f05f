using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The sprites of the community screens' sheet, by name; flat colours stand in without the sheet.</summary>
public static class CommunityArt
{
    const string Sheet = "Sprites/community/";

    /// <summary>A community sprite by name.</summary>
    public static Sprite? Sprite(string name) => App.Current.Resources.Load<Sprite>(Sheet + name);

    /// <summary>An image of a community sprite at the kit's pixel scale, sized to the sprite.</summary>
    public static SceneObject Icon(string name, string sprite, Color fallback)
    {
        var s = Sprite(sprite);
        var size = s is null ? new System.Numerics.Vector2(12, 12) : new(s.Rect.Width, s.Rect.Height);
        return Ui.Image(name, s, s is null ? fallback : Color.White).Size(size.X * UiKit.Pixel, size.Y * UiKit.Pixel);
    }

    /// <summary>The picture that stands in for a level until its own arrives: a small garden map on a framed ground.</summary>
    public static SceneObject Thumb(string name, float side) =>
        Ui.Image(name, Sprite("thumb"), Sprite("thumb") is null ? UiKit.Night : Color.White)
            .With<Image>(i => i.PixelScale = UiKit.Pixel * side / 120)
            .Size(side, side);
}
