/*
 * Turns taps into prizes. A tap reaches LuckyBoxClick as an event: with picks left it draws a
 * prize, shows it in the tapped box and grants it, and the last pick puts the other boxes in the
 * advert state. A finished advert ends in GetAllBoxAward, which grants the rest. boxList records
 * which prizes are drawn and boxItemList which boxes are open; the two are not matched by
 * position.
 */
using System.Collections;
using Skidlight.Engine;

namespace Skidlight.Game;

// The picks: a free pick draws among the closed prizes by weight; once they are used up, an advert opens
// every box that is left.
public sealed partial class LuckyBoxWindow
{
    void LuckyBoxClick(int index, bool byAdvert)
    {
        // Taps, and a box's advert answer too, are dropped while Reveal shows and shuffles the
        // boxes.
        if (isAnimator)
            return;
        if (byAdvert)
        {
            GetAllBoxAward();
            return;
        }
        if (curTimes <= 0 || index < 0 || index >= boxItemList.Count)
            return;
        var prize = GetLuckyBoxAward();
        // The box must be open before ChangeVideoOpen runs, since that skips open boxes; otherwise
        // the one just picked would get an advert badge.
        boxItemList[index].ShowAward(prize);
        curTimes--;
        ShowHint();
        if (curTimes == 0)
        {
            coroutines.Add(CoroutineManager.instance.Run(ButtonDelay()));
            ChangeVideoOpen(true);
        }
        Grant(prize);
    }

    void Grant(LuckyBoxInfo prize)
    {
        curPlayer.AquireItems(new ItemModel(prize.itemId, prize.count));
        RewardOffer.Granted("boxReward", prize.itemId, prize.count);
    }

    LuckyBoxInfo GetLuckyBoxAward()
    {
        var closed = boxList.FindAll(b => !b.isopen);
        // The result is a place in closed, not in boxList: with prizes 0 and 2 drawn, 0 means
        // prize 1. A negative result takes the last closed prize. At least one prize must still be
        // closed, or the lookup throws.
        var picked = GameTools.RandomNumFormLayout([.. closed.Select(b => b.weight)]);
        var prize = picked >= 0 ? closed[picked] : closed[^1];
        prize.isopen = true;
        return prize;
    }

    void ChangeVideoOpen(bool on)
    {
        foreach (var item in boxItemList)
            if (!item.IsOpen())
            {
                if (on)
                    item.ShowVideoOpen();
                else
                    item.ShowBox();
            }
        if (on)
            RewardOffer.Appeared("zhanshi_baoxiang_zhila", Battle.CurLvl);
    }

    IEnumerator ButtonDelay()
    {
        yield return Wait.Seconds(CloudConfigManager.configData.luckBoxShowDelayTime);
        // One of the two close buttons is shown, never both: a draw under the configured chance
        // gives closeBtn, any other closeDownBtn.
        var upper = RewardOffer.Draw() < GlobalConfig.GetCloseBtnShowChance();
        RewardOffer.Show(closeDownBtn, !upper);
        RewardOffer.Show(closeBtn, upper);
        RewardOffer.Show(videoBtn, true);
        RewardOffer.Show(threeTimesBtn, false);
        RewardOffer.Appeared("zhanshi_baoxiang_3bei", Battle.CurLvl);
        RewardOffer.Appeared("zhanshi_baoxiang_zailaiyici", Battle.CurLvl);
    }

    void BtnOnce()
    {
        RewardOffer.Watch(
            0,
            Battle.CurLvl,
            "laqi_baoxiang_zailaiyici",
            "kanwan_baoxiang_zailaiyici",
            FinishOnce,
            "oppenAll"
        );
        TempStoreManager.Instance.LuckyboxRewardedAd = true;
    }

    void FinishOnce() => GetAllBoxAward();

    void GetAllBoxAward()
    {
        foreach (var prize in boxList.FindAll(b => !b.isopen))
        {
            // Marked drawn, so that a second advert success cannot grant the same prize again.
            prize.isopen = true;
            Grant(prize);
            // Prizes go in list order into the first box still closed, and ShowAward marks it open
            // for the next round: after two picks, seven prizes fill seven boxes.
            boxItemList.Find(b => !b.IsOpen())?.ShowAward(prize);
        }
        foreach (var b in new[] { closeDownBtn, closeBtn, videoBtn, threeTimesBtn, videoWxBtn })
            RewardOffer.Show(b, false);
        RewardOffer.Show(getBtn, true);
        ShowHint();
    }

    // The call to pick stands only while a free pick is left: with none, a tap on a box asks for an advert.
    void ShowHint() => hint?.SceneObject.SetActive(curTimes > 0 && boxList.Exists(b => !b.isopen));

    void BtnThirdTimes()
    {
        RewardOffer.Watch(5, Battle.CurLvl, "laqi_baoxiang_3bei", "kanwan_baoxiang_3bei", FinishThirdTimes);
        TempStoreManager.Instance.LuckyboxRewardedAd = true;
    }

    void FinishThirdTimes()
    {
        curTimes += 5;
        // ShowBox clears the advert state, so a tap on a closed box is a free pick again.
        ChangeVideoOpen(false);
        ShowHint();
    }

    void TickButton()
    {
        if (RewardOffer.Ticked(wxToggle, wxpToggle))
            BtnOnce();
        else
        {
            WindowManager.Instance.CloseWindow(WindowName.LuckyBoxWindow, false);
            CloseCallBack();
        }
    }

    void TickChanged(bool isOn)
    {
        // Three ranges of 50 choose the text: 49 gives the first, 50 the second, 120 the third.
        var r = RewardOffer.Draw(150);
        int[] ids = isOn
            ? [TextIds.LuckyBoxTickedA, TextIds.LuckyBoxTickedB, TextIds.LuckyBoxTickedC]
            : [TextIds.LuckyBoxUntickedA, TextIds.LuckyBoxUntickedB, TextIds.LuckyBoxUntickedC];
        wxText?.Value = L.G(
            ids[
                r < 50 ? 0
                : r < 100 ? 1
                : 2
            ]
        );
    }

    /// <summary>
    /// Opens the result without closing this window; TickButton and the collect button's other
    /// listener do that themselves.
    /// </summary>
    static void CloseCallBack() => LevelResults.OpenByPlayType();
}
