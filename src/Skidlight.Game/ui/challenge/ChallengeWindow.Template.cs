/*
 * Lays out the hub's endless tab and names the nodes that the window's logic fills and wires. The
 * title, note, picture and records card hang from the top of the column, while the two buttons
 * rise from its foot, so a taller screen only widens the space between them. SetUIObject finds the
 * named texts and buttons, RegisterUIEvent attaches the clicks, and RefreshPlayerInfo writes the
 * records once on opening and again after the server's reply or failure.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

public sealed partial class ChallengeWindow
{
    /// <summary>
    /// Shared by the title, the note and the records card, so their edges line up. Records divides
    /// this width between two blocks of 288, which no longer fit side by side if it drops below
    /// 576.
    /// </summary>
    const float CardWidth = 624;

    const string StartButton = "Btn_Start";
    /// <summary>
    /// Its click opens the ranking only once the rank is no longer 0; before that the player gets a
    /// floating tip.
    /// </summary>
    const string RankButton = "RankBtn";
    /// <summary>
    /// Holds label and number in one combined string, so it starts empty, while the score and rank
    /// have separate labels and start at "0".
    /// </summary>
    const string MaxLevelText = "MaxLevelDesc";
    const string BestScoreText = "MaxScore";
    /// <summary>
    /// Receives "100000+" when the rank is -1, otherwise the number itself, including 0 before an
    /// answer.
    /// </summary>
    const string RankText = "Rank";

    // The hub's mode row stands above its tab bar; the window's buttons stay clear of it.
    const float ModeRowTop = 400;

    /// <summary>Registers the template: the title over the climbing steps, the three records in a card, the start and the ranking.</summary>
    /// <remarks>It fills the column between the hub's side buttons, under its top bar and above its mode row.</remarks>
    internal static void RegisterTemplate(Resources resources) =>
        resources.Template(GlobalConfig.windowPath[WindowName.ChallengeWindow], () =>
            Ui.Node("ChallengeWindow")
                .Stretch()
                .Children(
                    Ui.Node("MainRoot")
                        .Stretch(0, ModeRowTop, 0, StickWindowTemplate.TopHeight)
                        .Children(
                            RewardArt
                                .Label("Title", TextIds.ChallengeTitle, UiKit.TextTitle, UiKit.Lantern)
                                .Anchor(0.5f, 1)
                                .Pivot(0.5f, 1)
                                .At(0, -UiKit.SpaceL)
                                .Size(CardWidth, UiKit.TextTitle + UiKit.SpaceM),
                            RewardArt
                                .Label("Note", TextIds.ChallengeNote, UiKit.TextSmall, UiKit.Dusk)
                                .Anchor(0.5f, 1)
                                .Pivot(0.5f, 1)
                                .At(0, -156)
                                .Size(CardWidth, 48),
                            OnlineArt
                                .Image("Steps", "floor", UiKit.Dusk, 192)
                                .Anchor(0.5f, 1)
                                .Pivot(0.5f, 1)
                                .At(0, -240),
                            Records().Anchor(0.5f, 1).Pivot(0.5f, 1).At(0, -468),
                            UiKit
                                .MainButton(StartButton, "")
                                .LabelFromId(TextIds.ChallengeStart)
                                .Anchor(0.5f, 0)
                                .Pivot(0.5f, 0)
                                .At(0, 192),
                            UiKit
                                .SecondaryButton(RankButton, "")
                                .LabelFromId(TextIds.ChallengeRanking)
                                .Anchor(0.5f, 0)
                                .Pivot(0.5f, 0)
                                .At(0, UiKit.SpaceL)
                        )
                )
        );

    /// <summary>
    /// The two records centre on 156 and 468 of the card's 624 units, leaving 24 between them and
    /// 12 at each edge. Record sets a bottom pivot, so the offset here is the gap below each block.
    /// Inside a block the value takes 0 to 96 and the label 108 to 156, with the icon hanging from
    /// the top at 264. The upper line's negative width trims SpaceL from both sides of the card.
    /// </summary>
    static SceneObject Records() =>
        UiKit
            .Panel("Records", CardWidth, 432)
            .Children(
                Ui.Text(MaxLevelText, "", UiKit.TextBody, UiKit.Moonlight)
                    .Anchors(new(0, 1), Vector2.One)
                    .Pivot(0.5f, 1)
                    .At(0, -UiKit.SpaceL)
                    .Size(-2 * UiKit.SpaceL, 72),
                Record("ScoreRoot", "trophy", TextIds.ChallengeBestScore, BestScoreText)
                    .Anchor(0.25f, 0)
                    .At(0, UiKit.SpaceL),
                Record("RankRoot", "up", TextIds.ChallengeRank, RankText).Anchor(0.75f, 0).At(0, UiKit.SpaceL)
            );

    // One record: its icon, its label and its value in the lantern colour.
    static SceneObject Record(string name, string icon, int label, string value) =>
        Ui.Node(name)
            .Pivot(0.5f, 0)
            .Size(288, 264)
            .Children(
                OnlineArt.Image("Icon", icon, UiKit.Lantern).Anchor(0.5f, 1).Pivot(0.5f, 1).At(0, 0),
                RewardArt
                    .Label("Label", label, UiKit.TextSmall, UiKit.Dusk)
                    .Anchor(0.5f, 0)
                    .Pivot(0.5f, 0)
                    .At(0, 108)
                    .Size(288, 48),
                Ui.Text(value, "0", UiKit.TextTitle, UiKit.Lantern)
                    .Anchor(0.5f, 0)
                    .Pivot(0.5f, 0)
                    .At(0, 0)
                    .Size(288, 96)
            );
}
