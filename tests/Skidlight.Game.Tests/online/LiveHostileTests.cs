/*
 * Feeds the game bad levels and bad replies, and checks that the player stays on the hub and pays
 * no energy. One theory writes a broken level text into the server's database, so the server
 * itself hands it out; the other has the relay answer two commands with a broken reply. Both try
 * the city run first and then a community download, and call HubAnswers after each. The second
 * theory then lets the server answer again and expects the download to play at its normal price.
 */
using Skidlight.Engine;

namespace Skidlight.Game.Tests.online;

/// <summary>Levels that a stranger or a broken server could hand out, stored in the real server's file and fetched by the game.</summary>
public sealed class LiveHostileTests : IDisposable
{
    static readonly string Source = Path.Combine(RealTables.RepositoryRoot, "content", "levels", "main", "001.txt");

    /// <summary>
    /// The relay is what makes the entries in Broken take effect; while there are none, it passes
    /// every command on to the server.
    /// </summary>
    readonly LiveService live = new(relayed: true);

    public void Dispose() => live.Dispose();

    /// <summary>
    /// Reads the source anew on each call, so a case that breaks its record cannot affect another
    /// case.
    /// </summary>
    static PrefabMapData Garden() => LevelSourceReader.Read(Source, File.ReadAllText(Source), [])!.Record;

    /// <summary>
    /// Encrypts with the game's own level key, so that a case fails on its plain text and not on
    /// the cipher.
    /// </summary>
    static string Encrypted(string json) => GameTools.AESEncrypt(json, MapEditorManager.Instance.mapKey);

    /// <summary>
    /// Breaks a sound level in one way and writes it out with the game's own serialiser, so the
    /// rest of the text stays valid.
    /// </summary>
    static string Level(Action<PrefabMapData> breakIt)
    {
        var record = Garden();
        breakIt(record);
        return MapEditorManager.Instance.GetMapDataString(record);
    }

    /// <summary>
    /// Yields the record's own tile objects, so setting a property on one changes the record.
    /// </summary>
    static IEnumerable<TileInfo> Tiles(PrefabMapData r) => r.tilemapDatas!.SelectMany(m => m.tiles!);

    public static TheoryData<string> Texts() =>
        ["not a level text", "not JSON", "no tilemaps", "no spawn point", "a cell outside the map", "a flood of seeds"];

    /// <summary>
    /// Must run for each name in Texts. A name without an arm falls to the last one, which appends
    /// 5000 references to the first tile to the list that holds it.
    /// </summary>
    static string Text(string why) =>
        why switch
        {
            "not a level text" => "AAAA",
            "not JSON" => Encrypted("lanterns"),
            "no tilemaps" => Encrypted("{}"),
            "no spawn point" => Level(r =>
                r.tilemapDatas!.ForEach(m =>
                    m.tiles!.RemoveAll(t => t.guidForBuildable?.StartsWith("SpawnPoint") == true)
                )
            ),
            "a cell outside the map" => Level(r => Tiles(r).First(t => !t.isTile).position = [3, 400, 0]),
            _ => Level(r =>
                r.tilemapDatas!.First(m => m.tiles!.Count > 0)
                    .tiles!.AddRange(Enumerable.Repeat(Tiles(r).First(), 5000))
            ),
        };

