/*
 * Checks how the device layer opens addresses and reads the screen, using a headless host that
 * records opened addresses and supplies a picture. The crop tests rely on pixels that carry their
 * own coordinates, so a corner's colour tells where it was taken from.
 */
using Skidlight.Engine;

namespace Skidlight.Engine.Tests.Platform;

public class DeviceTests
{
    [Theory]
    [InlineData("https://example.org/store", true)]
    [InlineData("http://127.0.0.1:5000/page", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("example.org/store", false)]
    public void Only_web_addresses_are_passed_to_the_host_to_open(string url, bool opened)
    {
        var host = new HeadlessHost();
        using var t = new TestApp(options: new AppOptions { Host = host });

        Assert.Equal(opened, t.App.System<Device>().OpenUrl(url));
        Assert.Equal(opened ? [url] : [], host.OpenedUrls);
    }

    /// <summary>A picture whose every pixel names its own column and row (counted from the top).</summary>
    static Texture Numbered(int width, int height)
    {
        // Four bytes a pixel, with the column in the first and the row in the second; pixel (1, 2)
        // of a picture 4 wide starts at byte 36. Coordinates stay unique only up to 256 a side, as
        // they are cast to a byte.
        var t = new Texture(width, height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            t.Pixels[(y * width + x) * 4] = (byte)x;
            t.Pixels[(y * width + x) * 4 + 1] = (byte)y;
            t.Pixels[(y * width + x) * 4 + 3] = 255;
        }
        return t;
    }

    /// <summary>
    /// An odd remainder has no exact middle: 4 by 7 leaves 3 spare rows, and the half of 1.5 is
    /// expected as 2.
    /// </summary>
    [Theory]
    [InlineData(4, 8, 0, 2)]
    [InlineData(4, 7, 0, 2)]
    [InlineData(8, 4, 2, 0)]
    [InlineData(5, 5, 0, 0)]
    public void The_thumbnail_is_the_centred_square_of_the_screen(int width, int height, int left, int top)
    {
        var square = ScreenCapture.CropCentredSquare(Numbered(width, height));

        var side = Math.Min(width, height);
        Assert.Equal((side, side), (square.Width, square.Height));
        Assert.Equal((left, top), (square.Pixels[0], square.Pixels[1]));
        // The last pixel is checked as well as the first, which fixes the extent and not just the
        // start.
        var last = square.Pixels.Length - 4;
        Assert.Equal((left + side - 1, top + side - 1), (square.Pixels[last], square.Pixels[last + 1]));
    }

    [Fact]
    public void A_screen_read_back_ends_on_a_later_frame_and_encodes_to_a_square_jpeg()
    {
        var host = new HeadlessHost { Screen = () => Numbered(108, 192) };
        using var t = new TestApp(options: new AppOptions { Host = host });

        var r = t.App.System<Device>().ReadScreen();
        Assert.False(r.IsDone);
        t.Step();

        Assert.True(r.IsDone);
        var jpeg = ScreenCapture.CentredSquareJpeg(r.Texture!);
        var decoded = ImageCodec.Decode(jpeg);
        Assert.Equal((108, 108), (decoded.Width, decoded.Height));
    }
}
