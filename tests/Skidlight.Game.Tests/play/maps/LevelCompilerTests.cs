/*
 * Feeds level texts to LevelCompiler and checks the batches, the files and the errors that come
 * back. Texts are passed as pairs of file name and content, so nothing is read from or written to
 * disk. Good input is compared through the decoded batches, with the file names checked against
 * them; faulty input must give exactly one error with its place, and no files at all.
 */
namespace Skidlight.Game.Tests.play.maps;

public class LevelCompilerTests
{
    /// <summary>
    /// Inside the map # is a wall, while elsewhere it starts a comment. Marks such as S, G, * and o
    /// have a fixed meaning, and the legend defines the others. The eye at (0, 2) has its trigger
    /// mark at (0, 1), which is 2 units lower; undoing the eye's turn of 90 degrees makes that
    /// offset (0, -2) into (-2, 0), the values expected in its entry.
    /// </summary>
    const string Garden = """
        # A small level with one of most things.
        level 7
        eyeon 4,6,0

        map
        #G*p
        eL.p
        t>oK
        S=#.

        legend
        L = Ladder 3 Up 5 1     # three segments laid upwards
        p = Portal 1
        e = Eye 4 0.5 trigger=t rot=90
        t = Eye_Act
        > = ArrowTrap 2 8 rot=270
        """;

    static LevelCompilation Compile(params (string File, string Text)[] sources) => LevelCompiler.Compile(sources);

    [Fact]
    public void Each_cell_becomes_an_entry_of_its_kinds_tilemap_with_its_parameters()
    {
        var result = Compile(("garden.txt", Garden));

        Assert.Empty(result.Errors);
        var (file, batch) = Assert.Single(result.Batches);
        // Batches hold five levels and are named after their last number, so level 7 belongs to
        // 10.
        Assert.Equal("GameLvlsTilemapData10.bin", file);
        var map = Assert.Single(batch);
        Assert.Equal("LvlPrefab_7", map.prefabName);
        Assert.Equal([4f, 6f, 0f], map.eyeOnPos!);
        // Each tilemap name has an entry in the enum's order, so a reader can index the list with
        // the enum value.
        Assert.Equal(Enum.GetNames<TilemapName>(), map.tilemapDatas!.Select(t => t.mapName));
        // The bottom row is y 0; tiles go column by column, objects in reading order.
        Assert.Equal(
            [
                "Wallmap22: NormalWall (0,3,0) tile",
                "Wallmap22: NormalWall (2,0,0) tile",
                "InterActMap: EndPoint (1,3,0)",
                "InterActMap: Star (2,3,0)",
                "InterActMap: Portal (3,3,0) [1]",
                "InterActMap: Ladder (1,2,0) [3,2,5,1]",
                "InterActMap: Portal (3,2,0) [1]",
                "InterActMap: Bean (2,1,0)",
                "InterActMap: CheckPoint (3,1,0)",
                "TrapActMap: ArrowTrap (1,1,0) rot 0,0,270 [2,8]",
                "StaticMap: Road (1,0,0) tile",
                "StaticMap: SpawnPoint (0,0,0)",
                // The trigger area one cell below, seen from an eye turned a quarter to the left.
                "MonsterMap: Eye (0,2,0) rot 0,0,90 [4,0.5,-2,0,0]",
                "TriggerMap: Eye_Act (0,1,0)",
            ],
            MapText.Of(map)
        );
    }

    [Fact]
    public void Levels_go_into_batches_of_five_above_187_into_one_file_and_chunks_into_the_endless_file()
    {
        // Levels 1 and 3 round up to 5, 6 rounds up to 10, and 2105 lies above the limit of 187.
        // The chunk has no spawn point and still compiles, although a level without one is an
        // error.
        var result = Compile(
            ("6.txt", "level 6\nmap\nS\n"),
            ("1.txt", "level 1\nmap\nS\n"),
            ("3.txt", "level 3\nmap\nS\n"),
            ("2105.txt", "level 2105\nmap\nS\n"),
            ("mid.txt", "chunk LvlPrefab_Mid_1\nmap\n#\n")
        );

        Assert.Empty(result.Errors);
        Assert.Equal(
            [
                "EndLessTilemapData.bin: LvlPrefab_Mid_1",
                "GameLvlsTilemapData10.bin: LvlPrefab_6",
                "GameLvlsTilemapData5.bin: LvlPrefab_1 LvlPrefab_3",
                "GameLvlsTilemapDataSpe.bin: LvlPrefab_2105",
            ],
            result.Batches.Select(b => $"{b.Key}: {string.Join(" ", b.Value.Select(m => m.prefabName))}").Order()
        );
        // Each batch must also have been turned into bytes under the same file name.
        Assert.Equal(result.Batches.Keys.Order(), result.Files.Keys.Order());
    }

    [Theory]
    [InlineData("level 1\nmap\nS?\n", 3, "'?' at column 2")]
    [InlineData("level 1\nmap\nS.\n\nlegend\np = Portal 1\n", 6, "'p' stands on no cell")]
    [InlineData("level 1\nmap\n#.\n", 2, "no spawn point")]
    [InlineData(
        "level 1\nmap\nSL\n\nlegend\nL = Ladder 3 Up\n",
        6,
        "Ladder takes 4 values (num, instanDirection, spd, waitTime); 2 given"
    )]
    [InlineData("level 1\nmap\nS.\n.S\n", 4, "second spawn point at column 2; the first is at line 3, column 1")]
    [InlineData("level 1\nmap\nSp\n\nlegend\np = Portal 1\n", 6, "Portal pair 1 stands on 1 cells")]
    [InlineData(
        "level 1\nmap\nSb\n\nlegend\nb = Bat Diagonal Up 3 1\n",
        6,
        "'Diagonal' is not a value for Bat's moveRoute"
    )]
    [InlineData("level 1\nmap\nS\n\nlegend\no = Coin\n", 6, "'o' has a fixed meaning")]
    [InlineData("level 1\nmap\nSe\n\nlegend\ne = Eye 3 1 trigger=t\n", 6, "trigger=t names no mark")]
    [InlineData("level 1\nmap\nS#\n#\n", 4, "This row has 1 characters; the first row of the map has 2")]
    [InlineData("level one\nmap\nS\n", 1, "'one' is not a whole number")]
    public void A_fault_is_reported_with_its_file_and_line(string text, int line, string problem)
    {
        var result = Compile(("content/levels/main/001.txt", text));

        // Single also guards against follow-on errors: one fault must not set off a second report.
        var error = Assert.Single(result.Errors);
        Assert.Equal(("content/levels/main/001.txt", line), (error.File, error.Line));
        Assert.Contains(problem, error.Problem);
        Assert.Empty(result.Files);
    }

    [Fact]
    public void A_level_number_used_twice_names_both_places_and_writes_nothing()
    {
        var result = Compile(("a.txt", "level 2\nmap\nS\n"), ("b.txt", "# again\nlevel 2\nmap\nS\n"));

        var error = Assert.Single(result.Errors);
        Assert.Equal(("b.txt", 2, "Level 2 is also at a.txt:1."), (error.File, error.Line, error.Problem));
        Assert.Empty(result.Files);
    }
}
