using System.Reflection;

namespace Skidlight.Engine;

/// <summary>A value at a time of a clip; the ease shapes the way to the next keyframe.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Ease Ease = Ease.Linear)
    where T : struct;

/// <summary>One animated value of a clip: what it sets, on which object below the animator, and when.</summary>
public abstract class AnimationTrack(string path)
{
    /// <summary>Slash-separated child names from the animator's object to the target; empty for the object itself.</summary>
    public string Path { get; } = path;

    /// <summary>Finds the setter on the object below the animator, or null when the target is missing.</summary>
    internal abstract TrackBinding? Bind(SceneObject root);

    internal SceneObject? FindTarget(SceneObject root) =>
        Path.Length == 0 ? root : root.Transform.Find(Path)?.SceneObject;

    /// <summary>The first component of the type, or of any type with a public writable property of that name and value type.</summary>
    internal static (Component Component, PropertyInfo Property)? FindProperty(
        SceneObject target,
        Type? componentType,
        string name,
        Type valueType
    )
    {
        foreach (var c in target.Components)
        {
            if (c.IsDestroyed || componentType is not null && !componentType.IsInstanceOfType(c))
                continue;
            var p = c.GetType().GetProperty(name, BindingFlags.Instance | BindingFlags.Public);
            if (p is { CanRead: true, CanWrite: true } && p.PropertyType == valueType)
                return (c, p);
        }
        return null;
    }
}

/// <summary>What a track set up for one animator writes: a value for a time of the clip.</summary>
internal abstract class TrackBinding
{
    public abstract void Apply(float time);
}

/// <summary>A track of sprites shown in turn, each from its time until the next one's.</summary>
public sealed class SpriteTrack(string path, Type? component, IReadOnlyList<(float Time, Sprite Sprite)> frames)
    : AnimationTrack(path)
{
    /// <summary>The frames in time order.</summary>
    public IReadOnlyList<(float Time, Sprite Sprite)> Frames { get; } = [.. frames.OrderBy(f => f.Time)];

    internal override TrackBinding? Bind(SceneObject root)
    {
        var target = FindTarget(root);
        var found = target is null ? null : FindProperty(target, component, "Sprite", typeof(Sprite));
        if (found is not { } f)
            return null;
        return new Binding(this, f.Property.SetMethod!.CreateDelegate<Action<Sprite>>(f.Component));
    }

    sealed class Binding(SpriteTrack track, Action<Sprite> set) : TrackBinding
    {
        public override void Apply(float time)
        {
            var frames = track.Frames;
            if (frames.Count == 0)
                return;
            var i = 0;
            while (i + 1 < frames.Count && frames[i + 1].Time <= time + Tween.Slack)
                i++;
            set(frames[i].Sprite);
        }
    }
}

/// <summary>A track that blends a value between keyframes and writes it through a setter.</summary>
public sealed class ValueTrack<T> : AnimationTrack
    where T : struct
{
    static readonly Func<T, T, float, T> lerp = Interpolation.For<T>();
    readonly Func<SceneObject, Action<T>?> bind;

    internal ValueTrack(string path, Func<SceneObject, Action<T>?> bind, IEnumerable<Keyframe<T>> keys)
        : base(path)
    {
        this.bind = bind;
        Keys = [.. keys.OrderBy(k => k.Time)];
        if (Keys.Count == 0)
            throw new ArgumentException("A track needs at least one keyframe.", nameof(keys));
    }

    /// <summary>The keyframes in time order.</summary>
    public IReadOnlyList<Keyframe<T>> Keys { get; }

    /// <summary>The value at a time of the clip: the first and last keys hold before and after.</summary>
    public T Evaluate(float time)
    {
        var keys = Keys;
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Count; i++)
        {
            if (time >= keys[i].Time)
                continue;
            var a = keys[i - 1];
            var span = keys[i].Time - a.Time;
            return lerp(a.Value, keys[i].Value, Easing.Evaluate(a.Ease, (time - a.Time) / span));
        }
        return keys[^1].Value;
    }

    internal override TrackBinding? Bind(SceneObject root)
    {
        var target = FindTarget(root);
        var set = target is null ? null : bind(target);
        return set is null ? null : new Binding(this, set);
    }

    sealed class Binding(ValueTrack<T> track, Action<T> set) : TrackBinding
    {
        public override void Apply(float time) => set(track.Evaluate(time));
    }
}
