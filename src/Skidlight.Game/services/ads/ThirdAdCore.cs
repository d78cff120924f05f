using Skidlight.Engine;

namespace Skidlight.Game.ThirdSdk;

/// <summary>The advert start-up hook, the table of advert unit ids by placement, and the facades' callback type.</summary>
public static class ThirdAdCore
{
    /// <summary>A result callback without arguments; several may be chained into one.</summary>
    public delegate void NoParamsCallback();

    /// <summary>The advert unit id of placement 3 when the remote table has none.</summary>
    public const string BuiltInEnergyAdId = "adunit-0000000000000000";

    const int EnergyPlacement = 3;

    sealed class State
    {
        public Dictionary<int, string> AdIdDic = [];
    }

    /// <summary>The rewarded advert's unit id; empty.</summary>
    public static readonly string RewardId = "";

    /// <summary>The banner's unit id; empty.</summary>
    public static readonly string BannerId = "";

    /// <summary>The interstitial's unit id; empty.</summary>
    public static readonly string InterId = "";

    /// <summary>Advert unit ids by placement, as the remote switches give them.</summary>
    public static Dictionary<int, string> AdIdDic
    {
        get => App.Current.Store.Get<State>().AdIdDic;
        set => App.Current.Store.Get<State>().AdIdDic = value ?? [];
    }

    /// <summary>The advert start-up hook; there is nothing to start.</summary>
    public static void Init(string userId) { }

    /// <summary>Replaces the table of advert unit ids.</summary>
    public static void RefreshRewardIdDic(Dictionary<int, string> dic) => AdIdDic = dic;

    /// <summary>The advert unit id of a placement, or null when it has none.</summary>
    public static string? GetAdId(int index)
    {
        var table = AdIdDic;
        if (table.Count > 0 && table.TryGetValue(index, out var id))
            return id;
        return index == EnergyPlacement ? BuiltInEnergyAdId : null;
    }
}
