using Skidlight.Engine;

namespace Skidlight.Game;

public sealed partial class CommonRewardWindow
{
    const string CountName = "Count";
    const string Desc = "Desc";
    const string NameText = "Name";
    const string TextMul = "TextMul";
    const string ResIcon = "ResIcon";
    const string BtnVideo = "Btn_Video";
    const string BtnClose = "Btn_Close";

    /// <summary>Registers the template: the item's icon on a glow, its count and name, the multiplier offer and the close buttons.</summary>
    internal static void RegisterTemplate(Resources resources) =>
        resources.Template(GlobalConfig.windowPath[WindowName.CommonRewardWindow], () => UiKit.PopWindow(
                "CommonRewardWindow",
                864,
                1104,
                Ui.Node("Bg").Stretch(),
                EconomyArt.Title(TextIds.RewardTitle),
                RewardArt
                    .Well("Glow")
                    .Anchor(0.5f, 1)
                    .At(0, -360)
                    .Size(336, 336)
                    .Children(RewardArt.Image(ResIcon, UiKit.Sprite("gold"), UiKit.Lantern, 192)),
                Ui.Text(CountName, "0", UiKit.TextTitle, UiKit.Lantern).Anchor(0.5f, 1).At(0, -600).Size(768, 96),
                Ui.Text(NameText, "", UiKit.TextBody, UiKit.Moonlight).Anchor(0.5f, 1).At(0, -684).Size(768, 72),
                Ui.Text(Desc, "", UiKit.TextSmall, UiKit.Dusk).Anchor(0.5f, 1).At(0, -744).Size(768, 48),
                // Alone, the collect button stands in the middle of the space that the offer shares with it.
                EconomyArt
                    .ButtonColumn(
                        288,
                        RewardArt.AdvertButton(BtnVideo, TextMul).Hidden(),
                        UiKit.SecondaryButton(BtnClose, "").LabelFromId(TextIds.ResultCollect)
                    )
                    .Aligned(TextAnchor.MiddleCenter),
                UiKit.CloseButton().Hidden()
            ));
}
