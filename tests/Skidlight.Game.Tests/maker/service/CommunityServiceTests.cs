/*
 * Tests the MapEditorManager calls that publish, list, search, flower and rank levels, against a
 * service with scripted replies. A test builds its own OnlineScreen, scripts the reply to a
 * command, calls the manager directly and runs frames until the outcome shows. Outcomes are read
 * from the requests the service kept, the player's drafts and flowers, the toast, the open windows
 * and the events sent through EventCenter. Replies and listeners are set up before the call,
 * because the outcome arrives while the frames run.
 */
using Skidlight.Engine;

namespace Skidlight.Game.Tests.maker.service;

public class CommunityServiceTests
{
    const string Publish = "V3_User_createMap";

    /// <summary>
    /// Each element is the list from one LOAD_MAP_FINISH event, so the outer count is the number of
    /// events. Call it before the manager is asked for a list; an event raised earlier is not
    /// recorded.
    /// </summary>
    static List<List<EditorMapInfoData>> HearLists()
    {
        var heard = new List<List<EditorMapInfoData>>();
        EventCenter.AddListener<List<EditorMapInfoData>>(
            GameEventType.LOAD_MAP_FINISH,
            typeof(MainEditorWindow),
            heard.Add
        );
        return heard;
    }

    [Fact]
    public void A_published_draft_is_sent_with_its_thumbnail_and_the_player_returns_to_the_community_hub()
    {
        using var s = new OnlineScreen();
        s.Service.Success(Publish, "null");
        s.Service.Success("V3_User_myList", "[]");
        var draft = OnlineScreen.Level();
        draft.mapTex = [1, 2, 3];
        draft.copyId = 12;
        s.Player.CurPrefabMapDatas[5] = draft;
        OnlineScreen.Windows.OpenWindow(WindowName.EditorFinishWindow);

        // The 5 is the draft's key in CurPrefabMapDatas; a successful publish removes the entry
        // under that key.
        MapEditorManager.Instance.UploadMapdata(draft, 5);
        Assert.True(s.Busy);
        s.RunUntil(() => !s.Busy, "the upload ends");

        var call = s.Service.WithCmd(Publish).Single();
        // The comparison covers order as well as names, so adding, renaming or moving a form field
        // fails here.
        Assert.Equal(["cmd", "game_id", "open_id", "map_data", "copy_id", "map_base64"], call.Names);
        Assert.Equal("12", call["copy_id"]);
        Assert.Equal("data:image/jpeg;base64,AQID", call["map_base64"]);
        // The thumbnail travels in map_base64 alone: the level text has an empty mapTex although
        // the draft holds three bytes.
        Assert.Contains("\"mapTex\":[]", GameTools.AESDecrypt(call["map_data"]!, OnlineScreen.PassPhrase));
        Assert.False(s.Player.CurPrefabMapDatas.ContainsKey(5));
        Assert.Equal(L.G(TextIds.ServicePublished), s.Toast);
        Assert.False(OnlineScreen.Windows.IsCertainWinOnScene(WindowName.EditorFinishWindow));
        Assert.True(OnlineScreen.Windows.IsCertainWinOnScene(WindowName.MainEditorWindow));
        // This request follows the publish, so it may not have reached the service yet when the
        // upload ends.
        s.RunUntil(() => s.Service.WithCmd("V3_User_myList").Length == 1, "the player's list is fetched again");
    }

    /// <summary>
    /// Code 5 in a proper envelope is a refusal. An object in place of the array, or HTML, is no
    /// envelope at all. In all three cases the draft stays under its key.
    /// </summary>
    [Theory]
    [InlineData("""[{"code":5,"message":"too big"}]""", true)]
    [InlineData("""{"code":0}""", false)]
    [InlineData("<html>", false)]
    public void A_publish_that_fails_closes_the_busy_indicator_and_keeps_the_draft(string reply, bool refused)
    {
        using var s = new OnlineScreen();
        s.Service.Raw(Publish, RawReply.Ok(reply));
        var draft = OnlineScreen.Level();
        s.Player.CurPrefabMapDatas[5] = draft;
        OnlineScreen.Windows.OpenWindow(WindowName.EditorFinishWindow);

        MapEditorManager.Instance.UploadMapdata(draft, 5);
        s.RunUntil(() => !s.Busy, "the upload ends");

        Assert.True(s.Player.CurPrefabMapDatas.ContainsKey(5));
        // A refusal is final and leaves the dialog; a reply that cannot be read leaves it open for another try.
        Assert.Equal(!refused, OnlineScreen.Windows.IsCertainWinOnScene(WindowName.EditorFinishWindow));
        if (refused)
            Assert.Equal(L.G(TextIds.ServicePublishFailed), s.Toast);
    }

