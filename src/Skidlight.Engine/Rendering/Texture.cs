namespace Skidlight.Engine;

/// <summary>An RGBA picture that draw commands name by id; the host uploads it again whenever its version grows.</summary>
public sealed class Texture
{
    /// <summary>Makes a texture of the given size, transparent black.</summary>
    public Texture(int width, int height, byte[]? rgba = null)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        Pixels = rgba ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4)
            throw new ArgumentException("The pixel buffer does not match the size.", nameof(rgba));
    }

    /// <summary>The id that draw commands use; 0 until registered.</summary>
    public int Id { get; internal set; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Rows from the top, four bytes a pixel: red, green, blue, alpha.</summary>
    public byte[] Pixels { get; }

    /// <summary>Grows on every change, so that the host knows to upload.</summary>
    public int Version { get; private set; } = 1;

    /// <summary>Whether the host smooths the texture when scaling; pixel art keeps it off.</summary>
    public bool Smooth { get; init; }

    /// <summary>Tells the host that the pixels changed.</summary>
    public void MarkChanged() => Version++;
}

/// <summary>The app's textures by id.</summary>
public sealed class TextureRegistry
{
    readonly List<Texture?> byId = [null];

    /// <summary>Gives the texture an id, once.</summary>
    public Texture Add(Texture texture)
    {
        if (texture.Id != 0)
            return texture;
        texture.Id = byId.Count;
        byId.Add(texture);
        return texture;
    }

    /// <summary>The texture with that id, or null.</summary>
    public Texture? Get(int id) => id > 0 && id < byId.Count ? byId[id] : null;

    /// <summary>A 1x1 white texture for flat colour quads.</summary>
    public Texture White => white ??= Add(new Texture(1, 1, [255, 255, 255, 255]));

    Texture? white;
}
