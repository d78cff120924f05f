using Skidlight.Engine;

namespace Skidlight.Game;

// The offer's answers: the advert that revives or grants the power-up, and giving up, which ends the level
// or resumes it after a count-down.
public sealed partial class ItemAndRevivalWindow
{
    void TickChanged(bool isOn)
    {
        if (!IsRevival)
            wxText?.Value = L.G(isOn ? TextIds.OfferUse : TextIds.OfferUnticked);
        else
        {
            var r = RewardOffer.Draw(200);
            int[] ids = isOn
                ? [TextIds.OfferRevive, TextIds.ReviveTickedB, TextIds.ReviveTickedC]
                : [TextIds.ReviveUntickedA, TextIds.ReviveUntickedB, TextIds.ReviveUntickedC];
            var text = L.G(
                ids[
                    r < 50 ? 0
                    : r < 100 ? 1
                    : 2
                ]
            );
            wxText?.Value = isOn ? text + RevivalsLeft() : text;
        }
    }

    void TickButton()
    {
        if (RewardOffer.Ticked(wxToggle, wxpToggle))
            BtnVideo();
        else
            BtnClose();
    }

    // The offer's clock stops only once an advert plays: refused (no video ready, no revival left), the offer
    // goes on counting down and gives up by itself, rather than stand frozen over a stopped level.
    void BtnVideo()
    {
        Battle.SetAdCut();
        if (!IsRevival)
        {
            RewardOffer.Watch(
                0,
                Battle.CurLvl,
                "laqi_shiyong_daoju",
                "kanwan_shiyong_daoju",
                FinishUseSkill,
                "pickProper",
                PropName,
                playing: StopCountDown
            );
            return;
        }
        if (IsEndless && TempStoreManager.Instance.CurRevivalTimes <= 0)
        {
            Tips.Instance.ShowFloatTips(L.G(TextIds.NoRevivalsLeft));
            return;
        }
        RewardOffer.Watch(
            1,
            Battle.CurLvl,
            IsEndless ? "laqi_wj_fuhuo" : "laqi_fuhuo",
            IsEndless ? "kanwan_wj_fuhuo" : "kanwan_fuhuo",
            FinishRevival,
            "reviveFail",
            levelHook: "Guanka_Fuhuo",
            playing: StopCountDown
        );
    }

    void FinishRevival()
    {
        StopCountDown();
        RewardOffer.Freeze(transform);
        App.Current.Time.TimeScale = 1;
        var hero = Battle.heroCtr;
        hero?.ResurrectPlayer();
        hero?.EnableShield(true, true, false);
        WindowManager.Instance.CloseWindow(WindowName.ItemAndRevivalWindow, false);
        Battle.SetAdCut();
        TempStoreManager.Instance.CurRevivalTimes--;
    }

    void FinishUseSkill()
    {
        StopCountDown();
        RewardOffer.Freeze(transform);
        var hero = Battle.heroCtr;
        switch ((PropsType)curItemType)
        {
            case PropsType.BeanToCoin:
                hero?.EnableBean2Coin(true, true);
                break;
            case PropsType.Magnet:
                hero?.EnableMagnet(true, true);
                break;
            case PropsType.Shield:
                hero?.EnableShield(true, true, false);
                break;
        }
        WindowManager.Instance.CloseWindow(WindowName.ItemAndRevivalWindow, false);
        Battle.SetAdCut();
        CloseCallBack();
    }

    void BtnClose()
    {
        StopCountDown();
        WindowManager.Instance.CloseWindow(WindowName.ItemAndRevivalWindow, false);
        CloseCallBack();
    }

    void CloseCallBack()
    {
        StopCountDown();
        if (!IsRevival)
        {
            Tips.Instance.ShowCountDown(ResumeCountDown, Battle.SetRecordCut);
            return;
        }
        Battle.heroCtr?.EndCalcul();
        Battle.CheckRecordOver();
        OpenNextScreen();
        App.Current.Time.TimeScale = 1;
    }

    // After a death that is not bought back, the road after a level goes on by the play type.
    static void OpenNextScreen()
    {
        if (IsEndless)
            WindowManager.Instance.OpenWindow(WindowName.ChallengeResultWindow);
        else if (CloudConfigManager.configData.luckBoxSwitch)
            WindowManager.Instance.OpenWindow(WindowName.LuckyBoxWindow);
        else
            LevelResults.OpenByPlayType();
    }
}
