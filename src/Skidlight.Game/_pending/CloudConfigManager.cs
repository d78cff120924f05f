using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the holder of the remote switches, with their defaults.</summary>
public static class CloudConfigManager
{
    sealed class State
    {
        public CloudConfigData Data = new();
    }

    /// <summary>The switches in force.</summary>
    public static CloudConfigData configData
    {
        get => App.Current.Store.Get<State>().Data;
        set => App.Current.Store.Get<State>().Data = value;
    }
}
