using Skidlight.Engine;

namespace Skidlight.Game.Tests.foundation.launch;

/// <summary>A level entered from the hub after another was left plays as the first one did: nothing that the left level
/// leaves behind holds the next one's traps.</summary>
public sealed class NextLevelRoadTests : IDisposable
{
    readonly string persistent = Path.Combine(Path.GetTempPath(), "skidlight-next-" + Guid.NewGuid().ToString("N"));

    // Level 22's launcher shoots down its shaft every three seconds; the map opens on its lantern once 21 is cleared.
    const int ArrowLevel = 22;
    const string ArrowLantern = "Cell10/Down";

    static BattleObjManager Level => BattleObjManager.Instance;

    /// <summary>A player who has cleared the first 21 levels, back in the game after a restart.</summary>
    RoadPlayer FarAlong()
    {
        using (var first = new RoadPlayer(persistent))
        {
            for (var level = 1; level < ArrowLevel; level++)
                first.Player.UpdatePlayerLevelData(level, 3, true);
            GameSave.SaveNow();
        }
        var game = new RoadPlayer(persistent);
        Assert.Equal(ArrowLevel, game.Player.CurLvl);
        return game;
    }

    // The arrows that left the launcher and landed on a wall within the given seconds of play.
    static int Landed(RoadPlayer game, float seconds)
    {
        var arrow = Assert.Single(Level.arrowTraps);
        var landed = 0;
        var flying = false;
        for (var f = 0; f < seconds * App.FramesPerSecond; f++)
        {
            game.Frame();
            var now = arrow.sr!.Enabled;
            if (flying && !now)
                landed++;
            flying = now;
        }
        return landed;
    }

    static SceneObject Button(WindowName window, string name) =>
        RoadPlayer
            .Windows.GetWinsByName(window)!
            .transform!.SceneObject.GetComponentsInChildren<Button>(true)
            .Last(b => b.Name == name && b.SceneObject.ActiveInHierarchy)
            .SceneObject;

    static void QuitThroughThePause(RoadPlayer game)
    {
        game.Tap(Button(WindowName.InBattleWindow, "Setting"));
        game.RunSeconds(0.5f);
        game.Tap(Button(WindowName.SettingPopupWindow, "BtnLeft"));
        game.RunSeconds(0.5f);
        game.Tap(Button(WindowName.ConfirmWindow, "Button-Confirm"));
    }

    static void LoseAndGoHome(RoadPlayer game)
    {
        // Every hazard kills through this entry; the arrow's own flight is not waited for.
        Level.heroCtr!.PlayerDieAnime("Arrow");
        game.RunUntil(() => RoadPlayer.Shows(WindowName.ItemAndRevivalWindow), 3, "the revival pop-up opens");
        game.RunSeconds(0.5f);
        game.Tap(WindowName.ItemAndRevivalWindow, "MainRoot/ButtonRoot/Btn_Close");
        game.RunUntil(() => RoadPlayer.Shows(WindowName.LuckyBoxWindow), 2, "the lucky box follows a lost level");
        game.OpenFreeBoxes();
        game.RunUntil(
            () => RoadPlayer.Closer(WindowName.LuckyBoxWindow) is not null,
            5,
            "the lucky box offers its way out"
        );
        game.Tap(RoadPlayer.Closer(WindowName.LuckyBoxWindow)!);
        game.RunUntil(() => RoadPlayer.Shows(WindowName.WinAndLoseWindow), 2, "the result follows the box");
        game.RunSeconds(0.5f);
        game.Tap(RoadPlayer.Closer(WindowName.WinAndLoseWindow)!);
        // The result's gold comes in the reward pop-up over the hub.
        game.RunUntil(() => RoadPlayer.Shows(WindowName.CommonRewardWindow), 2, "the gold of the result shows");
        game.RunSeconds(0.5f);
        game.Tap(RoadPlayer.Closer(WindowName.CommonRewardWindow)!);
    }

    [Theory]
    [InlineData("quit through the pause")]
    [InlineData("lose and go home through the result")]
    public void An_arrow_trap_keeps_firing_in_a_level_entered_after_another_was_left(string way)
    {
        using var game = FarAlong();
        game.StartLevel(ArrowLantern);
        Assert.Equal(1, Landed(game, 5));
        if (way == "quit through the pause")
            QuitThroughThePause(game);
        else
            LoseAndGoHome(game);
        game.RunUntil(
            () => RoadPlayer.Shows(WindowName.StickWindow) && !RoadPlayer.Shows(WindowName.CommonRewardWindow),
            3,
            "the hub opens"
        );
        game.RunSeconds(1);
        Assert.False(Level.curLvlTransform.IsAlive());

        game.StartLevel(ArrowLantern);
        Assert.Equal(1, game.App.Time.TimeScale);
        // A shot 2.4 seconds after the hero comes free and one every 3 seconds after it, each landing 1.7 seconds later.
        Assert.Equal(3, Landed(game, 10.5f));
        Assert.False(Level.heroCtr!.forcePlayerStop);
    }

    public void Dispose()
    {
        if (Directory.Exists(persistent))
            Directory.Delete(persistent, recursive: true);
    }
}
