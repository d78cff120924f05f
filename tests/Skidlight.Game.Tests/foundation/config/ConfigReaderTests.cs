/*
 * Tests the path of the game's tables from compiled bytes to ConfigReader.configData. Ship writes
 * a file where the reader looks for it below a temporary data folder, and the app is given a
 * HeadlessHost on that folder. Load then starts the reader, steps frames and collects which
 * callback ran. One test skips the file and calls Decode on a stream made by hand, and the last
 * one damages the file in four ways.
 */
using System.Text.Json;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.foundation.config;

public sealed class ConfigReaderTests : IDisposable
{
    /// <summary>
    /// The name is unique for each test, so parallel runs do not meet. The folder only comes into
    /// being in Ship, which is why Dispose checks for it.
    /// </summary>
    readonly string dataFolder = Path.Combine(Path.GetTempPath(), "skidlight-tables-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dataFolder))
            Directory.Delete(dataFolder, recursive: true);
    }

    void Ship(byte[] file)
    {
        var path = Path.Combine(dataFolder, ConfigReader.FilePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, file);
    }

    /// <summary>
    /// Holds what the two callbacks reported. Finished is a count, so a callback that runs twice
    /// shows up as 2.
    /// </summary>
    sealed class Outcome
    {
        public int Finished;
        public ConfigLoadFailure? Failure;
    }

    Outcome Load(GameTestApp t)
    {
        var outcome = new Outcome();
        ConfigReader.LoadConfigData(() => outcome.Finished++, f => outcome.Failure = f);
        // The callbacks come on a later frame, so the outcome is only meaningful after these
        // steps.
        t.Step(5);
        return outcome;
    }

    /// <summary>
    /// System.Text.Json leaves out public fields by default; tables that differ only in fields
    /// would then compare as equal.
    /// </summary>
    static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    static string Json(ConfigData data) => JsonSerializer.Serialize(data, WithFields);

    [Fact]
    public void Compiled_sources_load_back_through_the_data_folder_unchanged()
    {
        Ship(ConfigTableCompiler.Compile(ContentFolder.Repository));
        using var t = new GameTestApp(host: new HeadlessHost(dataFolder));
        var outcome = Load(t);
        Assert.Equal(1, outcome.Finished);
        Assert.Null(outcome.Failure);
        // Arrays and plain classes compare by reference, so both sides are turned into text to
        // compare their contents.
        Assert.Equal(Json(ConfigTableCompiler.Read(ContentFolder.Repository).Data), Json(ConfigReader.configData));
        // Counts the rows straight from the source, without the compiler: the header is skipped
        // and blank lines are not rows. This holds as long as no quoted cell contains a line
        // break.
        var rows = File.ReadLines(Path.Combine(ContentFolder.Repository, "tables", "Table_Language.csv"))
            .Skip(1)
            .Count(line => line.Trim().Length > 0);
        Assert.Equal(rows, ConfigReader.configData.Table_Language.Length);
    }

    [Fact]
    public void The_callback_waits_for_the_request_to_end_on_a_later_frame()
    {
        Ship(ConfigTableCompiler.Compile(ContentFolder.Repository));
        using var t = new GameTestApp(host: new HeadlessHost(dataFolder));
        var finished = 0;
        ConfigReader.LoadConfigData(() => finished++);
        // Right after the call nothing has finished and the tables are empty but not null, so
        // early readers find no rows.
        Assert.Equal(0, finished);
        Assert.Empty(ConfigReader.configData.Table_Skin);
        t.Step(3);
        Assert.Equal(1, finished);
        Assert.NotNull(t.App.Scene.FindByName("LoadConfigInstance"));
    }

    [Fact]
    public void An_empty_power_up_table_is_read_as_no_rows()
    {
        using var content = new ContentFolder();
        // A header with no rows under it is a valid table.
        content.Write("Table_Props", "propsType,duration\n");
        Ship(ConfigTableCompiler.Compile(content.Root));
        using var t = new GameTestApp(host: new HeadlessHost(dataFolder));
        Assert.Equal(1, Load(t).Finished);
        Assert.Empty(ConfigReader.configData.Table_Props);
        // The empty table must not disturb the others; the skins still have their 15 rows.
        Assert.Equal(15, ConfigReader.configData.Table_Skin.Length);
    }

    // The same stored classes with their members declared in another order, and one table left out.
    sealed class ReorderedProps
    {
        public float duration;
        public int propsType;
    }

    sealed class ReorderedConfig
    {
        public ReorderedProps[] Table_Props = [];
        public Table_Item[] Table_Item = [];
    }

    [Fact]
    public void Members_are_matched_by_name_whatever_their_order_in_the_file()
    {
        // The stored names are those of the real classes, while the assembly name is a different
        // one. Decoding therefore has to go by class and member names and cannot depend on the
        // assembly.
        var map = new StoredTypeMap("Elsewhere, Version=2.0.0.0, Culture=neutral, PublicKeyToken=null")
            .Add<ReorderedConfig>("ConfigData")
            .Add<ReorderedProps>("Table_Props")
            .Add<Table_Item>("Table_Item");
        var stream = StoredStream.Write(
            map,
            new ReorderedConfig
            {
                Table_Props = [new() { duration = 12.5f, propsType = 3 }],
                Table_Item =
                [
                    new()
                    {
                        id = 2001,
                        itemName = 7,
                        itemType = 0,
                    },
                ],
            }
        );
        var data = ConfigReader.Decode(stream);
        Assert.Equal((3, 12.5f), (data.Table_Props[0].propsType, data.Table_Props[0].duration));
        Assert.Equal(2001, data.Table_Item[0].id);
        // A table that the file does not contain comes back as an empty array, not as null.
        Assert.Empty(data.Table_Skin);
    }

    public static TheoryData<string> Damage => ["missing", "garbage", "truncated", "foreign root"];

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_missing_or_damaged_file_reports_a_failure_naming_the_file(string damage)
    {
        var good = ConfigTableCompiler.Compile(ContentFolder.Repository);
        // A well-formed stream whose root is a single Table_Item instead of the whole
        // configuration, so it can be read but is of the wrong kind.
        var foreign = StoredStream.Write(ConfigReader.CreateTypeMap(), new Table_Item { id = 1 });
        // For "missing" nothing is shipped, so even the data folder does not exist.
        if (damage != "missing")
            Ship(
                damage switch
                {
                    "garbage" => "not a table file"u8.ToArray(),
                    "truncated" => good[..(good.Length / 2)],
                    _ => foreign,
                }
            );
        using var t = new GameTestApp(host: new HeadlessHost(dataFolder));
        t.ExpectError("ConfigJsons/game.bin could not be loaded");
        var outcome = Load(t);
        // A failed load reports through the failure callback alone; the success callback must stay
        // silent.
        Assert.Equal(0, outcome.Finished);
        Assert.NotNull(outcome.Failure);
        Assert.Equal("ConfigJsons/game.bin", outcome.Failure.File);
        Assert.Contains("ConfigJsons/game.bin", outcome.Failure.Message);
        Assert.Single(t.Errors);
        Assert.Empty(ConfigReader.configData.Table_Language);
    }
}
