/*
 * Builds the energy box's panel from the parts the resource offers share, then adapts the prize to
 * energy. The names given to the nodes here are the ones the window looks its texts and buttons up
 * by, so a rename must reach both sides. The kit's close button starts hidden, because the window
 * chooses between it and the lower one at each opening.
 */
using Skidlight.Engine;

namespace Skidlight.Game;

public sealed partial class EnergyBoxWindow
{
    const string TextEnergy = "Text-Energy";
    const string BtnClose = "Btn_Close";
    const string BtnVideo = "Btn_Video";

    /// <summary>Registers the template: the title, the energy counter, the box's 33 energy, and the advert and close buttons.</summary>
    internal static void RegisterTemplate(Resources resources) =>
        resources.Template(GlobalConfig.windowPath[WindowName.EnergyBoxWindow], () =>
        {
            var window = UiKit.PopWindow(
                "EnergyBoxWindow",
                864,
                1152,
                EconomyArt.Title(TextIds.EnergyBoxTitle),
                Ui.Node("Energy")
                    .Anchor(0.5f, 1)
                    .At(0, -222)
                    .Size(288, 96)
                    .Children(EconomyArt.Counter("Tag", CounterIcon.Energy, TextEnergy).Stretch()),
                ShopArt.Prize("ResIcon", "Count", TextIds.EnergyBoxHint),
                EconomyArt.ButtonColumn(
                    UiKit.MainButtonSize.Y + UiKit.SecondaryButtonSize.Y + UiKit.SpaceM,
                    RewardArt
                        .WithAdvertBadge(UiKit.MainButton(BtnVideo, ""))
                        .LabelFromId(TextIds.OfferWatch)
                        .LabelNamed(RewardArt.OfferLabel),
                    UiKit
                        .SecondaryButton(BtnClose, "")
                        .LabelFromId(TextIds.OfferNoThanks)
                        .LabelNamed(RewardArt.DeclineLabel)
                ),
                UiKit.CloseButton().Hidden()
            );
            // The shared prize is drawn with the gold icon and a "0", so both are replaced here.
            // The paths follow the names passed to Prize, and a wrong one fails when the template
            // is built.
            var prize = window.Transform.Find(UiKit.PanelName + "/Prize")!;
            prize.Find("Glow/ResIcon")!.SceneObject.GetComponent<Image>()!.Sprite = UiKit.Sprite("energy");
            // Taken from the constant that the grant uses, so the panel reads "+33" and 33 is what
            // is paid.
            prize.Find("Count")!.SceneObject.GetComponent<Text>()!.Value = "+" + Invariant.Text(BoxEnergy);
            return window;
        });
}
