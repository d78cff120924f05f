using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The tiles of level play, made once per app from the level sprite sheet.</summary>
public static class LevelTiles
{
    /// <summary>The stored name of the wall tile.</summary>
    public const string WallName = "NormalWall";

    /// <summary>The stored name of the road tile.</summary>
    public const string RoadName = "Road";

    /// <summary>The name of the floor that fills a level between its walls.</summary>
    public const string FloorName = "Floor";

    const string Sheet = "Sprites/level/";
    const int FloorVariants = 3;

    sealed class Made
    {
        public readonly Dictionary<string, Tile> Tiles = new(StringComparer.Ordinal);
    }

    /// <summary>The tile of a name, or null for a name that has none.</summary>
    public static Tile? Get(Resources resources, string name)
    {
        var made = App.Current.Store.Get<Made>();
        if (made.Tiles.TryGetValue(name, out var tile))
            return tile;
        tile = name switch
        {
            WallName => new JoinedTile(
                WallName,
                [.. Enumerable.Range(0, 16).Select(i => resources.Load<Sprite>($"{Sheet}wall_{i}"))]
            )
            {
                Collider = TileCollider.Grid,
            },
            RoadName => new Tile(RoadName) { Sprite = resources.Load<Sprite>(Sheet + "road") },
            FloorName => new VariedTile(
                FloorName,
                [.. Enumerable.Range(0, FloorVariants).Select(i => resources.Load<Sprite>($"{Sheet}floor_{i}"))]
            ),
            _ => null,
        };
        if (tile is not null)
            made.Tiles[name] = tile;
        return tile;
    }
}
