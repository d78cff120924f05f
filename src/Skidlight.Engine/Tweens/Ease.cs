namespace Skidlight.Engine;

/// <summary>How a tween's progress maps onto its value: the shape of the motion.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,

    /// <summary>Starts slow, quadratically.</summary>
    InQuad,

    /// <summary>Ends slow, quadratically.</summary>
    OutQuad,

    /// <summary>Slow at both ends, quadratically.</summary>
    InOutQuad,

    /// <summary>Starts slow, cubically.</summary>
    InCubic,

    /// <summary>Ends slow, cubically.</summary>
    OutCubic,

    /// <summary>Slow at both ends, cubically.</summary>
    InOutCubic,

    /// <summary>Starts slow along a sine quarter.</summary>
    InSine,

    /// <summary>Ends slow along a sine quarter.</summary>
    OutSine,

    /// <summary>Slow at both ends along a sine half.</summary>
    InOutSine,

    /// <summary>Pulls back before it goes.</summary>
    InBack,

    /// <summary>Overshoots and settles back.</summary>
    OutBack,

    /// <summary>Pulls back at the start and overshoots at the end.</summary>
    InOutBack,

    /// <summary>Winds up in growing springy swings.</summary>
    InElastic,

    /// <summary>Springs past the end and swings out.</summary>
    OutElastic,

    /// <summary>Springy at both ends.</summary>
    InOutElastic,

    /// <summary>Bounces off the start.</summary>
    InBounce,

    /// <summary>Lands with bounces.</summary>
    OutBounce,

    /// <summary>Bounces at both ends.</summary>
    InOutBounce,
}

/// <summary>The ease functions: each maps progress in [0, 1] to 0 at the start and 1 at the end.</summary>
public static class Easing
{
    const float Back = 1.70158f;
    const float BackInOut = Back * 1.525f;
    const float ElasticPeriod = 2f * MathF.PI / 3f;
    const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;

    /// <summary>The eased progress; t is clamped to [0, 1].</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - (1 - t) * (1 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - Cube(1 - t),
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - 4 * Cube(1 - t),
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
            Ease.InBack => t * t * ((Back + 1) * t - Back),
            Ease.OutBack => 1 + (t - 1) * (t - 1) * ((Back + 1) * (t - 1) + Back),
            Ease.InOutBack => t < 0.5f
                ? 2 * t * t * ((BackInOut + 1) * 2 * t - BackInOut)
                : 1 + 2 * (t - 1) * (t - 1) * ((BackInOut + 1) * 2 * (t - 1) + BackInOut),
            Ease.InElastic => t is 0 or 1
                ? t
                : -MathF.Pow(2, 10 * t - 10) * MathF.Sin((t * 10 - 10.75f) * ElasticPeriod),
            Ease.OutElastic => t is 0 or 1
                ? t
                : MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * ElasticPeriod) + 1,
            Ease.InOutElastic => t is 0 or 1 ? t
            : t < 0.5f ? -MathF.Pow(2, 20 * t - 10) * MathF.Sin((20 * t - 11.125f) * ElasticInOutPeriod) / 2
            : MathF.Pow(2, -20 * t + 10) * MathF.Sin((20 * t - 11.125f) * ElasticInOutPeriod) / 2 + 1,
            Ease.InBounce => 1 - OutBounce(1 - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2,
            _ => t,
        };
    }

    static float Cube(float x) => x * x * x;

    static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1 / d)
            return n * t * t;
        if (t < 2 / d)
            return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d)
            return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
