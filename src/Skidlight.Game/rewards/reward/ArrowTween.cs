using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>A pulsing arrow: its height and width bounce once a second, each on its own beat, for as long as it lives.</summary>
public sealed class ArrowTween : Behaviour
{
    TweenSequence? quenceX,
        quenceY;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        var t = Transform;
        quenceY = Tween
            .Sequence(this)
            .Append(ScaleY(t, 1.5f, 0.22f))
            .Append(ScaleY(t, 1.1f, 0.16f))
            .AppendInterval(0.46f)
            .Append(ScaleY(t, 0.7f, 0.16f))
            .Looped(-1);
        quenceX = Tween
            .Sequence(this)
            .Append(ScaleX(t, 1.5f, 0.12f))
            .Append(ScaleX(t, 1.1f, 0.12f))
            .AppendInterval(0.76f)
            .Looped(-1);
    }

    static PropertyTween<float> ScaleY(Transform t, float y, float seconds) =>
        Tween.To(t, () => t.LocalScale.Y, v => t.LocalScale = t.LocalScale with { Y = v }, y, seconds);

    static PropertyTween<float> ScaleX(Transform t, float x, float seconds) =>
        Tween.To(t, () => t.LocalScale.X, v => t.LocalScale = t.LocalScale with { X = v }, x, seconds);

    /// <summary>Plays or pauses the pulse, and shows or hides the arrow with it.</summary>
    public void SetTween(bool isOn)
    {
        if (isOn)
        {
            quenceX?.Play();
            quenceY?.Play();
        }
        else
        {
            quenceX?.Pause();
            quenceY?.Pause();
        }
        SceneObject.SetActive(isOn);
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        quenceX?.Kill();
        quenceY?.Kill();
    }
}
