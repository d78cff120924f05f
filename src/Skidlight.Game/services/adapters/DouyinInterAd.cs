namespace Skidlight.Game.ThirdSdk.Ad;

/// <summary>The interstitial adapter of a mini-game host; nothing here installs it, and it behaves exactly as its base.</summary>
public sealed class DouyinInterAd : AdInterBase;
