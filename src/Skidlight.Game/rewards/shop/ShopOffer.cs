using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The layout draw that the two resource offers share: which close button shows, and the buttons' order.</summary>
static class ShopOffer
{
    /// <summary>Picks the close button by the chance, then, with the order switch on, the order of the advert and lower close buttons.</summary>
    public static void Layout(Button? upperClose, Button? lowerClose, Button? video, int chance)
    {
        RewardOffer.ChooseClose(upperClose, lowerClose, chance);
        if (!CloudConfigManager.configData.btnChangePos)
            return;
        var videoFirst = RewardOffer.Draw() < 50;
        video?.Transform.SiblingIndex = videoFirst ? 0 : 1;
        lowerClose?.Transform.SiblingIndex = videoFirst ? 1 : 0;
    }

    /// <summary>Moves a rect's lower-left corner to an offset from its anchors, keeping its upper-right corner.</summary>
    public static void SetOffsetMin(RectTransform rect, Vector2 offset)
    {
        var upper = rect.AnchoredPosition + rect.SizeDelta * (Vector2.One - rect.Pivot);
        rect.SizeDelta = upper - offset;
        rect.AnchoredPosition = offset + rect.SizeDelta * rect.Pivot;
    }

    /// <summary>The lower-left corner's offset from its anchors.</summary>
    public static Vector2 OffsetMin(RectTransform rect) => rect.AnchoredPosition - rect.SizeDelta * rect.Pivot;
}
