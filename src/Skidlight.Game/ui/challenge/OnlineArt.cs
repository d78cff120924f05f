using System.Numerics;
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
    ) =>
        Ui.Text(name, "", size, color, anchor)
            .With<Text>(t =>
            {
                t.RichText = false;
                t.Wrap = false;
            });

    /// <summary>Shows a name from the server on one line: as sent, or cut short with dots where it would not fit.</summary>
    public static void SetName(Text? text, string name)
    {
        if (text is null)
            return;
        text.RichText = false;
        text.Value = name;
        var room = text.RectTransform.Size.X;
        if (room <= 0 || text.EffectiveFont is null)
            return;
        var cut = name.Length;
        while (cut > 1 && text.PreferredWidth > room)
            text.Value = name[..--cut].TrimEnd() + "..";
    }

    /// <summary>A scrolling list in a framed well: "ScrollView/Viewport/Content", with its rows placed from the top.</summary>
    public static SceneObject List(string contentName = "Content")
    {
        var content = Ui.Node(contentName).Anchors(new(0, 1), System.Numerics.Vector2.One).Pivot(0.5f, 1).Size(0, 0);
        var viewport = Ui.Node("Viewport").Stretch(UiKit.SpaceS).With<RectMask>().Children(content);
        return RewardArt
            .Well("ScrollView")
            .Children(viewport)
            .With<ScrollRect>(s =>
            {
                s.Content = content.RectTransform;
                s.Viewport = viewport.RectTransform;
                s.Vertical = true;
                s.Horizontal = false;
            });
    }

    internal const string RowRank = "Rank";
    internal const string RowName = "Name";
    internal const string RowScore = "Score";
    internal const string RowHead = "HeadRoot";
    internal const string RowPictureName = "HeadImage";
    internal const string RowPicture = RowHead + "/" + RowPictureName;
    internal const string RowSelf = "Self";
    internal const string RowRise = "Up";

    /// <summary>A ranking row: place, picture, name, score and the rise mark, over a frame that lights up for the player's own.</summary>
    /// <remarks>The root carries the colour control; it has no picture of its own, so the frame <see cref="RowSelf"/> marks the own row.</remarks>
    public static SceneObject RankRow(string name) =>
        Ui.Node(name)
            .Anchors(new(0, 1), System.Numerics.Vector2.One)
            .Pivot(0.5f, 1)
            .Size(0, RowHeight - UiKit.SpaceS)
            .Children(
                UiKit.ListRow("Bg", "").Stretch(),
                Ui.Image(RowSelf, color: UiKit.Lantern)
                    .Anchors(Vector2.Zero, new(0, 1))
                    .Pivot(0, 0.5f)
                    .At(UiKit.SpaceM, 0)
                    .Size(UiKit.SpaceS, -2 * UiKit.SpaceM)
                    .Hidden(),
                Ui.Text(RowRank, "", UiKit.TextBody, UiKit.Lantern).Anchor(0, 0.5f).At(78, 0).Size(120, 72),
                Ui.Node(RowHead)
                    .Anchor(0, 0.5f)
                    .At(204, 0)
                    .Size(96, 96)
                    .Children(Image(RowPictureName, "avatar", UiKit.Dusk, 96)),
                Plain(RowName, UiKit.TextBody, UiKit.Moonlight, TextAnchor.MiddleLeft).Stretch(276, 0, 300, 0),
                Plain(RowScore, UiKit.TextBody, UiKit.Moonlight, TextAnchor.MiddleRight)
                    .Anchor(1, 0.5f)
                    .Pivot(1, 0.5f)
                    .At(-72, 0)
                    .Size(216, 72),
                Image(RowRise, "up", UiKit.Lantern, 48).Anchor(1, 0.5f).At(-36, 0).Hidden()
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

    /// <summary>Moves a list's content so that row <paramref name="index"/> comes into view: the list stays at its top when it shows, or moves it to the top as far as the list scrolls.</summary>
    public static void ScrollTo(Transform content, int index)
    {
        if (content.SceneObject.RectTransform is not { } c)
            return;
        var view = content.Parent?.SceneObject.RectTransform?.Size.Y ?? 0;
        // A row that shows already leaves the list at its top.
        var y = (index + 1) * RowHeight <= view ? 0 : Math.Clamp(index * RowHeight, 0, Math.Max(0, c.Size.Y - view));
        c.AnchoredPosition = c.AnchoredPosition with { Y = y };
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
