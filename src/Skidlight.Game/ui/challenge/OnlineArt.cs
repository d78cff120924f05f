using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The drawings of the online screens (the endless challenge, its ranking and result, city mode) and the parts their templates share.</summary>
public static class OnlineArt
{
    const string Sheet = "Sprites/online/";

    /// <summary>The height of a ranking row; a list moves by whole rows to bring the player's own into view.</summary>
    public const float RowHeight = 180;

    /// <summary>A sprite of the sheet, or null when it is not loaded (the templates then draw flat colours).</summary>
    public static Sprite? Sprite(string name) => App.Current.Resources.Load<Sprite>(Sheet + name);

    /// <summary>An image of a sheet sprite at the kit's pixel scale, or a flat stand-in colour without the sheet.</summary>
    public static SceneObject Image(string name, string sprite, Color fallback, float size = UiKit.IconSize) =>
        RewardArt.Image(name, Sprite(sprite), fallback, size);

    /// <summary>A one-line text that shows what the server sent as it stands, never as colour tags.</summary>
    public static SceneObject Plain(
        string name,
        float size,
        Color color,
        TextAnchor anchor = TextAnchor.MiddleCenter
    ) => Ui.Text(name, "", size, color, anchor).With<Text>(t => t.RichText = false);

    /// <summary>A scrolling list in a framed well: "ScrollView/Viewport/Content", with its rows placed from the top.</summary>
    public static SceneObject List(string contentName = "Content")
    {
        var content = Ui.Node(contentName).Anchors(new(0, 1), System.Numerics.Vector2.One).Pivot(0.5f, 1).Size(0, 0);
        var viewport = Ui.Node("Viewport").Stretch(UiKit.SpaceS).With<RectMask>().Children(content);
        return Ui.Image(
                "ScrollView",
                UiKit.Sprite("tag"),
                UiKit.Sprite("tag") is null ? UiKit.Night : Color.White,
                sliced: true
            )
            .With<Image>(i => i.PixelScale = UiKit.Pixel)
            .Children(viewport)
            .With<ScrollRect>(s =>
            {
                s.Content = content.RectTransform;
                s.Viewport = viewport.RectTransform;
                s.Vertical = true;
                s.Horizontal = false;
            });
    }

    /// <summary>A ranking row: place, picture, name, score and the rise mark, over a frame that lights up for the player's own.</summary>
    /// <remarks>The root carries the colour control; it has no picture of its own, so the frame "Self" marks the own row.</remarks>
    public static SceneObject RankRow(string name) =>
        Ui.Node(name)
            .Anchors(new(0, 1), System.Numerics.Vector2.One)
            .Pivot(0.5f, 1)
            .Size(0, RowHeight - UiKit.SpaceS)
            .Children(
                UiKit.ListRow("Bg", ""),
                Ui.Image(
                        "Self",
                        UiKit.Sprite("button_alt"),
                        UiKit.Sprite("button_alt") is null ? UiKit.Dusk : UiKit.Lantern with { A = 0.45f },
                        sliced: true
                    )
                    .With<Image>(i => i.PixelScale = UiKit.Pixel)
                    .Stretch()
                    .Hidden(),
                Ui.Text("Rank", "", UiKit.TextBody, UiKit.Lantern).Anchor(0, 0.5f).At(84, 0).Size(144, 72),
                Ui.Node("HeadRoot")
                    .Anchor(0, 0.5f)
                    .At(228, 0)
                    .Size(120, 120)
                    .Children(Image("HeadImage", "avatar", UiKit.Dusk, 120)),
                Plain("Name", UiKit.TextBody, UiKit.Moonlight, TextAnchor.MiddleLeft).Stretch(312, 0, 288, 0),
                Ui.Text("Score", "", UiKit.TextBody, UiKit.Moonlight, TextAnchor.MiddleRight)
                    .Anchor(1, 0.5f)
                    .At(-168, 0)
                    .Size(264, 72),
                Image("Up", "up", UiKit.Lantern, 72).Anchor(1, 0.5f).At(-UiKit.SpaceL, 0).Hidden()
            )
            .With<UIColorControl>();

    /// <summary>Places a row under a list's content, row <paramref name="index"/> from the top.</summary>
    public static void Place(SceneObject row, Transform content, int index)
    {
        row.Transform.SetParent(content, false);
        if (row.RectTransform is { } r)
            r.AnchoredPosition = new(0, -index * RowHeight);
        if (content.SceneObject.RectTransform is { } c)
            c.Size = c.Size with { Y = (index + 1) * RowHeight };
    }

    /// <summary>Moves a list's content so that row <paramref name="index"/> stands at the top: the player's own row comes into view.</summary>
    public static void ScrollTo(Transform content, int index)
    {
        if (content.SceneObject.RectTransform is { } c)
            c.AnchoredPosition = c.AnchoredPosition with { Y = index * RowHeight };
    }

    /// <summary>Shows a picture from an address on an image, cut whole with its pivot at the centre; an empty address or no picture changes nothing.</summary>
    public static void LoadHead(Image? image, string? url)
    {
        if (image is null || string.IsNullOrEmpty(url))
            return;
        GameTools.LoadTexture(url, texture =>
        {
            if (texture is not null && image.IsAlive())
                image.Sprite = new Sprite(
                    url,
                    texture,
                    new RectF(0, 0, texture.Width, texture.Height),
                    new(0.5f, 0.5f)
                );
        });
    }
}
