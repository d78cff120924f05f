/*
 * Builds the pop-up's object tree in code and registers Build as the template for the window's
 * path. Build joins the title with its stars, the offer's pictures and the button column, leaving
 * most texts empty for LevelStartWindow to fill. The two classes are tied by node names: the
 * window looks its controls up through the constants here, so a renamed or moved node needs its
 * constant changed too.
 */
using System.Globalization;
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The pre-level pop-up's template: the level's name and stars, the boost on offer, and the start under it as the main action.</summary>
/// <remarks>The tick-box button and the two plain alternatives exist for the layouts the remote switches choose, and stay hidden.</remarks>
static class LevelStartWindowTemplate
{
    const float Width = 864;
    const float Height = 1128;

    /// <summary>
    /// Names for lookups by name alone. The window tells the controls apart only by these, so each
    /// must stay unique within the pop-up.
    /// </summary>
    internal const string OfferButton = "LeftBtn";
    internal const string OfferLabel = RewardArt.OfferLabel;
    internal const string StartButton = "Btn_Close";
    internal const string TickBoxButton = RewardArt.TickBoxName;
    internal const string TickBoxLabel = RewardArt.TickBoxLabel;
    internal const string PlainCloseButton = "TCloseBtn";
    internal const string PlainOfferButton = "TVideoBtn";
    internal const string DescText = "Desc";
    internal const string BestText = "EndlessDesc";
    internal const string SkinImage = "Chip";
    internal const string PlusImage = "Add";
    internal const string ShieldImage = "Shield";
    /// <summary>
    /// Full paths from the window's root, for nodes whose own names are too general or that need an
    /// exact place. Their parts repeat literals used below, such as "StarRoot" and "ToggleWX",
    /// which the compiler does not check against each other.
    /// </summary>
    internal const string StarsPath = "MainRoot/Title/StarRoot";
    internal const string TickPath = "MainRoot/ButtonRoot/Btn_Video_WX/ToggleWX";
    internal const string OtherTickPath = "MainRoot/ButtonRoot/Btn_Video_WX/ToggleWXP";
    internal const string AdvertMarkPath = "MainRoot/ButtonRoot/LeftBtn/Root/Image";
    internal const string MoonPath = "MainRoot/Offer/ChipRoot/Moon";

    public static void Register(Resources resources) =>
        resources.Template(GlobalConfig.windowPath[WindowName.LevelStartWindow], Build);

    static SceneObject Build()
    {
        var title = UiKit.Title("");
        // Three cells of 120 make the row 360 wide. The stars sit at -120, 0 and 120, the middle
        // one 12 higher, and at 96 wide they leave gaps of 24. They are added from left to right
        // because RefreshStar fills by child index.
        var stars = Ui.Node("StarRoot").Anchor(0.5f, 0).Pivot(0.5f, 1).At(0, -UiKit.SpaceM).Size(3 * 120, 96);
        // The map's small stars at twice their size, so that the pixels stay square.
        for (var i = 0; i < 3; i++)
            stars.Children(
                HubArt
                    .Icon("Star" + i, "star_empty", UiKit.Dusk)
                    .Anchor(0.5f, 0.5f)
                    .At((i - 1) * 120, i == 1 ? 12 : 0)
                    .Size(96, 96)
            );
        // The endless climb shows its best score where a level shows its stars, clear of the offer's buttons.
        var best = Ui.Text(BestText, "", UiKit.TextBody, UiKit.Lantern)
            .Anchors(Vector2.Zero, new(1, 0))
            .Pivot(0.5f, 1)
            .At(0, -UiKit.SpaceM)
            .Size(0, 96);
        // Both take the same strip under the title. They do not collide because Refresh either
        // hides the stars or empties this text.
        title.Children(stars, best);
        return UiKit.PopWindow(
            "LevelStartWindow",
            Width,
            Height,
            Ui.Node("Bg").Stretch(),
            title,
            UiKit.CloseButton().Hidden(),
            Offer(),
            Ui.Text(DescText, "", UiKit.TextBody, UiKit.Moonlight)
                .Anchors(new(0, 0.5f), new(1, 0.5f))
                .At(0, -96)
                .Size(-2 * UiKit.SpaceXL, UiKit.TextBody * 2 + UiKit.SpaceS)
                .With<Text>(t => t.Wrap = true),
            Buttons()
        );
    }

