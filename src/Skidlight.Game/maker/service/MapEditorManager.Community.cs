using System.Text.Json;
using Skidlight.Engine;

namespace Skidlight.Game;

// The community's commands: lists, search, the creator ranking, likes, flowers, plays, template uses and deletion.
public sealed partial class MapEditorManager
{
    static readonly Type[] Hub = [typeof(MainEditorWindow)];

    /// <summary>The list command of each kind; the kinds from <see cref="MapType.Hot"/> on need a login.</summary>
    static string ListCommand(MapType mapType) =>
        mapType switch
        {
            MapType.Recommend => "V3_User_recommendList",
            MapType.Hard => "V3_User_hardList",
            MapType.New => "V3_User_newerList",
            MapType.Random => "V3_User_rangeList",
            MapType.Hot => "V3_User_diggList",
            MapType.My => "V3_User_myList",
            MapType.Level1 => "V3_User_level1List",
            MapType.Level2 => "V3_User_level2List",
            MapType.Level3 => "V3_User_level3List",
            _ => "",
        };

    /// <summary>Fetches a list of levels and hands it to the community hub (notice 803), also when it is empty.</summary>
    public void GetMapDataList(MapType mapType)
    {
        if (mapType >= MapType.Hot && !LoggedIn())
            return;
        var cmd = ListCommand(mapType);
        var openId = Account.CurOpenId.Length == 0 ? "1" : Account.CurOpenId;
        var form = new WebForm().Add("cmd", cmd).Add("game_id", GlobalConfig.gameId).Add("open_id", openId);
        App.Log.Info("参数：" + cmd);
        App.Log.Info("参数：" + Invariant.Text(GlobalConfig.gameId));
        Send(form, reply =>
        {
            if (!reply.IsSuccess)
            {
                Refused(reply);
                return;
            }
            // A list is an array, or nothing for an empty one; a reply of another shape is not read as an
            // empty list, which would wipe the shown rows and say there are none.
            if (reply.Data.ValueKind is not (JsonValueKind.Array or JsonValueKind.Null or JsonValueKind.Undefined))
            {
                App.Log.Warning($"The list of {cmd} came as {reply.Data.ValueKind}; the shown one stays.");
                return;
            }
            var list = ServiceJson.Rows(reply.Data).Select(e => Row(e, true)).ToList();
            EventCenter.Broadcast(GameEventType.LOAD_MAP_FINISH, Hub, list);
        });
    }

    /// <summary>Looks a level up by its id: one row for the hub, or toast 1066 when there is none.</summary>
    public void GetSearchMapData(int mapId)
    {
        if (!LoggedIn())
            return;
        Send(Form("V3_User_searchMap").Add("map_id", mapId), reply =>
        {
            if (!reply.IsSuccess)
                Refused(reply);
            else if (reply.Data.ValueKind != JsonValueKind.Object)
                Toast(TextIds.ServiceNotFound);
            else
                EventCenter.Broadcast(
                    GameEventType.LOAD_MAP_FINISH,
                    Hub,
                    new List<EditorMapInfoData> { Row(reply.Data, false) }
                );
        });
    }

    static EditorMapInfoData Row(JsonElement e, bool withUses) =>
        new()
        {
            MapId = ServiceJson.Int(e, "_id") ?? 0,
            AuthorOpenId = ServiceJson.Text(e, "author_open_id") ?? "",
            AuthorNickname = ServiceJson.Text(e, "author_nickname") ?? "",
            DiggCount = ServiceJson.Int(e, "digg_count") ?? 0,
            FlowerCount = ServiceJson.Int(e, "flower_count") ?? 0,
            ChallengeCount = ServiceJson.Int(e, "challenge_count") ?? 0,
            ChallengeSuccessCount = ServiceJson.Int(e, "challenge_success_count") ?? 0,
            UseTimes = withUses ? ServiceJson.Int(e, "learning_count") ?? 0 : 0,
            MapType = (MapType)(ServiceJson.Int(e, "type") ?? 0),
            MapStatus = (MapStatus)(ServiceJson.Int(e, "status") ?? 0),
            MapUrl = ServiceJson.Text(e, "url") ?? "",
        };

