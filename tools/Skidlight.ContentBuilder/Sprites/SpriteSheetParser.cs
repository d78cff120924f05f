/*
 * Turns the text of a sheet into sprites in one pass over its lines. Parse holds the state: the
 * palette so far, whether palette entries are being read, and the open header with its collected
 * rows. Headers and colours are checked as they are met, but a grid becomes pixels only when Close
 * calls Build, so a sprite sees the palette as it stands at that moment. The first ContentError
 * ends the parse, and no partial sheet is returned.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Skidlight.Engine;

namespace Skidlight.ContentBuilder;

/// <summary>Reads a sprite sheet source: a palette of characters to colours, then named sprites drawn as character grids.</summary>
/// <remarks>
/// A line with a space in it is a header or a palette entry; a grid row never holds one. That one rule keeps
/// every character but '#' and the space free for the palette, which matters when a sheet needs many shades.
/// </remarks>
public static partial class SpriteSheetParser
{
    /// <summary>The character that is always transparent.</summary>
    public const char Transparent = '.';

    /// <summary>Parses the text of a sheet; the file name goes into errors and names the sheet.</summary>
    /// <exception cref="ContentError">The first fault, with its line.</exception>
    public static SpriteSheet Parse(string file, string text)
    {
        // Seeding '.' here lets Build look it up like any other character, and makes AddColour
        // refuse an entry that redefines it.
        var palette = new Dictionary<char, uint> { [Transparent] = 0 };
        var sprites = new List<SpriteSource>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        var lines = text.Replace("\r\n", "\n").Split('\n');
        var inPalette = false;
        Header? open = null;
        var rows = new List<(string Row, int Line)>();

        // Does nothing to the sprites when no header is open, so blank lines may repeat. Build
        // must run before the rows are cleared, because the one list is reused for every sprite.
        void Close()
        {
            if (open is { } h)
                sprites.Add(Build(file, h, rows, palette));
            open = null;
            rows.Clear();
        }

        for (var i = 0; i < lines.Length; i++)
        {
            var n = i + 1;
            // Only the end is trimmed: trailing spaces do not make a grid row look like a header,
            // while a leading space still gets the row refused.
            var line = lines[i].TrimEnd();
            // A comment line leaves an open grid open, so it may stand between two rows; a blank
            // line ends the grid but not the palette section.
            if (line.Length == 0 || line.StartsWith('#'))
            {
                // A blank line closes a grid so that a stray row below it cannot join the sprite above.
                if (line.Length == 0)
                    Close();
                continue;
            }
            // Keywords are tested before entries and rows, so a grid row cannot be spelled
            // 'palette'. Entries of a later palette section add to the earlier ones.
            if (line == "palette")
            {
                Close();
                inPalette = true;
                continue;
            }
            if (line.StartsWith("sprite ", StringComparison.Ordinal))
            {
                Close();
                inPalette = false;
                open = ParseHeader(file, n, line);
                // Names are compared ordinally, so 'Wall' and 'wall' are two sprites.
                if (!names.Add(open.Value.Name))
                    throw new ContentError(file, n, $"the sprite '{open.Value.Name}' is defined twice.");
                continue;
            }
            if (inPalette)
            {
                AddColour(file, n, line, palette);
                continue;
            }
            if (line.Contains(' '))
                throw new ContentError(file, n, $"'{line}' is neither 'palette', a 'sprite' header nor a grid row.");
            if (open is null)
                throw new ContentError(file, n, "a grid row outside a sprite; start one with 'sprite NAME'.");
            // The line number travels with the row because comments between rows make it
            // impossible to derive from the header's line.
            rows.Add((line, n));
        }
        // The last sprite may run to the end of the text with no blank line or header to close it.
        Close();
        if (sprites.Count == 0)
            throw new ContentError(file, 0, "the sheet defines no sprites.");
        var sheet = Path.GetFileNameWithoutExtension(file);
        // The sheet's name is part of every resource path of its sprites.
        if (!NamePattern().IsMatch(sheet))
            throw new ContentError(file, 0, "a sheet's file name is letters, digits, '_' and '-'.");
        return new SpriteSheet(sheet, sprites);
    }

    readonly record struct Header(string Name, int Line, Vector2 Pivot, int[] Border);

    static void AddColour(string file, int n, string line, Dictionary<char, uint> palette)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2 || parts[0].Length != 1)
            throw new ContentError(file, n, $"a palette entry is one character and a colour, not '{line}'.");
        var c = parts[0][0];
        // A grid row starting with '#' would be skipped as a comment, and one holding a space
        // would be refused, so neither can be a colour's character.
        if (c == '#' || char.IsWhiteSpace(c) || char.IsControl(c))
            throw new ContentError(file, n, $"'{c}' cannot stand for a colour.");
        if (palette.ContainsKey(c))
            throw new ContentError(
                file,
                n,
                c == Transparent ? "'.' is always transparent." : $"'{c}' is defined twice."
            );
        if (!Color.TryParseHex(parts[1], out var colour))
            throw new ContentError(file, n, $"'{parts[1]}' is not a colour; write #RRGGBB or #RRGGBBAA.");
        palette[c] = colour.ToRgba32();
    }

    static Header ParseHeader(string file, int n, string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2 || !NamePattern().IsMatch(parts[1]))
            throw new ContentError(file, n, "a sprite needs a name of letters, digits, '_' and '-'.");
        var pivot = new Vector2(0.5f, 0.5f);
        int[] border = [0, 0, 0, 0];
        foreach (var option in parts.Skip(2))
        {
            var eq = option.IndexOf('=');
            var key = eq < 0 ? option : option[..eq];
            // An option without '=' gets no values, so a bare 'pivot' fails the guard and reaches
            // the message about its form, not the one for unknown options.
            var values = eq < 0 ? [] : option[(eq + 1)..].Split(',');
            // The guarded cases must stay above the plain ones of the same key, which catch what
            // the guards turn down. A repeated option replaces the earlier value.
            switch (key)
            {
                // Any finite numbers pass, so a pivot may lie outside the sprite, such as
                // pivot=0.5,-1.
                case "pivot" when values.Length == 2 && values.All(IsNumber):
                    pivot = new(Number(values[0]), Number(values[1]));
                    break;
                case "border"
                    when values.Length == 4
                        && values.All(v => int.TryParse(v, CultureInfo.InvariantCulture, out var b) && b >= 0):
                    border = values.Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray();
                    break;
                case "pivot":
                    throw new ContentError(file, n, "write the pivot as pivot=X,Y, fractions from the lower left.");
                case "border":
                    throw new ContentError(
                        file,
                        n,
                        "write the border as border=LEFT,BOTTOM,RIGHT,TOP in whole pixels."
                    );
                default:
                    throw new ContentError(file, n, $"'{key}' is not a sprite option; use pivot= or border=.");
            }
        }
        return new Header(parts[1], n, pivot, border);
    }

    static SpriteSource Build(string file, Header h, List<(string Row, int Line)> rows, Dictionary<char, uint> palette)
    {
        if (rows.Count == 0)
            throw new ContentError(file, h.Line, $"the sprite '{h.Name}' has no grid.");
        // The first row sets the width that every later row must match.
        var width = rows[0].Row.Length;
        var rgba = new byte[width * rows.Count * 4];
        for (var y = 0; y < rows.Count; y++)
        {
            var (row, n) = rows[y];
            if (row.Length != width)
                throw new ContentError(file, n, $"this row of '{h.Name}' is {row.Length} wide; the first is {width}.");
            for (var x = 0; x < width; x++)
            {
                if (!palette.TryGetValue(row[x], out var colour))
                    throw new ContentError(file, n, $"'{row[x]}' at column {x + 1} is not in the palette.");
                // Four bytes a pixel, top row first: in a grid 16 wide, x = 3 and y = 2 give (2 *
                // 16 + 3) * 4 = 140.
                var at = (y * width + x) * 4;
                // The highest byte is stored first, so 0x11223344 becomes 11, 22, 33, 44.
                rgba[at] = (byte)(colour >> 24);
                rgba[at + 1] = (byte)(colour >> 16);
                rgba[at + 2] = (byte)(colour >> 8);
                rgba[at + 3] = (byte)colour;
            }
        }
        var b = h.Border;
        // The order is left, bottom, right, top, so 0 and 2 share the width and 1 and 3 the
        // height. Borders that use up the whole size pass: 8 + 8 on a 16-pixel width leaves no
        // middle.
        if (b[0] + b[2] > width || b[1] + b[3] > rows.Count)
            throw new ContentError(
                file,
                h.Line,
                $"the border of '{h.Name}' is wider than its {width} x {rows.Count} grid."
            );
        return new SpriteSource(h.Name, h.Line, width, rows.Count, rgba, h.Pivot, b);
    }

    /// <summary>
    /// TryParse also accepts 'NaN' and 'Infinity', hence the finite test. The invariant culture
    /// keeps '.' as the decimal point on every machine; Number must parse with the same settings,
    /// since it relies on this check.
    /// </summary>
    static bool IsNumber(string s) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v);

    static float Number(string s) => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>
    /// Sprite names and the sheet's name share this rule: at least one character, with no dots,
    /// slashes or spaces.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9_-]+$")]
    private static partial Regex NamePattern();
}
