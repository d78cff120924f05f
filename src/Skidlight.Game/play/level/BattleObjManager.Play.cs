using System.Collections;
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

// Starting play on a built scene, the opening, the services used in play, and the end of the level.
public sealed partial class BattleObjManager
{
    const string RewardLevelToast = "奖励关卡";
    const float NextWindowDelay = 1.5f;

    /// <summary>Pixels per unit while the camera follows the hero, and while it watches the focus point.</summary>
    const int FollowPixels = 8,
        LockedPixels = 7;

    /// <summary>The name of the hero template of a skin: "Character03" for skin 3, "Character12" for skin 12.</summary>
    public static string HeroTemplateName(int skinId) => (skinId < 10 ? "Character0" : "Character") + skinId;

    /// <summary>Starts play on the built scene: places the hero, points the camera and runs the opening; once per scene.</summary>
    public void SubInit()
    {
        if (isSubInit || !curLvlTransform.IsAlive())
            return;
        isSubInit = true;
        battleDataMgr ??= BattleDataManager.Instance;
        battleDataMgr.SubInit();
        bornPoint = FindSpawnPoint();
        var start = (bornPoint?.Position ?? Vector3.Zero) + LevelOpening.BelowDoor;
        if (LevelOpening.SpawnHero(start, battleDataMgr.SkinId) is { } hero)
        {
            playerCha = hero;
            heroCtr = hero.SceneObject.GetComponent<HeroCtr>();
        }
        var camera = LevelCamera.Ensure(App);
        ppCamera = camera;
        followCamera =
            camera.Transform.ChildCount > 0
                ? camera.Transform.GetChild(0).SceneObject.GetComponent<FollowCamera>()
                : null;
        var locked = battleDataMgr.curPlayType == PlayType.LockCamera;
        if (followCamera is not null)
        {
            followCamera.Target = locked ? curLvlTransform!.Find(LevelTemplate.EyeOnName) : playerCha;
            followCamera.DeadZone = followCamera.DeadZone with { X = 0 };
            followCamera.Offset = new Vector2(0, BarShift(locked ? LockedPixels : FollowPixels));
            followCamera.SnapToTarget();
        }
        camera.AssetsPerUnit = locked ? LockedPixels : FollowPixels;
        LevelOpening.Begin(this, bornPoint, LevelFadeIn, locked, 0);
        if (battleDataMgr.CurLvl > BattleDataManager.LastPlainLevel)
            Tips.Instance.ShowFloatTips(RewardLevelToast);
        if (GlobalConfig.curGameVersion == GameVersion.像素)
            foreach (var b in breathWalls)
                b.WallMapColorBreathIE();
        StartTask(LevelOpening.Music());
    }

    // A community or city level shows its lines on a bar at the top: the view's centre moves up by half the bar,
    // so the hero stays in the middle of the part of the screen below it.
    float BarShift(int pixelsPerUnit) =>
        battleDataMgr!.curPlayType is PlayType.EditPlay or PlayType.CityMode
            ? InBattleWindowTemplate.MakerBarHeight
                / DrawList.ScreenHeight
                * Camera.ReferenceResolution.Y
                / pixelsPerUnit
                / 2
            : 0;

    // The marks of the tracking eyes' trigger areas help the level maker only, and stay hidden in play.
    IEnumerator LevelFadeIn(Action onDone) =>
        LevelOpening.FadeIn(
            [.. allSrs.Where(sr => sr.Transform.Parent?.SceneObject.Name != MapKinds.EyeActName)],
            wallMap?.wallMap is { } walls ? [walls] : [],
            onDone
        );

    /// <summary>Moves the hero to the last checkpoint, or below the door.</summary>
    public void ResurrectPlayerPos()
    {
        if (!heroCtr.IsAlive())
            return;
        var checkPoint = (battleDataMgr ?? BattleDataManager.Instance).CheckPoint;
        var target = checkPoint.IsAlive()
            ? checkPoint.Transform.Position
            : (bornPoint?.Position ?? Vector3.Zero) + LevelOpening.BelowDoor;
        StartTask(heroCtr.MoveInstantly(target, null));
    }

