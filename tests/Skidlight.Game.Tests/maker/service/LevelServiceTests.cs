/*
 * Tests how a level travels to and from the service: its encrypted text, the LevelCheck rules that
 * refuse a level, and the download that enters it. The rules are tried by changing a freshly
 * compiled good level, one case of Hostile at a time, and expecting a fault. Download tests script
 * the reply through Downloading, call GetMapData and run frames until the busy indicator closes.
 * They note the player's energy before the call, because a download may cost energy only when its
 * level is entered.
 */
using Skidlight.Engine;

namespace Skidlight.Game.Tests.maker.service;

public class LevelServiceTests
{
    const string Download = "V3_User_getMapInfo";

    [Fact]
    public void The_uploaded_text_leaves_the_thumbnail_out_and_reads_back_as_the_same_level()
    {
        using var s = new OnlineScreen();
        var record = OnlineScreen.Level();
        record.mapTex = [0xFF, 0xD8, 0xFF, 0xE0];
        record.copyId = 41;

        var text = MapEditorManager.Instance.GetMapDataString(record);

        // Encoding leaves the thumbnail out of the text but must not clear it on the caller's
        // record.
        Assert.Equal([0xFF, 0xD8, 0xFF, 0xE0], record.mapTex);
        var json = GameTools.AESDecrypt(text, OnlineScreen.PassPhrase);
        // Pins the order and spelling of the leading fields, which a comparison after decoding
        // would not notice.
        Assert.StartsWith(
            """{"copyId":41,"prefabName":"playerLocalMap","tilemapDatas":[{"mapName":"PreviewMap","tiles":[]}""",
            json
        );
        Assert.Contains("\"mapTex\":[]", json);
        var back = MapEditorManager.Instance.GetPrefabMapDataByMapData(text)!;
        // The decoded level has no thumbnail, so the record's own is emptied before the two are
        // compared.
        record.mapTex = [];
        Assert.Equal(LevelText.Json(record), LevelText.Json(back));
        // Text that cannot be decoded gives null and not an exception.
        Assert.Null(MapEditorManager.Instance.GetPrefabMapDataByMapData("not base64 at all"));
    }

    // Each breaks one rule of a safe level, starting from the garden with a ladder, a portal pair and a bat.
    public static TheoryData<string, Action<PrefabMapData>> Hostile() =>
        new()
        {
            { "a cell outside the map", r => Objects(r, "Bean")[0].position = [32, 3, 0] },
            { "a cell below the map", r => Objects(r, "Bean")[0].position = [3, -1, 0] },
            { "a cell off the plane", r => Objects(r, "Bean")[0].position = [3, 3, 2] },
            { "a short position", r => Objects(r, "Bean")[0].position = [3, 3] },
            {
                "no spawn point",
                r => Map(r, TilemapName.StaticMap).tiles!.RemoveAll(t => t.guidForBuildable == "SpawnPoint")
            },
            { "a ladder of a thousand segments", r => Objects(r, "Ladder")[0].extraInfo![0] = 1000 },
            { "a ladder of no speed", r => Objects(r, "Ladder")[0].extraInfo![2] = 0 },
            { "an endless wait", r => Objects(r, "Ladder")[0].extraInfo![3] = double.PositiveInfinity },
            { "a speed that is no number", r => Objects(r, "Bat")[0].extraInfo![2] = double.NaN },
            { "a direction past the last", r => Objects(r, "Bat")[0].extraInfo![1] = 7 },
            { "a bat without its values", r => Objects(r, "Bat")[0].extraInfo = null },
            { "too few values", r => Objects(r, "Ladder")[0].extraInfo = [3, 1] },
            { "an unknown object", r => Objects(r, "Bean")[0].guidForBuildable = "Dragon" },
            {
                "a third portal of a pair",
                r => Map(r, TilemapName.InterActMap).tiles!.Add(Copy(Objects(r, "Portal")[0]))
            },
            { "a tilemap that is not one", r => r.tilemapDatas![0].mapName = "Cellar" },
            { "a tilemap twice", r => r.tilemapDatas!.Add(new TilemapData { mapName = "StaticMap" }) },
            { "a broken rotation", r => Objects(r, "Bean")[0].rotation = [0, 0] },
            {
                "a flood of seeds",
                r => Map(r, TilemapName.InterActMap).tiles!.AddRange(Enumerable.Repeat(Objects(r, "Bean")[0], 3000))
            },
            { "no tilemaps", r => r.tilemapDatas = null },
            // What the maker could never make.
            { "an object on the wall ring", r => Objects(r, "Bean")[0].position = [0, 3, 0] },
            { "two seeds on one cell", r => Map(r, TilemapName.InterActMap).tiles!.Add(Objects(r, "Bean")[0]) },
            { "a bat on a seed", r => Objects(r, "Bat")[0].position = Objects(r, "Bean")[0].position },
            {
                "a bat on the wrong tilemap",
                r => Map(r, TilemapName.InterActMap).tiles!.Add(Copy(Objects(r, "Bat")[0]))
            },
            { "a bat that faces across its route", r => Objects(r, "Bat")[0].extraInfo![1] = 2 },
            { "a bat that flies up and down facing left", r => Objects(r, "Bat")[0].extraInfo = [0, 0, 3, 0.5] },
            {
                "more eyes than the maker allows",
                r => Spread(r, TilemapName.MonsterMap, "Eye", BuildingCreator.EyeLimit + 1, [4, 0.5, 0, 0, 0])
            },
            {
                "more trigger areas than the maker allows",
                r =>
                    Map(r, TilemapName.TriggerMap)
                        .tiles!.AddRange(
                            Enumerable
                                .Range(0, LevelCheck.TriggerAreaLimit + 1)
                                .Select(_ => new TileInfo
                                {
                                    position = [12, 12, 0],
                                    rotation = [0, 0, 0],
                                    guidForBuildable = MapKinds.EyeActName,
                                })
                        )
            },
            // Two thousand arrow traps once stalled every frame that their volley flew.
            {
                "arrow traps past what a level may cost",
                r =>
                    Spread(
                        r,
                        TilemapName.TrapActMap,
                        "ArrowTrap",
                        LevelCheck.CostLimit / LevelCheck.Cost("ArrowTrap"),
                        [0.1, 50]
                    )
            },
        };

