using System.Collections;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The pulse that every breathing object runs: a count that climbs to its turn and back, one step an interval.</summary>
public static class BreathPulse
{
    /// <summary>Moves the pulse one count and returns its brightness: 1 at count 0, dimmer by the step each count.</summary>
    public static float Step(IBreathColor b)
    {
        if (b.CurBreathCount == 0)
            b.BreathFac2Bright = true;
        if (b.CurBreathCount == b.TotalBreathCount)
            b.BreathFac2Bright = false;
        b.CurBreathCount += b.BreathFac2Bright ? 1 : -1;
        return 1 - b.BreathFac * b.CurBreathCount;
    }

    /// <summary>The pulse loop: every interval one step, whose brightness <paramref name="tint"/> lays on the object.</summary>
    public static IEnumerator Run(IBreathColor b, Action<float> tint)
    {
        while (true)
        {
            yield return Wait.Seconds(b.BreathInterval);
            tint(Step(b));
        }
    }

    /// <summary>The level's wall colour at a pulse's brightness, with the given alpha.</summary>
    public static Color Wall(float factor, float alpha)
    {
        var c = BattleDataManager.Instance.WallColor;
        return new Color(c.R * factor, c.G * factor, c.B * factor, alpha);
    }
}
