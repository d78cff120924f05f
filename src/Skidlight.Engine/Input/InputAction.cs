using System.Numerics;
using System.Runtime.CompilerServices;

namespace Skidlight.Engine;

/// <summary>How an action turns its controls' values into phases.</summary>
public enum InputActionType
{
    /// <summary>A value that starts, performs on each change and cancels when it returns to rest.</summary>
    Value,

    /// <summary>A press: performed when pressed, canceled when released, unless interactions say otherwise.</summary>
    Button,

    /// <summary>Every change performs, with no start or cancel unless interactions say otherwise.</summary>
    PassThrough,
}

/// <summary>Where an action is in a press or a change.</summary>
public enum InputActionPhase
{
    /// <summary>Off: the action is not enabled.</summary>
    Disabled,

    /// <summary>Enabled and waiting for input.</summary>
    Waiting,

    /// <summary>Input began that may lead to performing.</summary>
    Started,

    /// <summary>The action happened.</summary>
    Performed,

    /// <summary>Input that had started came to nothing.</summary>
    Canceled,
}

/// <summary>What a callback of an action learns: the phase, the interaction behind it and the value.</summary>
public readonly struct InputCallbackContext
{
    readonly Vector2 value;
    readonly bool isButton;

    internal InputCallbackContext(
        InputAction action,
        InputActionPhase phase,
        InputInteraction? interaction,
        Vector2 value,
        bool isButton,
        double time,
        double startTime
    )
    {
        Action = action;
        Phase = phase;
        Interaction = interaction;
        this.value = value;
        this.isButton = isButton;
        Time = time;
        StartTime = startTime;
    }

    /// <summary>The action that called back.</summary>
    public InputAction Action { get; }

    /// <summary>The phase that the action entered.</summary>
    public InputActionPhase Phase { get; }

    /// <summary>The interaction that caused the phase, or null for an action without interactions.</summary>
    public InputInteraction? Interaction { get; }

    /// <summary>Real seconds since the app started, when the phase changed.</summary>
    public double Time { get; }

    /// <summary>Real seconds since the app started, when the press or change began.</summary>
    public double StartTime { get; }

    /// <summary>Seconds from the start to this phase.</summary>
    public double Duration => Time - StartTime;

    /// <summary>The control's value: a 2D vector for positions and deltas, a float or bool for buttons.</summary>
    public T ReadValue<T>()
        where T : struct => InputAction.Convert<T>(value, isButton, Action);

    /// <summary>Whether a button control is pressed.</summary>
    public bool ReadValueAsButton() => isButton ? value.X >= InputInteraction.DefaultPressPoint : value != Vector2.Zero;
}

/// <summary>One binding of an action to a control, by path, with interactions of its own.</summary>
public sealed class InputBinding
{
    internal InputControl control;
    internal Vector2 last;
    internal List<InputInteraction> interactions = [];

    internal InputBinding(string path, string interactionText, string id, string name, string groups)
    {
        Path = path;
        Interactions = interactionText;
        Id = id;
        Name = name;
        Groups = groups;
    }

    /// <summary>The control path, such as "&lt;Mouse&gt;/leftButton".</summary>
    public string Path { get; }

    /// <summary>The binding's own interactions, as written.</summary>
    public string Interactions { get; }

    /// <summary>The identifier in the action text.</summary>
    public string Id { get; }

    /// <summary>The binding's name; empty for plain bindings.</summary>
    public string Name { get; }

    /// <summary>The control schemes the binding belongs to; empty for all.</summary>
    public string Groups { get; }
}

/// <summary>A named thing the player does, heard from its bound controls through phases and callbacks.</summary>
public sealed class InputAction
{
    readonly List<InputBinding> bindings = [];
    readonly List<Action<InputCallbackContext>> started = [];
    readonly List<Action<InputCallbackContext>> performed = [];
    readonly List<Action<InputCallbackContext>> canceled = [];
    InputInteraction? driver;
    InputBinding? activeBinding;
    double startTime;
    internal bool enabled;
    internal bool pendingInitialCheck;

    internal InputAction(
        InputActionMap map,
        string name,
        InputActionType type,
        string expectedControlType,
        string interactions,
        bool initialStateCheck,
        string id
    )
    {
        Map = map;
        Name = name;
        Type = type;
        ExpectedControlType = expectedControlType;
        Interactions = interactions;
        InitialStateCheck = initialStateCheck;
        Id = id;
    }

    /// <summary>The map the action belongs to.</summary>
    public InputActionMap Map { get; }

