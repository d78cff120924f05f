using System.Numerics;
using System.Runtime.InteropServices;
using Skidlight.Engine;

namespace Skidlight.Desktop;

/// <summary>Decides which of the game's frames the window draws.</summary>
/// <remarks>
/// Every frame is drawn while the player acts. Once the player has left the game alone for a while, a frame is
/// drawn as soon as anything but the backdrop changes on the screen: a colour, a picture, or a corner that has
/// moved by a whole pixel since it was last drawn, so that slow things still glide pixel by pixel. The backdrop's
/// slow motes and shimmer alone are drawn a few times a second, which the eye cannot tell from every frame at their
/// speed, and the machine rests. A window that cannot be seen draws nothing.
/// </remarks>
public sealed class DrawPacer
{
    /// <summary>How often a picture in which only the backdrop moves is drawn.</summary>
    public const int IdleDrawsPerSecond = 15;

    /// <summary>How long after the player's last input every frame is still drawn.</summary>
    public const long QuietNanoseconds = 2_000_000_000;

    const long NanosecondsPerSecond = 1_000_000_000;

    Quad[] drawn = [];
    int drawnCount = -1;
    RectF[] drawnClips = [];
    int drawnClipCount;
    Color drawnBackground;
    long drawnVersions;
    long lastInput = long.MinValue / 2;
    long lastDraw = long.MinValue / 2;

    /// <summary>Notes the player's input at the time given.</summary>
    public void Input(long nowNanoseconds) => lastInput = nowNanoseconds;

    /// <summary>Whether to draw this frame's list now; when it answers yes, the list counts as drawn.</summary>
    /// <param name="pixel">The size of a screen pixel in the list's units.</param>
    public bool ShouldDraw(DrawList list, TextureRegistry textures, float pixel, long nowNanoseconds, bool visible)
    {
        if (!visible)
        {
            // Shown again, the window draws at once whatever it last drew.
            drawnCount = -1;
            return false;
        }
        var versions = Versions(list, textures);
        var quiet = nowNanoseconds - lastInput >= QuietNanoseconds;
        // A backdrop that a screen hides under its own opaque ground moves nothing that shows.
        var backdropShows = QuadRenderer.LastCover(list, textures) < list.BackdropQuads;
        // Half a frame early rather than a frame late: frames come on the frame clock, not to the nanosecond.
        var backdropDue =
            backdropShows
            && nowNanoseconds - lastDraw >= (NanosecondsPerSecond / IdleDrawsPerSecond) - (NanosecondsPerSecond / 120);
        if (quiet && !backdropDue && Unchanged(list, versions, pixel))
            return false;
        Keep(list, versions);
        lastDraw = nowNanoseconds;
        return true;
    }

    // The picture beyond the backdrop as last drawn: its quads, clips and background, and what its textures hold.
    bool Unchanged(DrawList list, long versions, float pixel)
    {
        var quads = Foreground(list);
        if (
            drawnCount != quads.Length
            || versions != drawnVersions
            || list.Background != drawnBackground
            || list.Clips.Count != drawnClipCount
            || !ClipsUnchanged(list)
        )
            return false;
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var now = ref quads[i];
            ref readonly var then = ref drawn[i];
            if (
                now.Texture != then.Texture
                || now.Source != then.Source
                || now.Color != then.Color
                || now.Clip != then.Clip
                || Moved(now.P0, then.P0, pixel)
                || Moved(now.P1, then.P1, pixel)
                || Moved(now.P2, then.P2, pixel)
                || Moved(now.P3, then.P3, pixel)
            )
                return false;
        }
        return true;
    }

    static bool Moved(Vector2 now, Vector2 then, float pixel) =>
        MathF.Abs(now.X - then.X) >= pixel || MathF.Abs(now.Y - then.Y) >= pixel;

    bool ClipsUnchanged(DrawList list)
    {
        for (var i = 0; i < drawnClipCount; i++)
            if (list.Clips[i] != drawnClips[i])
                return false;
        return true;
    }

    void Keep(DrawList list, long versions)
    {
        var quads = Foreground(list);
        if (drawn.Length < quads.Length)
            drawn = new Quad[Math.Max(quads.Length, drawn.Length * 2)];
        quads.CopyTo(drawn);
        drawnCount = quads.Length;
        if (drawnClips.Length < list.Clips.Count)
            drawnClips = new RectF[Math.Max(list.Clips.Count, drawnClips.Length * 2)];
        for (var i = 0; i < list.Clips.Count; i++)
            drawnClips[i] = list.Clips[i];
        drawnClipCount = list.Clips.Count;
        drawnBackground = list.Background;
        drawnVersions = versions;
    }

    // A texture whose pixels change (a glyph atlas that gained a glyph) changes the picture under the same quads.
    static long Versions(DrawList list, TextureRegistry textures)
    {
        long sum = 0;
        var lastTexture = -1;
        foreach (ref readonly var quad in Foreground(list))
        {
            if (quad.Texture == lastTexture)
                continue;
            lastTexture = quad.Texture;
            sum = sum * 31 + (textures.Get(quad.Texture)?.Version ?? 0);
        }
        return sum;
    }

    static ReadOnlySpan<Quad> Foreground(DrawList list)
    {
        var all = list.Quads is List<Quad> quads ? CollectionsMarshal.AsSpan(quads) : list.Quads.ToArray();
        return all[Math.Min(list.BackdropQuads, all.Length)..];
    }
}
