namespace Skidlight.Engine;

/// <summary>Turns a screen read-back into the square JPEG thumbnail that level pictures use.</summary>
public static class ScreenCapture
{
    /// <summary>The encoder's usual quality.</summary>
    public const int DefaultJpegQuality = 75;

    /// <summary>The largest square around the picture's centre: the full width of a portrait screen.</summary>
    public static Texture CropCentredSquare(Texture picture)
    {
        var side = Math.Min(picture.Width, picture.Height);
        var left = (picture.Width - side) / 2;
        // Offsets are taken from the bottom, as the screen's origin is at the lower left; rows here run from the top.
        var bottom = (picture.Height - side) / 2;
        var top = picture.Height - side - bottom;
        var square = new Texture(side, side);
        for (var row = 0; row < side; row++)
            Array.Copy(
                picture.Pixels,
                ((top + row) * picture.Width + left) * 4,
                square.Pixels,
                row * side * 4,
                side * 4
            );
        return square;
    }

    /// <summary>The centred square of the picture as JPEG bytes.</summary>
    public static byte[] CentredSquareJpeg(Texture picture, int quality = DefaultJpegQuality) =>
        ImageCodec.EncodeJpeg(CropCentredSquare(picture), quality);
}
