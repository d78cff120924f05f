/*
 * Builds the store's panel with one row for each gold pack. The rows are made from GoldPack.All
 * when the template is built, so a changed pack shows its new gold and price without edits here.
 */
using System.Globalization;
using Skidlight.Engine;

namespace Skidlight.Game;

public sealed partial class StoreWindow
{
    /// <summary>
    /// Sets both a row's own height and the space the list reserves for it, which keeps the two in
    /// step.
    /// </summary>
    const float RowHeight = 192;

    /// <summary>Registers the template: a row for each gold pack, its coins, its gold and its price on the buy button.</summary>
    internal static void RegisterTemplate(Resources resources) =>
        resources.Template(GlobalConfig.windowPath[WindowName.StoreWindow], () =>
        {
            // The anchors span the panel's width, so the negative width is a margin of SpaceL on
            // each side.
            var rows = Ui.Node("Packs")
                .Anchors(new(0, 1), System.Numerics.Vector2.One)
                .Pivot(0.5f, 1)
                .At(0, -288)
                .Size(-2 * UiKit.SpaceL, Packs * (RowHeight + UiKit.SpaceM))
                .With<VerticalLayoutGroup>(g => g.Spacing = UiKit.SpaceM);
            // Packs must not exceed the length of GoldPack.All, or the index fails.
            for (var i = 0; i < Packs; i++)
                rows.Children(PackRow(i, GoldPack.All[i]));
            return UiKit.PopWindow(
                "StoreWindow",
                960,
                1488,
                EconomyArt.Title(TextIds.StoreTitle),
                RewardArt
                    .Label("Hint", TextIds.StoreHint, UiKit.TextSmall, UiKit.Dusk)
                    .Anchor(0.5f, 1)
                    .At(0, -222)
                    .Size(816, 48),
                rows,
                UiKit.CloseButton()
            );
        });

    /// <summary>
    /// The index ties a row together: pack 0 gets the node "Pack0", the sprite "pack_0" and the
    /// button "Btn_Give0". The invariant culture groups the gold with commas on every device, so
    /// 12000 reads "12,000".
    /// </summary>
    static SceneObject PackRow(int i, GoldPack pack) =>
        UiKit
            .ListRow("Pack" + Invariant.Text(i), "", RowHeight)
            .Children(
                EconomyArt.Image("Coins", "pack_" + Invariant.Text(i)).Anchor(0, 0.5f).At(120, 0),
                Ui.Text("Gold", pack.Gold.ToString("N0", CultureInfo.InvariantCulture), UiKit.TextBody, UiKit.Lantern)
                    .Anchor(0, 0.5f)
                    .Pivot(0, 0.5f)
                    .At(240, 0)
                    .Size(288, 72)
                    .With<Text>(t => t.Alignment = TextAnchor.MiddleLeft),
                UiKit
                    .MainButton("Btn_Give" + Invariant.Text(i), "$" + pack.Price)
                    .Size(264, 120)
                    .Anchor(1, 0.5f)
                    .At(-156, 0)
            );
}
