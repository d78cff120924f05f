/*
 * Plays a community level from the hub to its result windows and checks energy, the win or loss
 * report, likes, flowers, retry, copy and the way back. ServeOneLevel scripts the service and must
 * run before the hub opens; a test that needs another reply replaces it afterwards. Most of the
 * paths then go through PlayAndGiveUp, which ends on the open loss window, where TapResult presses
 * a button. The win instead steers the hero through the level. Requests are checked in the
 * server's record, and the played level through the game's shared managers.
 */
using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game.Tests.foundation.launch;

namespace Skidlight.Game.Tests.maker.community;

public sealed class CommunityResultTests : IDisposable
{
    readonly CommunityRoad road = new();

    /// <summary>Lists one level of 5 likes, which costs 4 energy, and serves level 1 of the game as its download.</summary>
    void ServeOneLevel()
    {
        // Read once up front, so each download, the first as well as a retry's or a copy's, serves
        // the same text.
        var text = road.LevelText();
        road.Server.Replies["V3_User_rangeList"] = _ =>
            CommunityServer.Ok(new[] { CommunityServer.Row(7, "Ann", likes: 5, plays: 3) });
        road.Server.Replies["V3_User_getMapInfo"] = _ => CommunityServer.Ok(text);
        road.Server.Replies["V3_User_diggMap"] = _ => CommunityServer.Ok(null);
    }

    /// <summary>
    /// The level counts as entered once a hero exists, may move, and the HUD shows. A missing hero
    /// simply fails the pattern, so waiting may start before the level is built.
    /// </summary>
    void WaitForLevel() =>
        road.Wait(
            () =>
                BattleObjManager.Instance.heroCtr is { lockMove: false }
                && CommunityRoad.Shows(WindowName.InBattleWindow),
            "the downloaded level is entered",
            8
        );

    /// <summary>Plays the listed level from its picture and leaves it through the HUD, which opens the loss window.</summary>
    void PlayAndGiveUp()
    {
        road.OpenHub();
        road.Wait(() => CommunityRoad.Rows("Design").Count == 1, "the list is drawn");
        road.Tap(CommunityRoad.Rows("Design")[0].Find("Bg")!);
        WaitForLevel();
        GiveUp();
    }

    /// <summary>
    /// Presses the HUD's return button, found by name among inactive ones too, and needs a level
    /// that has been entered. The extra 0.4 seconds let the loss window stand for a moment before a
    /// test taps in it.
    /// </summary>
    void GiveUp()
    {
        road.Game.Tap(
            RoadPlayer
                .Windows.GetWinsByName(WindowName.InBattleWindow)!
                .transform!.SceneObject.GetComponentsInChildren<Button>(true)
                .First(b => b.Name == "Return-EditPlay")
                .SceneObject
        );
        road.Wait(() => CommunityRoad.Shows(WindowName.EditorLevelFailWindow), "the loss window opens");
        road.Game.RunSeconds(0.4f);
    }

    /// <summary>
    /// Takes the path below MainRoot, so "Actions/Button-Confirm" names the like button. It reaches
    /// the loss window only; the success window is tapped by its full path.
    /// </summary>
    void TapResult(string button) => road.Game.Tap(WindowName.EditorLevelFailWindow, "MainRoot/" + button);

    [Fact]
    public void A_played_level_costs_its_energy_reports_the_loss_takes_one_like_and_retries_for_the_same_cost()
    {
        ServeOneLevel();
        // Taken before the first play, so the two checks below measure the total spent: 4 after
        // one play and 8 after the retry.
        var energy = road.Player.Energy;
        PlayAndGiveUp();
        road.Wait(() => road.Server.Sent("V3_User_challengeMap").Length > 0, "the loss is reported");
        Assert.Equal(energy - 4, road.Player.Energy);
        Assert.Equal(PlayType.EditPlay, BattleDataManager.Instance.curPlayType);
        // Exactly one report may go out for one loss. Its status is "-1", where a win sends "1".
        var report = Assert.Single(road.Server.Sent("V3_User_challengeMap"));
        Assert.Equal(("7", "-1"), (report["map_id"], report["status"]));

        TapResult("Actions/Button-Confirm");
        road.Wait(
            () => road.Server.Sent("V3_User_diggMap").Length == 1 && CommunityRoad.Toast() is not null,
            "the like is sent"
        );
        Assert.Equal(L.G(1064), CommunityRoad.Toast());
        Assert.Equal(
            ("7", "1"),
            (road.Server.Sent("V3_User_diggMap")[0]["map_id"], road.Server.Sent("V3_User_diggMap")[0]["status"])
        );
        Assert.True(CommunityRoad.Shows(WindowName.EditorLevelFailWindow), "liking leaves the window open");

        TapResult("Button-Retry");
        // The loss window has to be seen closing first, or a hero and HUD left from the first play
        // could satisfy WaitForLevel too early.
        road.Wait(() => !CommunityRoad.Shows(WindowName.EditorLevelFailWindow), "the loss window closes");
        WaitForLevel();
        Assert.Equal(energy - 8, road.Player.Energy);
        // The retry downloads the level again instead of reusing the first copy, hence two
        // requests.
        Assert.Equal(2, road.Server.Sent("V3_User_getMapInfo").Length);
        Assert.False(CommunityRoad.Shows(WindowName.MainEditorWindow), "the level closes the hub again");
        // Still the one like from before: retrying doesn't send it a second time.
        Assert.Single(road.Server.Sent("V3_User_diggMap"));
    }

