namespace Skidlight.Engine;

/// <summary>A texture that glyphs are packed into as they are first needed, in shelves.</summary>
/// <remarks>
/// When it fills up it is replaced by one twice as tall with the old pixels at the top, so the
/// rectangles handed out so far stay valid; callers read <see cref="Texture"/> at draw time.
/// </remarks>
public sealed class GlyphAtlas
{
    const int Padding = 1;
    const int MaxSize = 4096;
    readonly App app;
    int shelfX;
    int shelfY;
    int shelfHeight;

    /// <summary>Makes an empty atlas and registers its texture.</summary>
    public GlyphAtlas(App app, int width = 512, int height = 256)
    {
        this.app = app;
        Texture = app.Textures.Add(new Texture(width, height));
    }

    /// <summary>The texture that holds every glyph so far.</summary>
    public Texture Texture { get; private set; }

    /// <summary>Copies a coverage bitmap in as white with that alpha and returns its rectangle.</summary>
    public RectF Add(ReadOnlySpan<byte> coverage, int width, int height)
    {
        if (width <= 0 || height <= 0)
            return default;
        if (shelfX + width + Padding > Texture.Width)
        {
            shelfY += shelfHeight + Padding;
            shelfX = 0;
            shelfHeight = 0;
        }
        while (shelfY + height + Padding > Texture.Height)
            Grow();
        var pixels = Texture.Pixels;
        var stride = Texture.Width * 4;
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var i = (shelfY + y) * stride + (shelfX + x) * 4;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            pixels[i + 3] = coverage[y * width + x];
        }
        var rect = new RectF(shelfX, shelfY, width, height);
        shelfX += width + Padding;
        shelfHeight = Math.Max(shelfHeight, height);
        Texture.MarkChanged();
        return rect;
    }

    void Grow()
    {
        var old = Texture;
        if (old.Height * 2 > MaxSize)
            throw new InvalidOperationException("The glyph atlas is full.");
        var grown = new Texture(old.Width, old.Height * 2);
        old.Pixels.CopyTo(grown.Pixels, 0);
        Texture = app.Textures.Add(grown);
        Texture.MarkChanged();
    }
}
