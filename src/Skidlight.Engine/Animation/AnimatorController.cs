namespace Skidlight.Engine;

/// <summary>The kinds of animator parameter.</summary>
public enum AnimatorParameterKind
{
    /// <summary>On or off until set again.</summary>
    Bool,
}

/// <summary>A parameter that transitions test, with the value it has when the animator starts.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterKind Kind, bool Default);

/// <summary>A test of a parameter: it must be on, or off.</summary>
public readonly record struct AnimatorCondition(string Parameter, bool Value)
{
    /// <summary>The parameter is on.</summary>
    public static AnimatorCondition If(string parameter) => new(parameter, true);

    /// <summary>The parameter is off.</summary>
    public static AnimatorCondition IfNot(string parameter) => new(parameter, false);
}

/// <summary>A move to another state when every condition holds and, with an exit time, the clip has played that far.</summary>
public sealed class AnimatorTransition(AnimatorState target, IReadOnlyList<AnimatorCondition> conditions)
{
    /// <summary>The state moved to.</summary>
    public AnimatorState Target { get; } = target;

    /// <summary>The conditions, all of which must hold.</summary>
    public IReadOnlyList<AnimatorCondition> Conditions { get; } = conditions;

    /// <summary>Loops of the clip (1 is one full play) that must pass first, or null to move at once.</summary>
    public float? ExitTime { get; set; }

    /// <summary>Sets the exit time.</summary>
    public AnimatorTransition AfterClip(float loops = 1)
    {
        ExitTime = loops;
        return this;
    }
}

/// <summary>One state of a controller: a clip played at a speed, and the ways out.</summary>
public sealed class AnimatorState(string name, AnimationClip? clip, float speed)
{
    readonly List<AnimatorTransition> transitions = [];

    /// <summary>The state's name.</summary>
    public string Name { get; } = name;

    /// <summary>The clip, or null for a state that shows nothing.</summary>
    public AnimationClip? Clip { get; } = clip;

    /// <summary>How fast the clip plays.</summary>
    public float Speed { get; } = speed;

    /// <summary>The ways out, tested in order.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Adds a way out to the target when the conditions hold.</summary>
    public AnimatorTransition To(AnimatorState target, params AnimatorCondition[] conditions)
    {
        var t = new AnimatorTransition(target, conditions);
        transitions.Add(t);
        return t;
    }
}

/// <summary>The states, parameters and transitions that animators play; an asset shared by every animator that uses it.</summary>
public sealed class AnimatorController(string name = "Controller")
{
    readonly List<AnimatorState> states = [];
    readonly List<AnimatorParameter> parameters = [];
    readonly List<AnimatorTransition> fromAny = [];

    /// <summary>The controller's name.</summary>
    public string Name { get; } = name;

    /// <summary>The parameters.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    /// <summary>Transitions tested from every state, before the state's own.</summary>
    public IReadOnlyList<AnimatorTransition> FromAnyState => fromAny;

    /// <summary>The state that an animator starts in: the first added unless set.</summary>
    public AnimatorState? Entry { get; set; }

    /// <summary>The distinct clips of the states, in state order.</summary>
    public IReadOnlyList<AnimationClip> Clips { get; private set; } = [];

    /// <summary>Adds a bool parameter.</summary>
    public AnimatorController AddBool(string name, bool initial = false) =>
        AddParameter(new(name, AnimatorParameterKind.Bool, initial));

    /// <summary>Adds a state.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1)
    {
        if (FindState(name) is not null)
            throw new ArgumentException($"The controller already has a state \"{name}\".", nameof(name));
        var state = new AnimatorState(name, clip, speed);
        states.Add(state);
        Entry ??= state;
        if (clip is not null && !Clips.Contains(clip))
            Clips = [.. Clips, clip];
        return state;
    }

    /// <summary>Adds a transition from any state but the target itself.</summary>
    public AnimatorTransition AddFromAnyState(AnimatorState target, params AnimatorCondition[] conditions)
    {
        var t = new AnimatorTransition(target, conditions);
        fromAny.Add(t);
        return t;
    }

    /// <summary>The state of that name, or null.</summary>
    public AnimatorState? FindState(string name)
    {
        // A loop rather than a predicate: animators look names up every frame, and a closure is an allocation.
        foreach (var s in states)
            if (s.Name == name)
                return s;
        return null;
    }

    /// <summary>The parameter of that name, or null.</summary>
    public AnimatorParameter? FindParameter(string name)
    {
        foreach (var p in parameters)
            if (p.Name == name)
                return p;
        return null;
    }

    AnimatorController AddParameter(AnimatorParameter p)
    {
        if (FindParameter(p.Name) is not null)
            throw new ArgumentException($"The controller already has a parameter \"{p.Name}\".", nameof(p));
        parameters.Add(p);
        return this;
    }
}
