using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the configuration loader: only the loaded tables, which tests set.</summary>
public static class ConfigReader
{
    sealed class State
    {
        public ConfigData Data = new();
    }

    /// <summary>The loaded tables.</summary>
    public static ConfigData configData
    {
        get => App.Current.Store.Get<State>().Data;
        set => App.Current.Store.Get<State>().Data = value;
    }
}
