using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>How both wheels spin: a full turn, on round to the drawn slot's angle, and a last turn that eases out there.</summary>
/// <remarks>
/// The middle turn goes to the stop angle less a whole turn, so the wheel keeps turning the same way; its time
/// follows its length, so all three turns but the last run at one speed.
/// </remarks>
public static class WheelSpin
{
    /// <summary>Starts the spin; each tween is handed on as it starts, and <paramref name="done"/> runs when the wheel stops.</summary>
    /// <param name="wheel">The turning part.</param>
    /// <param name="stop">The drawn slot's angle, in degrees.</param>
    /// <param name="speed">Degrees a second of the first two turns.</param>
    /// <param name="first">Takes the first turn's tween.</param>
    /// <param name="second">Takes the middle turn's tween.</param>
    /// <param name="third">Takes the last turn's tween.</param>
    /// <param name="done">Runs once the wheel has stopped.</param>
    public static void Run(
        Transform wheel,
        float stop,
        float speed,
        Action<Tween> first,
        Action<Tween> second,
        Action<Tween> third,
        Action done
    ) =>
        first(
            Turn(wheel, wheel.LocalEulerAngles.Z - 360, 360 / speed, Ease.Linear)
                .WhenDone(() =>
                    second(
                        Turn(wheel, stop - 360, MathF.Abs(stop - 360) / speed, Ease.Linear)
                            .WhenDone(() =>
                                third(
                                    Turn(wheel, wheel.LocalEulerAngles.Z - 360, 720 / speed, Ease.OutQuad)
                                        .WhenDone(done)
                                )
                            )
                    )
                )
        );

    static PropertyTween<float> Turn(Transform wheel, float degrees, float seconds, Ease ease) =>
        wheel.TweenLocalRotationZ(degrees, seconds).Eased(ease);
}
