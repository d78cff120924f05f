namespace Skidlight.Game.ThirdSdk.Ad;

/// <summary>The rewarded-video adapter of a mini-game host; nothing here installs it, and it behaves exactly as its base.</summary>
public sealed class DouyinRewardAd : AdRewardBase;
