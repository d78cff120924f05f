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
        if (Util.GetPrefabTile(map.Transform, pos) is not { } placed)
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
        if (Util.GetPrefabTile(map.Transform, pos) is { } placed)
            MakerObjects.Remove(placed);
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
        else if (made.GetComponent<TrackEye>() is { } eye && creator.triggerPos != Vector3.Zero)
        {
            var trigger = made.Transform.Find("Trigger");
            trigger?.Position = creator.triggerPos;
            if (Maker.tilemaps.GetValueOrDefault(TilemapName.TriggerMap) is { } triggers && trigger is not null)
            {
                var cell = Maker.grid!.WorldToCell(creator.triggerPos);
                var free = Util.GetPrefabTiles(triggers.Transform, cell)
                    .Select(o => o.GetComponent<TrackEyeAct>())
                    .FirstOrDefault(a => a is not null && !a.LinkTrackEye.IsAlive());
                if (free is not null)
                    MakerObjects.Link(eye, free);
            }
            creator.triggerPos = Vector3.Zero;
        }
    }
}
