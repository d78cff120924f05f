namespace Skidlight.Game.ThirdSdk.Ad;

/// <summary>The banner adapter of a plain phone build; nothing here installs it, and it behaves exactly as its base.</summary>
public sealed class AndroidBannerAd : AdBannerBase;
