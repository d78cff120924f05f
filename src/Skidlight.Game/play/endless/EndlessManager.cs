using System.Globalization;
using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

/// <summary>Runs the endless climb: a chain of chunks stacked upward, floor by floor, with the per-chunk lists that play needs.</summary>
/// <remarks>
/// Chain keys: 0 is the begin chunk, 2k − 2 the plain chunk of floor k and 2k − 1 its mid chunk. A floor
/// change drops everything below the newest mid chunk, so at most three chunks live at once. Starting,
/// reviving and ending a run are in the other part of this class.
/// </remarks>
public sealed partial class EndlessManager : SceneSingleton<EndlessManager>, ILevelScene
{
    /// <summary>The next-floor line sits this far above the mid chunk's anchor.</summary>
    const float NextFloorRise = 40;

    /// <summary>A new chunk stands one cell above the top of the chain.</summary>
    const float ChunkGap = 2;

    /// <summary>The floor change lifts the hero over the mid chunk's cap.</summary>
    static readonly Vector3 FloorLift = new(0, 10, 0);

    /// <summary>The reference point of a floor change lies two cells below the new chunk's entry.</summary>
    static readonly Vector3 LockDrop = new(0, 4, 0);

    const float RecordStopReach = 26;
    const float RecordStartReach = 20;
    const float SealReach = 1;
    const int SealWidth = 11;
    const int SealDepth = 3;

    const float FirstWaterSpeed = 12;
    const float MiddleWaterSpeed = 14;
    const float TopWaterSpeed = 16;
    const int LastMiddleWaterFloor = 6;

    /// <summary>The newest mid chunk.</summary>
    public Transform? midLvl;

    /// <summary>The hero's object.</summary>
    public Transform? playerCha;

    /// <summary>The begin chunk's spawn point.</summary>
    public Transform? bornPoint;

    /// <summary>The next-floor line; only its y counts.</summary>
    public Vector3 loadNextLvlY = new(10, 10, 10);

    /// <summary>The entry point of the newest plain chunk.</summary>
    public Vector3 lockCurLvlY;

    /// <summary>The reference point of the floor change, two cells below the entry.</summary>
    public Vector3 tempLockCurLvlY;

    /// <summary>The passage of the new floor is still to be sealed.</summary>
    public bool inChainPart;

    /// <summary>The recording hooks of the floor change are still due.</summary>
    public bool inRecordStop,
        inRecordStart;

    /// <summary>Second time stamp at which play began.</summary>
    public long beginStamp;

    /// <summary>The newest chunk is a reward chunk, after which the floor number does not rise.</summary>
    public bool isRewardLvl;

    /// <summary>The name of the newest plain (or begin) chunk that was found.</summary>
    public string curLvlName = "";

    /// <summary>The name of the newest plain (or begin) chunk that was found.</summary>
    public string CurLvlName => curLvlName;

    /// <summary>The floor number, from 1.</summary>
    public int CurPlayLvl { get; set; } = 1;

    /// <summary>The hero.</summary>
    public HeroCtr? heroCtr { get; set; }

    /// <summary>The flash around the hero.</summary>
    public Transform? blingSr;

    /// <summary>The main camera, its follow camera, and the pixel-perfect setting (the main camera itself).</summary>
    public Camera? cameraMain;
    public FollowCamera? followCamera;
    public Camera? ppCamera;

    /// <summary>The running-level state.</summary>
    public BattleDataManager? battleDataMgr;

    /// <summary>Every sprite of the start chunks, for the fade-in.</summary>
    public List<SpriteRenderer> allSrs = [];

    /// <summary>The wall tilemaps of the start chunks, for the fade-in and the wall test of ladders.</summary>
    public List<Tilemap> tilemaps = [];

    /// <summary>The chain: chunk key to the root of its scene.</summary>
    public Dictionary<int, Transform> endlessLvls { get; set; } = [];

    /// <summary>The breathing objects of each chunk, the wall first.</summary>
    public Dictionary<int, List<IBreathColor>> breathColorObjs = [];

