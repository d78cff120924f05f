using StbImageSharp;
using StbImageWriteSharp;

namespace Skidlight.Engine;

/// <summary>The picture could not be read.</summary>
public sealed class ImageFormatException(string message) : Exception(message);

/// <summary>PNG and JPEG to and from textures.</summary>
public static class ImageCodec
{
    /// <summary>Pictures larger than this on either side are refused before they are decoded.</summary>
    public const int MaxSide = 4096;

    /// <summary>Decodes a PNG or JPEG into a texture.</summary>
    /// <exception cref="ImageFormatException">The bytes are not a picture, or it is larger than allowed.</exception>
    public static Texture Decode(byte[] data, int maxSide = MaxSide)
    {
        ImageInfo? info;
        using (var probe = new MemoryStream(data, writable: false))
            info = ImageInfo.FromStream(probe);
        if (info is not { } i)
            throw new ImageFormatException("The data is not a picture.");
        if (i.Width <= 0 || i.Height <= 0 || i.Width > maxSide || i.Height > maxSide)
            throw new ImageFormatException($"The picture is {i.Width} x {i.Height}, larger than allowed.");
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e)
        {
            throw new ImageFormatException("The picture could not be decoded: " + e.Message);
        }
        return new Texture(image.Width, image.Height, image.Data);
    }

    /// <summary>Encodes a texture as JPEG at the given quality, without alpha.</summary>
    public static byte[] EncodeJpeg(Texture texture, int quality = 75)
    {
        using var output = new MemoryStream();
        new ImageWriter().WriteJpg(
            texture.Pixels,
            texture.Width,
            texture.Height,
            StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha,
            output,
            quality
        );
        return output.ToArray();
    }

    /// <summary>Encodes a texture as PNG.</summary>
    public static byte[] EncodePng(Texture texture)
    {
        using var output = new MemoryStream();
        new ImageWriter().WritePng(
            texture.Pixels,
            texture.Width,
            texture.Height,
            StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha,
            output
        );
        return output.ToArray();
    }
}
