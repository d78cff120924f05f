namespace Skidlight.Game;

/// <summary>The reply of a city-level fetch: the command, its code and the city level.</summary>
public sealed class CityModeDataJson
{
    /// <summary>The command answered.</summary>
    public string cmd = "";

    /// <summary>0 when a level came.</summary>
    public int code;

    /// <summary>The city level; null when the payload holds none.</summary>
    public CityMapDataJson? data;

    /// <summary>The record of a read reply.</summary>
    public static CityModeDataJson Read(string cmd, ServerReply reply) =>
        new()
        {
            cmd = cmd,
            code = reply.Code,
            data = CityMapDataJson.Read(reply.Data),
        };
}
