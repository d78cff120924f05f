namespace Skidlight.Engine;

/// <summary>What a tilemap cell holds: an asset with a sprite, a tint and a collision shape.</summary>
/// <remarks>Subclasses may choose their sprite from the neighbouring cells, as joined walls do.</remarks>
public class Tile(string name)
{
    /// <summary>The tile's name, as map records store it.</summary>
    public string Name { get; } = name;

    /// <summary>The picture of the tile.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>The tint of the tile.</summary>
    public Color Color { get; init; } = Color.White;

    /// <summary>How the tilemap collider shapes this tile.</summary>
    public TileCollider Collider { get; init; } = TileCollider.None;

    /// <summary>The sprite that the cell shows; by default the tile's own.</summary>
    public virtual Sprite? SpriteAt(Tilemap map, Int3 cell) => Sprite;

    /// <inheritdoc/>
    public override string ToString() => Name;
}

/// <summary>How a tile collides.</summary>
public enum TileCollider
{
    /// <summary>It does not.</summary>
    None,

    /// <summary>As a box of the whole cell.</summary>
    Grid,
}
