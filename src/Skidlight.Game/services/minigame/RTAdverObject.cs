using Skidlight.Engine;

namespace Skidlight.Game.MiniGameHost;

/// <summary>The base of the advert objects, each on its own persistent scene object; all objects of one kind drive the same host advert.</summary>
public abstract class RTAdverObject : RTModule
{
    /// <summary>Destroys the given advert object's scene object.</summary>
    public void Destroy(RTAdverObject instance) => SceneObject.Destroy(instance.SceneObject);

    /// <summary>Advert events have no off: the host is asked to start sending on the first listener.</summary>
    private protected static Subscription<T> Event<T>(string startFunction)
        where T : Delegate => new(() => Host.Call(startFunction));
}