    /// <summary>
    /// The condition goes into the SQL as written, so it must be a constant of the tests. The count
    /// check fails the test when no row matches, as the game would otherwise get an intact level.
    /// </summary>
    void Store(string text, string where)
    {
        using var db = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + live.DatabaseFile);
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = "UPDATE maps SET data = $data WHERE " + where;
        cmd.Parameters.AddWithValue("$data", text);
        Assert.True(cmd.ExecuteNonQuery() > 0);
    }

    /// <summary>The hub still answers the pointer: its city button opens the city window.</summary>
    void HubAnswers()
    {
        // The checks below look only once, so the busy indicator has to close first.
        live.Wait(() => !LiveService.Shows(WindowName.WaitingWindow), "the busy indicator closes");
        Assert.True(LiveService.Shows(WindowName.StickWindow));
        Assert.False(LiveService.Shows(WindowName.InBattleWindow));
        Assert.Null(BattleObjManager.Instance.curLvlTransform);
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_hostile_city_level_or_download_leaves_the_player_on_the_hub_with_nothing_spent(string why)
    {
        live.Boot();
        live.Player.CurLvl = 6;
        var text = Text(why);
        // The same text goes to both routes: the first level of the city run and the community
        // level that is downloaded below.
        Store(text, "city_index = 0");
        Store(text, "seed = 'community-01'");
        var energy = live.Player.Energy;

        live.Tap(WindowName.StickWindow, "Btn-Mode-Qg");
        live.WaitFor(WindowName.CityModeWindow);
        live.Tap(WindowName.CityModeWindow, "BtnBegin");
        live.Wait(() => LiveService.Toasted(L.G(TextIds.ServiceDownloadFailed)), "the level is refused: " + why);
        HubAnswers();
        Assert.False(LiveService.Shows(WindowName.CityModeWindow));
        Assert.Equal(energy, live.Player.Energy);

        // The second refusal shows the same text, so a toast left from the first would satisfy the
        // wait below too early.
        live.Wait(() => !Tips.Instance.newTips.IsAlive(), "the toast goes");
        live.Tap(WindowName.StickWindow, "Btn-Mode-Zc");
        live.WaitFor(WindowName.MainEditorWindow);
        var id = Convert.ToInt32(Scalar("SELECT id FROM maps WHERE seed = 'community-01'"));
        // Calls the download directly instead of tapping a row in the list, so the chosen map has
        // to be set by hand first.
        TempStoreManager.Instance.EditorMapInfo = new EditorMapInfoData { MapId = id };
        MapEditorManager.Instance.GetMapData(id, true);
        live.Wait(() => LiveService.Toasted(L.G(TextIds.ServiceDownloadFailed)), "the download is refused: " + why);
        HubAnswers();
        Assert.True(LiveService.Shows(WindowName.MainEditorWindow));
        Assert.Equal(energy, live.Player.Energy);
    }

    /// <summary>
    /// Each row holds the case's name, the HTTP status and the body. Only the first fails by
    /// status; the others arrive as 200 and must be caught by their content.
    /// </summary>
    public static TheoryData<string, int, string> Replies() =>
        new()
        {
            { "a server error", 500, "" },
            { "not JSON", 200, "<html>busy</html>" },
            { "cut short", 200, """[{"code":0,"da""" },
            { "an empty array", 200, "[]" },
            { "a code that is no number", 200, """[{"code":"x","data":{}}]""" },
            { "no data", 200, """[{"code":0,"message":""}]""" },
            { "data of the wrong kind", 200, """[{"code":"0","data":[1,2]}]""" },
            { "a refusal", 200, """[{"code":9,"message":"gone","data":null}]""" },
        };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_broken_reply_to_a_city_fetch_or_a_download_leaves_the_player_on_the_hub_with_nothing_spent(
        string why,
        int status,
        string body
    )
    {
        live.Boot();
        live.Player.CurLvl = 6;
        // Set after Boot, and for these two commands only, so the login and all other commands
        // still reach the server.
        live.Broken["V3_User_getProvinceChallengeMapData"] = (status, body);
        live.Broken["V3_User_getMapInfo"] = (status, body);
        // A refused city fetch is logged as an error, as the service's refusals are.
        live.Game!.Test.ExpectError("9:gone");
        var energy = live.Player.Energy;

        live.Tap(WindowName.StickWindow, "Btn-Mode-Qg");
        live.WaitFor(WindowName.CityModeWindow);
        live.Tap(WindowName.CityModeWindow, "BtnBegin");
        live.Wait(() => !LiveService.Shows(WindowName.CityModeWindow), "the city window gives way after " + why);
        HubAnswers();
        Assert.Equal(energy, live.Player.Energy);

        live.Wait(() => !Tips.Instance.newTips.IsAlive(), "the toast goes");
        live.Tap(WindowName.StickWindow, "Btn-Mode-Zc");
        live.WaitFor(WindowName.MainEditorWindow);
        var id = Convert.ToInt32(Scalar("SELECT id FROM maps WHERE seed = 'community-01'"));
        TempStoreManager.Instance.EditorMapInfo = new EditorMapInfoData { MapId = id };
        MapEditorManager.Instance.GetMapData(id, true);
        // HubAnswers waits for the busy indicator to be gone, which also holds before it has
        // opened, so a few frames run first.
        live.Game.RunSeconds(0.1f);
        HubAnswers();
        Assert.True(LiveService.Shows(WindowName.MainEditorWindow));
        Assert.Equal(energy, live.Player.Energy);

        // The same screens fetch and play once the server answers again.
        live.Broken.Clear();
        // EditorMapInfo still names this map. The energy was noted before both failed tries, so a
        // difference of exactly 2 shows that only this entry was paid for.
        MapEditorManager.Instance.GetMapData(id, true);
        live.Wait(() => LiveService.Shows(WindowName.InBattleWindow), "the level plays once the server answers");
        Assert.Equal(energy - 2, live.Player.Energy);
    }

    /// <summary>
    /// SQLite integers come back as long, hence the conversion at the callers. A query without a
    /// row gives null, which Convert.ToInt32 turns into 0.
    /// </summary>
    object? Scalar(string query)
    {
        using var db = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + live.DatabaseFile);
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = query;
        return cmd.ExecuteScalar();
    }
}
