using System.Globalization;
using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;
using PlayType = Skidlight.Game.PlayType;

namespace Skidlight.Game;

/// <summary>Level entry in every play type, and the camera, grid, lookup and endless-chunk helpers of level play.</summary>
/// <remarks>The state of the helpers lives in the running app's store.</remarks>
public static partial class Util
{
    /// <summary>The energy that every start of a numbered level spends, given back when the start fails.</summary>
    public const int LevelEnergyCost = 3;

    /// <summary>The last level number reported as a plain level; the work-mode levels follow.</summary>
    const int LastMapLevel = 900;

    sealed class EntryState
    {
        // Set while a numbered level, whose caller spends its energy, is being built.
        public bool RefundOnFailure;
    }

    static EntryState Entry => App.Current.Store.Get<EntryState>();

    /// <summary>Enters a built-in level or an endless run; the pre-level pop-up opens once the scene is built.</summary>
    /// <remarks>The caller has checked the energy; a level that turns out missing or broken returns to the hub and gives it back.</remarks>
    public static void EnterGame(BattleInitData initData, PlayType curType)
    {
        BattleDataManager.Instance.Init(initData, curType);
        if (curType != PlayType.Edit)
            BattleResManager.Instance.Init();
        if (curType == PlayType.EndLess)
            EndlessManager.Instance.EndLessInit(() =>
            {
                InitCallback(initData, PlayType.EndLess);
                Progression(("progression01", "mainPlay"), ("progression02", "endlessPlay"));
            });
        else
        {
            Entry.RefundOnFailure = curType is PlayType.Normal or PlayType.LockCamera;
            BattleObjManager.Instance.Init(-1, null, () =>
            {
                Entry.RefundOnFailure = false;
                InitCallback(initData, curType);
                Progression(
                    ("progression01", "mainPlay"),
                    ("progression02", initData.curLvl <= LastMapLevel ? "levelPlay" : "workPlay"),
                    ("progression03", "level_" + initData.curLvl.ToString("00", CultureInfo.InvariantCulture))
                );
            });
        }
        var player = PlayerCtr.Instance.CurPlayer;
        player?.GpDesignEvent("nuser_levelStart", true, false);
        player?.GpDesignEvent("nuser_swip", true, false);
    }

    static void Progression(params (string Key, string Value)[] values)
    {
        var data = new Dictionary<string, object>();
        foreach (var (key, value) in values)
            data[key] = value;
        data["progressionStatus"] = "start";
        VivizEvevoSDK.GetInstance().LogEventNormal(nameof(GPEventType.Progression), data);
    }

    /// <summary>The second half of an entry, once the scene is built: the pre-level pop-up, or play at once in a trial.</summary>
    public static void InitCallback(BattleInitData initData, PlayType curType)
    {
        if (curType == PlayType.Edit)
            BattleObjManager.Instance.SubInit();
        else
        {
            WindowManager.Instance.OpenWindow(WindowName.LevelStartWindow);
            if (curType == PlayType.EditPlay)
                BattleObjManager.Instance.SubInit();
        }
        ThirdSdkLog.SendEventLogDirectly(
            "Kaishi_Gk",
            new() { ["guanKa"] = initData.curLvl.ToString(CultureInfo.InvariantCulture) }
        );
    }

    /// <summary>Plays a map record: a trial of the level maker, or a community level.</summary>
    public static void EnterGameByEdit(PrefabMapData pmData, bool isEditPlay)
    {
        WindowManager.Instance.CloseWindow(WindowName.StickWindow, false);
        PlayRecord(pmData, isEditPlay ? PlayType.EditPlay : PlayType.Edit);
    }

    /// <summary>Plays a city-mode map record.</summary>
    public static void EnterCityMode(PrefabMapData pmData)
    {
        WindowManager.Instance.CloseWindow(WindowName.StickWindow, false);
        WindowManager.Instance.CloseWindow(WindowName.CityModeWindow, false);
        PlayRecord(pmData, PlayType.CityMode);
    }

    static void PlayRecord(PrefabMapData pmData, PlayType type)
    {
        BattleDataManager.Instance.Init(new BattleInitData(-1, false, null), type);
        BattleResManager.Instance.Init();
        Entry.RefundOnFailure = false;
        BattleObjManager.Instance.Init(-1, pmData, null);
        BattleObjManager.Instance.SubInit();
    }

    /// <summary>Opens the level maker on a saved draft, or on a new map for -1.</summary>
    public static void EnterEditLvl(int mapId)
    {
        WindowManager.Instance.CloseWindow(WindowName.StickWindow, false);
        BattleResManager.Instance.Init();
        BattleCreatorManager.Instance.Init(mapId, null);
    }

    /// <summary>Opens the level maker on a given map record.</summary>
    public static void EnterEditLel(PrefabMapData pmData)
    {
        WindowManager.Instance.CloseWindow(WindowName.StickWindow, false);
        BattleResManager.Instance.Init();
        BattleCreatorManager.Instance.Init(-1, pmData);
    }

    /// <summary>Gives up a level start that cannot go on: logs why, shows a toast and returns to the hub.</summary>
    /// <remarks>
    /// The hub comes back a frame later, after the caller that started the level has finished its own steps
    /// (the level map spends the energy right after the entry returns), and the energy of a numbered level
    /// is then given back, so a failed start costs nothing.
    /// </remarks>
    public static void AbandonLevelStart(string reason)
    {
        var app = App.Current;
        var refund = Entry.RefundOnFailure;
        Entry.RefundOnFailure = false;
        app.Log.Error("The level could not start: " + reason);
        BattleDataManager.Instance.EndLvl(false);
        BattleResManager.Instance.EndLvl();
        CoroutineManager.instance.Run(ReturnToHub(refund));
    }

    static System.Collections.IEnumerator ReturnToHub(bool refund)
    {
        yield return null;
        if (refund)
            PlayerCtr.Instance.CurPlayer?.AddRes((int)ResourcesType.Energy, LevelEnergyCost);
        TempStoreManager.Instance.IsClickEnterLevel = false;
        Tips.Instance.ShowFloatTips(L.G(TextIds.LevelCannotOpen));
        WindowManager.Instance.OpenWindow(WindowName.StickWindow, false);
    }
}
