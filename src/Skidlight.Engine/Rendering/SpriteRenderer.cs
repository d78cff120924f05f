using System.Numerics;

namespace Skidlight.Engine;

/// <summary>How a sprite fills its space.</summary>
public enum SpriteDrawMode
{
    /// <summary>At its own size, scaled only by the transform.</summary>
    Simple,

    /// <summary>Stretched to <see cref="SpriteRenderer.Size"/> as a frame: the borders keep their size, the middle stretches.</summary>
    Sliced,
}

/// <summary>Draws a sprite at its object, tinted and flipped, following the object's position, rotation and scale.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>The picture; nothing draws without one.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The tint, multiplied into the picture; tweens and animation set it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the picture left to right about the pivot.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the picture top to bottom about the pivot.</summary>
    public bool FlipY { get; set; }

    /// <summary>Whether the sprite draws as is or as a stretched frame.</summary>
    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>The size in world units of a sliced sprite.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    internal override void Draw(WorldPainter painter)
    {
        if (Sprite is not { } sprite)
            return;
        var matrix = Transform.LocalToWorld;
        var snapped = painter.Snap(new Vector2(matrix.M41, matrix.M42));
        matrix.M41 = snapped.X;
        matrix.M42 = snapped.Y;
        var texture = painter.TextureId(sprite.Texture);
        var size = DrawMode == SpriteDrawMode.Sliced ? Size : sprite.WorldSize;
        var min = -sprite.Pivot * size;
        var max = min + size;
        // Mirroring about the pivot is a reflection of the local corners through the origin.
        var (x0, x1) = FlipX ? (-min.X, -max.X) : (min.X, max.X);
        var (y0, y1) = FlipY ? (-min.Y, -max.Y) : (min.Y, max.Y);
        if (DrawMode == SpriteDrawMode.Simple || sprite.Border == Vector4.Zero)
            painter.AddLocal(matrix, x0, y0, x1, y1, texture, sprite.Rect, Color);
        else
            DrawSliced(painter, matrix, sprite, texture, x0, y0, x1, y1);
    }

    void DrawSliced(
        WorldPainter painter,
        in Matrix4x4 matrix,
        Sprite sprite,
        int texture,
        float x0,
        float y0,
        float x1,
        float y1
    )
    {
        var rect = sprite.Rect;
        var border = sprite.Border;
        // Borders shrink together when the frame is smaller than they are.
        var width = MathF.Abs(x1 - x0);
        var height = MathF.Abs(y1 - y0);
        var ppu = sprite.PixelsPerUnit;
        var fitX = MathF.Min(1f, width / MathF.Max((border.X + border.Z) / ppu, 1e-6f));
        var fitY = MathF.Min(1f, height / MathF.Max((border.Y + border.W) / ppu, 1e-6f));
        var signX = MathF.Sign(x1 - x0);
        var signY = MathF.Sign(y1 - y0);
        Span<float> xs = [x0, x0 + signX * border.X / ppu * fitX, x1 - signX * border.Z / ppu * fitX, x1];
        Span<float> ys = [y0, y0 + signY * border.Y / ppu * fitY, y1 - signY * border.W / ppu * fitY, y1];
        // Source columns run left to right; source rows run from the texture's top, so the bottom row is last.
        Span<float> us = [rect.X, rect.X + border.X, rect.XMax - border.Z, rect.XMax];
        Span<float> vs = [rect.YMax, rect.YMax - border.Y, rect.Y + border.W, rect.Y];
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            if (xs[column] == xs[column + 1] || ys[row] == ys[row + 1])
                continue;
            var source = new RectF(us[column], vs[row + 1], us[column + 1] - us[column], vs[row] - vs[row + 1]);
            if (source.Width <= 0 || source.Height <= 0)
                continue;
            painter.AddLocal(matrix, xs[column], ys[row], xs[column + 1], ys[row + 1], texture, source, Color);
        }
    }
}