    /// <summary>
    /// The skin, the plus and the shield stand at -216, 0 and 216, evenly about the centre. The
    /// skin and moon share ChipRoot so that the window can hide them together.
    /// </summary>
    static SceneObject Offer() =>
        Ui.Node("Offer")
            .Anchor(0.5f, 0.5f)
            .At(0, 96)
            .Size(Width - 2 * UiKit.SpaceXL, 192)
            .Children(
                Ui.Node("ChipRoot")
                    .Anchor(0.5f, 0.5f)
                    .At(-216, 0)
                    .Size(168, 168)
                    .Children(
                        HubArt.Icon("Moon", "skin_moon", UiKit.Moonlight).Anchor(0.5f, 0.5f).Size(240, 240),
                        // Sized by its rect, not its scale, since some skins reset the scale.
                        HubArt.Icon(SkinImage, "skin", UiKit.Moonlight).Anchor(0.5f, 0.5f).Size(144, 144)
                    ),
                HubArt.Icon(PlusImage, "plus", UiKit.Lantern).Anchor(0.5f, 0.5f),
                HubArt.Icon(ShieldImage, "shield", UiKit.Dusk).Anchor(0.5f, 0.5f).At(216, 0).Scale(1.5f)
            );

    static SceneObject Buttons()
    {
        var video = UiKit.SecondaryButton(OfferButton, "");
        // The kit gives each button's label the same name, so it is renamed to let the window find
        // this one. The lookup assumes the kit made a label and fails at once if it did not.
        video.Transform.Find(UiKit.LabelName)!.SceneObject.Name = OfferLabel;
        video.Children(
            Ui.Node("Root")
                .Anchor(0, 0.5f)
                .At(UiKit.SpaceL, 0)
                .Size(60, 60)
                .Children(HubArt.Icon("Image", "advert", UiKit.Lantern).Anchor(0.5f, 0.5f))
        );
        // The label starts as the text's number in digits, "61022", not as words, and the window
        // never writes to it; LanguageTextPatch is added to this label for that reason.
        var start = UiKit.MainButton(StartButton, TextIds.StartPlay.ToString(CultureInfo.InvariantCulture));
        var startLabel = start.Transform.Find(UiKit.LabelName)!.SceneObject;
        startLabel.Name = RewardArt.DeclineLabel;
        startLabel.AddComponent<LanguageTextPatch>();
        var tickBox = UiKit.SecondaryButton(TickBoxButton, "");
        tickBox.Transform.Find(UiKit.LabelName)!.SceneObject.Name = TickBoxLabel;
        // The two toggles lie in the same spot, so only one may be visible; the window's click
        // handler reads whichever is active.
        tickBox.Children(TickBox("ToggleWX"), TickBox("ToggleWXP").Hidden());
        // The height holds one main button, one secondary button and one gap, which fits the two
        // buttons left visible. Showing a third needs more height. The offer and the start must
        // stay the first two children, because Refresh swaps them by sibling index.
        return Ui.Node("ButtonRoot")
            .Anchors(Vector2.Zero, new(1, 0))
            .Pivot(0.5f, 0)
            .At(0, UiKit.SpaceXL)
            .Size(0, UiKit.MainButtonSize.Y + UiKit.SecondaryButtonSize.Y + UiKit.SpaceM)
            .With<VerticalLayoutGroup>(g =>
            {
                g.Spacing = UiKit.SpaceM;
                g.ChildAlignment = TextAnchor.MiddleCenter;
            })
            .Children(
                video,
                start,
                tickBox.Hidden(),
                UiKit.SecondaryButton(PlainCloseButton, "").Hidden(),
                UiKit.SecondaryButton(PlainOfferButton, "").Hidden()
            );
    }

    static SceneObject TickBox(string name)
    {
        var tick = HubArt.Icon("Tick", "tick", UiKit.Lantern).Anchor(0.5f, 0.5f);
        return HubArt
            .Icon(name, "tickbox", UiKit.Night)
            .Anchor(0, 0.5f)
            .At(UiKit.SpaceL, 0)
            .Children(tick)
            .With<Toggle>(t =>
            {
                // The mark is assigned before the state, so the toggle already knows its tick
                // picture when it is switched on. It starts ticked, so a click on an untouched
                // button takes the offer.
                t.Mark = tick.GetComponent<Image>();
                t.SetIsOnWithoutNotify(true);
            });
    }
}
