using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in of the UI utilities: the screen lock only.</summary>
public static class UIUtil
{
    /// <summary>Whether the screen is locked.</summary>
    public sealed class Lock
    {
        /// <summary>True while locked.</summary>
        public bool Locked;
    }

    /// <summary>Locks or unlocks the screen.</summary>
    public static void LockScreen(bool isLock) => App.Current.Store.Get<Lock>().Locked = isLock;
}
