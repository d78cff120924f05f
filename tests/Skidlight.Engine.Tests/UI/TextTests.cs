/*
 * Lays out and draws text with the repository's font, and checks line breaks, tag colours,
 * truncation, pixel alignment and allocations. MakeText puts a label on a new canvas, and the
 * tests read its Layout or draw a frame and look at the quads. Lines sorts the placed glyphs into
 * lines, and SourceOf gives the atlas rectangle by which a test recognises a character. The
 * allocation test measures a whole UI against an app that holds just an idle system.
 */
using System.Numerics;

namespace Skidlight.Engine.Tests.UI;

public class TextTests
{
    static Text MakeText(TestApp t, string value, Vector2 size, float fontSize = 48)
    {
        var canvas = UiFixture.MakeCanvas(t.App);
        var text = UiFixture.Child(canvas, "Label", new(540, 960), size).AddComponent<Text>();
        text.FontSize = fontSize;
        text.Value = value;
        return text;
    }

    /// <summary>
    /// A glyph is identified by its rectangle in the atlas: a placed glyph with the same Source
    /// shows this character. A character missing from the font fails the test here.
    /// </summary>
    static RectF SourceOf(Text text, char c)
    {
        Assert.True(text.EffectiveFont!.TryGetGlyph(c, out var g));
        return g.Source;
    }

    static List<List<PlacedGlyph>> Lines(TextLayout layout)
    {
        // Glyphs of one line share a baseline band; group them by their line from the top.
        var lines = new List<List<PlacedGlyph>>();
        foreach (var g in layout.Glyphs)
        {
            var line = (int)MathF.Round((layout.Glyphs[0].Local.YMax - g.Local.YMax) / layout.LineHeight);
            // Lines without glyphs get empty lists, so that an index in the result stays equal to
            // the line number.
            while (lines.Count <= line)
                lines.Add([]);
            lines[line].Add(g);
        }
        return lines;
    }

    [Fact]
    public void English_wraps_at_spaces_and_keeps_words_whole()
    {
        using var t = new TestApp();
        var probe = MakeText(t, "alpha beta", new(2000, 200));
        // The probe is wide enough to stay on one line, so this is the true width of two words.
        // The 10 units added below leave room for them but not for a third.
        var twoWords = probe.PreferredWidth;
        var text = MakeText(t, "alpha beta gamma", new(twoWords + 10, 400));

        var layout = text.Layout;
        Assert.Equal(2, layout.LineCount);
        var lines = Lines(layout);
        Assert.Equal(SourceOf(text, 'g'), lines[1][0].Source);
        // Equal left edges show that the space at the break does not indent the second line.
        Assert.Equal(lines[0][0].Local.X, lines[1][0].Local.X, 3);
        Assert.Equal("alphabeta".Length, lines[0].Count);
        Assert.True(layout.Width <= twoWords + 10);
    }

    [Fact]
    public void Chinese_wraps_between_any_two_characters()
    {
        using var t = new TestApp();
        // The width is 3.5 characters at size 48, so three fit on a line and eight split into 3, 3
        // and 2.
        var text = MakeText(t, "你好世界你好世界", new(48 * 3.5f, 400));

        var lines = Lines(text.Layout);
        Assert.Equal([3, 3, 2], lines.Select(l => l.Count));
        Assert.Equal(SourceOf(text, '界'), lines[1][0].Source);
    }

    [Fact]
    public void Closing_punctuation_never_starts_a_line()
    {
        using var t = new TestApp();
        // Three characters fit, which would leave the full stop to open the second line. The break
        // has to move back by one, so 世 goes down with it.
        var text = MakeText(t, "你好世。好", new(48 * 3.5f, 400));

        var lines = Lines(text.Layout);
        Assert.Equal(SourceOf(text, '世'), lines[1][0].Source);
    }

    [Fact]
    public void All_four_languages_have_their_characters_in_the_font()
    {
        using var t = new TestApp();
        var font = UiFixture.LoadFont(t.App);
        foreach (var sample in new[] { "Skid light 123!?", "萤火虫滑行", "螢火蟲滑行", "ホタルがすべる" })
        foreach (var c in sample.Where(c => c != ' '))
            Assert.True(font.TryGetGlyph(c, out _), $"'{c}' is missing");
    }

