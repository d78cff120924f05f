using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the holder of the remote switches.</summary>
public static class CloudConfigManager
{
    /// <summary>The switches in force.</summary>
    public static CloudConfigData configData => App.Current.Store.Get<CloudConfigData>();
}
