namespace Skidlight.Game.ThirdSdk.Ad;

/// <summary>The banner adapter of the other phone system; nothing here installs it, and it behaves exactly as its base.</summary>
public sealed class IOSBannerAd : AdBannerBase;
