using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Turns level sources into the built-in map files: numbered levels in batches of five, endless chunks in one file.</summary>
public static class LevelCompiler
{
    /// <summary>Reads every source, checks the set as a whole and encodes the files; no file when any source is at fault.</summary>
    /// <param name="sources">Each source's name, as errors should give it, and its text.</param>
    public static LevelCompilation Compile(IEnumerable<(string File, string Text)> sources)
    {
        var errors = new List<LevelSourceError>();
        var levels = new List<LevelSource>();
        var seen = new Dictionary<string, LevelSource>(StringComparer.Ordinal);
        foreach (var (file, text) in sources)
        {
            if (LevelSourceReader.Read(file, text, errors) is not { } level)
                continue;
            // Levels and chunks live in separate lists, so only a name within one kind can clash.
            var key = (level.Number is null ? "chunk " : "level ") + level.Name;
            if (seen.TryGetValue(key, out var first))
            {
                var what = level.Number is { } n ? $"Level {n}" : $"The chunk {level.Name}";
                errors.Add(new(file, level.Line, $"{what} is also at {first.File}:{first.Line}."));
                continue;
            }
            seen[key] = level;
            levels.Add(level);
        }
        if (errors.Count > 0)
            return new(errors, new Dictionary<string, List<PrefabMapData>>(), new Dictionary<string, byte[]>());

        var batches = levels
            .OrderBy(l => l.Number ?? int.MaxValue)
            .ThenBy(l => l.Name, StringComparer.Ordinal)
            .GroupBy(l => l.FileName)
            .ToDictionary(g => g.Key, g => g.Select(l => l.Record).ToList());
        var types = MapRecordTypes.Create();
        var files = batches.ToDictionary(b => b.Key, b => StoredStream.Write(types, b.Value));
        return new(errors, batches, files);
    }
}
