using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The economy screens' drawings and the parts their templates share: the title, the counters and the button column.</summary>
public static class EconomyArt
{
    const string Sheet = "Sprites/economy/";

    /// <summary>A sprite of the sheet, or null when it is not loaded (the templates then draw flat colours).</summary>
    public static Sprite? Sprite(string name) => App.Current.Resources.Load<Sprite>(Sheet + name);

    /// <summary>An image of a sheet sprite at the kit's pixel scale, its size taken from the sprite.</summary>
    public static SceneObject Image(string name, string sprite, float fallbackSize = UiKit.IconSize)
    {
        var s = Sprite(sprite);
        var size = s is null ? new Vector2(fallbackSize) : new Vector2(s.Rect.Width, s.Rect.Height) * UiKit.Pixel;
        return Ui.Image(name, s, s is null ? UiKit.Dusk : Color.White)
            .Size(size.X, size.Y)
            .With<Image>(i => i.RaycastTarget = false);
    }

    /// <summary>A window title along the top of a panel, from a language id.</summary>
    public static SceneObject Title(int textId) =>
        RewardArt
            .Label("Title", textId, UiKit.TextTitle, UiKit.Lantern)
            .Anchors(new(0, 1), Vector2.One)
            .Pivot(0.5f, 1)
            .At(0, -UiKit.SpaceL)
            .Size(-2 * UiKit.SpaceXL, UiKit.TextTitle + UiKit.SpaceM);

    /// <summary>A gold or energy counter whose number is the text of the given name.</summary>
    public static SceneObject Counter(string name, CounterIcon icon, string textName)
    {
        var tag = UiKit.Counter(name, icon, "0");
        tag.Transform.Find(UiKit.CounterNumber)!.SceneObject.Name = textName;
        return tag;
    }

    /// <summary>The column of buttons at the foot of a panel, "ButtonRoot", lowest child at the bottom.</summary>
    public static SceneObject ButtonColumn(float height, params SceneObject[] buttons) =>
        Ui.Node("ButtonRoot")
            .Anchor(0.5f, 0)
            .Pivot(0.5f, 0)
            .At(0, UiKit.SpaceL)
            .Size(UiKit.MainButtonSize.X, height)
            .With<VerticalLayoutGroup>(g =>
            {
                g.Spacing = UiKit.SpaceM;
                g.ChildAlignment = TextAnchor.LowerCenter;
            })
            .Children(buttons);

    /// <summary>Sets where a button column gathers its buttons, for a column whose buttons come and go.</summary>
    public static SceneObject Aligned(this SceneObject column, TextAnchor alignment) =>
        column.With<VerticalLayoutGroup>(g => g.ChildAlignment = alignment);

    /// <summary>Renames a kit button's label, for windows that look their label up by name.</summary>
    public static SceneObject LabelNamed(this SceneObject button, string name)
    {
        button.Transform.Find(UiKit.LabelName)!.SceneObject.Name = name;
        return button;
    }
}
