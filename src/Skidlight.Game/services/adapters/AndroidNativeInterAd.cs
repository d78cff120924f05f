namespace Skidlight.Game.ThirdSdk.Ad;

/// <summary>The native-interstitial adapter of a plain phone build; nothing here installs it, and it behaves exactly as its base.</summary>
public sealed class AndroidNativeInterAd : AdNativeInterBase;
