using Skidlight.Game;

namespace Skidlight.ContentBuilder;

/// <summary>The maker's rules that a level of ours keeps, so that a player who copies it can go on editing it.</summary>
public static class MakerLevel
{
    /// <summary>The most eyes that the maker allows on one map.</summary>
    public const int EyeLimit = 20;

    /// <summary>What keeps the record, as the source drew it, from being a level that the maker could have made.</summary>
    public static IEnumerable<string> Problems(PrefabMapData record)
    {
        var placed = Placed(record).ToList();
        foreach (var (map, tile) in placed)
            if (
                tile.position is not [var x, var y, _]
                || x is < 0 or >= ServerLevelsStage.MakerCells
                || y is < 0 or >= ServerLevelsStage.MakerCells
            )
                yield return $"{tile.guidForBuildable} stands outside the maker's {ServerLevelsStage.MakerCells} by {ServerLevelsStage.MakerCells} cells.";
            else if (map is TilemapName.EnvironmentMap or TilemapName.PreviewMap)
                yield return $"{tile.guidForBuildable} lies on {map}, which the maker keeps for itself.";
        foreach (var cell in placed.GroupBy(p => (p.Tile.position![0], p.Tile.position[1])))
        foreach (var (a, _) in cell)
        foreach (var (b, _) in cell.Skip(1))
            if (!GlobalConfig.editLevelCondition[a][b] || !GlobalConfig.editLevelCondition[b][a])
                yield return $"The cell {cell.Key} holds things of {a} and {b}, which the maker keeps apart.";
        var spawns = placed.Where(p => p.Tile.guidForBuildable is "SpawnPoint" or "SpawnPoint_Text").ToList();
        if (spawns.Count != 1)
            yield return $"A level has one spawn point; this one has {spawns.Count}.";
        if (placed.Count(p => p.Tile.guidForBuildable == "EndPoint") != 1)
            yield return "A level has one goal.";
        if (placed.Count(p => MapKinds.IsEye(p.Tile.guidForBuildable ?? "")) > EyeLimit)
            yield return $"The maker allows at most {EyeLimit} eyes.";
    }

    /// <summary>Moves the level into the middle of the maker's cells (1 to 30 each way, inside the wall ring).</summary>
    public static void PlaceInMaker(PrefabMapData record)
    {
        record.prefabName = ServerLevelsStage.RecordName;
        var placed = Placed(record).Select(p => p.Tile).ToList();
        var width = placed.Max(t => t.position![0]) + 1;
        var height = placed.Max(t => t.position![1]) + 1;
        var dx = 1 + (ServerLevelsStage.MakerCells - width) / 2;
        var dy = 1 + (ServerLevelsStage.MakerCells - height) / 2;
        foreach (var tile in placed)
        {
            tile.position![0] += dx;
            tile.position[1] += dy;
        }
    }

    static IEnumerable<(TilemapName Map, TileInfo Tile)> Placed(PrefabMapData record) =>
        record.tilemapDatas!.SelectMany(m => m.tiles!.Select(t => (Enum.Parse<TilemapName>(m.mapName!), t)));
}
