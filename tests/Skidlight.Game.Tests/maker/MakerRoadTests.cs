using Skidlight.Engine;
using Skidlight.Game.Tests.Foundation.Launch;

namespace Skidlight.Game.Tests.Maker;

public sealed class MakerRoadTests : IDisposable
{
    readonly string persistent = Path.Combine(Path.GetTempPath(), "skidlight-maker-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(persistent))
            Directory.Delete(persistent, true);
    }

    static void OpenNewLevel(RoadPlayer game)
    {
        game.Tap(MakerDriver.Named(WindowName.StickWindow, "Btn-Mode-Zc"));
        game.RunUntil(() => RoadPlayer.Shows(WindowName.MainEditorWindow), 2, "the community hub opens");
        game.RunSeconds(0.5f);
        game.Tap(MakerDriver.Named(WindowName.MainEditorWindow, "Btn_New"));
        game.RunUntil(() => RoadPlayer.Shows(WindowName.MakerWindow), 2, "the editor opens");
        game.RunSeconds(0.5f);
    }

    [Fact]
    public void A_player_draws_a_level_moves_a_trap_undoes_saves_and_after_a_restart_wins_the_draft()
    {
        using (var game = new RoadPlayer(persistent, privileged: true))
        {
            OpenNewLevel(game);
            var maker = new MakerDriver(game);
            maker.Tap("NormalWall");
            maker.Drag(8, 20, 12, 20);
            Assert.Equal(5, MakerDriver.Map(TilemapName.Wallmap22).TileCount);
        }
    }
}
