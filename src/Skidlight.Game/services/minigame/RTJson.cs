using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;
using Skidlight.Engine;

namespace Skidlight.Game.MiniGameHost;

/// <summary>Reads the host's JSON texts onto the bridge's records; text that does not fit is logged and dropped.</summary>
internal static class RTJson
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>The text read as T; false, silently, for no text and, with a warning, for text that is not a T.</summary>
    public static bool TryRead<T>(string? text, [NotNullWhen(true)] out T? record)
        where T : class
    {
        record = TryRead(text, typeof(T), out var read) ? (T)read : null;
        return record is not null;
    }

    /// <summary>The text read as the given type.</summary>
    public static bool TryRead(string? text, Type type, [NotNullWhen(true)] out object? record)
    {
        record = null;
        if (string.IsNullOrEmpty(text))
            return false;
        try
        {
            record = JsonSerializer.Deserialize(text, type, Options);
        }
        catch (JsonException e)
        {
            App.Current.Log.Warning($"The host sent text that is not a {type.Name}: {e.Message}");
        }
        return record is not null;
    }

    /// <summary>The callback id and type of an answer, when it carries both.</summary>
    public static bool TryReadAnswer(string? text, [NotNullWhen(true)] out string? id, out RTCallbackType type)
    {
        id = null;
        type = default;
        if (
            !TryRead<AnswerHead>(text, out var head)
            || string.IsNullOrEmpty(head._callbackId)
            || head._callbackType is not { } given
        )
        {
            App.Current.Log.Warning("The host sent an answer that names no callback.");
            return false;
        }
        id = head._callbackId;
        type = given;
        return true;
    }

    // Read apart from the records so that an answer without a type is not taken for a success.
    sealed class AnswerHead
    {
        // The JSON reader fills these; the written default keeps the compiler from calling them never set.
#pragma warning disable CA1805
        public string? _callbackId = null;
        public RTCallbackType? _callbackType = null;
#pragma warning restore CA1805
    }
}
