/*
 * Tests the window that ends an endless run: the score it shows and uploads, the gold and chips it
 * pays, and the return to the hub. Result builds the common start: it puts a run's numbers into
 * shared singleton managers, opens the window and waits until the service has received one upload.
 * Those numbers must be set before the window opens, because opening it is what sends the score.
 * The tests then read the window's texts, the recorded requests and the recorded openings of other
 * windows.
 */
using System.Collections.Concurrent;
using Skidlight.Engine;
using Skidlight.Game.Tests.maker.service;

namespace Skidlight.Game.Tests.ui.challenge;

public class ChallengeResultTests
{
    const string Upload = "V3_User_updateUserInfoV2";

    static OnlineScreen Result(int beans, int coins, int floor, int best, bool privileged = false)
    {
        var s = new OnlineScreen();
        AccountManager.Instance.IsVip = privileged;
        // The upload leaves without a tap once the window opens, so its answer has to be
        // registered before that.
        s.Service.Success(Upload, "null");
        var battle = BattleDataManager.Instance;
        (battle.BeanNum, battle.CoinNum, battle.SkinId) = (beans, coins, 1000);
        EndlessManager.Instance.CurPlayLvl = floor;
        TempStoreManager.Instance.CurBestScore = best;
        s.Open(WindowName.ChallengeResultWindow);
        s.RunUntil(() => s.Service.WithCmd(Upload).Length == 1, "the score is uploaded");
        return s;
    }

    static bool NewBest(OnlineScreen s) =>
        OnlineScreen
            .Windows.GetWinsByName(WindowName.ChallengeResultWindow)!
            .transform!.Find("MainRoot/Root/NewBg")!
            .SceneObject.ActiveSelf;

    /// <summary>
    /// The score is beans plus ten for each coin, so 137 and 4 give 177. In the first three rows
    /// the old best equals the score, which must not count as a new best; 77 against 76 must.
    /// Scores of 0 and 50 both pay 50 gold, while 177 pays 177.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 50, 0)]
    [InlineData(30, 2, 9, 50, 50, 4)]
    [InlineData(137, 4, 25, 177, 177, 8)]
    [InlineData(37, 4, 35, 76, 77, 10)]
    public void The_result_shows_the_run_marks_a_new_best_and_uploads_the_score(
        int beans,
        int coins,
        int floor,
        int best,
        int gold,
        int chips
    )
    {
        using var s = Result(beans, coins, floor, best);
        var score = beans + 10 * coins;

        Assert.Equal(best < score, NewBest(s));
        Assert.Equal(L.G(TextIds.ChallengeResultScore) + "     " + score, s.TextOf("Desc2"));
        Assert.Equal("+" + gold, s.TextOf("GoldCount"));
        Assert.Equal("+" + chips, s.TextOf("ChipCount"));
        var call = s.Service.WithCmd(Upload).Single();
        Assert.Equal(["cmd", "game_id", "open_id", "nickname", "score", "level"], call.Names);
        Assert.Equal((score.ToString(), floor.ToString(), "Moth"), (call["score"], call["level"], call["nickname"]));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Each_way_out_pays_once_and_returns_to_the_hubs_endless_tab(bool advert, int times)
    {
        // The advert row sets IsVip and leaves by the video button, which must pay double: 154
        // gold and 20 chips instead of 77 and 10.
        using var s = Result(37, 4, 35, 0, privileged: advert);
        var chip = (
            (ChallengeResultWindow)OnlineScreen.Windows.GetWinsByName(WindowName.ChallengeResultWindow)!
        ).CurSkinId;
        // Taken after the window opened and before the tap, so the difference below is the payout
        // of this exit alone.
        var gold = s.Player.Gold;

        s.Tap(advert ? "VideoGoldBtn" : "Btn_Close");
        s.Screen.RunSeconds(0.5f);

        Assert.False(s.Shows(WindowName.ChallengeResultWindow));
        Assert.Equal(gold + times * 77, s.Player.Gold);
        Assert.Equal(times * 10, s.Player.GetItemCount(chip));
        var reward = Assert.Single(s.Recorders[WindowName.CommonRewardWindow].Opened);
        Assert.Equal(
            [(ItemModel.GoldId, times * 77), (chip, times * 10)],
            ((List<ItemModel>)reward[0]!).Select(i => (i.Id, i.Num))
        );
        Assert.Equal(true, Assert.Single(s.Recorders[WindowName.StickWindow].Opened)[0]);
    }

    [Fact]
    public void An_uploaded_score_is_found_in_the_ranking()
    {
        using var s = Result(120, 3, 14, 0);
        var best = new ConcurrentDictionary<string, string>();
        foreach (var call in s.Service.WithCmd(Upload))
            best[call["open_id"]!] = call["score"]!;
        // The reply is built from the collected uploads when the request comes, and is_self is
        // true only where the asking open_id matches the uploading one. The ranking can therefore
        // show 150 (120 + 10 * 3) only if both requests carry the same id.
        s.Service.Commands["V3_User_getRanks"] = call =>
            RawReply.Ok(
                "[{\"code\":0,\"data\":["
                    + string.Join(
                        ",",
                        best.Select(b =>
                            $$"""{"nickname":"{{b.Key}}","avatar":"","rank":1,"best_score":{{b.Value}},"is_self":"{{(b.Key == call["open_id"] ? "true" : "false")}}"}"""
                        )
                    )
                    + "]}]"
            );
        s.Tap("Btn_Close");
        s.Screen.RunSeconds(0.5f);

        s.Open(WindowName.RankWindow);
        s.RunUntil(() => s.TextOf("SelfRank") != "", "the ranking arrives");

        var score = s.RowTexts(WindowName.RankWindow, "MainRoot/Root/ScrollView/Viewport/Content", "Score").Single();
        Assert.Equal(UIUtil.CombineText(L.G(TextIds.ChallengeRowScore), ["150"]), score.Value);
        Assert.Equal(UIUtil.CombineText(L.G(TextIds.ChallengeOwnRank), ["1"]), s.TextOf("SelfRank"));
    }
}
