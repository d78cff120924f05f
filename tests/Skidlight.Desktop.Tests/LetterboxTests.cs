using System.Numerics;
using Skidlight.Desktop;
using Skidlight.Engine;

namespace Skidlight.Desktop.Tests;

public sealed class LetterboxTests
{
    // Window pixels, a pixel in it, and the virtual point that it shows.
    public static TheoryData<int, int, float, float, float, float> Points =>
        new()
        {
            // The exact shape: no bars; the top-left pixel is the screen's upper-left corner.
            { 540, 960, 0, 0, 0, 1920 },
            { 540, 960, 540, 960, 1080, 0 },
            { 540, 960, 270, 480, 540, 960 },
            // Too wide: bars left and right of a 562.5-pixel-wide screen.
            { 1000, 1000, 218, 1000, 0, 0 },
            { 1000, 1000, 500, 500, 541.44f, 960 },
            { 1000, 1000, 100, 500, -226.56f, 960 },
            // Too tall: bars above and below.
            { 1080, 2420, 0, 250, 0, 1920 },
            { 1080, 2420, 1080, 2170, 1080, 0 },
            // A high-density window at twice the pixels.
            { 1080, 1920, 108, 192, 108, 1728 },
        };

    [Theory]
    [MemberData(nameof(Points))]
    public void Window_pixels_map_to_the_virtual_screen_and_back(int w, int h, float px, float py, float vx, float vy)
    {
        var box = Letterbox.Fit(w, h);
        var point = box.ToVirtual(new Vector2(px, py));
        Assert.Equal(vx, point.X, 0.5f);
        Assert.Equal(vy, point.Y, 0.5f);
        var back = box.ToPixel(point);
        Assert.Equal(px, back.X, 0.01f);
        Assert.Equal(py, back.Y, 0.01f);
    }

    [Theory]
    [InlineData(1000, 1000, 218, 0, 562, 1000)]
    [InlineData(1080, 2420, 0, 250, 1080, 1920)]
    [InlineData(0, 0, 0, 0, 0, 1)]
    public void The_viewport_is_centred_and_whole_in_the_window(int w, int h, int x, int y, int vw, int vh)
    {
        var viewport = Letterbox.Fit(w, h).Viewport;
        Assert.Equal(x, viewport.X);
        Assert.Equal(y, viewport.Y);
        Assert.Equal(vw, viewport.Width, 1f);
        Assert.Equal(vh, viewport.Height, 1f);
    }

    [Fact]
    public void A_clip_rectangle_becomes_whole_pixels_from_the_top()
    {
        var box = Letterbox.Fit(540, 960);
        Assert.Equal((50, 860, 100, 50), box.ToPixelRect(new RectF(100, 100, 200, 100)));
    }

    [Theory]
    [InlineData(1920, 1080, 1, 540, 960)]
    [InlineData(3840, 2160, 2, 1080, 1920)]
    [InlineData(1280, 800, 1, 414, 736)]
    [InlineData(1024, 768, 1.5f, 397, 706)]
    public void The_window_opens_at_the_scaled_size_or_the_largest_fit(int uw, int uh, float scale, int w, int h)
    {
        Assert.Equal((w, h), Letterbox.OpeningSize(uw, uh, scale));
    }
}
