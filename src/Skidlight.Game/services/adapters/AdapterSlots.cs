using Skidlight.Engine;

namespace Skidlight.Game.ThirdSdk.Ad;

/// <summary>The running game's installed adapters, one slot a kind; all empty until an installer runs.</summary>
internal sealed class AdapterSlots
{
    public AdRewardBase? Reward;
    public AdInterBase? Inter;
    public AdBannerBase? Banner;
    public AdImageBase? Image;
    public AdNativeBase? Native;
    public AdNativeInterBase? NativeInter;
    public SdkCoreBase? Core;
    public Log.ThirdSdkLogBase? Log;
    public Action? OnInterCloseAction;
    public Action? OnImageCloseAction;
    public Action? OnRewardedAction;
    public Action? OnRewardCloseAction;
    public SceneObject? PlatformHelper;

    public static AdapterSlots Current => App.Current.Store.Get<AdapterSlots>();
}
