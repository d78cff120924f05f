using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The level maker's state: the maker scene, its tilemaps and editing parts, the palette tables, the edit mode and the draft being edited.</summary>
/// <remarks>Its fields outlive an editing run, so every run starts with <see cref="Init"/> and ends with <see cref="Release"/>.</remarks>
public sealed partial class BattleCreatorManager : Singleton<BattleCreatorManager>
{
    const int MapCells = 32;
    const string DuplicateTail = " 有重复项！必须保证唯一性 请检查设置或者代码！";

    /// <summary>The map size in cells, width then height.</summary>
    public readonly int[] size = [MapCells, MapCells];

    /// <summary>The root of the maker scene.</summary>
    public Transform? selfTransform;

    /// <summary>The tilemap of the wall ring.</summary>
    public Tilemap? environmentMap;

    /// <summary>The follow camera.</summary>
    public FollowCamera? followCamera;

    /// <summary>The scene's grid.</summary>
    public Grid? grid;

    /// <summary>The point the camera follows while editing.</summary>
    public Transform? editFocusPoint;

    /// <summary>The floating single-object widget.</summary>
    public Transform? simpleEditTool;

    /// <summary>A second widget, bound and never shown.</summary>
    public Transform? simpleEditToolSub;

    /// <summary>The widget's component.</summary>
    public SimpleEditTool? editToolMain;

    /// <summary>The second widget's component.</summary>
    public SimpleEditTool? editToolSub;

    /// <summary>The painting controller.</summary>
    public BuildingCreator? buildingCreator;

    /// <summary>The undo history.</summary>
    public BuildingHistory? buildingHistory;

    /// <summary>The eraser.</summary>
    public ToolController? toolController;

    /// <summary>The link arrow.</summary>
    public ArrowLine? arrowLine;

    /// <summary>The brush shape.</summary>
    public PlaceType curPlaceType = PlaceType.Single;

    /// <summary>The cells on which anything may be placed.</summary>
    public CellBounds permitBounds;

    EditMode curEditMode;

    /// <summary>The key of the draft in the player's drafts; -1 while the level has none.</summary>
    public int continousMapId = -1;

    /// <summary>The tile palette, tools included.</summary>
    public Dictionary<TileName, BuildingObjectBase> allBuildingObjs = [];

    /// <summary>The object palette.</summary>
    public Dictionary<TileName, CustomPrefabBrush> allPrefabBrushes = [];

    /// <summary>The eight tilemaps, from the trigger map down to the preview map.</summary>
    public Dictionary<TilemapName, Tilemap> tilemaps = [];

    /// <summary>The record the run shows: the draft, the copied record, or after a save the saved record.</summary>
    public PrefabMapData? continouMapData;

    /// <summary>The map size in cells.</summary>
    public int[] Size => size;

    /// <summary>The input mode; setting it brings the screen's controls and the selection in line.</summary>
    public EditMode CurEditMode
    {
        get => curEditMode;
        set
        {
            curEditMode = value;
            ChangeEditProperty();
        }
    }

    static MakerWindow? Window => WindowManager.Instance.GetWinsByName(WindowName.MakerWindow) as MakerWindow;

    /// <summary>Opens an editing run: a draft by its key, a record with -1, or an empty map with -1 and none.</summary>
    public void Init(int mapid, PrefabMapData? pmData)
    {
        Util.ResetCameraRotate();
        continousMapId = mapid;
        continouMapData = pmData;
        var app = App.Current;
        LevelAssets.Register(app.Resources);
        var camera = LevelCamera.Ensure(app);
        followCamera =
            camera.Transform.ChildCount > 0
                ? camera.Transform.GetChild(0).SceneObject.GetComponent<FollowCamera>()
                : null;
        var template = app.Resources.Load<SceneObject>(LevelTemplate.Path)!;
        selfTransform = SceneObject.Instantiate(template, null).Transform;
        selfTransform.SceneObject.Name = "MakerScene";
        MakerScene.Furnish(selfTransform);
        grid = selfTransform.GetChild(0).SceneObject.GetComponent<Grid>();
        environmentMap = grid!.Transform.Find(nameof(TilemapName.EnvironmentMap))!.SceneObject.GetComponent<Tilemap>();
        editFocusPoint = selfTransform.Find("EditFocusPoint");
        simpleEditTool = selfTransform.Find("SimpleEditTool");
        simpleEditToolSub = selfTransform.Find("SimpleEditToolSub");
        editToolMain = simpleEditTool?.SceneObject.GetComponent<SimpleEditTool>();
        editToolSub = simpleEditToolSub?.SceneObject.GetComponent<SimpleEditTool>();
        var manager = selfTransform.Find("Manager")!.SceneObject;
        buildingCreator = manager.GetComponent<BuildingCreator>();
        buildingHistory = manager.GetComponent<BuildingHistory>();
        toolController = manager.GetComponent<ToolController>();
        arrowLine = Controls
            .At(selfTransform, "ArrowLine", nameof(BattleCreatorManager))
            ?.SceneObject.GetComponent<ArrowLine>();
        SetSortingLayer();
        SetBuildingObjs();
        buildingCreator!.Enabled = true;
        toolController!.Enabled = true;
        OutLineWall();
        LoadConfigBuild();
        app.Input.PointerMode = PointerMode.Finger;
        ToEditMode(true);
        WindowManager.Instance.OpenWindow(WindowName.MakerWindow);
        CurEditMode = EditMode.Camera;
    }