    /// <summary>The action's name.</summary>
    public string Name { get; }

    /// <summary>How the action turns values into phases.</summary>
    public InputActionType Type { get; }

    /// <summary>The kind of control the action expects, such as "Button" or "Vector2".</summary>
    public string ExpectedControlType { get; }

    /// <summary>The action's interactions, as written; every binding gets its own copy of them.</summary>
    public string Interactions { get; }

    /// <summary>Whether enabling reports the controls' current values on the next input pass.</summary>
    public bool InitialStateCheck { get; }

    /// <summary>The identifier in the action text.</summary>
    public string Id { get; }

    /// <summary>The bindings.</summary>
    public IReadOnlyList<InputBinding> Bindings => bindings;

    /// <summary>Whether the action hears its controls.</summary>
    public bool Enabled => enabled;

    /// <summary>The action's phase.</summary>
    public InputActionPhase Phase { get; private set; } = InputActionPhase.Disabled;

    /// <summary>Runs when input begins that may perform the action.</summary>
    public event Action<InputCallbackContext> Started
    {
        add => started.Add(value);
        remove => started.Remove(value);
    }

    /// <summary>Runs when the action happens.</summary>
    public event Action<InputCallbackContext> Performed
    {
        add => performed.Add(value);
        remove => performed.Remove(value);
    }

    /// <summary>Runs when started input comes to nothing, or the action is disabled while started.</summary>
    public event Action<InputCallbackContext> Canceled
    {
        add => canceled.Add(value);
        remove => canceled.Remove(value);
    }

    App App => Map.Asset.App;

    /// <summary>The current value of the control that last changed, or of the first binding; the default while disabled.</summary>
    public T ReadValue<T>()
        where T : struct
    {
        var b = activeBinding ?? (bindings.Count > 0 ? bindings[0] : null);
        return b is null || !enabled ? default : Convert<T>(b.last, b.control.IsButton, this);
    }

    /// <summary>Starts hearing the controls.</summary>
    public void Enable()
    {
        if (enabled)
            return;
        var system = App.System<InputActionSystem>();
        enabled = true;
        Phase = InputActionPhase.Waiting;
        foreach (var b in bindings)
        {
            // With the initial check the current value counts as a change on the next input pass.
            b.last = InitialStateCheck ? default : b.control.Read(system.Devices);
            foreach (var i in b.interactions)
                i.Reset();
        }
        pendingInitialCheck = InitialStateCheck;
        system.Add(this);
    }

    /// <summary>Stops hearing the controls, canceling a press in progress.</summary>
    public void Disable()
    {
        if (!enabled)
            return;
        if (
            Phase is InputActionPhase.Started or InputActionPhase.Performed
            && (driver is not null || Type != InputActionType.PassThrough)
        )
            Fire(canceled, InputActionPhase.Canceled, driver);
        enabled = false;
        driver = null;
        Phase = InputActionPhase.Disabled;
        pendingInitialCheck = false;
    }

    internal void AddBinding(InputBinding b)
    {
        b.control = InputControl.Parse(b.Path);
        b.interactions = [.. InputInteraction.ParseList(b.Interactions), .. InputInteraction.ParseList(Interactions)];
        bindings.Add(b);
    }

    /// <summary>Compares every binding's control with what the action last saw, and reacts to changes.</summary>
    internal void Update(PointerSnapshot devices, double now)
    {
        foreach (var b in bindings)
        {
            if (!enabled)
                return;
            var value = b.control.Read(devices);
            if (value == b.last)
                continue;
            b.last = value;
            activeBinding = b;
            Change(b, value, now);
        }
    }

    internal void Tick(double now)
    {
        foreach (var b in bindings)
        foreach (var i in b.interactions)
            if (enabled)
                Apply(b, i, i.Tick(now), now);
    }

    void Change(InputBinding b, Vector2 value, double now)
    {
        var actuation = b.control.IsButton ? value.X : value.Length();
        if (b.interactions.Count == 0)
        {
            Plain(value, actuation, now);
            return;
        }
        var moved = false;
        foreach (var i in b.interactions)
        {
            if (!enabled)
                return;
            var result = i.Process(actuation, now);
            moved |= result != InteractionResult.None;
            Apply(b, i, result, now);
        }
        // A pass-through action keeps reporting changes while a press holds it performed.
        if (!moved && enabled && Type == InputActionType.PassThrough && driver is { Phase: InteractionPhase.Performed })
            Fire(performed, InputActionPhase.Performed, driver);
    }

