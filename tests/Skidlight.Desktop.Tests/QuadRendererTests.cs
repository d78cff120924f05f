/*
 * Compares QuadRenderer's output with pixels drawn in a simpler way, using SDL's software renderer
 * so that no display is needed. The first test renders Fixture's list through QuadRenderer, reads
 * the result, then lets CopyEachQuad clear and redraw the same target with one SDL_RenderTexture
 * call a quad; not one byte may differ. The second draws two textures that hold the same id in
 * turn through one QuadRenderer and reads the centre pixel. SDL objects are freed by hand in
 * finally blocks, which run after the QuadRenderer inside the try has been disposed.
 */
using SDL;
using Skidlight.Engine;
using static SDL.SDL3;

namespace Skidlight.Desktop.Tests;

public unsafe class QuadRendererTests
{
    const int Width = 540;
    const int Height = 960;

    // Quads where the two ways part if anything is off: corners on half pixels and on thirds, sprites scaled by
    // odd factors, tints with alpha over each other, and a clip.
    static DrawList Fixture(TextureRegistry textures, out Texture sprite)
    {
        // Sixteen texels of four bytes, R, G, B, A. The formulas stay within a byte (at most 240
        // for red, at least 75 for green) and give every texel its own colour, so a sample from
        // the wrong texel shows. The right-hand column, where i % 4 is 3, is half transparent to
        // exercise blending.
        var pixels = new byte[4 * 4 * 4];
        for (var i = 0; i < 16; i++)
            (pixels[i * 4], pixels[i * 4 + 1], pixels[i * 4 + 2], pixels[i * 4 + 3]) = (
                (byte)(i * 16),
                (byte)(255 - i * 12),
                (byte)(i % 3 * 100),
                (byte)(i % 4 == 3 ? 128 : 255)
            );
        sprite = textures.Add(new Texture(4, 4, pixels));
        var list = new DrawList { Background = new Color(0.04f, 0.06f, 0.12f) };
        var white = textures.White.Id;
        list.AddRect(new(0, 0, 1080, 1920), white, new(0, 0, 1, 1), new Color(0.05f, 0.07f, 0.13f));
        list.AddRect(new(101, 201, 301, 99), white, new(0, 0, 1, 1), new Color(0.4f, 0.5f, 0.9f, 0.55f));
        list.AddRect(new(40.5f, 1500.75f, 48, 48), sprite.Id, new(0, 0, 4, 4), Color.White);
        // Takes 2 by 3 texels from inside the sprite. At half scale the quad covers 36 by 20
        // pixels, so a texel is 18 pixels wide but 6 2/3 high, and row borders fall between
        // pixels.
        list.AddRect(new(333, 777, 72, 40), sprite.Id, new(1, 1, 2, 3), new Color(1, 0.8f, 0.6f, 0.7f));
        list.AddRect(new(500.3f, 900.6f, 17.7f, 13.1f), sprite.Id, new(0, 0, 4, 4), new Color(0.9f, 1, 1, 0.3f));
        // The clip lies 50 units inside the 300-unit sprite on all four sides, so each edge of the
        // clip cuts something off.
        var clip = list.AddClip(new(600, 300, 200, 200));
        list.AddRect(new(550, 250, 300, 300), sprite.Id, new(0, 0, 4, 4), Color.White, clip);
        return list;
    }

