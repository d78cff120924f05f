/*
 * Walks the constants of TextIds by reflection and checks that each id they stand for has a text
 * in all four languages of the shipped table. A new constant is covered without changing the test,
 * but its name decides how many ids it covers.
 */
using System.Reflection;

namespace Skidlight.Game.Tests.foundation.localisation;

public class TextIdTests
{
    [Fact]
    public void Every_named_text_id_has_a_row_with_all_four_languages_in_the_shipped_table()
    {
        using var t = new GameTestApp();
        RealTables.Use();
        // ToDictionary throws on a repeated id, so the shipped table must not hold one.
        var rows = ConfigReader.configData.Table_Language.ToDictionary(r => r.id);
        // Constants ending in Count are lengths, not ids, and are skipped.
        var ids = typeof(TextIds)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f =>
                f.IsLiteral && f.FieldType == typeof(int) && !f.Name.EndsWith("Count", StringComparison.Ordinal)
            )
            .ToArray();

        // Guards against a filter that matches nothing, which would let the loop pass unchecked.
        Assert.NotEmpty(ids);
        foreach (var field in ids)
        {
            var first = (int)field.GetRawConstantValue()!;
            // A set of lines, or of texts per prop, is named by its first id.
            var count =
                field.Name.EndsWith("Lines", StringComparison.Ordinal) ? TextIds.ShareLineCount
                : field.Name.EndsWith("Base", StringComparison.Ordinal) ? Enum.GetValues<PropsType>().Length
                : 1;
            // A first id of 100 with a count of 3 checks 100, 101 and 102.
            foreach (var id in Enumerable.Range(first, count))
            {
                Assert.True(rows.TryGetValue(id, out var row), $"{field.Name} ({id}) has no row");
                string?[] texts = [row.english, row.simpChinese, row.traditionalChinese, row.japanese];
                Assert.True(texts.All(s => !string.IsNullOrEmpty(s)), $"{field.Name} ({id}) lacks a language");
            }
        }
    }
}
