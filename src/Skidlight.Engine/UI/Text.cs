using System.Numerics;

namespace Skidlight.Engine;

/// <summary>A label: text in the pixel font, laid out in its rectangle and cached until something that shapes it changes.</summary>
/// <remarks>
/// Colour tags of the form &lt;color=#RRGGBB&gt;...&lt;/color&gt; colour parts of the text while
/// <see cref="RichText"/> is on; switch it off for text from players, so that it shows literally.
/// </remarks>
public sealed class Text : Graphic
{
    string text = "";
    Font? font;
    float fontSize = 48;
    TextAnchor alignment = TextAnchor.UpperLeft;
    bool wrap = true;
    float lineSpacing = 1;
    VerticalOverflow overflow = VerticalOverflow.Overflow;
    bool richText = true;
    TextLayout layout = new();
    bool dirty = true;
    Vector2 laidBox;
    Font? laidFont;

    /// <summary>The text shown.</summary>
    public string Value
    {
        get => text;
        set => Set(ref text, value ?? "");
    }

    /// <summary>The font, or null for the UI's default font.</summary>
    public Font? Font
    {
        get => font;
        set => Set(ref font, value);
    }

    /// <summary>The em size in canvas units; multiples of 24 keep the pixel font crisp.</summary>
    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, value);
    }

    /// <summary>Where the lines sit in the rectangle.</summary>
    public TextAnchor Alignment
    {
        get => alignment;
        set => Set(ref alignment, value);
    }

    /// <summary>Whether lines wrap at the rectangle's width.</summary>
    public bool Wrap
    {
        get => wrap;
        set => Set(ref wrap, value);
    }

    /// <summary>The distance between baselines as a multiple of the font's line height.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    /// <summary>What happens to lines beyond the rectangle's height.</summary>
    public VerticalOverflow Overflow
    {
        get => overflow;
        set => Set(ref overflow, value);
    }

    /// <summary>Whether colour tags are read; off shows them as typed.</summary>
    public bool RichText
    {
        get => richText;
        set => Set(ref richText, value);
    }

    /// <summary>The font in use: this text's own or the UI's default.</summary>
    public Font? EffectiveFont => font ?? UI.DefaultFont;

    /// <summary>The current layout, brought up to date.</summary>
    public TextLayout Layout
    {
        get
        {
            Refresh();
            return layout;
        }
    }

    /// <summary>The width that the text needs on one line per paragraph.</summary>
    public float PreferredWidth => Measure(new Vector2(float.MaxValue / 4, float.MaxValue / 4), false).X;

    /// <summary>The height that the text needs when wrapped at the rectangle's width.</summary>
    public float PreferredHeight => Measure(new Vector2(RectTransform.Size.X, float.MaxValue / 4), wrap).Y;

    Vector2 Measure(Vector2 box, bool wrapAt)
    {
        var f = EffectiveFont;
        if (f is null)
            return Vector2.Zero;
        var probe = new TextLayout();
        probe.Build(
            text,
            new TextSettings(
                f,
                fontSize,
                box,
                TextAnchor.UpperLeft,
                wrapAt,
                lineSpacing,
                VerticalOverflow.Overflow,
                richText
            )
        );
        return new(probe.Width, probe.Height);
    }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        dirty = true;
    }

    void Refresh()
    {
        var f = EffectiveFont;
        var box = RectTransform.Size;
        if (!dirty && box == laidBox && f == laidFont)
            return;
        dirty = false;
        laidBox = box;
        laidFont = f;
        if (f is null)
        {
            layout.Glyphs.Clear();
            return;
        }
        layout.Build(text, new TextSettings(f, fontSize, box, alignment, wrap, lineSpacing, overflow, richText));
    }

    /// <inheritdoc/>
    protected internal override void Populate(UIDraw draw)
    {
        Refresh();
        if (laidFont is null || layout.Glyphs.Count == 0)
            return;
        var rect = RectTransform.Rect;
        var m = RectTransform.LocalToWorld;
        var texture = laidFont.Atlas.Texture.Id;
        var own = DrawColor(draw, Color);
        foreach (var g in layout.Glyphs)
        {
            var local = g.Local with { X = g.Local.X + rect.X, Y = g.Local.Y + rect.Y };
            var color = g.Tagged ? DrawColor(draw, g.TagColor with { A = g.TagColor.A * Color.A }) : own;
            draw.AddQuad(m, local, texture, g.Source, color);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(CopyMap map)
    {
        // The copier shares reference fields; a copy lays itself out afresh.
        layout = new TextLayout();
        dirty = true;
    }
}
