namespace Skidlight.Game;

/// <summary>The helper of an advert network that this build does not ship; every operation does nothing and nothing is ready.</summary>
public sealed class TopOnHelper
{
    /// <summary>Whether a loaded rewarded advert would play at once.</summary>
    public bool autoPlayReward;

    /// <summary>Whether a loaded interstitial would play at once.</summary>
    public bool autoPlayInter;

    /// <summary>Never ready.</summary>
    public bool isRewardReady => false;

    /// <summary>Never ready.</summary>
    public bool isInterReady => false;

    /// <summary>Never loading.</summary>
    public bool isRewardLoading => false;

    /// <summary>Never loading.</summary>
    public bool isInterLoading => false;

    /// <summary>Never started.</summary>
    public bool InitState => false;

    /// <summary>Does nothing.</summary>
    public void InitTopOnSdkByFirst() { }

    /// <summary>Does nothing.</summary>
    public void PlayRewardAd() { }

    /// <summary>Does nothing.</summary>
    public void PlayInterAd() { }

    /// <summary>Does nothing.</summary>
    public void CheckAdState() { }

    /// <summary>Does nothing.</summary>
    public void InitRewardAd() { }

    /// <summary>Does nothing.</summary>
    public void InitInterAd() { }

    /// <summary>Does nothing.</summary>
    public void ShowRewardAd() { }

    /// <summary>Does nothing.</summary>
    public void ShowInterAd() { }

    /// <summary>Does nothing.</summary>
    public void InitTopOnSdk() { }

    /// <summary>Does nothing.</summary>
    public void ShowBannerAd() { }

    /// <summary>Does nothing.</summary>
    public void HideBannerAd() { }
}
