/*
 * Tests the endless mode's entry window and the ranking window that it opens. Challenge opens the
 * entry window with a chosen reply for the player's records and returns once that reply is
 * handled; each test then sets the ranking reply, taps a button and runs the screen until the
 * result shows. The last rank seen lives in TempStoreManager, which the ranking compares with the
 * new rank to tell a rise, so several tests set it before tapping. Tests that open the ranking
 * again close it and let half a second run first.
 */
using Skidlight.Engine;
using Skidlight.Game.Tests.maker.service;

namespace Skidlight.Game.Tests.ui.challenge;

public class ChallengeTests
{
    const string UserInfo = "V3_User_getUserInfo";
    const string Ranks = "V3_User_getRanks";
    const string RankContent = "MainRoot/Root/ScrollView/Viewport/Content";

    static OnlineScreen Challenge(RawReply info)
    {
        var s = new OnlineScreen();
        s.Service.Raw(UserInfo, info);
        s.Open(WindowName.ChallengeWindow);
        // The ranking button opens the ranking only once the records' answer has brought a rank.
        s.RunUntil(
            () => s.Service.WithCmd(UserInfo).Length == 1 && s.App.System<WebClient>().InFlight == 0,
            "the records are answered"
        );
        s.RunSeconds(0.3f);
        return s;
    }

    /// <summary>
    /// Numbers are accepted both as JSON numbers and as strings. A rank of -1 is still an answer:
    /// it shows as 100000+ and lets the ranking open. A score that is no number, an HTTP error and
    /// a reply without data leave all three values at 0 and the ranking shut.
    /// </summary>
    [Theory]
    [InlineData("""[{"code":0,"data":{"best_score":"340","level":12,"rank":5}}]""", "340", "12", "5", true)]
    [InlineData("""[{"code":0,"data":{"best_score":90,"level":"3","rank":-1}}]""", "90", "3", "100000+", true)]
    [InlineData("""[{"code":0,"data":{"best_score":"lots"}}]""", "0", "0", "0", false)]
    [InlineData("http 500", "0", "0", "0", false)]
    [InlineData("""{"code":0}""", "0", "0", "0", false)]
    public void The_records_come_from_the_server_and_the_ranking_opens_only_once_a_rank_came(
        string reply,
        string score,
        string floor,
        string rank,
        bool rankOpens
    )
    {
        using var s = Challenge(reply == "http 500" ? new RawReply(500, "") : RawReply.Ok(reply));
        // Registered for the refused cases too, so that only the missing rank can keep the ranking
        // from opening.
        s.Service.Success(Ranks, "[]");

        Assert.Equal(score, s.TextOf("MaxScore"));
        Assert.Equal(UIUtil.CombineText(L.G(TextIds.ChallengeBestFloor), [floor]), s.TextOf("MaxLevelDesc"));
        Assert.Equal(rank, s.TextOf("Rank"));
        Assert.Equal(["cmd", "game_id", "open_id"], s.Service.WithCmd(UserInfo)[0].Names);

        s.Tap("RankBtn");
        Assert.Equal(rankOpens, s.Shows(WindowName.RankWindow));
        // A refused tap must give its reason as a toast.
        if (!rankOpens)
            Assert.Equal(L.G(TextIds.ChallengeNoRank), s.Toast);
    }

    [Fact]
    public void The_ranking_marks_the_players_rise_once_and_shows_names_as_sent()
    {
        using var s = Challenge(RawReply.Ok("""[{"code":0,"data":{"best_score":500,"level":20,"rank":20}}]"""));
        s.Service.Success(
            Ranks,
            """[{"nickname":"Owl","avatar":"","rank":11,"best_score":900,"is_self":"false"},{"nickname":"<color=#ff0000>Moth</color>","avatar":"","rank":12,"best_score":500,"is_self":"true"}]"""
        );
        // The rank seen before. The reply puts the player at 12, so the rise shown is 20 - 12 = 8.
        TempStoreManager.Instance.CurRank = 20;

        s.Tap("RankBtn");
        s.RunUntil(() => s.TextOf("SelfRank") != "", "the ranking arrives");

        var own = UIUtil.CombineText(L.G(TextIds.ChallengeOwnRank), ["12"]);
        Assert.Equal(own + "     " + UIUtil.CombineText(L.G(TextIds.ChallengeRankRise), ["8"]), s.TextOf("SelfRank"));
        var names = s.RowTexts(WindowName.RankWindow, RankContent, "Name");
        // The tags must arrive unchanged and rich text must be off, so a player's name is drawn as
        // plain characters and cannot colour the row.
        Assert.StartsWith("<color=", names[1].Value);
        Assert.False(names[1].RichText);
        var rows = OnlineScreen
            .Windows.GetWinsByName(WindowName.RankWindow)!
            .transform!.Find(RankContent)!
            .Children.ToList();
        // Only the player's own row, the second one, carries the rise mark.
        Assert.Equal([false, true], rows.Select(r => r.Find("Up")!.SceneObject.ActiveSelf));
        // The new rank replaces the stored one. That is why the second opening below compares 12
        // with 12 and must show the rank with no rise after it.
        Assert.Equal(12, TempStoreManager.Instance.CurRank);

        OnlineScreen.Windows.CloseWindow(WindowName.RankWindow, false);
        s.RunSeconds(0.5f);
        s.Tap("RankBtn");
        s.RunUntil(
            () => s.Service.WithCmd(Ranks).Length == 2 && s.TextOf("SelfRank") == own,
            "the ranking arrives again"
        );
    }