    /// <summary>Shows every bean still in play as a coin, or as a bean again.</summary>
    public void Beans2Coin(bool enabled)
    {
        foreach (var bean in beans)
            if (bean.IsAlive())
                bean.Turn2Coin(enabled);
    }

    /// <summary>The full-screen flash: two quick blinks, then a slower one.</summary>
    public void PlayBlingEffect()
    {
        if (blingSr?.SceneObject.GetComponent<SpriteRenderer>() is not { } flash || !flash.IsAlive())
            return;
        DeathFlash.Play(flash);
    }

    void ILevelScene.HeroDied() => PlayBlingEffect();

    Dictionary<int, List<Portal>>? ILevelScene.PairedPortals => portals;

    IEnumerable<Tilemap> ILevelScene.WallMaps(Grid grid) => tilemaps;

    /// <summary>A collected pickup or a broken barrier leaves its list; the breathing list, which only the opening reads, keeps it.</summary>
    public void Forget(PrizeBreath taken)
    {
        switch (taken)
        {
            case Bean bean:
                beans.Remove(bean);
                break;
            case Coin coin:
                coins.Remove(coin);
                break;
            case Star star:
                stars.Remove(star);
                break;
            case Barrier barrier:
                barriers.Remove(barrier);
                break;
        }
    }

    /// <summary>Ends the level on the scene side; after a win the next window opens 1.5 s later.</summary>
    public void EndLvl(bool isWin)
    {
        Objects.Clear();
        allSrs.Clear();
        AudioManager.Instance.ForgetEffectSources();
        StopAllTasks();
        if (isWin)
            StartTask(WinSequence());
        Util.ResetCameraRotate();
    }

    IEnumerator WinSequence()
    {
        yield return Wait.Seconds(NextWindowDelay);
        var data = battleDataMgr ?? BattleDataManager.Instance;
        var windows = WindowManager.Instance;
        if (data.curPlayType == PlayType.Edit)
        {
            var maker = BattleCreatorManager.Instance;
            if (maker.continouMapData is { } draft && curPrefabMapData is not null)
                curPrefabMapData.copyId = draft.copyId;
            windows.OpenWindow(WindowName.EditorFinishWindow, curPrefabMapData, maker.continousMapId);
        }
        else
        {
            data.CheckRecordOver();
            if (CloudConfigManager.configData.luckBoxSwitch)
                windows.OpenWindow(WindowName.LuckyBoxWindow);
            else if (data.curPlayType == PlayType.EditPlay)
                windows.OpenWindow(
                    data.CurWin ? WindowName.EditorLevelSuccessWindow : WindowName.EditorLevelFailWindow,
                    TempStoreManager.Instance.EditorMapId
                );
            else if (data.curPlayType == PlayType.CityMode)
                windows.OpenWindow(
                    WindowName.CityModeResultWindow,
                    TempStoreManager.Instance.CityModeLevel,
                    data.CurWin
                );
            else
                windows.OpenWindow(WindowName.WinAndLoseWindow);
        }
        StopAllTasks();
    }

    /// <summary>Destroys the level scene and the hero; the windows that leave a level call it.</summary>
    public void DestoryAllTrans()
    {
        if (curLvlTransform.IsAlive())
            SceneObject.Destroy(curLvlTransform.SceneObject);
        if (playerCha.IsAlive())
            SceneObject.Destroy(playerCha.SceneObject);
    }

    /// <summary>Gives the hero the plain firefly's sprite in the prize colour; nothing calls it.</summary>
    public void ReplaceSkin()
    {
        const string SpritePath = "MainRoot/SpriteRoot/chaSpr";
        var own = playerCha?.Find(SpritePath)?.SceneObject.GetComponent<SpriteRenderer>();
        var plain = App
            .Resources.Load<SceneObject>(PaletteAssets.PrefabFolder + HeroTemplateName(0))
            ?.Transform.Find(SpritePath)
            ?.SceneObject.GetComponent<SpriteRenderer>();
        if (own is null || plain is null)
            return;
        own.Sprite = plain.Sprite;
        own.Color = GlobalConfig.ColorInGame[InGameColorName.PrizeYellow];
        own.Transform.LocalScale = Vector3.One;
    }
}
