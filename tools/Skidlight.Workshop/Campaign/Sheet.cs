/*
 * Draws a contact sheet of levels into one texture, written pixel by pixel on the CPU. Draw
 * flattens each level's tile layers into one list, sizes every slot to the widest and tallest
 * level, then paints label, floor and tiles slot by slot. Look picks a tile's colour and inset by
 * its name, and both Text and the tiles end in Fill, which does the actual writing. Later fills
 * overwrite earlier ones, so the order of painting decides what shows.
 */
using Skidlight.Engine;
using Skidlight.Game;

namespace Skidlight.Workshop.Campaign;

/// <summary>A picture of many levels at once, each drawn from its grid with its number above it, for looking over the set.</summary>
public static class Sheet
{
    /// <summary>
    /// Pixels per side of a map cell. An inset comes off both sides, so the largest in Look, 2,
    /// leaves a 2 by 2 dot; an inset of 3 would leave nothing.
    /// </summary>
    const int Cell = 6;
    const int Columns = 10;
    const int Gap = 8;
    /// <summary>
    /// Holds digits 10 pixels high with 2 to spare above the map.
    /// </summary>
    const int Label = 12;

    static readonly (byte R, byte G, byte B) Back = (18, 20, 34),
        Floor = (34, 40, 66),
        Wall = (70, 120, 70),
        Ink = (230, 230, 230);

    // What each object looks like on the sheet: its colour and how much of the cell it fills.
    static ((byte R, byte G, byte B) Colour, int Inset) Look(string name) =>
        name switch
        {
            "NormalWall" => (Wall, 0),
            "Road" => ((60, 66, 96), 0),
            "SpawnPoint" or "SpawnPoint_Text" => ((255, 150, 40), 0),
            "EndPoint" => ((80, 220, 255), 0),
            "CheckPoint" => ((150, 255, 150), 1),
            "Bean" => ((250, 220, 90), 2),
            "Coin" => ((255, 180, 0), 1),
            "Star" => ((255, 255, 255), 1),
            "Barrier" => ((170, 110, 60), 0),
            "RefreshBarrier" => ((200, 160, 110), 1),
            "Pi" or "Shi" or "Po" => ((160, 160, 170), 0),
            "Portal" => ((220, 80, 255), 1),
            "Spring" => ((255, 120, 180), 1),
            "Ladder" => ((210, 180, 120), 1),
            "Shield" or "Magnet" or "Bean2Coin" => ((120, 200, 255), 1),
            "Eye_Act" or "Water" => (Floor, 0),
            _ => ((255, 60, 60), 1),
        };

    /// <summary>Draws the levels, ten to a row in number order.</summary>
    public static Texture Draw(IReadOnlyList<CampaignLevel> levels)
    {
        // Max throws on an empty sequence, so there must be at least one level, and each needs at
        // least one tile.
        var maps = levels
            .Select(l => (l.Number, Tiles: l.Source.Record.tilemapDatas!.SelectMany(t => t.tiles!).ToList()))
            .ToList();
        var cols = Math.Max(1, maps.Max(m => m.Tiles.Max(t => t.position![0]) + 1));
        var rows = Math.Max(1, maps.Max(m => m.Tiles.Max(t => t.position![1]) + 1));
        var tileW = cols * Cell + Gap;
        var tileH = rows * Cell + Gap + Label;
        var across = Math.Min(Columns, maps.Count);
        // Rounds up so that a part-filled last row counts: 23 levels give (23 + 9) / 10 = 3 rows.
        var down = (maps.Count + Columns - 1) / Columns;
        var picture = new Texture(across * tileW + Gap, down * tileH + Gap);
        Fill(picture, 0, 0, picture.Width, picture.Height, Back);
        for (var i = 0; i < maps.Count; i++)
        {
            var (number, tiles) = maps[i];
            var left = Gap + i % Columns * tileW;
            var top = Gap + i / Columns * tileH;
            Text(picture, left, top, number.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var w = tiles.Max(t => t.position![0]) + 1;
            var h = tiles.Max(t => t.position![1]) + 1;
            Fill(picture, left, top + Label, w * Cell, h * Cell, Floor);
            // Tiles first, so that objects draw over the floor they stand on.
            foreach (var t in tiles.OrderBy(t => t.isTile ? 0 : 1))
            {
                var (colour, inset) = Look(t.guidForBuildable ?? "");
                var x = left + t.position![0] * Cell + inset;
                // Map y grows upwards and picture y downwards, so rows are flipped: with h = 10, y
                // = 0 lands 9 cells below the top.
                var y = top + Label + (h - 1 - t.position[1]) * Cell + inset;
                Fill(picture, x, y, Cell - 2 * inset, Cell - 2 * inset, colour);
            }
        }
        return picture;
    }

    /// <summary>
    /// Clips the rectangle to the picture, so one that hangs over an edge is cut rather than
    /// wrapping into the next row.
    /// </summary>
    static void Fill(Texture picture, int x0, int y0, int w, int h, (byte R, byte G, byte B) c)
    {
        for (var y = Math.Max(0, y0); y < Math.Min(picture.Height, y0 + h); y++)
        for (var x = Math.Max(0, x0); x < Math.Min(picture.Width, x0 + w); x++)
        {
            // Four bytes a pixel, row by row.
            var i = (y * picture.Width + x) * 4;
            picture.Pixels[i] = c.R;
            picture.Pixels[i + 1] = c.G;
            picture.Pixels[i + 2] = c.B;
            picture.Pixels[i + 3] = 255;
        }
    }

    // Digits three pixels wide and five high, drawn at twice their size.
    static readonly string[] Digits =
    [
        "111101101101111",
        "010110010010111",
        "111001111100111",
        "111001111001111",
        "101101111001001",
        "111100111001111",
        "111100111101111",
        "111001001001001",
        "111101111101111",
        "111101111001111",
    ];

    /// <summary>
    /// Takes the characters 0 to 9 only; a minus sign would index outside Digits.
    /// </summary>
    static void Text(Texture picture, int x, int y, string digits)
    {
        foreach (var d in digits)
        {
            var glyph = Digits[d - '0'];
            // Glyphs read row by row: i = 7 is column 1, row 2, drawn at (x + 2, y + 4).
            for (var i = 0; i < 15; i++)
                if (glyph[i] == '1')
                    Fill(picture, x + i % 3 * 2, y + i / 3 * 2, 2, 2, Ink);
            x += 8;
        }
    }
}
