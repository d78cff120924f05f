using System.Numerics;

namespace Skidlight.Engine;

/// <summary>A tween of one value read and written through a getter and a setter.</summary>
public sealed class PropertyTween<T> : Tween
    where T : struct
{
    static readonly Func<T, T, float, T> lerp = Interpolation.For<T>();
    readonly Func<T> get;
    readonly Action<T> set;
    T start;

    internal PropertyTween(Component owner, Func<T> get, Action<T> set, T end, float duration)
        : base(owner, duration)
    {
        this.get = get;
        this.set = set;
        End = end;
    }

    internal PropertyTween(SceneObject owner, Func<T> get, Action<T> set, T end, float duration)
        : base(owner, duration)
    {
        this.get = get;
        this.set = set;
        End = end;
    }

    /// <summary>The value the tween goes to.</summary>
    public T End { get; private set; }

    /// <summary>Starts the tween over towards a new end, from the value it finds then: a motion that repeats often,
    /// such as a squash at every landing, then makes one tween rather than one each time.</summary>
    public PropertyTween<T> Restart(T end, float duration)
    {
        if (!float.IsFinite(duration) || duration < 0)
            throw new ArgumentOutOfRangeException(nameof(duration), "A duration must be finite and not negative.");
        End = end;
        Duration = duration;
        Rewind();
        return this;
    }

    /// <summary>The value the tween started from, once it has started.</summary>
    public T Start => start;

    private protected override void Begin() => start = get();

    private protected override void Apply(float progress, int cycle) => set(lerp(start, End, progress));
}

/// <summary>Blends of the value types that tweens and animation tracks move; the ease may overshoot [0, 1].</summary>
internal static class Interpolation
{
    public static Func<T, T, float, T> For<T>()
    {
        object f = typeof(T) switch
        {
            var t when t == typeof(float) => (Func<float, float, float, float>)((a, b, x) => a + (b - a) * x),
            var t when t == typeof(Vector2) => (Func<Vector2, Vector2, float, Vector2>)((a, b, x) => a + (b - a) * x),
            var t when t == typeof(Vector3) => (Func<Vector3, Vector3, float, Vector3>)((a, b, x) => a + (b - a) * x),
            var t when t == typeof(Quaternion) => (Func<Quaternion, Quaternion, float, Quaternion>)Quaternion.Slerp,
            var t when t == typeof(Color) => (Func<Color, Color, float, Color>)Color.Lerp,
            _ => throw new NotSupportedException($"Values of type {typeof(T).Name} cannot be blended."),
        };
        return (Func<T, T, float, T>)f;
    }
}
