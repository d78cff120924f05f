using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Skidlight.LocalServer;

/// <summary>Writes replies in the two shapes the game reads: a one-element array for commands, an object for the privilege lookup.</summary>
public static class Envelope
{
    const string JsonType = "application/json; charset=utf-8";

    // The replies are read by the game only, never embedded in a page, so HTML escaping would only
    // bloat the Base64 of a save ('+' and '/' are common in it).
    static readonly JsonSerializerOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The payload of a command that has nothing to return.</summary>
    public static JsonObject Empty => [];

    /// <summary>The body of a reply: code, message and data (null stays the JSON null), led by the command name when there is one.</summary>
    public static JsonObject Body(string? cmd, int code, string message, JsonNode? data)
    {
        var body = new JsonObject();
        if (cmd is not null)
            body["cmd"] = cmd;
        body["code"] = code;
        body["message"] = message;
        body["data"] = data;
        return body;
    }

    /// <summary>The reply text of a command: exactly the brackets around one object, as the game cuts them off by position.</summary>
    public static string AsArray(JsonObject body) => new JsonArray(body).ToJsonString(Options);

    /// <summary>The reply text of the privilege lookup: the object alone.</summary>
    public static string AsObject(JsonObject body) => body.ToJsonString(Options);

    /// <summary>Sends a reply text. Refusals are replies too, with status 200, since the game reads any error status as a lost connection.</summary>
    public static Task Send(HttpContext http, string text)
    {
        http.Response.StatusCode = StatusCodes.Status200OK;
        http.Response.ContentType = JsonType;
        return http.Response.WriteAsync(text, http.RequestAborted);
    }
}
