using System.Globalization;

namespace Skidlight.Engine;

/// <summary>A pattern of pressing that an action waits for, such as a tap or a long press.</summary>
/// <remarks>Each binding has its own instances, since they keep the state of a press in progress.</remarks>
public abstract class InputInteraction
{
    /// <summary>Actuation at or above which a control counts as pressed.</summary>
    public float PressPoint { get; internal set; } = DefaultPressPoint;

    /// <summary>The press point of interactions that do not set one.</summary>
    public const float DefaultPressPoint = 0.5f;

    internal InteractionPhase Phase;
    internal double StartTime;

    // Released a little below the press point, so that a control that hovers at the point does not flicker.
    private protected bool IsPressed(float actuation) => actuation >= PressPoint;

    private protected bool IsReleased(float actuation) => actuation < PressPoint * 0.75f;

    /// <summary>What the interaction does with a new actuation of its control.</summary>
    internal abstract InteractionResult Process(float actuation, double now);

    /// <summary>What the interaction does when time passes without a change.</summary>
    internal virtual InteractionResult Tick(double now) => InteractionResult.None;

    internal void Reset() => Phase = InteractionPhase.Waiting;

    /// <summary>Parses a list such as "Tap(pressPoint=0.05),SlowTap(duration=0.8)".</summary>
    internal static List<InputInteraction> ParseList(string? text)
    {
        var list = new List<InputInteraction>();
        if (string.IsNullOrWhiteSpace(text))
            return list;
        var rest = text.AsSpan().Trim();
        while (rest.Length > 0)
        {
            var open = rest.IndexOf('(');
            var comma = rest.IndexOf(',');
            string name;
            string parameters = "";
            if (open >= 0 && (comma < 0 || open < comma))
            {
                var close = rest.IndexOf(')');
                if (close < open)
                    throw new FormatException($"The interaction list \"{text}\" lacks a closing bracket.");
                name = rest[..open].Trim().ToString();
                parameters = rest[(open + 1)..close].ToString();
                rest = rest[(close + 1)..].TrimStart();
                if (rest.StartsWith(","))
                    rest = rest[1..].TrimStart();
            }
            else
            {
                var end = comma < 0 ? rest.Length : comma;
                name = rest[..end].Trim().ToString();
                rest = comma < 0 ? [] : rest[(comma + 1)..].TrimStart();
            }
            list.Add(Create(name, parameters, text));
        }
        return list;
    }

    static InputInteraction Create(string name, string parameters, string text)
    {
        InputInteraction made = name switch
        {
            "Tap" => new TapInteraction(),
            "SlowTap" => new SlowTapInteraction(),
            "Press" => new PressInteraction(),
            _ => throw new FormatException($"The interaction \"{name}\" in \"{text}\" is not known."),
        };
        foreach (
            var pair in parameters.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        )
        {
            var eq = pair.IndexOf('=');
            if (
                eq < 0
                || !float.TryParse(pair[(eq + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
                || !made.Set(pair[..eq].Trim(), value)
            )
                throw new FormatException($"The parameter \"{pair}\" of {name} in \"{text}\" is not understood.");
        }
        return made;
    }

    private protected virtual bool Set(string parameter, float value) => SetPressPoint(parameter, value);

    bool SetPressPoint(string parameter, float value)
    {
        if (parameter != "pressPoint" || value <= 0)
            return false;
        PressPoint = value;
        return true;
    }

    private protected bool SetDuration(string parameter, float value, Action<float> set)
    {
        if (parameter != "duration")
            return SetPressPoint(parameter, value);
        if (value <= 0)
            return false;
        set(value);
        return true;
    }
}

internal enum InteractionPhase
{
    Waiting,
    Started,
    Performed,
}

internal enum InteractionResult
{
    None,
    Started,
    Performed,
    PerformedAndStay,
    Canceled,
}

/// <summary>A quick press: performed when released within the duration, canceled when held longer.</summary>
public sealed class TapInteraction : InputInteraction
{
    /// <summary>Seconds a tap may last when the interaction does not say.</summary>
    public const float DefaultDuration = (float)PointerRules.TapTime;

    /// <summary>Seconds the press may last.</summary>
    public float Duration { get; private set; } = DefaultDuration;

    internal override InteractionResult Process(float actuation, double now)
    {
        if (Phase == InteractionPhase.Waiting && IsPressed(actuation))
        {
            Phase = InteractionPhase.Started;
            StartTime = now;
            return InteractionResult.Started;
        }
        if (Phase == InteractionPhase.Started && IsReleased(actuation))
        {
            Phase = InteractionPhase.Waiting;
            return now - StartTime <= Duration + 1e-9 ? InteractionResult.Performed : InteractionResult.Canceled;
        }
        return InteractionResult.None;
    }

    internal override InteractionResult Tick(double now)
    {
        if (Phase != InteractionPhase.Started || now - StartTime <= Duration + 1e-9)
            return InteractionResult.None;
        Phase = InteractionPhase.Waiting;
        return InteractionResult.Canceled;
    }

    private protected override bool Set(string parameter, float value) =>
        SetDuration(parameter, value, v => Duration = v);
}

/// <summary>A long press: started on the press, performed when released after the duration, canceled when released before.</summary>
public sealed class SlowTapInteraction : InputInteraction
{
    /// <summary>Seconds a long press lasts when the interaction does not say.</summary>
    public const float DefaultDuration = 0.5f;

    /// <summary>Seconds the press must last.</summary>
    public float Duration { get; private set; } = DefaultDuration;

    internal override InteractionResult Process(float actuation, double now)
    {
        if (Phase == InteractionPhase.Waiting && IsPressed(actuation))
        {
            Phase = InteractionPhase.Started;
            StartTime = now;
            return InteractionResult.Started;
        }
        if (Phase == InteractionPhase.Started && IsReleased(actuation))
        {
            Phase = InteractionPhase.Waiting;
            return now - StartTime >= Duration - 1e-9 ? InteractionResult.Performed : InteractionResult.Canceled;
        }
        return InteractionResult.None;
    }

    private protected override bool Set(string parameter, float value) =>
        SetDuration(parameter, value, v => Duration = v);
}

/// <summary>A press: started and performed when pressed, canceled when released.</summary>
public sealed class PressInteraction : InputInteraction
{
    internal override InteractionResult Process(float actuation, double now)
    {
        if (Phase == InteractionPhase.Waiting && IsPressed(actuation))
        {
            Phase = InteractionPhase.Performed;
            StartTime = now;
            return InteractionResult.PerformedAndStay;
        }
        if (Phase == InteractionPhase.Performed && IsReleased(actuation))
        {
            Phase = InteractionPhase.Waiting;
            return InteractionResult.Canceled;
        }
        return InteractionResult.None;
    }
}