    [Fact]
    public void Opening_the_ranking_again_and_again_keeps_only_the_avatars_that_its_rows_show()
    {
        // The size of 256 is what the wait below looks for to know that a head shows the
        // downloaded picture.
        var png = ImageCodec.EncodePng(new Texture(256, 256));
        using var pictures = new LoopbackServer(
            (_, stream, token) => LoopbackServer.Reply(stream, 200, png, token: token)
        );
        using var s = Challenge(RawReply.Ok("""[{"code":0,"data":{"best_score":5,"level":1,"rank":3}}]"""));
        var rows = Enumerable
            .Range(0, 3)
            .Select(i =>
                $$"""{"nickname":"P{{i}}","avatar":"{{pictures.Url("/a/" + i)}}","rank":{{i + 1}},"best_score":9,"is_self":"false"}"""
            );
        s.Service.Success(Ranks, "[" + string.Join(",", rows) + "]");
        var counts = new List<int>();

        // Twenty rounds make a texture kept by each opening visible as a growing count.
        for (var i = 0; i < 20; i++)
        {
            s.Tap("RankBtn");
            // The count of 3 is needed beside the width check, because All is true for an empty
            // list and would end the wait before the rows exist.
            s.RunUntil(
                () => Heads(s) is { Count: 3 } heads && heads.All(h => h.Sprite?.Rect.Width == 256),
                "the avatars arrive"
            );
            s.RunSeconds(0.1f);
            counts.Add(s.App.Textures.Count);
            OnlineScreen.Windows.CloseWindow(WindowName.RankWindow, false);
            s.RunSeconds(0.5f);
        }

        // Three requests over twenty openings mean that each picture is downloaded once and reused
        // after that.
        Assert.Equal(3, pictures.Received.Count);
        // Each round must end with as many textures as the first one did.
        Assert.All(counts, c => Assert.Equal(counts[0], c));
    }

    /// <summary>
    /// Gives an empty list while the window or its content is missing, so it can be polled during
    /// opening. A row without its head image throws instead.
    /// </summary>
    static List<Image> Heads(OnlineScreen s) =>
        OnlineScreen.Windows.GetWinsByName(WindowName.RankWindow)?.transform?.Find(RankContent) is { } content
            ? [.. content.Children.Select(r => r.Find("HeadRoot/HeadImage")!.SceneObject.GetComponent<Image>()!)]
            : [];

    [Fact]
    public void A_ranking_without_the_player_says_unranked_and_stores_it()
    {
        using var s = Challenge(RawReply.Ok("""[{"code":0,"data":{"best_score":0,"level":0,"rank":-1}}]"""));
        s.Service.Success(Ranks, """[{"nickname":"Owl","avatar":"","rank":1,"best_score":900,"is_self":"false"}]""");

        s.Tap("RankBtn");
        s.RunUntil(() => s.TextOf("SelfRank") != "", "the ranking arrives");

        Assert.Equal(UIUtil.CombineText(L.G(TextIds.ChallengeOwnRank), ["100000+"]), s.TextOf("SelfRank"));
        // The missing player is stored as -1, the same value that the server uses for no rank.
        Assert.Equal(-1, TempStoreManager.Instance.CurRank);
        var content = OnlineScreen.Windows.GetWinsByName(WindowName.RankWindow)!.transform!.Find(RankContent)!;
        // With no own row to move to, the list stays at its top.
        Assert.Equal(0, content.SceneObject.RectTransform!.AnchoredPosition.Y);
    }

