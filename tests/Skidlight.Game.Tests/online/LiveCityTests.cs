using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game.Tests.foundation.launch;

namespace Skidlight.Game.Tests.online;

public sealed class LiveCityTests : IDisposable
{
    const string RankContent = "MainRoot/Root/Rank/Bg/ScrollView/Viewport/ContentRank";

    /// <summary>Frames that the hero rests before the next swipe, as a quick player would.</summary>
    const int RestFrames = 8;

    readonly LiveService live = new();

    public void Dispose() => live.Dispose();

    /// <summary>The swipes that win each city level, from the level sources that the server's levels are built from.</summary>
    static string[] Solutions() =>
        [
            .. Directory
                .GetFiles(Path.Combine(RealTables.RepositoryRoot, "content", "server", "levels", "city"), "*.txt")
                .Order(StringComparer.Ordinal)
                .Select(f => File.ReadLines(f).First(l => l.StartsWith("solution ", StringComparison.Ordinal))[9..]),
        ];

    static HeroCtr? Hero => BattleObjManager.Instance.heroCtr;

    void WaitForLevel(int index) =>
        live.Wait(
            () =>
                TempStoreManager.Instance.CityModeLevel == index
                && !LiveService.Shows(WindowName.WaitingWindow)
                && Hero is { lockMove: false }
                && LiveService.Shows(WindowName.InBattleWindow),
            $"city level {index} is entered (at {TempStoreManager.Instance.CityModeLevel}, busy {LiveService.Shows(WindowName.WaitingWindow)}, hero {Hero?.lockMove})",
            8
        );

    static bool Ended =>
        LiveService.Shows(WindowName.LuckyBoxWindow) || LiveService.Shows(WindowName.CityModeResultWindow);

    /// <summary>Swipes the solution through the pointer, each swipe once the hero has come to rest.</summary>
    void Play(string solution)
    {
        foreach (var way in solution.Split(' '))
        {
            var rested = 0;
            live.Wait(
                () =>
                {
                    var h = Hero!;
                    // A player also waits for a pushed block to stop before the next swipe.
                    var resting =
                        h.canScoutMove
                        && h.movementPool.Count == 0
                        && h.movementPoolNotHandy.Count == 0
                        && h.Transform.Position == h.scoutPoint.Position
                        && BattleObjManager
                            .Instance.curLvlTransform?.SceneObject.GetComponentsInChildren<Pushable>(false)
                            .Any(p => p.IsMoving) != true;
                    rested = resting ? rested + 1 : 0;
                    return rested >= RestFrames || Ended;
                },
                "the hero rests"
            );
            // A way that crosses the gate ends the level there.
            if (Ended)
                return;
            live.Game!.Drag(
                way switch
                {
                    "U" => Vector2.UnitY,
                    "D" => -Vector2.UnitY,
                    "L" => -Vector2.UnitX,
                    _ => Vector2.UnitX,
                },
                Hero!.Transform
            );
        }
    }

    void OpenCity()
    {
        live.Tap(WindowName.StickWindow, "Btn-Mode-Qg");
        live.WaitFor(WindowName.CityModeWindow);
    }

    void WaitForOwnLine(string text) =>
        live.Wait(() => LiveService.TextOf(WindowName.CityModeWindow, "Desc") == text, "the province line shows");

    [Fact]
    public void A_city_run_plays_the_eleven_levels_for_three_energy_scores_them_for_the_province_and_ends_on_the_hub()
    {
        live.Boot();
        var solutions = Solutions();
        Assert.Equal(11, solutions.Length);
        OpenCity();
        // No province has played yet, and the server invents none.
        WaitForOwnLine("当前省份暂无排名");
        Assert.Empty(LiveService.Rows(WindowName.CityModeWindow, RankContent));
        var energy = live.Player.Energy;
        live.Tap(WindowName.CityModeWindow, "BtnBegin");
        for (var index = 0; index < solutions.Length; index++)
        {
            WaitForLevel(index);
            // The run costs its energy once, when its first level is entered; the next levels are free.
            Assert.Equal(energy - (index == 0 ? 3 : 0), live.Player.Energy);
            Play(solutions[index]);
            live.PassLuckyBox(WindowName.CityModeResultWindow);
            Assert.True(
                LiveService.TextOf(WindowName.CityModeResultWindow, "Title") == "关卡胜利",
                $"city level {index} is won"
            );
            energy = live.Player.Energy;
            live.Tap(WindowName.CityModeResultWindow, "Button-Sure");
        }
        live.WaitFor(WindowName.StickWindow);
        Assert.False(LiveService.Shows(WindowName.InBattleWindow));

        // Every win that went on added its points: the table's, and its last entry past its end. The win of the
        // last level ends the run, which the game reports as the run's end, not as a win.
        OpenCity();
        WaitForOwnLine("我的省份排名：第1名");
        var row = Assert.Single(LiveService.Rows(WindowName.CityModeWindow, RankContent));
        Assert.Equal("318", LiveService.RowText(row, "Score"));
        Assert.Equal("1", LiveService.RowText(row, "Rank"));

        // The next run starts at the first level again.
        live.Tap(WindowName.CityModeWindow, "BtnBegin");
        WaitForLevel(0);
    }
}
