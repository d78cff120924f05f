using System.Globalization;
using System.Text.Json;

namespace Skidlight.Game;

/// <summary>The reply of a level download: the command, its code as text, the uploaded level text and the message.</summary>
public sealed class MapDataJson
{
    /// <summary>The command answered.</summary>
    public string cmd = "";

    /// <summary>"0" when the level came.</summary>
    public string code = "";

    /// <summary>The uploaded level text.</summary>
    public string data = "";

    /// <summary>The server's message.</summary>
    public string message = "";

    /// <summary>Whether the server sent the level.</summary>
    public bool IsSuccess => code == "0";

    /// <summary>The record of a read reply; a payload that is not text leaves the level text empty, which decodes to nothing.</summary>
    public static MapDataJson Read(string cmd, ServerReply reply) =>
        new()
        {
            cmd = cmd,
            code = reply.Code.ToString(CultureInfo.InvariantCulture),
            data = reply.Data.ValueKind == JsonValueKind.String ? reply.Data.GetString() ?? "" : "",
            message = reply.Message,
        };
}
