namespace Skidlight.Game.MiniGameHost;

/// <summary>A rewarded advert.</summary>
public sealed class RTRewardAdver : RTAdverObject
{
    readonly Subscription<Action> load = Event<Action>("RTRewardOnLoad");
    readonly Subscription<Action<RTRewardOnErrorStatus>> error = Event<Action<RTRewardOnErrorStatus>>(
        "RTRewardOnError"
    );
    readonly Subscription<Action<RTRewardOnCloseStatus>> close = Event<Action<RTRewardOnCloseStatus>>(
        "RTRewardOnClose"
    );

    /// <summary>Loads the advert.</summary>
    public void Load() => Host.Call("RTLoadReward");

    /// <summary>Shows the advert.</summary>
    public void Show() => Host.Call("RTShowReward");

    /// <summary>Listens for the advert being loaded.</summary>
    public void OnLoad(Action? action) => load.On(action);

    /// <summary>Listens for the advert's errors.</summary>
    public void OnError(Action<RTRewardOnErrorStatus>? action) => error.On(action);

    /// <summary>Listens for the advert being closed, watched to the end or not.</summary>
    public void OnClose(Action<RTRewardOnCloseStatus>? action) => close.On(action);

    /// <summary>Host message: the answer to the advert's creation.</summary>
    public void _onCreateRewardAd(string? answer) => RTCallback.Dispatch(answer);

    /// <summary>Host message: the advert is loaded.</summary>
    public void _rewardOnLoadCallback() => load.Raise(a => a());

    /// <summary>Host message: the advert failed.</summary>
    public void _rewardOnErrorCallback(string? text)
    {
        if (RTJson.TryRead<RTRewardOnErrorStatus>(text, out var status))
            error.Raise(a => a(status));
    }

    /// <summary>Host message: the advert was closed.</summary>
    public void _rewardOnCloseCallback(string? text)
    {
        if (RTJson.TryRead<RTRewardOnCloseStatus>(text, out var status))
            close.Raise(a => a(status));
    }
}
