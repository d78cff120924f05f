/*
 * Drives a level from entry to play, and through entries that fail, over the game that LevelScreen
 * builds. Each test enters by number, steps frames so that coroutines and fades can run, and then
 * reads the shared singletons: BattleObjManager for scene objects, BattleDataManager for counts,
 * and the recorded windows. In the tests that reach play, SubInit stands for closing the level's
 * start window, so it comes after Enter and before the opening is stepped. The two failing entries
 * compare the player's energy before and after instead.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.play.level;

public sealed class LevelEntryTests
{
    static void Enter(int level) => Util.EnterGame(new BattleInitData(level, false, null), PlayType.Normal);

    /// <summary>The world centre of a cell: the grid stands at (1, 1) with cells of 2 units.</summary>
    static Vector3 Centre(int x, int y) => new(2 * x + 2, 2 * y + 2, 0);

    [Fact]
    public void Entering_a_level_by_number_fills_the_scene_from_its_record_at_even_cell_centres()
    {
        using var screen = new LevelScreen();
        Enter(3);

        var manager = BattleObjManager.Instance;
        var record = MapReader.Find(false, "LvlPrefab_3")!;
        var scene = manager.curLvlTransform!;
        Assert.Single(screen.Windows[WindowName.LevelStartWindow].Opened);
        foreach (var map in record.tilemapDatas!)
        {
            var tilemap = scene.Find($"Grid22/{map.mapName}")!;
            // Children are read in hierarchy order and compared as a list, so the objects must be
            // placed in the order of the record as well as at the right spots. Cell (1, 2), for
            // example, has to give (4, 6, 0).
            var placed = tilemap.Children.Select(c => (c.SceneObject.Name, c.Position)).ToList();
            var wanted = map.tiles!.Where(t => !t.isTile)
                .Select(t => (t.guidForBuildable!, Centre(t.position![0], t.position[1])))
                .ToList();
            Assert.Equal(wanted, placed);
            var tiles = tilemap.SceneObject.GetComponent<Tilemap>()!;
            foreach (var t in map.tiles!.Where(t => t.isTile))
                Assert.IsType<JoinedTile>(tiles.GetTile(new Int3(t.position![0], t.position[1])));
        }
        var data = BattleDataManager.Instance;
        Assert.Equal((9, 0), (data.AllBeanNum, data.AllCoinNum));
        Assert.Equal(3, manager.stars.Count);
        Assert.Equal(9, manager.beans.Count);
        Assert.Equal(manager.wallMap, manager.breathWalls[0]);
        // Everything starts fully transparent here because no frame has been stepped since Enter;
        // the opening raises the alpha later.
        Assert.All(manager.allSrs, sr => Assert.Equal(0, sr.Color.A));
        Assert.Equal(0, manager.wallMap!.wallMap!.Color.A);
    }

    [Fact]
    public void Closing_the_pop_up_places_the_hero_below_the_door_and_the_opening_fades_the_level_in_under_a_following_camera()
    {
        using var screen = new LevelScreen();
        Enter(1);
        var manager = BattleObjManager.Instance;
        manager.SubInit();
        // The second call must change nothing: the battle window is still expected to have opened
        // exactly once.
        manager.SubInit();

        var door = manager.bornPoint!;
        Assert.Equal(Centre(1, 2), door.Position);
        // The door's cell (1, 2) is centred at (4, 6) and the hero's cell (1, 1) at (4, 4), so the
        // hero stands one cell, or 2 units, lower.
        Assert.Equal(Centre(1, 1), manager.playerCha!.Position);
        var hud = screen.Windows[WindowName.InBattleWindow];
        Assert.Single(hud.Opened);
        // The window is already open but its root stays hidden until the opening has played, which
        // the three seconds below cover.
        Assert.False(hud.GetRoot()!.SceneObject.ActiveSelf);

        screen.StepSeconds(3);
        Assert.True(hud.GetRoot()!.SceneObject.ActiveSelf);
        Assert.Equal(1, manager.wallMap!.wallMap!.Color.A, 3);
        // Z is overwritten with 1 so that only the door's width and height are compared, within a
        // thousandth.
        Assert.Equal(Vector3.One, door.LocalScale with { Z = 1 }, new Vector3Comparer(1e-3f));

        var camera = Camera.Main!;
        Assert.Equal(manager.playerCha.Position.XY(), camera.Transform.Position.XY());
        // Up into the doorway, then right along the bottom corridor: the hero rests at its far end.
        manager.heroCtr!.SetMovementPool(Vector3.UnitY, true);
        // Half a second lets the hero reach cell (1, 2) before the next direction is given. From
        // there the slide covers six cells, 12 units, and ends at (16, 6).
        screen.StepSeconds(0.5f);
        manager.heroCtr.SetMovementPool(Vector3.UnitX, true);
        screen.StepSeconds(1);
        Assert.Equal(Centre(7, 2), manager.playerCha.Position);
        // The framing has no dead zone across, so the camera catches up with the slide; the step up stays
        // inside the dead zone's height.
        var view = camera.Transform.Position - Centre(7, 2);
        Assert.InRange(view.X, -1, 1);
        // DeadZone.Y is a share of the view's height, and the zone reaches half of that to each
        // side of the centre, hence the division by 2.
        Assert.InRange(MathF.Abs(view.Y), 0, manager.followCamera!.DeadZone.Y * camera.ViewSize.Y / 2);
    }

    [Fact]
    public void Revival_stops_the_death_shake_and_levels_the_camera()
    {
        using var screen = new LevelScreen();
        Enter(5);
        var manager = BattleObjManager.Instance;
        manager.SubInit();
        screen.StepSeconds(3);

        // The death shake never turns back, so by itself it holds the view tilted for good.
        manager.StartTask(Util.CameraShake(4, 3.5f, 4));
        screen.StepSeconds(3);
        // The absolute value accepts a tilt to either side.
        Assert.InRange(MathF.Abs(Camera.Main!.Roll), 0.5f, 1.5f);

        Util.StopCameraShake();
        screen.Step(3);
        Assert.Equal(0, Camera.Main.Roll, 3);
        // A second reading after one more second shows that the stopped shake does not come back.
        screen.StepSeconds(1);
        Assert.Equal(0, Camera.Main.Roll, 3);
    }

    [Fact]
    public void A_missing_level_returns_to_the_hub_with_a_toast_and_no_energy_spent()
    {
        using var screen = new LevelScreen();
        // Level 97 rounds up to the batch file numbered 100, which LevelScreen does not write, so
        // the load fails.
        screen.Test.ExpectError("GameLvlsTilemapData100.bin");
        screen.Test.ExpectError("could not start");
        var energy = screen.Player.Energy;

        // As the level map does: check, enter, then spend.
        Assert.True(screen.Player.ConsumeRes((int)ResourcesType.Energy, Util.LevelEnergyCost, true));
        Enter(97);
        // The spend comes after Enter has returned, yet the balance must end where it began, so
        // the failed entry has to make up for a cost that is taken late.
        screen.Player.ConsumeRes((int)ResourcesType.Energy, Util.LevelEnergyCost, false);
        screen.Step(10);

        Assert.Equal(energy, screen.Player.Energy);
        Assert.Equal(L.G(TextIds.LevelCannotOpen), screen.Toast);
        Assert.Single(screen.Windows[WindowName.StickWindow].Opened);
        Assert.Empty(screen.Windows[WindowName.LevelStartWindow].Opened);
        Assert.False(BattleDataManager.Instance.GameInProgress);
        Assert.Null(App.Current.Scene.FindByName("LvlPrefab_Ori"));
    }

    [Fact]
    public void A_level_without_spawn_point_returns_to_the_hub_with_a_toast_and_no_energy_spent()
    {
        using var screen = new LevelScreen();
        screen.Test.ExpectError("no spawn point");
        // The edit is made on the record that MapReader holds in memory, so Enter finds level 2 as
        // usual and stops only at the absent spawn point.
        var record = MapReader.Find(false, "LvlPrefab_2")!;
        var statics = record.tilemapDatas!.First(t => t.mapName == nameof(TilemapName.StaticMap));
        statics.tiles!.RemoveAll(t => t.guidForBuildable == "SpawnPoint");
        var energy = screen.Player.Energy;

        // As the hub's work-mode start does: spend, then enter.
        screen.Player.ConsumeRes((int)ResourcesType.Energy, Util.LevelEnergyCost, false);
        Enter(2);
        screen.Step(3);

        Assert.Equal(energy, screen.Player.Energy);
        Assert.Equal(L.G(TextIds.LevelCannotOpen), screen.Toast);
        Assert.Single(screen.Windows[WindowName.StickWindow].Opened);
        Assert.Empty(screen.Windows[WindowName.LevelStartWindow].Opened);
    }

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal, and equal values must share a hash code, so
        /// the code is a constant.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