    /// <summary>Fetches the creator ranking, likes and plays, for the hub (notice 804), which then closes the busy indicator.</summary>
    public void GetEditorRank()
    {
        if (!LoggedIn())
            return;
        OpenBusy(TextIds.ServiceLoadingRanks);
        Send(
            Form("V3_User_mediaList"),
            reply =>
            {
                if (!reply.IsSuccess || reply.Data.ValueKind != JsonValueKind.Object)
                {
                    Refused(reply);
                    CloseBusy();
                    return;
                }
                var likes = RankRows(reply.Data, "digg_list", true);
                var plays = RankRows(reply.Data, "challenge_list", false);
                EventCenter.Broadcast(GameEventType.LOAD_MAP_RANK_FINISH, Hub, likes, plays);
            },
            CloseBusy
        );
    }

    static List<EditorRankData> RankRows(JsonElement data, string name, bool likes)
    {
        var part = data.TryGetProperty(name, out var p) ? p : default;
        var own = ServiceJson.Int(part, "rank") ?? 0;
        var list = part.ValueKind == JsonValueKind.Object && part.TryGetProperty("list", out var l) ? l : default;
        return
        [
            .. ServiceJson
                .Rows(list)
                .Select(
                    (e, i) =>
                        new EditorRankData
                        {
                            Nickname = ServiceJson.Text(e, "nickname") ?? "",
                            Avatar = ServiceJson.Text(e, "avatar") ?? "",
                            Level = likes ? ServiceJson.Int(e, "level") ?? 0 : 0,
                            DiggCount = likes ? ServiceJson.Int(e, "digg_count") ?? 0 : 0,
                            ChallengeCount = likes ? 0 : ServiceJson.Int(e, "challenge_count") ?? 0,
                            Rank = i + 1,
                            MyRank = own,
                        }
                ),
        ];
    }

    /// <summary>Likes a level.</summary>
    public void DiggMap(int mapId)
    {
        if (!LoggedIn())
            return;
        Send(Form("V3_User_diggMap").Add("map_id", mapId).Add("status", 1), reply =>
            Toast(reply.IsSuccess ? TextIds.ServiceLiked : TextIds.ServiceLikeFailed)
        );
    }

    /// <summary>Gives a level one of the player's flowers; the flower is spent only when the service takes it.</summary>
    public void FlowerMap(int mapId)
    {
        // The stock is spent on the reply, so a second tap before it came would give a flower the player
        // does not have: one gift at a time.
        if (!LoggedIn() || flowerInFlight)
            return;
        if (Player is not { } player || player.GetFlowerCount() <= 0)
        {
            Toast(TextIds.ServiceNoFlower);
            return;
        }
        flowerInFlight = true;
        Send(
            Form("V3_User_flowerMap").Add("map_id", mapId),
            reply =>
            {
                flowerInFlight = false;
                if (!reply.IsSuccess)
                {
                    Refused(reply);
                    Toast(TextIds.ServiceFlowerFailed);
                    return;
                }
                player.UseFlower();
                Toast(TextIds.ServiceFlowerGiven);
            },
            () => flowerInFlight = false
        );
    }

    bool flowerInFlight;

    /// <summary>Reports a play of a community level, won or lost.</summary>
    public void ChallengeMap(int mapId, bool isWin) =>
        Report(Form("V3_User_challengeMap").Add("map_id", mapId).Add("status", isWin ? 1 : -1), "上传挑战关卡成功");

    /// <summary>Reports that a level was copied as a template.</summary>
    public void UseModelMap(int mapId) => Report(Form("V3_User_learningMap").Add("map_id", mapId), "使用模板地图成功");

    /// <summary>Deletes one of the player's published levels, then refreshes their list.</summary>
    public void RemoveNetMap(int mapId)
    {
        if (!LoggedIn())
            return;
        Send(Form("V3_User_deleteMap").Add("map_id", mapId), reply =>
        {
            if (reply.IsSuccess)
                GetMapDataList(MapType.My);
            else
                Refused(reply);
        });
    }

    /// <summary>Drops one of the player's drafts and refreshes their list; an unknown id does nothing.</summary>
    public void RemoveLocalMap(int mapId)
    {
        if (Player?.CurPrefabMapDatas.Remove(mapId) == true)
            GetMapDataList(MapType.My);
    }

    void Report(WebForm form, string success, Action? ended = null)
    {
        if (!LoggedIn())
        {
            ended?.Invoke();
            return;
        }
        Send(
            form,
            reply =>
            {
                if (reply.IsSuccess)
                    App.Log.Info(success);
                else
                    Refused(reply);
                ended?.Invoke();
            },
            ended
        );
    }
}