    [Fact]
    public void A_draft_that_downloads_would_refuse_is_never_sent_and_the_player_hears_why()
    {
        using var s = new OnlineScreen();
        s.Service.Success(Publish, "null");
        // Three portals of one pair, as a lift given up used to leave behind: no download plays such a level.
        var draft = OnlineScreen.Level(["#######", "#.pG..#", "#.p...#", "#..S..#", "#######"], "p = Portal 3");
        var portals = draft.tilemapDatas!.First(m => m.mapName == nameof(TilemapName.InterActMap)).tiles!;
        var portal = portals.First(t => t.guidForBuildable == "Portal");
        // The third portal reuses the values of the first, which puts it in the same pair, and
        // stands at a position of its own.
        portals.Add(
            new TileInfo
            {
                position = [4, 2, 0],
                rotation = portal.rotation,
                guidForBuildable = "Portal",
                extraInfo = portal.extraInfo,
            }
        );
        s.Player.CurPrefabMapDatas[5] = draft;
        OnlineScreen.Windows.OpenWindow(WindowName.EditorFinishWindow);

        MapEditorManager.Instance.UploadMapdata(draft, 5);
        // No request is expected, so there is nothing to wait for; the second gives an upload sent
        // by mistake time to reach the service.
        s.RunSeconds(1);

        Assert.Empty(s.Service.WithCmd(Publish));
        Assert.Equal(L.G(TextIds.MakerUnpublishable), s.Toast);
        Assert.True(s.Player.CurPrefabMapDatas.ContainsKey(5));
        Assert.False(OnlineScreen.Windows.IsCertainWinOnScene(WindowName.EditorFinishWindow));
    }

    /// <summary>
    /// An empty array and null both count as an empty list and raise one event. An object or a
    /// string raises none, so the hub keeps what it shows.
    /// </summary>
    [Theory]
    [InlineData("[]", true)]
    [InlineData("null", true)]
    [InlineData("{\"rows\":[]}", false)]
    [InlineData("\"none\"", false)]
    public void A_list_of_the_wrong_shape_leaves_the_shown_list_alone(string data, bool heard)
    {
        using var s = new OnlineScreen();
        var lists = HearLists();
        s.Service.Success("V3_User_recommendList", data);

        MapEditorManager.Instance.GetMapDataList(MapType.Recommend);
        s.RunUntil(() => s.Service.WithCmd("V3_User_recommendList").Length == 1, "the list is asked for");
        // The wait above ends once the request is kept, which can be before its reply has been
        // handled. Without this extra second, a missing event would prove nothing.
        s.RunSeconds(1);

        Assert.Equal(heard ? 1 : 0, lists.Count);
        if (heard)
            Assert.Empty(lists[0]);
    }

    [Fact]
    public void Lists_reach_the_hub_in_reply_order_and_only_the_open_kinds_go_out_before_a_login()
    {
        using var s = new OnlineScreen(loggedIn: false);
        var heard = HearLists();
        // The first row mixes numbers written as text (_id, digg_count) with bare ones
        // (learning_count), and the second has a bare _id and no counts; both forms must be read.
        s.Service.Success(
            "V3_User_recommendList",
            """[{"_id":"31","author_nickname":"Owl","digg_count":"4","learning_count":2,"type":1,"status":2,"url":"http://x/31.jpg"},{"_id":7,"author_nickname":"<b>Fox</b>"}]"""
        );

        MapEditorManager.Instance.GetMapDataList(MapType.Recommend);
        MapEditorManager.Instance.GetMapDataList(MapType.My);
        s.RunUntil(() => heard.Count == 1, "the list arrives");
        // Leaves time for a request for the player's own list to arrive, had one been sent.
        s.RunSeconds(0.2f);

        // Without a login the open list is still asked for, with "1" as the open_id.
        Assert.Equal("1", s.Service.WithCmd("V3_User_recommendList").Single()["open_id"]);
        Assert.Empty(s.Service.WithCmd("V3_User_myList"));
        var rows = Assert.Single(heard);
        Assert.Equal([31, 7], rows.Select(r => r.MapId));
        // The status 2 reads as Pass, and the markup in the second nickname arrives here
        // unchanged.
        Assert.Equal(
            (4, 2, MapStatus.Pass, "<b>Fox</b>"),
            (rows[0].DiggCount, rows[0].UseTimes, rows[0].MapStatus, rows[1].AuthorNickname)
        );
    }

