using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The base of managers that live on a scene object: found in the scene or made on first use, and kept across loads.</summary>
public abstract class SceneSingleton<T> : Behaviour
    where T : SceneSingleton<T>, new()
{
    sealed class Slot
    {
        public T? Instance;
    }

    /// <summary>The registered T, found or made when there is none.</summary>
    public static T Instance
    {
        get
        {
            var slot = App.Current.Store.Get<Slot>();
            if (slot.Instance.IsAlive())
                return slot.Instance;
            slot.Instance = App.Current.Scene.FindFirst<T>();
            if (slot.Instance.IsAlive())
                return slot.Instance;
            var holder = new SceneObject(typeof(T).Name) { KeepAcrossLoads = true };
            holder.AddComponent<T>();
            return slot.Instance!;
        }
    }

    /// <summary>Whether a T has registered in the running game.</summary>
    public static bool Exists => App.Current.Store.Get<Slot>().Instance.IsAlive();

    /// <summary>Registers the component; derived managers call this first.</summary>
    protected override void OnCreate()
    {
        SceneObject.KeepAcrossLoads = true;
        var slot = App.Store.Get<Slot>();
        if (slot.Instance.IsAlive() && slot.Instance != this)
        {
            App.Log.Error(SceneObject.Name);
            return;
        }
        slot.Instance = (T)this;
    }
}
