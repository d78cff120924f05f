namespace Skidlight.Game.ThirdSdk.Ad;

/// <summary>The image-interstitial adapter of the other phone system; nothing here installs it, and it behaves exactly as its base.</summary>
public sealed class IOSImageAd : AdImageBase;
