using System.Globalization;
using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

/// <summary>Item names, star rows, pops, the stand-alone mask, speech-bubble fitting, position conversion and the coloured texts.</summary>
public static partial class UIUtil
{
    /// <summary>A filled star of a star row.</summary>
    public const string StarFullPath = "UISprite/MainWindow/组-174";

    /// <summary>An empty star of a star row.</summary>
    public const string StarEmptyPath = "UISprite/MainWindow/组-173";

    // The stand-alone mask is a dark veil that lets a little of the screen show through.
    static readonly Color MaskColor = new(0.12f, 0.12f, 0.12f, 0.63f);

    // Room around a speech bubble's text: at the side beyond the text's offset, and above and below.
    const float BubbleSideRoom = 20;
    const float BubbleHeightRoom = 50;

    /// <summary>The name, in the player's language, of the item with the id; empty when the table has no such item.</summary>
    public static string GetItemNameById(int itemId)
    {
        var row = Array.Find(ConfigReader.configData.Table_Item, r => r.id == itemId);
        return row is null ? "" : L.G(row.itemName);
    }

    /// <summary>Fills the first <paramref name="count"/> stars of the row under the root and empties the rest.</summary>
    public static void RefreshStar(Transform root, int count)
    {
        var resources = App.Current.Resources;
        var full = resources.Load<Sprite>(StarFullPath);
        var empty = resources.Load<Sprite>(StarEmptyPath);
        for (var i = 0; i < root.ChildCount; i++)
            if (root.GetChild(i).SceneObject.GetComponent<Image>() is { } star)
                star.Sprite = i < count ? full : empty;
    }

    /// <summary>Scales the transform to the size and back, easing in, as one started sequence.</summary>
    public static TweenSequence TransformPop(Transform tgtTransform, Vector3 tgtV3, float tgtTime) =>
        Tween
            .Sequence(tgtTransform)
            .Append(tgtTransform.TweenLocalScale(tgtV3, tgtTime).Eased(Ease.InQuad))
            .Looped(2, LoopMode.Yoyo);

    /// <summary>Puts a dark mask over the transform's area; a click on it hides the transform and removes the mask.</summary>
    public static Transform? SetUIMask(Transform transform)
    {
        var mask = App.Current.Resources.Instantiate(maskPopPath, transform);
        if (mask is null)
            return null;
        if (mask.GetComponent<Image>() is { } image)
            image.Color = MaskColor;
        mask.Transform.LocalPosition = Vector3.Zero;
        mask.Transform.LocalScale = Vector3.One;
        if (mask.RectTransform is { } r)
            r.SizeDelta = Vector2.Zero;
        mask.GetOrAddComponent<Button>()
            .OnClick.AddListener(() =>
            {
                transform.SceneObject.SetActive(false);
                SceneObject.Destroy(mask);
            });
        return mask.Transform;
    }

    /// <summary>Sizes a speech bubble to its text, wrapping at the width limit, then shows it and calls back.</summary>
    public static void DialogFitText(Image parentImage, Text text, Action? callback, float maxLength, float maxHeight)
    {
        var r = text.RectTransform;
        if (text.PreferredWidth <= maxLength)
        {
            text.Wrap = false;
            r.SizeDelta = new(text.PreferredWidth, text.PreferredHeight);
        }
        else
        {
            text.Wrap = true;
            r.SizeDelta = new(maxLength, maxHeight);
            var height = text.PreferredHeight;
            r.SizeDelta = new(maxLength, height);
            if (height > maxHeight)
                App.Current.Log.Error("Too Many Words to Show or too Much Font-Size! Please Check Your Setting!");
        }
        parentImage.RectTransform.SizeDelta = new(
            r.Size.X + r.AnchoredPosition.X + BubbleSideRoom,
            text.PreferredHeight + BubbleHeightRoom
        );
        parentImage.SceneObject.SetActive(true);
        callback?.Invoke();
    }

    /// <summary>The world point under the object's local position, through the main camera.</summary>
    public static Vector3 CanvasPos2WorldPos(Transform screenObj) =>
        CanvasPos2WorldPos(Camera.Main, screenObj.LocalPosition);

    /// <summary>The world point under the object's local position, through the camera.</summary>
    public static Vector3 CanvasPos2WorldPos(Camera? cam, Transform screenObj) =>
        CanvasPos2WorldPos(cam, screenObj.LocalPosition);

    /// <summary>The world point under the screen point, through the camera; the point itself without one.</summary>
    public static Vector3 CanvasPos2WorldPos(Camera? cam, Vector3 screenPos) =>
        cam is null ? screenPos : cam.ScreenToWorld(new Vector2(screenPos.X, screenPos.Y));

    /// <summary>Whether the pointer is over a control of the UI root's canvas alone.</summary>
    public static bool IsPointerOverUIObjectByCanvas()
    {
        var ui = App.Current.System<UISystem>();
        var canvas = UIRoot.Canvas;
        if (canvas is null)
            return false;
        var input = App.Current.Input;
        if (ui.Raycast(input.MousePosition) is { } hit && hit.Transform.IsChildOf(canvas))
            return true;
        foreach (var (_, p) in input.Fingers)
            if (ui.Raycast(p) is { } touched && touched.Transform.IsChildOf(canvas))
                return true;
        return false;
    }

    /// <summary>Shows an image interstitial: never for a privileged account or while interstitials are switched off.</summary>
    public static void OpenImageAd()
    {
        if (AccountManager.Instance.IsVip || !CloudConfigManager.configData.interAdSwitch)
            return;
        if (ThirdAdImage.IsReady)
            ThirdAdImage.Play();
        else
            App.Current.Time.TimeScale = 1;
    }

    /// <summary>Puts the value, in the colour, at the last marker character; a '%' after it makes the value a percentage.</summary>
    public static string? CombineText(string oriTxt, string inject, char replaceChar, string color)
    {
        if (replaceChar == '%')
        {
            App.Current.Log.Error("Error Char!!!");
            return null;
        }
        var at = oriTxt.LastIndexOf(replaceChar);
        if (at < 0)
            return oriTxt;
        var value = inject;
        // A value that is not a number is left as written rather than fail the screen.
        if (
            oriTxt.IndexOf('%', at + 1) >= 0
            && double.TryParse(inject, NumberStyles.Float, CultureInfo.InvariantCulture, out var fraction)
        )
            value = (fraction * 100).ToString(CultureInfo.InvariantCulture);
        return oriTxt[..at] + "<color=" + color + ">" + value + "</color>" + oriTxt[(at + 1)..];
    }

    /// <summary>Applies the coloured form to each pair in order; the lists must be as long as each other.</summary>
    public static string? CombineText(string oriTxt, List<string> inject, List<char> replaceChar, string color)
    {
        if (inject.Count != replaceChar.Count)
        {
            App.Current.Log.Error("插入的字符串集合和替换的字符集合count不统一！！！请检查！！！");
            return null;
        }
        string? text = oriTxt;
        for (var i = 0; i < inject.Count && text is not null; i++)
            text = CombineText(text, inject[i], replaceChar[i], color);
        return text;
    }
}
