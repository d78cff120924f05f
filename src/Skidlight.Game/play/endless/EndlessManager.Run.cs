using System.Collections;
using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

// The life of one run: the two start stages, switching traps and monsters, the services used in play, and the end.
public sealed partial class EndlessManager
{
    const int RunRevivals = 3;
    const float FadeStartDelay = 0.9f;
    const int StartPixels = 7;
    const float OpenZone = 2;

    /// <summary>First start stage: builds the begin and mid chunks, all clear and still; the callback opens the pre-level pop-up.</summary>
    public void EndLessInit(Action initCallback)
    {
        StopAllTasks();
        Util.ResetCameraRotate();
        Util.RefreshPickEndLvls();
        CurPlayLvl = 1;
        battleDataMgr = BattleDataManager.Instance;
        TempStoreManager.Instance.CurRevivalTimes = RunRevivals;
        endlessLvls = [];
        isRewardLvl = false;
        inChainPart = inRecordStop = inRecordStart = false;
        loadNextLvlY = new Vector3(10, 10, 10);
        var first = Util.GetTgtEndlessAssetPath(EndLessLvlType.Begin, -1);
        // An endless file that cannot be read turns the climb back to the hub.
        BattleResManager.Instance.GetEndLessLvls(first, Util.AbandonLevelStart, begin =>
        {
            curLvlName = BattleResManager.Instance.LastInitEnelessLvl ?? curLvlName;
            begin.SceneObject.SetActive(false);
            endlessLvls[0] = begin;
            EndLessMidLvlGenerate();
            breathColorObjs = [];
            bats = [];
            eyes = [];
            ladders = [];
            arrowTraps = [];
            puffyTraps = [];
            triggerTraps = [];
            beans = [];
            coins = [];
            stars = [];
            barriers = [];
            portals = [];
            tilemaps = [];
            allSrs = [];
            foreach (var key in endlessLvls.Keys.ToList())
                SetObjs(key, true);
            foreach (var chunk in endlessLvls.Values)
                chunk.SceneObject.SetActive(true);
            if (GlobalConfig.curGameVersion != GameVersion.猛鬼)
                foreach (var b in breathColorObjs.Values.SelectMany(l => l))
                    b.WallMapColorInit();
            TrapMonsterStatusSet(false);
            isSubInit = false;
            initCallback();
        });
    }

    /// <summary>Second start stage, once a run: the hero, the camera, the opening and the music.</summary>
    public void SubInit()
    {
        if (isSubInit)
            return;
        isSubInit = true;
        battleDataMgr ??= BattleDataManager.Instance;
        battleDataMgr.SubInit();
        var statics = endlessLvls
            .GetValueOrDefault(0)
            ?.Find(LevelTemplate.GridName + "/" + nameof(TilemapName.StaticMap));
        bornPoint = statics?.Find(LevelTemplate.SpawnPointName) ?? statics?.Find(LevelTemplate.SpawnPointTextName);
        var start = (bornPoint?.Position ?? Vector3.Zero) + LevelOpening.BelowDoor;
        if (LevelOpening.SpawnHero(start, battleDataMgr.SkinId) is { } hero)
        {
            playerCha = hero;
            heroCtr = hero.SceneObject.GetComponent<HeroCtr>();
        }
        cameraMain = LevelCamera.Ensure(App);
        ppCamera = cameraMain;
        followCamera =
            cameraMain.Transform.ChildCount > 0
                ? cameraMain.Transform.GetChild(0).SceneObject.GetComponent<FollowCamera>()
                : null;
        if (followCamera is not null)
        {
            followCamera.SoftZone = followCamera.SoftZone with { X = 0 };
            followCamera.DeadZone = followCamera.DeadZone with { X = 0 };
            followCamera.Target = playerCha;
            followCamera.SnapToTarget();
        }
        cameraMain.AssetsPerUnit = StartPixels;
        LevelOpening.Begin(this, bornPoint, LevelFadeIn, false, FadeStartDelay);
        if (GlobalConfig.curGameVersion == GameVersion.像素)
            foreach (var b in breathColorObjs.Values.SelectMany(l => l))
                b.WallMapColorBreathIE();
        StartTask(LevelOpening.Music());
    }