    void Plain(Vector2 value, float actuation, double now)
    {
        switch (Type)
        {
            case InputActionType.PassThrough:
                Phase = InputActionPhase.Performed;
                startTime = now;
                Fire(performed, InputActionPhase.Performed, null);
                break;
            case InputActionType.Button:
                if (Phase == InputActionPhase.Waiting && actuation >= InputInteraction.DefaultPressPoint)
                {
                    startTime = now;
                    Phase = InputActionPhase.Started;
                    Fire(started, InputActionPhase.Started, null);
                    Phase = InputActionPhase.Performed;
                    Fire(performed, InputActionPhase.Performed, null);
                }
                else if (Phase == InputActionPhase.Performed && actuation < InputInteraction.DefaultPressPoint * 0.75f)
                {
                    Phase = InputActionPhase.Waiting;
                    Fire(canceled, InputActionPhase.Canceled, null);
                }
                break;
            default:
                if (value != Vector2.Zero)
                {
                    if (Phase == InputActionPhase.Waiting)
                    {
                        startTime = now;
                        Phase = InputActionPhase.Started;
                        Fire(started, InputActionPhase.Started, null);
                    }
                    Phase = InputActionPhase.Performed;
                    Fire(performed, InputActionPhase.Performed, null);
                }
                else if (Phase != InputActionPhase.Waiting)
                {
                    Phase = InputActionPhase.Waiting;
                    Fire(canceled, InputActionPhase.Canceled, null);
                }
                break;
        }
    }

    // The first interaction to start drives the action; when it cancels, another that has started takes over.
    void Apply(InputBinding b, InputInteraction i, InteractionResult result, double now)
    {
        switch (result)
        {
            case InteractionResult.Started:
                if (driver is null)
                    Drive(i, now);
                break;
            case InteractionResult.Performed:
            case InteractionResult.PerformedAndStay:
                if (driver != i)
                    Drive(i, now);
                Phase = InputActionPhase.Performed;
                Fire(performed, InputActionPhase.Performed, i);
                if (result == InteractionResult.Performed && enabled)
                {
                    foreach (var other in b.interactions)
                        other.Reset();
                    driver = null;
                    Phase = InputActionPhase.Waiting;
                }
                break;
            case InteractionResult.Canceled:
                if (driver != i)
                    break;
                driver = null;
                Phase = InputActionPhase.Canceled;
                Fire(canceled, InputActionPhase.Canceled, i);
                if (!enabled)
                    break;
                Phase = InputActionPhase.Waiting;
                foreach (var other in b.interactions)
                    if (other.Phase == InteractionPhase.Started && enabled)
                    {
                        Drive(other, now);
                        break;
                    }
                break;
        }
    }

    void Drive(InputInteraction i, double now)
    {
        driver = i;
        startTime = i.Phase == InteractionPhase.Waiting ? now : i.StartTime;
        Phase = InputActionPhase.Started;
        Fire(started, InputActionPhase.Started, i);
    }

    void Fire(List<Action<InputCallbackContext>> handlers, InputActionPhase phase, InputInteraction? interaction)
    {
        if (handlers.Count == 0)
            return;
        var b = activeBinding ?? bindings[0];
        var context = new InputCallbackContext(
            this,
            phase,
            interaction,
            b.last,
            b.control.IsButton,
            App.Time.RealTime,
            startTime
        );
        // By index, so that a handler may unsubscribe itself; one that throws does not silence the rest.
        for (var k = 0; k < handlers.Count; k++)
        {
            var h = handlers[k];
            try
            {
                h(context);
            }
            catch (Exception e)
            {
                App.Log.Exception(e);
            }
            if (k < handlers.Count && handlers[k] != h)
                k--;
        }
    }

    internal static T Convert<T>(Vector2 value, bool isButton, InputAction action)
        where T : struct
    {
        if (typeof(T) == typeof(Vector2) && !isButton)
            return Unsafe.As<Vector2, T>(ref value);
        if (typeof(T) == typeof(float) && isButton)
        {
            var x = value.X;
            return Unsafe.As<float, T>(ref x);
        }
        if (typeof(T) == typeof(bool) && isButton)
        {
            var pressed = value.X >= InputInteraction.DefaultPressPoint;
            return Unsafe.As<bool, T>(ref pressed);
        }
        throw new InvalidOperationException(
            $"The action \"{action.Name}\" reads a {(isButton ? "button" : "2D vector")}, not a {typeof(T).Name}."
        );
    }
}
