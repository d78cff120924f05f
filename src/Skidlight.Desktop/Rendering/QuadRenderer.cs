using System.Numerics;
using SDL;
using Skidlight.Engine;
using static SDL.SDL3;

namespace Skidlight.Desktop;

/// <summary>Draws a frame's draw list with SDL's renderer: two triangles a quad, batched while texture and clip stay the same.</summary>
/// <remarks>Upright quads, nearly all of a frame, are snapped to whole pixels and laid out as rectangles.</remarks>
sealed unsafe class QuadRenderer(SDL_Renderer* renderer) : IDisposable
{
    readonly Dictionary<int, Uploaded> textures = [];
    readonly List<int> dropped = [];
    int removalsSeen;
    SDL_Vertex[] vertices = new SDL_Vertex[4 * 256];
    int[] indices = new int[6 * 256];
    int quadCount;

    /// <summary>Clears to the background, bars included, and draws the quads into the letterboxed area.</summary>
    public void Render(DrawList list, TextureRegistry registry, Letterbox box)
    {
        if (registry.Removals != removalsSeen)
            DropRemoved(registry);
        var all = CollectionsMarshalSpan(list);
        var cover = LastCover(list, registry);
        var first = Math.Max(0, cover);
        SDL_SetRenderClipRect(renderer, null);
        int width,
            height;
        SDL_GetCurrentRenderOutputSize(renderer, &width, &height);
        if (cover >= 0 && box.ToPixelRect(Screen) == (0, 0, width, height))
        {
            // With no bars to keep, the quad that hides everything before it is the clear itself.
            var color = all[cover].Color;
            SDL_SetRenderDrawColorFloat(renderer, color.R, color.G, color.B, 1);
            SDL_RenderClear(renderer);
            first++;
        }
        else
        {
            var background = list.Background;
            SDL_SetRenderDrawColor(renderer, ToByte(background.R), ToByte(background.G), ToByte(background.B), 255);
            SDL_RenderClear(renderer);
        }
        SDL_SetRenderDrawBlendMode(renderer, SDL_BlendMode.SDL_BLENDMODE_BLEND);

        var screen = Screen;
        SDL_Texture* batchTexture = null;
        var batchClip = int.MinValue;
        quadCount = 0;
        foreach (ref readonly var quad in all[first..])
        {
            SDL_Texture* texture = null;
            Texture? source = null;
            if (quad.Texture != 0)
            {
                source = registry.Get(quad.Texture);
                if (source is null)
                    continue;
                texture = Upload(source);
                if (texture == null)
                    continue;
            }
            if (texture != batchTexture || quad.Clip != batchClip)
            {
                Flush(batchTexture);
                batchTexture = texture;
                batchClip = quad.Clip;
                var clip =
                    quad.Clip >= 0 && quad.Clip < list.Clips.Count ? list.Clips[quad.Clip].Intersect(screen) : screen;
                var (x, y, w, h) = box.ToPixelRect(clip);
                var rect = new SDL_Rect
                {
                    x = x,
                    y = y,
                    w = w,
                    h = h,
                };
                SDL_SetRenderClipRect(renderer, &rect);
            }
            AddQuad(quad, source, box);
        }
        Flush(batchTexture);
        SDL_SetRenderClipRect(renderer, null);
    }

    static readonly RectF Screen = new(0, 0, DrawList.ScreenWidth, DrawList.ScreenHeight);

    /// <summary>The last flat, opaque quad over the whole screen, or -1: whatever lies under it never shows.</summary>
    public static int LastCover(DrawList list, TextureRegistry registry)
    {
        var all = CollectionsMarshalSpan(list);
        for (var i = all.Length - 1; i >= 0; i--)
            if (Covers(all[i], registry))
                return i;
        return -1;
    }

    static bool Covers(in Quad quad, TextureRegistry registry) =>
        quad.Color.A >= 1
        && quad.Clip < 0
        && quad.Texture == registry.White.Id
        && IsUpright(quad.P0, quad.P1, quad.P2, quad.P3)
        && MathF.Min(quad.P0.X, quad.P1.X) <= 0
        && MathF.Max(quad.P0.X, quad.P1.X) >= DrawList.ScreenWidth
        && MathF.Min(quad.P0.Y, quad.P2.Y) <= 0
        && MathF.Max(quad.P0.Y, quad.P2.Y) >= DrawList.ScreenHeight;

