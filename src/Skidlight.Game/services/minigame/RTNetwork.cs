namespace Skidlight.Game.MiniGameHost;

/// <summary>The network's kind and its changes.</summary>
public sealed class RTNetwork : RTModule
{
    readonly Subscription<Action<RTNetworkStatus>> statusChange = new(
        () => Host.Call("RTOnNetworkStatusChange"),
        () => Host.Call("RTOffNetworkStatusChange")
    );

    /// <summary>Asks the host for the network's kind.</summary>
    public void GetNetworkType(Action<RTNetworkType>? success, Action<RTNetworkType>? fail, Action? complete) =>
        Host.Call("RTGetNetworkType", RTCallback.Register(success, fail, complete));

    /// <summary>Listens for network changes.</summary>
    public void OnNetworkStatusChange(Action<RTNetworkStatus>? action) => statusChange.On(action);

    /// <summary>Stops listening for network changes; no action stops all.</summary>
    public void OffNetworkStatusChange(Action<RTNetworkStatus>? action) => statusChange.Off(action);

    /// <summary>Host message: the answer to the network question.</summary>
    public void _onGetNetworkType(string? answer) => RTCallback.Dispatch(answer);

    /// <summary>Host message: the network changed.</summary>
    public void _onNetworkStatusChangeCallback(string? text)
    {
        if (RTJson.TryRead<RTNetworkStatus>(text, out var status))
            statusChange.Raise(a => a(status));
    }
}
