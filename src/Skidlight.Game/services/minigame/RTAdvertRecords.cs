namespace Skidlight.Game.MiniGameHost;

/// <summary>The host's answer to the creation of a rewarded advert.</summary>
public class RTCreateRewardAdStatus : RTCallbackBase
{
    /// <summary>The host's result code.</summary>
    public int code;

    /// <summary>The host's extra data.</summary>
    public string? data;
}

/// <summary>The host's answer to the creation of a native advert.</summary>
public class RTCreateNativeAdStatus : RTCallbackBase
{
    /// <summary>The host's result code.</summary>
    public int code;

    /// <summary>The host's extra data.</summary>
    public string? data;
}

/// <summary>An advert error with the host's code and text.</summary>
public class RTAdErrorStatus : RTCallbackBase
{
    /// <summary>The host's error code.</summary>
    public int errCode;

    /// <summary>The host's error text.</summary>
    public string? errMsg;
}

/// <summary>A rewarded advert's error.</summary>
public class RTRewardOnErrorStatus : RTAdErrorStatus;

/// <summary>An interstitial's error.</summary>
public class RTInterOnErrorStatus : RTAdErrorStatus;

/// <summary>A banner's error.</summary>
public class RTBannerOnErrorStatus : RTAdErrorStatus;

/// <summary>A native advert's load error.</summary>
public class RTLoadErrorStatus : RTAdErrorStatus;

/// <summary>How a rewarded advert was closed.</summary>
public class RTRewardOnCloseStatus : RTCallbackBase
{
    /// <summary>Whether it was watched to the end, which earns the reward.</summary>
    public bool isEnded;
}

/// <summary>The native adverts the host loaded.</summary>
public class RTLoadSuccStatus : RTCallbackBase
{
    /// <summary>One entry per advert.</summary>
    public List<RTAdItem>? adList;
}

/// <summary>One native advert.</summary>
public class RTAdItem
{
    /// <summary>The advert's id.</summary>
    public string? adId;

    /// <summary>Its title.</summary>
    public string? title;

    /// <summary>Its description.</summary>
    public string? desc;

    /// <summary>Who shows it.</summary>
    public string? source;

    /// <summary>The address of its icon.</summary>
    public string? icon;

    /// <summary>The addresses of its pictures.</summary>
    public List<string>? imgUrlList;

    /// <summary>The addresses of its videos.</summary>
    public List<string>? videoUrlList;

    /// <summary>The shapes of its videos.</summary>
    public List<float>? videoRatio;

    /// <summary>The address of the advertiser's logo.</summary>
    public string? logoUrl;

    /// <summary>The text of its button.</summary>
    public string? clickBtnTxt;

    /// <summary>What the advert shows.</summary>
    public int creativeType;

    /// <summary>What a tap on it does.</summary>
    public int interactionType;
}

/// <summary>Where a banner stands on the screen.</summary>
public class RTBannerStyte
{
    /// <summary>Distance from the top.</summary>
    public int top;

    /// <summary>Distance from the left.</summary>
    public int left;

    /// <summary>Its width.</summary>
    public int width;

    /// <summary>Its height.</summary>
    public int height;
}
