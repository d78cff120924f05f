using System.Collections;
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Lays the bottom bar's tabs side by side, gives the chosen one a larger share, and eases them to their places on every choice.</summary>
public sealed class InteractionAnimationCtrl : Behaviour
{
    /// <summary>The bar whose toggles move.</summary>
    public SceneObject? BottomRoot;

    /// <summary>The margin left free at each end of the bar.</summary>
    public float Offset;

    /// <summary>How much wider the chosen tab is than the others, as a fraction of a normal tab.</summary>
    public float scaleChange;

    /// <summary>The bar's reference width and height.</summary>
    public Vector2 ScreenResolution = new(1080, 216);

    /// <summary>The size factors of the chosen tab.</summary>
    public Vector2 SelectedSizeScale = new(1.5f, 1);

    /// <summary>Seconds at 60 frames a second.</summary>
    public float AnimationDuration = 0.25f;

    /// <summary>Animates rectangle sizes (true) or scales.</summary>
    public bool UseSize = true;

    /// <summary>The number of toggles.</summary>
    public int ButtonCount;

    /// <summary>The usable width and the height.</summary>
    public Vector2 ScreenSize;

    /// <summary>The active toggles under the bar, in order.</summary>
    public Toggle[] Buttons = [];

    /// <summary>The chosen tab.</summary>
    public int selectedNumber;

    /// <summary>The width and height of a tab that is not chosen.</summary>
    public Vector2 NormalBtnSize;

    TaskHandle? c;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        var root = BottomRoot ?? SceneObject;
        Buttons = [.. root.GetComponentsInChildren<Toggle>().Where(t => t.Transform.Parent == root.Transform)];
        ButtonCount = Buttons.Length;
        selectedNumber = Math.Max(0, Array.FindLastIndex(Buttons, t => t.IsOn));
        scaleChange = SelectedSizeScale.X - 1;
        // The template's bindings of the toggles are made here, as copies start without listeners.
        for (var i = 0; i < Buttons.Length; i++)
        {
            var index = i;
            Buttons[i]
                .OnValueChanged.AddListener(on =>
                {
                    if (on)
                        ClickExecute(index);
                });
        }
        IntialStatus();
        ButtonImageSwitch(selectedNumber);
        c = StartTask(Animate());
    }

    /// <summary>Chooses tab i.</summary>
    public void ClickExecute(int i)
    {
        selectedNumber = i;
        ButtonImageSwitch(i);
        IntialStatus();
        if (SceneObject.ActiveInHierarchy)
            c = StartTask(Animate());
    }

    /// <summary>Stops the running animation.</summary>
    public void ClearCoroutine()
    {
        c?.Stop();
        c = null;
    }

    /// <summary>Works out the normal tab's size.</summary>
    public void IntialStatus()
    {
        if (Buttons.Length == 0)
            return;
        ClearCoroutine();
        ScreenSize = new(ScreenResolution.X - 2 * Offset, ScreenResolution.Y);
        var probe = Buttons.Length > 1 && selectedNumber == 0 ? Buttons[1] : Buttons[0];
        NormalBtnSize = new(ScreenSize.X / (scaleChange + ButtonCount), probe.SceneObject.RectTransform!.Size.Y);
    }

    /// <summary>Shows the chosen drawing on tab i and the plain one on the others.</summary>
    public void ButtonImageSwitch(int i)
    {
        for (var k = 0; k < Buttons.Length; k++)
        {
            Controls
                .At(Buttons[k].Transform, "bg/SelectIcon", nameof(InteractionAnimationCtrl))
                ?.SceneObject.SetActive(k == i);
            Controls
                .At(Buttons[k].Transform, "bg/UnselectIcon", nameof(InteractionAnimationCtrl))
                ?.SceneObject.SetActive(k != i);
        }
    }

    /// <summary>The target positions of the tabs.</summary>
    public Vector3[] CaculateDestiney()
    {
        var targets = new Vector3[Buttons.Length];
        float n = NormalBtnSize.X,
            s = ScreenSize.X;
        for (var i = 0; i < Buttons.Length; i++)
        {
            var p = Buttons[i].Transform.LocalPosition;
            var x = (i + 0.5f) * n - s / 2 + n * scaleChange * CompareNumber(i - selectedNumber);
            targets[i] = p with { X = x };
        }
        return targets;
    }

    /// <summary>The target sizes (x, y, factor) or scales of the tabs.</summary>
    public Vector3[] CaculateAfterScale()
    {
        var targets = new Vector3[Buttons.Length];
        for (var i = 0; i < Buttons.Length; i++)
        {
            var chosen = i == selectedNumber;
            targets[i] = UseSize
                ? chosen
                    ? new(NormalBtnSize.X * SelectedSizeScale.X, NormalBtnSize.Y * SelectedSizeScale.Y, 1 + scaleChange)
                    : new(NormalBtnSize.X, NormalBtnSize.Y, 1)
                : chosen
                    ? new(SelectedSizeScale.X, SelectedSizeScale.Y, Buttons[i].Transform.LocalScale.Z)
                    : Vector3.One;
        }
        return targets;
    }

    /// <summary>Moves each tab the weight's fraction of the way to its target.</summary>
    public void CaculateBtnMoving(Vector3[] des, float t)
    {
        for (var i = 0; i < Buttons.Length; i++)
        {
            var tr = Buttons[i].Transform;
            tr.LocalPosition = Vector3.Lerp(tr.LocalPosition, des[i], t);
        }
    }

    /// <summary>Sizes or scales each tab the weight's fraction of the way to its target.</summary>
    public void CaculateBtnScaling(Vector3[] des, float t)
    {
        for (var i = 0; i < Buttons.Length; i++)
        {
            var tr = Buttons[i].Transform;
            if (!UseSize)
            {
                tr.LocalScale = Vector3.Lerp(tr.LocalScale, des[i], t);
                continue;
            }
            var rect = Buttons[i].SceneObject.RectTransform!;
            var size = Vector2.Lerp(rect.SizeDelta, new(des[i].X, des[i].Y), t);
            rect.SizeDelta = size;
            if (Controls.At(tr, "SelectedBg", nameof(InteractionAnimationCtrl))?.SceneObject.RectTransform is { } bg)
                bg.SizeDelta = size;
            if (Controls.At(tr, "bg", nameof(InteractionAnimationCtrl)) is { } icons)
                icons.LocalScale = Vector3.Lerp(tr.LocalScale, new(des[i].Z, des[i].Z, 1), t);
        }
    }

    /// <summary>0.5 for zero, 0 below it, 1 above it.</summary>
    public static float CompareNumber(int num) =>
        num switch
        {
            0 => 0.5f,
            < 0 => 0,
            _ => 1,
        };

    IEnumerator Animate()
    {
        var positions = CaculateDestiney();
        var sizes = CaculateAfterScale();
        var frames = AnimationDuration * 60;
        for (var f = 0; f < frames; f++)
        {
            var a = f / (AnimationDuration * 59);
            var w = Math.Clamp(a * a, 0, 1);
            CaculateBtnMoving(positions, w);
            CaculateBtnScaling(sizes, w);
            yield return Wait.EndOfFrame;
        }
    }
}
