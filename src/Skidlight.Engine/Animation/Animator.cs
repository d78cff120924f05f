namespace Skidlight.Engine;

/// <summary>Plays a controller's states on its object: sprite frames, keyframed values and clip events.</summary>
/// <remarks>
/// Every time the animator becomes active it starts over: parameters return to their defaults and
/// the entry state plays from its start, so a window's open clip plays on each show. It advances
/// in the animation stage, on game time unless <see cref="RealTime"/> is set.
/// </remarks>
public sealed class Animator : Behaviour
{
    AnimatorController? controller;
    Dictionary<string, bool> values = [];
    Dictionary<AnimationClip, TrackBinding?[]> bindings = [];
    AnimatorState? state;
    float stateTime;
    float eventsUpTo;
    internal bool listed;
    internal bool wanted;

    /// <summary>The states and parameters played; setting it starts over at the entry state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            if (IsAttached && IsActiveAndEnabled)
                Restart();
        }
    }

    /// <summary>How fast every state plays.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Whether the animator runs on real time, so that it plays while the game is paused.</summary>
    public bool RealTime { get; set; }

    /// <summary>The clips of the controller.</summary>
    public IReadOnlyList<AnimationClip> Clips => controller?.Clips ?? [];

    /// <summary>The state playing, or null before the animator has started.</summary>
    internal AnimatorState? CurrentState => state;

    /// <summary>Loops of the current clip played so far: 1 is one full play.</summary>
    public float NormalizedTime => state?.Clip is { Length: > 0 } c ? stateTime / c.Length : 1;

    /// <summary>The first clip of that name, or null.</summary>
    public AnimationClip? FindClip(string name)
    {
        foreach (var c in Clips)
            if (c.Name == name)
                return c;
        return null;
    }

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value)
    {
        if (Check(name, AnimatorParameterKind.Bool))
            values[name] = value;
    }

    /// <summary>Plays the named state from its start, or from a fraction of its clip.</summary>
    public void Play(string stateName, float normalizedTime = 0)
    {
        var target = controller?.FindState(stateName);
        if (target is null)
        {
            App.Log.Warning($"Animator on \"{Name}\" has no state \"{stateName}\".");
            return;
        }
        Enter(target, normalizedTime * (target.Clip?.Length ?? 0));
        Sample();
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        Restart();
        App.System<AnimatorSystem>().Add(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled() => wanted = false;

    /// <inheritdoc/>
    protected internal override void OnCopied(CopyMap map)
    {
        // The copy binds its own objects and joins the system when it is enabled.
        bindings = [];
        values = new(values);
        state = null;
        listed = false;
        wanted = false;
    }

    void Restart()
    {
        values.Clear();
        state = null;
        if (controller is null)
            return;
        foreach (var p in controller.Parameters)
            values[p.Name] = p.Default;
        if (controller.Entry is { } entry)
        {
            Enter(entry, 0);
            // Show the first pose at once, so that an opening window never flashes its resting look.
            Sample();
        }
    }

    internal void Advance(float deltaTime)
    {
        if (controller is null)
            return;
        if (state is null)
        {
            Restart();
            if (state is null)
                return;
        }
        TakeTransition();
        var current = state;
        stateTime += deltaTime * Speed * current.Speed;
        if (current.Clip is { } clip)
        {
            FireEvents(clip, current);
            if (state == current)
                Sample();
        }
    }

    void TakeTransition()
    {
        // Indexed, not foreach: an interface's enumerator is an allocation, and this runs every frame.
        var any = controller!.FromAnyState;
        for (var i = 0; i < any.Count; i++)
            if (any[i].Target != state && TryTake(any[i]))
                return;
        var own = state!.Transitions;
        for (var i = 0; i < own.Count; i++)
            if (TryTake(own[i]))
                return;
    }

    bool TryTake(AnimatorTransition t)
    {
        if (t.ExitTime is { } exit && NormalizedTime < exit)
            return false;
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (Value(conditions[i].Parameter) != conditions[i].Value)
                return false;
        Enter(t.Target, 0);
        return true;
    }

    void Enter(AnimatorState target, float time)
    {
        state = target;
        stateTime = time;
        // Events at the very start of the clip run on the first advance.
        eventsUpTo = time > 0 ? time : -1;
    }

    void FireEvents(AnimationClip clip, AnimatorState current)
    {
        // The same slack as tweens, so that events land on the frame their time names despite rounding.
        var events = clip.Events;
        var from = eventsUpTo;
        var to = stateTime;
        eventsUpTo = to;
        if (events.Count == 0 || to <= from)
            return;
        var length = clip.Length;
        if (!clip.Loop || length <= 0)
        {
            for (var i = 0; i < events.Count; i++)
                if (
                    events[i] is var e
                    && e.Time > from + Tween.Slack
                    && e.Time <= MathF.Min(to, length) + Tween.Slack
                    && !Send(e, current)
                )
                    return;
            return;
        }
        for (var cycle = MathF.Max(0, MathF.Floor(from / length)); cycle * length <= to + Tween.Slack; cycle++)
        {
            var start = cycle * length;
            for (var i = 0; i < events.Count; i++)
                if (
                    events[i] is var e
                    && e.Time + start > from + Tween.Slack
                    && e.Time + start <= to + Tween.Slack
                    && !Send(e, current)
                )
                    return;
        }
    }

    // False when the called method moved the animator elsewhere, which ends this state's events.
    bool Send(AnimationEvent e, AnimatorState current)
    {
        SceneObject.SendMessage(e.Method, e.Argument);
        return state == current && !IsDestroyed;
    }

    void Sample()
    {
        if (state?.Clip is not { } clip)
            return;
        if (!bindings.TryGetValue(clip, out var bound))
        {
            bound = new TrackBinding?[clip.Tracks.Count];
            for (var i = 0; i < bound.Length; i++)
            {
                bound[i] = clip.Tracks[i].Bind(SceneObject);
                if (bound[i] is null)
                    App.Log.Warning(
                        $"Clip \"{clip.Name}\" on \"{Name}\" finds nothing to animate at \"{clip.Tracks[i].Path}\"."
                    );
            }
            bindings[clip] = bound;
        }
        var time = clip.Loop && clip.Length > 0 ? stateTime % clip.Length : MathF.Min(stateTime, clip.Length);
        foreach (var b in bound)
            b?.Apply(time);
    }

    bool Value(string name) => values.TryGetValue(name, out var v) && v;

    bool Check(string name, AnimatorParameterKind kind)
    {
        if (controller?.FindParameter(name) is { } p && p.Kind == kind)
            return true;
        App.Log.Warning($"Animator on \"{Name}\" has no {kind.ToString().ToLowerInvariant()} parameter \"{name}\".");
        return false;
    }
}
