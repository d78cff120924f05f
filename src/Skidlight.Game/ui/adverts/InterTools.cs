using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The interstitial pacing counters; the UI root carries it, so it exists before the first advert gate.</summary>
public sealed class InterTools : Behaviour
{
    sealed class Slot
    {
        public InterTools? Instance;
    }

    /// <summary>The counters on the UI root, or null before the root is built.</summary>
    public static InterTools? Instance => App.Current.Store.Get<Slot>().Instance;

    /// <summary>Seconds counted towards the next interstitial.</summary>
    public float curDuration;

    /// <summary>The hub has shown once.</summary>
    public bool isInit;

    /// <summary>Seconds since the last advert, per pacing rule.</summary>
    public float curInter2Cd,
        curInter3Cd,
        curInter4Cd;

    /// <summary>An interstitial has shown since the counters were last cleared.</summary>
    public bool hasInter;

    /// <inheritdoc/>
    protected override void OnCreate() => App.Store.Get<Slot>().Instance = this;

    /// <summary>Marks the hub as shown.</summary>
    public void InitFinish() => isInit = true;

    /// <summary>Clears the first pacing counter.</summary>
    public void ClearInter2Cd() => (curInter2Cd, hasInter) = (0, false);

    /// <summary>Clears the second pacing counter.</summary>
    public void ClearInter3Cd() => (curInter3Cd, hasInter) = (0, false);

    /// <summary>Clears the third pacing counter.</summary>
    public void ClearInter4Cd() => (curInter4Cd, hasInter) = (0, false);

    /// <summary>Clears the duration counter.</summary>
    public void ClearDuration() => curDuration = 0;

    /// <summary>Clears all three pacing counters at once, as every advert does.</summary>
    public void ClearAllCd()
    {
        curInter2Cd = curInter3Cd = curInter4Cd = 0;
        hasInter = false;
    }

    /// <summary>Enough time has passed for an interstitial.</summary>
    public bool CanUse() => curDuration >= CloudConfigManager.configData.interShowDuration;

    /// <summary>The first pacing rule allows one.</summary>
    public bool CanUse2Inter() => !hasInter && curInter2Cd >= CloudConfigManager.configData.InterCD2;

    /// <summary>The second pacing rule allows one, from level 2 on.</summary>
    public bool CanUse3Inter() =>
        (PlayerCtr.Instance.CurPlayer?.CurLvl ?? 0) >= 2
        && !hasInter
        && curInter3Cd >= CloudConfigManager.configData.InterCD3;

    /// <summary>The third pacing rule allows one.</summary>
    public bool CanUse4Inter() => !hasInter && curInter4Cd >= CloudConfigManager.configData.InterCD4;
}
