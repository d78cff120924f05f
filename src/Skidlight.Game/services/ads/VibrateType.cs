namespace Skidlight.Game.ThirdSdk;

/// <summary>How strongly to vibrate.</summary>
public enum VibrateType
{
    /// <summary>A light tap.</summary>
    Light = 0,

    /// <summary>A medium tap.</summary>
    Medium = 1,

    /// <summary>A heavy tap.</summary>
    Heavy = 2,
}
