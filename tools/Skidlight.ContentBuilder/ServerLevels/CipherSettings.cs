using System.Text.Json;

namespace Skidlight.ContentBuilder;

/// <summary>The level cipher's values of the deployment whose local server the levels are built for.</summary>
public sealed record CipherSettings(string PassPhrase, string Vector, string Salt)
{
    /// <summary>Reads them from a deployment settings file (levelPassPhrase, levelVector, levelSalt).</summary>
    /// <exception cref="IOException">The file cannot be read or lacks a value.</exception>
    public static CipherSettings Read(string path)
    {
        try
        {
            using var doc = JsonDocument.Parse(
                File.ReadAllText(path),
                new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }
            );
            string Value(string name) =>
                doc.RootElement.TryGetProperty(name, out var v) && v.GetString() is { Length: > 0 } s
                    ? s
                    : throw new IOException($"{path} has no {name}.");
            return new(Value("levelPassPhrase"), Value("levelVector"), Value("levelSalt"));
        }
        catch (JsonException e)
        {
            throw new IOException($"{path}: {e.Message}", e);
        }
    }
}