    [Theory]
    [InlineData("null", 0)]
    [InlineData("""{"_id":9,"learning_count":6}""", 1)]
    public void A_search_finds_one_level_without_its_template_uses_or_says_there_is_none(string data, int notices)
    {
        using var s = new OnlineScreen();
        var heard = HearLists();
        s.Service.Success("V3_User_searchMap", data);

        MapEditorManager.Instance.GetSearchMapData(9);
        // With no level expected, the event count is 0 from the start, so the toast has to show
        // before the wait may end.
        s.RunUntil(() => heard.Count == notices && (notices == 1 || s.Toast is not null), "the search ends");

        if (notices == 0)
            Assert.Equal(L.G(TextIds.ServiceNotFound), s.Toast);
        else
            Assert.Equal((9, 0), (heard[0].Single().MapId, heard[0].Single().UseTimes));
    }

    /// <summary>
    /// With no flower the call stops before the service, so the empty reply is not used. With two,
    /// a refusal with code 4 leaves both, and code 0 takes one: 2 - 1 = 1.
    /// </summary>
    [Theory]
    [InlineData(0, "", 1067, 0)]
    [InlineData(2, """[{"code":4,"message":"twice"}]""", 1065, 2)]
    [InlineData(2, """[{"code":0,"message":"","data":null}]""", 1068, 1)]
    public void A_flower_is_spent_only_when_the_service_takes_it(int flowers, string reply, int toast, int left)
    {
        using var s = new OnlineScreen();
        s.Player.AquireItems(new ItemModel(ItemModel.FlowerId, flowers));
        s.Service.Raw("V3_User_flowerMap", RawReply.Ok(reply));

        MapEditorManager.Instance.FlowerMap(3);
        s.RunUntil(() => s.Toast is not null, "the toast shows");

        Assert.Equal(L.G(toast), s.Toast);
        Assert.Equal(left, s.Player.GetFlowerCount());
        Assert.Equal(flowers == 0 ? 0 : 1, s.Service.WithCmd("V3_User_flowerMap").Length);
    }

    [Theory]
    [InlineData("""[{"code":2,"message":"busy"}]""", false)]
    [InlineData(
        """[{"code":0,"data":{"digg_list":{"rank":3,"list":[{"nickname":"Owl","avatar":"","level":4,"digg_count":50},{"nickname":"Moth","digg_count":9}]},"challenge_list":{"rank":"8","list":[{"nickname":"Fox","challenge_count":70}]}}}]""",
        true
    )]
    public void The_creator_ranking_reaches_the_hub_or_closes_the_busy_indicator(string reply, bool success)
    {
        using var s = new OnlineScreen();
        s.Service.Raw("V3_User_mediaList", RawReply.Ok(reply));
        var heard = new List<(List<EditorRankData> Likes, List<EditorRankData> Plays)>();
        // One event carries both lists, the likes first and the plays second; swapping them would
        // still compile, as their types are equal.
        EventCenter.AddListener<List<EditorRankData>, List<EditorRankData>>(
            GameEventType.LOAD_MAP_RANK_FINISH,
            typeof(MainEditorWindow),
            (a, b) => heard.Add((a, b))
        );

        MapEditorManager.Instance.GetEditorRank();
        Assert.True(s.Busy);
        // A refused ranking raises no event, so the closing of the busy indicator must also end
        // the wait.
        s.RunUntil(() => heard.Count > 0 || !s.Busy, "the ranking ends");

        if (!success)
        {
            Assert.Empty(heard);
            return;
        }
        var (likes, plays) = heard.Single();
        // Rank is the row's place in its list, counted from 1, while MyRank repeats the list's own
        // rank field on each row: 3 for the likes, and 8 for the plays although it is sent as
        // text.
        Assert.Equal([(1, 3, 50), (2, 3, 9)], likes.Select(r => (r.Rank, r.MyRank, r.DiggCount)));
        Assert.Equal((1, 8, 70, "Fox"), (plays[0].Rank, plays[0].MyRank, plays[0].ChallengeCount, plays[0].Nickname));
    }
}