    // Objects of one kind laid out row by row above the garden, one to a cell.
    static void Spread(PrefabMapData r, TilemapName map, string kind, int count, double[] values) =>
        Map(r, map)
            .tiles!.AddRange(
                Enumerable
                    .Range(0, count)
                    .Select(i => new TileInfo
                    {
                        position = [1 + i % 30, 8 + i / 30, 0],
                        rotation = [0, 0, 0],
                        guidForBuildable = kind,
                        extraInfo = [.. values],
                    })
            );

    /// <summary>
    /// Holds a ladder, a pair of portals, a bat and a seed, because the cases in Hostile take the
    /// first object of those kinds. Without one of them, such a case would fail on its index and
    /// not test the rule.
    /// </summary>
    static readonly string[] Devices = ["#########", "#...G...#", "#.L.o.p.#", "#.p.S.b.#", "#.......#", "#########"];

    /// <summary>
    /// Compiles a new record on each call, so a case can change it freely. The cases in Hostile
    /// address the ladder's values by index: segments at 0, speed at 2, wait at 3.
    /// </summary>
    static PrefabMapData DeviceLevel() =>
        OnlineScreen.Level(Devices, "L = Ladder 2 Up 5 1", "p = Portal 1", "b = Bat Horizontal Left 3 0.5");

    /// <summary>
    /// The tilemap must be present in the record, even if it has no tiles; First throws otherwise.
    /// </summary>
    static TilemapData Map(PrefabMapData r, TilemapName name) =>
        r.tilemapDatas!.First(m => m.mapName == name.ToString());

    /// <summary>
    /// The list is new but its tiles are the level's own. Changing a tile changes the level, while
    /// adding to or removing from this list does not, so cases that add or remove tiles go through
    /// Map.
    /// </summary>
    static List<TileInfo> Objects(PrefabMapData r, string kind) =>
        [.. r.tilemapDatas!.SelectMany(m => m.tiles!).Where(t => t.guidForBuildable == kind)];

    /// <summary>
    /// The copy has a fixed position so that it does not lie on its source, which would break the
    /// rule against two objects on one cell as well. Rotation and values are the same arrays as the
    /// source's, so a change inside them would show in both.
    /// </summary>
    static TileInfo Copy(TileInfo t) =>
        new()
        {
            position = [7, 4, 0],
            rotation = t.rotation,
            guidForBuildable = t.guidForBuildable,
            extraInfo = t.extraInfo,
        };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_level_that_would_not_play_safely_is_refused(string why, Action<PrefabMapData> breakIt)
    {
        using var s = new OnlineScreen();
        // The unchanged level must pass first; otherwise a fault found below could come from the
        // level itself and not from the change.
        Assert.Null(LevelCheck.Fault(DeviceLevel()));
        var level = DeviceLevel();
        breakIt(level);
        Assert.True(LevelCheck.Fault(level) is not null, why);
    }

