using Skidlight.Engine;

namespace Skidlight.Game.MiniGameHost;

/// <summary>The base of the bridge's scene components: each lives on its own persistent object, to which the host sends its answers.</summary>
public abstract class RTModule : Behaviour
{
    /// <summary>The running app's host.</summary>
    protected static IRTHost Host => RT.Host;

    /// <summary>Makes the component on a new persistent scene object of the given name.</summary>
    internal static T Make<T>(string objectName)
        where T : RTModule, new() => new SceneObject(objectName) { KeepAcrossLoads = true }.AddComponent<T>();
}
