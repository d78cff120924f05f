using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Skidlight.Workshop.Load;

/// <summary>One player of the probe: logs in, then sends the game's commands one after another as fast as they are answered.</summary>
/// <remarks>
/// Every save it uploads is one stage further with a text that names the stage, so that the file can later be
/// checked against the last upload the server acknowledged; a save stored past it is one whose reply was lost.
/// </remarks>
sealed class LoadClient(HttpClient http, Uri server, int number, LoadTally tally)
{
    const string GameId = "1315";

    readonly Random random = new(number);
    string openId = "";

    /// <summary>The stage of the last save upload that the server acknowledged; 0 before any.</summary>
    public int AckedStage { get; private set; }

    /// <summary>The stage of the last save upload sent, acknowledged or not.</summary>
    public int SentStage { get; private set; }

    /// <summary>Levels whose publish the server acknowledged.</summary>
    public List<int> AckedLevels { get; } = [];

    public string OpenId => openId;

    /// <summary>The save text of a stage.</summary>
    public string SaveText(int stage) =>
        Convert.ToBase64String(Encoding.UTF8.GetBytes($"player {number} at stage {stage} " + new string('x', 200)));

    /// <summary>Logs in; false when the server did not answer.</summary>
    public async Task<bool> Login()
    {
        var reply = await Send("/request", [("game_id", GameId), ("open_id", $"load-{number}"), ("platform", "2")]);
        if (reply is not { } data)
            return false;
        openId = data.GetProperty("open_id").GetString()!;
        return true;
    }

    /// <summary>Sends commands until the token is cancelled.</summary>
    public async Task Run(CancellationToken token, bool writesOnly = false)
    {
        while (!token.IsCancellationRequested)
        {
            var roll = writesOnly ? 0 : random.Next(100);
            if (roll < 30)
                await Upload();
            else if (roll < 45)
                await Command("V3_User_getStageId");
            else if (roll < 55)
                await Command("V3_User_getData");
            else if (roll < 70)
                await Command("V3_User_newerList");
            else if (roll < 75)
                await Publish();
            else if (roll < 85 && AckedLevels.Count > 0)
                await Command(
                    "V3_User_challengeMap",
                    ("map_id", AckedLevels[random.Next(AckedLevels.Count)].ToString(CultureInfo.InvariantCulture)),
                    ("status", random.Next(2) == 0 ? "1" : "-1")
                );
            else if (roll < 92)
                await Command(
                    "V3_User_updateUserInfoV2",
                    ("nickname", $"Load {number}"),
                    ("score", random.Next(100_000).ToString(CultureInfo.InvariantCulture)),
                    ("level", random.Next(100).ToString(CultureInfo.InvariantCulture))
                );
            else
                await Command("V3_User_getRanks");
        }
    }

    async Task Upload()
    {
        var stage = ++SentStage;
        if (
            await Command(
                "V3_User_setData",
                ("stage_id", stage.ToString(CultureInfo.InvariantCulture)),
                ("data", SaveText(stage)),
                ("power", "5")
            )
            is not null
        )
            AckedStage = Math.Max(AckedStage, stage);
    }

    async Task Publish()
    {
        var text = Convert.ToBase64String(Encoding.UTF8.GetBytes($"level {number} {random.Next()}"));
        var picture = "data:image/jpeg;base64," + Convert.ToBase64String([0xFF, 0xD8, 0xFF, 0xE0, 1, 2, 0xFF, 0xD9]);
        if (
            await Command("V3_User_createMap", ("map_data", text), ("copy_id", "0"), ("map_base64", picture)) is
            { } data
        )
            AckedLevels.Add(data.GetProperty("_id").GetInt32());
    }

    Task<JsonElement?> Command(string cmd, params (string, string)[] fields) =>
        Send("/req", [("cmd", cmd), ("game_id", GameId), ("open_id", openId), .. fields]);

    // The reply's "data", or null for a refusal or a failure; each request is timed and counted.
    async Task<JsonElement?> Send(string path, (string Name, string Value)[] fields)
    {
        var start = Stopwatch.GetTimestamp();
        try
        {
            using var form = new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Name, f.Value)));
            using var reply = await http.PostAsync(new Uri(server, path), form);
            var text = await reply.Content.ReadAsStringAsync();
            var element = reply.IsSuccessStatusCode ? JsonDocument.Parse(text).RootElement[0] : default;
            var ok = reply.IsSuccessStatusCode && element.GetProperty("code").GetInt32() == 0;
            tally.Add(Stopwatch.GetElapsedTime(start), ok);
            return ok ? element.GetProperty("data").Clone() : null;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or JsonException)
        {
            tally.Add(Stopwatch.GetElapsedTime(start), false);
            return null;
        }
    }
}
