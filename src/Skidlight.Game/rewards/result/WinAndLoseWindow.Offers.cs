namespace Skidlight.Game;

// The ways out of the result: the three advert offers and the close buttons, each of which pays the gold, leaves
// the level and opens the reward pop-up last, so that it lies on top.
public sealed partial class WinAndLoseWindow
{
    void BtnGold()
    {
        newSeq?.Pause();
        RewardOffer.Watch(
            0,
            Battle.CurLvl,
            isWin ? "laqi_sl_jiajinbi" : "laqi_sb_jiajinbi",
            isWin ? "kanwan_sl_jiajinbi" : "kanwan_sb_jiajinbi",
            FinishGold,
            "passReward"
        );
        TempStoreManager.Instance.WinAndLoseRewardedAd = true;
    }

    void FinishGold()
    {
        RewardOffer.Freeze(transform);
        WindowManager.Instance.CloseWindow(WindowName.WinAndLoseWindow, false);
        CloseCallBackVideo();
        PayGold("levelReward", GetGoldCount() * curFac);
    }

    void BtnEnergy()
    {
        RewardOffer.Watch(0, Battle.CurLvl, "laqi_sb_jiatili", "kanwan_sb_jiatili", FinishEnergy, reportFirst: true);
        TempStoreManager.Instance.WinAndLoseRewardedAd = true;
    }

    void FinishEnergy()
    {
        RewardOffer.Freeze(transform);
        WindowManager.Instance.CloseWindow(WindowName.WinAndLoseWindow, false);
        CloseCallBackVideo();
        var gold = GetGoldCount();
        var energy = curPlayer.SingleVideEnergy();
        RewardOffer.Granted("levelReward", ItemModel.GoldId, gold);
        RewardOffer.Granted("levelReward", ItemModel.EnergyId, energy);
        curPlayer.AddRes((int)ResourcesType.Gold, gold);
        curPlayer.AddRes((int)ResourcesType.Energy, energy);
        ShowReward(new ItemModel(ItemModel.GoldId, gold), new ItemModel(ItemModel.EnergyId, energy));
    }

    void BtnAllStar() =>
        RewardOffer.Watch(0, Battle.CurLvl, "laqi_sl_jiaxing", "kanwan_sl_jiaxing", FinishAllStar, reportFirst: true);

    void FinishAllStar()
    {
        // The bought stars light up before the window closes; from now on nothing may close it or ask again.
        RewardOffer.Freeze(transform);
        var have = Math.Min(Battle.StarNum, FullStars);
        PlayStarAnimator(have, FullStars - have, 0, () =>
        {
            WindowManager.Instance.CloseWindow(WindowName.WinAndLoseWindow, false);
            CloseCallBackVideo();
            curPlayer.ChangeLevelStar(Battle.CurLvl);
            PayGold("levelReward", GetGoldCount());
        });
    }

    void CloseCallBack()
    {
        CloseCallBackVideo();
        PayGold(isWin ? "gameSuccess" : "gameFail", GetGoldCount());
    }

    void PayGold(string reason, int gold)
    {
        curPlayer.AddRes((int)ResourcesType.Gold, gold);
        RewardOffer.Granted(reason, ItemModel.GoldId, gold);
        ShowReward(new ItemModel(ItemModel.GoldId, gold));
    }

    static void ShowReward(params ItemModel[] items) =>
        WindowManager.Instance.OpenWindow(WindowName.CommonRewardWindow, new List<ItemModel>(items), 0);

    // The way out of the level: into the prize wheel, whose close leaves the level, or straight back to the hub.
    void CloseCallBackVideo()
    {
        var windows = WindowManager.Instance;
        if (CloudConfigManager.configData.turnplateSwitch)
        {
            windows.OpenWindow(WindowName.TurnplateWindow);
            return;
        }
        Battle.heroCtr?.EndCalcul();
        BattleObjManager.Instance.DestoryAllTrans();
        var store = TempStoreManager.Instance;
        if (!store.LuckyboxRewardedAd && !store.WinAndLoseRewardedAd)
            UIUtil.OpenInterAd(true);
        windows.OpenWindow(WindowName.StickWindow, false);
        windows.CloseWindow(WindowName.InBattleWindow, false);
        if (curPlayer.GetLevelInfo(RatingLevel) is not null && curPlayer.GetLevelInfo(RatingLevel + 1) is null)
            windows.OpenWindow(WindowName.InfomationWindow, false);
    }
}
