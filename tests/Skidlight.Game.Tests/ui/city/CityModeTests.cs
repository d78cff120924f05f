/*
 * Tests the province mode: its ranking, the paid start of a run, and the result window that leads
 * to the next level or back to the hub. CityWindow opens the mode with a set amount of energy and
 * a ranking already shown, and EnterLevel goes on from there into a level. Starting costs 3
 * energy, which the tests check both on the player and in the analytics log read by StartSpends.
 * The result tests open the result window themselves with a level index and a won flag instead of
 * playing the level.
 */
using Skidlight.Engine;
using Skidlight.Game.Tests.maker.service;

namespace Skidlight.Game.Tests.ui.city;

public class CityModeTests
{
    const string Ranks = "V3_User_getProvinceChallengeRanks";
    const string Fetch = "V3_User_getProvinceChallengeMapData";
    const string Report = "V3_User_provinceChallengeMap";

    static OnlineScreen CityWindow(
        int energy = 10,
        string ranks =
            """[{"province":"Lantern Vale","rank":1,"score":180,"avatar":"","is_self":"false"},{"province":"<color=#ff0000>Moss</color>","rank":2,"score":96,"avatar":"","is_self":"true"}]"""
    )
    {
        var s = new OnlineScreen();
        // The maker's SDK stand-in keeps the analytics, spends among them, in its log.
        var app = s.App;
        app.System<PlatformBridge>().Register(VivizEvevoAndroid.ANDROID_CLASS_NAME, new DesktopMakerSdk(app));
        // Resources change by an amount, so the difference to the present value is added; it is
        // negative when the player has more than the test wants.
        s.Player.AddRes((int)ResourcesType.Energy, energy - s.Player.Energy);
        s.Service.Success(Ranks, ranks);
        s.Open(WindowName.CityModeWindow);
        s.RunUntil(() => s.Service.WithCmd(Ranks).Length == 1 && s.TextOf("Desc") != "", "the ranking arrives");
        return s;
    }

    // The energy spends of level starts that the analytics log holds.
    static int StartSpends(OnlineScreen s)
    {
        var log = Path.Combine(s.App.Host.PersistentFolder, DesktopMakerSdk.LogFileName);
        return File.Exists(log) ? File.ReadAllLines(log).Count(l => l.Contains("\"itemId\":\"levelStart\"")) : 0;
    }

    [Fact]
    public void The_ranking_lists_the_provinces_as_sent_and_names_the_own_one()
    {
        using var s = CityWindow();

        Assert.Equal("我的省份排名：第2名", s.TextOf("Desc"));
        // The own province's rank is also stored, and the result window's rank line is checked
        // against the same place later.
        Assert.Equal(2, TempStoreManager.Instance.CityModeRank);
        var names = s.RowTexts(
            WindowName.CityModeWindow,
            "MainRoot/Root/Rank/Bg/ScrollView/Viewport/ContentRank",
            "Name"
        );
        Assert.Equal("Lantern Vale", names[0].Value);
        Assert.StartsWith("<color=", names[1].Value);
        Assert.All(names, n => Assert.False(n.RichText));
        Assert.Equal(["cmd", "game_id", "open_id"], s.Service.WithCmd(Ranks)[0].Names);
    }

    [Fact]
    public void A_ranking_without_the_own_province_says_so_and_so_does_the_result()
    {
        // No row has is_self true, so there is no own rank to show here or in the result window.
        using var s = CityWindow(
            ranks: """[{"province":"Lantern Vale","rank":1,"score":180,"avatar":"","is_self":"false"}]"""
        );
        Assert.Equal("当前省份暂无排名", s.TextOf("Desc"));
        OnlineScreen.Windows.OpenWindow(WindowName.CityModeResultWindow, 0, true);
        s.Screen.RunSeconds(0.3f);
        Assert.Equal("当前省份暂无排名", s.TextOf("RankDesc"));
    }

