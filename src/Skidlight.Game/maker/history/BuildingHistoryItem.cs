using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>One change of one cell on one tilemap: a tile, or an object by its template name.</summary>
/// <remarks>
/// An object's parameter array goes with its name, so that undoing an erase or a move brings back the trap's
/// speed, the bat's route or the portal's pair number the maker gave it, not the template's.
/// </remarks>
public sealed class BuildingHistoryItem
{
    /// <summary>Where the change happened.</summary>
    public Tilemap map;

    /// <summary>The cell.</summary>
    public Int3 pos;

    /// <summary>The rotation for re-creating an object, degrees.</summary>
    public Vector3 rotation;

    /// <summary>The tile before the change.</summary>
    public Tile? previousTile;

    /// <summary>The tile after the change.</summary>
    public Tile? newTile;

    /// <summary>The object's name before the change.</summary>
    public string? previousPrefabName;

    /// <summary>The object's name after the change.</summary>
    public string? newPrefabName;

    /// <summary>The parameters of the object before the change.</summary>
    public float[]? previousExtraInfo;

    /// <summary>The parameters of the object after the change.</summary>
    public float[]? newExtraInfo;

    /// <summary>The maker state, taken when first needed.</summary>
    public BattleCreatorManager? battleCreatorMgr;

    /// <summary>A tile change.</summary>
    public BuildingHistoryItem(Tilemap map, Int3 pos, Vector3 rotation, Tile? previousTile, Tile? newTile)
    {
        this.map = map;
        this.pos = pos;
        this.rotation = rotation;
        this.previousTile = previousTile;
        this.newTile = newTile;
    }

    /// <summary>An object change.</summary>
    public BuildingHistoryItem(
        Tilemap map,
        Int3 pos,
        Vector3 rotation,
        string? previousPrefabName,
        string? newPrefabName,
        float[]? previousExtraInfo = null,
        float[]? newExtraInfo = null
    )
    {
        this.map = map;
        this.pos = pos;
        this.rotation = rotation;
        this.previousPrefabName = previousPrefabName;
        this.newPrefabName = newPrefabName;
        this.previousExtraInfo = previousExtraInfo;
        this.newExtraInfo = newExtraInfo;
    }

    bool IsTileChange => previousTile is not null || newTile is not null;

    BattleCreatorManager Maker => battleCreatorMgr ??= BattleCreatorManager.Instance;

    /// <summary>Reverts the change.</summary>
    public void Undo(int lastChain)
    {
        if (!map.IsAlive())
            return;
        if (IsTileChange)
        {
            map.SetTile(pos, previousTile);
            return;
        }
        if (previousPrefabName is not null)
        {
            if (Maker.GetPrefabBrushByPrefab(previousPrefabName) is not { } brush)
                return;
            var made = brush.Paint(map, pos, rotation.X, rotation.Y, rotation.Z, previousExtraInfo);
            if (made is not null)
                ExtraPaintWork(brush, made.SceneObject);
            return;
        }
        if (Placed(newPrefabName, newest: true) is not { } placed)
            return;
        if (lastChain > 0 && Maker.buildingCreator is { } creator)
        {
            if (placed.Name == MapKinds.EyeActName)
                creator.UndoEyePoint = placed.GetComponent<TrackEyeAct>()?.LinkTrackEye?.SceneObject;
            else if (MapKinds.IsEye(placed.Name))
                creator.UndoEyeActPoint = placed.GetComponent<TrackEye>()?.LinkTrackEyeAct?.SceneObject;
        }
        MakerObjects.Remove(placed);
    }

    /// <summary>Applies the change again.</summary>
    public void Redo()
    {
        if (!map.IsAlive())
            return;
        if (IsTileChange)
        {
            map.SetTile(pos, newTile);
            return;
        }
        if (newPrefabName is not null)
        {
            Maker
                .GetPrefabBrushByPrefab(newPrefabName)
                ?.Paint(map, pos, rotation.X, rotation.Y, rotation.Z, newExtraInfo);
            return;
        }
        if (Placed(previousPrefabName, newest: false) is { } placed)
            MakerObjects.Remove(placed);
    }

    // Objects that the rule table lets share a cell stack there: the one this item made is the newest of its name.
    SceneObject? Placed(string? name, bool newest)
    {
        var here = Util.GetPrefabTiles(map.Transform, pos);
        var named = here.Where(o => o.Name == name).ToList();
        if (named.Count == 0)
            return here.FirstOrDefault();
        return newest ? named[^1] : named[0];
    }

    /// <summary>Restores the link between an eye and its trigger area after an undo re-created one of them.</summary>
    public void ExtraPaintWork(CustomPrefabBrush brush, SceneObject made)
    {
        if (Maker.buildingCreator is not { } creator)
            return;
        if (creator.UndoEyeActPoint.IsAlive())
        {
            if (made.GetComponent<TrackEye>() is { } eye)
                MakerObjects.Link(eye, creator.UndoEyeActPoint!.GetComponent<TrackEyeAct>());
            creator.UndoEyeActPoint = null;
        }
        else if (creator.UndoEyePoint.IsAlive())
        {
            if (brush.TileName == TileName.EyeAct && made.GetComponent<TrackEyeAct>() is { } area)
                MakerObjects.Link(creator.UndoEyePoint!.GetComponent<TrackEye>(), area);
            creator.UndoEyePoint = null;
        }
        RelinkByTrigger(made);
    }

    // A removed object is off its tilemap at once, though it is destroyed only at the end of the frame.
    static bool OnMap(Transform? t) => t.IsAlive() && t!.Parent is not null;

    // An eye's trigger stands on its area, and the re-created object carries its own trigger offset: so an eye
    // brought back finds the area without an eye on its trigger's cell, and an area brought back finds the eye
    // without an area whose trigger points at it. However many erases and lifts an undo reverts, and in
    // whatever order, each pair is whole again.
    void RelinkByTrigger(SceneObject made)
    {
        if (Maker.grid is not { } grid)
            return;
        if (made.GetComponent<TrackEye>() is { } eye && !OnMap(eye.LinkTrackEyeAct))
        {
            if (
                eye.Transform.Find("Trigger") is { } trigger
                && Maker.tilemaps.GetValueOrDefault(TilemapName.TriggerMap) is { } triggers
            )
                MakerObjects.Link(
                    eye,
                    Util.GetPrefabTiles(triggers.Transform, grid.WorldToCell(trigger.Position))
                        .Select(o => o.GetComponent<TrackEyeAct>())
                        .FirstOrDefault(a => a is not null && !OnMap(a.LinkTrackEye))
                );
        }
        else if (
            made.GetComponent<TrackEyeAct>() is { } area
            && !OnMap(area.LinkTrackEye)
            && Maker.tilemaps.GetValueOrDefault(TilemapName.MonsterMap) is { } monsters
        )
        {
            var cell = grid.WorldToCell(made.Transform.Position);
            MakerObjects.Link(
                monsters
                    .Transform.Children.Select(c => c.SceneObject.GetComponent<TrackEye>())
                    .FirstOrDefault(e =>
                        e is not null
                        && !OnMap(e.LinkTrackEyeAct)
                        && e.Transform.Find("Trigger") is { } t
                        && grid.WorldToCell(t.Position) == cell
                    ),
                area
            );
        }
    }
}
