namespace Skidlight.Game.ThirdSdk;

/// <summary>Grid adverts: none on this platform.</summary>
public static class ThirdAdGrid;