    [Fact]
    public void Begin_spends_the_run_cost_once_on_entry_and_a_second_press_is_caught_by_the_busy_indicator()
    {
        // Exactly the price of one run, so the energy must end at 0.
        using var s = CityWindow(energy: 3);
        s.CityLevels(4);

        s.Tap("BtnBegin");
        // The indicator must be up right after the first press, since it is what catches the
        // second one below.
        Assert.True(s.Busy);
        s.Screen.Click("BtnBegin");
        s.RunUntil(
            () => BattleDataManager.Instance.curPlayType == PlayType.CityMode && !s.Busy,
            "the city level is entered"
        );

        // One fetch, one spend in the log and no energy left together show that the second press
        // started nothing.
        Assert.Single(s.Service.WithCmd(Fetch));
        Assert.Equal(0, s.Player.Energy);
        Assert.Equal(1, StartSpends(s));
        Assert.Equal(4, TempStoreManager.Instance.CityModeLevel);
        Assert.Equal(504, TempStoreManager.Instance.EditorMapInfo!.MapId);
        Assert.False(s.Shows(WindowName.CityModeWindow));
        Assert.NotNull(BattleObjManager.Instance.heroCtr);
    }

    // Replies that give no playable level: each must leave the player on the hub with the energy kept.
    public static TheoryData<string, string> BrokenFetches() =>
        new()
        {
            { "http 500", "" },
            { "not json", "<html>busy</html>" },
            { "empty array", "[]" },
            { "refused", """[{"code":3,"message":"no run"}]""" },
            { "no index", """[{"code":0,"data":{"data":"abc"}}]""" },
            { "not a level text", """[{"code":0,"data":{"index":1,"data":"bm90IGEgbGV2ZWw="}}]""" },
        };

    [Theory]
    [MemberData(nameof(BrokenFetches))]
    public void A_fetch_that_brings_no_level_returns_to_the_hub_with_the_energy_kept(string why, string reply)
    {
        using var s = CityWindow(energy: 5);
        s.Service.Raw(Fetch, why == "http 500" ? new RawReply(500, "") : RawReply.Ok(reply));
        // The service's refusal is reported as an error made of its code and message, so the test
        // has to announce it before the tap.
        if (why == "refused")
            s.Screen.Test.ExpectError("3:no run");

        s.Tap("BtnBegin");
        s.RunUntil(() => !s.Busy, "the busy indicator closes");

        // Energy and log are both checked, as a spend that was paid back would leave the energy
        // right but still stand in the log.
        Assert.Equal(5, s.Player.Energy);
        Assert.Equal(0, StartSpends(s));
        Assert.False(s.Shows(WindowName.CityModeWindow));
        Assert.Equal(L.G(TextIds.ServiceDownloadFailed), s.Toast);
        Assert.NotEqual(PlayType.CityMode, BattleDataManager.Instance.curPlayType);
    }

    [Fact]
    public void A_hostile_level_is_refused_before_anything_is_spent_or_entered()
    {
        using var s = CityWindow(energy: 5);
        var hostile = OnlineScreen.Level();
        // Moves one tile of the first tilemap that has any; the filter keeps the index 0 from
        // hitting an empty list. This single position must be enough to refuse the whole level.
        hostile.tilemapDatas!.First(m => m.tiles!.Count > 0).tiles![0].position = [40, 2, 0];
        s.CityLevels(0, s.Upload(hostile));

        s.Tap("BtnBegin");
        s.RunUntil(() => !s.Busy, "the busy indicator closes");

        Assert.Equal(5, s.Player.Energy);
        Assert.Equal(L.G(TextIds.ServiceDownloadFailed), s.Toast);
        // No level object may exist, so the refusal has to come before the level is built.
        Assert.Null(BattleObjManager.Instance.curLvlTransform);
    }

    [Fact]
    public void Without_a_login_begin_spends_nothing_and_sends_nothing()
    {
        using var s = CityWindow(energy: 5);
        // Set after the ranking has loaded, so only the start of the run meets the missing login.
        AccountManager.Instance.LoginSuccess = false;
        s.CityLevels(0);

        s.Tap("BtnBegin");
        s.Screen.Run(3);

        Assert.Equal(5, s.Player.Energy);
        Assert.Empty(s.Service.WithCmd(Fetch));
        Assert.False(s.Shows(WindowName.CityModeWindow));
    }

    /// <summary>
    /// Serves a level with this index and enters it by the begin button. It needs the window from
    /// CityWindow and at least 3 energy, and returns when the play type has changed and the busy
    /// indicator is gone.
    /// </summary>
    static void EnterLevel(OnlineScreen s, int index)
    {
        s.CityLevels(index);
        s.Tap("BtnBegin");
        s.RunUntil(
            () => BattleDataManager.Instance.curPlayType == PlayType.CityMode && !s.Busy,
            "the city level is entered"
        );
    }

