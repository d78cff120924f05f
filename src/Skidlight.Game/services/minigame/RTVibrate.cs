namespace Skidlight.Game.MiniGameHost;

/// <summary>Short and long vibration.</summary>
public sealed class RTVibrate : RTModule
{
    /// <summary>A short buzz.</summary>
    public void VibrateShort(Action? success, Action? fail, Action? complete) =>
        Host.Call("RTVibrateShort", RTCallback.Register(success, fail, complete));

    /// <summary>A long buzz.</summary>
    public void VibrateLong(Action? success, Action? fail, Action? complete) =>
        Host.Call("RTVibrateLong", RTCallback.Register(success, fail, complete));
}
