using System.Diagnostics;
using SDL;
using Skidlight.Desktop;
using Skidlight.Engine;
using static SDL.SDL3;

namespace Skidlight.Workshop;

/// <summary>A whole drawn frame of the full map through the desktop renderer, against a bare SDL loop that draws the same quads.</summary>
/// <remarks>
/// Both draw into one window of SDL's dummy video driver with the software renderer, so that no display and
/// no graphics driver enter the figures; the bare loop has its vertices made beforehand and only submits them.
/// </remarks>
static unsafe class BenchDraw
{
    const int Samples = 600;
    const int WarmUp = 60;

    /// <summary>Measures both loops and prints their figures and ratio.</summary>
    public static void Run(BenchLevel bench, BenchReport report)
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "dummy");
        SDL_SetHint(SDL_HINT_RENDER_DRIVER, "software");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            report.Failed("drawn frame against a bare SDL loop", SDL_GetError() ?? "SDL did not start");
            return;
        }
        var window = SDL_CreateWindow("bench", 540, 960, 0);
        var renderer = window == null ? null : SDL_CreateRenderer(window, (string?)null);
        if (renderer == null)
        {
            report.Failed("drawn frame against a bare SDL loop", SDL_GetError() ?? "no renderer");
            SDL_Quit();
            return;
        }
        try
        {
            var box = Letterbox.Fit(540, 960);
            using var quads = new QuadRenderer(renderer);
            var game = new double[Samples];
            for (var i = -WarmUp; i < Samples; i++)
            {
                var start = Stopwatch.GetTimestamp();
                bench.Play();
                quads.Render(bench.Output.Draw, bench.App.Textures, box);
                SDL_RenderPresent(renderer);
                if (i >= 0)
                    game[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            var bare = BareLoop(renderer, bench.Output.Draw, bench.App.Textures, box);
            var gameMedian = BenchStatistics.Median(game);
            var bareMedian = BenchStatistics.Median(bare);
            report.Note("quads in a frame of the full map", bench.Output.Draw.Quads.Count.ToString());
            report.Note("whole drawn frame, full map (median)", $"{gameMedian:0.000} ms");
            report.Note("bare SDL loop, the same quads (median)", $"{bareMedian:0.000} ms");
            report.AtMost("drawn frame against a bare SDL loop", gameMedian / bareMedian, 1.25, "x");
        }
        finally
        {
            SDL_DestroyRenderer(renderer);
            SDL_DestroyWindow(window);
            SDL_Quit();
        }
    }

    // The least a program can do to show these quads: the batches' vertices made once, then clear, submit and present.
    static double[] BareLoop(SDL_Renderer* renderer, DrawList list, TextureRegistry registry, Letterbox box)
    {
        var batches = new List<(IntPtr Texture, SDL_Vertex[] Vertices, int[] Indices)>();
        var uploaded = new Dictionary<int, IntPtr>();
        var vertices = new List<SDL_Vertex>();
        var current = -1;
        void Close()
        {
            if (vertices.Count == 0)
                return;
            var indices = new int[vertices.Count / 4 * 6];
            for (int q = 0, v = 0; v < vertices.Count; q += 6, v += 4)
                (indices[q], indices[q + 1], indices[q + 2], indices[q + 3], indices[q + 4], indices[q + 5]) = (
                    v,
                    v + 1,
                    v + 2,
                    v,
                    v + 2,
                    v + 3
                );
            batches.Add((uploaded.GetValueOrDefault(current), [.. vertices], indices));
            vertices.Clear();
        }
        foreach (var quad in list.Quads)
        {
            var source = quad.Texture != 0 ? registry.Get(quad.Texture) : null;
            if (quad.Texture != current)
            {
                Close();
                current = quad.Texture;
                if (source is not null && !uploaded.ContainsKey(source.Id))
                    uploaded[source.Id] = Upload(renderer, source);
            }
            var color = new SDL_FColor
            {
                r = quad.Color.R,
                g = quad.Color.G,
                b = quad.Color.B,
                a = quad.Color.A,
            };
            float u0 = 0,
                v0 = 0,
                u1 = 0,
                v1 = 0;
            if (source is not null)
                (u0, u1, v0, v1) = (
                    quad.Source.X / source.Width,
                    quad.Source.XMax / source.Width,
                    quad.Source.Y / source.Height,
                    quad.Source.YMax / source.Height
                );
            vertices.Add(Vertex(box.ToPixel(quad.P0), color, u0, v1));
            vertices.Add(Vertex(box.ToPixel(quad.P1), color, u1, v1));
            vertices.Add(Vertex(box.ToPixel(quad.P2), color, u1, v0));
            vertices.Add(Vertex(box.ToPixel(quad.P3), color, u0, v0));
        }
        Close();

        var times = new double[Samples];
        for (var i = -WarmUp; i < Samples; i++)
        {
            var start = Stopwatch.GetTimestamp();
            SDL_SetRenderDrawColor(renderer, 10, 16, 32, 255);
            SDL_RenderClear(renderer);
            foreach (var (texture, batch, indices) in batches)
                fixed (SDL_Vertex* v = batch)
                fixed (int* n = indices)
                    SDL_RenderGeometry(renderer, (SDL_Texture*)texture, v, batch.Length, n, indices.Length);
            SDL_RenderPresent(renderer);
            if (i >= 0)
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        foreach (var texture in uploaded.Values)
            SDL_DestroyTexture((SDL_Texture*)texture);
        return times;
    }

    static IntPtr Upload(SDL_Renderer* renderer, Texture source)
    {
        var handle = SDL_CreateTexture(
            renderer,
            SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
            SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC,
            source.Width,
            source.Height
        );
        SDL_SetTextureBlendMode(handle, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        SDL_SetTextureScaleMode(
            handle,
            source.Smooth ? SDL_ScaleMode.SDL_SCALEMODE_LINEAR : SDL_ScaleMode.SDL_SCALEMODE_NEAREST
        );
        fixed (byte* pixels = source.Pixels)
            SDL_UpdateTexture(handle, null, (IntPtr)pixels, source.Width * 4);
        return (IntPtr)handle;
    }

    static SDL_Vertex Vertex(System.Numerics.Vector2 p, SDL_FColor color, float u, float v) =>
        new()
        {
            position = new SDL_FPoint { x = p.X, y = p.Y },
            color = color,
            tex_coord = new SDL_FPoint { x = u, y = v },
        };
}