    /// <summary>
    /// The reply is a function of the screen because Upload, which encodes a level, needs a screen
    /// that exists. It is called once, before this method returns. The caller owns the screen and
    /// must dispose it.
    /// </summary>
    static OnlineScreen Downloading(Func<OnlineScreen, string> reply, int diggs = 0, int plays = 0)
    {
        var s = new OnlineScreen();
        s.Service.Raw(Download, RawReply.Ok(reply(s)));
        // Stands for the level picked in the hub; its likes and plays decide the energy that
        // playing it costs.
        TempStoreManager.Instance.EditorMapInfo = new EditorMapInfoData
        {
            MapId = 88,
            DiggCount = diggs,
            ChallengeCount = plays,
        };
        return s;
    }

    /// <summary>
    /// With two dollar signs only doubled braces insert a value, so the JSON keeps its single ones.
    /// The data goes in unescaped and must hold no quotes or backslashes. The code is text here,
    /// where other replies send a number.
    /// </summary>
    static string Reply(string data) => $$"""[{"cmd":"{{Download}}","code":"0","data":"{{data}}","message":""}]""";

    /// <summary>
    /// The cases sit on both sides of the limits: 4 likes and 19 plays still cost 2, while 5 likes
    /// alone or 20 plays alone raise the cost to 4.
    /// </summary>
    [Theory]
    [InlineData(4, 19, 2)]
    [InlineData(5, 0, 4)]
    [InlineData(0, 20, 4)]
    public void A_downloaded_level_is_played_for_its_energy(int diggs, int plays, int cost)
    {
        using var s = Downloading(o => Reply(o.Upload(OnlineScreen.Level())), diggs, plays);
        var energy = s.Player.Energy;

        MapEditorManager.Instance.GetMapData(88, true);
        Assert.True(s.Busy);
        // Both conditions are needed: the play type shows that the level was entered, the
        // indicator that the download has ended.
        s.RunUntil(
            () => BattleDataManager.Instance.curPlayType == PlayType.EditPlay && !s.Busy,
            "the level is entered"
        );

        Assert.Equal(energy - cost, s.Player.Energy);
        Assert.Equal(88, TempStoreManager.Instance.EditorMapId);
        Assert.Equal(["cmd", "game_id", "open_id", "map_id"], s.Service.WithCmd(Download)[0].Names);
    }

    /// <summary>
    /// The replies fail at different stages: a code other than 0, JSON that ends in the middle,
    /// data of the wrong type, and a string that yields no level.
    /// </summary>
    public static TheoryData<string, string> BrokenDownloads() =>
        new()
        {
            { "refused", """[{"cmd":"V3_User_getMapInfo","code":"9","data":"","message":"gone"}]""" },
            { "cut short", """[{"cmd":"V3_User_getMapInfo","code":"0","da""" },
            { "a number for a level", """[{"code":"0","data":17}]""" },
            { "no level text", """[{"code":"0","data":"AAAA"}]""" },
        };

    [Theory]
    [MemberData(nameof(BrokenDownloads))]
    public void A_download_that_brings_no_playable_level_spends_nothing_and_says_so(string why, string reply)
    {
        using var s = Downloading(_ => reply);
        var energy = s.Player.Energy;

        MapEditorManager.Instance.GetMapData(88, true);
        s.RunUntil(() => !s.Busy, "the busy indicator closes after " + why);

        Assert.Equal(energy, s.Player.Energy);
        Assert.NotEqual(PlayType.EditPlay, BattleDataManager.Instance.curPlayType);
        // For the reply that is cut short, only the energy, the play type and the busy indicator
        // are checked.
        if (why != "cut short")
            Assert.Equal(L.G(TextIds.ServiceDownloadFailed), s.Toast);
    }

    [Fact]
    public void A_hostile_download_is_refused_with_the_toast_before_energy_is_spent()
    {
        var level = OnlineScreen.Level();
        // Row 300 lies far outside the 32 by 32 map. The change must come before Downloading,
        // which encodes the level at once. The reply is otherwise well formed with code 0, so only
        // the check of the level can refuse it.
        Objects(level, "Bean")[0].position = [3, 300, 0];
        using var s = Downloading(o => Reply(o.Upload(level)));
        var energy = s.Player.Energy;

        MapEditorManager.Instance.GetMapData(88, true);
        s.RunUntil(() => !s.Busy, "the busy indicator closes");

        Assert.Equal(energy, s.Player.Energy);
        Assert.Equal(L.G(TextIds.ServiceDownloadFailed), s.Toast);
        // No level was set up in the scene, so the refusal came before any building.
        Assert.Null(BattleObjManager.Instance.curLvlTransform);
    }
}
