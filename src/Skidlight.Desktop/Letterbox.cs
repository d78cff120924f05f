using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Desktop;

/// <summary>Where the virtual screen sits in the window: scaled to fit whole, centred, with bars on two sides.</summary>
/// <remarks>Pixels count from the window's top-left, y down; virtual units from the screen's lower-left, y up.</remarks>
public readonly record struct Letterbox(float OffsetX, float OffsetY, float Scale)
{
    /// <summary>The window size at which the program opens before the display's scale, in window units.</summary>
    public static readonly Vector2 PreferredWindowSize = new(540, 960);

    /// <summary>Fits the virtual screen into a window of the given pixel size.</summary>
    public static Letterbox Fit(int pixelWidth, int pixelHeight)
    {
        var width = Math.Max(1, pixelWidth);
        var height = Math.Max(1, pixelHeight);
        var scale = MathF.Min(width / DrawList.ScreenWidth, height / DrawList.ScreenHeight);
        // Whole-pixel offsets keep pixel art from straddling pixel edges at an integer scale.
        var x = MathF.Floor((width - DrawList.ScreenWidth * scale) / 2);
        var y = MathF.Floor((height - DrawList.ScreenHeight * scale) / 2);
        return new(x, y, scale);
    }

    /// <summary>The window size to open with: the preferred size times the display's scale, or the largest fit of that shape.</summary>
    public static (int Width, int Height) OpeningSize(int usableWidth, int usableHeight, float displayScale)
    {
        var scale = displayScale > 0 ? displayScale : 1;
        var wanted = PreferredWindowSize * scale;
        // Leave room for the title bar and the window's frame.
        var roomHeight = usableHeight * 0.92f;
        var roomWidth = usableWidth * 0.98f;
        var height = MathF.Min(wanted.Y, MathF.Min(roomHeight, roomWidth * wanted.Y / wanted.X));
        var width = height * wanted.X / wanted.Y;
        return (Math.Max(1, (int)MathF.Floor(width)), Math.Max(1, (int)MathF.Floor(height)));
    }

    /// <summary>The virtual screen's area in window pixels, from the top-left.</summary>
    public RectF Viewport => new(OffsetX, OffsetY, DrawList.ScreenWidth * Scale, DrawList.ScreenHeight * Scale);

    /// <summary>A window pixel as a point of the virtual screen; points in the bars fall outside it.</summary>
    public Vector2 ToVirtual(Vector2 pixel) =>
        new((pixel.X - OffsetX) / Scale, DrawList.ScreenHeight - (pixel.Y - OffsetY) / Scale);

    /// <summary>A point of the virtual screen as a window pixel.</summary>
    public Vector2 ToPixel(Vector2 point) =>
        new(OffsetX + point.X * Scale, OffsetY + (DrawList.ScreenHeight - point.Y) * Scale);

    /// <summary>A rectangle of the virtual screen as whole window pixels, from the top-left: x, y, width, height.</summary>
    public (int X, int Y, int Width, int Height) ToPixelRect(RectF rect)
    {
        var topLeft = ToPixel(new(rect.X, rect.YMax));
        var bottomRight = ToPixel(new(rect.XMax, rect.Y));
        var x0 = (int)MathF.Round(topLeft.X);
        var y0 = (int)MathF.Round(topLeft.Y);
        var x1 = (int)MathF.Round(bottomRight.X);
        var y1 = (int)MathF.Round(bottomRight.Y);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
