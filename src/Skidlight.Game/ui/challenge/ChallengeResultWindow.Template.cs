/*
 * Lays out the endless run's result pop-up and names the nodes that the rest of the class works
 * with. RegisterTemplate hands over a builder that composes the panel from the helpers below.
 * SetUIObject later finds the texts, buttons and badge by these constants, and OnEnable writes the
 * run's figures into them. Until then the texts are empty or show "+0", so a renamed node would
 * leave its placeholder on screen.
 */
using Skidlight.Engine;

namespace Skidlight.Game;

public sealed partial class ChallengeResultWindow
{
    const string VideoGoldBtn = "VideoGoldBtn";
    const string BtnClose = "Btn_Close";
    const string BtnShare = "Btn_Share";
    /// <summary>
    /// Line names its row by adding "Row", so Desc1Row holds the text Desc1 and the two names stay
    /// distinct for a lookup.
    /// </summary>
    const string DescLevel = "Desc1";
    const string DescScore = "Desc2";
    const string DescTime = "Desc3";
    const string GoldCount = "GoldCount";
    const string ChipCount = "ChipCount";
    const string ChipName = "ChipName";
    const string Bg = "Bg";
    const string Root = "Root";
    const string NewBg = "NewBg";
    /// <summary>
    /// Both paths pass through the panel that PopWindow puts around its content. They must follow
    /// the nesting in RegisterTemplate, or Node no longer finds the background or the badge.
    /// </summary>
    const string BgPath = UiKit.PanelName + "/" + Bg;
    const string NewBgPath = UiKit.PanelName + "/" + Root + "/" + NewBg;

    const float PanelWidth = 960;
    const float PanelHeight = 1440;

    /// <summary>Registers the template: title, the new-best badge, the run's three lines, the two rewards and the buttons.</summary>
    internal static void RegisterTemplate(Resources resources) =>
        resources.Template(GlobalConfig.windowPath[WindowName.ChallengeResultWindow], () =>
            UiKit.PopWindow(
                "ChallengeResultWindow",
                PanelWidth,
                PanelHeight,
                Ui.Node(Bg).Stretch(),
                EconomyArt.Title(TextIds.ChallengeResultTitle),
                Ui.Node(Root)
                    .Stretch()
                    .Children(
                        NewBadge().Anchor(0.5f, 1).At(0, -216),
                        Line(DescLevel, "floor").Anchor(0.5f, 1).At(0, -372),
                        Line(DescScore, "trophy").Anchor(0.5f, 1).At(0, -492),
                        Line(DescTime, "clock").Anchor(0.5f, 1).At(0, -612),
                        Rewards().Anchor(0.5f, 1).At(0, -816)
                    ),
                Buttons().Anchor(0.5f, 0).Pivot(0.5f, 0).At(0, UiKit.SpaceL)
            )
        );

    /// <summary>
    /// Hidden until OnEnable compares scores. Only a score above the stored best shows it: with a
    /// best of 500, a run of 500 leaves it hidden and 501 shows it.
    /// </summary>
    static SceneObject NewBadge() =>
        Ui.Image(
                NewBg,
                UiKit.Sprite("button_main"),
                UiKit.Sprite("button_main") is null ? UiKit.Lantern : Color.White,
                sliced: true
            )
            .With<Image>(i => i.PixelScale = UiKit.Pixel)
            .Size(336, 84)
            .Children(
                RewardArt
                    .Label("Text", TextIds.ChallengeNewBest, UiKit.TextBody, UiKit.Night)
                    .Stretch(UiKit.SpaceS, 6, UiKit.SpaceS, 0)
            )
            .Hidden();

    /// <summary>
    /// The text starts at 120, clear of the 72-unit icon placed at 48, and is left-aligned so the
    /// three rows line up. The rows are 120 apart and 96 high, leaving 24 between them.
    /// </summary>
    static SceneObject Line(string name, string icon) =>
        Ui.Node(name + "Row")
            .Size(768, 96)
            .Children(
                OnlineArt.Image("Icon", icon, UiKit.Dusk, 72).Anchor(0, 0.5f).At(48, 0),
                Ui.Text(name, "", UiKit.TextBody, UiKit.Moonlight, TextAnchor.MiddleLeft).Stretch(120, 0, 0, 0)
            );

    /// <summary>
    /// Anchors at a quarter and three quarters of 816 put the wells 408 apart; at 360 wide they
    /// leave a gap of 48. The name hangs under the chip's well alone, since the chip is drawn at
    /// random per window.
    /// </summary>
    static SceneObject Rewards() =>
        Ui.Node("Rewards")
            .Size(816, 216)
            .Children(
                Reward("Gold", RewardArt.CoinIcon, GoldCount).Anchor(0.25f, 0.5f),
                Reward("Chip", RewardArt.ChipIcon, ChipCount).Anchor(0.75f, 0.5f),
                Ui.Text(ChipName, "", UiKit.TextSmall, UiKit.Dusk).Anchor(0.75f, 0).At(0, -UiKit.SpaceM).Size(384, 48)
            );

    /// <summary>
    /// The count argument becomes the text node's name, which is how Txt tells the gold amount from
    /// the chip amount.
    /// </summary>
    static SceneObject Reward(string name, string iconPath, string count) =>
        RewardArt
            .Well(name)
            .Size(360, 144)
            .Children(
                RewardArt.Image("Icon", RewardArt.Icon(iconPath), UiKit.Lantern).Anchor(0, 0.5f).At(UiKit.SpaceXL, 0),
                Ui.Text(count, "+0", UiKit.TextBody, UiKit.Lantern).Stretch(UiKit.SpaceXL + 72, 0, UiKit.SpaceM, 0)
            );

    static SceneObject Buttons() =>
        Ui.Node("ButtonRoot")
            .Size(UiKit.MainButtonSize.X, 312)
            .With<VerticalLayoutGroup>(g =>
            {
                g.Spacing = UiKit.SpaceM;
                // The stack packs against the panel's foot, so spare height in the 312 units stays
                // above the buttons.
                g.ChildAlignment = TextAnchor.LowerCenter;
            })
            .Children(
                RewardArt.WithAdvertBadge(UiKit.MainButton(VideoGoldBtn, "")).LabelFromId(TextIds.ChallengeDouble),
                UiKit.SecondaryButton(BtnClose, "").LabelFromId(TextIds.ChallengeCollect),
                UiKit.SecondaryButton(BtnShare, "Share").Hidden()
            );
}
