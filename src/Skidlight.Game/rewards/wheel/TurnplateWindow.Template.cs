using Skidlight.Engine;

namespace Skidlight.Game;

public sealed partial class TurnplateWindow
{
    const string BtnFree = "Btn-Free";
    const string BtnClose = "Btn_Close";
    const string BtnVideo = "Btn_Video";
    const string TextGold = "Text-Gold";
    const string TextFree = "TextFree";
    const string TextClose = "TextClose";

    const float WheelTop = -312;

    /// <summary>Registers the window's template and the slot template: the gold counter, the wheel under its pointer, and the buttons.</summary>
    internal static void RegisterTemplate(Resources resources)
    {
        resources.Template(GlobalConfig.windowPath[WindowName.TurnplateWindow], () => UiKit.PopWindow(
                "TurnplateWindow",
                960,
                1368,
                EconomyArt.Title(TextIds.WheelTitle),
                EconomyArt.Counter("Gold", CounterIcon.Gold, TextGold).Anchor(0.5f, 1).At(0, -222),
                Ui.Node("Bg")
                    .Anchor(0.5f, 1)
                    .Pivot(0.5f, 1)
                    .At(0, WheelTop)
                    .Size(600, 660)
                    .Children(
                        EconomyArt.Image("Turnplate", "wheel", 600).Anchor(0.5f, 0).At(0, 300),
                        // The pointer overlaps the rim at the top, where the won slot comes to rest.
                        EconomyArt.Image("Pointer", "wheel_pointer").Anchor(0.5f, 1).Pivot(0.5f, 1).At(0, 0)
                    ),
                EconomyArt.ButtonColumn(
                    UiKit.MainButtonSize.Y + UiKit.SecondaryButtonSize.Y + UiKit.SpaceM,
                    RewardArt
                        .WithAdvertBadge(UiKit.MainButton(BtnVideo, ""))
                        .LabelFromId(TextIds.WheelMoreSpins)
                        .LabelNamed(RewardArt.OfferLabel)
                        .Hidden(),
                    UiKit.MainButton(BtnFree, "").LabelNamed(TextFree),
                    UiKit.SecondaryButton(BtnClose, "").LabelFromId(TextIds.WheelClose).LabelNamed(TextClose),
                    RewardArt.TickBoxButton()
                ),
                UiKit.CloseButton().Hidden()
            ));
        resources.Template("UI/Prefabs/TurnplateWindow/AwardItem", Slot);
    }

    // One slot: the prize icon, its count below and, for chips, the name above, all upright at the top of the slot.
    // The name keeps to one line as wide as the slot's wedge allows there, so that a long one never folds down
    // over the icon or up into the rim.
    static SceneObject Slot() =>
        Ui.Node("AwardItem")
            .Size(168, 192)
            .Children(
                // The slot colours its icon by the prize's colour type.
                RewardArt.Image("Image", UiKit.Sprite("gold"), UiKit.Lantern, 72).At(0, 0).With<UIColorControl>(),
                Ui.Text("Text", "0", UiKit.TextBody, UiKit.Moonlight).At(0, -66).Size(168, 48),
                Ui.Node("Root")
                    .At(0, 54)
                    .Size(NameWidth, 24)
                    .Children(
                        Ui.Text("Title", "", UiKit.TextSmall, UiKit.Lantern).Stretch().With<Text>(t => t.Wrap = false)
                    )
            );

    /// <summary>The width of a slot's name line: the wedge's width at that height, less a margin on each side.</summary>
    internal const float NameWidth = 216;
}
