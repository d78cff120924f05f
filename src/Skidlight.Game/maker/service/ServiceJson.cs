using System.Globalization;
using System.Text.Json;

namespace Skidlight.Game;

/// <summary>Reads the fields of the service's replies, which write their numbers as numbers or as decimal text.</summary>
public static class ServiceJson
{
    /// <summary>A whole number of an object, or null when missing or not a whole number.</summary>
    public static int? Int(JsonElement o, string name) =>
        Field(o, name) is { } v
            ? v.ValueKind switch
            {
                JsonValueKind.Number => v.TryGetInt32(out var n) ? n : null,
                JsonValueKind.String => int.TryParse(
                    v.GetString(),
                    NumberStyles.AllowLeadingSign,
                    CultureInfo.InvariantCulture,
                    out var n
                )
                    ? n
                    : null,
                _ => null,
            }
            : null;

    /// <summary>A text of an object (a number is given as written), or null when missing.</summary>
    public static string? Text(JsonElement o, string name) =>
        Field(o, name) is { } v
            ? v.ValueKind switch
            {
                JsonValueKind.String => v.GetString(),
                JsonValueKind.Number => v.GetRawText(),
                _ => null,
            }
            : null;

    /// <summary>A flag written as true or false, or as the text "true"; false otherwise.</summary>
    public static bool Flag(JsonElement o, string name) =>
        Field(o, name) is { } v
        && (v.ValueKind == JsonValueKind.True || (v.ValueKind == JsonValueKind.String && v.GetString() == "true"));

    /// <summary>The elements of an array that are objects; nothing when it is not an array.</summary>
    public static IEnumerable<JsonElement> Rows(JsonElement array) =>
        array.ValueKind == JsonValueKind.Array
            ? array.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.Object)
            : [];

    static JsonElement? Field(JsonElement o, string name) =>
        o.ValueKind == JsonValueKind.Object && o.TryGetProperty(name, out var v) ? v : null;
}
