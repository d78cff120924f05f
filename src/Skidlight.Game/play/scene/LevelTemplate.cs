using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The generic level scene that every level fills, with its flash, and the entrance door.</summary>
/// <remarks>
/// "Grid22" stands at (1, 1) with cells of 2 units, so a cell's centre is odd inside a tilemap and even in
/// the world, where the hero and the push blocks come to rest.
/// </remarks>
public static class LevelTemplate
{
    /// <summary>The generic level scene.</summary>
    public const string Path = "Prefab/LvlPrefab_Ori";

    /// <summary>The full-screen flash.</summary>
    public const string BlingPath = "Prefab/BackBling";

    /// <summary>The grid that holds the tilemaps.</summary>
    public const string GridName = "Grid22";

    /// <summary>The camera's focus point of lock-camera levels.</summary>
    public const string EyeOnName = "EyeOn";

    /// <summary>The entrance door and the hero's start, on the static map.</summary>
    public const string SpawnPointName = "SpawnPoint";

    /// <summary>The entrance of the text art variant.</summary>
    public const string SpawnPointTextName = "SpawnPoint_Text";

    /// <summary>The tilemap of the floor between the walls, which no record names.</summary>
    public const string FloorMapName = "FloorMap";

    /// <summary>Where the grid stands under the level's root.</summary>
    public static readonly Vector3 GridOrigin = new(1, 1, 0);

    /// <summary>The size of a cell in world units.</summary>
    public const float CellUnits = 2;

    static readonly Color FlashColor = Color.FromBytes(0xE8, 0xEC, 0xFF, 0);

    /// <summary>Registers the templates.</summary>
    public static void Register(Resources resources)
    {
        resources.Template(Path, () => Build(resources));
        resources.Template(BlingPath, () => Bling(resources));
        resources.Template(PaletteAssets.PrefabFolder + SpawnPointName, () => Door(resources, SpawnPointName));
        resources.Template(PaletteAssets.PrefabFolder + SpawnPointTextName, () => Door(resources, SpawnPointTextName));
    }

    static SceneObject Build(Resources resources)
    {
        var root = new SceneObject("LvlPrefab_Ori");
        var grid = Child(root, GridName);
        grid.Transform.LocalPosition = GridOrigin;
        grid.AddComponent<Grid>().CellSize = new Vector3(CellUnits, CellUnits, 0);
        Map(grid, nameof(TilemapName.PreviewMap), null, 0);
        Map(grid, FloorMapName, LevelLayers.SortFloor, 0).SceneObject.AddComponent<FloorFill>();
        Map(grid, nameof(TilemapName.StaticMap), LevelLayers.SortFloor, 1);
        var walls = Map(grid, nameof(TilemapName.Wallmap22), LevelLayers.SortGround, 0);
        Solid(walls.SceneObject);
        walls.SceneObject.AddComponent<StaticWall>();
        Solid(Map(grid, nameof(TilemapName.EnvironmentMap), LevelLayers.SortGround, 1).SceneObject);
        Map(grid, nameof(TilemapName.TriggerMap), LevelLayers.SortObjects, 0);
        Map(grid, nameof(TilemapName.TrapActMap), LevelLayers.SortObjects, 1);
        Map(grid, nameof(TilemapName.InterActMap), LevelLayers.SortObjects, 2);
        Map(grid, nameof(TilemapName.MonsterMap), LevelLayers.SortObjects, 3);
        Child(root, EyeOnName);
        return root;
    }

    static void Solid(SceneObject map)
    {
        map.Layer = LevelLayers.ObstacleLayer;
        map.Tag = LevelLayers.TagWall;
        map.AddComponent<TilemapCollider>();
    }

    static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    static Tilemap Map(SceneObject grid, string name, string? sortingLayer, int order)
    {
        var map = Child(grid, name).AddComponent<Tilemap>();
        if (sortingLayer is not null)
        {
            var renderer = map.SceneObject.AddComponent<TilemapRenderer>();
            renderer.SortingLayerName = sortingLayer;
            renderer.SortingOrder = order;
        }
        return map;
    }

    static SceneObject Bling(Resources resources)
    {
        var bling = new SceneObject("BackBling");
        var sprite = bling.AddComponent<SpriteRenderer>();
        sprite.Sprite = resources.Load<Sprite>("Sprites/level/flash");
        sprite.Color = FlashColor;
        sprite.SortingLayerName = LevelLayers.SortFlash;
        // Two game pixels scaled to 200 units: wider than any level, wherever the camera looks.
        bling.Transform.LocalPosition = new Vector3(32, 32, 0);
        bling.Transform.LocalScale = new Vector3(800, 800, 1);
        return bling;
    }

    static SceneObject Door(Resources resources, string name)
    {
        var door = new SceneObject(name);
        var sprite = door.AddComponent<SpriteRenderer>();
        sprite.Sprite = resources.Load<Sprite>("Sprites/level/door");
        sprite.SortingLayerName = LevelLayers.SortObjects;
        door.AddComponent<SpawnPoint>();
        return door;
    }
}
