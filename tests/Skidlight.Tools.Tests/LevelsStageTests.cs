/*
 * Runs the build with the levels stage alone on a temporary folder, then reads back the binary
 * batches or the recorded error. Main levels and endless chunks go to separate files, which are
 * decoded with the record types from MapRecordTypes.
 */
using Skidlight.ContentBuilder;
using Skidlight.Engine;
using Skidlight.Game;

namespace Skidlight.Tools.Tests;

public sealed class LevelsStageTests
{
    [Fact]
    public void The_build_writes_the_level_batches_at_the_root_of_the_data_folder()
    {
        using var folder = new TempFolder();
        folder.Write("content/levels/main/001.txt", "level 1\nmap\n#S.o*G#\n");
        folder.Write("content/levels/endless/mid.txt", "chunk LvlPrefab_Mid_1\nmap\n###\n");
        var build = new ContentBuild(Path.Combine(folder.Path, "content"), Path.Combine(folder.Path, "data"));

        Assert.True(build.Run([new LevelsStage()]), string.Join("\n", build.Context.Errors.Select(e => e.Message)));

        var types = MapRecordTypes.Create();
        var levels = File.ReadAllBytes(Path.Combine(folder.Path, "data", "GameLvlsTilemapData5.bin"));
        // The number in "level 1" becomes the prefab name LvlPrefab_1, while the chunk below keeps
        // the name written in its heading.
        Assert.Equal("LvlPrefab_1", Assert.Single(StoredStream.Read<List<PrefabMapData>>(types, levels)).prefabName);
        var chunks = File.ReadAllBytes(Path.Combine(folder.Path, "data", "EndLessTilemapData.bin"));
        Assert.Equal(
            "LvlPrefab_Mid_1",
            Assert.Single(StoredStream.Read<List<PrefabMapData>>(types, chunks)).prefabName
        );
    }

    [Fact]
    public void A_fault_in_a_level_stops_the_build_with_its_file_and_line()
    {
        using var folder = new TempFolder();
        // This level reads without error, so the single error must come from the second file.
        folder.Write("content/levels/main/001.txt", "level 1\nmap\nS\n");
        folder.Write("content/levels/main/002.txt", "level 2\n\nmap\nS.q\n");
        var build = new ContentBuild(Path.Combine(folder.Path, "content"), Path.Combine(folder.Path, "data"));

        Assert.False(build.Run([new LevelsStage()]));

        var error = Assert.Single(build.Context.Errors);
        Assert.Equal(("content/levels/main/002.txt", 4), (error.File, error.Line));
        // One faulty level holds back the whole batch, even though the first level was good.
        Assert.False(File.Exists(Path.Combine(folder.Path, "data", "GameLvlsTilemapData5.bin")));
    }
}
