using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The base of plain managers: one instance per running game, made on first use.</summary>
/// <remarks>The instance lives in the app's store, so a new game starts with new managers. Marked serializable
/// because the save file stores the player registry, a manager of this kind.</remarks>
[Serializable]
public abstract class Singleton<T>
    where T : class, new()
{
    static readonly object mutex = new();

    /// <summary>Only derived managers construct themselves.</summary>
    protected Singleton() { }

    /// <summary>The running game's single T.</summary>
    public static T Instance
    {
        get
        {
            var store = App.Current.Store;
            // Two threads asking at once must get the same object.
            lock (mutex)
                return store.Get<T>();
        }
    }
}
