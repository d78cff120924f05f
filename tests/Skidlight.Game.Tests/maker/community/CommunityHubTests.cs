/*
 * Drives the community hub with real taps against a scripted service and checks what its pages
 * draw and which requests leave the game. A test first fills the server's Replies by request name,
 * because opening the hub asks for a list at once, then opens the hub, taps, and waits on a
 * visible result before asserting. Rows are read through CommunityRoad, which finds a page's list
 * only while that page is active. The expected texts come from the same text table as the game's,
 * so they hold in whichever language is loaded.
 */
using Skidlight.Engine;
using Skidlight.Game.Tests.foundation.launch;

namespace Skidlight.Game.Tests.maker.community;

public sealed class CommunityHubTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one boots its own game and
    /// server, and Dispose takes them down again.
    /// </summary>
    readonly CommunityRoad road = new();

    /// <summary>
    /// Reads the number label of each row, top first, and swaps the localized prefix for "ID ", so
    /// a label of prefix plus 7 becomes "ID 7". An empty label stays empty, which is how drafts are
    /// recognised.
    /// </summary>
    static string[] Ids(string page) =>
        [.. CommunityRoad.Rows(page).Select(r => CommunityRoad.TextOf(r, "Id").Replace(L.G(TextIds.LevelId), "ID "))];

    /// <summary>
    /// Finds a toggle by its object name, inactive ones included. The hub window must exist, and an
    /// unknown name throws instead of returning null.
    /// </summary>
    static Toggle Tab(string name) =>
        RoadPlayer
            .Windows.GetWinsByName(WindowName.MainEditorWindow)!
            .transform!.SceneObject.GetComponentsInChildren<Toggle>(true)
            .First(t => t.Name == name);

    [Fact]
    public void The_hub_opens_on_the_lucky_tab_draws_each_list_in_the_services_order_and_keeps_the_tab_chosen()
    {
        var server = road.Server;
        // The numbers 7, 3, 12 neither rise nor fall, so sorting the rows by number in either
        // direction would break the expected order.
        server.Replies["V3_User_rangeList"] = _ =>
            CommunityServer.Ok(
                new[]
                {
                    CommunityServer.Row(7, "Ann"),
                    CommunityServer.Row(3, "<color=#ff0000>Rex</color>"),
                    CommunityServer.Row(12, "Bo"),
                }
            );
        // This list is needed twice: for the tap on the tab, and again when the hub reopens with
        // that tab still chosen.
        server.Replies["V3_User_recommendList"] = _ =>
            CommunityServer.Ok(new[] { CommunityServer.Row(21, "Cy"), CommunityServer.Row(5, "Di") });

        road.OpenHub();
        road.Wait(() => CommunityRoad.Rows("Design").Count == 3, "the lucky list is drawn");
        // Compares the whole sequence, so a missing, extra or moved row fails as well.
        Assert.Equal(["ID 7", "ID 3", "ID 12"], Ids("Design"));
        Assert.True(Tab("Toggle_sj").IsOn);
        // A player's name is shown as typed, cut to five characters, never read for colour tags.
        var name = CommunityRoad
            .Rows("Design")[1]
            .SceneObject.GetComponentsInChildren<Text>(true)
            .First(t => t.Name == "Name");
        Assert.Equal(L.G(TextIds.CommunityAuthor) + "<colo...", name.Value);
        Assert.False(name.RichText);
        // Kinds below the liked list go out without asking for a login.
        Assert.Equal("player-1", server.Sent("V3_User_rangeList")[0]["open_id"]);

        road.Tap(Tab("Toggle_tj").Transform);
        road.Wait(() => Ids("Design") is ["ID 21", "ID 5"], "the picks are drawn");
        // OpenHub reads this index to know which list to wait for: 0 stands for the recommended
        // list, so the second opening below counts those replies and not the lucky list's.
        Assert.Equal(0, TempStoreManager.Instance.CurMainToggleIndex);

        road.Tap("MainRoot/TopBar/BtnBack");
        road.Wait(() => !CommunityRoad.Shows(WindowName.MainEditorWindow), "back on the main page closes the hub");
        road.OpenHub();
        // The same two rows alone could come from either opening; the toggle check that follows
        // shows that the tab itself is selected too.
        road.Wait(() => Ids("Design") is ["ID 21", "ID 5"], "the hub opens again on the tab last chosen");
        Assert.True(Tab("Toggle_tj").IsOn);
    }

    [Fact]
    public void A_tab_switched_to_shows_its_list_from_the_top_in_the_list_window_and_its_rows_take_a_tap()
    {
        var server = road.Server;
        // Each list has 40 rows, numbered 100 to 139 and 500 to 539. The ranges don't overlap, so
        // the first row's number tells which list is on screen.
        object[] List(int first) => [.. Enumerable.Range(first, 40).Select(i => CommunityServer.Row(i, "Ann"))];
        server.Replies["V3_User_rangeList"] = _ => CommunityServer.Ok(List(100));
        server.Replies["V3_User_newerList"] = _ => CommunityServer.Ok(List(500));
        // Answers the request that the tap on the first row sends at the end; the test checks only
        // that it was asked for with the right number.
        server.Replies["V3_User_getMapInfo"] = _ => CommunityServer.Ok(road.LevelText());
        road.OpenHub();
        road.Wait(() => CommunityRoad.Rows("Design").Count == 40, "the lucky list is drawn");
        // The visible window of the list, in the same coordinates as the rows: it aims the wheel
        // here and later judges whether the first row can be seen.
        var view = RoadPlayer
            .At(WindowName.MainEditorWindow, "MainRoot/Root/Design/Bg/ScrollView/Viewport")
            .RectTransform!.WorldRect;
        // The player scrolls far down the lucky list with the wheel.
        for (var i = 0; i < 30; i++)
            road.Game.Frame(InputEvent.Wheel(view.Center, -1));
        road.Game.RunSeconds(1);

        road.Tap(Tab("Toggle_zx").Transform);
        // The pattern looks at the first row only and doesn't match an empty list, so the wait
        // goes on while the old rows are cleared or the new ones are missing.
        road.Wait(() => Ids("Design") is ["ID 500", ..], "the new list is drawn");
        road.Game.Frame();
        var first = CommunityRoad.Rows("Design")[0].Find("Bg")!;
        // Had the scroll offset of the lucky list been kept, the first row would lie outside the
        // window and the tap below could not reach it.
        Assert.True(view.Contains(((RectTransform)first).WorldRect.Center), "the first row stands in the list window");
        road.Tap(first);
        // Asking for 500 proves that the tap landed on the first row of the new list and not on a
        // neighbour or a leftover row.
        road.Wait(
            () => server.Sent("V3_User_getMapInfo").Any(f => f["map_id"] == "500"),
            "the tapped row's level is asked for"
        );
    }

    /// <summary>
    /// Each case taps a different child of the same card, so a child that swallows the tap without
    /// passing it on fails its own case.
    /// </summary>
    [Theory]
    [InlineData("Bg")]
    [InlineData("Times")]
    [InlineData("CopyIcon")]
    public void A_tap_anywhere_on_a_template_s_card_copies_it_into_the_maker(string part)
    {
        var server = road.Server;
        // Built once before the hub opens, so that the reply only hands out a finished string.
        var text = road.LevelText();
        server.Replies["V3_User_level1List"] = _ => CommunityServer.Ok(new[] { CommunityServer.Row(31, "Skidlight") });
        server.Replies["V3_User_getMapInfo"] = _ => CommunityServer.Ok(text);
        server.Replies["V3_User_learningMap"] = _ => CommunityServer.Ok(null);
        road.OpenHub();
        // The bottom bar's design button leads to the page whose rows are read under "Recommend",
        // not to the "Design" page the hub opens on.
        road.Game.Tap(MakerDriver.Named(WindowName.MainEditorWindow, "BtnDesign"));
        road.Wait(() => CommunityRoad.Rows("Recommend").Count == 1, "the templates are drawn");
        road.Game.RunSeconds(0.3f);
        var card = CommunityRoad.Rows("Recommend")[0].SceneObject;
        road.Tap(card.GetComponentsInChildren<Transform>(true).First(t => t.Name == part));
        // The request and the opened maker are awaited separately, so a timeout names the stage
        // that failed.
        road.Wait(() => server.Sent("V3_User_getMapInfo").Any(f => f["map_id"] == "31"), "the template is asked for");
        road.Wait(() => CommunityRoad.Shows(WindowName.MakerWindow), "the copy opens in the maker");
        // The opened draft remembers the number of the template it was copied from.
        Assert.Equal(31, BattleCreatorManager.Instance.continouMapData!.copyId);
    }

    [Fact]
    public void A_search_by_number_shows_that_level_alone_and_a_number_without_a_level_says_so()
    {
        var server = road.Server;
        server.Replies["V3_User_rangeList"] = _ =>
            CommunityServer.Ok(new[] { CommunityServer.Row(7, "Ann"), CommunityServer.Row(8, "Bo") });
        // Only number 42 has a level. For another number the service still answers with success
        // but with empty data, so a miss is not a failed request.
        server.Replies["V3_User_searchMap"] = form =>
            CommunityServer.Ok(form["map_id"] == "42" ? CommunityServer.Row(42, "Eve") : null);
        road.OpenHub();
        road.Wait(() => CommunityRoad.Rows("Design").Count == 2, "the lucky list is drawn");

        road.TypeSearch("42");
        road.Tap("MainRoot/Root/Design/Search");
        road.Wait(() => Ids("Design") is ["ID 42"], "the found level is the only row");
        // Assert.Single also fails on a second request, so one press of the search button must
        // send exactly one search.
        Assert.Equal("42", Assert.Single(server.Sent("V3_User_searchMap"))["map_id"]);

        road.TypeSearch("9");
        road.Tap("MainRoot/Root/Design/Search");
        // Waits for whichever toast comes first and compares its text afterwards, so a wrong
        // message shows up as a mismatch and not as a timeout. The start-up toast is already gone
        // by then.
        road.Wait(() => CommunityRoad.Toast() is not null, "the miss is told");
        Assert.Equal(L.G(1066), CommunityRoad.Toast());
        // A miss leaves the previous result standing instead of emptying the list.
        Assert.Equal(["ID 42"], Ids("Design"));
    }

    [Fact]
    public void My_levels_show_the_drafts_first_without_a_number_and_deleting_a_draft_asks_first()
    {
        // The hub opens on the lucky tab and OpenHub waits for its replies, so that list needs an
        // answer even though this test has no use for its rows.
        road.Server.Replies["V3_User_rangeList"] = _ => CommunityServer.Ok(Array.Empty<object>());
        road.Server.Replies["V3_User_myList"] = _ =>
            CommunityServer.Ok(new[] { CommunityServer.Row(50, "Me", status: 1) });
        // Drafts live in the player's own data under keys 1 and 2, while level 50 comes from the
        // service; the page has to merge both into three rows.
        road.Player.CurPrefabMapDatas[1] = new PrefabMapData();
        road.Player.CurPrefabMapDatas[2] = new PrefabMapData();
        road.OpenHub();
        road.Tap("MainRoot/BottomBar/BtnMy");
        road.Wait(() => CommunityRoad.Rows("MyLevel").Count == 3, "my levels are drawn");
        Assert.Equal(["", "", "ID 50"], Ids("MyLevel"));
        var rows = CommunityRoad.Rows("MyLevel");
        Assert.False(rows[0].Find("Cancel")!.SceneObject.ActiveSelf, "a draft has no delete corner");
        Assert.True(rows[2].Find("Cancel")!.SceneObject.ActiveSelf);
        Assert.Equal(L.G(TextIds.StateCheck), CommunityRoad.TextOf(rows[2], "State"));
        Assert.True(rows[2].Find("StateTag")!.SceneObject.ActiveSelf);
        Assert.False(rows[0].Find("StateTag")!.SceneObject.ActiveSelf);

        // A draft's flower button is its delete button, and says so rather than reading as a way out.
        Assert.Equal(L.G(TextIds.DraftDelete), CommunityRoad.TextOf(rows[0], "BtnRight"));
        // Guards the check above: if both texts were the same, it could not tell a delete button
        // from a way out.
        Assert.NotEqual(L.G(TextIds.MakerBack), L.G(TextIds.DraftDelete));
        // The last draft of the map stands at the top.
        road.Tap(rows[0].SceneObject.GetComponentsInChildren<Button>(true).First(b => b.Name == "Flower").Transform);
        road.Wait(() => CommunityRoad.Shows(WindowName.EditorConfirmWindow), "the delete dialog opens");
        road.Game.RunSeconds(0.4f);
        Assert.Equal(L.G(TextIds.DeleteTitle), HubText(WindowName.EditorConfirmWindow, "MainRoot/TextTitle"));
        road.Game.Tap(WindowName.EditorConfirmWindow, "MainRoot/Button-Save");
        road.Wait(() => !CommunityRoad.Shows(WindowName.EditorConfirmWindow), "the dialog closes");
        road.Wait(() => CommunityRoad.Rows("MyLevel").Count == 2, "my levels are drawn again");
        // Key 1 remains, so the top row was the draft under key 2, and confirming removed that one
        // alone.
        Assert.Equal([1], road.Player.CurPrefabMapDatas.Keys);
        // One request comes from opening the page and one from drawing it again after the
        // deletion.
        Assert.Equal(2, road.Server.Sent("V3_User_myList").Length);
    }

    [Fact]
    public void The_ranking_shows_one_list_per_tab_and_says_when_the_player_has_no_rank()
    {
        road.Server.Replies["V3_User_rangeList"] = _ => CommunityServer.Ok(Array.Empty<object>());
        // One reply carries both rankings. A rank of 0 means that the player has none, and the
        // rows hold no position of their own.
        road.Server.Replies["V3_User_mediaList"] = _ =>
            CommunityServer.Ok(
                new
                {
                    digg_list = new
                    {
                        rank = 0,
                        list = new[]
                        {
                            new
                            {
                                nickname = "Ann",
                                avatar = "",
                                level = 12,
                                digg_count = 40,
                            },
                        },
                    },
                    challenge_list = new
                    {
                        rank = 3,
                        list = new[]
                        {
                            new
                            {
                                // The rows of this list have no level, unlike those of the likes
                                // list, and the level label is expected to be hidden for them.
                                nickname = "Bo",
                                avatar = "",
                                challenge_count = 99,
                            },
                            new
                            {
                                nickname = "Cy",
                                avatar = "",
                                challenge_count = 7,
                            },
                        },
                    },
                }
            );
        road.OpenHub();
        road.Tap("MainRoot/BottomBar/BtnRank");
        road.Wait(() => CommunityRoad.Rows("Rank").Count == 1, "the likes ranking is drawn");
        var row = CommunityRoad.Rows("Rank")[0];
        // The "1" can only come from the row's place in the list, since the reply gives none.
        Assert.Equal(("1", "Ann"), (CommunityRoad.TextOf(row, "Rank"), CommunityRoad.TextOf(row, "Name")));
        Assert.Equal(L.G(TextIds.RankLikes) + "40", CommunityRoad.TextOf(row, "Score"));
        Assert.Equal(
            L.G(TextIds.MyRank) + L.G(TextIds.RankNone),
            HubText(WindowName.MainEditorWindow, "MainRoot/Root/Rank/Desc")
        );
        Assert.False(CommunityRoad.Shows(WindowName.WaitingWindow));

        road.Tap(Tab("Toggle_Challenge").Transform);
        road.Wait(() => CommunityRoad.Rows("Rank").Count == 2, "the plays ranking is drawn");
        // The second row is Cy with 7 plays. The row must be fetched anew, since the earlier
        // variable belongs to the likes list.
        row = CommunityRoad.Rows("Rank")[1];
        Assert.Equal(L.G(TextIds.RankPlays) + "7", CommunityRoad.TextOf(row, "Score"));
        Assert.False(row.Find("Level")!.SceneObject.ActiveSelf);
        // The player's rank is taken from the reply: it reads 3 although only two rows are listed.
        Assert.Equal(L.G(TextIds.MyRank) + "3", HubText(WindowName.MainEditorWindow, "MainRoot/Root/Rank/Desc"));
    }

    /// <summary>
    /// Reads a text by its exact path in the given window, which may also be a dialog over the hub;
    /// a path without a text throws.
    /// </summary>
    static string HubText(WindowName window, string path) => RoadPlayer.At(window, path).GetComponent<Text>()!.Value;

    public void Dispose() => road.Dispose();
}
