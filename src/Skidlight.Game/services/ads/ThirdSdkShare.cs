namespace Skidlight.Game.ThirdSdk;

/// <summary>The share action; there is no share sheet here.</summary>
public static class ThirdSdkShare
{
    /// <summary>Would open the share sheet.</summary>
    public static void Share() { }
}
