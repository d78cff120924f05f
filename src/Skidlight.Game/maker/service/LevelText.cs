using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Skidlight.Game;

/// <summary>The uploaded level text: the map record's JSON, encrypted under the level pass phrase and written as Base64.</summary>
/// <remarks>
/// The thumbnail travels beside the text in its own field, so the record's picture is written as an empty
/// array. Reading gives null for anything that does not decrypt or parse: the text comes from a stranger.
/// </remarks>
public static class LevelText
{
    static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        MaxDepth = 16,
        Converters = { new ByteArrayConverter() },
    };

    /// <summary>The record's JSON, compact, its fields by name in declaration order.</summary>
    public static string Json(PrefabMapData record) => JsonSerializer.Serialize(record, options);

    /// <summary>Encrypts the record's JSON.</summary>
    public static string Encode(PrefabMapData record, string passPhrase) =>
        GameTools.AESEncrypt(Json(record), passPhrase);

    /// <summary>The record that the text holds, or null when it does not decrypt or is not a map record's JSON.</summary>
    public static PrefabMapData? Decode(string? text, string passPhrase)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            return JsonSerializer.Deserialize<PrefabMapData>(GameTools.AESDecrypt(text, passPhrase), options);
        }
        catch (Exception e)
            when (e
                    is FormatException
                        or CryptographicException
                        or ArgumentException
                        or JsonException
                        or InvalidOperationException
                        or NotSupportedException
            )
        {
            return null;
        }
    }

    // Bytes travel as an array of numbers, as the service stores them, not as Base64 text.
    sealed class ByteArrayConverter : JsonConverter<byte[]>
    {
        public override byte[]? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Null)
                return null;
            if (reader.TokenType != JsonTokenType.StartArray)
                throw new JsonException("A byte array is expected.");
            var bytes = new List<byte>();
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                bytes.Add(reader.TokenType == JsonTokenType.Number ? reader.GetByte() : throw new JsonException());
            return [.. bytes];
        }

        public override void Write(Utf8JsonWriter writer, byte[] value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            foreach (var b in value)
                writer.WriteNumberValue(b);
            writer.WriteEndArray();
        }
    }
}
