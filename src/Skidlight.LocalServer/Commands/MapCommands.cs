using System.Text.Json.Nodes;

namespace Skidlight.LocalServer;

/// <summary>The user-level service: publishing, the lists, search, download, and what players give a level.</summary>
public static class MapCommands
{
    /// <summary>The longest level text accepted, in characters; a full 30 by 30 map stays well below it.</summary>
    public const int LevelTextLimit = 1024 * 1024;

    /// <summary>The longest thumbnail field accepted, in characters.</summary>
    public const int PictureLimit = 2 * 1024 * 1024;

    /// <summary>How many rows a list gives at most.</summary>
    public const int ListRows = 50;

    /// <summary>How many levels the random list draws.</summary>
    public const int RandomRows = 20;

    const string PicturePrefix = "data:image/jpeg;base64,";

    // Community levels only: templates have their own lists and city levels are played through city mode.
    const string Listed = "m.type = 0 AND m.city_index IS NULL";

    // Each list its own order; the latest level breaks every tie, so the order is stable between fetches.
    // Templates keep the order in which they were made, from the simplest of a tier up.
    static readonly (string Cmd, string Where, string Order, int Rows)[] Lists =
    [
        (
            "V3_User_recommendList",
            Listed,
            "m.digg_count + m.flower_count DESC, m.challenge_success_count DESC",
            ListRows
        ),
        ("V3_User_diggList", Listed, "m.digg_count DESC", ListRows),
        ("V3_User_newerList", Listed, "m.created_at DESC", ListRows),
        // The lowest share of won plays first; a level nobody has played counts as won half the time.
        (
            "V3_User_hardList",
            Listed,
            "(m.challenge_success_count + 1.0) / (m.challenge_count + 2), m.challenge_count DESC",
            ListRows
        ),
        ("V3_User_rangeList", Listed, "random()", RandomRows),
        ("V3_User_myList", "m.author_open_id = $id", "m.id DESC", ListRows),
        ("V3_User_level1List", $"m.type = {MapRows.FirstTemplateTier}", "m.id", ListRows),
        ("V3_User_level2List", $"m.type = {MapRows.FirstTemplateTier + 1}", "m.id", ListRows),
        ("V3_User_level3List", $"m.type = {MapRows.FirstTemplateTier + 2}", "m.id", ListRows),
    ];

    // The first four lists are fetched before a login too, with the open id "1".
    static readonly HashSet<string> OpenLists =
    [
        "V3_User_recommendList",
        "V3_User_newerList",
        "V3_User_hardList",
        "V3_User_rangeList",
    ];

    /// <summary>Registers every command of the service except city mode's.</summary>
    public static void Register(CommandTable commands)
    {
        foreach (var list in Lists)
            commands.Add(list.Cmd, c => List(c, list));
        commands
            .Add("V3_User_createMap", Create)
            .Add("V3_User_searchMap", Search)
            .Add("V3_User_getMapInfo", GetMapInfo)
            .Add("V3_User_diggMap", Digg)
            .Add("V3_User_flowerMap", Flower)
            .Add("V3_User_challengeMap", Challenge)
            .Add("V3_User_learningMap", Learning)
            .Add("V3_User_deleteMap", Delete);
    }

    static JsonArray List(CommandContext c, (string Cmd, string Where, string Order, int Rows) list)
    {
        var id = OpenLists.Contains(list.Cmd) ? c.Form.Text("open_id", allowEmpty: true) : c.Account();
        var rows = new JsonArray();
        var ties = list.Order == "random()" ? "" : ", m.id DESC";
        c.Db.Each(
            $"SELECT {MapRows.Columns} FROM {MapRows.From} WHERE {list.Where} ORDER BY {list.Order}{ties} LIMIT $rows",
            r => rows.Add(MapRows.Read(r, c.Origin)),
            ("$id", id),
            ("$rows", list.Rows)
        );
        return rows;
    }

    // Published levels are approved at once: there is nobody here to review them. A publish whose reply was
    // lost is sent again as it was, and the level cipher gives one draft one text, so the author's stored level
    // of the same text and copy is that publish, answered again rather than listed twice. The form carries
    // nothing else that could tell a retry from a second publish of the same level, which would be a copy anyway.
    static JsonNode Create(CommandContext c)
    {
        var id = c.Account();
        var text = c.Form.Text("map_data", LevelTextLimit);
        var copyId = c.Form.Number("copy_id", 0, int.MaxValue);
        var picture = Jpeg(c.Form.Text("map_base64", PictureLimit));
        // The text is the level cipher's Base64; the server cannot read it, but it keeps only what could be one.
        if (!IsBase64(text))
            throw new Refusal(ReplyCode.BadField, "map_data is not a level text");
        var mapId = 0;
        c.Db.InTransaction(() =>
            mapId = Convert.ToInt32(
                c.Db.Scalar(
                    "SELECT id FROM maps WHERE author_open_id = $id AND data = $data AND copy_id = $copy",
                    ("$id", id),
                    ("$data", text),
                    ("$copy", copyId)
                )
                    ?? c.Db.Scalar(
                        """
                        INSERT INTO maps (type, author_open_id, author_nickname, data, picture, picture_type, copy_id, status, created_at)
                        VALUES ($type, $id, '', $data, $picture, 'image/jpeg', $copy, $status, $at)
                        RETURNING id
                        """,
                        ("$type", MapRows.Community),
                        ("$id", id),
                        ("$data", text),
                        ("$picture", picture),
                        ("$copy", copyId),
                        ("$status", MapRows.Approved),
                        ("$at", DateTimeOffset.UtcNow.ToUnixTimeMilliseconds())
                    )
            )
        );
        return new JsonObject { ["_id"] = mapId, ["url"] = MapRows.PictureAddress(c.Origin, mapId) };
    }

