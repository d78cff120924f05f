namespace Skidlight.Game.ThirdSdk;

/// <summary>Vibration; a desktop has no motor, so it does nothing.</summary>
public static class ThirdSdkCore
{
    /// <summary>Would vibrate the device.</summary>
    public static void Vibrate(VibrateType vibrateType, bool force) { }
}