    /// <summary>The pixels of an area of what was drawn, as RGBA rows from the top; null when the renderer refuses.</summary>
    public Texture? ReadPixels(int x, int y, int width, int height)
    {
        if (width <= 0 || height <= 0)
            return null;
        var rect = new SDL_Rect
        {
            x = x,
            y = y,
            w = width,
            h = height,
        };
        var read = SDL_RenderReadPixels(renderer, &rect);
        if (read == null)
            return null;
        var rgba = SDL_ConvertSurface(read, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
        SDL_DestroySurface(read);
        if (rgba == null)
            return null;
        var pixels = new byte[rgba->w * rgba->h * 4];
        var row = rgba->w * 4;
        for (var line = 0; line < rgba->h; line++)
            new ReadOnlySpan<byte>((byte*)rgba->pixels + line * rgba->pitch, row).CopyTo(
                pixels.AsSpan(line * row, row)
            );
        var texture = new Texture(rgba->w, rgba->h, pixels);
        SDL_DestroySurface(rgba);
        return texture;
    }

    void AddQuad(in Quad quad, Texture? source, Letterbox box)
    {
        if ((quadCount + 1) * 4 > vertices.Length)
        {
            Array.Resize(ref vertices, vertices.Length * 2);
            Array.Resize(ref indices, indices.Length * 2);
        }
        var color = new SDL_FColor
        {
            r = quad.Color.R,
            g = quad.Color.G,
            b = quad.Color.B,
            a = quad.Color.A,
        };
        // The source rectangle counts from the texture's top, so the quad's lower corners take its lower edge.
        float u0 = 0,
            v0 = 0,
            u1 = 0,
            v1 = 0;
        if (source is not null)
        {
            u0 = quad.Source.X / source.Width;
            u1 = quad.Source.XMax / source.Width;
            v0 = quad.Source.Y / source.Height;
            v1 = quad.Source.YMax / source.Height;
        }
        var p0 = box.ToPixel(quad.P0);
        var p1 = box.ToPixel(quad.P1);
        var p2 = box.ToPixel(quad.P2);
        var p3 = box.ToPixel(quad.P3);
        if (IsUpright(p0, p1, p2, p3))
        {
            // An upright quad spans whole pixels: the software renderer blits it as a rectangle and would
            // otherwise cut its edges off by truncation, a pixel away from where the triangles fall.
            (p0, p2) = (Snap(p0), Snap(p2));
            (p1, p3) = (new(p2.X, p0.Y), new(p0.X, p2.Y));
        }
        var v = quadCount * 4;
        vertices[v] = Vertex(p0, color, u0, v1);
        vertices[v + 1] = Vertex(p1, color, u1, v1);
        vertices[v + 2] = Vertex(p2, color, u1, v0);
        vertices[v + 3] = Vertex(p3, color, u0, v0);
        // Both triangles share the diagonal from the upper left to the lower right corner: the software
        // renderer sees such a pair as one rectangle and copies it, rather than blending it triangle by triangle.
        var i = quadCount * 6;
        indices[i] = v;
        indices[i + 1] = v + 1;
        indices[i + 2] = v + 3;
        indices[i + 3] = v + 1;
        indices[i + 4] = v + 2;
        indices[i + 5] = v + 3;
        quadCount++;
    }

    void Flush(SDL_Texture* texture)
    {
        if (quadCount == 0)
            return;
        fixed (SDL_Vertex* v = vertices)
        fixed (int* i = indices)
            SDL_RenderGeometry(renderer, texture, v, quadCount * 4, i, quadCount * 6);
        quadCount = 0;
    }

    // Frees the copies of textures that the game took out of its registry, whose ids it may give out again.
    void DropRemoved(TextureRegistry registry)
    {
        removalsSeen = registry.Removals;
        foreach (var (id, uploaded) in textures)
            if (registry.Get(id) != uploaded.Source)
                dropped.Add(id);
        foreach (var id in dropped)
        {
            SDL_DestroyTexture(textures[id].Handle);
            textures.Remove(id);
        }
        dropped.Clear();
    }

    SDL_Texture* Upload(Texture source)
    {
        if (textures.TryGetValue(source.Id, out var known) && known.Source != source)
        {
            // The id was given to another texture, perhaps of another size, since this one was copied.
            SDL_DestroyTexture(known.Handle);
            textures.Remove(source.Id);
            known = default;
        }
        if (known.Handle != null && known.Version == source.Version)
            return known.Handle;
        var handle = known.Handle;
        if (handle == null)
        {
            handle = SDL_CreateTexture(
                renderer,
                SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
                SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC,
                source.Width,
                source.Height
            );
            if (handle == null)
                return null;
            SDL_SetTextureBlendMode(handle, SDL_BlendMode.SDL_BLENDMODE_BLEND);
            SDL_SetTextureScaleMode(
                handle,
                source.Smooth ? SDL_ScaleMode.SDL_SCALEMODE_LINEAR : SDL_ScaleMode.SDL_SCALEMODE_NEAREST
            );
        }
        fixed (byte* pixels = source.Pixels)
            SDL_UpdateTexture(handle, null, (IntPtr)pixels, source.Width * 4);
        textures[source.Id] = new(handle, source.Version, source);
        return handle;
    }

    static bool IsUpright(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3) =>
        p0.Y == p1.Y && p2.Y == p3.Y && p0.X == p3.X && p1.X == p2.X;

    // To the nearest pixel edge, halves down: the triangles took a pixel whose centre lay on their upper or left
    // edge and left one on their lower or right edge, so the snapped rectangle covers the same pixels.
    static Vector2 Snap(Vector2 p) => new(MathF.Ceiling(p.X - 0.5f), MathF.Ceiling(p.Y - 0.5f));

    static SDL_Vertex Vertex(Vector2 p, SDL_FColor color, float u, float v) =>
        new()
        {
            position = new SDL_FPoint { x = p.X, y = p.Y },
            color = color,
            tex_coord = new SDL_FPoint { x = u, y = v },
        };

    static ReadOnlySpan<Quad> CollectionsMarshalSpan(DrawList list) =>
        list.Quads is List<Quad> quads
            ? System.Runtime.InteropServices.CollectionsMarshal.AsSpan(quads)
            : list.Quads.ToArray();

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        foreach (var uploaded in textures.Values)
            SDL_DestroyTexture(uploaded.Handle);
        textures.Clear();
    }

    readonly struct Uploaded(SDL_Texture* handle, int version, Texture source)
    {
        public SDL_Texture* Handle { get; } = handle;

        public int Version { get; } = version;

        public Texture Source { get; } = source;
    }
}
