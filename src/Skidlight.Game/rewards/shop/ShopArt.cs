using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The parts of the offers' templates: the prize on its glow with its amount and a line below.</summary>
static class ShopArt
{
    /// <summary>The prize's icon on a glow, its amount under it and a quiet line under that.</summary>
    public static SceneObject Prize(string iconName, string countName, int hintId) =>
        Ui.Node("Prize")
            .Anchor(0.5f, 1)
            .Pivot(0.5f, 1)
            .At(0, -336)
            .Size(768, 480)
            .Children(
                RewardArt
                    .Well("Glow")
                    .Anchor(0.5f, 1)
                    .Pivot(0.5f, 1)
                    .Size(288, 288)
                    .Children(RewardArt.Image(iconName, UiKit.Sprite("gold"), UiKit.Lantern, 192)),
                Ui.Text(countName, "0", UiKit.TextTitle, UiKit.Lantern).Anchor(0.5f, 1).At(0, -348).Size(768, 96),
                RewardArt.Label("Hint", hintId, UiKit.TextSmall, UiKit.Dusk).Anchor(0.5f, 1).At(0, -432).Size(768, 48)
            );
}
