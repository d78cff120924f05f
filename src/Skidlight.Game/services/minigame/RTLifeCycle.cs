namespace Skidlight.Game.MiniGameHost;

/// <summary>Host start-up, exit, launch options and the hide and show events.</summary>
public sealed class RTLifeCycle : RTModule
{
    readonly Subscription<Action> hide = new(() => Host.Call("RTOnHide"), () => Host.Call("RTOffHide"));
    readonly Subscription<Action> show = new(() => Host.Call("RTOnShow"), () => Host.Call("RTOffShow"));
    bool exiting;

    /// <inheritdoc/>
    protected override void OnCreate() => Host.Call("RTInit");

    /// <summary>Asks the host to end the game; ignored while an exit is under way.</summary>
    public void ExitApplication(Action? success, Action? fail, Action? complete, string? data)
    {
        if (exiting)
            return;
        exiting = true;
        Host.Call("RTExitApplication", RTCallback.Register(success, fail, complete), data);
    }

    /// <summary>The host's launch options as text, or null when it gives none.</summary>
    public string? GetLaunchOptionsSync() => Host.CallText("RTGetLaunchOptionsSync") is { Length: > 0 } t ? t : null;

    /// <summary>Listens for the game going to the background.</summary>
    public void OnHide(Action? action) => hide.On(action);

    /// <summary>Stops listening for the game going to the background; no action stops all.</summary>
    public void OffHide(Action? action) => hide.Off(action);

    /// <summary>Listens for the game coming back.</summary>
    public void OnShow(Action? action) => show.On(action);

    /// <summary>Stops listening for the game coming back; no action stops all.</summary>
    public void OffShow(Action? action) => show.Off(action);

    /// <summary>Host message: the game went to the background.</summary>
    public void _onHideCallback() => hide.Raise(a => a());

    /// <summary>Host message: the game came back.</summary>
    public void _onShowCallback() => show.Raise(a => a());

    /// <summary>Host message: the answer to the exit request, which ends it.</summary>
    public void _onExitApplicaiton(string? answer)
    {
        exiting = false;
        RTCallback.Dispatch(answer);
    }

    /// <summary>Host message: an answer whose callbacks take no record.</summary>
    public void _onCallbackNoParameter(string? answer) => RTCallback.Dispatch(answer);
}
