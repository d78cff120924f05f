using Skidlight.Engine;

namespace Skidlight.Game.VivizEvevo;

/// <summary>The game's road to the maker SDK: analytics, error reports, the store page and payments.</summary>
public sealed class VivizEvevoSDK : VivizEvevoAndroid
{
    sealed class Slot
    {
        public VivizEvevoSDK? Instance;
    }

    /// <summary>The running game's bridge, made on first use.</summary>
    public static VivizEvevoSDK Instance => GetInstance();

    /// <summary>The running game's bridge, made on first use.</summary>
    public static VivizEvevoSDK GetInstance()
    {
        var slot = App.Current.Store.Get<Slot>();
        return slot.Instance ??= new VivizEvevoSDK();
    }

    /// <summary>Whether the bridge has been made.</summary>
    public static bool IsCreated() => App.Current.Store.Get<Slot>().Instance is not null;
}