    [Fact]
    public void Two_quick_taps_on_the_flower_button_give_the_one_flower_in_stock_once()
    {
        ServeOneLevel();
        // The service takes its time, as a real one may: the second tap comes while the first gift is on its way.
        road.Server.Replies["V3_User_flowerMap"] = _ =>
        {
            // Holds the reply back for 300 milliseconds of real time. Frames run much faster than
            // that, so both taps fall before the answer.
            Thread.Sleep(300);
            return CommunityServer.Ok(null);
        };
        // With just one flower in stock, a second gift would show either as a second request or as
        // a wrong count.
        road.Player.AquireItems(new ItemModel(ItemModel.FlowerId, 1));
        PlayAndGiveUp();
        var flower = MakerDriver.Named(WindowName.EditorLevelFailWindow, "Button-Flower");
        road.Game.Tap(flower);
        road.Game.Tap(flower);
        road.Wait(() => CommunityRoad.Toast() == L.G(TextIds.ServiceFlowerGiven), "the flower is given");
        Assert.Single(road.Server.Sent("V3_User_flowerMap"));
        Assert.Equal(0, road.Player.GetFlowerCount());

        road.Game.RunSeconds(3);
        // By now the first gift is settled, so this tap meets an empty stock and not a gift still
        // on its way; it must be refused without a request.
        road.Game.Tap(flower);
        road.Wait(() => CommunityRoad.Toast() == L.G(TextIds.ServiceNoFlower), "the empty stock says so");
        Assert.Single(road.Server.Sent("V3_User_flowerMap"));
        Assert.Equal(0, road.Player.GetFlowerCount());
    }

    [Fact]
    public void A_community_level_keeps_the_hero_in_the_middle_of_the_view_below_its_bar_of_lines()
    {
        ServeOneLevel();
        road.OpenHub();
        road.Wait(() => CommunityRoad.Rows("Design").Count == 1, "the list is drawn");
        road.Tap(CommunityRoad.Rows("Design")[0].Find("Bg")!);
        WaitForLevel();
        // Screen coordinates grow upwards: YMax is the bar's upper edge, which has to touch the
        // top of the screen, and Y its lower edge.
        var bar = MakerDriver.Named(WindowName.InBattleWindow, "Bar").RectTransform!.WorldRect;
        Assert.Equal(DrawList.ScreenHeight, bar.YMax, 1f);
        var hero = Camera.Main!.WorldToScreen(BattleObjManager.Instance.heroCtr!.Transform.Position);
        // Half of the bar's lower edge is the middle of the view left below it. With that edge at
        // 1000, the hero would be expected at 500, give or take 40.
        Assert.Equal(bar.Y / 2, hero.Y, 40f);
    }

    [Fact]
    public void Back_leaves_the_level_for_the_community_hub()
    {
        ServeOneLevel();
        PlayAndGiveUp();
        TapResult("Button-Cancel");
        road.Wait(() => CommunityRoad.Shows(WindowName.MainEditorWindow), "the community hub opens");
        // Both hubs have to be back, since the community hub is opened from the home hub, while
        // the HUD and the level itself are gone.
        Assert.True(CommunityRoad.Shows(WindowName.StickWindow));
        Assert.False(RoadPlayer.Windows.IsCertainWinOnScene(WindowName.InBattleWindow));
        Assert.False(BattleObjManager.Instance.curLvlTransform.IsAlive(), "the level is gone");
    }

    [Fact]
    public void Copy_downloads_the_level_into_the_maker_and_closes_the_hubs()
    {
        ServeOneLevel();
        PlayAndGiveUp();
        TapResult("Button-Copy");
        // The first download belongs to the play and the second to the copy, so a count of 2 shows
        // that the copy fetches the level itself.
        road.Wait(() => road.Server.Sent("V3_User_getMapInfo").Length == 2, "the copy is downloaded");
        road.Wait(
            () => !CommunityRoad.Shows(WindowName.StickWindow) && !CommunityRoad.Shows(WindowName.MainEditorWindow),
            "the maker takes the screen"
        );
        Assert.False(BattleObjManager.Instance.curLvlTransform.IsAlive(), "the played level is gone");
    }

