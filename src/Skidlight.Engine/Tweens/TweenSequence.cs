namespace Skidlight.Engine;

/// <summary>Tweens and callbacks laid out on one timeline that plays, loops and dies as one tween.</summary>
/// <remarks>
/// Parts take their start values when the timeline first reaches them. Callbacks run when the
/// timeline passes their time going forward, in the order of their times.
/// </remarks>
public sealed class TweenSequence : Tween
{
    readonly List<Part> parts = [];
    float appendAt;
    float lastStart;
    float position = -1;
    int lastCycle;

    internal TweenSequence(Component owner)
        : base(owner, 0) => Ease = Ease.Linear;

    internal TweenSequence(SceneObject owner)
        : base(owner, 0) => Ease = Ease.Linear;

    readonly record struct Part(float At, Tween? Tween, Action? Callback);

    /// <summary>Adds a tween after everything so far.</summary>
    public TweenSequence Append(Tween tween) => Insert(appendAt, tween);

    /// <summary>Adds a tween that starts with the one added last.</summary>
    public TweenSequence Join(Tween tween) => Insert(lastStart, tween);

    /// <summary>Adds a tween that starts at the given seconds from the sequence's start.</summary>
    public TweenSequence Insert(float at, Tween tween)
    {
        ThrowIfBegun();
        ArgumentOutOfRangeException.ThrowIfNegative(at);
        if (tween == this || tween.inSequence || tween.HasBegun || !tween.IsActive)
            throw new InvalidOperationException("Only a fresh tween that belongs to no sequence can join one.");
        if (tween.Loops < 0)
            throw new ArgumentException("A tween inside a sequence must end.", nameof(tween));
        tween.inSequence = true;
        parts.Add(new Part(at, tween, null));
        lastStart = at;
        appendAt = MathF.Max(appendAt, at + tween.TotalDuration);
        Extend(at + tween.TotalDuration);
        return this;
    }

    /// <summary>Adds a pause after everything so far.</summary>
    public TweenSequence AppendInterval(float seconds)
    {
        ThrowIfBegun();
        appendAt += seconds;
        Extend(appendAt);
        return this;
    }

    /// <summary>Adds a callback after everything so far.</summary>
    public TweenSequence AppendCallback(Action callback) => InsertCallback(appendAt, callback);

    /// <summary>Adds a callback at the given seconds from the sequence's start.</summary>
    public TweenSequence InsertCallback(float at, Action callback)
    {
        ThrowIfBegun();
        ArgumentOutOfRangeException.ThrowIfNegative(at);
        parts.Add(new Part(at, null, callback));
        Extend(at);
        return this;
    }

    void Extend(float end)
    {
        if (end > Duration)
            Duration = end;
        // Parts are kept in the order of their start, so that callbacks run in time order.
        for (var i = parts.Count - 1; i > 0 && parts[i].At < parts[i - 1].At; i--)
            (parts[i], parts[i - 1]) = (parts[i - 1], parts[i]);
    }

    private protected override void Begin() { }

    private protected override void Apply(float progress, int cycle)
    {
        var target = progress * Duration;
        if (cycle != lastCycle && LoopMode == LoopMode.Restart)
        {
            // A new loop: finish the old one, put every part back to its start, then play on.
            MoveTo(Duration);
            MoveTo(-1);
        }
        lastCycle = cycle;
        MoveTo(target);
    }

    void MoveTo(float target)
    {
        var from = position;
        position = target;
        if (target >= from)
        {
            foreach (var p in parts)
            {
                if (p.Tween is { } tween)
                {
                    if (target >= p.At || tween.HasBegun)
                        tween.Goto(target - p.At);
                }
                else if (p.At > from + Slack && p.At <= target + Slack)
                    p.Callback!();
            }
        }
        else
        {
            for (var i = parts.Count - 1; i >= 0; i--)
                if (parts[i].Tween is { } tween && tween.HasBegun)
                    tween.Goto(target - parts[i].At);
        }
    }
}