    [Fact]
    public void The_game_renderer_draws_the_same_pixels_as_one_texture_copy_a_quad()
    {
        // The driver hints are read when SDL starts video and creates the renderer, so they have
        // to be set before those calls.
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "dummy");
        SDL_SetHint(SDL_HINT_RENDER_DRIVER, "software");
        Assert.True(SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO), SDL_GetError());
        var window = SDL_CreateWindow("test", Width, Height, 0);
        var renderer = SDL_CreateRenderer(window, (string?)null);
        try
        {
            Assert.True(renderer != null, SDL_GetError());
            var textures = new TextureRegistry();
            var list = Fixture(textures, out var sprite);
            var box = Letterbox.Fit(Width, Height);
            using var quads = new QuadRenderer(renderer);
            quads.Render(list, textures, box);
            // Read back before CopyEachQuad runs, since that clears and draws over the same render
            // target.
            var drawn = quads.ReadPixels(0, 0, Width, Height)!;

            var copied = CopyEachQuad(renderer, list, textures, box, quads);

            // Counts colour and alpha bytes rather than stopping at the first mismatch, so a
            // failure shows how far the two drawings differ.
            var differing = 0;
            for (var i = 0; i < drawn.Pixels.Length; i++)
                if (drawn.Pixels[i] != copied.Pixels[i])
                    differing++;
            Assert.Equal(0, differing);
            // The sprite at a whole-pixel position shows its top-left texel in its top-left pixel.
            var (x, y) = ((int)box.ToPixel(new(40.5f, 1548.75f)).X, (int)MathF.Round(box.ToPixel(new(0, 1548.75f)).Y));
            // The corner maps to (20.25, 185.625), which is pixel (20, 186). Texel 0 is opaque and
            // the tint is white, so its red of 0 must arrive unblended, where the backdrop alone
            // would leave about 13.
            Assert.Equal(sprite.Pixels[0], drawn.Pixels[(y * Width + x) * 4]);
        }
        finally
        {
            SDL_DestroyRenderer(renderer);
            SDL_DestroyWindow(window);
            SDL_Quit();
        }
    }

    // The plain way: each quad as a texture copy into its rectangle of whole pixels, tinted by colour and alpha.
    static Texture CopyEachQuad(
        SDL_Renderer* renderer,
        DrawList list,
        TextureRegistry textures,
        Letterbox box,
        QuadRenderer forReading
    )
    {
        // Keeps one SDL texture per texture id, so a sprite used by several quads is uploaded
        // once. The handles are stored as IntPtr because a pointer type can't be a generic
        // argument; they are destroyed at the end, as the renderer lives on.
        var uploaded = new Dictionary<int, IntPtr>();
        var bg = list.Background;
        SDL_SetRenderClipRect(renderer, null);
        SDL_SetRenderDrawColor(renderer, Byte(bg.R), Byte(bg.G), Byte(bg.B), 255);
        SDL_RenderClear(renderer);
        foreach (var quad in list.Quads)
        {
            var source = textures.Get(quad.Texture)!;
            if (!uploaded.TryGetValue(source.Id, out var handle))
            {
                // On a little-endian machine this packed format lies in memory as R, G, B, A,
                // which is the byte order of Texture.Pixels, so no conversion is needed.
                var made = SDL_CreateTexture(
                    renderer,
                    SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
                    SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC,
                    source.Width,
                    source.Height
                );
                SDL_SetTextureBlendMode(made, SDL_BlendMode.SDL_BLENDMODE_BLEND);
                // Nearest sampling gives each pixel the colour of a single texel; linear filtering
                // would mix neighbours and spoil an exact comparison.
                SDL_SetTextureScaleMode(made, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
                fixed (byte* p = source.Pixels)
                    SDL_UpdateTexture(made, null, (IntPtr)p, source.Width * 4);
                uploaded[source.Id] = handle = (IntPtr)made;
            }
            var texture = (SDL_Texture*)handle;
            // A negative index means the quad has no clip. The clip is renderer state, so the
            // unclipped case must clear what an earlier quad set.
            if (quad.Clip >= 0)
            {
                var (cx, cy, cw, ch) = box.ToPixelRect(list.Clips[quad.Clip]);
                var clip = new SDL_Rect
                {
                    x = cx,
                    y = cy,
                    w = cw,
                    h = ch,
                };
                SDL_SetRenderClipRect(renderer, &clip);
            }
            else
                SDL_SetRenderClipRect(renderer, null);
            // Tint and alpha are stored on the SDL texture, which quads share, so they are set
            // again for each quad.
            SDL_SetTextureColorModFloat(texture, quad.Color.R, quad.Color.G, quad.Color.B);
            SDL_SetTextureAlphaModFloat(texture, quad.Color.A);
            // P3 is the corner at the left and top, P1 the one at the right and bottom. Virtual y
            // grows upwards and pixel y downwards, so the top corner has the larger virtual y.
            var topLeft = box.ToPixel(quad.P3);
            var bottomRight = box.ToPixel(quad.P1);
            var (x0, y0) = (Whole(topLeft.X), Whole(topLeft.Y));
            var from = new SDL_FRect
            {
                x = quad.Source.X,
                y = quad.Source.Y,
                w = quad.Source.Width,
                h = quad.Source.Height,
            };
            // Rounds both edges and subtracts, instead of rounding the size, so quads that share
            // an edge neither overlap nor leave a gap. For x 333 and width 72, the edges 166.5 and
            // 202.5 become 166 and 202, a width of 36.
            var to = new SDL_FRect
            {
                x = x0,
                y = y0,
                w = Whole(bottomRight.X) - x0,
                h = Whole(bottomRight.Y) - y0,
            };
            SDL_RenderTexture(renderer, texture, &from, &to);
        }
        // The fixture's last quad is clipped, and that clip would otherwise outlast this method.
        SDL_SetRenderClipRect(renderer, null);
        var pixels = forReading.ReadPixels(0, 0, Width, Height)!;
        foreach (var handle in uploaded.Values)
            SDL_DestroyTexture((SDL_Texture*)handle);
        return pixels;
    }

    /// <summary>
    /// Rounds to the nearest whole number with halves going down: 166.5 gives 166 and 185.625 gives
    /// 186. A pixel is thus covered when its centre lies on or after the first edge and before the
    /// second. MathF.Round would send halves to the even neighbour, so 167.5 would become 168.
    /// </summary>
    static float Whole(float v) => MathF.Ceiling(v - 0.5f);

    /// <summary>
    /// Rounds to the nearest of 256 levels and clamps values outside 0 to 1, so 0.04 gives 10.
    /// </summary>
    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>
    /// One opaque colour throughout, so the pixel read back doesn't depend on which texel was
    /// sampled.
    /// </summary>
    static Texture Flat(int side, byte r, byte g, byte b)
    {
        var t = new Texture(side, side) { Transient = true };
        for (var i = 0; i < t.Pixels.Length; i += 4)
            (t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2], t.Pixels[i + 3]) = (r, g, b, 255);
        return t;
    }

    [Fact]
    public void A_freed_picture_whose_id_goes_to_another_is_drawn_as_the_new_one()
    {
        // Drawing straight into a surface needs no window. 54 by 96 has the shape of the virtual
        // screen, so there are no bars.
        var surface = SDL_CreateSurface(54, 96, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
        Assert.True(surface != null, SDL_GetError());
        var renderer = SDL_CreateSoftwareRenderer(surface);
        Assert.True(renderer != null, SDL_GetError());
        try
        {
            using var quads = new QuadRenderer(renderer);
            var registry = new TextureRegistry();
            var box = Letterbox.Fit(54, 96);
            // Captures the one QuadRenderer, so anything it keeps under an id after the first
            // picture is still there for the second. The picture fills the screen, which puts its
            // colour at the centre; the slice drops alpha.
            byte[] CentreAfterDrawing(Texture picture)
            {
                var list = new DrawList();
                var whole = new RectF(0, 0, picture.Width, picture.Height);
                list.AddRect(new(0, 0, DrawList.ScreenWidth, DrawList.ScreenHeight), picture.Id, whole, Color.White);
                quads.Render(list, registry, box);
                return quads.ReadPixels(27, 48, 1, 1)!.Pixels[..3];
            }

            var red = registry.Add(Flat(2, 255, 0, 0));
            Assert.Equal([255, 0, 0], CentreAfterDrawing(red));
            var id = red.Id;
            registry.Remove(red);
            // The next picture takes the freed id, at another size and with the same first version.
            var blue = registry.Add(Flat(4, 0, 0, 255));
            // Guards the test's premise: with a different id, the colour check below would pass
            // without testing reuse.
            Assert.Equal(id, blue.Id);

            Assert.Equal([0, 0, 255], CentreAfterDrawing(blue));
        }
        finally
        {
            SDL_DestroyRenderer(renderer);
            SDL_DestroySurface(surface);
        }
    }
}