    /// <summary>Gives each category's tilemap the category's drawing order.</summary>
    public void SetSortingLayer()
    {
        foreach (var category in App.Current.Resources.LoadAll<BuildingCategory>(PaletteAssets.CategoryFolder))
            if (grid?.Transform.Find(category.tilemap.ToString())?.SceneObject.GetComponent<TilemapRenderer>() is { } r)
                r.SortingOrder = category.sortingOrder;
    }

    /// <summary>Fills the palette tables and the tilemap table.</summary>
    public void SetBuildingObjs()
    {
        var resources = App.Current.Resources;
        foreach (var entry in resources.LoadAll<BuildingObjectBase>(PaletteAssets.BuildableFolder))
            // The wall's language variants share its id on purpose; only another asset is a duplicate.
            if (
                !allBuildingObjs.TryAdd(entry.tileName, entry)
                && !entry.name.StartsWith(allBuildingObjs[entry.tileName].name)
            )
                Debugger.Log("名字 " + entry.tileName + DuplicateTail);
        foreach (var brush in resources.LoadAll<CustomPrefabBrush>(PaletteAssets.BrushFolder))
            if (!allPrefabBrushes.TryAdd(brush.tileName, brush))
                Debugger.LogError(
                    "名字 "
                        + brush.PrefabName
                        + " 有重复项！"
                        + brush.tileName
                        + "  必须保证唯一性 请检查设置或者代码！"
                );
        var found = new Dictionary<TilemapName, Tilemap>();
        foreach (var name in Enum.GetValues<TilemapName>())
            if (grid?.Transform.Find(name.ToString())?.SceneObject.GetComponent<Tilemap>() is { } map)
                found.Add(name, map);
        tilemaps = found.OrderByDescending(p => p.Key).ToDictionary(p => p.Key, p => p.Value);
    }

    /// <summary>Sets the bounds and draws the wall ring around the map.</summary>
    public void OutLineWall()
    {
        permitBounds = new CellBounds(new Int3(1, 1, 0), new Int3(MapCells - 1, MapCells - 1, 0));
        if (allBuildingObjs.GetValueOrDefault(TileName.Wall0)?.tileBase is not { } wall || environmentMap is null)
            return;
        for (var x = 0; x < MapCells; x++)
        {
            environmentMap.SetTile(new Int3(x, 0), wall);
            environmentMap.SetTile(new Int3(x, MapCells - 1), wall);
        }
        for (var y = 1; y < MapCells - 1; y++)
        {
            environmentMap.SetTile(new Int3(0, y), wall);
            environmentMap.SetTile(new Int3(MapCells - 1, y), wall);
        }
    }

    /// <summary>Fills the map from the draft or the copied record, then links the eyes.</summary>
    public void LoadConfigBuild()
    {
        if (continousMapId != -1)
            continouMapData = PlayerCtr.Instance.CurPlayer?.CurPrefabMapDatas.GetValueOrDefault(continousMapId);
        if (continouMapData is { } record)
        {
            var res = BattleResManager.Instance;
            res.initTilemaps(selfTransform!);
            res.SetTileAndPrefab2Tilemaps(record.tilemapDatas);
        }
        SetLinkBetweenElements();
    }

    /// <summary>Links every eye to the first free trigger area on its trigger's cell.</summary>
    public void SetLinkBetweenElements()
    {
        if (
            tilemaps.GetValueOrDefault(TilemapName.MonsterMap) is not { } monsters
            || tilemaps.GetValueOrDefault(TilemapName.TriggerMap) is not { } triggers
        )
            return;
        foreach (var child in monsters.Transform.Children)
        {
            if (GetPrefabBrushByPrefab(child.SceneObject.Name)?.TileName is not (>= TileName.Eye and <= TileName.Eye3))
                continue;
            if (child.Find("Trigger") is not { } trigger || child.SceneObject.GetComponent<TrackEye>() is not { } eye)
                continue;
            var area = Util.GetPrefabTiles(triggers.Transform, grid!.WorldToCell(trigger.Position))
                .Select(o => o.GetComponent<TrackEyeAct>())
                .FirstOrDefault(a => a is not null && !a.LinkTrackEye.IsAlive());
            if (area is null)
                continue;
            area.LinkTrackEye = child;
            eye.LinkTrackEyeAct = area.Transform;
        }
    }

    /// <summary>The key of the tilemap in the table; the environment map for any other.</summary>
    public TilemapName GetNameByTilemap(Tilemap? map)
    {
        foreach (var (name, m) in tilemaps)
            if (m == map)
                return name;
        return TilemapName.EnvironmentMap;
    }

    /// <summary>The first object brush whose template bears the name, or null.</summary>
    public CustomPrefabBrush? GetPrefabBrushByPrefab(string prefabName) =>
        allPrefabBrushes.Values.FirstOrDefault(b => b.PrefabName == prefabName);

    /// <summary>Ends the editing run and releases the scene.</summary>
    public void Release()
    {
        allBuildingObjs.Clear();
        allPrefabBrushes.Clear();
        tilemaps.Clear();
        if (buildingCreator is { } creator)
        {
            if (creator.EyePoint.IsAlive())
                SceneObject.Destroy(creator.EyePoint);
            if (creator.EyeActPoint.IsAlive())
                SceneObject.Destroy(creator.EyeActPoint);
        }
        App.Current.Input.PointerMode = PointerMode.Mouse;
        if (selfTransform.IsAlive())
            SceneObject.Destroy(selfTransform!.SceneObject);
        selfTransform = null;
    }
}
