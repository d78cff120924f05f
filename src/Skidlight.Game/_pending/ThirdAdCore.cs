namespace Skidlight.Game.ThirdSdk;

/// <summary>Stand-in for the advert core: the callback type of the facades.</summary>
public static class ThirdAdCore
{
    /// <summary>A callback without arguments.</summary>
    public delegate void NoParamsCallback();
}
