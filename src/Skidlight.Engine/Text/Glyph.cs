namespace Skidlight.Engine;

/// <summary>One rasterised character: where it lies in the atlas and how it sits on the line, in em units.</summary>
/// <remarks>Metrics are fractions of the em, so one glyph serves every text size.</remarks>
public readonly record struct Glyph(RectF Source, float Left, float Bottom, float Width, float Height, float Advance)
{
    /// <summary>Whether the glyph draws anything; a space only advances.</summary>
    public bool IsVisible => Source.Width > 0 && Source.Height > 0;
}
