using System.Text.Json;

namespace Skidlight.Game;

/// <summary>The payload of a city-level reply: the level's number in the run, its uploaded text and its listing.</summary>
public sealed class CityMapDataJson
{
    /// <summary>The city level's number.</summary>
    public int index;

    /// <summary>The uploaded level text.</summary>
    public string data = "";

    /// <summary>The level's id on the service.</summary>
    public int _id;

    /// <summary>The author's nickname.</summary>
    public string author_nickname = "";

    /// <summary>Likes.</summary>
    public int digg_count;

    /// <summary>Plays.</summary>
    public int challenge_count;

    /// <summary>Won plays.</summary>
    public int challenge_success_count;

    /// <summary>Flowers.</summary>
    public int flower_count;

    /// <summary>Reads the payload; null when "index" or "data" is missing, since then there is no level to play.</summary>
    public static CityMapDataJson? Read(JsonElement e)
    {
        if (ServiceJson.Int(e, "index") is not { } index || ServiceJson.Text(e, "data") is not { } text)
            return null;
        return new CityMapDataJson
        {
            index = index,
            data = text,
            _id = ServiceJson.Int(e, "_id") ?? 0,
            author_nickname = ServiceJson.Text(e, "author_nickname") ?? "",
            digg_count = ServiceJson.Int(e, "digg_count") ?? 0,
            challenge_count = ServiceJson.Int(e, "challenge_count") ?? 0,
            challenge_success_count = ServiceJson.Int(e, "challenge_success_count") ?? 0,
            flower_count = ServiceJson.Int(e, "flower_count") ?? 0,
        };
    }
}