    // A level that is not there is the JSON null, which the game reads as "nothing found".
    static JsonNode? Search(CommandContext c)
    {
        c.Account();
        var mapId = c.Form.Number("map_id");
        return c.Db.Row(
            $"SELECT {MapRows.Columns} FROM {MapRows.From} WHERE m.id = $map AND m.city_index IS NULL",
            r => MapRows.Read(r, c.Origin),
            ("$map", mapId)
        );
    }

    static JsonNode GetMapInfo(CommandContext c)
    {
        c.Account();
        var mapId = MapRows.MapId(c);
        return JsonValue.Create((string)c.Db.Scalar("SELECT data FROM maps WHERE id = $map", ("$map", mapId))!);
    }

    // One like per account and level: the key makes the check and the record one step.
    static JsonNode Digg(CommandContext c)
    {
        var id = c.Account();
        var mapId = MapRows.MapId(c);
        c.Form.Number("status", 1, 1);
        var liked = false;
        c.Db.InTransaction(() =>
        {
            liked =
                c.Db.Execute(
                    "INSERT INTO likes (open_id, map_id) VALUES ($id, $map) ON CONFLICT DO NOTHING",
                    ("$id", id),
                    ("$map", mapId)
                ) == 1;
            if (liked)
                c.Db.Execute("UPDATE maps SET digg_count = digg_count + 1 WHERE id = $map", ("$map", mapId));
        });
        return liked ? Envelope.Empty : throw new Refusal(ReplyCode.AlreadyLiked, "already liked");
    }

    // Flowers are the player's own to spend, counted by the game; the server only adds them up.
    static JsonNode Flower(CommandContext c)
    {
        c.Account();
        var mapId = MapRows.MapId(c);
        c.Db.Execute("UPDATE maps SET flower_count = flower_count + 1 WHERE id = $map", ("$map", mapId));
        return Envelope.Empty;
    }

    static JsonNode Challenge(CommandContext c)
    {
        c.Account();
        var mapId = MapRows.MapId(c);
        var won = Outcome(c);
        c.Db.Execute(
            """
            UPDATE maps SET challenge_count = challenge_count + 1,
                challenge_success_count = challenge_success_count + $won
            WHERE id = $map
            """,
            ("$map", mapId),
            ("$won", won ? 1 : 0)
        );
        return Envelope.Empty;
    }

    static JsonNode Learning(CommandContext c)
    {
        c.Account();
        var mapId = MapRows.MapId(c);
        c.Db.Execute("UPDATE maps SET learning_count = learning_count + 1 WHERE id = $map", ("$map", mapId));
        return Envelope.Empty;
    }

    // Only the author may take a level down; our own levels have no author and stay.
    static JsonNode Delete(CommandContext c)
    {
        var id = c.Account();
        var mapId = MapRows.MapId(c);
        var deleted = c.Db.Execute(
            "DELETE FROM maps WHERE id = $map AND author_open_id = $id",
            ("$map", mapId),
            ("$id", id)
        );
        return deleted == 1 ? Envelope.Empty : throw new Refusal(ReplyCode.NotAuthor, "not the author");
    }

    /// <summary>The "status" field of a reported play: 1 won, -1 lost.</summary>
    public static bool Outcome(CommandContext c) =>
        c.Form.Number("status", -1, 1) switch
        {
            1 => true,
            -1 => false,
            _ => throw new Refusal(ReplyCode.BadField, "status is neither 1 nor -1"),
        };

    static byte[] Jpeg(string field)
    {
        if (!field.StartsWith(PicturePrefix, StringComparison.Ordinal))
            throw new Refusal(ReplyCode.BadField, "map_base64 is not a JPEG data address");
        var bytes = new byte[field.Length];
        if (
            !Convert.TryFromBase64String(field[PicturePrefix.Length..], bytes, out var length)
            || length < 3
            || bytes[0] != 0xFF
            || bytes[1] != 0xD8
            || bytes[2] != 0xFF
        )
            throw new Refusal(ReplyCode.BadField, "map_base64 holds no JPEG picture");
        return bytes[..length];
    }

    static bool IsBase64(string text) => Convert.TryFromBase64String(text, new byte[text.Length], out var n) && n > 0;
}
