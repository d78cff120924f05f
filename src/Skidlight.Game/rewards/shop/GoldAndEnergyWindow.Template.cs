/*
 * Builds one panel that serves both the gold and the energy offer. The two headers lie over each
 * other with energy hidden, and the window shows one of them at each opening and sets the prize's
 * icon and amount to match. The subscribe button starts hidden, so the button column's height
 * allows for two buttons only.
 */
using Skidlight.Engine;

namespace Skidlight.Game;

public sealed partial class GoldAndEnergyWindow
{
    const string Count = "Count";
    /// <summary>
    /// Each header's counter has a text name of its own, so the window can fill both whichever one
    /// is showing.
    /// </summary>
    const string TextGold = "Text-Gold";
    const string TextEnergy = "Text-Energy";
    const string ResIcon = "ResIcon";
    const string BtnClose = "Btn_Close";
    const string BtnVideo = "Btn_Video";

    /// <summary>Registers the template: a gold and an energy header, the amount on its glow, and the advert and close buttons.</summary>
    internal static void RegisterTemplate(Resources resources) =>
        resources.Template(GlobalConfig.windowPath[WindowName.GoldAndEnergyWindow], () =>
            UiKit.PopWindow(
                "GoldAndEnergyWindow",
                864,
                1152,
                Ui.Node("Bg").Stretch(),
                Header("Gold", TextIds.OfferGoldTitle, CounterIcon.Gold, TextGold),
                Header("Energy", TextIds.OfferEnergyTitle, CounterIcon.Energy, TextEnergy).Hidden(),
                ShopArt.Prize(ResIcon, Count, TextIds.OfferHint),
                EconomyArt.ButtonColumn(
                    UiKit.MainButtonSize.Y + UiKit.SecondaryButtonSize.Y + UiKit.SpaceM,
                    RewardArt.WithAdvertBadge(UiKit.MainButton(BtnVideo, "")).LabelFromId(TextIds.OfferWatch),
                    UiKit.SecondaryButton(BtnClose, "").LabelFromId(TextIds.OfferNoThanks),
                    Ui.Image("Btn_Subscribe", color: UiKit.Dusk).With<SubscribeBtn>().Size(432, 120).Hidden()
                ),
                UiKit.CloseButton().Hidden()
            )
        );

    /// <summary>
    /// The header stretches over the whole panel, so the title and counter of either offer land in
    /// the same place. Its name is part of the path the window finds it by, as in "MainRoot/Gold".
    /// </summary>
    static SceneObject Header(string name, int titleId, CounterIcon icon, string countName) =>
        Ui.Node(name)
            .Stretch()
            .Children(
                EconomyArt.Title(titleId),
                EconomyArt.Counter("Tag", icon, countName).Anchor(0.5f, 1).At(0, -222)
            );
}
