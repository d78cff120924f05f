using System.Globalization;
using System.Text.Json;

namespace Skidlight.Game;

/// <summary>A game-server reply that could be read: its result code, message and payload.</summary>
public sealed class ServerReply
{
    ServerReply(int code, string message, JsonElement data)
    {
        Code = code;
        Message = message;
        Data = data;
    }

    /// <summary>The result code; 0 means success.</summary>
    public int Code { get; }

    /// <summary>The server's message, empty when it sent none.</summary>
    public string Message { get; }

    /// <summary>The command's payload; undefined when the reply had none.</summary>
    public JsonElement Data { get; }

    /// <summary>Whether the server accepted the command.</summary>
    public bool IsSuccess => Code == 0;

    /// <summary>The refusal as the game logs it: code, colon, message.</summary>
    public string Refusal => Code.ToString(CultureInfo.InvariantCulture) + ":" + Message;

    /// <summary>A whole number of the payload object, written as a number or as decimal text; null when missing or not whole.</summary>
    public int? DataInt(string name) =>
        Data.ValueKind == JsonValueKind.Object && Data.TryGetProperty(name, out var v) ? ReadInt(v) : null;

    /// <summary>A text of the payload object, a number given as written (an id may come either way); null when missing.</summary>
    public string? DataText(string name) => ServiceJson.Text(Data, name);

    /// <summary>Reads a reply text; null when it is not of the shape, so that the caller takes the failure road.</summary>
    public static ServerReply? Parse(string text, ServerReplyShape shape)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
        using (document)
        {
            var root = document.RootElement;
            if (shape == ServerReplyShape.FirstOfArray)
            {
                if (root.ValueKind != JsonValueKind.Array || root.GetArrayLength() == 0)
                    return null;
                root = root[0];
            }
            if (root.ValueKind != JsonValueKind.Object)
                return null;
            if (!root.TryGetProperty("code", out var codeElement) || ReadInt(codeElement) is not { } code)
                return null;
            var message =
                !root.TryGetProperty("message", out var m) ? ""
                : m.ValueKind == JsonValueKind.String ? m.GetString() ?? ""
                : m.GetRawText();
            // The payload outlives the document, so it is copied out of it.
            var data = root.TryGetProperty("data", out var d) ? d.Clone() : default;
            return new ServerReply(code, message, data);
        }
    }

    static int? ReadInt(JsonElement value) =>
        value.ValueKind switch
        {
            JsonValueKind.Number => value.TryGetInt32(out var n) ? n : null,
            // Some replies carry their numbers as text, the cloud save's code among them.
            JsonValueKind.String => int.TryParse(
                value.GetString(),
                NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture,
                out var n
            )
                ? n
                : null,
            _ => null,
        };
}
