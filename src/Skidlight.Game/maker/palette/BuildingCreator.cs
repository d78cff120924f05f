using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The level maker's painting controller: the selection, the cursor cell, the preview, the placement test and painting with its history.</summary>
public sealed partial class BuildingCreator : Behaviour
{
    /// <summary>Most eyes that one map may hold.</summary>
    public const int EyeLimit = 20;

    static readonly TilemapName[] RuleColumns =
    [
        TilemapName.MonsterMap,
        TilemapName.StaticMap,
        TilemapName.TrapActMap,
        TilemapName.InterActMap,
        TilemapName.Wallmap22,
        TilemapName.PreviewMap,
        TilemapName.EnvironmentMap,
        TilemapName.TriggerMap,
    ];

    /// <summary>The controller's own input wrapper.</summary>
    public PlayerInput playerInput = null!;

    BuildingHistory? buildingHistory;
    BuildingObjectBase? selectObj;
    CustomPrefabBrush? selectPrefab;
    MakerWindow? makerwindow;
    Tile? tileBase;
    Camera? camera;
    Int3 lastGridPosition;
    bool holdActive;

    // Strokes of lines and rectangles start from here; the maker paints single cells, so none starts.
    Int3 holdStartGridPosition = Int3.Zero;
    CellBounds bounds;
    BattleCreatorManager battleCreatorMgr = null!;

    /// <summary>The cursor cell.</summary>
    public Int3 CurrentGridPosition { get; set; }

    /// <summary>The object being edited alone follows the pointer.</summary>
    public bool DragingObjIndividual { get; set; }

    /// <summary>The rotation given to the next placed object; zero again after every placement.</summary>
    public Vector3 CurDrawEulerAngle { get; set; }

    /// <summary>The rotation of the preview object.</summary>
    public Vector3 CurPreviewEulerAngle { get; set; }

    /// <summary>The parameters of the next placed object; the first object placed takes them.</summary>
    public float[]? CurPaintExtraInfo { get; set; }

    /// <summary>The primary touch is down.</summary>
    public bool isContacting;

    /// <summary>An erase also removes the linked eye or trigger area.</summary>
    public bool DeleteByHand = true;

    /// <summary>The next object placement is chained to the step before it.</summary>
    public bool doubleHistory;

    /// <summary>Offset of the preview object from the cursor cell during single-object editing.</summary>
    public Int3 OffsetPos { get; set; }

    /// <summary>A placed eye that waits for its trigger area.</summary>
    public SceneObject? EyePoint { get; set; }

    /// <summary>The trigger area of an eye being moved.</summary>
    public SceneObject? EyeActPoint { get; set; }

    /// <summary>The linked eye noted by an undo for the next re-creation.</summary>
    public SceneObject? UndoEyePoint { get; set; }

    /// <summary>The linked trigger area noted by an undo for the next re-creation.</summary>
    public SceneObject? UndoEyeActPoint { get; set; }

    /// <summary>Show the preview also outside single-object editing.</summary>
    public bool forcePreview;

    /// <summary>The selected tile entry or tool.</summary>
    public BuildingObjectBase? SelectObj
    {
        get => selectObj;
        set
        {
            selectObj = value;
            tileBase = value?.tileBase;
            MoveCursorToPointer();
        }
    }

    /// <summary>The selected object brush.</summary>
    public CustomPrefabBrush? SelectPrefab
    {
        get => selectPrefab;
        set
        {
            selectPrefab = value;
            MoveCursorToPointer();
        }
    }

    /// <summary>The tilemap of the selection's category, or null.</summary>
    public Tilemap? curActTileMap =>
        selectObj?.Category is { } c ? battleCreatorMgr.tilemaps.GetValueOrDefault(c.Tilemap)
        : selectPrefab?.Category is { } p ? battleCreatorMgr.tilemaps.GetValueOrDefault(p.Tilemap)
        : null;

    /// <summary>The preview tilemap under the maker scene's grid.</summary>
    public Tilemap PreviewTileMap =>
        battleCreatorMgr
            .selfTransform!.GetChild(0)
            .Find(nameof(TilemapName.PreviewMap))!
            .SceneObject.GetComponent<Tilemap>()!;

    BuildingHistory History => buildingHistory ??= battleCreatorMgr.buildingHistory!;