    [Fact]
    public void A_ranking_reply_without_a_list_is_not_used_and_the_next_proper_one_still_tells_the_rise()
    {
        using var s = Challenge(RawReply.Ok("""[{"code":0,"data":{"best_score":500,"level":20,"rank":20}}]"""));
        // An object where a list is expected. It must count as no answer, and not as a ranking
        // that lacks the player.
        s.Service.Success(Ranks, """{"rows":"none"}""");
        TempStoreManager.Instance.CurRank = 20;

        s.Tap("RankBtn");
        // No text can be awaited here, since the reply must not fill in a rank. The end of the
        // request is awaited instead.
        s.RunUntil(
            () => s.Service.WithCmd(Ranks).Length == 1 && s.App.System<WebClient>().InFlight == 0,
            "the ranking is answered"
        );
        s.RunSeconds(0.3f);

        Assert.DoesNotContain("100000+", s.TextOf("SelfRank"));
        // The old rank has to survive the bad reply: if -1 were stored here, the rise of 8 (20 -
        // 12) checked at the end would be lost.
        Assert.Equal(20, TempStoreManager.Instance.CurRank);

        s.Service.Success(Ranks, """[{"nickname":"Moth","avatar":"","rank":12,"best_score":500,"is_self":"true"}]""");
        OnlineScreen.Windows.CloseWindow(WindowName.RankWindow, false);
        s.RunSeconds(0.5f);
        s.Tap("RankBtn");
        s.RunUntil(() => s.Service.WithCmd(Ranks).Length == 2 && s.TextOf("SelfRank") != "", "the ranking arrives");
        Assert.EndsWith(UIUtil.CombineText(L.G(TextIds.ChallengeRankRise), ["8"]), s.TextOf("SelfRank"));
    }

    [Fact]
    public void A_long_ranking_moves_the_players_row_into_view()
    {
        using var s = Challenge(RawReply.Ok("""[{"code":0,"data":{"best_score":5,"level":1,"rank":31}}]"""));
        // Fourteen rows with ranks 20 to 33. The player is at index 11, so at rank 31, which
        // matches the records reply above.
        var rows = Enumerable
            .Range(0, 14)
            .Select(i =>
                $$"""{"nickname":"P{{i}}","avatar":"","rank":{{20 + i}},"best_score":{{100 - i}},"is_self":"{{(i == 11 ? "true" : "false")}}"}"""
            );
        s.Service.Success(Ranks, "[" + string.Join(",", rows) + "]");

        s.Tap("RankBtn");
        s.RunUntil(() => s.TextOf("SelfRank") != "", "the ranking arrives");

        var content = OnlineScreen.Windows.GetWinsByName(WindowName.RankWindow)!.transform!.Find(RankContent)!;
        var own = content.GetChild(11).SceneObject.RectTransform!.WorldRect;
        var view = content.Parent!.SceneObject.RectTransform!.WorldRect;
        // Both edges of the row must lie inside the viewport, with half a unit allowed for
        // rounding.
        Assert.True(own.Y >= view.Y - 0.5f && own.YMax <= view.YMax + 0.5f, $"own row {own} outside {view}");
    }

    [Fact]
    public void A_start_tapped_twice_enters_the_free_run_once_and_remembers_the_records()
    {
        using var s = Challenge(RawReply.Ok("""[{"code":0,"data":{"best_score":77,"level":4,"rank":9}}]"""));
        // Read before the start, because the endless run must leave the player's energy as it was.
        var energy = s.Player.Energy;
        var (_, sdk) = PlatformStandIns.Install(s.App);

        // Two presses with no time run between them, so the second comes before the run is built.
        s.Screen.Click("Btn_Start");
        s.Screen.Click("Btn_Start");
        s.RunUntil(() => s.Recorders[WindowName.LevelStartWindow].Opened.Count > 0, "the run is built");
        // Leaves time for a second entry to show up before the openings are counted.
        s.RunSeconds(0.5f);

        Assert.Single(s.Recorders[WindowName.LevelStartWindow].Opened);
        Assert.Single(File.ReadAllLines(sdk.Log.Path), l => l.Contains("\"amount\":\"5\""));
        Assert.Equal(PlayType.EndLess, BattleDataManager.Instance.curPlayType);
        // The records from the server are handed on here, so that the run's end has a best score
        // and a rank to compare with.
        Assert.Equal((77, 9), (TempStoreManager.Instance.CurBestScore, TempStoreManager.Instance.CurRank));
        Assert.Equal(energy, s.Player.Energy);
    }

    [Fact]
    public void Without_platform_authorisation_a_start_does_not_begin_the_run()
    {
        using var s = Challenge(RawReply.Ok("""[{"code":0,"data":{"best_score":77,"level":4,"rank":9}}]"""));
        // Switched off only after the window is open, so the records still load and the start
        // button alone meets the missing authorisation.
        AccountManager.Instance.AuthoriseSuccess = false;

        s.Tap("Btn_Start");
        s.RunSeconds(0.5f);

        Assert.False(TempStoreManager.Instance.IsClickEnterLevel);
        Assert.Empty(s.Recorders[WindowName.LevelStartWindow].Opened);
        Assert.True(s.Shows(WindowName.ChallengeWindow));
    }
}
