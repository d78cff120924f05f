using Skidlight.Game;

namespace Skidlight.Workshop.Campaign;

/// <summary>One playable level source of the campaign: where it lives, its text and what it reads as.</summary>
public sealed record CampaignLevel(string File, string Text, LevelSource Source)
{
    /// <summary>The level number.</summary>
    public int Number => Source.Number!.Value;

    /// <summary>The stored swipes, one letter each.</summary>
    public string Solution => Source.Solution;
}

/// <summary>Finds the level sources of the repository: the numbered and work levels, the endless chunks and the local server's levels.</summary>
public static class LevelFiles
{
    /// <summary>Every level source under content/levels and content/server, with its text, in file order.</summary>
    /// <remarks>The server's folder holds other files too; only those that read as a level source count.</remarks>
    public static List<(string File, string Text)> Sources(string repository)
    {
        var found = new List<(string, string)>();
        foreach (var folder in new[] { Path.Combine("content", "levels"), Path.Combine("content", "server") })
        {
            var full = Path.Combine(repository, folder);
            if (!Directory.Exists(full))
                continue;
            foreach (
                var file in Directory.GetFiles(full, "*.txt", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            )
            {
                var text = File.ReadAllText(file);
                if (folder.EndsWith("server", StringComparison.Ordinal) && !LooksLikeLevel(text))
                    continue;
                found.Add((Path.GetRelativePath(repository, file), text));
            }
        }
        return found;
    }

    /// <summary>The numbered levels among the sources (work and reward levels included), by number.</summary>
    /// <exception cref="InvalidOperationException">A source does not read.</exception>
    public static List<CampaignLevel> Numbered(IEnumerable<(string File, string Text)> sources)
    {
        var errors = new List<LevelSourceError>();
        var levels = new List<CampaignLevel>();
        foreach (var (file, text) in sources)
            if (LevelSourceReader.Read(file, text, errors) is { Number: not null } source)
                levels.Add(new(file, text, source));
        if (errors.Count > 0)
            throw new InvalidOperationException(string.Join("\n", errors));
        return [.. levels.OrderBy(l => l.Number)];
    }

    /// <summary>The game's own numbered levels (work and reward levels included), by number; the local
    /// server's levels, which have numbers of their own, are left out.</summary>
    public static List<CampaignLevel> Campaign(string repository) =>
        Numbered(
            Sources(repository)
                .Where(s => s.File.StartsWith(Path.Combine("content", "levels"), StringComparison.Ordinal))
        );

    /// <summary>Reads one source; the faults are thrown.</summary>
    /// <exception cref="InvalidOperationException">The source does not read.</exception>
    public static LevelSource Read(string file, string text)
    {
        var errors = new List<LevelSourceError>();
        return LevelSourceReader.Read(file, text, errors)
            ?? throw new InvalidOperationException(string.Join("\n", errors));
    }

    static bool LooksLikeLevel(string text) =>
        text.Split('\n').Any(l => l.TrimStart().StartsWith("level ", StringComparison.Ordinal))
        && text.Split('\n').Any(l => l.Trim() == "map");
}
