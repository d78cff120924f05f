namespace Skidlight.Game;

/// <summary>The ids of the notices that travel over the event bus; ids below 1000 must be addressed.</summary>
public enum GameEventType
{
    /// <summary>A lucky-box item was tapped: box index, and whether after the advert.</summary>
    LUCKY_BOX_CLICK = 800,

    /// <summary>A skin item changed.</summary>
    SKIN_ITEM_CHANGE = 801,

    /// <summary>A red dot changed.</summary>
    RED_POINT_CHANGE = 802,

    /// <summary>A user-level list arrived.</summary>
    LOAD_MAP_FINISH = 803,

    /// <summary>The creator ranking arrived.</summary>
    LOAD_MAP_RANK_FINISH = 804,

    /// <summary>Reserved; nothing sends it.</summary>
    LOAD_MAP_DATA_FINISH = 805,

    /// <summary>Gold changed.</summary>
    BROADCAST_ALL_GOLDCHANGE = 1001,

    /// <summary>Energy changed.</summary>
    BROADCAST_ALL_ENERGYCHANGE = 1002,

    /// <summary>The flower count changed.</summary>
    FLOWER_COUNT_CHANGE = 1003,

    /// <summary>A window opened.</summary>
    BROADCAST_ALL_WINDOWOPEN = 2002,

    /// <summary>A window closed.</summary>
    BROADCAST_ALL_WINDOWCLOSE = 2003,

    /// <summary>Reserved; nothing sends it.</summary>
    STARTLOADREWARD = 5000,

    /// <summary>Reserved; nothing sends it.</summary>
    STARTLOADINTER = 5001,

    /// <summary>Reserved; nothing sends it.</summary>
    STARTLOADIMAGEINTER = 5002,

    /// <summary>Reserved; nothing sends it.</summary>
    STOPLOADINTER = 5003,

    /// <summary>Reserved; nothing sends it.</summary>
    STOPLOADREWARD = 5004,

    /// <summary>Reserved; nothing sends it.</summary>
    STOPLOADIMAGEINTER = 5005,

    /// <summary>Start loading a rewarded advert.</summary>
    StartLoadReward = 5006,

    /// <summary>Start loading an interstitial.</summary>
    StartLoadInter = 5007,

    /// <summary>Stop loading a rewarded advert.</summary>
    StopLoadReward = 5008,

    /// <summary>Stop loading an interstitial.</summary>
    StopLoadInter = 5009,

    /// <summary>Start loading an image interstitial.</summary>
    StartLoadImageInter = 5010,

    /// <summary>Stop loading an image interstitial.</summary>
    StopLoadImageInter = 5011,

    /// <summary>Start loading a native advert.</summary>
    StartLoadNative = 5012,

    /// <summary>Stop loading a native advert.</summary>
    StopLoadNative = 5013,

    /// <summary>A direction signal for the hero: the direction, and whether from the player.</summary>
    INPUTSIGNAL_DRAG = 6100,

    /// <summary>The hero died.</summary>
    PLAYERDIE = 6101,

    /// <summary>The hero revived.</summary>
    PLAYERRESURRECT = 6102,
}

/// <summary>A listener of a notice without arguments.</summary>
public delegate void CallBack();

/// <summary>A listener of a notice with one argument.</summary>
public delegate void CallBack<T>(T arg1);

/// <summary>A listener of a notice with two arguments.</summary>
public delegate void CallBack<T, X>(T arg1, X arg2);

/// <summary>A listener of a notice with three arguments.</summary>
public delegate void CallBack<T, X, Y>(T arg1, X arg2, Y arg3);

/// <summary>A listener of a notice with four arguments.</summary>
public delegate void CallBack<T, X, Y, Z>(T arg1, X arg2, Y arg3, Z arg4);

/// <summary>A listener of a notice with five arguments.</summary>
public delegate void CallBack<T, W, X, Y, Z>(T arg1, W arg2, X arg3, Y arg4, Z arg5);
