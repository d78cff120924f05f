/*
 * Sends the commands for player-made levels to the game server and turns the replies into tips,
 * windows and broadcasts. Requests pass through Send, and those built around a level number mostly
 * share Command, which checks the login first. Results come back later: level rows through Notify,
 * the ranking through its own broadcast, and a downloaded level through Enter. GetMapDataString
 * and GetPrefabMapDataByMapData are inverse steps and must keep the same options and pass phrase.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the user-level service client: the commands that the community screens call, on the wire as the service speaks.</summary>
public sealed class MapEditorManager : SceneSingleton<MapEditorManager>
{
    const string NeedLogin = "需要登录获取openId";

    /// <summary>
    /// System.Text.Json ignores public fields by default. Writing and reading share these options,
    /// so a field that is written is also read back.
    /// </summary>
    static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    /// <summary>
    /// GetMapDataList looks its command up here; a map type without an entry would be sent with an
    /// empty command.
    /// </summary>
    static readonly Dictionary<MapType, string> ListCommands = new()
    {
        [MapType.Recommend] = "V3_User_recommendList",
        [MapType.Hard] = "V3_User_hardList",
        [MapType.New] = "V3_User_newerList",
        [MapType.Random] = "V3_User_rangeList",
        [MapType.Hot] = "V3_User_diggList",
        [MapType.My] = "V3_User_myList",
        [MapType.Level1] = "V3_User_level1List",
        [MapType.Level2] = "V3_User_level2List",
        [MapType.Level3] = "V3_User_level3List",
    };

    /// <summary>Does nothing.</summary>
    public void Init() { }

    /// <summary>The uploaded level text of a record, without its picture.</summary>
    public string GetMapDataString(PrefabMapData mapData)
    {
        // The picture is taken out only while the record is serialised and then put back, because
        // UploadMapdata sends it separately and the caller still needs it.
        var picture = mapData.mapTex;
        mapData.mapTex = [];
        var json = JsonSerializer.Serialize(mapData, Fields);
        mapData.mapTex = picture;
        return GameTools.AESEncrypt(json, App.Store.Get<DeploymentSettings>().LevelPassPhrase);
    }

    /// <summary>The record of an uploaded level text.</summary>
    public PrefabMapData? GetPrefabMapDataByMapData(string text) =>
        JsonSerializer.Deserialize<PrefabMapData>(
            GameTools.AESDecrypt(text, App.Store.Get<DeploymentSettings>().LevelPassPhrase),
            Fields
        );

    /// <summary>Publishes a draft.</summary>
    public void UploadMapdata(PrefabMapData mapData, int localMapId)
    {
        // The login is checked before the waiting window opens, so a refused call leaves no window
        // behind.
        if (!LoggedIn())
            return;
        WindowManager.Instance.OpenWindow(WindowName.WaitingWindow, L.G(1069));
        // The level text and the picture travel as separate values; a record without a picture
        // sends the prefix with nothing after it.
        var form = ServerRequest
            .GameForm("V3_User_createMap")
            .Add("map_data", GetMapDataString(mapData))
            .Add("copy_id", mapData.copyId.ToString(CultureInfo.InvariantCulture))
            .Add("map_base64", "data:image/jpeg;base64," + Convert.ToBase64String(mapData.mapTex ?? []));
        Send(
            form,
            reply =>
            {
                // These steps run for a refused upload as well: both windows close and test play
                // ends, which returns the player to editing with the draft still stored.
                var windows = WindowManager.Instance;
                windows.CloseWindow(WindowName.WaitingWindow, false);
                windows.CloseWindow(WindowName.EditorFinishWindow, false);
                BattleCreatorManager.Instance.PlayGame(false);
                if (!reply.IsSuccess)
                {
                    Tips.Instance.ShowFloatTips(L.G(1061));
                    return;
                }
                // The draft is dropped only once the server has accepted the level, so a refused
                // upload can be tried again.
                RemoveLocalMap(localMapId);
                Tips.Instance.ShowFloatTips(L.G(1060));
                BattleCreatorManager.Instance.Release();
                windows.CloseWindow(WindowName.EditorConfirmWindow, false);
                windows.OpenWindow(WindowName.StickWindow, false);
                // Opened after the draft was removed, because the hub builds its rows from the
                // drafts that remain.
                windows.OpenWindow(WindowName.MainEditorWindow);
                BattleResManager.Instance.EndLvl();
            },
            true
        );
    }

    /// <summary>Likes a level.</summary>
    public void DiggMap(int mapId) =>
        Command(
            "V3_User_diggMap",
            mapId,
            r => Tips.Instance.ShowFloatTips(L.G(r.IsSuccess ? 1064 : 1063)),
            ("status", "1")
        );

    /// <summary>Gives a level a flower, when the player has one.</summary>
    public void FlowerMap(int mapId)
    {
        // Without a player or a flower, only the tip is shown and no request goes out.
        if (PlayerCtr.Instance.CurPlayer is not { } player || player.GetFlowerCount() < 1)
        {
            Tips.Instance.ShowFloatTips(L.G(1067));
            return;
        }
        Command("V3_User_flowerMap", mapId, r =>
        {
            // The flower is spent only when the server accepts it, so a refused request costs
            // nothing.
            if (r.IsSuccess)
                player.UseFlower();
            Tips.Instance.ShowFloatTips(L.G(r.IsSuccess ? 1068 : 1065));
        });
    }

    /// <summary>Reports a play's outcome.</summary>
    public void ChallengeMap(int mapId, bool isWin) =>
        Command("V3_User_challengeMap", mapId, _ => { }, ("status", isWin ? "1" : "-1"));

    /// <summary>Counts a template use.</summary>
    public void UseModelMap(int mapId) => Command("V3_User_learningMap", mapId, _ => { });

    /// <summary>Deletes one of the player's uploaded levels and lists them again.</summary>
    public void RemoveNetMap(int mapId) => Command("V3_User_deleteMap", mapId, r =>
        {
            // The list is requested again only after a successful deletion, so that the rows match
            // the server.
            if (r.IsSuccess)
                GetMapDataList(MapType.My);
        });

    /// <summary>Deletes a draft and lists the player's levels again.</summary>
    public void RemoveLocalMap(int mapId)
    {
        // Remove returns true only if the draft existed, so an unknown id or a missing player
        // causes no request.
        if (PlayerCtr.Instance.CurPlayer?.CurPrefabMapDatas.Remove(mapId) == true)
            GetMapDataList(MapType.My);
    }

    /// <summary>Fetches a list; its rows arrive as notice 803.</summary>
    public void GetMapDataList(MapType mapType)
    {
        // This relies on the numeric order of MapType: lists from Hot upwards need a login, lower
        // ones can be fetched without it. A new member's value therefore decides which side it
        // falls on.
        if (mapType >= MapType.Hot && !LoggedIn())
            return;
        // The form is built by hand because some lists work without a login; a null or empty open
        // id is then sent as "1".
        var form = new WebForm()
            .Add("cmd", ListCommands.GetValueOrDefault(mapType, ""))
            .Add("game_id", GlobalConfig.gameId)
            .Add("open_id", AccountManager.Instance.CurOpenId is { Length: > 0 } id ? id : "1");
        Send(form, reply =>
        {
            // A refused or unexpected reply ends silently: no broadcast goes out, so listeners
            // must not count on an answer.
            if (reply.IsSuccess && reply.Data.ValueKind == JsonValueKind.Array)
                Notify([.. reply.Data.EnumerateArray().Select(e => Row(e, true))]);
        });
    }

    /// <summary>Looks a level up by its number; it arrives as a one-row notice 803.</summary>
    public void GetSearchMapData(int mapId) => Command("V3_User_searchMap", mapId, reply =>
        {
            // A refused request is silent, whereas an accepted one without a level object shows a
            // tip that nothing was delivered.
            if (!reply.IsSuccess)
                return;
            if (reply.Data.ValueKind != JsonValueKind.Object)
                Tips.Instance.ShowFloatTips(L.G(1066));
            else
                Notify([Row(reply.Data, false)]);
        });

    /// <summary>Fetches the creator ranking; it arrives as notice 804.</summary>
    public void GetEditorRank()
    {
        if (!LoggedIn())
            return;
        WindowManager.Instance.OpenWindow(WindowName.WaitingWindow, L.G(1070));
        Send(
            ServerRequest.GameForm("V3_User_mediaList"),
            reply =>
            {
                if (!reply.IsSuccess || reply.Data.ValueKind != JsonValueKind.Object)
                {
                    WindowManager.Instance.CloseWindow(WindowName.WaitingWindow, false);
                    return;
                }
                // Both rankings go out in one broadcast, likes first and plays second; listeners
                // receive them by position, so the order must stay.
                EventCenter.Broadcast(
                    GameEventType.LOAD_MAP_RANK_FINISH,
                    [typeof(MainEditorWindow)],
                    Ranks(reply.Data, "digg_list"),
                    Ranks(reply.Data, "challenge_list")
                );
            },
            true
        );
    }

    /// <summary>Downloads a level, then plays it or opens a copy in the level maker.</summary>
    public void GetMapData(int mapId, bool isPlay)
    {
        if (!LoggedIn())
            return;
        // The window opened here stays up through the request; on success it is Enter that closes
        // it.
        WindowManager.Instance.OpenWindow(WindowName.WaitingWindow, L.G(1053));
        Send(
            ServerRequest.GameForm("V3_User_getMapInfo").Add("map_id", Text(mapId)),
            reply =>
            {
                // The level must arrive as a JSON string holding the encrypted text; anything else
                // closes the waiting window and shows the failure tip.
                if (!reply.IsSuccess || reply.Data.ValueKind != JsonValueKind.String)
                {
                    WindowManager.Instance.CloseWindow(WindowName.WaitingWindow, false);
                    Tips.Instance.ShowFloatTips(L.G(1062));
                    return;
                }
                StartTask(Enter(mapId, isPlay, GetPrefabMapDataByMapData(reply.Data.GetString()!)!));
            },
            true
        );
    }

    IEnumerator Enter(int mapId, bool isPlay, PrefabMapData record)
    {
        // The waiting window covers this second, the entry itself and another half second, and
        // closes only at the end.
        yield return Wait.Seconds(1);
        if (isPlay)
        {
            TempStoreManager.Instance.EditorMapId = mapId;
            var info = TempStoreManager.Instance.EditorMapInfo;
            // Energy depends on popularity: 5 likes or 20 plays cost 4, while 4 likes with 19
            // plays cost 2, as does missing info. The counts come from TempStoreManager and not
            // from the downloaded record, so they must be stored there beforehand.
            var cost = info is { DiggCount: > 4 } or { ChallengeCount: >= 20 } ? 4 : 2;
            PlayerCtr.Instance.CurPlayer?.ConsumeRes((int)ResourcesType.Energy, cost, false);
            Util.EnterGameByEdit(record, true);
        }
        else
        {
            // Marks the copy with the level it came from; UploadMapdata sends this number as
            // copy_id.
            record.copyId = mapId;
            Util.EnterEditLel(record);
        }
        yield return Wait.Seconds(0.5f);
        WindowManager.Instance.CloseWindow(WindowName.WaitingWindow, false);
    }

    /// <summary>
    /// Sends a command about one level, with extra pairs added to the form. When the player is
    /// logged out, nothing is sent and the use callback never runs.
    /// </summary>
    void Command(string cmd, int mapId, Action<ServerReply> use, params (string Key, string Value)[] extra)
    {
        if (!LoggedIn())
            return;
        var form = ServerRequest.GameForm(cmd).Add("map_id", Text(mapId));
        foreach (var (key, value) in extra)
            form.Add(key, value);
        Send(form, use);
    }

    /// <summary>
    /// Callers that opened the waiting window pass busy as true, so the last callback closes it;
    /// for other callers that callback does nothing.
    /// </summary>
    void Send(WebForm form, Action<ServerReply> use, bool busy = false) =>
        ServerRequest.Send(this, ServerRequest.GamePath, form, use, _ =>
        {
            if (busy)
                WindowManager.Instance.CloseWindow(WindowName.WaitingWindow, false);
        });

    /// <summary>
    /// A failed check only writes a log line, so the player sees no message from here and the
    /// caller simply stops.
    /// </summary>
    bool LoggedIn()
    {
        if (AccountManager.Instance.LoginSuccess)
            return true;
        App.Log.Info(NeedLogin);
        return false;
    }

    /// <summary>
    /// Lists and single search results use the same event and the same list type, so listeners need
    /// only one handler.
    /// </summary>
    static void Notify(List<EditorMapInfoData> rows) =>
        EventCenter.Broadcast(GameEventType.LOAD_MAP_FINISH, [typeof(MainEditorWindow)], rows);

    /// <summary>
    /// Missing values become 0 or null instead of failing the row. withUses is false for search
    /// results, whose UseTimes is then 0. The casts to MapType and MapStatus don't check that the
    /// number is a declared member.
    /// </summary>
    static EditorMapInfoData Row(JsonElement e, bool withUses) =>
        new()
        {
            MapId = Int(e, "_id"),
            AuthorOpenId = Str(e, "author_open_id"),
            AuthorNickname = Str(e, "author_nickname"),
            DiggCount = Int(e, "digg_count"),
            FlowerCount = Int(e, "flower_count"),
            ChallengeCount = Int(e, "challenge_count"),
            ChallengeSuccessCount = Int(e, "challenge_success_count"),
            UseTimes = withUses ? Int(e, "learning_count") : 0,
            MapType = (MapType)Int(e, "type"),
            MapStatus = (MapStatus)Int(e, "status"),
            MapUrl = Str(e, "url"),
        };

    static List<EditorRankData> Ranks(JsonElement data, string name)
    {
        // Unlike the values read through Int and Str, the named ranking and its inner list must
        // exist, because GetProperty throws when they don't.
        var list = data.GetProperty(name);
        var mine = Int(list, "rank");
        // Rank comes from the server's order, so the first row gets 1 and the third 3. The
        // player's own rank is one value for the whole ranking and is repeated on each row.
        return
        [
            .. list.GetProperty("list")
                .EnumerateArray()
                .Select(
                    (e, i) =>
                        new EditorRankData
                        {
                            Nickname = Str(e, "nickname"),
                            Avatar = Str(e, "avatar"),
                            Level = Int(e, "level"),
                            DiggCount = Int(e, "digg_count"),
                            ChallengeCount = Int(e, "challenge_count"),
                            Rank = i + 1,
                            MyRank = mine,
                        }
                ),
        ];
    }

    /// <summary>
    /// Accepts a number or its text: 12 and "12" both give 12. A missing property, a JSON null or
    /// text such as "abc" gives 0, so callers can't tell these from a real zero.
    /// </summary>
    static int Int(JsonElement e, string name) =>
        !e.TryGetProperty(name, out var v) ? 0
        : v.ValueKind == JsonValueKind.Number ? v.GetInt32()
        : int.TryParse(v.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n
        : 0;

    /// <summary>
    /// Anything but a JSON string gives null, even a number, so an absent name and one of the wrong
    /// kind look the same.
    /// </summary>
    static string? Str(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
