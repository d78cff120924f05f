using System.Numerics;
using System.Reflection;

namespace Skidlight.Engine;

/// <summary>Tweens of a transform's place, turn and size, and of any component's colour.</summary>
public static class TweenShortcuts
{
    static readonly Dictionary<Type, PropertyInfo?> colorProperties = [];

    /// <summary>Moves the transform to a world position.</summary>
    public static PropertyTween<Vector3> TweenPosition(this Transform t, Vector3 end, float duration) =>
        new(t, () => t.Position, v => t.Position = v, end, duration);

    /// <summary>Moves the transform to a position relative to its parent.</summary>
    public static PropertyTween<Vector3> TweenLocalPosition(this Transform t, Vector3 end, float duration) =>
        new(t, () => t.LocalPosition, v => t.LocalPosition = v, end, duration);

    /// <summary>Turns the transform about z to an angle in degrees, the long way when asked: -360 is a full turn.</summary>
    public static PropertyTween<float> TweenLocalRotationZ(this Transform t, float degrees, float duration) =>
        new(
            t,
            () => t.LocalEulerAngles.Z,
            z => t.LocalEulerAngles = t.LocalEulerAngles with { Z = z },
            degrees,
            duration
        );

    /// <summary>Scales the transform to a local scale.</summary>
    public static PropertyTween<Vector3> TweenLocalScale(this Transform t, Vector3 end, float duration) =>
        new(t, () => t.LocalScale, v => t.LocalScale = v, end, duration);

    /// <summary>Scales the transform uniformly to a local scale.</summary>
    public static PropertyTween<Vector3> TweenLocalScale(this Transform t, float end, float duration) =>
        t.TweenLocalScale(new Vector3(end), duration);

    /// <summary>Tints a component that has a <see cref="Color"/> property to a colour.</summary>
    public static PropertyTween<Color> TweenColor(this Component target, Color end, float duration)
    {
        var (get, set) = ColorAccessors(target);
        return new(target, get, set, end, duration);
    }

    /// <summary>Fades a component that has a <see cref="Color"/> property to an alpha, keeping its colour.</summary>
    public static PropertyTween<float> TweenAlpha(this Component target, float alpha, float duration)
    {
        var (get, set) = ColorAccessors(target);
        return new(target, () => get().A, a => set(get() with { A = a }), alpha, duration);
    }

    internal static (Func<Color> Get, Action<Color> Set) ColorAccessors(object target)
    {
        var property = ColorProperty(target.GetType());
        if (property is null)
            throw new ArgumentException(
                $"{target.GetType().Name} has no readable and writable Color property.",
                nameof(target)
            );
        return (
            property.GetMethod!.CreateDelegate<Func<Color>>(target),
            property.SetMethod!.CreateDelegate<Action<Color>>(target)
        );
    }

    static PropertyInfo? ColorProperty(Type type)
    {
        lock (colorProperties)
        {
            if (!colorProperties.TryGetValue(type, out var p))
            {
                p = type.GetProperty("Color", BindingFlags.Instance | BindingFlags.Public);
                if (p is null || p.PropertyType != typeof(Color) || !p.CanRead || !p.CanWrite)
                    p = null;
                colorProperties[type] = p;
            }
            return p;
        }
    }
}

/// <summary>Chainable settings for tweens and sequences.</summary>
public static class TweenSettings
{
    /// <summary>Sets the ease.</summary>
    public static T Eased<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Sets the loops (-1 for no end) and how each new loop starts.</summary>
    public static T Looped<T>(this T tween, int loops, LoopMode mode = LoopMode.Restart)
        where T : Tween
    {
        tween.Loops = loops;
        tween.LoopMode = mode;
        return tween;
    }

    /// <summary>Sets the delay before the start.</summary>
    public static T Delayed<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Adds a completion callback.</summary>
    public static T WhenDone<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.Completed += callback;
        return tween;
    }
}
