using System.Numerics;

namespace Skidlight.Engine;

/// <summary>How a tween with more than one loop starts each new loop.</summary>
public enum LoopMode
{
    /// <summary>Jumps back to the start.</summary>
    Restart,

    /// <summary>Runs back the way it came, then forth again.</summary>
    Yoyo,
}

/// <summary>A change of some value over time, or a sequence of them; it dies with its owner.</summary>
/// <remarks>
/// A tween starts playing when made and takes its start value when its delay is over, so that a
/// tween queued behind another starts from where that one left off. The tween system advances it
/// in the animation stage of every frame, on game time.
/// </remarks>
public abstract class Tween
{
    readonly Component? ownerComponent;
    readonly SceneObject? ownerObject;
    float delay;
    float duration;
    int loops = 1;
    float elapsed;
    bool begun;
    bool killed;
    bool completed;
    internal bool inSequence;
    internal bool listed;

    private protected Tween(Component owner, float duration)
        : this(owner.App, duration) => ownerComponent = owner;

    private protected Tween(SceneObject owner, float duration)
        : this(owner.App, duration) => ownerObject = owner;

    Tween(App app, float duration)
    {
        if (!float.IsFinite(duration) || duration < 0)
            throw new ArgumentOutOfRangeException(nameof(duration), "A duration must be finite and not negative.");
        App = app;
        this.duration = duration;
        app.System<TweenSystem>().Add(this);
    }

    /// <summary>The app the tween runs in.</summary>
    public App App { get; }

    /// <summary>The component or object whose destruction kills the tween.</summary>
    public object Owner => (object?)ownerComponent ?? ownerObject!;

    /// <summary>Seconds of one loop.</summary>
    public float Duration
    {
        get => duration;
        private protected set => duration = value;
    }

    /// <summary>Seconds before the tween starts; its start value is taken when they are over.</summary>
    public float Delay
    {
        get => delay;
        set
        {
            if (!float.IsFinite(value) || value < 0)
                throw new ArgumentOutOfRangeException(nameof(value), "A delay must be finite and not negative.");
            ThrowIfBegun();
            delay = value;
        }
    }

    /// <summary>How many times the tween runs: 1 or more, or -1 to run until killed.</summary>
    public int Loops
    {
        get => loops;
        set
        {
            if (value is 0 or < -1)
                throw new ArgumentOutOfRangeException(nameof(value), "Loops are 1 or more, or -1 for no end.");
            ThrowIfBegun();
            loops = value;
        }
    }

    /// <summary>How each loop after the first starts.</summary>
    public LoopMode LoopMode { get; set; }

    /// <summary>The shape of the motion.</summary>
    public Ease Ease { get; set; } = Ease.OutQuad;

    /// <summary>Whether the tween is advancing; false while paused.</summary>
    public bool IsPlaying => IsActive && !Paused;

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => !killed && !completed;

    /// <summary>Whether the tween reached its end by playing or by being killed with completion.</summary>
    internal bool IsComplete => completed;

    /// <summary>Seconds played so far, delay included.</summary>
    public float Elapsed => elapsed;

    /// <summary>Seconds from the start to the end, delay included; infinite for endless loops.</summary>
    public float TotalDuration => loops < 0 ? float.PositiveInfinity : delay + duration * loops;

    /// <summary>Runs once when the tween completes; not when it is killed without completion.</summary>
    public event Action? Completed;

    /// <summary>A tween of a float, owned by the component.</summary>
    public static PropertyTween<float> To(
        Component owner,
        Func<float> get,
        Action<float> set,
        float end,
        float duration
    ) => new(owner, get, set, end, duration);

    /// <summary>A tween of a 2D vector, owned by the component.</summary>
    public static PropertyTween<Vector2> To(
        Component owner,
        Func<Vector2> get,
        Action<Vector2> set,
        Vector2 end,
        float duration
    ) => new(owner, get, set, end, duration);

    /// <summary>A tween of a 3D vector, owned by the component.</summary>
    public static PropertyTween<Vector3> To(
        Component owner,
        Func<Vector3> get,
        Action<Vector3> set,
        Vector3 end,
        float duration
    ) => new(owner, get, set, end, duration);

    /// <summary>A tween of a rotation along the shortest arc, owned by the component.</summary>
    public static PropertyTween<Quaternion> To(
        Component owner,
        Func<Quaternion> get,
        Action<Quaternion> set,
        Quaternion end,
        float duration
    ) => new(owner, get, set, end, duration);

    /// <summary>A tween of a colour, owned by the component.</summary>
    public static PropertyTween<Color> To(
        Component owner,
        Func<Color> get,
        Action<Color> set,
        Color end,
        float duration
    ) => new(owner, get, set, end, duration);

    /// <summary>A tween of a float, owned by the object.</summary>
    public static PropertyTween<float> To(
        SceneObject owner,
        Func<float> get,
        Action<float> set,
        float end,
        float duration
    ) => new(owner, get, set, end, duration);

