using System.Numerics;
using System.Text;

namespace Skidlight.Engine;

/// <summary>One glyph placed in a text's rectangle, with the colour of its tag when it has one.</summary>
public readonly record struct PlacedGlyph(RectF Local, RectF Source, Color TagColor, bool Tagged);

/// <summary>The settings that a text is laid out with.</summary>
public readonly record struct TextSettings(
    Font Font,
    float Size,
    Vector2 Box,
    TextAnchor Alignment,
    bool Wrap,
    float LineSpacing,
    VerticalOverflow Overflow,
    bool RichText
);

/// <summary>Breaks text into lines and places its glyphs; the lists are reused, so a new layout allocates nothing once warm.</summary>
/// <remarks>
/// Latin text breaks at spaces; Chinese and Japanese text, which has none, may break between any
/// two characters, except before closing punctuation and after opening punctuation, which must
/// stay with their neighbour. A word longer than the line is broken where it overflows.
/// Colour tags are read only when rich text is on, so that text typed by players shows as typed.
/// </remarks>
public sealed class TextLayout
{
    const string OpenTag = "<color=";
    const string CloseTag = "</color>";

    readonly List<Item> items = [];
    readonly List<Color> colorStack = [];
    readonly List<(int Start, int End, float Width)> lines = [];

    /// <summary>The placed glyphs, relative to the rectangle's lower-left corner.</summary>
    public List<PlacedGlyph> Glyphs { get; } = [];

    /// <summary>How many lines were laid out, after truncation.</summary>
    public int LineCount { get; private set; }

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    /// <summary>The height of the lines.</summary>
    public float Height { get; private set; }

    /// <summary>Where a caret after the last character sits: the pen's x and the bottom of its line.</summary>
    public Vector2 End { get; private set; }

    /// <summary>The height of one line, for a caret.</summary>
    public float LineHeight { get; private set; }

    /// <summary>Lays the text out; glyphs that no face has are skipped.</summary>
    public void Build(string text, in TextSettings s)
    {
        Parse(text, s);
        BreakLines(s);
        Place(s);
    }

