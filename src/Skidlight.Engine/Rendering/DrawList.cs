using System.Numerics;

namespace Skidlight.Engine;

/// <summary>One textured quad: four corners on the virtual screen, a source rectangle in texture pixels and a tint.</summary>
/// <remarks>Corners run lower-left, lower-right, upper-right, upper-left; the screen's origin is its lower-left corner.</remarks>
public struct Quad
{
    /// <summary>Texture id, 0 for none.</summary>
    public int Texture;

    /// <summary>Source rectangle in texture pixels, from the texture's top-left.</summary>
    public RectF Source;

    /// <summary>Lower-left corner.</summary>
    public Vector2 P0;

    /// <summary>Lower-right corner.</summary>
    public Vector2 P1;

    /// <summary>Upper-right corner.</summary>
    public Vector2 P2;

    /// <summary>Upper-left corner.</summary>
    public Vector2 P3;

    /// <summary>The tint, multiplied into the texture.</summary>
    public Color Color;

    /// <summary>Index of the clip rectangle in the list, -1 for none.</summary>
    public int Clip;
}

/// <summary>What a frame draws, back to front, in virtual screen units.</summary>
public sealed class DrawList
{
    /// <summary>Width of the virtual screen.</summary>
    public const float ScreenWidth = 1080;

    /// <summary>Height of the virtual screen.</summary>
    public const float ScreenHeight = 1920;

    readonly List<Quad> quads = [];
    readonly List<RectF> clips = [];

    /// <summary>The quads in drawing order.</summary>
    public IReadOnlyList<Quad> Quads => quads;

    /// <summary>The clip rectangles that quads refer to.</summary>
    public IReadOnlyList<RectF> Clips => clips;

    /// <summary>The colour behind everything.</summary>
    public Color Background { get; set; } = Color.Black;

    /// <summary>How many of the first quads are the backdrop, which drifts on its own: a host may draw it less often
    /// while the rest of the picture stands still.</summary>
    public int BackdropQuads { get; private set; }

    internal void Begin()
    {
        quads.Clear();
        clips.Clear();
        Background = Color.Black;
        BackdropQuads = 0;
    }

    /// <summary>Marks the quads added so far as the backdrop.</summary>
    public void EndBackdrop() => BackdropQuads = quads.Count;

    /// <summary>Adds a quad.</summary>
    public void Add(in Quad quad) => quads.Add(quad);

    /// <summary>Adds an axis-aligned textured rectangle.</summary>
    public void AddRect(RectF dest, int texture, RectF source, Color color, int clip = -1) =>
        quads.Add(
            new Quad
            {
                Texture = texture,
                Source = source,
                P0 = new(dest.X, dest.Y),
                P1 = new(dest.XMax, dest.Y),
                P2 = new(dest.XMax, dest.YMax),
                P3 = new(dest.X, dest.YMax),
                Color = color,
                Clip = clip,
            }
        );

    /// <summary>Registers a clip rectangle and returns its index.</summary>
    public int AddClip(RectF rect)
    {
        clips.Add(rect);
        return clips.Count - 1;
    }
}
