using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>A "+N" label that grows and rises for a second, then hides.</summary>
public sealed class ArrowUpTweenWithText : Behaviour
{
    const float RiseSeconds = 1;
    const float RiseTo = 70;

    Text? expText;

    /// <inheritdoc/>
    protected override void OnCreate() =>
        expText = Controls.At(Transform, "expText", nameof(ArrowUpTweenWithText))?.SceneObject.GetComponent<Text>();

    /// <summary>Shows "+num" and lets it rise.</summary>
    public void StartTween(int num)
    {
        if (expText is null)
            return;
        expText.Value = "+" + Invariant.Text(num);
        var label = expText.Transform;
        label.SceneObject.SetActive(true);
        label.TweenLocalScale(1, RiseSeconds).WhenDone(() => label.SceneObject.SetActive(false));
        Tween.To(
            label,
            () => label.LocalPosition.Y,
            y => label.LocalPosition = label.LocalPosition with { Y = y },
            RiseTo,
            RiseSeconds
        );
    }
}
