using System.Globalization;
using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game.Tests.foundation.launch;
using Skidlight.Game.Tests.maker.community;

namespace Skidlight.Game.Tests.maker;

/// <summary>The maker's whole road, through the pointer alone, against the real local server over HTTP.</summary>
public sealed class MakerRoadTests : IDisposable
{
    readonly string persistent = Path.Combine(Path.GetTempPath(), "skidlight-maker-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        foreach (var folder in new[] { persistent, persistent + "-server" })
            if (Directory.Exists(folder))
                Directory.Delete(folder, true);
    }

    [Fact]
    public void A_player_draws_saves_restarts_wins_publishes_finds_plays_likes_and_copies_a_level()
    {
        using var server = new MakerServer(persistent + "-server");
        int key;
        using (var game = new RoadPlayer(persistent, privileged: true, server.Settings))
        {
            Assert.True(AccountManager.Instance.LoginSuccess, "the local server accepts the login");
            MakerEntry.OpenNewLevel(game);
            Draw(new MakerDriver(game));
            new MakerDriver(game).Tap("Btn_Save");
            game.RunUntil(() => game.Player.CurPrefabMapDatas.Count == 1, 2, "the draft is stored");
            key = MakerDriver.Maker.continousMapId;
            Assert.True(GameSave.SaveNow());
        }

        using var again = new RoadPlayer(persistent, privileged: true, server.Settings);
        // Headless, the screen that the thumbnail is read from is a plain night-blue picture.
        ((HeadlessHost)again.App.Host).Screen = () => NightScreen;
        var road = new CommunityWalk(again);
        MakerEntry.OpenDraft(again, key);
        Assert.Equal(key, MakerDriver.Maker.continousMapId);
        var reopened = Util.GetPrefabTile(MakerDriver.Map(TilemapName.MonsterMap).Transform, new Int3(20, 26))!;
        Assert.Equal(
            Util.GetPrefabTile(MakerDriver.Map(TilemapName.TriggerMap).Transform, new Int3(22, 26))!.Transform,
            reopened.GetComponent<TrackEye>()!.LinkTrackEyeAct
        );
        Assert.Equal("ArrowTrap", MakerDriver.ObjectAt(TilemapName.TrapActMap, 14, 12));
        Assert.Null(MakerDriver.ObjectAt(TilemapName.TrapActMap, 16, 12));

        // The test play is won, and the publish dialog that follows sends the level to the server.
        new MakerDriver(again).Tap("Btn_Play");
        road.WinLevel("the test play");
        again.RunUntil(() => RoadPlayer.Shows(WindowName.EditorFinishWindow), 5, "the won test play offers to publish");
        again.RunSeconds(0.5f);
        again.Tap(MakerDriver.Named(WindowName.EditorFinishWindow, "Button-Confirm"));
        again.RunUntil(
            () => RoadPlayer.Shows(WindowName.MainEditorWindow) && !RoadPlayer.Shows(WindowName.MakerWindow),
            10,
            "the published level leads back to the community hub"
        );
        Assert.Empty(again.Player.CurPrefabMapDatas);
        Assert.False(BattleCreatorManager.Instance.selfTransform.IsAlive(), "the maker's scene is released");

        // My levels show the published level's number; the search on the main page finds it by that number.
        var number = road.PublishedNumber();
        road.Search(number);
        var found = CommunityRoad.Rows("Design").Single();
        Assert.Equal(L.G(TextIds.LevelId) + number, CommunityRoad.TextOf(found, "Id"));
        again.Tap(found.GetComponentsInChildren<Button>(true).First(b => b.Name == "Bg").SceneObject);
        again.RunUntil(() => RoadPlayer.Shows(WindowName.InBattleWindow), 10, "the community level starts");
        Assert.Equal(PlayType.EditPlay, BattleDataManager.Instance.curPlayType);
        road.WinLevel("the community level");
        road.ReachResult();

        // A like, then a copy that opens the level in the maker with its source's number.
        again.Tap(MakerDriver.Named(WindowName.EditorLevelSuccessWindow, "Button-Confirm"));
        again.RunUntil(() => CommunityWalk.Toast() == L.G(TextIds.ServiceLiked), 10, "the like is counted");
        again.Tap(MakerDriver.Named(WindowName.EditorLevelSuccessWindow, "Button-Copy"));
        again.RunUntil(() => RoadPlayer.Shows(WindowName.MakerWindow), 10, "the copy opens in the maker");
        Assert.False(RoadPlayer.Shows(WindowName.MainEditorWindow), "the maker opens without the hub over it");
        Assert.Equal(number, BattleCreatorManager.Instance.continouMapData!.copyId);
        Assert.Equal(-1, BattleCreatorManager.Instance.continousMapId);
        Assert.Equal("ArrowTrap", MakerDriver.ObjectAt(TilemapName.TrapActMap, 14, 12));
        var listed = CommunityWalk.Listed(Path.Combine(persistent + "-server", "server.db"), number);
        Assert.Equal((1, 1, 1), (listed.DiggCount, listed.ChallengeCount, listed.ChallengeSuccessCount));
    }

    static readonly Texture NightScreen = new(
        270,
        480,
        [.. Enumerable.Range(0, 270 * 480).SelectMany(_ => new byte[] { 12, 16, 40, 255 })]
    );

    // Walls by a held drag, the entrance and the gate, an eye with its trigger area, a trap moved and turned, and an undo.
    static void Draw(MakerDriver maker)
    {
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
    }
}
