using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Registers the palette: a category per tilemap, the tile entries and a brush for every placeable object.</summary>
/// <remarks>
/// Tile entries exist in each language's name as well, so that a level filled for a Traditional Chinese or
/// Japanese player finds its walls; the art carries no text, so every variant paints the same tile.
/// </remarks>
public static class PaletteAssets
{
    /// <summary>The folder of the tile entries.</summary>
    public const string BuildableFolder = "Scriptables/Buildables";

    /// <summary>The folder of the object brushes.</summary>
    public const string BrushFolder = "Scriptables/PrefabsBrush";

    /// <summary>The folder of the categories.</summary>
    public const string CategoryFolder = "Scriptables/Categories";

    /// <summary>The folder of the object templates that the brushes copy.</summary>
    public const string PrefabFolder = "Prefab/";

    /// <summary>The eraser's entry, a tool among the tile entries.</summary>
    public const string EraserName = "Eraser";

    static readonly string[] LanguageSuffixes = ["", "_tr_ch", "_jp"];

    /// <summary>The path of a category.</summary>
    public static string CategoryPath(TilemapName map) => $"{CategoryFolder}/{map}";

    // A kind is offered when a player can put it to working use: the water rises from below in endless runs
    // only, and an eye's trigger area comes with its eye.
    static bool Offered(TileName kind) => kind is not (TileName.None or TileName.Water or TileName.EyeAct);

    /// <summary>Registers the assets; the tiles are made when first loaded.</summary>
    public static void Register(Resources resources)
    {
        foreach (var map in Enum.GetValues<TilemapName>())
        {
            var order = (int)map;
            resources.Asset(CategoryPath(map), () => new BuildingCategory(order, map));
        }
        // The eraser's category names the preview map, whose rule row allows every cell, so that the
        // eraser's placement test is the map's bounds alone.
        resources.Asset($"{BuildableFolder}/{EraserName}", () =>
            new BuildingTool(
                EraserName,
                resources.Load<BuildingCategory>(CategoryPath(TilemapName.PreviewMap)),
                TileName.Eraser,
                ToolType.Eraser
            )
            {
                tileBase = new Tile(EraserName) { Sprite = MakerArt.Sprite("eraser") },
            }
        );
        MakerArt.Register(resources);
        foreach (var kind in MapKinds.All)
        {
            var category = CategoryPath(kind.Tilemap);
            var tab = kind.Tilemap is TilemapName.Wallmap22 or TilemapName.InterActMap or TilemapName.StaticMap
                ? TileAssetClass.BaseAsset
                : TileAssetClass.Machine;
            if (kind.IsTile)
            {
                foreach (var suffix in LanguageSuffixes)
                {
                    var name = kind.Name + suffix;
                    resources.Asset($"{BuildableFolder}/{name}", () =>
                        new BuildingObjectBase(
                            name,
                            resources.Load<BuildingCategory>(category),
                            LevelTiles.Get(resources, kind.Name),
                            kind.Palette,
                            tab
                        )
                    );
                }
                continue;
            }
            var canRotate = kind.Tilemap is TilemapName.TrapActMap;
            resources.Asset($"{BrushFolder}/{kind.Name}", () =>
                new CustomPrefabBrush(
                    PrefabFolder + kind.Name,
                    kind.Palette,
                    resources.Load<BuildingCategory>(category),
                    tab,
                    canRotate: canRotate,
                    canSpd: kind.Palette is TileName.Puffy or TileName.Arrow,
                    canEdit: Offered(kind.Palette),
                    onPress: kind.Palette is TileName.Bean or TileName.Coin
                )
            );
        }
    }
}
