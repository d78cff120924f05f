using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Lays the floor under every open cell inside the level's walls, and fades it with the walls.</summary>
/// <remarks>No map record names the floor: it follows from the walls once the level is filled.</remarks>
public sealed class FloorFill : Behaviour
{
    Tilemap? floor;
    Tilemap? walls;

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        floor = GetComponent<Tilemap>();
        walls = Transform.Parent?.Find(nameof(TilemapName.Wallmap22))?.SceneObject.GetComponent<Tilemap>();
        var frame = Transform.Parent?.Find(nameof(TilemapName.EnvironmentMap))?.SceneObject.GetComponent<Tilemap>();
        if (floor is null || walls is null || LevelTiles.Get(App.Resources, LevelTiles.FloorName) is not { } tile)
            return;
        floor.ClearAllTiles();
        var b = walls.CellBounds;
        for (var x = b.Min.X; x < b.Max.X; x++)
        for (var y = b.Min.Y; y < b.Max.Y; y++)
        {
            var cell = new Int3(x, y, 0);
            if (!walls.HasTile(cell) && frame?.HasTile(cell) != true)
                floor.SetTile(cell, tile);
        }
        OnFrame(0);
    }

    /// <inheritdoc/>
    protected override void OnFrame(float deltaTime)
    {
        if (floor is not null && walls is not null && floor.Color.A != walls.Color.A)
            floor.Color = floor.Color with { A = walls.Color.A };
    }
}
