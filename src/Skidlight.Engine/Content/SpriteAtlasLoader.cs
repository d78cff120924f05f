using System.Numerics;
using System.Text.Json;

namespace Skidlight.Engine;

/// <summary>Reads the atlases of the data folder into sprites that resources find at "Sprites/sheet/name".</summary>
public static class SpriteAtlasLoader
{
    /// <summary>The data folder's subfolder of atlases.</summary>
    public const string Folder = "sprites";

    /// <summary>The resource folder under which every sheet's sprites are registered.</summary>
    public const string ResourceRoot = "Sprites";

    /// <summary>The resource path of a sprite.</summary>
    public static string PathOf(string sheet, string name) => $"{ResourceRoot}/{sheet}/{name}";

    /// <summary>Loads every atlas index in the data folder's sprite folder; returns the sprites in file order.</summary>
    /// <exception cref="ContentFormatException">An index or its picture is missing or damaged.</exception>
    public static List<Sprite> LoadAll(App app, string dataFolder)
    {
        var folder = System.IO.Path.Combine(dataFolder, Folder);
        var sprites = new List<Sprite>();
        if (!Directory.Exists(folder))
            return sprites;
        foreach (var index in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
            sprites.AddRange(LoadSheet(app, index));
        return sprites;
    }

    /// <summary>Loads one atlas from its index file, registers its texture and its sprites, and returns the sprites.</summary>
    /// <exception cref="ContentFormatException">The index or its picture is missing or damaged.</exception>
    public static List<Sprite> LoadSheet(App app, string indexPath)
    {
        var index = ReadIndex(indexPath);
        var picturePath = System.IO.Path.Combine(System.IO.Path.GetDirectoryName(indexPath) ?? ".", index.Texture);
        if (index.Texture.Length == 0 || index.Texture != System.IO.Path.GetFileName(index.Texture))
            throw new ContentFormatException(
                indexPath,
                $"the texture name '{index.Texture}' is not a plain file name."
            );
        Texture texture;
        try
        {
            texture = ImageCodec.Decode(File.ReadAllBytes(picturePath));
        }
        catch (Exception e) when (e is IOException or ImageFormatException or UnauthorizedAccessException)
        {
            throw new ContentFormatException(picturePath, e.Message);
        }
        app.Textures.Add(texture);
        var sprites = new List<Sprite>(index.Sprites.Count);
        foreach (var entry in index.Sprites)
        {
            Check(indexPath, entry, texture);
            var sprite = new Sprite(
                entry.Name,
                texture,
                new RectF(entry.X, entry.Y, entry.Width, entry.Height),
                new Vector2(entry.Pivot[0], entry.Pivot[1]),
                index.PixelsPerUnit
            )
            {
                Border = new Vector4(entry.Border[0], entry.Border[1], entry.Border[2], entry.Border[3]),
            };
            app.Resources.Put(PathOf(index.Sheet, entry.Name), sprite);
            sprites.Add(sprite);
        }
        return sprites;
    }

    /// <summary>The frames of an animation, "path_0", "path_1" and on, up to the first that is missing.</summary>
    public static List<Sprite> Frames(Resources resources, string path)
    {
        var frames = new List<Sprite>();
        while (resources.Load<Sprite>($"{path}_{frames.Count}") is { } frame)
            frames.Add(frame);
        return frames;
    }

    static AtlasIndex ReadIndex(string path)
    {
        AtlasIndex? index;
        try
        {
            index = JsonSerializer.Deserialize<AtlasIndex>(File.ReadAllText(path), AtlasIndex.Json);
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            throw new ContentFormatException(path, "the atlas index cannot be read: " + e.Message);
        }
        if (index is null)
            throw new ContentFormatException(path, "the atlas index is empty.");
        if (index.Version != AtlasIndex.CurrentVersion)
            throw new ContentFormatException(
                path,
                $"the atlas index has version {index.Version}, not {AtlasIndex.CurrentVersion}."
            );
        if (index.Sheet.Length == 0 || !(index.PixelsPerUnit > 0))
            throw new ContentFormatException(path, "the atlas index lacks its sheet name or pixels per unit.");
        return index;
    }

    static void Check(string path, AtlasEntry e, Texture texture)
    {
        var inside = e.Width > 0 && e.Height > 0 && e.X >= 0 && e.Y >= 0;
        inside = inside && e.X + e.Width <= texture.Width && e.Y + e.Height <= texture.Height;
        if (e.Name.Length == 0 || !inside)
            throw new ContentFormatException(
                path,
                $"the sprite '{e.Name}' lies outside its {texture.Width} x {texture.Height} atlas."
            );
        if (e.Pivot is not { Length: 2 } || e.Border is not { Length: 4 } || e.Border.Any(b => b < 0))
            throw new ContentFormatException(path, $"the sprite '{e.Name}' has a malformed pivot or border.");
    }
}
