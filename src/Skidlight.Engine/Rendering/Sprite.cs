using System.Numerics;

namespace Skidlight.Engine;

/// <summary>A region of a texture with a pivot and a scale from pixels to world units.</summary>
public sealed class Sprite(string name, Texture texture, RectF rect, Vector2 pivot, float pixelsPerUnit = 8f)
{
    /// <summary>The sprite's name, as resources find it.</summary>
    public string Name { get; } = name;

    /// <summary>The texture that holds the pixels.</summary>
    public Texture Texture { get; } = texture;

    /// <summary>The region in texture pixels, from the texture's top-left.</summary>
    public RectF Rect { get; } = rect;

    /// <summary>The point that sits at the object's position, as a fraction of the size from the lower left.</summary>
    public Vector2 Pivot { get; } = pivot;

    /// <summary>Texture pixels per world unit.</summary>
    public float PixelsPerUnit { get; } = pixelsPerUnit;

    /// <summary>Edges in pixels (left, bottom, right, top) that stay unscaled when the sprite is stretched as a frame.</summary>
    public Vector4 Border { get; init; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>A sprite over a whole texture, pivot in the centre.</summary>
    public static Sprite Whole(string name, Texture texture, float pixelsPerUnit = 8f) =>
        new(name, texture, new RectF(0, 0, texture.Width, texture.Height), new(0.5f, 0.5f), pixelsPerUnit);
}
