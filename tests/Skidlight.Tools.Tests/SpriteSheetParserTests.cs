/*
 * Checks how sheet text becomes sprites, and how faults in it are reported. One test parses a good
 * sheet and looks at names, sizes, pivots, borders and single pixels. The other feeds short broken
 * sheets and expects a ContentError with the right line and wording.
 */
using System.Numerics;
using Skidlight.ContentBuilder;

namespace Skidlight.Tools.Tests;

public sealed class SpriteSheetParserTests
{
    /// <summary>
    /// The dot needs no palette entry, and spark_1 follows spark_0 without a blank line, so a new
    /// heading must end the grid before it.
    /// </summary>
    const string Good = """
        # two greys and a half-clear white
        palette
        d #404040
        l #c0c0c0
        w #ffffff80

        sprite panel pivot=0,1 border=1,2,1,1
        dddd
        dlld
        dwwd
        dddd

        sprite spark_0
        .l.
        lwl
        .l.
        sprite spark_1
        l.l
        """;

    [Fact]
    public void A_good_sheet_gives_its_sprites_with_pixels_pivot_and_border()
    {
        var sheet = SpriteSheetParser.Parse("content/sprites/ui.txt", Good);

        // The sheet takes its name from the file, without folder or extension.
        Assert.Equal("ui", sheet.Name);
        Assert.Equal(["panel", "spark_0", "spark_1"], sheet.Sprites.Select(s => s.Name));
        var panel = sheet.Sprites[0];
        Assert.Equal((4, 4), (panel.Width, panel.Height));
        Assert.Equal(new Vector2(0, 1), panel.Pivot);
        Assert.Equal([1, 2, 1, 1], panel.Border);
        Assert.Equal<byte>([0x40, 0x40, 0x40, 0xFF], panel.Rgba[..4]);
        // Pixel 9 of a grid 4 wide is row 2, column 1, a w; its 4 bytes start at 36 and keep the
        // alpha of 80 from the palette.
        Assert.Equal<byte>([0xFF, 0xFF, 0xFF, 0x80], panel.Rgba[(9 * 4)..(10 * 4)]);
        var spark = sheet.Sprites[1];
        // A sprite without a pivot option gets its middle.
        Assert.Equal(new Vector2(0.5f, 0.5f), spark.Pivot);
        // Byte 3 is the alpha of the first pixel, a dot.
        Assert.Equal(0, spark.Rgba[3]);
        Assert.Equal((3, 1), (sheet.Sprites[2].Width, sheet.Sprites[2].Height));
    }

    [Theory]
    [InlineData("palette\nd #404040\nsprite a\ndd\nd\n", 5, "1 wide; the first is 2")]
    [InlineData("palette\nd #404040\nsprite a\ndq\n", 4, "'q' at column 2 is not in the palette")]
    [InlineData("palette\nd #40404\n", 2, "not a colour")]
    [InlineData("palette\nd #404040\nd #505050\n", 3, "defined twice")]
    [InlineData("palette\n. #404040\n", 2, "always transparent")]
    [InlineData("sprite a\n..\nsprite a\n..\n", 3, "'a' is defined twice")]
    [InlineData("sprite a\n..\n\n..\n", 4, "outside a sprite")]
    [InlineData("sprite a scale=2\n..\n", 1, "not a sprite option")]
    [InlineData("sprite a border=1,1,1,1\n..\n", 1, "wider than its 2 x 1 grid")]
    [InlineData("sprite a\n\nsprite b\n.\n", 1, "has no grid")]
    [InlineData("# nothing\n", 0, "no sprites")]
    public void A_fault_is_reported_with_its_file_and_line(string text, int line, string fragment)
    {
        var error = Assert.Throws<ContentError>(() => SpriteSheetParser.Parse("content/sprites/bad.txt", text));

        Assert.Equal(line, error.Line);
        Assert.Contains(fragment, error.Problem);
        Assert.StartsWith($"content/sprites/bad.txt:{line}: ", error.Message);
    }
}
