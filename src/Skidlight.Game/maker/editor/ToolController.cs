using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The eraser: removes the topmost entry of a cell and, for an eye or its trigger area, the partner too.</summary>
public sealed class ToolController : Behaviour
{
    /// <summary>Every tilemap but the wall ring's, the one drawn on top first; built on the first frame.</summary>
    public List<Tilemap> tilemaps = [];

    /// <inheritdoc/>
    protected override void OnFirstFrame() => BuildList();

    void BuildList()
    {
        if (tilemaps.Count > 0 || BattleCreatorManager.Instance.grid is not { } grid)
            return;
        tilemaps =
        [
            .. grid
                .SceneObject.GetComponentsInChildren<Tilemap>(true)
                .Where(m => m.Name != nameof(TilemapName.EnvironmentMap))
                .OrderByDescending(Order),
        ];
    }

    static int Order(Tilemap map) =>
        Enum.TryParse<TilemapName>(map.Name, out var name)
        && App.Current.Resources.Load<BuildingCategory>(PaletteAssets.CategoryPath(name)) is { } category
            ? category.sortingOrder
            : int.MinValue;

    /// <summary>Erases one entry per cell, objects before tiles; null when nothing was removed.</summary>
    /// <remarks>A trigger area's item always comes before its eye's, so that undoing re-places the area first.</remarks>
    public BuildingHistoryStep? Eraser(IReadOnlyList<Int3> cells)
    {
        BuildList();
        var items = new List<BuildingHistoryItem>();
        foreach (var cell in cells)
        {
            var done = false;
            foreach (var map in tilemaps)
            {
                if (Util.GetPrefabTile(map.Transform, cell) is not { } obj)
                    continue;
                var item = new BuildingHistoryItem(
                    map,
                    cell,
                    obj.Transform.LocalEulerAngles,
                    obj.Name,
                    null,
                    MakerObjects.Parameters(obj)
                );
                var partner = EraseExtraWork(obj);
                MakerObjects.Remove(obj);
                if (partner is not null && MapKinds.IsEye(obj.Name))
                    items.AddRange([partner, item]);
                else if (partner is not null)
                    items.AddRange([item, partner]);
                else
                    items.Add(item);
                done = true;
                break;
            }
            if (done)
                continue;
            foreach (var map in tilemaps)
                if (map.GetTile(cell) is { } tile)
                {
                    items.Add(new BuildingHistoryItem(map, cell, Vector3.Zero, tile, null));
                    map.SetTile(cell, null);
                    break;
                }
        }
        if (BattleCreatorManager.Instance.buildingCreator is { } creator)
            creator.DeleteByHand = true;
        return items.Count == 0 ? null : new BuildingHistoryStep([.. items]);
    }

    /// <summary>Removes the linked partner of an erased eye or trigger area; the partner's item, or null.</summary>
    public BuildingHistoryItem? EraseExtraWork(SceneObject obj)
    {
        var brush = Util.GetPrefabBrushByPrefab(obj.Name);
        if (brush is null || brush.TileName is < TileName.Eye or > TileName.EyeAct)
            return null;
        // Every erase by hand takes the partner too, however soon after the last one: an eye never stays
        // without its area, nor an area without its eye.
        var maker = BattleCreatorManager.Instance;
        var creator = maker.buildingCreator;
        SceneObject? partner = null;
        TilemapName partnerMap;
        if (brush.TileName == TileName.EyeAct)
        {
            if (creator is not { DeleteByHand: true })
                return null;
            partner = obj.GetComponent<TrackEyeAct>()?.LinkTrackEye?.SceneObject;
            partnerMap = TilemapName.MonsterMap;
        }
        else
        {
            if (creator is not { DeleteByHand: true })
                return null;
            partner = obj.GetComponent<TrackEye>()?.LinkTrackEyeAct?.SceneObject;
            partnerMap = TilemapName.TriggerMap;
        }
        if (!partner.IsAlive() || maker.tilemaps.GetValueOrDefault(partnerMap) is not { } map || maker.grid is null)
            return null;
        var item = new BuildingHistoryItem(
            map,
            maker.grid.WorldToCell(partner!.Transform.Position),
            obj.Transform.LocalEulerAngles,
            partner.Name,
            null,
            MakerObjects.Parameters(partner)
        );
        MakerObjects.Remove(partner);
        return item;
    }
}
