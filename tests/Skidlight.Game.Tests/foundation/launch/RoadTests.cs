/*
 * Plays level 1 of the shipped game from the hub to the result screens and checks what the player
 * sees, earns and keeps. Each test boots a RoadPlayer over the test's own persistent folder,
 * steers with taps and drags, and reads the outcome from the game's singletons. The win route
 * drags the hero along LevelOne, and both death routes begin in DieInLevelOne, then part at the
 * revival pop-up. The steps are strictly ordered, since a window must be showing before a control
 * in it can be tapped. Waits between steps let slides and window animations finish.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.foundation.launch;

public sealed class RoadTests : IDisposable
{
    /// <summary>
    /// A random name keeps tests from sharing a save. xUnit makes a new instance of the class per
    /// test, so the folder lasts for one test, including both boots of the restart test.
    /// </summary>
    readonly string persistent = Path.Combine(Path.GetTempPath(), "skidlight-road-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The world's Y axis points up, so these unit vectors serve both as drag directions and as
    /// steps along the level.
    /// </summary>
    static readonly Vector2 Up = Vector2.UnitY,
        Left = -Vector2.UnitX,
        Right = Vector2.UnitX;

    /// <summary>The one way through level 1's folded corridor, from below the door to the gate.</summary>
    static readonly Vector2[] LevelOne = [Up, Right, Up, Left, Up, Right];

    /// <summary>
    /// Looked up at each use rather than stored, so the helpers and tests ask the manager of the
    /// game that is running now.
    /// </summary>
    static BattleObjManager Level => BattleObjManager.Instance;

    [Fact]
    public void A_new_player_wins_level_1_goes_through_the_lucky_box_result_and_reward_and_finds_it_all_after_a_restart()
    {
        int gold;
        using (var game = new RoadPlayer(persistent))
        {
            // A new player already has an empty record for level 1, which Record gives as (0,
            // false), but none for level 2. That missing record later tells whether the level was
            // passed.
            var player = game.Player;
            Assert.Null(player.GetLevelInfo(2));
            Assert.Equal((0, false), Record(player, 1));
            var goldBefore = player.Gold;
            game.StartLevel("Cell0/Top");
            Assert.Equal(1, BattleDataManager.Instance.CurLvl);
            // The hero and the level's objects draw over the floor and the walls.
            var layers = game.App.System<WorldRenderSystem>().SortingLayers;
            // Tile maps are left out because they draw the ground that the others are compared
            // with. Inactive children are included, so objects hidden at the start are checked
            // too.
            var drawn = Level
                .playerCha!.SceneObject.GetComponentsInChildren<Renderer>(true)
                .Concat(Level.curLvlTransform!.SceneObject.GetComponentsInChildren<Renderer>(true))
                .Where(r => r is not TilemapRenderer)
                .ToList();
            // Proves that the gate was collected. Without it the check below could pass on a list
            // that lacks the level's objects, as Assert.All accepts an empty list.
            Assert.Contains(drawn, r => r.Transform.Parent?.SceneObject.GetComponent<EndPoint>() is not null);
            Assert.All(drawn, r =>
                Assert.True(
                    layers.IndexOf(r.SortingLayerName) > layers.IndexOf(LevelLayers.SortGround),
                    r.SceneObject.Name
                )
            );

            var hero = Level.playerCha!;
            // Drag gives -1 when the hero never moved, so the lower bound of 0 catches a blocked
            // way as well as a late one. A hero first seen moving on the third drag step gives 2,
            // the last value allowed.
            foreach (var way in LevelOne)
            {
                // A short drag moves the hero at once: within two frames of the mouse moving.
                Assert.InRange(game.Drag(way, hero), 0, 2);
                // Lets the slide run to its end, so that the next drag starts from the corner and
                // not from the middle of the corridor.
                game.RunSeconds(0.6f);
            }
            Assert.True(BattleDataManager.Instance.CurWin);
            Assert.False(BattleDataManager.Instance.GameInProgress);

            game.RunUntil(() => RoadPlayer.Shows(WindowName.LuckyBoxWindow), 3, "the lucky box follows the win");
            OpenTheBoxes(game);

            game.RunUntil(() => RoadPlayer.Shows(WindowName.WinAndLoseWindow), 2, "the result follows the box");
            game.RunSeconds(0.5f);
            // Read after the boxes and before the result is closed, so the difference measured
            // below is the result's own pay and not what the boxes gave.
            var goldWithBoxes = player.Gold;
            game.Tap(RoadPlayer.Closer(WindowName.WinAndLoseWindow)!);
            game.RunUntil(() => RoadPlayer.Shows(WindowName.CommonRewardWindow), 2, "the reward pop-up shows");
            Assert.True(player.Gold >= goldWithBoxes + 50, "the result pays at least 50 gold");
            Assert.True(RoadPlayer.Windows.IsCertainWinOnScene(WindowName.StickWindow));
            Assert.False(Level.curLvlTransform.IsAlive(), "the level scene is gone");
            game.RunSeconds(1);
            game.Tap(RoadPlayer.Closer(WindowName.CommonRewardWindow)!);
            game.RunUntil(() => !RoadPlayer.Shows(WindowName.CommonRewardWindow), 2, "the reward pop-up closes");

            Assert.True(RoadPlayer.Shows(WindowName.StickWindow));
            Assert.False(RoadPlayer.Windows.IsCertainWinOnScene(WindowName.InBattleWindow));
            Assert.Equal(2, player.CurLvl);
            // Level 1's three stars lie on its one way and it holds no seeds: every win of it is perfect.
            Assert.Equal((3, true), Record(player, 1));
            // The stars counted during the battle must be the ones written to the player's record.
            Assert.Equal(BattleDataManager.Instance.StarNum, Record(player, 1).Stars);
            gold = player.Gold;
            Assert.True(gold > goldBefore);
            Assert.Equal(
                gold.ToString(System.Globalization.CultureInfo.InvariantCulture),
                RoadPlayer.At(WindowName.StickWindow, "TopBar/GoldTag/Text-Gold").GetComponent<Text>()!.Value
            );
            game.RunUntil(() => RoadPlayer.Shows(WindowName.BattleWindow), 2, "the level map shows again");
            Assert.True(RoadPlayer.At(WindowName.BattleWindow, "Scroll/Content/Cell0/Down/Unlock/New").ActiveSelf);
            // Forces the save while the first game still runs. The block then disposes of that
            // game, and the second boot below has to find gold, level and stars in the same
            // folder.
            Assert.True(GameSave.SaveNow());
        }

        using var again = new RoadPlayer(persistent);
        Assert.Equal(gold, again.Player.Gold);
        Assert.Equal(2, again.Player.CurLvl);
        Assert.Equal((3, true), Record(again.Player, 1));
        again.RunUntil(() => RoadPlayer.Shows(WindowName.BattleWindow), 2, "the level map shows after the restart");
        Assert.True(RoadPlayer.At(WindowName.BattleWindow, "Scroll/Content/Cell0/Down/Unlock").ActiveSelf);
    }

    /// <summary>
    /// A level without a record gives -1 stars, which sets it apart from a level that has a record
    /// but no stars yet, given as 0.
    /// </summary>
    static (int Stars, bool Perfect) Record(PlayerModel player, int level) =>
        player.GetLevelInfo(level) is { } info ? (info.star, info.isPerfect) : (-1, false);

    /// <summary>Opens the three free boxes of level 1 once they have been shuffled, then leaves the lucky box.</summary>
    static void OpenTheBoxes(RoadPlayer game)
    {
        // Gives the shuffle time to end before the first tap.
        game.RunSeconds(2.5f);
        var boxes = (LuckyBoxWindow)RoadPlayer.Windows.GetWinsByName(WindowName.LuckyBoxWindow)!;
        foreach (var box in new[] { "Box0", "Box4", "Box8" })
            game.Tap(WindowName.LuckyBoxWindow, "MainRoot/Root/" + box);
        // Three taps must use up the free picks exactly. A count left over would mean that a tap
        // missed its box or that the level granted more.
        Assert.Equal(0, boxes.CurTimes);
        game.RunUntil(
            () => RoadPlayer.Closer(WindowName.LuckyBoxWindow) is not null,
            5,
            "the lucky box offers its way out"
        );
        game.Tap(RoadPlayer.Closer(WindowName.LuckyBoxWindow)!);
    }

    /// <summary>Starts level 1, slides up into the doorway and dies there; returns when the revival pop-up shows.</summary>
    static HeroCtr DieInLevelOne(RoadPlayer game)
    {
        // The order matters: the hero exists only once the level has started, and the slide must
        // be over before he is killed, so that he dies in the doorway.
        game.StartLevel("Cell0/Top");
        var hero = Level.heroCtr!;
        game.Drag(Up, hero.Transform);
        game.RunSeconds(0.5f);
        var died = 0;
        // The counter shows that one death raises the event once, and that it is raised within the
        // PlayerDieAnime call, as no frame runs before the check.
        EventCenter.AddListener(GameEventType.PLAYERDIE, typeof(RoadTests), () => died++);
        // No hazard stands in levels 1 to 5 yet; every hazard kills through this entry.
        hero.PlayerDieAnime("Bat");
        Assert.Equal(1, died);
        Assert.True(hero.forcePlayerStop);
        // Together with the next wait this brackets the delay: the pop-up must be absent 1.9
        // seconds after the death and showing by about 2.2.
        game.RunSeconds(1.9f);
        Assert.False(RoadPlayer.Windows.IsCertainWinOnScene(WindowName.ItemAndRevivalWindow));
        game.RunUntil(() => RoadPlayer.Shows(WindowName.ItemAndRevivalWindow), 0.3f, "the revival pop-up opens");
        game.RunSeconds(0.5f);
        // The world stands still while the pop-up waits for a choice. Both callers check that
        // their choice sets the time scale back to 1.
        Assert.Equal(0, game.App.Time.TimeScale);
        return hero;
    }

    [Fact]
    public void A_privileged_player_revives_below_the_door_on_a_level_view_and_goes_on_to_win()
    {
        using var game = new RoadPlayer(persistent, privileged: true);
        var hero = DieInLevelOne(game);
        game.Tap(WindowName.ItemAndRevivalWindow, "MainRoot/ButtonRoot/LeftBtn");
        game.RunSeconds(1);

        Assert.False(RoadPlayer.Windows.IsCertainWinOnScene(WindowName.ItemAndRevivalWindow));
        Assert.Equal(1, game.App.Time.TimeScale);
        Assert.False(hero.forcePlayerStop);
        // The shield effect is alive while no coroutine is held that would end it, which is how an
        // unlimited shield shows.
        Assert.True(
            hero.shieldEffect.IsAlive() && hero.shieldCor is null,
            "the revived hero carries an unlimited shield"
        );
        // The revival puts the hero two units below the level's birth point, not where he died, so
        // the whole of LevelOne can be played again from there.
        Assert.Equal(Level.bornPoint!.Position - 2 * Vector3.UnitY, hero.Transform.Position);
        Assert.Equal(0, Camera.Main!.Roll, 3);
        Assert.True(BattleDataManager.Instance.GameInProgress);
        foreach (var way in LevelOne)
        {
            game.Drag(way, hero.Transform);
            game.RunSeconds(0.6f);
        }
        Assert.True(BattleDataManager.Instance.CurWin);
        game.RunUntil(() => RoadPlayer.Shows(WindowName.LuckyBoxWindow), 3, "the lucky box follows the win");
    }

    [Fact]
    public void An_ordinary_player_who_gives_up_loses_the_level_and_goes_home_through_the_result()
    {
        using var game = new RoadPlayer(persistent);
        DieInLevelOne(game);
        game.Tap(WindowName.ItemAndRevivalWindow, "MainRoot/ButtonRoot/Btn_Close");
        // Two frames are enough for giving up to end the battle as a loss and to restart the time.
        game.Run(2);

        Assert.False(BattleDataManager.Instance.GameInProgress);
        Assert.False(BattleDataManager.Instance.CurWin);
        Assert.Equal(1, game.App.Time.TimeScale);
        game.RunUntil(() => RoadPlayer.Shows(WindowName.LuckyBoxWindow), 1, "the lucky box follows a lost level too");
        OpenTheBoxes(game);
        game.RunUntil(() => RoadPlayer.Shows(WindowName.WinAndLoseWindow), 2, "the result follows the box");
        game.RunSeconds(0.5f);
        game.Tap(RoadPlayer.Closer(WindowName.WinAndLoseWindow)!);
        game.RunUntil(() => RoadPlayer.Shows(WindowName.StickWindow), 2, "the hub opens");

        Assert.False(Level.curLvlTransform.IsAlive());
        // A loss must not advance the player: the current level stays 1 and level 2 gets no
        // record, whereas a win moves it to 2.
        Assert.Equal(1, game.Player.CurLvl);
        Assert.Null(game.Player.GetLevelInfo(2));
    }

    /// <summary>The showing close button of a window, whichever of its two the window chose.</summary>
    public void Dispose()
    {
        // The tests dispose of their games before xUnit calls this, so the folder is no longer in
        // use. The check covers a test that failed before the folder was made.
        if (Directory.Exists(persistent))
            Directory.Delete(persistent, recursive: true);
    }
}