    // Once the start chunks show, the camera may let the hero move sideways, and the play time starts.
    IEnumerator LevelFadeIn(Action onDone) => LevelOpening.FadeIn(allSrs, tilemaps, () =>
        {
            onDone();
            if (followCamera.IsAlive())
            {
                followCamera.SoftZone = followCamera.SoftZone with { X = OpenZone };
                followCamera.DeadZone = followCamera.DeadZone with { X = OpenZone };
            }
            beginStamp = GameTools.GetTimeStampBySecond();
        });

    /// <summary>Switches traps, then monsters, of every chunk.</summary>
    public void TrapMonsterStatusSet(bool enabled)
    {
        TrapStatusSet(enabled);
        MonsterStatusSet(enabled);
    }

    /// <summary>Lets arrows shoot, puffers swell, ladders move and the water rise, or holds them; a cycle starts once.</summary>
    public void TrapStatusSet(bool trapOn) =>
        LevelObjects.SwitchTraps(
            trapOn,
            arrowTraps.Values.SelectMany(l => l),
            puffyTraps.Values.SelectMany(l => l),
            ladders.Values.SelectMany(l => l),
            water
        );

    /// <summary>Lets bats fly and eyes hunt, or holds them.</summary>
    public void MonsterStatusSet(bool monsterOn) =>
        LevelObjects.SwitchMonsters(monsterOn, this, bats.Values.SelectMany(l => l), eyes.Values.SelectMany(l => l));

    /// <summary>Whole seconds since play began.</summary>
    public int PlayTime => (int)(GameTools.GetTimeStampBySecond() - beginStamp);

    /// <summary>Shows every bean of every chunk as a coin, or as a bean again.</summary>
    public void Beans2Coin(bool enabled)
    {
        foreach (var bean in beans.Values.SelectMany(l => l))
            if (bean.IsAlive())
                bean.Turn2Coin(enabled);
    }

    /// <summary>Puts the hero at its revival place: the last checkpoint while it stands, else the floor's own entry.</summary>
    /// <remarks>
    /// The begin chunk's door serves only while that chunk stands; above the first floor it is gone, and so is a
    /// checkpoint of a dropped chunk, so the hero comes back in the entry of the floor he is on, which the
    /// water is then put below.
    /// </remarks>
    public void ResurrectPlayerPos()
    {
        if (!heroCtr.IsAlive())
            return;
        var checkPoint = (battleDataMgr ?? BattleDataManager.Instance).CheckPoint;
        Vector3 target;
        if (checkPoint.IsAlive())
            target = checkPoint.Transform.Position;
        else if (bornPoint.IsAlive())
            target = bornPoint.Position + LevelOpening.BelowDoor;
        else
            target = FloorEntry() ?? heroCtr.Transform.Position;
        StartTask(heroCtr.MoveInstantly(target, null));
    }

    /// <summary>The centre of the lowest free cell of the current floor's chunk, where nothing harmful stands.</summary>
    public Vector3? FloorEntry()
    {
        if (!endlessLvls.TryGetValue(2 * CurPlayLvl - 2, out var chunk) || !chunk.IsAlive())
            return null;
        if (WallsOf(chunk) is not { TileCount: > 0 } walls || GridOf(chunk) is not { } grid)
            return null;
        var dangers = new[] { nameof(TilemapName.TrapActMap), nameof(TilemapName.MonsterMap) }
            .Select(n => chunk.Find(LevelTemplate.GridName + "/" + n))
            .Where(m => m is not null)
            .SelectMany(m => m!.Children)
            .Select(t => grid.WorldToCell(t.Position))
            .ToHashSet();
        var b = walls.CellBounds;
        // From the chunk's own foot: the cells that seal the passage lie below it.
        for (var y = walls.WorldToCell(lockCurLvlY).Y; y < b.Max.Y; y++)
        for (var x = b.Min.X + 1; x < b.Max.X - 1; x++)
        {
            var cell = new Int3(x, y, 0);
            if (!walls.HasTile(cell) && !dangers.Contains(cell))
                return grid.GetCellCenterWorld(cell);
        }
        return null;
    }

    /// <summary>The flash around the hero: two quick blinks, then a slower one.</summary>
    public void PlayBlingEffect()
    {
        if (!heroCtr.IsAlive() && playerCha.IsAlive())
            heroCtr = playerCha.SceneObject.GetComponent<HeroCtr>();
        if (blingSr?.SceneObject.GetComponent<SpriteRenderer>() is not { } flash || !flash.IsAlive())
            return;
        if (heroCtr.IsAlive())
            blingSr.Position = heroCtr.Transform.Position;
        DeathFlash.Play(flash);
    }

