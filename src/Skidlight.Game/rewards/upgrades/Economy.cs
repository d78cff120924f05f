using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>What the upgrade and skin screens share: the spend report, the price colour and their list windows' frame.</summary>
public static class Economy
{
    /// <summary>The height of the title band above a list.</summary>
    const float TitleBand = UiKit.TextTitle + UiKit.SpaceL;

    /// <summary>The analytics event of gold or chips spent.</summary>
    public static void Spent(string reason, int amount, string currency) =>
        VivizEvevoSDK
            .GetInstance()
            .LogEventNormal(
                nameof(GPEventType.Resource),
                new Dictionary<string, object>
                {
                    ["flowType"] = "sink",
                    ["itemType"] = "continuity",
                    ["itemId"] = reason,
                    ["amount"] = Invariant.Text(amount),
                    ["resourceCurrency"] = currency,
                }
            );

    /// <summary>A price in the highlight colour when the gold covers it, in white when not.</summary>
    public static Color PriceColor(bool affordable) =>
        affordable ? GlobalConfig.GameColor[(int)UIColorType.SpecialClick] : Color.White;

    /// <summary>A full page between the hub's bars: a title and, under it, a scrolling list "Bg/Root/Viewport/Content".</summary>
    public static SceneObject ListWindow(string name, int titleId)
    {
        var content = Ui.Node("Content")
            .Anchors(new(0, 1), new(1, 1))
            .Pivot(0.5f, 1)
            .Size(0, 0)
            .With<VerticalLayoutGroup>(g =>
            {
                g.Spacing = UiKit.SpaceM;
                g.ControlChildWidth = true;
                g.ChildAlignment = TextAnchor.UpperCenter;
            });
        // The view catches the pointer between the cards too, so a drag anywhere on the list scrolls it.
        var viewport = Ui.Image("Viewport", color: Color.Clear)
            .Stretch(0, 0, 0, TitleBand)
            .With<RectMask>()
            .Children(content);
        viewport.With<ScrollRect>(s =>
        {
            s.Content = content.RectTransform;
            s.Viewport = viewport.RectTransform;
            s.Vertical = true;
            s.Horizontal = false;
        });
        return Ui.Node(name)
            .Stretch()
            .Children(
                Ui.Image("Bg", color: UiKit.Night)
                    .Stretch(0, StickWindowTemplate.BarHeight, 0, StickWindowTemplate.TopHeight)
                    .Children(
                        Ui.Node("Root")
                            .Stretch(UiKit.SpaceM, 0, UiKit.SpaceM, 0)
                            .Children(
                                RewardArt
                                    .Label("Title", titleId, UiKit.TextTitle, UiKit.Lantern)
                                    .Anchors(new(0, 1), new(1, 1))
                                    .Pivot(0.5f, 1)
                                    .Size(0, TitleBand),
                                viewport
                            )
                    )
            );
    }

    /// <summary>Sizes a list's content to its rows, so that the list scrolls exactly over them.</summary>
    public static void FitContent(Transform content, int n, float rowHeight) =>
        content.SceneObject.RectTransform!.SizeDelta = new(0, n * rowHeight + Math.Max(0, n - 1) * UiKit.SpaceM);

    /// <summary>A price on a dark tag, so that its colour reads on any button: the currency icon "ResIcon" and the amount "Count".</summary>
    public static SceneObject PriceTag(string name, string iconPath, float width) =>
        RewardArt
            .Well(name, UiKit.Pixel / 2)
            .With<Image>(i => i.RaycastTarget = false)
            .Size(width, UiKit.TextBody + UiKit.SpaceS)
            .Children(
                Ui.Image("ResIcon", RewardArt.Icon(iconPath), Color.White)
                    .Anchor(0, 0.5f)
                    .Pivot(0, 0.5f)
                    .At(UiKit.SpaceS, 0)
                    .Size(UiKit.TextBody, UiKit.TextBody)
                    .With<Image>(i => i.RaycastTarget = false),
                Ui.Text("Count", "0", UiKit.TextBody, UiKit.Moonlight)
                    .Stretch(UiKit.TextBody + UiKit.SpaceS, 0, UiKit.SpaceS, 0)
            );

    /// <summary>A row's main button at the row's lower right, its label renamed, with room above it for a tag.</summary>
    public static SceneObject RowButton(string name, string labelName, Vector2 size)
    {
        var button = UiKit
            .MainButton(name, "")
            .Anchor(1, 0)
            .Pivot(1, 0)
            .At(-UiKit.SpaceM, UiKit.SpaceM)
            .Size(size.X, size.Y);
        button.Transform.Find(UiKit.LabelName)!.SceneObject.Name = labelName;
        return button;
    }

    /// <summary>Puts a tag just above the top of the button it belongs to.</summary>
    public static SceneObject AboveButton(this SceneObject tag) =>
        tag.Anchor(0.5f, 1).Pivot(0.5f, 0).At(0, UiKit.SpaceS);
}
