using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The native-advert layout that several pop-ups share: ask for the advert, and make room for it when it shows.</summary>
/// <remarks>
/// With an advert the panel <see cref="UiKit.PanelName"/> rises by half its height and its background "Bg" reaches down under the advert;
/// without one both go back to their resting place. This build has no native adverts, so the answer is always no.
/// </remarks>
static class NativeAdLayout
{
    const string Background = "Bg";

    /// <summary>Asks for a native advert and lays the window out for the answer.</summary>
    /// <param name="window">The window's root, which holds the panel.</param>
    /// <param name="btnup">Which side of the advert its button takes.</param>
    /// <param name="offset">The advert's offset, as the advert layer takes it.</param>
    /// <param name="reach">How many panel heights the background reaches down under a shown advert.</param>
    /// <param name="bgBottom">The background's bottom offset at rest.</param>
    /// <returns>Whether the advert showed.</returns>
    public static bool Show(Transform? window, bool btnup, int offset, float reach, float bgBottom = 0)
    {
        var shown = AdSdkHelper.ShowNativeCustom(btnup, false, offset);
        var owner = window?.SceneObject.Name ?? nameof(NativeAdLayout);
        var panel = Controls.At(window, UiKit.PanelName, owner);
        var main = panel?.SceneObject.RectTransform;
        var bg = Controls.At(panel, Background, owner)?.SceneObject.RectTransform;
        var height = shown && main is not null ? main.SizeDelta.Y : 0;
        main?.AnchoredPosition = shown ? main.AnchoredPosition with { Y = height / 2 } : Vector2.Zero;
        if (bg is not null)
            ShopOffer.SetOffsetMin(bg, ShopOffer.OffsetMin(bg) with { Y = bgBottom - (int)(height * reach) });
        return shown;
    }

    /// <summary>A draw with even chances, as most windows choose the advert's button side.</summary>
    public static bool EvenDraw() => RewardOffer.Draw() < 50;
}
