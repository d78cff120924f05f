namespace Skidlight.Game;

/// <summary>The remote switches, each with its built-in default.</summary>
public sealed class CloudConfigData
{
    /// <summary>Whether reward, result and offer windows shuffle their buttons.</summary>
    public bool btnChangePos;

    /// <summary>Whether reward windows may show the upper close button.</summary>
    public bool uiRandomType;

    /// <summary>Whether result, offer and pre-level windows may show the upper close button.</summary>
    public bool uiRandomType2;

    /// <summary>Whether upgrades offer a free level for an advert.</summary>
    public bool upgradeVideo;

    /// <summary>Seconds before the lucky box shows its buttons.</summary>
    public float luckBoxShowDelayTime;

    /// <summary>Seconds before the lucky box's advert offer shows.</summary>
    public float luckBoxVideoDelayTime;

    /// <summary>Whether the lucky box opens after a level.</summary>
    public bool luckBoxSwitch = true;

    /// <summary>Whether the prize wheel follows the result screen.</summary>
    public bool turnplateSwitch;

    /// <summary>Whether the recording share window closes small.</summary>
    public bool recordSmallClose;

    /// <summary>Whether interstitial adverts may show.</summary>
    public bool interAdSwitch;

    /// <summary>The gold of a shared recording.</summary>
    public int recordAward = 500;

    /// <summary>Unused grid-advert switch.</summary>
    public bool grideAdLeftSwitch;

    /// <summary>Unused grid-advert switch.</summary>
    public bool grideAdRightSwitch;

    /// <summary>Unused grid-advert switch.</summary>
    public bool grideAdLeftMainSwitch;

    /// <summary>Unused grid-advert switch.</summary>
    public bool grideAdRightMainSwitch;

    /// <summary>Whether the banner advert may show.</summary>
    public bool bannerAdSwitch;

    /// <summary>Unused grid-advert refresh seconds.</summary>
    public int grideUpdateTime = 30;

    /// <summary>Unused banner refresh seconds.</summary>
    public int bannerUpdateTime = 30;

    /// <summary>Whether the level maker is offered.</summary>
    public bool openEditFunction = true;

    /// <summary>Unused switch.</summary>
    public bool mixBtnSwitch;

    /// <summary>Seconds between interstitial adverts.</summary>
    public int interShowDuration = 240;

    /// <summary>Whether every level is open.</summary>
    public bool levelAllOpen;

    /// <summary>An interstitial pacing interval in seconds.</summary>
    public int InterCD2 = 15;

    /// <summary>An interstitial pacing interval in seconds.</summary>
    public int InterCD3 = 15;

    /// <summary>An interstitial pacing interval in seconds.</summary>
    public int InterCD4 = 45;

    /// <summary>The share titles.</summary>
    public List<string> shareTitle = ["标题"];

    /// <summary>The share topics; unused.</summary>
    public List<string> topics = ["话题"];

    /// <summary>The share pictures by name.</summary>
    public Dictionary<string, string> shareImage = [];
}
