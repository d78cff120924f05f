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
        int key;
        using (var game = new RoadPlayer(persistent, privileged: true))
        {
            OpenNewLevel(game);
            var maker = new MakerDriver(game);
            var creator = MakerDriver.Maker.buildingCreator!;
            // A held button paints every cell it crosses.
            maker.Tap("NormalWall");
            maker.Drag(8, 25, 16, 25);
            Assert.Equal(9, MakerDriver.Map(TilemapName.Wallmap22).TileCount);
            maker.Tap("SpawnPoint");
            maker.Click(12, 14);
            maker.Tap("EndPoint");
            maker.Click(12, 22);
            Assert.Equal("SpawnPoint", MakerDriver.ObjectAt(TilemapName.StaticMap, 12, 14));
            Assert.Equal("EndPoint", MakerDriver.ObjectAt(TilemapName.InterActMap, 12, 22));

            // An eye waits for its trigger area, which the widget places two cells to its right.
            maker.Tap("Toggle_machine");
            maker.Tap("Eye");
            maker.Click(20, 26);
            Assert.Equal(EditMode.IndividualEdit, MakerDriver.Maker.CurEditMode);
            maker.Widget(SimpleEditTool.SetName);
            Assert.Equal(EditMode.Camera, MakerDriver.Maker.CurEditMode);
            var eye = Util.GetPrefabTile(MakerDriver.Map(TilemapName.MonsterMap).Transform, new Int3(20, 26))!;
            var area = Util.GetPrefabTile(MakerDriver.Map(TilemapName.TriggerMap).Transform, new Int3(22, 26))!;
            Assert.Same(area.Transform, eye.GetComponent<TrackEye>()!.LinkTrackEyeAct);

            // A trap, lifted by a long press, dragged two cells on, turned and placed again.
            maker.Tap("ArrowTrap");
            maker.Click(16, 12);
            maker.Tap("Btn_Cam");
            Assert.Equal("ArrowTrap", MakerDriver.ObjectAt(TilemapName.TrapActMap, 16, 12));
            Assert.Equal(EditMode.Camera, MakerDriver.Maker.CurEditMode);
            maker.LongPress(16, 12);
            Assert.Equal(EditMode.IndividualEdit, MakerDriver.Maker.CurEditMode);
            Assert.Null(MakerDriver.ObjectAt(TilemapName.TrapActMap, 16, 12));
            maker.Drag(16, 12, 14, 12);
            maker.Widget(SimpleEditTool.RotateName);
            maker.Widget(SimpleEditTool.SetName);
            var trap = Util.GetPrefabTile(MakerDriver.Map(TilemapName.TrapActMap).Transform, new Int3(14, 12));
            Assert.NotNull(trap);
            Assert.Equal(90, trap.Transform.EulerAngles.Z, 0.01f);

            // A wall across the way, undone.
            maker.Tap("Toggle_Base");
            maker.Tap("NormalWall");
            maker.Click(12, 18);
            Assert.True(MakerDriver.Map(TilemapName.Wallmap22).HasTile(new Int3(12, 18)));
            maker.Tap("Btn_Cam");
            maker.Tap("Btn_Undo");
            Assert.False(MakerDriver.Map(TilemapName.Wallmap22).HasTile(new Int3(12, 18)));

            maker.Tap("Btn_Save");
            game.RunUntil(() => game.Player.CurPrefabMapDatas.Count == 1, 2, "the draft is stored");
            key = MakerDriver.Maker.continousMapId;
            Assert.True(GameSave.SaveNow());
        }

        using var again = new RoadPlayer(persistent, privileged: true);
        again.Tap(MakerDriver.Named(WindowName.StickWindow, "Btn-Mode-Zc"));
        again.RunUntil(() => RoadPlayer.Shows(WindowName.MainEditorWindow), 2, "the community hub opens");
        again.RunSeconds(0.5f);
        again.Tap(MakerDriver.Named(WindowName.MainEditorWindow, "Draft_" + key));
        again.RunUntil(() => RoadPlayer.Shows(WindowName.MakerWindow), 2, "the draft opens");
        Assert.Equal(key, MakerDriver.Maker.continousMapId);
        var reopened = Util.GetPrefabTile(MakerDriver.Map(TilemapName.MonsterMap).Transform, new Int3(20, 26))!;
        Assert.Equal(
            Util.GetPrefabTile(MakerDriver.Map(TilemapName.TriggerMap).Transform, new Int3(22, 26))!.Transform,
            reopened.GetComponent<TrackEye>()!.LinkTrackEyeAct
        );
        Assert.Equal("ArrowTrap", MakerDriver.ObjectAt(TilemapName.TrapActMap, 14, 12));
        Assert.Null(MakerDriver.ObjectAt(TilemapName.TrapActMap, 16, 12));

        new MakerDriver(again).Tap("Btn_Play");
        again.RunUntil(
            () =>
                BattleObjManager.Instance.heroCtr is { lockMove: false } && RoadPlayer.Shows(WindowName.InBattleWindow),
            5,
            "the test play starts"
        );
        again.Drag(System.Numerics.Vector2.UnitY, BattleObjManager.Instance.playerCha!);
        again.RunUntil(() => RoadPlayer.Shows(WindowName.EditorFinishWindow), 5, "the won test play offers to publish");
        var offer = (EditorFinishWindow)RoadPlayer.Windows.GetWinsByName(WindowName.EditorFinishWindow)!;
        Assert.Equal(key, offer.mapId);
        Assert.NotNull(offer.prefabMapData);
    }
}