    /// <summary>A tween of a 2D vector, owned by the object.</summary>
    public static PropertyTween<Vector2> To(
        SceneObject owner,
        Func<Vector2> get,
        Action<Vector2> set,
        Vector2 end,
        float duration
    ) => new(owner, get, set, end, duration);

    /// <summary>A tween of a 3D vector, owned by the object.</summary>
    public static PropertyTween<Vector3> To(
        SceneObject owner,
        Func<Vector3> get,
        Action<Vector3> set,
        Vector3 end,
        float duration
    ) => new(owner, get, set, end, duration);

    /// <summary>A tween of a rotation along the shortest arc, owned by the object.</summary>
    public static PropertyTween<Quaternion> To(
        SceneObject owner,
        Func<Quaternion> get,
        Action<Quaternion> set,
        Quaternion end,
        float duration
    ) => new(owner, get, set, end, duration);

    /// <summary>A tween of a colour, owned by the object.</summary>
    public static PropertyTween<Color> To(
        SceneObject owner,
        Func<Color> get,
        Action<Color> set,
        Color end,
        float duration
    ) => new(owner, get, set, end, duration);

    /// <summary>An empty sequence owned by the component.</summary>
    public static TweenSequence Sequence(Component owner) => new(owner);

    /// <summary>An empty sequence owned by the object.</summary>
    public static TweenSequence Sequence(SceneObject owner) => new(owner);

    bool Paused { get; set; }

    bool OwnerGone => ownerComponent is { IsDestroyed: true } || ownerObject is { IsDestroyed: true };

    /// <summary>Stops advancing until <see cref="Play"/>.</summary>
    public void Pause() => Paused = true;

    /// <summary>Advances again after <see cref="Pause"/>.</summary>
    public void Play() => Paused = false;

    /// <summary>Ends the tween; with completion it first jumps to its end value and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete && !OwnerGone)
        {
            // An endless tween completes at the end of the loop it is in.
            var end =
                loops < 0
                    ? delay + duration * (MathF.Floor(MathF.Max(0, elapsed - delay) / MathF.Max(duration, 1e-6f)) + 1)
                    : TotalDuration;
            Evaluate(end, forceEnd: true);
        }
        killed = true;
    }

    internal void Tick(float deltaTime)
    {
        if (OwnerGone)
        {
            killed = true;
            return;
        }
        if (Paused)
            return;
        Evaluate(elapsed + deltaTime, forceEnd: false);
    }

    /// <summary>Sets the tween to a time from its start; a sequence drives its parts this way.</summary>
    internal void Goto(float time)
    {
        if (killed || OwnerGone)
            return;
        Evaluate(time, forceEnd: false);
    }

    void Evaluate(float time, bool forceEnd)
    {
        elapsed = time;
        var t = time - delay;
        if (t < 0 && !forceEnd)
        {
            // Only a sequence moves a tween back before its start: show the start value again.
            if (begun)
                Apply(0, 0);
            if (inSequence)
                completed = false;
            return;
        }
        if (!begun)
        {
            begun = true;
            Begin();
        }
        int cycle;
        float fraction;
        // A little slack, so that sixty frames of a sixtieth make one second despite rounding.
        var done = forceEnd || (loops >= 0 && t >= duration * loops - Slack);
        if (duration <= 0)
        {
            cycle = loops < 0 ? 0 : loops - 1;
            fraction = 1;
            done = loops >= 0 || forceEnd;
        }
        else if (done)
        {
            cycle = (int)MathF.Max(0, MathF.Ceiling(t / duration) - 1);
            if (loops >= 0)
                cycle = Math.Min(cycle, loops - 1);
            fraction = 1;
        }
        else
        {
            cycle = (int)((t + Slack) / duration);
            fraction = MathF.Max(0, t - cycle * duration) / duration;
        }
        if (LoopMode == LoopMode.Yoyo && cycle % 2 == 1)
            fraction = 1 - fraction;
        Apply(ApplyEase(fraction), cycle);
        if (done && !completed)
        {
            completed = true;
            Completed?.Invoke();
        }
        else if (!done && inSequence)
            completed = false;
    }

    private protected virtual float ApplyEase(float fraction) => Easing.Evaluate(Ease, fraction);

    /// <summary>Takes the start value; runs once, when the delay is over.</summary>
    private protected abstract void Begin();

    /// <summary>Sets the value for the eased progress of the given loop.</summary>
    private protected abstract void Apply(float progress, int cycle);

    /// <summary>Starts the tween over as if it were new, running or not; its settings and listeners stay.</summary>
    private protected void Rewind()
    {
        if (inSequence)
            throw new InvalidOperationException("A part of a sequence starts over with its sequence.");
        elapsed = 0;
        begun = false;
        completed = false;
        killed = false;
        Paused = false;
        if (!listed)
            App.System<TweenSystem>().Add(this);
    }

    internal const float Slack = 1e-5f;

    internal void ThrowIfBegun()
    {
        if (HasBegun)
            throw new InvalidOperationException("A tween cannot change how it runs once it has started.");
    }

    internal bool HasBegun => begun || elapsed > 0;
}
