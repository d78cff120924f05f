/*
 * Times three ways of showing one captured frame and reports how the game's renderer compares with
 * the faster of two bare ones. Run starts SDL, builds a BareFrame once from the same list,
 * textures and letterbox that the renderer gets, then draws and presents with each way in every
 * round and compares medians. BareFrame's constructor does the work of resolving textures, clips
 * and corners, so that its two drawing methods only replay stored data. Copy gives a caller a
 * frame that outlives the game's next one.
 */
using System.Diagnostics;
using System.Numerics;
using SDL;
using Skidlight.Desktop;
using Skidlight.Engine;
using static SDL.SDL3;

namespace Skidlight.Workshop;

/// <summary>A drawn frame through the game's renderer against the fastest bare SDL ways of drawing the same quads.</summary>
/// <remarks>
/// All draw one captured frame into one window of SDL's dummy video driver with the software renderer, so that no
/// display and no graphics driver enter the figures, and take turns sample by sample, so that other work on the
/// machine weighs on each alike. The bare ways have everything made beforehand and only submit it: the quads as
/// geometry laid out as rectangles, and one texture copy a quad tinted by colour and alpha. Like the renderer, they
/// clear to the last quad that hides the whole screen and draw from the next one.
/// </remarks>
static unsafe class BenchDraw
{
    const int Samples = 300;
    /// <summary>
    /// Rounds numbered -30 to -1, drawn like the others but not recorded, so that first-use costs
    /// stay out of the medians.
    /// </summary>
    const int WarmUp = 30;

