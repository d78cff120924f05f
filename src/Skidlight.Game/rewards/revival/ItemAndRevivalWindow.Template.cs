/*
 * Builds the pop-up shared by two offers, reviving after a death and using a power-up, and
 * registers it under the window's path. Texts that depend on the offer start empty, while the
 * clock and the fixed labels have their content from the start. The column holds two sets of
 * choices: an advert button, a decline button and a tick box that are visible at first, and a
 * hidden pair with fixed revive and give-up labels.
 */
using Skidlight.Engine;

namespace Skidlight.Game;

public sealed partial class ItemAndRevivalWindow
{
    const string LeftBtn = "LeftBtn";
    /// <summary>
    /// Carries the suffix because BtnClose is already a method of this class, and a constant cannot
    /// share its name.
    /// </summary>
    const string BtnCloseName = "Btn_Close";
    const string TCloseBtn = "TCloseBtn";
    const string TVideoBtn = "TVideoBtn";
    /// <summary>
    /// The three icons stand in one row, 144 wide and centred at -204, 0 and 204, which leaves 60
    /// between neighbours.
    /// </summary>
    const string Chip = "Chip";
    const string AddName = "Add";
    const string ShieldName = "Shield";
    const string Desc = "Desc";
    /// <summary>
    /// The number is right-aligned in the first 132 units of the 432 wide clock and its label
    /// starts at 144, so going from two digits to one leaves the gap of 12 unchanged.
    /// </summary>
    const string Cutdown = "Cutdown";

    /// <summary>Registers the template: title, the offer's icons, its description, the seconds left and the two choices.</summary>
    internal static void RegisterTemplate(Resources resources) =>
        resources.Template(GlobalConfig.windowPath[WindowName.ItemAndRevivalWindow], () =>
            UiKit.PopWindow(
                "ItemAndRevivalWindow",
                864,
                1200,
                Ui.Node("Bg").Stretch(),
                UiKit.Title(""),
                Ui.Node("Icons")
                    .Anchor(0.5f, 1)
                    .At(0, -300)
                    .Size(624, 192)
                    .Children(
                        RewardArt.Image(Chip, RewardArt.Sprite("revive"), UiKit.Lantern, 144).At(-204, 0),
                        RewardArt.Image(AddName, RewardArt.Sprite("plus"), UiKit.Moonlight, 144),
                        RewardArt.Image(ShieldName, RewardArt.Sprite("shield"), UiKit.Dusk, 144).At(204, 0)
                    ),
                Ui.Text(Desc, "", UiKit.TextBody, UiKit.Moonlight)
                    .Anchor(0.5f, 1)
                    .At(0, -504)
                    .Size(720, 168)
                    .With<Text>(t => t.Wrap = true),
                RewardArt
                    .Well("Clock")
                    .Anchor(0.5f, 1)
                    .At(0, -684)
                    .Size(432, 96)
                    .Children(
                        Ui.Text(Cutdown, "10", UiKit.TextBody, UiKit.Lantern, TextAnchor.MiddleRight)
                            .Stretch(0, 0, 300, 0),
                        RewardArt
                            .Label("Seconds", TextIds.OfferSecondsLeft, UiKit.TextBody, UiKit.Dusk)
                            .With<Text>(t => t.Alignment = TextAnchor.MiddleLeft)
                            .Stretch(144, 0, UiKit.SpaceM, 0)
                    ),
                EconomyArt.ButtonColumn(
                    288,
                    RewardArt.AdvertButton(LeftBtn, RewardArt.OfferLabel),
                    UiKit
                        .SecondaryButton(BtnCloseName, "")
                        .Children(
                            Ui.Text(RewardArt.DeclineLabel, "", UiKit.TextBody, UiKit.Moonlight).Stretch(UiKit.SpaceM)
                        ),
                    RewardArt.TickBoxButton(),
                    UiKit.MainButton(TVideoBtn, "").LabelFromId(TextIds.OfferRevive).Hidden(),
                    UiKit.SecondaryButton(TCloseBtn, "").LabelFromId(TextIds.OfferGiveUp).Hidden()
                ),
                UiKit.CloseButton().Hidden()
            )
        );
}
