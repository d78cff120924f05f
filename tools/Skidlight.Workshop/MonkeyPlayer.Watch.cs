using System.Numerics;
using System.Text.RegularExpressions;
using Skidlight.Game;

namespace Skidlight.Workshop;

// What the monkey watches after every frame, and how it writes a fault down.
public sealed partial class MonkeyPlayer
{
    void Remember()
    {
        if (PlayerCtr.Instance.CurPlayer is { } player)
        {
            lastGold = player.Gold;
            lastEnergy = player.Energy;
        }
    }

    // After every frame: errors logged, the purse and the energy, grants, and which windows show.
    void Watch()
    {
        if (session.Errors.Count > errorsSeen)
        {
            for (var i = errorsSeen; i < session.Errors.Count; i++)
                if (ServerFaultsExpected && ServerFailure().IsMatch(session.Errors[i]))
                    ServerErrors++;
                else
                    Fault("error", session.Errors[i] + $" (over {Windows()})");
            errorsSeen = session.Errors.Count;
        }
        if (PlayerCtr.Instance.CurPlayer is { } player)
        {
            if (player.Gold < 0)
                Fault("negative gold", $"{player.Gold} gold over {Windows()}");
            if (player.Energy < 0)
                Fault("negative energy", $"{player.Energy} energy over {Windows()}");
            if (player.Gold > lastGold || player.Energy > lastEnergy)
                grantFrames++;
            lastGold = player.Gold;
            lastEnergy = player.Energy;
        }
        // A numbered level cannot hand out more beans and coins than it holds.
        var battle = BattleDataManager.Instance;
        if (
            battle.GameInProgress
            && battle.curPlayType == PlayType.Normal
            && battle.BeanNum + battle.CoinNum > battle.AllBeanNum + battle.AllCoinNum
        )
            Fault(
                "overcount",
                $"{battle.BeanNum + battle.CoinNum} of {battle.AllBeanNum + battle.AllCoinNum} beans and coins in level {battle.CurLvl}"
            );
        foreach (var w in WindowManager.Instance.GetWinsOpened())
            seen.Add(w.selfName.ToString());
    }

    void Fault(string kind, string text)
    {
        // One line for each kind and place is enough; the same fault at every frame says nothing more.
        if (faultKinds.Add(kind + "|" + text) && faults.Count < 200)
            faults.Add($"frame {Driver.Frames}: {kind}: {text}; after {string.Join(" > ", recent)}");
    }

    // The last few controls tapped, which say how a fault was reached.
    Vector2 Noted(Control c)
    {
        recent.Enqueue(c.Name);
        if (recent.Count > RecentTaps)
            recent.Dequeue();
        return c.Centre;
    }

    // A refusal as the game logs it ("code:message"), and the login's and the cloud save's own reports.
    [GeneratedRegex("^-?[0-9]+:|^登录失败|^云存档上传失败|^订阅信息上传失败")]
    private static partial Regex ServerFailure();
}
