namespace Skidlight.Engine;

/// <summary>Feeds the frame's pointer events to the enabled input actions, in the input stage.</summary>
/// <remarks>
/// Events are applied one at a time and the actions look after each, so that a press and a release
/// in one frame are both seen. Time is real time: input does not slow down with the game.
/// </remarks>
public sealed class InputActionSystem : EngineSystem
{
    readonly List<InputAction> actions = [];
    readonly Action changed;
    double now;

    /// <summary>Makes the system; the app makes it on first use.</summary>
    public InputActionSystem() => changed = UpdateAll;

    /// <summary>Before other input readers, so that actions see the frame's input first.</summary>
    public override int Order => -10;

    internal PointerDevices Devices { get; } = new();

    /// <inheritdoc/>
    protected internal override void OnAttached()
    {
        // Start from what the raw input already knows, so that a first initial check reports the real pointer.
        Devices.MousePosition = App.Input.MousePosition;
        Devices.MouseButtons[InputEvent.LeftButton] = App.Input.MouseHeld;
        foreach (var (finger, position) in App.Input.Fingers)
            Devices.Apply(InputEvent.TouchDown(finger, position), App.Time.RealTime, static () => { });
    }

    internal void Add(InputAction action)
    {
        if (!actions.Contains(action))
            actions.Add(action);
    }

    /// <inheritdoc/>
    protected internal override void ProcessInput()
    {
        now = App.Time.RealTime;
        if (Devices.ClearDeltas())
            UpdateAll();
        for (var i = 0; i < actions.Count; i++)
            if (actions[i].enabled)
                actions[i].Tick(now);
        for (var i = 0; i < actions.Count; i++)
            if (actions[i] is { enabled: true, pendingInitialCheck: true } a)
            {
                a.pendingInitialCheck = false;
                a.Update(Devices, now);
            }
        var events = App.Input.Events;
        for (var i = 0; i < events.Count; i++)
            Devices.Apply(events[i], now, changed);
        actions.RemoveAll(a => !a.enabled);
    }

    void UpdateAll()
    {
        // By index: handlers may enable more actions, which join the pass.
        for (var i = 0; i < actions.Count; i++)
        {
            var a = actions[i];
            if (a.enabled && !a.pendingInitialCheck)
                a.Update(Devices, now);
        }
    }
}