    /// <summary>
    /// The rows fit points that double with the level, 2 at level 1 and 64 at level 6, and then
    /// stay at 64, as level 8 shows. Level 0 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(6, 64)]
    [InlineData(8, 64)]
    public void A_won_level_shows_its_points_and_the_next_level_comes_a_second_after_the_result_closes(
        int index,
        int points
    )
    {
        using var s = CityWindow(energy: 3);
        EnterLevel(s, index);
        OnlineScreen.Windows.OpenWindow(WindowName.CityModeResultWindow, index, true);
        s.Screen.RunSeconds(0.3f);

        Assert.Equal("关卡胜利", s.TextOf("Title"));
        Assert.Equal("为当前省份增加" + points + "点积分", s.TextOf("AwardDesc"));
        Assert.Equal("关卡" + index, s.TextOf("LevelDesc"));
        Assert.Equal("当前省份排名:第2名", s.TextOf("RankDesc"));

        s.Tap("Button-Sure");
        Assert.False(s.Shows(WindowName.CityModeResultWindow));
        // The second fetch is awaited before the new level, because the next one is asked for only
        // after a delay.
        s.RunUntil(() => s.Service.WithCmd(Fetch).Length == 2, "the next level is asked for");
        s.RunUntil(() => TempStoreManager.Instance.CityModeLevel == index + 1 && !s.Busy, "the next level is entered");

        // A win with a level to follow is reported as status 1; the end of a run is reported as
        // -1.
        Assert.Equal("1", s.Service.WithCmd(Report).Single()["status"]);
        // The first level used up all 3 energy, so entering the next one at 0 shows that it costs
        // nothing.
        Assert.Equal(0, s.Player.Energy);
        Assert.Equal(PlayType.CityMode, BattleDataManager.Instance.curPlayType);
    }

    /// <summary>
    /// Two ways to end a run: a loss at any level, here 3, and a win at index 10, after which no
    /// level follows.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(10, true)]
    public void A_lost_level_or_a_win_past_the_last_ends_the_run_on_the_hub(int index, bool won)
    {
        using var s = CityWindow(energy: 3);
        EnterLevel(s, index);
        OnlineScreen.Windows.OpenWindow(WindowName.CityModeResultWindow, index, won);
        s.Screen.RunSeconds(0.3f);
        // The run's end adds nothing to the province, and a win past the last level says so.
        Assert.Equal(won ? "为当前省份增加0点积分" : "加油 一定会胜利", s.TextOf("AwardDesc"));

        s.Tap("Button-Sure");
        s.RunUntil(() => s.Service.WithCmd(Report).Length == 1, "the run's end is reported");
        // Longer than the second that passes before a next level is fetched, so an unwanted fetch
        // would be seen by the count below.
        s.RunSeconds(1.5f);

        Assert.Equal("-1", s.Service.WithCmd(Report)[0]["status"]);
        Assert.Single(s.Service.WithCmd(Fetch));
        Assert.True(OnlineScreen.Windows.IsCertainWinOnScene(WindowName.StickWindow));
    }

    [Fact]
    public void A_next_level_that_cannot_be_fetched_opens_the_hub_again()
    {
        using var s = CityWindow(energy: 3);
        EnterLevel(s, 2);
        // Replaces the good reply only after the first level is entered, so the fetch for the next
        // level is the one that fails.
        s.Service.Raw(Fetch, new RawReply(502, ""));
        // The hub is closed by hand, so finding it on the scene at the end proves that the failure
        // opened it.
        OnlineScreen.Windows.CloseWindow(WindowName.StickWindow, false);
        OnlineScreen.Windows.OpenWindow(WindowName.CityModeResultWindow, 2, true);
        s.Screen.RunSeconds(0.3f);

        s.Tap("Button-Sure");
        s.RunUntil(() => s.Service.WithCmd(Fetch).Length == 2 && !s.Busy, "the failed fetch ends");

        Assert.True(OnlineScreen.Windows.IsCertainWinOnScene(WindowName.StickWindow));
        Assert.Equal(L.G(TextIds.ServiceDownloadFailed), s.Toast);
        // The 3 energy paid for the run stays spent when a later level fails to load.
        Assert.Equal(0, s.Player.Energy);
    }
}
