using System.Numerics;

namespace Skidlight.Engine;

/// <summary>A method called by name on the animator's object when the clip passes a time.</summary>
public readonly record struct AnimationEvent(float Time, string Method, string? Argument = null);

/// <summary>A timed animation: tracks that set sprites and values, and events that call methods.</summary>
/// <remarks>Clips are assets: one clip serves every animator that plays it.</remarks>
public sealed class AnimationClip
{
    readonly List<AnimationTrack> tracks = [];
    readonly List<AnimationEvent> events = [];

    /// <summary>A clip of the given length in seconds.</summary>
    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!float.IsFinite(length) || length < 0)
            throw new ArgumentOutOfRangeException(nameof(length), "A clip's length must be finite and not negative.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    /// <summary>The clip's name, by which windows and traps look it up.</summary>
    public string Name { get; }

    /// <summary>Seconds from start to end at speed 1.</summary>
    public float Length { get; }

    /// <summary>Whether the clip starts over at its end; otherwise it holds its last pose.</summary>
    public bool Loop { get; }

    /// <summary>The tracks.</summary>
    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>A looping clip that shows the sprites in turn at a frame rate, on the object or a child.</summary>
    public static AnimationClip Frames(
        string name,
        float framesPerSecond,
        IReadOnlyList<Sprite> sprites,
        bool loop = true,
        string path = "",
        Type? component = null
    )
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(framesPerSecond);
        var clip = new AnimationClip(name, sprites.Count / framesPerSecond, loop);
        return clip.Add(new SpriteTrack(path, component, [.. sprites.Select((s, i) => (i / framesPerSecond, s))]));
    }

    /// <summary>Adds a track.</summary>
    public AnimationClip Add(AnimationTrack track)
    {
        tracks.Add(track);
        return this;
    }

    /// <summary>Adds an event; the method is called on every behaviour of the animator's object that has it.</summary>
    public AnimationClip Event(float time, string method, string? argument = null)
    {
        if (time < 0 || time > Length)
            throw new ArgumentOutOfRangeException(nameof(time), "An event lies within its clip.");
        events.Add(new(time, method, argument));
        events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>Adds sprite keyframes for the first component of the target with a Sprite property.</summary>
    public AnimationClip Sprites(string path, params (float Time, Sprite Sprite)[] frames) =>
        Add(new SpriteTrack(path, null, frames));

    /// <summary>Adds a local scale track.</summary>
    public AnimationClip Scale(string path, params Keyframe<Vector3>[] keys) =>
        Add(new ValueTrack<Vector3>(path, o => v => o.Transform.LocalScale = v, keys));

    /// <summary>Adds a local position track.</summary>
    public AnimationClip LocalPosition(string path, params Keyframe<Vector3>[] keys) =>
        Add(new ValueTrack<Vector3>(path, o => v => o.Transform.LocalPosition = v, keys));

    /// <summary>Adds a track of the local rotation about z, in degrees.</summary>
    public AnimationClip RotationZ(string path, params Keyframe<float>[] keys) =>
        Add(
            new ValueTrack<float>(
                path,
                o => z => o.Transform.LocalEulerAngles = o.Transform.LocalEulerAngles with { Z = z },
                keys
            )
        );

    /// <summary>Adds a colour track for the first component with a Color property, or one of the given type.</summary>
    public AnimationClip Color(string path, Type? component, params Keyframe<Color>[] keys) =>
        Add(new ValueTrack<Color>(path, o => Setter<Color>(o, component, "Color"), keys));

    /// <summary>Adds an alpha track that keeps the colour of the first component with a Color property, or one of the given type.</summary>
    public AnimationClip Alpha(string path, Type? component, params Keyframe<float>[] keys) =>
        Add(
            new ValueTrack<float>(
                path,
                o =>
                {
                    if (AnimationTrack.FindProperty(o, component, "Color", typeof(Color)) is not { } f)
                        return null;
                    var (get, set) = TweenShortcuts.ColorAccessors(f.Component);
                    return a => set(get() with { A = a });
                },
                keys
            )
        );

    /// <summary>Adds a track of any public writable property of a component type.</summary>
    public AnimationClip Property<T>(string path, Type component, string property, params Keyframe<T>[] keys)
        where T : struct => Add(new ValueTrack<T>(path, o => Setter<T>(o, component, property), keys));

    static Action<T>? Setter<T>(SceneObject o, Type? component, string property) =>
        AnimationTrack.FindProperty(o, component, property, typeof(T)) is { } f
            ? f.Property.SetMethod!.CreateDelegate<Action<T>>(f.Component)
            : null;
}