    /// <summary>Per-chunk monsters, ladders and traps.</summary>
    public Dictionary<int, List<Bat>> bats = [];
    public Dictionary<int, List<TrackEye>> eyes = [];
    public Dictionary<int, List<Ladder>> ladders = [];
    public Dictionary<int, List<Arrow>> arrowTraps = [];
    public Dictionary<int, List<Puffy>> puffyTraps = [];
    public Dictionary<int, List<TriggerStingTrap>> triggerTraps = [];

    /// <summary>Portals by chunk, then by pair number; portals pair only within their chunk.</summary>
    public Dictionary<int, Dictionary<int, List<Portal>>> portals = [];

    /// <summary>Per-chunk pickups and barriers.</summary>
    public Dictionary<int, List<Bean>> beans { get; set; } = [];
    public Dictionary<int, List<Coin>> coins { get; set; } = [];
    public Dictionary<int, List<Star>> stars { get; set; } = [];
    public Dictionary<int, List<Barrier>> barriers { get; set; } = [];

    /// <summary>The rising water.</summary>
    public Water? water { get; set; }

    /// <summary>Not used in endless play.</summary>
    public bool IsTrapAndMonsterOn { get; set; }

    /// <summary>The second start stage has run.</summary>
    public bool isSubInit;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        allSrs = [];
        loadNextLvlY = new Vector3(10, 10, 10);
        base.OnCreate();
    }

    /// <summary>Adds the plain chunk of the current floor on top of the chain and sends the hero up into it.</summary>
    /// <returns>Its chain key.</returns>
    public int EndLessLvlGenerate()
    {
        isRewardLvl = false;
        TempStoreManager.Instance.IsAutoOn = false;
        var chunk = MakeChunk(Util.GetTgtEndlessAssetPath(EndLessLvlType.Normal, CurPlayLvl));
        curLvlName = BattleResManager.Instance.LastInitEnelessLvl ?? curLvlName;
        chunk.SceneObject.SetActive(false);
        AppendAsset(chunk, false, true);
        var key = 2 * CurPlayLvl - 2;
        endlessLvls[key] = chunk;
        if (heroCtr.IsAlive())
        {
            var hero = heroCtr;
            StartTask(
                hero.MoveInstantly(hero.Transform.Position + FloorLift, () =>
                    hero.SetMovementPool(Vector3.UnitY, false)
                )
            );
        }
        return key;
    }

    /// <summary>Adds the mid chunk of the current floor on top of the chain and moves the next-floor line.</summary>
    /// <returns>Its chain key.</returns>
    public int EndLessMidLvlGenerate()
    {
        var chunk = MakeChunk(Util.GetTgtEndlessAssetPath(EndLessLvlType.Mid, -1));
        midLvl = chunk;
        AppendAsset(chunk, true, false);
        var key = 2 * CurPlayLvl - 1;
        endlessLvls[key] = chunk;
        return key;
    }

    static Transform MakeChunk(string name)
    {
        var chunk = BattleResManager.Instance.GetEndLessLvls(name);
        chunk.SceneObject.Name = name;
        return chunk;
    }

    /// <summary>Places a new chunk so that its lowest-left wall stands one cell above the highest-left wall of the chain's top chunk.</summary>
    /// <param name="newAsset">The new chunk, made at the world origin and not in the chain yet.</param>
    /// <param name="refreshDot">Moves the next-floor line 40 units above the new chunk's anchor.</param>
    /// <param name="refreshLockDot">Makes the anchor the entry point of the newest plain chunk.</param>
    public void AppendAsset(Transform newAsset, bool refreshDot, bool refreshLockDot)
    {
        var anchor = Vector3.Zero;
        if (endlessLvls.Count > 0 && endlessLvls[endlessLvls.Keys.Max()] is { } top && top.IsAlive())
        {
            var topGrid = GridOf(top);
            var pT = topGrid is null ? Vector3.Zero : Corner(topGrid, WallCell(top, fromTop: true));
            var gT = topGrid?.Transform.Position ?? top.Position;
            anchor = new Vector3(
                gT.X + pT.X - top.Position.X,
                gT.Y + pT.Y - top.Position.Y + ChunkGap,
                pT.Z - top.Position.Z
            );
        }
        var newGrid = GridOf(newAsset);
        var pN = newGrid is null ? Vector3.Zero : Corner(newGrid, WallCell(newAsset, fromTop: false));
        var gN = newGrid?.Transform.Position ?? newAsset.Position;
        newAsset.Position += new Vector3(anchor.X - gN.X - pN.X, anchor.Y - gN.Y - pN.Y, anchor.Z - pN.Z);
        if (refreshDot)
            loadNextLvlY = anchor + new Vector3(0, NextFloorRise, 0);
        if (refreshLockDot)
            lockCurLvlY = anchor;
    }

    static Grid? GridOf(Transform chunk) => chunk.Find(LevelTemplate.GridName)?.SceneObject.GetComponent<Grid>();

    static Tilemap? WallsOf(Transform chunk) =>
        chunk.Find(LevelTemplate.GridName + "/" + nameof(TilemapName.Wallmap22))?.SceneObject.GetComponent<Tilemap>();

    static Vector3 Corner(Grid grid, Int3 cell) => grid.CellToWorld(cell);

    // The first wall cell row by row, each row from the left: from the top row down, or from the bottom up.
    static Int3 WallCell(Transform chunk, bool fromTop)
    {
        if (WallsOf(chunk) is not { TileCount: > 0 } walls)
            return Int3.Zero;
        var b = walls.CellBounds;
        for (var i = 0; i < b.Max.Y - b.Min.Y; i++)
        {
            var y = fromTop ? b.Max.Y - 1 - i : b.Min.Y + i;
            for (var x = b.Min.X; x < b.Max.X; x++)
                if (walls.HasTile(new Int3(x, y, 0)))
                    return new Int3(x, y, 0);
        }
        return Int3.Zero;
    }

    /// <summary>Builds the object lists of one chunk; with <paramref name="init"/> its sprites and walls are collected and made clear for the fade-in.</summary>
    public void SetObjs(int setKey, bool init)
    {
        if (!endlessLvls.TryGetValue(setKey, out var chunk) || chunk.Find(LevelTemplate.GridName) is not { } grid)
            return;
        var wallObject = grid.Find(nameof(TilemapName.Wallmap22));
        if (wallObject?.SceneObject.GetComponent<TilemapRenderer>() is { } wallRenderer)
            wallRenderer.SortingLayerName = LevelLayers.SortGround;
        var found = LevelObjects.ForChunk();
        // Only an eye named exactly so hunts in the climb; the numbered kinds stay still.
        found.Collect(grid, name => name == "Eye");
        breathColorObjs[setKey] = found.Breathing;
        bats[setKey] = found.Bats;
        eyes[setKey] = found.Eyes;
        arrowTraps[setKey] = found.Arrows;
        puffyTraps[setKey] = found.Puffers;
        triggerTraps[setKey] = found.Toggles;
        beans[setKey] = found.Beans;
        coins[setKey] = found.Coins;
        stars[setKey] = found.Stars;
        barriers[setKey] = found.Barriers;
        ladders[setKey] = found.Ladders;
        portals[setKey] = found.Portals;
        var monsterMap = grid.Find(nameof(TilemapName.MonsterMap));
        if (!blingSr.IsAlive() && App.Resources.Instantiate(LevelTemplate.BlingPath, chunk) is { } bling)
        {
            blingSr = bling.Transform;
            blingSr.SetParent(null, true);
            blingSr.SetAsFirstSibling();
        }
        if (!water.IsAlive() && (battleDataMgr ?? BattleDataManager.Instance).isWaterOn)
        {
            water = App.Resources.Instantiate(WaterTemplate.Path, monsterMap ?? chunk)?.GetComponent<Water>();
            if (water is not null)
            {
                water.WaterSpd = FirstWaterSpeed;
                water.Transform.SetParent(null, true);
            }
        }
        if (!init)
            return;
        LevelOpening.Hide(
            allSrs,
            tilemaps,
            wallObject?.SceneObject.GetComponent<Tilemap>(),
            grid.Find(nameof(TilemapName.InterActMap)),
            grid.Find(nameof(TilemapName.TrapActMap)),
            monsterMap
        );
    }

    /// <summary>Forgets the chunks of the given keys: the chain and every per-chunk list.</summary>
    public void ClearObjsCollections(List<int> needClearIdx)
    {
        foreach (var key in needClearIdx)
        {
            endlessLvls.Remove(key);
            foreach (var lists in ChunkLists)
                lists.Remove(key);
        }
    }

    // Every map from a chunk key to that chunk's objects.
    IEnumerable<System.Collections.IDictionary> ChunkLists =>
        [
            breathColorObjs,
            bats,
            eyes,
            ladders,
            arrowTraps,
            puffyTraps,
            triggerTraps,
            portals,
            beans,
            coins,
            stars,
            barriers,
        ];

    /// <inheritdoc/>
    protected override void OnFrame(float deltaTime)
    {
        if (!isSubInit || !heroCtr.IsAlive())
            return;
        var y = heroCtr.Transform.Position.Y;
        if (y >= loadNextLvlY.Y)
            ChangeFloor();
        if (inRecordStop && MathF.Abs(y - tempLockCurLvlY.Y) <= RecordStopReach)
        {
            inRecordStop = false;
            ThirdSdkRecorder.StopRecord();
        }
        if (inRecordStart && MathF.Abs(y - tempLockCurLvlY.Y) <= RecordStartReach)
        {
            inRecordStart = false;
            ThirdSdkRecorder.StartRecord();
            heroCtr.movementPool.Clear();
        }
        if (inChainPart && MathF.Abs(y - tempLockCurLvlY.Y) <= SealReach)
        {
            inChainPart = false;
            SealPassage();
        }
    }

    void ChangeFloor()
    {
        inChainPart = inRecordStop = inRecordStart = true;
        var below = new List<int>();
        for (var key = 0; key <= 2 * CurPlayLvl - 2; key++)
            if (endlessLvls.TryGetValue(key, out var chunk))
            {
                if (chunk.IsAlive())
                    SceneObject.Destroy(chunk.SceneObject);
                below.Add(key);
            }
        ClearObjsCollections(below);
        if (!isRewardLvl)
            CurPlayLvl++;
        var plain = EndLessLvlGenerate();
        var mid = EndLessMidLvlGenerate();
        SetObjs(plain, false);
        SetObjs(mid, false);
        tempLockCurLvlY = lockCurLvlY - LockDrop;
        foreach (var chunk in endlessLvls.Values)
            chunk.SceneObject.SetActive(true);
        var breathes = GlobalConfig.curGameVersion == GameVersion.像素;
        foreach (var key in new[] { plain, mid })
        foreach (var b in breathColorObjs.GetValueOrDefault(key) ?? [])
        {
            b.WallMapColorInit();
            // Objects of a new chunk pulse with the walls like those of the first chunks.
            if (breathes)
                b.WallMapColorBreathIE();
        }
        TrapMonsterStatusSet(true);
        if (water.IsAlive())
            water.WaterSpd =
                CurPlayLvl <= 1 ? FirstWaterSpeed
                : CurPlayLvl <= LastMiddleWaterFloor ? MiddleWaterSpeed
                : TopWaterSpeed;
    }

    // Closes the mid chunk's shaft under the hero, so that the way back down into the dropped chunks is shut.
    void SealPassage()
    {
        if (!endlessLvls.TryGetValue(2 * CurPlayLvl - 2, out var plain) || WallsOf(plain) is not { } walls)
            return;
        var c = walls.WorldToCell(tempLockCurLvlY);
        var tile = walls.GetTile(new Int3(c.X, c.Y + 2, 0));
        for (var x = c.X + 1; x <= c.X + SealWidth; x++)
            walls.SetTile(new Int3(x, c.Y - SealDepth, 0), tile);
    }
}
