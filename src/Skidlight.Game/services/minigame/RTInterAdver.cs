namespace Skidlight.Game.MiniGameHost;

/// <summary>An interstitial advert.</summary>
public sealed class RTInterAdver : RTAdverObject
{
    readonly Subscription<Action> load = Event<Action>("RTInterOnLoad");
    readonly Subscription<Action<RTInterOnErrorStatus>> error = Event<Action<RTInterOnErrorStatus>>("RTInterOnError");
    readonly Subscription<Action> close = Event<Action>("RTInterOnClose");

    /// <summary>Loads the advert.</summary>
    public void Load() => Host.Call("RTLoadInter");

    /// <summary>Shows the advert.</summary>
    public void Show() => Host.Call("RTShowInter");

    /// <summary>Listens for the advert being loaded.</summary>
    public void OnLoad(Action? action) => load.On(action);

    /// <summary>Listens for the advert's errors.</summary>
    public void OnError(Action<RTInterOnErrorStatus>? action) => error.On(action);

    /// <summary>Listens for the advert being closed.</summary>
    public void OnClose(Action? action) => close.On(action);

    /// <summary>Host message: the advert is loaded.</summary>
    public void _interOnLoadCallback() => load.Raise(a => a());

    /// <summary>Host message: the advert failed.</summary>
    public void _interOnErrorCallback(string? text)
    {
        if (RTJson.TryRead<RTInterOnErrorStatus>(text, out var status))
            error.Raise(a => a(status));
    }

    /// <summary>Host message: the advert was closed.</summary>
    public void _interOnCloseCallback() => close.Raise(a => a());
}