    void Parse(string text, in TextSettings s)
    {
        items.Clear();
        colorStack.Clear();
        Color? tag = null;
        var i = 0;
        while (i < text.Length)
        {
            if (s.RichText && text[i] == '<' && TryTag(text, i, ref tag, out var length))
            {
                i += length;
                continue;
            }
            if (Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var used) != System.Buffers.OperationStatus.Done)
                rune = Rune.ReplacementChar;
            i += Math.Max(used, 1);
            var cp = rune.Value;
            var has = s.Font.TryGetGlyph(cp, out var glyph);
            items.Add(new Item(cp, glyph, has ? glyph.Advance * s.Size : 0, tag ?? default, tag.HasValue));
        }
    }

    bool TryTag(string text, int at, ref Color? tag, out int length)
    {
        var rest = text.AsSpan(at);
        if (rest.StartsWith(CloseTag, StringComparison.OrdinalIgnoreCase))
        {
            length = CloseTag.Length;
            if (colorStack.Count > 0)
                colorStack.RemoveAt(colorStack.Count - 1);
            tag = colorStack.Count > 0 ? colorStack[^1] : null;
            return true;
        }
        length = 0;
        if (!rest.StartsWith(OpenTag, StringComparison.OrdinalIgnoreCase))
            return false;
        var close = rest.IndexOf('>');
        if (close < 0)
            return false;
        var value = rest[OpenTag.Length..close].Trim('"');
        if (!Color.TryParseHex(value, out var color))
            return false;
        colorStack.Add(color);
        tag = color;
        length = close + 1;
        return true;
    }

    void BreakLines(in TextSettings s)
    {
        lines.Clear();
        var max = s.Box.X;
        var start = 0;
        var x = 0f;
        var lastBreak = -1;
        for (var i = 0; i < items.Count; i++)
        {
            var cp = items[i].Codepoint;
            if (cp == '\n')
            {
                lines.Add((start, i, 0));
                start = i + 1;
                x = 0;
                lastBreak = -1;
                continue;
            }
            var advance = items[i].Advance;
            if (s.Wrap && x + advance > max + 0.01f && i > start && !IsSpace(cp))
            {
                if (lastBreak >= start)
                {
                    lines.Add((start, lastBreak + 1, 0));
                    start = lastBreak + 1;
                    while (start < i && IsSpace(items[start].Codepoint))
                        start++;
                }
                else
                {
                    lines.Add((start, i, 0));
                    start = i;
                }
                x = 0;
                for (var k = start; k < i; k++)
                    x += items[k].Advance;
                lastBreak = -1;
            }
            x += advance;
            if (IsSpace(cp) || (i + 1 < items.Count && CanBreakBetween(cp, items[i + 1].Codepoint)))
                lastBreak = i;
        }
        lines.Add((start, items.Count, 0));
        for (var l = 0; l < lines.Count; l++)
        {
            var (a, b, _) = lines[l];
            var end = b;
            while (end > a && IsSpace(items[end - 1].Codepoint))
                end--;
            var w = 0f;
            for (var k = a; k < end; k++)
                w += items[k].Advance;
            lines[l] = (a, b, w);
        }
    }

    void Place(in TextSettings s)
    {
        Glyphs.Clear();
        var unit = s.Size / Font.DefaultPixelsPerEm;
        LineHeight = s.Font.LineHeight * s.Size * s.LineSpacing;
        var count = lines.Count;
        if (s.Overflow == VerticalOverflow.Truncate && LineHeight > 0)
            count = Math.Min(count, (int)((s.Box.Y + 0.01f) / LineHeight));
        LineCount = count;
        Height = count * LineHeight;
        Width = 0;
        var top = s.Box.Y - (s.Box.Y - Height) * (1f - s.Alignment.Vertical());
        var ascent = s.Font.Ascent * s.Size;
        End = new(Snap((s.Box.X - 0) * s.Alignment.Horizontal(), unit), Snap(top - LineHeight, unit));
        for (var l = 0; l < count; l++)
        {
            var (a, b, w) = lines[l];
            Width = MathF.Max(Width, w);
            // Whole font pixels keep the pixel font crisp whatever the alignment.
            var x = Snap((s.Box.X - w) * s.Alignment.Horizontal(), unit);
            var lineTop = top - l * LineHeight;
            var baseline = Snap(lineTop - ascent, unit);
            for (var k = a; k < b; k++)
            {
                var item = items[k];
                var g = item.Glyph;
                if (g.IsVisible)
                    Glyphs.Add(
                        new PlacedGlyph(
                            new RectF(
                                x + g.Left * s.Size,
                                baseline + g.Bottom * s.Size,
                                g.Width * s.Size,
                                g.Height * s.Size
                            ),
                            g.Source,
                            item.Tag,
                            item.Tagged
                        )
                    );
                x += item.Advance;
            }
            End = new(x, Snap(lineTop - LineHeight, unit));
        }
    }

    static float Snap(float v, float unit) => unit > 0 ? MathF.Round(v / unit) * unit : v;

    static bool IsSpace(int cp) => cp is ' ' or '\t' or 0x3000;

    static bool CanBreakBetween(int a, int b)
    {
        if (IsSpace(b) || !(IsWide(a) || IsWide(b)))
            return false;
        return !NoLineStart(b) && !NoLineEnd(a);
    }

    /// <summary>Characters of scripts that are written without spaces between words.</summary>
    static bool IsWide(int cp) =>
        cp
            is >= 0x2E80
                and <= 0x9FFF
                or >= 0xF900
                and <= 0xFAFF
                or >= 0xFF00
                and <= 0xFFEF
                or >= 0x20000
                and <= 0x3FFFF;

    static bool NoLineStart(int cp) =>
        cp <= 0xFFFF
        && "，。、！？；：）」』】〕》〉・ー…ぁぃぅぇぉっゃゅょァィゥェォッャュョ!?,.;:)]}%".Contains((char)cp);

    static bool NoLineEnd(int cp) => cp <= 0xFFFF && "（「『【〔《〈([{".Contains((char)cp);

    readonly record struct Item(int Codepoint, Glyph Glyph, float Advance, Color Tag, bool Tagged);
}
