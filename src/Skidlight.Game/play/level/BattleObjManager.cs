using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Runs the scene of every level but endless runs: builds it from a map record, collects its objects by name and switches traps and monsters.</summary>
/// <remarks>Starting play, the opening, the services used in play and the end of the level are in the other part of this class.</remarks>
public sealed partial class BattleObjManager : SceneSingleton<BattleObjManager>, ILevelScene
{
    const string WaterPath = "Prefab/Water";
    const float LevelWaterSpeed = 9;

    /// <summary>The hero's object.</summary>
    public Transform? playerCha;

    /// <summary>The spawn point.</summary>
    public Transform? bornPoint;

    /// <summary>The root of the level scene.</summary>
    public Transform? curLvlTransform;

    /// <summary>Pickups, barriers, checkpoints, portals and ladders.</summary>
    public Transform? interActMap;

    /// <summary>Arrow traps, puffers and trigger spike traps.</summary>
    public Transform? trapActMap;

    /// <summary>The grid that holds every tilemap.</summary>
    public Transform? grid22 { get; set; }

    /// <summary>Bats and tracking eyes.</summary>
    public Transform? monsterMap;

    /// <summary>Trigger areas.</summary>
    public Transform? triggerMap;

    /// <summary>The wall tilemap.</summary>
    public StaticWall? wallMap;

    /// <summary>The follow camera under the main camera.</summary>
    public FollowCamera? followCamera;

    /// <summary>The main camera, pixel-perfect.</summary>
    public Camera? ppCamera;

    /// <summary>The full-screen flash.</summary>
    public Transform? blingSr;

    /// <summary>The running-level state.</summary>
    public BattleDataManager? battleDataMgr;

    /// <summary>The hero.</summary>
    public HeroCtr? heroCtr { get; set; }

    /// <summary>Traps and monsters are running.</summary>
    public bool IsTrapAndMonsterOn { get; set; }

    /// <summary>Play has started on this scene.</summary>
    public bool isSubInit;

    /// <summary>The tilemaps whose cells hold walls: the wall map only.</summary>
    public List<Tilemap> tilemaps = [];

    /// <summary>Every sprite of the object maps, for the opening fade-in.</summary>
    public List<SpriteRenderer> allSrs = [];

    /// <summary>The record being played; null for built-in levels.</summary>
    public PrefabMapData? curPrefabMapData { get; set; }

    /// <summary>Checkpoints.</summary>
    public List<CheckPoint> checkPoints = [];

    /// <summary>Bats.</summary>
    public List<Bat> bats = [];

    /// <summary>Tracking eyes.</summary>
    public List<TrackEye> eyes = [];

    /// <summary>Ladders.</summary>
    public List<Ladder> ladders = [];

    /// <summary>The arrow of each arrow trap.</summary>
    public List<Arrow> arrowTraps = [];

    /// <summary>Puffers.</summary>
    public List<Puffy> puffyTraps = [];

    /// <summary>Trigger spike traps.</summary>
    public List<TriggerStingTrap> triggerTraps = [];

    /// <summary>Everything whose colour breathes with the walls, the walls first.</summary>
    public List<IBreathColor> breathWalls = [];

    /// <summary>Uncollected beans.</summary>
    public List<Bean> beans { get; set; } = [];

    /// <summary>Uncollected coins.</summary>
    public List<Coin> coins { get; set; } = [];

    /// <summary>Uncollected stars.</summary>
    public List<Star> stars { get; set; } = [];

    /// <summary>Barriers.</summary>
    public List<Barrier> barriers { get; set; } = [];

    /// <summary>The rising water of this level, if any.</summary>
    public Water? water { get; set; }

    /// <summary>Portals by pair number.</summary>
    public Dictionary<int, List<Portal>> portals = [];

    /// <summary>A saved draft to load, -1 for none.</summary>
    public int mapId = -1;

    /// <summary>The record handed to <see cref="Init"/>.</summary>
    public PrefabMapData? prefabMapData;

    /// <summary>Runs once when the scene is ready.</summary>
    public Action? initCallback;

    /// <summary>Builds a level scene; the callback runs when it is ready.</summary>
    /// <param name="mapId">A saved draft of the player, or -1.</param>
    /// <param name="prefabMapData">A record to play, or null for the numbered level of the running state.</param>
    /// <param name="callback">Runs once the scene is built.</param>
    public void Init(int mapId, PrefabMapData? prefabMapData, Action? callback)
    {
        StopAllTasks();
        this.prefabMapData = curPrefabMapData = prefabMapData;
        initCallback = callback;
        this.mapId = mapId;
        battleDataMgr = BattleDataManager.Instance;
        GetCurLvlTrans();
    }

    void GetCurLvlTrans()
    {
        var resources = App.Resources;
        LevelAssets.Register(resources);
        if (battleDataMgr!.straightTrans.IsAlive())
        {
            curLvlTransform = SceneObject.Instantiate(battleDataMgr.straightTrans.SceneObject).Transform;
            SetCurLvlTrans(curLvlTransform);
        }
        else if (mapId != -1 || prefabMapData is not null)
        {
            curLvlTransform = resources.Instantiate(LevelTemplate.Path)!.Transform;
            SetCurLvlTrans(curLvlTransform);
        }
        else
            BattleResManager.Instance.GetGameLvls(battleDataMgr.CurLvl, SetCurLvlTrans, reason =>
                Util.AbandonLevelStart(LevelName() + ": " + reason)
            );
    }

    string LevelName() =>
        battleDataMgr?.CurLvl is { } n && n != -1
            ? MapReader.LevelName(n)
            : prefabMapData?.prefabName ?? "the map record";

