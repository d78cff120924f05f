using Skidlight.Engine;

namespace Skidlight.Game;

// The star rows of the screens.
public static partial class UIUtil
{
    /// <summary>Shows the first children of a star row as filled stars and the rest as empty ones.</summary>
    public static void RefreshStar(Transform root, int count)
    {
        var on = HubArt.Sprite("star");
        var off = HubArt.Sprite("star_empty");
        for (var i = 0; i < root.ChildCount; i++)
            if (root.GetChild(i).SceneObject.GetComponent<Image>() is { } image)
            {
                image.Sprite = i < count ? on : off;
                if (on is null)
                    image.Color = i < count ? UiKit.Lantern : UiKit.Dusk;
            }
    }
}
