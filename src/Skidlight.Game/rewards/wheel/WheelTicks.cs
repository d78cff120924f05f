using System.Collections;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The click of a turning wheel: once per 60 degrees of turning, the first after 30.</summary>
public static class WheelTicks
{
    const float Step = 60;
    const string TickSound = "TurnplateClick";

    /// <summary>Follows the wheel's angle every frame while it lives and clicks as it turns.</summary>
    /// <remarks>A jump of a whole step or more in one frame is the wrap from 359 to 0, which is not turning.</remarks>
    public static IEnumerator Follow(Transform wheel)
    {
        float last = 0,
            turned = Step / 2;
        while (wheel.IsAlive())
        {
            var z = Normal(wheel.LocalEulerAngles.Z);
            var change = MathF.Abs(MathF.Abs(z) - MathF.Abs(last));
            if (change < Step)
                turned += change;
            if (turned >= Step)
            {
                turned -= Step;
                AudioManager.Instance.PlayAudioEffect(TickSound, 1);
            }
            last = z;
            yield return null;
        }
    }

    static float Normal(float z) => ((z % 360) + 360) % 360;
}
