namespace Skidlight.Engine;

/// <summary>Shows the enabled input actions each change of the frame's pointer, as the raw input applies its events.</summary>
/// <remarks>
/// Events are applied one at a time and the actions look after each, so that a press and a release
/// in one frame are both seen. Time is real time: input does not slow down with the game.
/// </remarks>
public sealed class InputActionSystem : EngineSystem, IPointerListener
{
    readonly List<InputAction> actions = [];
    readonly Action updateAll;
    readonly Action changed;
    readonly Action beforeEvents;
    double now;
    bool deltasCleared;

    /// <summary>Makes the system; the app makes it on first use.</summary>
    public InputActionSystem()
    {
        updateAll = UpdateAll;
        beforeEvents = BeforeEvents;
        // Guarded as the input stage is: a fault in an action leaves the pointer's record to take the rest of the frame.
        changed = () => App.Guard(updateAll);
    }

    /// <summary>Before other input readers, so that actions see the frame's input first.</summary>
    public override int Order => -10;

    /// <summary>The pointer that the actions read, kept by the raw input.</summary>
    internal PointerSnapshot Devices => App.Input.Snapshot;

    Action IPointerListener.Changed => changed;

    /// <inheritdoc/>
    protected internal override void OnAttached() => App.Input.Listener = this;

    internal void Add(InputAction action)
    {
        if (!actions.Contains(action))
            actions.Add(action);
    }

    void IPointerListener.BeforeEvents(double time, bool cleared)
    {
        now = time;
        deltasCleared = cleared;
        App.Guard(beforeEvents);
    }

    // The last frame's movement returning to rest, held presses timing out, and the first look of new actions.
    void BeforeEvents()
    {
        if (deltasCleared)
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
    }

    /// <inheritdoc/>
    protected internal override void ProcessInput() => actions.RemoveAll(a => !a.enabled);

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
