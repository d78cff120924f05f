namespace Skidlight.Game.ThirdSdk.Ad;

/// <summary>The base of banner adapters.</summary>
public class AdBannerBase
{
    /// <summary>Whether the banner shows.</summary>
    public bool isShowing;

    /// <summary>Prepares the banner.</summary>
    public virtual void InitBanner() { }

    /// <summary>Shows the banner.</summary>
    public virtual void ShowBanner() => isShowing = true;

    /// <summary>Hides the banner.</summary>
    public virtual void HideBanner() => isShowing = false;
}
