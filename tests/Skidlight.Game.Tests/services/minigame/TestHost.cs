/*
 * Stands in for the platform behind the RT bridge. Three entry points, for calls without a result,
 * with a text and with a number, write to one shared call list, so tests can check counts, order
 * and arguments across all of them. Storage functions work on a small in-memory list; other
 * functions only get recorded and receive a prepared text, null or 0.
 */
using System.Text.Json;
using Skidlight.Game.MiniGameHost;

namespace Skidlight.Game.Tests.services.minigame;

/// <summary>A host that records every call, keeps storage in memory and answers texts the test gives.</summary>
sealed class TestHost : IRTHost
{
    /// <summary>
    /// A list and not a dictionary, because keys are also looked up by position.
    /// </summary>
    readonly List<KeyValuePair<string, string>> storage = [];

    public List<(string Function, object?[] Args)> Calls { get; } = [];

    public Dictionary<string, string> Texts { get; } = [];

    public int Count(string function) => Calls.Count(c => c.Function == function);

    /// <summary>The callback id that the last call of the function carried in the given place.</summary>
    public string IdOf(string function, int at = 0) => (string)Calls.Last(c => c.Function == function).Args[at]!;

    public void Call(string function, params object?[] args)
    {
        Calls.Add((function, args));
        switch (function)
        {
            case "RTLocalStorageSetItem":
                // Removing first keeps each key unique; a key that is set again moves to the end.
                storage.RemoveAll(p => p.Key == (string)args[0]!);
                storage.Add(new((string)args[0]!, (string)args[1]!));
                break;
            case "RTLocalStorageRemoveItem":
                storage.RemoveAll(p => p.Key == (string)args[0]!);
                break;
            case "RTLocalStorageClear":
                storage.Clear();
                break;
        }
    }

    public string? CallText(string function, params object?[] args)
    {
        Calls.Add((function, args));
        // Skipping past the end yields nothing, so a bad index takes the same error answer as a
        // missing key.
        return function switch
        {
            "RTLocalStorageGetItem" => Found(storage.Where(p => p.Key == (string)args[0]!).Select(p => p.Value)),
            "RTLocalStorageKey" => Found(storage.Select(p => p.Key).Skip((int)args[0]!).Take(1)),
            _ => Texts.GetValueOrDefault(function),
        };
    }

    public int CallInt(string function, params object?[] args)
    {
        Calls.Add((function, args));
        return function == "RTLocalStorageLength" ? storage.Count : 0;
    }

    /// <summary>
    /// Only null counts as not found, so a stored empty text still answers with errCode 0.
    /// </summary>
    static string Found(IEnumerable<string> values) =>
        values.FirstOrDefault() is { } v
            ? JsonSerializer.Serialize(new { errCode = 0, data = v })
            : """{"errCode":1,"data":""}""";
}