    MakerWindow? Window => makerwindow ??= WindowManager.Instance.GetWinsByName(WindowName.MakerWindow) as MakerWindow;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        playerInput = new PlayerInput();
        battleCreatorMgr = BattleCreatorManager.Instance;
        camera = Camera.Main;
    }

    /// <summary>A palette entry was picked: the selection changes and nothing a lifted object carried stays.</summary>
    public void PalettePick(BuildingObjectBase? entry, CustomPrefabBrush? brush)
    {
        ForgetLifted();
        if (brush is not null)
            PrefabSelect(brush);
        else
            TileSelect(entry);
    }

    /// <summary>Drops a selected brush, then selects the tile entry or tool.</summary>
    public void TileSelect(BuildingObjectBase? entry)
    {
        SelectPrefab = null;
        SelectObj = entry;
    }

    /// <summary>Drops a selected tile entry, then selects the brush.</summary>
    public void PrefabSelect(CustomPrefabBrush? brush)
    {
        SelectObj = null;
        SelectPrefab = brush;
    }

    /// <summary>The primary pointer's screen position.</summary>
    public Vector3 GetMousePos() => playerInput.GamePlay.FingerRealPos.ReadValue<Vector2>().WithZ();

    Vector3 PointerWorld() => (camera ??= Camera.Main)?.ScreenToWorld(GetMousePos().XY()) ?? Vector3.Zero;

    void MoveCursorToPointer()
    {
        lastGridPosition = CurrentGridPosition;
        if (battleCreatorMgr.selfTransform.IsAlive())
            CurrentGridPosition = PreviewTileMap.WorldToCell(PointerWorld());
        UpdatePreview();
    }

    /// <summary>The placement test: true when the cell refuses an entry painted on the tilemap.</summary>
    /// <param name="cell">The cell.</param>
    /// <param name="tilemap">The tilemap being painted.</param>
    /// <param name="quiet">Leave out the eye limit's toast, for the link arrow's colour.</param>
    public bool IsForbidden(Int3 cell, Tilemap tilemap, bool quiet = false)
    {
        var b = battleCreatorMgr.permitBounds;
        if (cell.X < b.Min.X || cell.X > b.Max.X || cell.Y < b.Min.Y || cell.Y > b.Max.Y)
            return true;
        var row = GlobalConfig.editLevelCondition[battleCreatorMgr.GetNameByTilemap(tilemap)];
        foreach (var column in RuleColumns)
        {
            if (row[column] || battleCreatorMgr.tilemaps.GetValueOrDefault(column) is not { } other)
                continue;
            if (other.HasTile(cell) || Util.GetPrefabTile(other.Transform, cell) is not null)
                return true;
        }
        if (selectPrefab is { TileName: >= TileName.Eye and <= TileName.Eye3 } && EyeCount() >= EyeLimit)
        {
            if (!quiet)
                Tips.Instance.ShowFloatTips(L.G(TextIds.MakerEyeLimit));
            return true;
        }
        return false;
    }

    int EyeCount() =>
        battleCreatorMgr.tilemaps.GetValueOrDefault(TilemapName.MonsterMap) is { } monsters
            ? monsters.Transform.Children.Count(c => MapKinds.IsEye(c.SceneObject.Name))
            : 0;

    /// <summary>Paints the selection at the cursor cell.</summary>
    public void DrawObject2Map()
    {
        if ((selectObj is null && selectPrefab is null) || curActTileMap is not { } map)
            return;
        if (battleCreatorMgr.curPlaceType is PlaceType.Linear or PlaceType.Rectangle)
            DrawBounds(map, true);
        else
            DrawItem(map, CurrentGridPosition, tileBase, true);
        CurDrawEulerAngle = Vector3.Zero;
    }

    /// <summary>Paints one cell.</summary>
    public void DrawItem(Tilemap map, Int3 cell, Tile? tile, bool isDraw) => DrawItem(map, [cell], tile, isDraw);

    /// <summary>Paints every cell of the current stroke's bounds.</summary>
    public void DrawBounds(Tilemap map, bool isDraw)
    {
        var cells = new List<Int3>();
        for (var x = bounds.Min.X; x <= bounds.Max.X; x++)
        for (var y = bounds.Min.Y; y <= bounds.Max.Y; y++)
            cells.Add(new Int3(x, y, 0));
        DrawItem(map, cells, tileBase, isDraw);
    }

    /// <summary>Paints a list of cells and records the change as one step; a step that changed nothing is not recorded.</summary>
    public void DrawItem(Tilemap map, IReadOnlyList<Int3> cells, Tile? tile, bool isDraw)
    {
        if (selectObj is BuildingTool tool)
        {
            if (!isDraw)
            {
                foreach (var c in cells)
                    map.SetTile(c, tile);
                return;
            }
            PreviewTileMap.ClearAllTiles();
            if (tool.Use(cells) is { } erased)
                Record(erased);
            return;
        }
        if (selectObj is not null)
            PaintTiles(map, cells, tile);
        else if (selectPrefab is not null)
            PaintObjects(map, cells, selectPrefab);
    }

    void PaintTiles(Tilemap map, IReadOnlyList<Int3> cells, Tile? tile)
    {
        var preview = PreviewTileMap;
        preview.ClearAllTiles();
        var walls = battleCreatorMgr.tilemaps[TilemapName.Wallmap22];
        var items = new List<BuildingHistoryItem>();
        foreach (var cell in cells)
        {
            var old = map.GetTile(cell);
            if (IsForbidden(cell, walls))
                continue;
            map.SetTile(cell, tile);
            if (old != tile)
                items.Add(new BuildingHistoryItem(map, cell, Vector3.Zero, old, tile));
        }
        if (map != preview && items.Count > 0)
            Record(new BuildingHistoryStep([.. items]));
    }

    void PaintObjects(Tilemap map, IReadOnlyList<Int3> cells, CustomPrefabBrush brush)
    {
        PreviewTileMap.ClearAllTiles();
        var items = new List<BuildingHistoryItem>();
        foreach (var cell in cells)
        {
            if (IsForbidden(cell, map))
                continue;
            var parameters = CurPaintExtraInfo ?? DefaultParameters(brush);
            var made = brush.Paint(
                map,
                cell,
                CurDrawEulerAngle.X,
                CurDrawEulerAngle.Y,
                CurDrawEulerAngle.Z,
                parameters
            );
            CurPaintExtraInfo = null;
            if (made is null)
                continue;
            // A placement stacks on what the rule table lets share the cell and replaces nothing, so its undo
            // takes away the new object alone.
            items.Add(
                new BuildingHistoryItem(
                    map,
                    cell,
                    made.LocalEulerAngles,
                    null,
                    brush.PrefabName,
                    null,
                    MakerObjects.Parameters(made.SceneObject)
                )
            );
            if (made.SceneObject.IsAlive())
                ExtraProcessWhenPaintDone(made.SceneObject);
        }
        if (map != PreviewTileMap && items.Count > 0)
            Record(new BuildingHistoryStep([.. items], doubleHistory ? 1 : 0));
    }

    // A new portal joins the one that still waits for its partner, so that two portals placed one after the
    // other form a pair; with none waiting it opens the lowest number not in use.
    float[]? DefaultParameters(CustomPrefabBrush brush)
    {
        if (
            brush.TileName != TileName.Portal
            || battleCreatorMgr.tilemaps.GetValueOrDefault(TilemapName.InterActMap) is not { } map
        )
            return null;
        var counts = map
            .Transform.Children.Where(c => c.SceneObject.Name == brush.PrefabName)
            .Select(c => MakerObjects.Parameters(c.SceneObject)?[0] ?? 0)
            .GroupBy(n => (int)n)
            .ToDictionary(g => g.Key, g => g.Count());
        var waiting = counts.Where(c => c.Value == 1).Select(c => c.Key).Order().ToList();
        if (waiting.Count > 0)
            return [waiting[0]];
        var n = 0;
        while (counts.ContainsKey(n))
            n++;
        return [n];
    }

    /// <summary>Selects the eraser and erases the cell, as one step.</summary>
    public void WipeoutTile(Tilemap map, Int3 cell)
    {
        TileSelect(Util.GetBuildingBaseByTile(PaletteAssets.EraserName));
        DrawItem(map, cell, null, true);
    }

    /// <summary>The same, leaving the linked eye or trigger area in place.</summary>
    public void WipeoutPrefabTile(Tilemap map, Int3 cell)
    {
        DeleteByHand = false;
        WipeoutTile(map, cell);
        DeleteByHand = true;
    }

    /// <summary>Redraws the preview, which shows only while one object is edited or when forced.</summary>
    public void UpdatePreview()
    {
        if (battleCreatorMgr.CurEditMode == EditMode.IndividualEdit || forcePreview)
            UpdateViewInside();
    }

    /// <summary>Redraws the preview tile or object at the cursor cell.</summary>
    public void UpdateViewInside()
    {
        if (!battleCreatorMgr.selfTransform.IsAlive())
            return;
        var preview = PreviewTileMap;
        preview.SetTile(lastGridPosition, null);
        preview.SetTile(CurrentGridPosition, tileBase);
        for (var i = preview.Transform.ChildCount - 1; i >= 0; i--)
            MakerObjects.Remove(preview.Transform.GetChild(i).SceneObject);
        if (selectPrefab is null)
            return;
        var made = selectPrefab.Paint(
            preview,
            CurrentGridPosition + OffsetPos,
            CurPreviewEulerAngle.X,
            CurPreviewEulerAngle.Y,
            CurPreviewEulerAngle.Z,
            null
        );
        if (made is null || battleCreatorMgr.arrowLine is not { } arrow)
            return;
        if (selectPrefab.TileName is >= TileName.Eye and <= TileName.Eye3)
            arrow.object1 = made.SceneObject;
        else if (selectPrefab.TileName == TileName.EyeAct)
            arrow.object2 = made.SceneObject;
    }

    /// <summary>Hides the pairing hint and, for eyes, trigger areas and portals, the link arrow.</summary>
    public void CancelExtraWork()
    {
        if (selectPrefab is null)
            return;
        Window?.ShowHint(null);
        if (selectPrefab.TileName is >= TileName.Eye and <= TileName.EyeAct or TileName.Portal)
            battleCreatorMgr.arrowLine?.ReleaseDataAndDisappear();
    }
}