    /// <summary>Measures the three ways on a copy of the frame and prints their figures and the ratio.</summary>
    public static void Run(string screen, DrawList frame, TextureRegistry textures, BenchReport report)
    {
        var what = $"drawn frame of the {screen} against bare SDL";
        // Both hints must be set before the calls that read them: SDL_Init picks the video driver
        // and SDL_CreateRenderer the render driver.
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "dummy");
        SDL_SetHint(SDL_HINT_RENDER_DRIVER, "software");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            report.Failed(what, SDL_GetError() ?? "SDL did not start");
            return;
        }
        var window = SDL_CreateWindow("bench", 540, 960, 0);
        // A failed window gives a null renderer too, so the one check below covers both failures.
        var renderer = window == null ? null : SDL_CreateRenderer(window, (string?)null);
        if (renderer == null)
        {
            report.Failed(what, SDL_GetError() ?? "no renderer");
            SDL_Quit();
            return;
        }
        try
        {
            // The list is used as handed in. The bare ways read it once and the renderer on every
            // sample, so it must not change during the run, or they would draw different frames.
            var list = frame;
            var box = Letterbox.Fit(540, 960);
            // Declared inside the try, so it is disposed before the finally block destroys the SDL
            // renderer it was given.
            using var quads = new QuadRenderer(renderer);
            var bare = new BareFrame(renderer, list, textures, box);
            var game = new double[Samples];
            var geometry = new double[Samples];
            var copies = new double[Samples];
            for (var i = -WarmUp; i < Samples; i++)
            {
                // Each way goes first in turn.
                for (var turn = 0; turn < 3; turn++)
                {
                    // Round 0 runs the ways as 0, 1, 2, round 1 as 1, 2, 0 and round 2 as 2, 0, 1.
                    // Abs keeps the remainder from going negative in the warm-up rounds, which
                    // would send them to the last branch.
                    var way = (turn + Math.Abs(i)) % 3;
                    var start = Stopwatch.GetTimestamp();
                    if (way == 0)
                        quads.Render(list, textures, box);
                    else if (way == 1)
                        bare.Geometry();
                    else
                        bare.Copies();
                    // Presenting belongs inside the timed span: SDL queues render commands and may
                    // only carry them out here.
                    SDL_RenderPresent(renderer);
                    var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                    if (i >= 0)
                        (
                            way == 0 ? game
                            : way == 1 ? geometry
                            : copies
                        )[i] = ms;
                }
            }
            // The textures belong to the renderer and so must go before it does.
            bare.Dispose();
            var gameMedian = BenchStatistics.Median(game);
            var geometryMedian = BenchStatistics.Median(geometry);
            var copiesMedian = BenchStatistics.Median(copies);
            report.Note($"quads in a frame of the {screen}, shown", $"{list.Quads.Count}, {bare.Shown}");
            report.Note($"the game's renderer, {screen} (median)", $"{gameMedian:0.000} ms");
            report.Note($"bare geometry as rectangles, {screen} (median)", $"{geometryMedian:0.000} ms");
            report.Note($"bare texture copies with tint, {screen} (median)", $"{copiesMedian:0.000} ms");
            // The divisor is the faster bare way. With medians of 2.4 ms for the game, 2.0 for
            // geometry and 3.0 for copies, the ratio is 1.2, within the limit of 1.25.
            report.AtMost(what, gameMedian / Math.Min(geometryMedian, copiesMedian), 1.25, "x");
        }
        finally
        {
            SDL_DestroyRenderer(renderer);
            SDL_DestroyWindow(window);
            SDL_Quit();
        }
    }

    /// <summary>The frame as it stands: the game reuses its draw list from frame to frame.</summary>
    public static DrawList Copy(DrawList frame)
    {
        var copy = new DrawList { Background = frame.Background };
        // Clips are added in their old order because a quad refers to its clip by index.
        foreach (var clip in frame.Clips)
            copy.AddClip(clip);
        foreach (var quad in frame.Quads)
            copy.Add(quad);
        return copy;
    }

    /// <summary>The least a program can do to show the quads, in two ways, with all it needs made beforehand.</summary>
    sealed class BareFrame : IDisposable
    {
        readonly SDL_Renderer* renderer;
        readonly Color clear;
        /// <summary>
        /// Keyed by texture id, so quads that share a texture share one upload; Dispose destroys
        /// what is held here.
        /// </summary>
        readonly Dictionary<int, IntPtr> uploaded = [];
        /// <summary>
        /// Each entry is a run of consecutive quads with the same texture and clip. Only neighbours
        /// are merged, which keeps the drawing order and so the blending.
        /// </summary>
        readonly List<(IntPtr Texture, SDL_Rect Clip, SDL_Vertex[] Vertices, int[] Indices)> batches = [];
        readonly List<(IntPtr Texture, SDL_Rect Clip, SDL_FRect From, SDL_FRect To, Color Tint)> copies = [];

        public BareFrame(SDL_Renderer* renderer, DrawList list, TextureRegistry textures, Letterbox box)
        {
            this.renderer = renderer;
            // With 40 quads and the cover at index 3, the clear colour is that of quad 3, drawing
            // starts at 4 and 36 are shown. An index of -1 selects the background and starts at 0.
            var cover = QuadRenderer.LastCover(list, textures);
            clear = cover >= 0 ? list.Quads[cover].Color : list.Background;
            var first = cover + 1;
            Shown = list.Quads.Count - first;
            var vertices = new List<SDL_Vertex>();
            var (texture, clip) = (IntPtr.Zero, default(SDL_Rect));
            // Ends the current run under the texture and clip held in the captured variables, so
            // it must be called before they change. The first quad finds no vertices yet, and
            // nothing is stored.
            void Close()
            {
                if (vertices.Count == 0)
                    return;
                // Four vertices become two triangles that share the diagonal from bottom right to
                // top left: the second quad in a batch, at v = 4, gets 4, 5, 7 and 5, 6, 7.
                var indices = new int[vertices.Count / 4 * 6];
                for (int q = 0, v = 0; v < vertices.Count; q += 6, v += 4)
                    (indices[q], indices[q + 1], indices[q + 2], indices[q + 3], indices[q + 4], indices[q + 5]) = (
                        v,
                        v + 1,
                        v + 3,
                        v + 1,
                        v + 2,
                        v + 3
                    );
                batches.Add((texture, clip, [.. vertices], indices));
                vertices.Clear();
            }
            for (var i = first; i < list.Quads.Count; i++)
            {
                var quad = list.Quads[i];
                // A texture the registry lacks is replaced by the white one, whose size then also
                // divides the source coordinates below.
                var source = textures.Get(quad.Texture) ?? textures.White;
                var handle = Upload(source);
                // A negative clip index means the quad has no clip of its own and is bounded by
                // the screen alone.
                var screen = new RectF(0, 0, DrawList.ScreenWidth, DrawList.ScreenHeight);
                var (cx, cy, cw, ch) = box.ToPixelRect(
                    quad.Clip >= 0 ? list.Clips[quad.Clip].Intersect(screen) : screen
                );
                var quadClip = new SDL_Rect
                {
                    x = cx,
                    y = cy,
                    w = cw,
                    h = ch,
                };
                if (handle != texture || !quadClip.Equals(clip))
                {
                    Close();
                    (texture, clip) = (handle, quadClip);
                }
                var color = new SDL_FColor
                {
                    r = quad.Color.R,
                    g = quad.Color.G,
                    b = quad.Color.B,
                    a = quad.Color.A,
                };
                // Geometry wants coordinates as fractions of the texture, while the copies below
                // keep texels: 32 to 48 in a texture 128 wide becomes 0.25 to 0.375.
                var (u0, u1) = (quad.Source.X / source.Width, quad.Source.XMax / source.Width);
                var (v0, v1) = (quad.Source.Y / source.Height, quad.Source.YMax / source.Height);
                // Two opposite corners define the rectangle, rounded to whole pixels and used by
                // both bare ways, so they cover the same area.
                var topLeft = Whole(box.ToPixel(quad.P3));
                var bottomRight = Whole(box.ToPixel(quad.P1));
                vertices.Add(Vertex(new(topLeft.X, bottomRight.Y), color, u0, v1));
                vertices.Add(Vertex(bottomRight, color, u1, v1));
                vertices.Add(Vertex(new(bottomRight.X, topLeft.Y), color, u1, v0));
                vertices.Add(Vertex(topLeft, color, u0, v0));
                copies.Add(
                    (
                        handle,
                        quadClip,
                        new SDL_FRect
                        {
                            x = quad.Source.X,
                            y = quad.Source.Y,
                            w = quad.Source.Width,
                            h = quad.Source.Height,
                        },
                        new SDL_FRect
                        {
                            x = topLeft.X,
                            y = topLeft.Y,
                            w = bottomRight.X - topLeft.X,
                            h = bottomRight.Y - topLeft.Y,
                        },
                        quad.Color
                    )
                );
            }
            // The loop closes a run only when a different one begins, so the last run would be
            // lost without this call.
            Close();
        }

        /// <summary>Quads drawn after the last one that hides the screen.</summary>
        public int Shown { get; }

        public void Geometry()
        {
            Clear();
            foreach (var (texture, clip, batch, indices) in batches)
            {
                // The foreach variable is read-only and its address can't be taken, hence the
                // local copy.
                var rect = clip;
                SDL_SetRenderClipRect(renderer, &rect);
                fixed (SDL_Vertex* v = batch)
                fixed (int* n = indices)
                    SDL_RenderGeometry(renderer, (SDL_Texture*)texture, v, batch.Length, n, indices.Length);
            }
        }

        public void Copies()
        {
            Clear();
            foreach (var (texture, clip, from, to, tint) in copies)
            {
                var (rect, source, target) = (clip, from, to);
                SDL_SetRenderClipRect(renderer, &rect);
                // Tint and alpha stay on the texture until set again, so both are set before every
                // copy. Geometry takes its colours from the vertices and isn't affected by them.
                SDL_SetTextureColorModFloat((SDL_Texture*)texture, tint.R, tint.G, tint.B);
                SDL_SetTextureAlphaModFloat((SDL_Texture*)texture, tint.A);
                SDL_RenderTexture(renderer, (SDL_Texture*)texture, &source, &target);
            }
        }

        void Clear()
        {
            SDL_SetRenderClipRect(renderer, null);
            SDL_SetRenderDrawColorFloat(renderer, clear.R, clear.G, clear.B, 1);
            SDL_RenderClear(renderer);
        }

        IntPtr Upload(Texture source)
        {
            if (uploaded.TryGetValue(source.Id, out var known))
                return known;
            var handle = SDL_CreateTexture(
                renderer,
                SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
                SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC,
                source.Width,
                source.Height
            );
            // Blending has to be on for the alpha of the pixels and of the tint to count.
            SDL_SetTextureBlendMode(handle, SDL_BlendMode.SDL_BLENDMODE_BLEND);
            SDL_SetTextureScaleMode(
                handle,
                source.Smooth ? SDL_ScaleMode.SDL_SCALEMODE_LINEAR : SDL_ScaleMode.SDL_SCALEMODE_NEAREST
            );
            // The pixels are pinned while SDL copies them. The last argument is the row length at
            // four bytes a pixel, 512 for a width of 128.
            fixed (byte* pixels = source.Pixels)
                SDL_UpdateTexture(handle, null, (IntPtr)pixels, source.Width * 4);
            return uploaded[source.Id] = (IntPtr)handle;
        }

        public void Dispose()
        {
            foreach (var texture in uploaded.Values)
                SDL_DestroyTexture((SDL_Texture*)texture);
        }

        /// <summary>
        /// Rounds to the nearest whole pixel with halves going down: 10.5 gives 10 and 10.6 gives
        /// 11. Quads that share an edge get the same number for it, so rounding opens no gap
        /// between them.
        /// </summary>
        static Vector2 Whole(Vector2 p) => new(MathF.Ceiling(p.X - 0.5f), MathF.Ceiling(p.Y - 0.5f));

        static SDL_Vertex Vertex(Vector2 p, SDL_FColor color, float u, float v) =>
            new()
            {
                position = new SDL_FPoint { x = p.X, y = p.Y },
                color = color,
                tex_coord = new SDL_FPoint { x = u, y = v },
            };
    }
}
