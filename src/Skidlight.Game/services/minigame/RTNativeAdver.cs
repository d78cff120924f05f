namespace Skidlight.Game.MiniGameHost;

/// <summary>A native advert, whose object name carries its number.</summary>
public sealed class RTNativeAdver : RTAdverObject
{
    readonly Subscription<Action<RTLoadSuccStatus>> load = Event<Action<RTLoadSuccStatus>>("RTOnLoad");
    readonly Subscription<Action<RTLoadErrorStatus>> error = Event<Action<RTLoadErrorStatus>>("RTOnLoadError");

    /// <summary>Loads the advert.</summary>
    public void Load() => Host.Call("RTLoad");

    /// <summary>Listens for the adverts being loaded.</summary>
    public void OnLoad(Action<RTLoadSuccStatus>? action)
    {
        load.On(action);
        App.Log.Info($"{SceneObject.Name} load listeners: {load.Count}");
    }

    /// <summary>Listens for load errors.</summary>
    public void OnError(Action<RTLoadErrorStatus>? action)
    {
        error.On(action);
        App.Log.Info($"{SceneObject.Name} error listeners: {error.Count}");
    }

    /// <summary>Host message: the answer to the advert's creation.</summary>
    public void _onCreateNativeAd(string? answer) => RTCallback.Dispatch(answer);

    /// <summary>Host message: the adverts are loaded.</summary>
    public void _onLoadSuccCallback(string? text)
    {
        if (RTJson.TryRead<RTLoadSuccStatus>(text, out var status))
            load.Raise(a => a(status));
    }

    /// <summary>Host message: loading failed.</summary>
    public void _onLoadErrorCallback(string? text)
    {
        if (RTJson.TryRead<RTLoadErrorStatus>(text, out var status))
            error.Raise(a => a(status));
    }
}
