/*
 * Builds the pop-up from which a city run starts and the row that its province list copies.
 * SetUIObject reaches the button, the own-province line and the list's content by node name and
 * path, so names and nesting here must agree with it. The list and the line stay empty until
 * RankingList gets a usable answer. The price on the button is read from the same RunCost that
 * Begin checks, so the two change together.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

public sealed partial class CityModeWindow
{
    const string BtnBegin = "BtnBegin";
    const string Desc = "Desc";

    const float PanelWidth = 984;
    const float PanelHeight = 1632;

    /// <summary>Registers the window's template (the lantern town, the province list, the own-province line, the start) and the row template.</summary>
    internal static void RegisterTemplate(Resources resources)
    {
        // Stretch takes its insets as left, bottom, right, top: Root's 408 at the bottom clears
        // the own-province line, which ends at 276 + 96 = 372, and Bg's 120 at the top clears the
        // 96-high heading. The list's content is named ContentRank because SetUIObject's path ends
        // in that name.
        resources.Template(GlobalConfig.windowPath[WindowName.CityModeWindow], () => UiKit.PopWindow(
                "CityModeWindow",
                PanelWidth,
                PanelHeight,
                EconomyArt.Title(TextIds.CityTitle),
                OnlineArt.Image("Town", "city", UiKit.Dusk, 96).Anchor(0, 1).At(UiKit.SpaceXL, -90),
                RewardArt
                    .Label("Note", TextIds.CityNote, UiKit.TextSmall, UiKit.Dusk)
                    .Anchor(0.5f, 1)
                    .At(0, -168)
                    .Size(816, 48),
                Ui.Node("Root")
                    .Stretch(UiKit.SpaceL, 408, UiKit.SpaceL, 228)
                    .Children(
                        Ui.Node("Rank")
                            .Stretch()
                            .Children(
                                // The list's heading: the ranking has no other page, so it is no button.
                                RewardArt
                                    .Label("RankTitle", TextIds.CityRanking, UiKit.TextBody, UiKit.Moonlight)
                                    .Anchor(0.5f, 1)
                                    .Pivot(0.5f, 1)
                                    .Size(480, 96),
                                Ui.Node("Bg").Stretch(0, 0, 0, 120).Children(OnlineArt.List("ContentRank").Stretch())
                            )
                    ),
                Ui.Text(Desc, "", UiKit.TextBody, UiKit.Lantern)
                    .With<Text>(t => t.RichText = false)
                    .Anchors(Vector2.Zero, new(1, 0))
                    .Pivot(0.5f, 0)
                    .At(0, 276)
                    .Size(-2 * UiKit.SpaceL, 96),
                BeginButton().Anchor(0.5f, 0).Pivot(0.5f, 0).At(0, UiKit.SpaceL + UiKit.SpaceM),
                UiKit.CloseButton()
            ));
        // FillRow adds the CityRankItem component to each copy. With a null itemPrefab,
        // RankingList makes no rows but still passes on the own province's rank.
        resources.Template(itemRes, () => OnlineArt.RankRow("CityRankItem"));
    }

    // The start shows its price: the energy bolt and the run's cost beside the label.
    static SceneObject BeginButton() =>
        UiKit
            .MainButton(BtnBegin, "")
            .LabelFromId(TextIds.CityBegin)
            .Children(
                RewardArt.Image("Energy", UiKit.Sprite("energy"), UiKit.Night, 72).Anchor(1, 0.5f).At(-120, 0),
                Ui.Text("Cost", Invariant.Text(RunCost), UiKit.TextBody, UiKit.Night)
                    .Anchor(1, 0.5f)
                    .At(-60, 0)
                    .Size(48, 72)
            );
}
