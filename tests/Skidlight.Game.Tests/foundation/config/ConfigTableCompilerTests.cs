/*
 * Checks ConfigTableCompiler on the repository's own tables and on copies broken on purpose. Read
 * returns the data together with a list of faults, while Compile throws a TableSourceException
 * carrying them. The first two tests guard the shipped content, so a change to the tables can fail
 * them without any change of code. The others edit a ContentFolder and expect the exact file, line
 * and message.
 */
namespace Skidlight.Game.Tests.foundation.config;

public class ConfigTableCompilerTests
{
    [Fact]
    public void The_shipped_tables_compile_without_faults()
    {
        var (data, errors) = ConfigTableCompiler.Read(ContentFolder.Repository);
        Assert.Empty(errors);
        // The ids must run from 1000 to 1014 in file order, without gaps.
        Assert.Equal(Enumerable.Range(1000, 15), data.Table_Skin.Select(s => s.id));
        Assert.Equal([2, 3, 4], data.Table_Skin.Select(s => s.unlockType).Distinct().Order());
        Assert.Equal([10001, 10002, 10003], data.Table_Upgrade.Select(u => u.id));
        Assert.All(data.Table_Upgrade, u => Assert.Equal(10, u.upgradeNum.Length));
        Assert.Equal(38, data.Table_Level.Count(l => l.isOpen == 1));
    }

    [Fact]
    public void Two_stars_a_level_pass_every_star_gate()
    {
        var (data, _) = ConfigTableCompiler.Read(ContentFolder.Repository);
        // Before level n a player has passed n - 1 levels, which gives 2 * (n - 1) stars at two
        // each. Level 10 may thus ask for 18 at most, and level 1 for none.
        foreach (var row in data.Table_Level.Where(l => l.isOpen == 1))
            Assert.True(row.needStar <= 2 * (row.level - 1), $"level {row.level} needs {row.needStar} stars");
        Assert.Equal(0, data.Table_Level[^1].isOpen);
    }

    [Fact]
    public void Cells_read_by_header_name_in_any_column_order()
    {
        using var content = new ContentFolder();
        // The columns are swapped and the number has spaces around it; neither may change the
        // result.
        content.Write("Table_Props", "duration,propsType\n 7.5 ,3\n");
        content.Write("Table_TurnplateGold", "goldCount,id\n\"10;20\",1\n");
        var (data, errors) = ConfigTableCompiler.Read(content.Root);
        Assert.Empty(errors);
        Assert.Equal(3, data.Table_Props[0].propsType);
        Assert.Equal(7.5f, data.Table_Props[0].duration);
        Assert.Equal([10, 20], data.Table_TurnplateGold[0].goldCount);
    }

    public static TheoryData<string, string, string, int, string> Faults =>
        new()
        {
            { "Table_Props", "propsType,duration,colour\n0,1,red\n", "", 1, "unknown column \"colour\"" },
            { "Table_Props", "propsType\n0\n", "", 1, "the column \"duration\" is missing" },
            { "Table_Props", "propsType,duration\n0,1\n1,ten\n", "", 3, "\"ten\" is not a number" },
            { "Table_Props", "propsType,duration\n0,1\n0,2\n", "", 3, "given twice (first at line 2)" },
            { "Table_Props", "propsType,duration\n\n0\n", "", 3, "the row has 1 cells, the header 2" },
            { "Table_TurnplateGold", "id,goldCount\n1,50;1o0\n", "", 2, "\"1o0\" is not a whole number" },
            { "Table_TurnplateGold", "id,goldCount\n1,80;50\n", "", 2, "low and high" },
            { "Table_Item", "", "2999,99999,2", -1, "the text id 99999 has no row" },
            { "Table_Bubble", "", "2999,1;2,1,0,1", -1, "the item id 2999 has no row" },
            { "Table_Language", "", "50000,Hi,你好,,こんにちは", -1, "no traditionalChinese translation" },
            { "Table_Language", "", "50001,\"Hi", -1, "a quoted cell is not closed" },
            { "Table_Skin", "", "1099,31000,2,0,0,1;2,5,31101", -1, "as many values each" },
            { "Table_Turnplate", "id,itemCount,weight,mul\n2001,1;2,1,1\n", "", 0, "at least 6 rows" },
        };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_fault_names_its_file_and_line(string table, string text, string appended, int line, string message)
    {
        using var content = new ContentFolder();
        // An empty text means the shipped table stays and one row is added. Its line depends on
        // the table's length, so Append supplies it in place of the -1.
        if (text != "")
            content.Write(table, text);
        else
            line = content.Append(table, appended);
        var failure = Assert.Throws<TableSourceException>(() => ConfigTableCompiler.Compile(content.Root));
        // A case must cause one fault only; a row that breaks two rules would fail here.
        var error = Assert.Single(failure.Errors);
        Assert.Equal($"tables/{table}.csv", error.File);
        Assert.Equal(line, error.Line);
        Assert.Contains(message, error.Message);
        Assert.Contains($"tables/{table}.csv:{line}:", failure.Message);
    }

    [Fact]
    public void A_missing_or_unknown_table_file_is_a_fault_of_the_file()
    {
        using var content = new ContentFolder();
        // One rename causes two faults: a file that no table claims, and a table without its file.
        File.Move(content.PathOf("Table_Props"), content.PathOf("Table_Prop"));
        var errors = ConfigTableCompiler.Read(content.Root).Errors;
        Assert.Equal(
            ["tables/Table_Prop.csv:0: no table has this name", "tables/Table_Props.csv:0: the table file is missing"],
            errors.Select(e => e.ToString())
        );
    }
}
