/*
 * Lays out the skin-trial wheel's window in code: a turning disc with its creatures, a fixed
 * pointer, the gold counter, the advert box and the buttons. The slots are created without
 * positions, and LayOut places them on their circle when the window is enabled. SetUIObject later
 * finds the parts by the names and paths used here, such as "MainRoot/Bg/Turnplate" and
 * "MainRoot/Root/Toggle", so a rename has to be made on both sides.
 */
using Skidlight.Engine;

namespace Skidlight.Game;

public sealed partial class TurnplateWXWindow
{
    /// <summary>
    /// The template and the window's lookups share these names, so the two cannot drift apart.
    /// </summary>
    const string BtnFree = "Btn-Free";
    const string TextGold = "Text-Gold";
    const string TextFree = "TextFree";
    const string BtnClose = "Btn_Close";

    /// <summary>
    /// Used by LayOut, not by the template. With six slots 60 degrees apart, neighbouring centres
    /// are also 250 apart, and each centre lies 110 inside the edge of the 720 wide disc.
    /// </summary>
    const float SlotRadius = 250;
    /// <summary>
    /// The distance from the window's top to the wheel's. The wheel's centre is at 360 + 720 / 2 =
    /// 720 and its lower edge at 1080; the advert row and the gold counter are placed from the same
    /// constants and move with it.
    /// </summary>
    const float WheelTop = 360;
    const float WheelSide = 720;
    const float SlotSide = 28 * UiKit.Pixel;
    const float CreatureSide = 24 * UiKit.Pixel;

    /// <summary>Registers the template: title and gold, the wheel of six creatures under its pointer, the advert box and the buttons.</summary>
    internal static void RegisterTemplate(Resources resources) =>
        resources.Template(GlobalConfig.windowPath[WindowName.TurnplateWXWindow], () =>
            UiKit.PopWindow(
                "TurnplateWXWindow",
                960,
                1584,
                EconomyArt.Title(TextIds.SkinTrialTitle),
                RewardArt
                    .Label(TextFree, TextIds.SkinTrialHint, UiKit.TextSmall, UiKit.Dusk)
                    .With<Text>(t => t.Wrap = true)
                    .Anchor(0.5f, 1)
                    .At(0, -UiKit.SpaceL - UiKit.TextTitle - UiKit.SpaceL)
                    .Size(816, 2 * UiKit.TextSmall + UiKit.SpaceS),
                GoldTag(),
                Wheel().Anchor(0.5f, 1).At(0, -WheelTop - WheelSide / 2),
                Ui.Node("Root")
                    .Anchor(0.5f, 1)
                    .At(0, -WheelTop - WheelSide - UiKit.SpaceL)
                    .Size(816, UiKit.SpaceL)
                    .Children(Tick()),
                EconomyArt.ButtonColumn(
                    UiKit.MainButtonSize.Y + UiKit.SecondaryButtonSize.Y + UiKit.SpaceM,
                    RewardArt.WithAdvertBadge(UiKit.MainButton(BtnFree, "")),
                    UiKit.SecondaryButton(BtnClose, "").LabelFromId(TextIds.LuckyBoxNoThanks),
                    UiKit.MainButton("Btn_Video", "").Hidden()
                ),
                UiKit.CloseButton().Hidden()
            )
        );

    // Beside the pointer, at the right, so that the title and the wheel keep the middle.
    static SceneObject GoldTag()
    {
        // Sits above the wheel's top edge, since 96 + SpaceS is taken back from WheelTop.
        var tag = UiKit
            .Counter("GoldTag", CounterIcon.Gold, "0")
            .Anchor(1, 1)
            .Pivot(1, 1)
            .At(-UiKit.SpaceL, -WheelTop + 96 + UiKit.SpaceS);
        // The counter's number gets the name that SetUIObject looks up, which lets RefreshGold
        // write to it.
        tag.Transform.Find(UiKit.CounterNumber)!.SceneObject.Name = TextGold;
        return tag;
    }

    // A dark disc with six plates on it; the disc turns, the pointer above it stands still.
    static SceneObject Wheel()
    {
        // Both sprites may be missing; plain coloured squares then take their place and the wheel
        // still works.
        var disc = App.Current.Resources.Load<Sprite>("Sprites/economy/disc");
        var turnplate = Ui.Image("Turnplate", disc, disc is null ? UiKit.Night : Color.White)
            .With<Image>(i => i.RaycastTarget = false)
            .Size(WheelSide, WheelSide);
        var plate = App.Current.Resources.Load<Sprite>("Sprites/economy/plate");
        // The order of the children is the order of SlotSkins, and the draw relies on it: index 1
        // is skin 1013, shown with picture 13 and placed 60 degrees clockwise from the top. Add
        // nothing else to the disc, because LayOut divides the circle by the child count; a
        // seventh child would give steps of about 51 degrees while the spin still aims in steps of
        // 60.
        for (var i = 0; i < SlotSkins.Length; i++)
            turnplate.Children(
                Ui.Image("Slot" + Invariant.Text(i), plate, plate is null ? UiKit.Dusk : Color.White)
                    .Size(SlotSide, SlotSide)
                    .With<Image>(img => img.RaycastTarget = false)
                    .Children(
                        Ui.Image("Icon", RewardArt.Icon(SkinArt.IconPath(SlotSkins[i] % 100)), Color.White)
                            .Size(CreatureSide, CreatureSide)
                            .With<Image>(img => img.RaycastTarget = false)
                    )
            );
        // A sibling of the disc and not its child, so it does not turn along. Its foot lies SpaceS
        // inside the wheel's top edge, pointing at slot 0 before a spin.
        var pointer = RewardArt.Sprite("pointer");
        return Ui.Node("Bg")
            .Size(WheelSide, WheelSide)
            .Children(
                turnplate,
                Ui.Image("Pointer", pointer, UiKit.Lantern)
                    .Anchor(0.5f, 1)
                    .Pivot(0.5f, 0)
                    .At(0, -UiKit.SpaceS)
                    .Size(11 * UiKit.Pixel, 9 * UiKit.Pixel)
            );
    }

    // The box is ticked by default: the wheel spins for an advert; unticked, the level starts without a trial.
    static SceneObject[] Tick()
    {
        // Handed to the toggle below as its Mark, the part that shows the tick.
        var mark = Ui.Image("Mark", color: UiKit.Lantern).Stretch(UiKit.SpaceS);
        return
        [
            Ui.Image("Toggle", color: UiKit.Night)
                .Anchor(0, 0.5f)
                .At(UiKit.SpaceL, 0)
                .Size(UiKit.SpaceL, UiKit.SpaceL)
                .Children(mark)
                .With<Toggle>(t =>
                {
                    // The starting tick is set without raising OnValueChanged; the spin label gets
                    // its first text from OnEnable instead.
                    t.Mark = mark.GetComponent<Image>();
                    t.SetIsOnWithoutNotify(true);
                }),
            RewardArt
                .Label("TickLabel", TextIds.SkinTrialTick, UiKit.TextSmall, UiKit.Moonlight)
                .With<Text>(t => t.Alignment = TextAnchor.MiddleLeft)
                .Stretch(UiKit.SpaceXL, 0, 0, 0),
        ];
    }
}
