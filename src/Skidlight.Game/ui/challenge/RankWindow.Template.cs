/*
 * Builds the ranking pop-up and the row that its list copies; SetUIObject finds the list's content
 * and the own-rank line by node name and path, so a rename or a change of nesting here must be
 * matched there.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

public sealed partial class RankWindow
{
    const string SelfRank = "SelfRank";

    const float PanelWidth = 984;
    const float PanelHeight = 1584;

    /// <summary>Registers the window's template, a tall panel with the list and the own-rank line, and the row template.</summary>
    internal static void RegisterTemplate(Resources resources)
    {
        // Root's bottom inset of 192 keeps the list clear of the own-rank line, which starts 60 up
        // and ends at 60 + 96 = 156.
        resources.Template(GlobalConfig.windowPath[WindowName.RankWindow], () =>
            UiKit.PopWindow(
                "RankWindow",
                PanelWidth,
                PanelHeight,
                EconomyArt.Title(TextIds.RankTitle),
                OnlineArt.Image("Cup", "trophy", UiKit.Lantern, 72).Anchor(0, 1).At(UiKit.SpaceXL, -84),
                Ui.Node("Root").Stretch(UiKit.SpaceL, 192, UiKit.SpaceL, 192).Children(OnlineArt.List().Stretch()),
                Ui.Text(SelfRank, "", UiKit.TextBody, UiKit.Lantern)
                    .Anchors(Vector2.Zero, new(1, 0))
                    .Pivot(0.5f, 0)
                    .At(0, 60)
                    .Size(-2 * UiKit.SpaceL, 96),
                UiKit.CloseButton()
            )
        );
        // This holds only the drawing: FillRow adds the RankItem component to each copy.
        resources.Template(itemRes, () => OnlineArt.RankRow("RankItem"));
    }
}
