using System.Numerics;

namespace Skidlight.Engine;

/// <summary>Turns world quads into screen quads for one frame's camera, dropping those off the screen.</summary>
internal sealed class WorldPainter
{
    static readonly RectF screen = new(0, 0, DrawList.ScreenWidth, DrawList.ScreenHeight);

    DrawList list = null!;
    TextureRegistry textures = null!;
    Matrix3x2 toScreen;

    /// <summary>The camera of this frame.</summary>
    public Camera Camera { get; private set; } = null!;

    /// <summary>The world rectangle that the view covers.</summary>
    public RectF ViewBounds { get; private set; }

    /// <summary>The id of the plain white texture, for flat colour.</summary>
    public int White => textures.White.Id;

    public void Begin(DrawList drawList, Camera camera, TextureRegistry registry)
    {
        list = drawList;
        textures = registry;
        Camera = camera;
        toScreen = camera.WorldToScreenMatrix;
        ViewBounds = camera.ViewBounds;
    }

    /// <summary>The id of a texture, registering it on first use.</summary>
    public int TextureId(Texture texture) => texture.Id != 0 ? texture.Id : textures.Add(texture).Id;

    /// <summary>A world point moved onto the game-pixel grid when the camera is pixel-perfect.</summary>
    public Vector2 Snap(Vector2 world) =>
        Camera.PixelPerfect ? new(Camera.SnapToPixel(world.X), Camera.SnapToPixel(world.Y)) : world;

    /// <summary>Adds the local rectangle from (x0, y0) to (x1, y1) placed by a matrix; reversed bounds mirror the picture.</summary>
    public void AddLocal(
        in Matrix4x4 localToWorld,
        float x0,
        float y0,
        float x1,
        float y1,
        int texture,
        RectF source,
        Color color
    ) =>
        AddWorld(
            Vector2.Transform(new Vector2(x0, y0), localToWorld),
            Vector2.Transform(new Vector2(x1, y0), localToWorld),
            Vector2.Transform(new Vector2(x1, y1), localToWorld),
            Vector2.Transform(new Vector2(x0, y1), localToWorld),
            texture,
            source,
            color
        );

    /// <summary>Adds a quad by its world corners: lower-left, lower-right, upper-right, upper-left of the picture.</summary>
    public void AddWorld(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, int texture, RectF source, Color color)
    {
        if (color.A <= 0)
            return;
        var s0 = Vector2.Transform(p0, toScreen);
        var s1 = Vector2.Transform(p1, toScreen);
        var s2 = Vector2.Transform(p2, toScreen);
        var s3 = Vector2.Transform(p3, toScreen);
        var min = Vector2.Min(Vector2.Min(s0, s1), Vector2.Min(s2, s3));
        var max = Vector2.Max(Vector2.Max(s0, s1), Vector2.Max(s2, s3));
        if (max.X <= screen.X || min.X >= screen.XMax || max.Y <= screen.Y || min.Y >= screen.YMax)
            return;
        list.Add(
            new Quad
            {
                Texture = texture,
                Source = source,
                P0 = s0,
                P1 = s1,
                P2 = s2,
                P3 = s3,
                Color = color,
                Clip = -1,
            }
        );
    }
}
