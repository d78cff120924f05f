namespace Skidlight.Game;

/// <summary>One kind of thing that a map holds: a painted tile or a placed object.</summary>
/// <param name="Name">The stored name: the tile asset's or the object template's.</param>
/// <param name="Palette">The level maker's palette id, or <see cref="TileName.None"/> when it has none.</param>
/// <param name="Tilemap">The tilemap that the kind goes on.</param>
/// <param name="IsTile">A painted tile rather than an object.</param>
/// <param name="Symbol">The character that stands for the kind in level sources without a legend, if any.</param>
/// <param name="Parameters">The layout of the object's parameter array; empty when it has none.</param>
public sealed record MapKind(
    string Name,
    TileName Palette,
    TilemapName Tilemap,
    bool IsTile,
    char? Symbol,
    MapParameter[] Parameters
)
{
    /// <summary>Whether the object carries a parameter array.</summary>
    public bool HasParameters => Parameters.Length > 0;
}
