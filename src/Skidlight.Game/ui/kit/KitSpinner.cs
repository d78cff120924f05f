using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Turns the busy spinner one light further every tenth of a real second, also while the game is paused.</summary>
/// <remarks>Two drawings an eighth of a turn apart, each turned by quarter turns, give eight steps without blurring a pixel.</remarks>
public sealed class KitSpinner : Behaviour
{
    const float StepSeconds = 0.1f;
    Sprite? first,
        second;
    Image? image;
    float elapsed;
    int step;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        image = GetComponent<Image>();
        first = UiKit.Sprite("spinner_0");
        second = UiKit.Sprite("spinner_1");
    }

    /// <inheritdoc/>
    protected override void OnFrame(float deltaTime)
    {
        elapsed += App.Time.UnscaledDeltaTime;
        if (elapsed < StepSeconds)
            return;
        elapsed -= StepSeconds;
        step = (step + 1) % 8;
        if (image is not null && first is not null)
            image.Sprite = step % 2 == 0 ? first : second;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2 * (step / 2));
    }
}
