using Skidlight.Engine;
using Skidlight.Game.Tests.Foundation.Launch;

namespace Skidlight.Game.Tests.Maker.Community;

public sealed class CommunityHubTests : IDisposable
{
    readonly CommunityRoad road = new();

    static string[] Ids(string page) =>
        [.. CommunityRoad.Rows(page).Select(r => CommunityRoad.TextOf(r, "Id").Replace(L.G(TextIds.LevelId), "ID "))];

    static Toggle Tab(string name) =>
        RoadPlayer
            .Windows.GetWinsByName(WindowName.MainEditorWindow)!
            .transform!.SceneObject.GetComponentsInChildren<Toggle>(true)
            .First(t => t.Name == name);

    [Fact]
    public void The_hub_opens_on_the_lucky_tab_draws_each_list_in_the_services_order_and_keeps_the_tab_chosen()
    {
        var server = road.Server;
        server.Replies["V3_User_rangeList"] = _ =>
            CommunityServer.Ok(
                new[]
                {
                    CommunityServer.Row(7, "Ann"),
                    CommunityServer.Row(3, "<color=#ff0000>Rex</color>"),
                    CommunityServer.Row(12, "Bo"),
                }
            );
        server.Replies["V3_User_recommendList"] = _ =>
            CommunityServer.Ok(new[] { CommunityServer.Row(21, "Cy"), CommunityServer.Row(5, "Di") });

        road.OpenHub();
        road.Wait(() => CommunityRoad.Rows("Design").Count == 3, "the lucky list is drawn");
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
        Assert.Equal(0, TempStoreManager.Instance.CurMainToggleIndex);

        road.Tap("MainRoot/TopBar/BtnBack");
        road.Wait(() => !CommunityRoad.Shows(WindowName.MainEditorWindow), "back on the main page closes the hub");
        road.OpenHub();
        road.Wait(() => Ids("Design") is ["ID 21", "ID 5"], "the hub opens again on the tab last chosen");
        Assert.True(Tab("Toggle_tj").IsOn);
    }

    [Fact]
    public void A_search_by_number_shows_that_level_alone_and_a_number_without_a_level_says_so()
    {
        var server = road.Server;
        server.Replies["V3_User_rangeList"] = _ =>
            CommunityServer.Ok(new[] { CommunityServer.Row(7, "Ann"), CommunityServer.Row(8, "Bo") });
        server.Replies["V3_User_searchMap"] = form =>
            CommunityServer.Ok(form["map_id"] == "42" ? CommunityServer.Row(42, "Eve") : null);
        road.OpenHub();
        road.Wait(() => CommunityRoad.Rows("Design").Count == 2, "the lucky list is drawn");

        road.TypeSearch("42");
        road.Tap("MainRoot/Root/Design/Search");
        road.Wait(() => Ids("Design") is ["ID 42"], "the found level is the only row");
        Assert.Equal("42", Assert.Single(server.Sent("V3_User_searchMap"))["map_id"]);

        road.TypeSearch("9");
        road.Tap("MainRoot/Root/Design/Search");
        road.Wait(() => CommunityRoad.Toast() is not null, "the miss is told");
        Assert.Equal(L.G(1066), CommunityRoad.Toast());
        Assert.Equal(["ID 42"], Ids("Design"));
    }

    public void Dispose() => road.Dispose();
}
