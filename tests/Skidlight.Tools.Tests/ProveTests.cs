/*
 * Runs ProveCommand on level texts and checks its exit code and log. Each test first fills a
 * temporary data folder with compiled tables and fonts, then passes the levels as pairs of file
 * name and text, followed by the endless chunks. One test sets a level that passes beside a
 * walled-off copy; the other leaves out the solution.
 */
using Skidlight.Game;
using Skidlight.Workshop.Campaign;

namespace Skidlight.Tools.Tests;

public sealed class ProveTests
{
    // The tables and fonts that the game boots with; the prover adds the levels.
    static void WriteData(string folder)
    {
        var content = Path.Combine(Repository.Root, "content");
        // WriteAllBytes creates no folders, so the one for the tables must exist before it runs.
        Directory.CreateDirectory(Path.Combine(folder, "ConfigJsons"));
        File.WriteAllBytes(Path.Combine(folder, ConfigReader.FilePath), ConfigTableCompiler.Compile(content));
        var fonts = Directory.CreateDirectory(Path.Combine(folder, "fonts"));
        foreach (var font in Directory.GetFiles(Path.Combine(content, "fonts")))
            File.Copy(font, Path.Combine(fonts.FullName, Path.GetFileName(font)));
    }

    // The game reads the endless chunks at start-up, so every proof needs them beside its levels.
    static IEnumerable<(string, string)> Chunks() =>
        Directory
            .GetFiles(Path.Combine(Repository.Root, "content", "levels", "endless"), "*.txt")
            .Order(StringComparer.Ordinal)
            .Select(f => (Path.GetFileName(f), File.ReadAllText(f)));

    [Fact]
    public void A_level_whose_goal_is_walled_off_fails_the_proof_by_name_while_its_original_passes()
    {
        using var data = new TempFolder();
        WriteData(data.Path);
        var first = File.ReadAllText(Path.Combine(Repository.Root, "content", "levels", "main", "003.txt"));
        // The same level as number 6, its gate turned into hedge.
        var walled = first.Replace("level 3", "level 6").Replace("#G.", "##.");
        // Replace returns the text unchanged when it finds no match; this stops the test from
        // proving an unaltered level if the drawing of level 3 changes.
        Assert.NotEqual(first.Replace("level 3", "level 6"), walled);
        var log = new StringWriter();

        var code = ProveCommand.Run(data.Path, [("003.txt", first), ("006.txt", walled), .. Chunks()], [], log);

        // Trimming removes the carriage return that a Windows line end leaves after the split.
        var lines = log.ToString().Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(1, code);
        Assert.Contains("level 3 (0 ms late): won, 3 of 3 stars, 9 of 9 beans and coins, 0 deaths", lines);
        Assert.Contains("level 3 (80 ms late): won, 3 of 3 stars, 9 of 9 beans and coins, 0 deaths", lines);
        Assert.Contains(lines, l => l.StartsWith("FAILED level 6 (0 ms late): not won", StringComparison.Ordinal));
        // Each level is logged once per delay, but the closing line counts levels and not runs,
        // hence 1 of 2.
        Assert.Equal("1 of 2 levels failed: 6", lines[^1]);
    }

    [Fact]
    public void A_level_without_a_stored_solution_fails()
    {
        using var data = new TempFolder();
        WriteData(data.Path);
        var log = new StringWriter();

        // The goal lies on a straight slide to the right of the start, so it is the missing
        // solution that fails this level and not its map.
        var code = ProveCommand.Run(
            data.Path,
            [("7.txt", "level 7\nmap\n#####\n#S.G#\n#.###\n#####\n"), .. Chunks()],
            [],
            log
        );

        Assert.Equal(1, code);
        Assert.Contains("level 7: FAILED, 7.txt stores no solution", log.ToString(), StringComparison.Ordinal);
    }
}
