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

    /// <summary>A picture of one image, such as a download: it leaves the registry when that image lets it go.</summary>
    /// <remarks>An image that draws it again registers it anew, so letting go early costs an upload, never a picture.</remarks>
    public bool Transient { get; set; }

    /// <summary>Tells the host that the pixels changed.</summary>
    public void MarkChanged() => Version++;
}

/// <summary>The app's textures by id.</summary>
/// <remarks>
/// Ids of removed textures are given out again, so the registry stays as large as what is shown however many
/// pictures a player browses; a host that keeps copies by id watches <see cref="Removals"/> and checks that the
/// texture under an id is still the one it copied.
/// </remarks>
public sealed class TextureRegistry
{
    readonly List<Texture?> byId = [null];
    readonly Stack<int> freeIds = [];

    /// <summary>Gives the texture an id, once.</summary>
    public Texture Add(Texture texture)
    {
        if (texture.Id != 0)
            return texture;
        if (freeIds.TryPop(out var id))
            byId[id] = texture;
        else
        {
            id = byId.Count;
            byId.Add(texture);
        }
        texture.Id = id;
        return texture;
    }

    /// <summary>Takes the texture out, so that nothing keeps its pixels for it; a later draw may add it again.</summary>
    public void Remove(Texture texture)
    {
        if (texture.Id == 0 || Get(texture.Id) != texture)
            return;
        byId[texture.Id] = null;
        freeIds.Push(texture.Id);
        texture.Id = 0;
        Removals++;
    }

    /// <summary>The texture with that id, or null.</summary>
    public Texture? Get(int id) => id > 0 && id < byId.Count ? byId[id] : null;

    /// <summary>How many textures are registered.</summary>
    public int Count => byId.Count - 1 - freeIds.Count;

    /// <summary>Grows with every removal, so that a host knows when to drop its copies.</summary>
    public int Removals { get; private set; }

    /// <summary>A 1x1 white texture for flat colour quads.</summary>
    public Texture White => white ??= Add(new Texture(1, 1, [255, 255, 255, 255]));

    Texture? white;
}
