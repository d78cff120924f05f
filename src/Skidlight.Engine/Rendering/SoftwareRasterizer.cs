using System.Numerics;

namespace Skidlight.Engine;

/// <summary>Draws a draw list into a texture without a window, for headless screenshots and tests.</summary>
/// <remarks>
/// It samples the nearest texel, blends with straight alpha and honours clip rectangles, as the
/// desktop renderer does for pixel art. A quad is two triangles split along P0-P2; each pixel whose
/// centre lies inside is drawn once, so quads that share an edge neither gap nor overlap.
/// </remarks>
public static class SoftwareRasterizer
{
    /// <summary>Draws the list onto a new texture of the given size, the virtual screen scaled to fill it.</summary>
    public static Texture Rasterize(DrawList list, TextureRegistry textures, int width = 270, int height = 480)
    {
        var target = new Texture(width, height);
        var background = list.Background;
        for (var i = 0; i < width * height; i++)
            Write(target.Pixels, i * 4, background);
        var scale = new Vector2(width / DrawList.ScreenWidth, height / DrawList.ScreenHeight);
        foreach (var quad in list.Quads)
        {
            var clip = new RectF(0, 0, width, height);
            if (quad.Clip >= 0 && quad.Clip < list.Clips.Count)
                clip = clip.Intersect(ToPixels(list.Clips[quad.Clip], scale, height));
            var texture = textures.Get(quad.Texture);
            var s = quad.Source;
            // Texel coordinates of each corner: the picture's lower edge is the source's bottom row.
            var t0 = new Vector2(s.X, s.YMax);
            var t1 = new Vector2(s.XMax, s.YMax);
            var t2 = new Vector2(s.XMax, s.Y);
            var t3 = new Vector2(s.X, s.Y);
            var p0 = ToPixels(quad.P0, scale, height);
            var p1 = ToPixels(quad.P1, scale, height);
            var p2 = ToPixels(quad.P2, scale, height);
            var p3 = ToPixels(quad.P3, scale, height);
            var triangle = new Triangle(target, texture, s, quad.Color, clip);
            triangle.Fill(p0, p1, p2, t0, t1, t2);
            triangle.Fill(p0, p2, p3, t0, t2, t3);
        }
        return target;
    }

    static Vector2 ToPixels(Vector2 p, Vector2 scale, int height) => new(p.X * scale.X, height - p.Y * scale.Y);

    static RectF ToPixels(RectF r, Vector2 scale, int height) =>
        new(r.X * scale.X, height - r.YMax * scale.Y, r.Width * scale.X, r.Height * scale.Y);

    static void Write(byte[] pixels, int at, Color c)
    {
        pixels[at] = ToByte(c.R);
        pixels[at + 1] = ToByte(c.G);
        pixels[at + 2] = ToByte(c.B);
        pixels[at + 3] = ToByte(c.A);
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    readonly struct Triangle(Texture target, Texture? texture, RectF source, Color tint, RectF clip)
    {
        public void Fill(Vector2 a, Vector2 b, Vector2 c, Vector2 ta, Vector2 tb, Vector2 tc)
        {
            var area = Edge(a, b, c);
            if (area == 0)
                return;
            if (area < 0)
            {
                (b, c) = (c, b);
                (tb, tc) = (tc, tb);
                area = -area;
            }
            var x0 = (int)MathF.Max(MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))), MathF.Floor(clip.X));
            var x1 = (int)MathF.Min(MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))), MathF.Ceiling(clip.XMax));
            var y0 = (int)MathF.Max(MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))), MathF.Floor(clip.Y));
            var y1 = (int)MathF.Min(MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))), MathF.Ceiling(clip.YMax));
            for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                if (!clip.Contains(p))
                    continue;
                var wa = Edge(b, c, p);
                var wb = Edge(c, a, p);
                var wc = Edge(a, b, p);
                if (!Inside(wa, b, c) || !Inside(wb, c, a) || !Inside(wc, a, b))
                    continue;
                var texel = (ta * wa + tb * wb + tc * wc) / area;
                Blend(x, y, Sample(texel) * tint);
            }
        }

        // Of two triangles that share an edge, exactly one owns the pixel centres that lie on it.
        static bool Inside(float w, Vector2 from, Vector2 to)
        {
            if (w != 0)
                return w > 0;
            var d = to - from;
            return d.Y < 0 || (d.Y == 0 && d.X > 0);
        }

        static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

        Color Sample(Vector2 texel)
        {
            if (texture is null)
                return Color.White;
            var left = Math.Max(0, (int)MathF.Floor(source.X));
            var top = Math.Max(0, (int)MathF.Floor(source.Y));
            var right = Math.Min(texture.Width, (int)MathF.Ceiling(source.XMax)) - 1;
            var bottom = Math.Min(texture.Height, (int)MathF.Ceiling(source.YMax)) - 1;
            var tx = Math.Clamp((int)MathF.Floor(texel.X), left, Math.Max(left, right));
            var ty = Math.Clamp((int)MathF.Floor(texel.Y), top, Math.Max(top, bottom));
            var at = (ty * texture.Width + tx) * 4;
            var px = texture.Pixels;
            return Color.FromBytes(px[at], px[at + 1], px[at + 2], px[at + 3]);
        }

        void Blend(int x, int y, Color src)
        {
            if (src.A <= 0)
                return;
            var at = (y * target.Width + x) * 4;
            var px = target.Pixels;
            var keep = 1f - src.A;
            var dst = Color.FromBytes(px[at], px[at + 1], px[at + 2], px[at + 3]);
            var alpha = src.A + dst.A * keep;
            // Straight alpha: the colours are weighted by their coverage and divided out again.
            var under = dst.A * keep;
            Write(
                px,
                at,
                new Color(
                    (src.R * src.A + dst.R * under) / alpha,
                    (src.G * src.A + dst.G * under) / alpha,
                    (src.B * src.A + dst.B * under) / alpha,
                    alpha
                )
            );
        }
    }
}
