/*
 * Counts how many of sixty frames DrawPacer chooses to draw in one simulated second. Each case
 * builds its frames with Picture, and DrawnInASecond feeds them to a new pacer with made-up times,
 * so no window or real clock takes part. The cases differ in what changes between frames: the
 * backdrop, the sprite, the player's input or the window's visibility.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Desktop.Tests;

public class DrawPacerTests
{
    const long Frame = 1_000_000_000 / 60;
    const float Pixel = 2;

    /// <summary>
    /// Shared, because the lists name the white texture by its id in this registry and ShouldDraw
    /// gets the same registry.
    /// </summary>
    static readonly TextureRegistry Textures = new();

    // One second of frames, long after the last input unless the player acts; returns the frames drawn.
    static int DrawnInASecond(Func<int, DrawList> frame, bool playerActs = false, bool visible = true)
    {
        var pacer = new DrawPacer();
        // Starting at twice the quiet time keeps the first frame from counting as close to an
        // input at time zero.
        var start = DrawPacer.QuietNanoseconds * 2;
        var drawn = 0;
        for (var i = 0; i < 60; i++)
        {
            var now = start + i * Frame;
            // The input is reported before the question, at the same time, so that it counts for
            // this very frame.
            if (playerActs)
                pacer.Input(now);
            if (pacer.ShouldDraw(frame(i), Textures, Pixel, now, visible))
                drawn++;
        }
        return drawn;
    }

    // A drifting backdrop, hidden or not under the screen's own opaque ground, and one sprite of the screen.
    static DrawList Picture(int frame, bool groundHides, Vector2 sprite, Color tint)
    {
        var list = new DrawList();
        var white = Textures.White.Id;
        list.AddRect(new(0, 0, 1080, 1920), white, new(0, 0, 1, 1), Color.Black);
        list.AddRect(new(0, frame * 3, 1080, 480), white, new(0, 0, 1, 1), new Color(0.2f, 0.2f, 0.4f, 0.5f));
        // What was added before this call is the backdrop; the ground and the sprite after it
        // belong to the screen.
        list.EndBackdrop();
        if (groundHides)
            list.AddRect(new(0, 0, 1080, 1920), white, new(0, 0, 1, 1), new Color(0.05f, 0.06f, 0.12f));
        list.AddRect(new(sprite.X, sprite.Y, 64, 64), white, new(0, 0, 1, 1), tint);
        return list;
    }

    /// <summary>
    /// Each name must match an arm of the switch in the test, which throws on an unknown one. The 1
    /// is the first frame, which a new pacer has to draw. The creeping sprite gains a whole pixel
    /// every three frames, so 60 / 3 = 20. The tint's alpha grows by 1/200 a frame, more than one
    /// step of 255, so all 60 differ.
    /// </summary>
    public static TheoryData<string, int> Cases =>
        new()
        {
            { "the player acts", 60 },
            { "only the backdrop drifts", DrawPacer.IdleDrawsPerSecond },
            { "the backdrop drifts under the screen's ground", 1 },
            { "a sprite creeps a third of a pixel a frame", 20 },
            { "a sprite changes its tint", 60 },
            { "the window is hidden", 0 },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_window_draws_a_frame_only_when_the_player_could_see_it_change(string what, int expected)
    {
        var still = new Vector2(100, 100);
        // The acting player gets the same picture each time, so only the input can cause those
        // draws.
        var drawn = what switch
        {
            "the player acts" => DrawnInASecond(i => Picture(0, true, still, Color.White), playerActs: true),
            "only the backdrop drifts" => DrawnInASecond(i => Picture(i, false, still, Color.White)),
            "the backdrop drifts under the screen's ground" => DrawnInASecond(i =>
                Picture(i, true, still, Color.White)
            ),
            "a sprite creeps a third of a pixel a frame" => DrawnInASecond(i =>
                Picture(0, true, still + new Vector2(i * Pixel / 3, 0), Color.White)
            ),
            "a sprite changes its tint" => DrawnInASecond(i =>
                Picture(0, true, still, new Color(1, 1, 1, 0.5f + i / 200f))
            ),
            "the window is hidden" => DrawnInASecond(i => Picture(i, false, still, Color.White), visible: false),
            _ => throw new ArgumentException(what),
        };
        Assert.Equal(expected, drawn);
    }
}