    /// <summary>Takes the built scene: fills it from a record, collects its objects, hides them for the fade-in and calls back.</summary>
    public void SetCurLvlTrans(Transform curTrans)
    {
        Util.ResetCameraRotate();
        curLvlTransform = curTrans;
        curTrans.SceneObject.SetActive(false);
        grid22 = curTrans.Find(LevelTemplate.GridName);
        interActMap = grid22?.Find(nameof(TilemapName.InterActMap));
        trapActMap = grid22?.Find(nameof(TilemapName.TrapActMap));
        monsterMap = grid22?.Find(nameof(TilemapName.MonsterMap));
        triggerMap = grid22?.Find(nameof(TilemapName.TriggerMap));
        wallMap = grid22?.Find(nameof(TilemapName.Wallmap22))?.SceneObject.GetComponent<StaticWall>();
        if (wallMap?.GetComponent<TilemapRenderer>() is { } wallRenderer)
            wallRenderer.SortingLayerName = LevelLayers.SortGround;
        blingSr = App.Resources.Instantiate(LevelTemplate.BlingPath, curTrans)?.Transform;
        blingSr?.SetAsFirstSibling();
        LoadConfigBuild(mapId, prefabMapData);
        if (battleDataMgr!.curPlayType is PlayType.EditPlay or PlayType.CityMode)
            OutLineWall();
        // Without a door there is nowhere to put the hero: the start is given up before anything opens.
        if (FindSpawnPoint() is null)
        {
            SceneObject.Destroy(curTrans.SceneObject);
            curLvlTransform = null;
            initCallback = null;
            Util.AbandonLevelStart(LevelName() + ": no spawn point");
            return;
        }
        SetObjs();
        SetDatas();
        tilemaps.Clear();
        curTrans.SceneObject.SetActive(true);
        allSrs.Clear();
        LevelOpening.Hide(allSrs, tilemaps, wallMap?.wallMap, interActMap, trapActMap, monsterMap, triggerMap);
        if (GlobalConfig.curGameVersion != GameVersion.猛鬼)
            foreach (var b in breathWalls)
                b.WallMapColorInit();
        TrapStatusSet(false);
        MonsterStatusSet(false);
        IsTrapAndMonsterOn = false;
        isSubInit = false;
        var callback = initCallback;
        initCallback = null;
        callback?.Invoke();
    }

    Transform? FindSpawnPoint()
    {
        var statics = grid22?.Find(nameof(TilemapName.StaticMap));
        return statics?.Find(LevelTemplate.SpawnPointName) ?? statics?.Find(LevelTemplate.SpawnPointTextName);
    }

    void LoadConfigBuild(int mapId, PrefabMapData? pmData)
    {
        if (pmData is null && mapId == -1)
            return;
        var record = pmData;
        if (record is null && PlayerCtr.Instance.CurPlayer?.CurPrefabMapDatas.TryGetValue(mapId, out var draft) == true)
            record = draft;
        var res = BattleResManager.Instance;
        res.initTilemaps(curLvlTransform!);
        res.SetTileAndPrefab2Tilemaps(record?.tilemapDatas);
    }

    /// <summary>Frames a map of the level maker with walls on the border of its 32 by 32 cells.</summary>
    void OutLineWall()
    {
        const int Side = 32;
        var tile = App.Resources.Load<BuildingObjectBase>(PaletteAssets.BuildableFolder + "/NormalWall")?.tileBase;
        var frame = grid22?.Find(nameof(TilemapName.EnvironmentMap))?.SceneObject.GetComponent<Tilemap>();
        if (tile is null || frame is null)
            return;
        for (var x = 0; x < Side; x++)
        {
            frame.SetTile(new Int3(x, 0, 0), tile);
            frame.SetTile(new Int3(x, Side - 1, 0), tile);
        }
        for (var y = 1; y < Side - 1; y++)
        {
            frame.SetTile(new Int3(0, y, 0), tile);
            frame.SetTile(new Int3(Side - 1, y, 0), tile);
        }
    }

    void SetObjs()
    {
        portals = [];
        Objects.Collect(grid22!, MapKinds.IsEye);
        if (battleDataMgr!.isWaterOn)
        {
            var spawn = grid22?.Find($"{nameof(TilemapName.StaticMap)}/{LevelTemplate.SpawnPointName}");
            water = App.Resources.Instantiate(WaterPath, spawn)?.GetComponent<Water>();
            if (water is not null)
                water.waterSpd = LevelWaterSpeed;
        }
    }

    // The level's own lists, which every set-up empties and fills again.
    LevelObjects Objects =>
        new(
            breathWalls,
            bats,
            eyes,
            arrowTraps,
            puffyTraps,
            triggerTraps,
            beans,
            coins,
            stars,
            barriers,
            ladders,
            checkPoints,
            portals
        );

    void SetDatas()
    {
        battleDataMgr!.AllBeanNum = beans.Count;
        battleDataMgr.AllCoinNum = coins.Count;
    }

    /// <summary>Switches traps and monsters on when play begins or the hero moves; the cycles start only once a level.</summary>
    public void TrapMonsterStatusSet(bool enabled)
    {
        if (IsTrapAndMonsterOn && enabled)
            return;
        TrapStatusSet(enabled);
        MonsterStatusSet(enabled);
        IsTrapAndMonsterOn = enabled;
    }

    /// <summary>Lets arrows shoot, puffers swell and ladders move, or holds them.</summary>
    public void TrapStatusSet(bool trapOn) => LevelObjects.SwitchTraps(trapOn, arrowTraps, puffyTraps, ladders, water);

    /// <summary>Lets bats fly and eyes hunt, or holds them.</summary>
    public void MonsterStatusSet(bool monsterOn) => LevelObjects.SwitchMonsters(monsterOn, this, bats, eyes);
}
