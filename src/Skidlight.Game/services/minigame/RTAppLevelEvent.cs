namespace Skidlight.Game.MiniGameHost;

/// <summary>The host's audio interruptions and script errors.</summary>
public sealed class RTAppLevelEvent : RTModule
{
    readonly Subscription<Action> interruptionBegin = new(
        () => Host.Call("RTOnAudioInterruptionBegin"),
        () => Host.Call("RTOffAudioInterruptionBegin")
    );
    readonly Subscription<Action> interruptionEnd = new(
        () => Host.Call("RTOnAudioInterruptionEnd"),
        () => Host.Call("RTOffAudioInterruptionEnd")
    );
    readonly Subscription<Action<string>> error = new(() => Host.Call("RTOnError"), () => Host.Call("RTOffError"));

    /// <summary>Listens for sound being taken away.</summary>
    public void OnAudioInterruptionBegin(Action? action) => interruptionBegin.On(action);

    /// <summary>Stops listening for sound being taken away; no action stops all.</summary>
    public void OffAudioInterruptionBegin(Action? action) => interruptionBegin.Off(action);

    /// <summary>Listens for sound being given back.</summary>
    public void OnAudioInterruptionEnd(Action? action) => interruptionEnd.On(action);

    /// <summary>Stops listening for sound being given back; no action stops all.</summary>
    public void OffAudioInterruptionEnd(Action? action) => interruptionEnd.Off(action);

    /// <summary>Listens for the host's script errors.</summary>
    public void OnError(Action<string>? action) => error.On(action);

    /// <summary>Stops listening for script errors; no action stops all.</summary>
    public void OffError(Action<string>? action) => error.Off(action);

    /// <summary>Host message: sound was taken away.</summary>
    public void _onAudioInterruptionBeginCallback() => interruptionBegin.Raise(a => a());

    /// <summary>Host message: sound was given back.</summary>
    public void _onAudioInterruptionEndCallback() => interruptionEnd.Raise(a => a());

    /// <summary>Host message: a script error, as text.</summary>
    public void _onErrorCallback(string? text) => error.Raise(a => a(text ?? ""));
}