    void ILevelScene.HeroDied()
    {
        PlayBlingEffect();
        ThirdSdkLog.SendEventLogDirectly(
            "Siwang_wj_GK",
            new()
            {
                ["guanKa"] = CurPlayLvl.ToString(System.Globalization.CultureInfo.InvariantCulture),
                ["Mapid"] = curLvlName,
            }
        );
    }

    /// <summary>Only the portals of the current floor's chunk pair.</summary>
    Dictionary<int, List<Portal>>? ILevelScene.PairedPortals => portals.GetValueOrDefault(2 * CurPlayLvl - 2);

    // Each chunk lies on a grid of its own, so a cell is asked of the wall map on that grid: the start
    // chunks' walls, which the chain keeps listed, are gone or elsewhere by the later floors.
    IEnumerable<Tilemap> ILevelScene.WallMaps(Grid grid) =>
        grid.Transform.Find(nameof(TilemapName.Wallmap22))?.SceneObject.GetComponent<Tilemap>() is { } own ? [own] : [];

    /// <summary>A collected pickup or a broken barrier leaves its own list and the breathing list of the chunks in play.</summary>
    public void Forget(PrizeBreath taken)
    {
        switch (taken)
        {
            case Bean bean:
                LeaveChunks(beans, bean);
                break;
            case Coin coin:
                LeaveChunks(coins, coin);
                break;
            case Star star:
                LeaveChunks(stars, star);
                break;
            case Barrier barrier:
                LeaveChunks(barriers, barrier);
                break;
        }
        LeaveChunks(breathColorObjs, (IBreathColor)taken);
    }

    // The chunks that the hero climbs through on this floor: the mid chunk below it (the begin chunk on the
    // first floor) and the floor's plain chunk.
    void LeaveChunks<T>(Dictionary<int, List<T>> lists, T item)
    {
        var key = CurPlayLvl == 1 ? 0 : 2 * CurPlayLvl - 3;
        foreach (var k in new[] { key, key + 1 })
            if (lists.TryGetValue(k, out var list))
                list.Remove(item);
    }

    void ILevelScene.EndLvl(bool isWin) => EndLvl();

    /// <summary>Ends the run's bookkeeping: every list is emptied and the run's tasks stop; the scene stays until <see cref="DestoryAllTrans"/>.</summary>
    public void EndLvl()
    {
        foreach (var lists in ChunkLists)
            lists.Clear();
        allSrs.Clear();
        AudioManager.Instance.ForgetEffectSources();
        StopAllTasks();
        Util.ResetCameraRotate();
    }

    /// <summary>Destroys every chunk of the chain, the hero and the water; the flash stays for the next run.</summary>
    public void DestoryAllTrans()
    {
        foreach (var chunk in endlessLvls.Values)
            if (chunk.IsAlive())
                SceneObject.Destroy(chunk.SceneObject);
        endlessLvls.Clear();
        if (playerCha.IsAlive())
            SceneObject.Destroy(playerCha.SceneObject);
        if (water.IsAlive())
            SceneObject.Destroy(water.SceneObject);
        isSubInit = false;
    }

    /// <summary>Adds a reward chunk in place of the current floor's plain chunk; the hero then climbs it by himself.</summary>
    /// <returns>Its chain key.</returns>
    public int RewardLvlGenerate()
    {
        var chunk = MakeChunk(Util.GetTgtEndlessAssetPath(EndLessLvlType.Reward, -1));
        chunk.SceneObject.SetActive(false);
        AppendAsset(chunk, false, true);
        var key = 2 * CurPlayLvl - 2;
        endlessLvls[key] = chunk;
        isRewardLvl = true;
        if (heroCtr.IsAlive())
            heroCtr.isOnSpd = 0;
        TempStoreManager.Instance.IsAutoOn = true;
        chunk.SceneObject.SetActive(true);
        return key;
    }

    /// <summary>Gives the hero the sprite of another skin's template.</summary>
    public void ReplaceSkin(int newSkinId)
    {
        const string SpritePath = "MainRoot/SpriteRoot/chaSpr";
        var own = playerCha?.Find(SpritePath)?.SceneObject.GetComponent<SpriteRenderer>();
        var other = App
            .Resources.Load<SceneObject>(PaletteAssets.PrefabFolder + "Character0" + newSkinId)
            ?.Transform.Find(SpritePath)
            ?.SceneObject.GetComponent<SpriteRenderer>();
        if (own is not null && other is not null)
            own.Sprite = other.Sprite;
    }
}
