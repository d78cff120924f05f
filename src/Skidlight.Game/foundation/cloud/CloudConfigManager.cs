using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Holds the remote switches; with no download address the built-in defaults apply.</summary>
public static class CloudConfigManager
{
    sealed class State
    {
        public CloudConfigData ConfigData = new();
        public Action? FinishCallback;
    }

    static State Now => App.Current.Store.Get<State>();

    /// <summary>The switches in force; the defaults until the loader says otherwise.</summary>
    public static CloudConfigData configData
    {
        get => Now.ConfigData;
        private set => Now.ConfigData = value;
    }

    /// <summary>Creates the loader; with no download address <paramref name="callback"/> runs before this returns.</summary>
    public static void InitCloudConfig(Action callback)
    {
        Now.FinishCallback = callback;
        var holder = new SceneObject("LoadCloudConfigPlugin") { KeepAcrossLoads = true };
        holder.AddComponent<LoadCloudConfigPlugin>();
    }

    /// <summary>The loader of the switch document.</summary>
    public sealed class LoadCloudConfigPlugin : Behaviour
    {
        /// <summary>The document's address; no deployment sets one.</summary>
        public string configUrl = "";

        /// <inheritdoc/>
        protected override void OnCreate()
        {
            configData = new CloudConfigData();
            // The loader is made at run time and never given an address, so the defaults stand and
            // start-up goes on at once; a download of the switch document would start here.
            if (configUrl == "")
                Now.FinishCallback?.Invoke();
        }
    }
}
