using System.Numerics;

namespace Skidlight.Engine;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>A frame: the sprite's borders keep their size and the middle stretches.</summary>
    Sliced,
}

/// <summary>A sprite, or a flat colour when there is none, drawn in the rectangle.</summary>
public sealed class Image : Graphic
{
    Sprite? shown;

    /// <summary>The picture, or null for a flat colour.</summary>
    public Sprite? Sprite
    {
        get => shown;
        set
        {
            if (shown?.Texture is { Transient: true } old && old != value?.Texture)
                App.Textures.Remove(old);
            shown = value;
        }
    }

    // A downloaded picture is freed with the image that showed it.
    internal override void Detach()
    {
        if (shown?.Texture is { Transient: true } picture)
            App.Textures.Remove(picture);
    }

    /// <summary>How the picture fills the rectangle.</summary>
    public ImageType Type { get; set; }

    /// <summary>Fits a simple image inside the rectangle with the sprite's proportions.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Canvas units per sprite pixel for a frame's borders; 4 matches the world's pixel grid on the canvas.</summary>
    public float PixelScale { get; set; } = 4;

    /// <summary>The least alpha of the sprite's pixel under the pointer that takes a press; 0 takes every press.</summary>
    /// <remarks>Only a simply drawn sprite is tested pixel by pixel; other draw types take the whole rectangle.</remarks>
    public float AlphaHitThreshold { get; set; }

    /// <inheritdoc/>
    protected override bool HitsAt(Vector2 local)
    {
        if (AlphaHitThreshold <= 0 || Sprite is not { } sprite || Type != ImageType.Simple)
            return true;
        var rect = RectTransform.Rect;
        var u = (local.X - rect.X) / rect.Width;
        var v = (local.Y - rect.Y) / rect.Height;
        // Texture rows run from the top, the rectangle's from the bottom.
        var x = (int)Math.Clamp(sprite.Rect.X + u * sprite.Rect.Width, sprite.Rect.X, sprite.Rect.XMax - 1);
        var y = (int)Math.Clamp(sprite.Rect.YMax - v * sprite.Rect.Height, sprite.Rect.Y, sprite.Rect.YMax - 1);
        var alpha = sprite.Texture.Pixels[(y * sprite.Texture.Width + x) * 4 + 3] / 255f;
        return alpha >= AlphaHitThreshold;
    }

    /// <inheritdoc/>
    protected internal override void Populate(UIDraw draw)
    {
        var rect = RectTransform.Rect;
        var m = RectTransform.LocalToWorld;
        var color = DrawColor(draw, Color);
        var texture = Sprite is null ? App.Textures.White : Sprite.Texture;
        if (texture.Id == 0)
            App.Textures.Add(texture);
        var source = Sprite?.Rect ?? new RectF(0, 0, 1, 1);
        switch (Type)
        {
            case ImageType.Sliced when Sprite is not null && Sprite.Border != Vector4.Zero:
                DrawSliced(draw, m, rect, texture.Id, source, Sprite.Border, color);
                break;
            default:
                if (PreserveAspect && Sprite is not null && source.Width > 0 && source.Height > 0)
                    rect = Fit(rect, source.Width / source.Height);
                draw.AddQuad(m, rect, texture.Id, source, color);
                break;
        }
    }

    static RectF Fit(RectF r, float aspect)
    {
        if (r.Width / r.Height > aspect)
        {
            var w = r.Height * aspect;
            return r with { X = r.X + (r.Width - w) / 2, Width = w };
        }
        var h = r.Width / aspect;
        return r with { Y = r.Y + (r.Height - h) / 2, Height = h };
    }

    void DrawSliced(UIDraw draw, in Matrix4x4 m, RectF r, int texture, RectF s, Vector4 border, Color color)
    {
        // Border order is left, bottom, right, top; sources run down from the texture's top.
        var l = border.X * PixelScale;
        var b = border.Y * PixelScale;
        var rt = border.Z * PixelScale;
        var t = border.W * PixelScale;
        // A frame smaller than its borders shrinks them evenly rather than overlap them.
        var fx = l + rt > r.Width ? r.Width / (l + rt) : 1;
        var fy = b + t > r.Height ? r.Height / (b + t) : 1;
        l *= fx;
        rt *= fx;
        b *= fy;
        t *= fy;
        Span<float> dx = [r.X, r.X + l, r.XMax - rt, r.XMax];
        Span<float> dy = [r.Y, r.Y + b, r.YMax - t, r.YMax];
        Span<float> sx = [s.X, s.X + border.X, s.XMax - border.Z, s.XMax];
        Span<float> sy = [s.YMax, s.YMax - border.Y, s.Y + border.W, s.Y];
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            var dest = new RectF(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
            if (dest.Width <= 0 || dest.Height <= 0)
                continue;
            var src = new RectF(sx[col], sy[row + 1], sx[col + 1] - sx[col], sy[row] - sy[row + 1]);
            draw.AddQuad(m, dest, texture, src, color);
        }
    }
}
