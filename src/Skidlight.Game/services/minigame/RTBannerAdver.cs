namespace Skidlight.Game.MiniGameHost;

/// <summary>A banner advert.</summary>
public sealed class RTBannerAdver : RTAdverObject
{
    readonly Subscription<Action> load = Event<Action>("RTBannerOnLoad");
    readonly Subscription<Action<RTBannerOnErrorStatus>> error = Event<Action<RTBannerOnErrorStatus>>(
        "RTBannerOnError"
    );

    /// <summary>Shows the banner.</summary>
    public void Show() => Host.Call("RTShowBanner");

    /// <summary>Hides the banner.</summary>
    public void Hide() => Host.Call("RTHideBanner");

    /// <summary>Listens for the banner being loaded.</summary>
    public void OnLoad(Action? action) => load.On(action);

    /// <summary>Listens for the banner's errors.</summary>
    public void OnError(Action<RTBannerOnErrorStatus>? action) => error.On(action);

    /// <summary>Host message: the banner is loaded.</summary>
    public void _bannerOnLoadCallback() => load.Raise(a => a());

    /// <summary>Host message: the banner failed.</summary>
    public void _bannerOnErrorCallback(string? text)
    {
        if (RTJson.TryRead<RTBannerOnErrorStatus>(text, out var status))
            error.Raise(a => a(status));
    }
}
