using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The confirmation shortcut, the speech bubble and the two reward fly-to animations.</summary>
public sealed partial class Tips
{
    // A speech bubble wraps its text at this width and may grow to this height.
    const float BubbleMaxWidth = 300;
    const float BubbleMaxHeight = 200;

    // It keeps this far from the screen's edges.
    const float BubbleScreenMargin = 20;

    const float FlyShrinkSeconds = 0.35f;
    const float FlyShrinkScale = 0.01f;
    const int RewardCopies = 12;
    const float BurstSeconds = 0.7f;
    const float RestSeconds = 0.5f;
    const float FlySeconds = 0.7f;

    /// <summary>Asks the player to confirm through the confirmation pop-up.</summary>
    public void ShowSecondaryWin(string text, Action? confirmAct, bool confirmOnly) =>
        WindowManager.Instance.OpenWindow(WindowName.ConfirmWindow, text, confirmAct, confirmOnly);

    /// <summary>Shows a speech bubble with the text above the parent, inside the screen; a tap on it removes it.</summary>
    public SceneObject? ShowDialog(string text, Transform parent, int fontSize)
    {
        if (initDialog is null)
            return null;
        var bubble = SceneObject.Instantiate(initDialog, UIRoot.tipsStation);
        bubble.Transform.SetParent(parent, true);
        var image = bubble.Transform.GetChild(0).SceneObject.GetComponent<Image>();
        var label = Controls.At(bubble.Transform.GetChild(0), "Text", nameof(Tips))?.SceneObject.GetComponent<Text>();
        bubble.GetComponent<Button>()?.OnClick.AddListener(() => SceneObject.Destroy(bubble));
        if (image is null || label is null)
            return bubble;
        label.FontSize = fontSize;
        label.Value = text;
        UIUtil.DialogFitText(image, label, () => PlaceAbove(bubble, image, parent), BubbleMaxWidth, BubbleMaxHeight);
        return bubble;
    }

    // Above the parent by half of each one's height, then pushed back inside the screen.
    static void PlaceAbove(SceneObject bubble, Image body, Transform parent)
    {
        var bubbleHeight = body.RectTransform.Size.Y;
        var parentHeight = parent is RectTransform pr ? pr.Size.Y : 0;
        var at = parent.Position + new Vector3(0, bubbleHeight / 2 + parentHeight / 2, 0);
        bubble.Transform.Position = at;
        var edges = body.RectTransform.WorldRect;
        var dx = 0f;
        var dy = 0f;
        if (edges.X < BubbleScreenMargin)
            dx = BubbleScreenMargin - edges.X;
        else if (edges.XMax > DrawList.ScreenWidth - BubbleScreenMargin)
            dx = DrawList.ScreenWidth - BubbleScreenMargin - edges.XMax;
        if (edges.Y < BubbleScreenMargin)
            dy = BubbleScreenMargin - edges.Y;
        else if (edges.YMax > DrawList.ScreenHeight - BubbleScreenMargin)
            dy = DrawList.ScreenHeight - BubbleScreenMargin - edges.YMax;
        bubble.Transform.Position = at + new Vector3(dx, dy, 0);
    }

    /// <summary>Flies a copy of the object from the start point to the target, then shrinks it away.</summary>
    /// <remarks>Each flight's length differs a little at random, so that several together do not move as one.</remarks>
    public TweenSequence NormalMoveMethod(Transform mainPoint, Transform tgtPoint, SceneObject flyObj, float flyTime)
    {
        var copy = SceneObject.Instantiate(flyObj, mainPoint);
        copy.Transform.LocalPosition = Vector3.Zero;
        var r = App.Current.Random.Range(1, 101);
        var seconds = (1 + (50 - r) * 0.004f) * flyTime;
        var flight = Tween.Sequence(copy);
        flight
            .Append(copy.Transform.TweenPosition(tgtPoint.Position, seconds).Eased(Ease.InBack))
            .Append(copy.Transform.TweenLocalScale(FlyShrinkScale, FlyShrinkSeconds).Eased(Ease.InBack))
            .AppendCallback(() =>
            {
                SceneObject.Destroy(copy);
                flight.Kill();
            });
        return flight;
    }

    /// <summary>Bursts a dozen copies of the image from the birth point, then flies each to the target image.</summary>
    /// <remarks>The resource kind is taken for the callers' sake and changes nothing.</remarks>
    public void RwdToCertainPos(
        SceneObject instImage,
        Transform tgtImage,
        Transform mainWindow,
        ResourcesType resourcesType,
        Vector3 bornPoint
    )
    {
        var random = App.Current.Random;
        for (var i = 0; i < RewardCopies; i++)
        {
            var copy = SceneObject.Instantiate(instImage, mainWindow);
            copy.Transform.Position = bornPoint;
            var a = random.Range(0, 11);
            var b = random.Range(50, 80);
            var angle = random.Range(0f, MathF.Tau);
            var burst = bornPoint + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * b;
            Tween
                .Sequence(copy)
                .Append(copy.Transform.TweenPosition(burst, BurstSeconds))
                .AppendInterval(RestSeconds + 0.01f * a)
                .Append(copy.Transform.TweenPosition(tgtImage.Position, FlySeconds + 0.02f * a))
                .AppendCallback(() => SceneObject.Destroy(copy));
        }
    }
}
