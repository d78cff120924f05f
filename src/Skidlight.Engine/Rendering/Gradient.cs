namespace Skidlight.Engine;

/// <summary>A colour stop of a gradient; time in [0, 1].</summary>
public readonly record struct GradientColorKey(float Time, Color Color);

/// <summary>An alpha stop of a gradient; time in [0, 1].</summary>
public readonly record struct GradientAlphaKey(float Time, float Alpha);

/// <summary>Colour and alpha that blend between stops over [0, 1], as an effect fades over its life.</summary>
public sealed class Gradient
{
    /// <summary>The colour stops in time order; alpha of these colours is ignored.</summary>
    public GradientColorKey[] ColorKeys { get; init; } = [new(0, Color.White), new(1, Color.White)];

    /// <summary>The alpha stops in time order.</summary>
    public GradientAlphaKey[] AlphaKeys { get; init; } = [new(0, 1), new(1, 1)];

    /// <summary>A gradient that blends from one colour to another, alpha included.</summary>
    public static Gradient Between(Color from, Color to) =>
        new() { ColorKeys = [new(0, from), new(1, to)], AlphaKeys = [new(0, from.A), new(1, to.A)] };

    /// <summary>The colour at time t.</summary>
    public Color Evaluate(float t) => EvaluateColor(t).WithAlpha(EvaluateAlpha(t));

    Color EvaluateColor(float t)
    {
        var keys = ColorKeys;
        if (keys.Length == 0)
            return Color.White;
        if (t <= keys[0].Time)
            return keys[0].Color;
        for (var i = 1; i < keys.Length; i++)
            if (t <= keys[i].Time)
                return Color.Lerp(keys[i - 1].Color, keys[i].Color, Fraction(keys[i - 1].Time, keys[i].Time, t));
        return keys[^1].Color;
    }

    float EvaluateAlpha(float t)
    {
        var keys = AlphaKeys;
        if (keys.Length == 0)
            return 1f;
        if (t <= keys[0].Time)
            return keys[0].Alpha;
        for (var i = 1; i < keys.Length; i++)
            if (t <= keys[i].Time)
            {
                var f = Fraction(keys[i - 1].Time, keys[i].Time, t);
                return keys[i - 1].Alpha + (keys[i].Alpha - keys[i - 1].Alpha) * f;
            }
        return keys[^1].Alpha;
    }

    static float Fraction(float from, float to, float t) => to > from ? (t - from) / (to - from) : 1f;
}
