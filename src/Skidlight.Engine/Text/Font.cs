using StbTrueTypeSharp;

namespace Skidlight.Engine;

/// <summary>A font face rasterised on demand into a glyph atlas, with an optional fallback face.</summary>
/// <remarks>
/// The game's pixel font is drawn on a 12-pixel em, so glyphs are rasterised once at that size
/// and scaled by whole multiples when drawn; text sizes are multiples of 24 canvas units, which
/// the host's half-size window shows as crisp 12-pixel multiples. Characters that the face
/// lacks come from the fallback face, when one is given, into the same atlas.
/// </remarks>
public sealed class Font
{
    /// <summary>File name of the game's font under the data folder's fonts folder.</summary>
    public const string DefaultFileName = "fusion-pixel-12px-proportional-sc-latin-400-normal.woff";

    /// <summary>File name of the optional fallback font under the fonts folder.</summary>
    public const string FallbackFileName = "unifont.otf";

    /// <summary>The em in pixels at which the pixel font is crisp.</summary>
    public const int DefaultPixelsPerEm = 12;

    readonly Face face;
    readonly Face? fallback;
    readonly Dictionary<int, Glyph?> glyphs = [];
    byte[] scratch = new byte[64 * 64];

    /// <summary>Makes a font from TrueType, OpenType or WOFF bytes, and its atlas in the app.</summary>
    public Font(App app, byte[] fontBytes, byte[]? fallbackBytes = null, int pixelsPerEm = DefaultPixelsPerEm)
    {
        face = new Face(Unpack(fontBytes), pixelsPerEm);
        if (fallbackBytes is not null)
            fallback = new Face(Unpack(fallbackBytes), FallbackPixelsPerEm);
        Atlas = new GlyphAtlas(app);
        LineHeight = face.LineHeight;
        Ascent = face.Ascent;
    }

    // Unifont's pixel grid is 16 to the em.
    const int FallbackPixelsPerEm = 16;

    /// <summary>The atlas that holds this font's glyphs.</summary>
    public GlyphAtlas Atlas { get; }

    /// <summary>Distance between baselines as a fraction of the em.</summary>
    public float LineHeight { get; }

    /// <summary>Height above the baseline as a fraction of the em.</summary>
    public float Ascent { get; }

    /// <summary>Loads a font file, and a fallback file when given and present.</summary>
    public static Font Load(App app, string path, string? fallbackPath = null) =>
        new(
            app,
            File.ReadAllBytes(path),
            fallbackPath is not null && File.Exists(fallbackPath) ? File.ReadAllBytes(fallbackPath) : null
        );

    /// <summary>Loads the game's font from the host's data folder, with the fallback font when it is there.</summary>
    public static Font LoadDefault(App app)
    {
        var folder = Path.Combine(app.Host.DataFolder, "fonts");
        return Load(app, Path.Combine(folder, DefaultFileName), Path.Combine(folder, FallbackFileName));
    }

    /// <summary>TrueType bytes from font bytes that may be WOFF-packed.</summary>
    public static byte[] Unpack(byte[] bytes) => WoffReader.IsWoff(bytes) ? WoffReader.ToTrueType(bytes) : bytes;

    /// <summary>The glyph of the character, rasterised on first use; false when no face has it.</summary>
    public bool TryGetGlyph(int codepoint, out Glyph glyph)
    {
        if (!glyphs.TryGetValue(codepoint, out var cached))
        {
            var source =
                face.Has(codepoint) ? face
                : fallback?.Has(codepoint) == true ? fallback
                : null;
            cached = source is null ? null : Rasterise(source, codepoint);
            glyphs[codepoint] = cached;
        }
        glyph = cached.GetValueOrDefault();
        return cached.HasValue;
    }

    unsafe Glyph Rasterise(Face source, int codepoint)
    {
        var info = source.Info;
        var index = StbTrueType.stbtt_FindGlyphIndex(info, codepoint);
        int advance,
            bearing,
            x0,
            y0,
            x1,
            y1;
        StbTrueType.stbtt_GetGlyphHMetrics(info, index, &advance, &bearing);
        StbTrueType.stbtt_GetGlyphBitmapBox(info, index, source.Scale, source.Scale, &x0, &y0, &x1, &y1);
        int w = x1 - x0,
            h = y1 - y0;
        var em = source.PixelsPerEm;
        var rect = default(RectF);
        if (w > 0 && h > 0)
        {
            if (scratch.Length < w * h)
                scratch = new byte[w * h];
            Array.Clear(scratch, 0, w * h);
            fixed (byte* p = scratch)
                StbTrueType.stbtt_MakeGlyphBitmap(info, p, w, h, w, source.Scale, source.Scale, index);
            rect = Atlas.Add(scratch.AsSpan(0, w * h), w, h);
        }
        // Bitmap boxes run downward from the baseline; the canvas runs upward.
        return new Glyph(
            rect,
            (float)x0 / em,
            (float)-y1 / em,
            (float)w / em,
            (float)h / em,
            advance * source.Scale / em
        );
    }

    sealed class Face
    {
        public unsafe Face(byte[] trueType, int pixelsPerEm)
        {
            Info = StbTrueType.CreateFont(trueType, 0)
                ?? throw new InvalidDataException("The font's tables cannot be read.");
            PixelsPerEm = pixelsPerEm;
            Scale = StbTrueType.stbtt_ScaleForMappingEmToPixels(Info, pixelsPerEm);
            int ascent,
                descent,
                lineGap;
            StbTrueType.stbtt_GetFontVMetrics(Info, &ascent, &descent, &lineGap);
            Ascent = ascent * Scale / pixelsPerEm;
            LineHeight = (ascent - descent + lineGap) * Scale / pixelsPerEm;
        }

        public StbTrueType.stbtt_fontinfo Info { get; }
        public int PixelsPerEm { get; }
        public float Scale { get; }
        public float Ascent { get; }
        public float LineHeight { get; }

        public bool Has(int codepoint) => StbTrueType.stbtt_FindGlyphIndex(Info, codepoint) != 0;
    }
}
