using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

// A spin: the slot is drawn by weight first, then the wheel turns a full turn, on to the slot's angle and a
// last easing turn, and pays the slot that stopped under the pointer.
public sealed partial class TurnplateWindow
{
    void StartTurnplate()
    {
        if (isTurn)
            return;
        // Every weight at 0 leaves nothing to draw: the spin is refused and kept.
        if (Draw() is not { } index)
            return;
        if (curPlayer.FreeTurnplate > 0)
            curPlayer.FreeTurnplate--;
        else if (curPlayer.CastTurnplate > 0)
            curPlayer.CastTurnplate--;
        else
            return;
        StartRotate(index);
        ThirdSdkLog.SendEventLogDirectly("Zhuanpan_Gk", new() { ["kaiqi_type"] = "mianfei" });
    }

    int? Draw()
    {
        var weights = curPlayer.PlayerTurnplateData.Values.Select(s => s.weight).ToArray();
        var a = GameTools.RandomNumFormLayout(weights);
        return a < 0 ? null : a;
    }

    void StartRotate(int a)
    {
        isTurn = true;
        if (firstTurn && inBattle)
        {
            firstTurn = false;
            ChooseClose();
        }
        RefreshBtn();
        curAwardIndex = a;
        float stop = GameTools.GetRandomNum(SlotDegrees * a - SlotSpread, SlotDegrees * a + SlotSpread);
        WheelSpin.Run(
            turnplateRoot!,
            stop,
            rotateSpeed,
            t => firstRotate = t,
            t => secondRotate = t,
            t => thirdRotate = t,
            GetAward
        );
    }

    void GetAward()
    {
        isTurn = false;
        if (curPlayer.Vibrate)
            ThirdSdkCore.Vibrate(VibrateType.Light, false);
        var slot = curPlayer.PlayerTurnplateData[curAwardIndex];
        WindowManager.Instance.OpenWindow(
            WindowName.CommonRewardWindow,
            new List<ItemModel> { new(slot.itemId, slot.count) },
            slot.mul
        );
        curPlayer.GetTurnplateAward(curAwardIndex);
        var slots = curPlayer.PlayerTurnplateData;
        if (slot.itemId is ItemModel.ChipId1 or ItemModel.ChipId2)
        {
            for (var i = 0; i < awardList.Count; i++)
                if (slots.TryGetValue(i, out var info))
                    awardList[i].InitItem(info);
        }
        else if (curAwardIndex < awardList.Count)
            awardList[curAwardIndex].InitItem(slots[curAwardIndex]);
        if (slot.mul >= 2)
            RewardOffer.Appeared("zhanshi_zhuanpan_fanbei", curPlayer.CurLvl);
    }
}