    [Fact]
    public void Colour_tags_colour_their_glyphs_and_show_literally_when_switched_off()
    {
        using var t = new TestApp();
        const string tagged = "a<color=#FF0000>bc</color>d";
        var text = MakeText(t, tagged, new(1000, 200));
        text.Color = new Color(0, 1, 0);

        var quads = UiFixture.Draw(t.App).Draw.Quads;
        // The tags themselves take no quads, which leaves a, b, c and d in text order.
        Assert.Equal(4, quads.Count);
        Assert.Equal([new(0, 1, 0), new(1, 0, 0), new(1, 0, 0), new(0, 1, 0)], quads.Select(q => q.Color));
        Assert.All(quads, q => Assert.Equal(text.EffectiveFont!.Atlas.Texture.Id, q.Texture));

        text.RichText = false;
        quads = UiFixture.Draw(t.App).Draw.Quads;
        // The tagged string has no spaces, so each of its 27 characters gives one quad.
        Assert.Equal(tagged.Length, quads.Count);
        Assert.All(quads, q => Assert.Equal(new Color(0, 1, 0), q.Color));
    }

    [Fact]
    public void Truncated_text_drops_lines_that_do_not_fit()
    {
        using var t = new TestApp();
        var text = MakeText(t, "one\ntwo\nthree", new(1000, 48 * 2.2f));
        text.Overflow = VerticalOverflow.Truncate;
        // The font's LineHeight is relative to the font size, hence the factor 48.
        var oneLine = text.EffectiveFont!.LineHeight * 48;

        // The cast rounds down, so just whole lines count: in a box of 2.2 font sizes, a line
        // height of 1.2 would leave one line and a height of 1 would leave two.
        Assert.Equal((int)(48 * 2.2f / oneLine), text.Layout.LineCount);
        text.Overflow = VerticalOverflow.Overflow;
        Assert.Equal(3, text.Layout.LineCount);
    }

    [Fact]
    public void Glyphs_sit_on_whole_font_pixels_whatever_the_alignment()
    {
        using var t = new TestApp();
        // The odd box sizes make centring produce fractional offsets, which the layout then has to
        // snap.
        var text = MakeText(t, "Mix", new(333, 101));
        text.Alignment = TextAnchor.MiddleCenter;
        // The size of one font pixel in layout units at font size 48; each glyph position must be
        // a whole multiple of it.
        var unit = 48f / Font.DefaultPixelsPerEm;

        foreach (var g in text.Layout.Glyphs)
        {
            Assert.Equal(0, g.Local.X / unit - MathF.Round(g.Local.X / unit), 3);
            Assert.Equal(0, g.Local.Y / unit - MathF.Round(g.Local.Y / unit), 3);
        }
    }

    /// <summary>
    /// Adds no behaviour, so an app holding it shows what the frame loop costs for one system.
    /// </summary>
    sealed class IdleSystem : EngineSystem { }

    /// <summary>
    /// Five frames run uncounted first, so that one-time allocations stay out of the result. The
    /// output is created before the count starts and is reused, and just the calling thread's
    /// allocations are counted.
    /// </summary>
    static long AllocatedOverFrames(App app, int frames)
    {
        var output = new FrameOutput();
        for (var i = 0; i < 5; i++)
            app.Frame(FrameInput.Empty, output);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
            app.Frame(FrameInput.Empty, output);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void A_settled_ui_allocates_nothing_per_frame()
    {
        // The frame loop itself allocates a little for every system it calls; the UI must add nothing to that.
        long idle;
        using (var baseline = new TestApp())
        {
            baseline.App.System<IdleSystem>();
            idle = AllocatedOverFrames(baseline.App, 100);
        }
        using var t = new TestApp();
        var text = MakeText(t, "Gold <color=#FFD700>1234</color> 金币", new(600, 200));
        var canvas = text.Transform.Parent!.GetComponent<Canvas>()!;
        UiFixture.Child(canvas, "Frame", new(300, 300), new(200, 100)).AddComponent<Image>();
        var button = UiFixture.Child(canvas, "Button", new(300, 500), new(200, 100));
        button.AddComponent<Image>();
        button.AddComponent<Button>();
        var column = UiFixture
            .Child(canvas, "Column", new(800, 800), new(200, 600))
            .AddComponent<VerticalLayoutGroup>();
        UiFixture.Child(column, "Row", default, new(100, 100)).AddComponent<Image>();

        Assert.Equal(idle, AllocatedOverFrames(t.App, 100));
        // Guards against passing with a UI that draws nothing: the label gives 10 glyphs and the
        // three images bring it to 13 quads.
        Assert.True(UiFixture.Draw(t.App).Draw.Quads.Count > 10);
    }
}