    [Theory]
    [InlineData("Button-Retry")]
    [InlineData("Button-Copy")]
    public void A_download_that_fails_after_a_retry_or_a_copy_returns_to_the_community_hub(string button)
    {
        ServeOneLevel();
        var text = road.LevelText();
        // Replaces the reply set by ServeOneLevel, so it must come after it. The current request
        // is already counted: the first download sees 1 and succeeds, while the one after the
        // button sees 2 and is refused.
        road.Server.Replies["V3_User_getMapInfo"] = _ =>
            road.Server.Sent("V3_User_getMapInfo").Length == 1 ? CommunityServer.Ok(text) : CommunityServer.Refused();
        PlayAndGiveUp();
        // Taken after the first play has been paid for, so the equality at the end means that the
        // failed attempt leaves no cost behind.
        var energy = road.Player.Energy;

        TapResult(button);
        road.Wait(() => CommunityRoad.Toast() == L.G(1062), "the failed download is told");
        // The busy indicator must go as well, or it would still cover the hub the player returns
        // to.
        road.Wait(() => !CommunityRoad.Shows(WindowName.WaitingWindow), "the busy indicator closes");
        Assert.True(CommunityRoad.Shows(WindowName.MainEditorWindow), "the community hub is there to go on from");
        Assert.True(CommunityRoad.Shows(WindowName.StickWindow));
        Assert.False(BattleObjManager.Instance.curLvlTransform.IsAlive());
        Assert.Equal(energy, road.Player.Energy);
    }

    // Without the lucky box the success window opens straight over the level's HUD; after the box, the box's last
    // toast may still lie over the like button. Either way the like takes a real tap.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_won_level_reports_the_win_takes_a_like_and_its_back_button_returns_to_the_hub(bool luckyBox)
    {
        ServeOneLevel();
        // Set before the level is played, because it decides what follows the win: the lucky box
        // first, or the success window directly.
        CloudConfigManager.configData.luckBoxSwitch = luckyBox;
        road.OpenHub();
        road.Wait(() => CommunityRoad.Rows("Design").Count == 1, "the list is drawn");
        road.Tap(CommunityRoad.Rows("Design")[0].Find("Bg")!);
        WaitForLevel();
        var hero = BattleObjManager.Instance.playerCha!;
        // Level 1's folded corridor, from below the door to the gate.
        foreach (
            var way in new[]
            {
                Vector2.UnitY,
                Vector2.UnitX,
                Vector2.UnitY,
                -Vector2.UnitX,
                Vector2.UnitY,
                Vector2.UnitX,
            }
        )
        {
            // Each drag starts from where the last one left the hero, so the directions work only
            // in this order, and the 0.6 seconds give the hero time to finish each run.
            road.Game.Drag(way, hero);
            road.Game.RunSeconds(0.6f);
        }
        Assert.True(BattleDataManager.Instance.CurWin);
        if (luckyBox)
        {
            road.Wait(() => CommunityRoad.Shows(WindowName.LuckyBoxWindow), "the lucky box follows the win");
            // The free boxes are opened first, and only then does the test wait for the window's
            // closing control.
            road.Game.OpenFreeBoxes();
            road.Wait(
                () => RoadPlayer.Closer(WindowName.LuckyBoxWindow) is not null,
                "the lucky box offers its way out"
            );
            road.Game.Tap(RoadPlayer.Closer(WindowName.LuckyBoxWindow)!);
        }
        // Both cases meet here: from this point the same window, report and like are expected with
        // or without the box.
        road.Wait(() => CommunityRoad.Shows(WindowName.EditorLevelSuccessWindow), "the success window follows the box");
        road.Wait(() => road.Server.Sent("V3_User_challengeMap").Length > 0, "the win is reported");
        var report = Assert.Single(road.Server.Sent("V3_User_challengeMap"));
        Assert.Equal(("7", "1"), (report["map_id"], report["status"]));

        road.Game.RunSeconds(0.4f);
        road.Game.Tap(WindowName.EditorLevelSuccessWindow, "MainRoot/Actions/Button-Confirm");
        road.Wait(() => road.Server.Sent("V3_User_diggMap").Length == 1, "the like of the won level is sent");
        Assert.Equal("7", road.Server.Sent("V3_User_diggMap")[0]["map_id"]);

        // Leaving a won level must end as leaving a lost one does, with the hub open and the level
        // gone.
        road.Game.Tap(WindowName.EditorLevelSuccessWindow, "MainRoot/Button-Cancel");
        road.Wait(() => CommunityRoad.Shows(WindowName.MainEditorWindow), "the community hub opens");
        Assert.False(BattleObjManager.Instance.curLvlTransform.IsAlive());
    }

    [Fact]
    public void With_the_maker_switched_off_copy_says_so_and_downloads_nothing()
    {
        ServeOneLevel();
        PlayAndGiveUp();
        // Switched off only after the level has been played, so the copy button alone meets the
        // closed maker.
        CloudConfigManager.configData.openEditFunction = false;
        TapResult("Button-Copy");
        road.Wait(() => CommunityRoad.Toast() is not null, "the closed maker is told");
        Assert.Equal(L.G(TextIds.MakerClosed), CommunityRoad.Toast());
        Assert.True(CommunityRoad.Shows(WindowName.EditorLevelFailWindow));
        // The one download is the play's own, so the refused copy asked the service for nothing,
        // and the loss window stays open for another choice.
        Assert.Single(road.Server.Sent("V3_User_getMapInfo"));
    }

    public void Dispose() => road.Dispose();
}
