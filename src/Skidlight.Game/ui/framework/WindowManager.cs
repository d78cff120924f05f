using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The registry through which every window is opened and closed by its name.</summary>
/// <remarks>
/// The per-frame step goes through <see cref="windowDic"/>, which does not change once the game runs,
/// so a window opened or closed by another's update does not disturb it.
/// </remarks>
public sealed class WindowManager : SceneSingleton<WindowManager>
{
    /// <summary>Every registered window by name, in registration order.</summary>
    public readonly Dictionary<WindowName, BaseWindow> windowDic = [];

    /// <summary>Windows opened and not closed since, in opening order.</summary>
    public readonly List<BaseWindow> openedWindowDic = [];

    /// <summary>Windows whose scene object exists.</summary>
    public readonly List<BaseWindow> onSceneWindowDic = [];

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        // The registration order is the order in which the per-frame step and the closing of a layer visit the windows.
        Register(new RecordWindow());
        Register(new BattleWindow());
        Register(new StickWindow());
        Register(new SkinWindow());
        Register(new UpgradeWindow());
        Register(new TurnplateWindow());
        Register(new TurnplateWXWindow());
        Register(new LevelStartWindow());
        Register(new InBattleWindow());
        Register(new ItemAndRevivalWindow());
        Register(new LuckyBoxWindow());
        Register(new WinAndLoseWindow());
        Register(new CommonRewardWindow());
        Register(new SettingPopupWindow());
        Register(new ConfirmWindow());
        Register(new GoldAndEnergyWindow());
        Register(new EnergyBoxWindow());
        Register(new BonusWindow());
        Register(new MakerWindow());
        Register(new ChallengeWindow());
        Register(new RankWindow());
        Register(new ChallengeResultWindow());
        Register(new WXAuthDenyWindow());
        Register(new MainEditorWindow());
        Register(new EditorFinishWindow());
        Register(new EditorLevelFailWindow());
        Register(new EditorLevelSuccessWindow());
        Register(new WaitingWindow());
        Register(new EditorConfirmWindow());
        Register(new CityModeWindow());
        Register(new CityModeResultWindow());
        Register(new JumpStoreWindow());
        Register(new StoreWindow());
        Register(new InfomationWindow());
    }

    /// <summary>Adds a window under its name.</summary>
    internal void Register(BaseWindow window) => windowDic[window.selfName] = window;

    /// <summary>Opens a window without arguments; a showing one comes to the front.</summary>
    public BaseWindow? OpenWindow(WindowName winName) => Open(winName, w => w.Open());

    /// <summary>Opens a window with one argument, which reaches it when its scene object is built.</summary>
    public BaseWindow? OpenWindow<T1>(WindowName winName, T1 data1) => Open(winName, w => w.Open(data1));

    /// <summary>Opens a window with two arguments.</summary>
    public BaseWindow? OpenWindow<T1, T2>(WindowName winName, T1 data1, T2 data2) =>
        Open(winName, w => w.Open(data1, data2));

    /// <summary>Opens a window with three arguments.</summary>
    public BaseWindow? OpenWindow<T1, T2, T3>(WindowName winName, T1 data1, T2 data2, T3 data3) =>
        Open(winName, w => w.Open(data1, data2, data3));

    /// <summary>Opens a window with four arguments.</summary>
    public BaseWindow? OpenWindow<T1, T2, T3, T4>(WindowName winName, T1 data1, T2 data2, T3 data3, T4 data4) =>
        Open(winName, w => w.Open(data1, data2, data3, data4));

    /// <summary>Opens a window with five arguments.</summary>
    public BaseWindow? OpenWindow<T1, T2, T3, T4, T5>(
        WindowName winName,
        T1 data1,
        T2 data2,
        T3 data3,
        T4 data4,
        T5 data5
    ) => Open(winName, w => w.Open(data1, data2, data3, data4, data5));

    BaseWindow? Open(WindowName winName, Action<BaseWindow> open)
    {
        if (!windowDic.TryGetValue(winName, out var window))
        {
            App.Log.Error($"Open Error! No such windowName: {winName}");
            return null;
        }
        open(window);
        if (!openedWindowDic.Contains(window))
            openedWindowDic.Add(window);
        if (!onSceneWindowDic.Contains(window))
            onSceneWindowDic.Add(window);
        EventCenter.Broadcast(GameEventType.BROADCAST_ALL_WINDOWOPEN, null, winName);
        return window;
    }

    /// <summary>Closes a window; without the destroy flag an always-kept window is only parked.</summary>
    public BaseWindow? CloseWindow(WindowName winName, bool destroy)
    {
        if (!windowDic.TryGetValue(winName, out var window))
        {
            App.Log.Error($"Close Error! No such windowName: {winName}");
            return null;
        }
        openedWindowDic.Remove(window);
        if (destroy || !window.alwaysSet)
            onSceneWindowDic.Remove(window);
        window.Close(destroy);
        EventCenter.Broadcast(GameEventType.BROADCAST_ALL_WINDOWCLOSE, null, winName);
        return window;
    }

    /// <summary>Closes every window of a layer, in registration order.</summary>
    public void CloseWindow(WindowType winType, bool destroy)
    {
        foreach (var window in windowDic.Values.ToList())
            if (window.selfType == winType)
                CloseWindow(window.selfName, destroy);
    }

    /// <summary>The first on-scene window of that name, or null.</summary>
    public BaseWindow? GetWinsByName(WindowName windowName) => onSceneWindowDic.Find(w => w.selfName == windowName);

    /// <summary>Whether the window's scene object exists.</summary>
    public bool IsCertainWinOnScene(WindowName checkName) => GetWinsByName(checkName) is not null;

    /// <summary>The registered windows that show, in registration order.</summary>
    public List<BaseWindow> GetWinsOpened() => [.. windowDic.Values.Where(w => w.visible)];

    /// <summary>The on-scene windows of a layer, in list order.</summary>
    public List<BaseWindow> GetWinsOpenedByType(WindowType curWintype) =>
        onSceneWindowDic.FindAll(w => w.selfType == curWintype);

    /// <summary>The name of the window opened last; the list must not be empty.</summary>
    public WindowName GetLastOpenedWindowName() => openedWindowDic[^1].selfName;

    /// <summary>Closes a window and opens the one it came from.</summary>
    public void ReturnWin(WindowName curWinName, WindowName parentWinName)
    {
        CloseWindow(curWinName, false);
        OpenWindow(parentWinName);
    }

    /// <summary>Shows or hides the scene objects of windows directly, without their life cycle.</summary>
    public void SetActiveWindowList(List<WindowName> windows, bool setActive)
    {
        foreach (var name in windows)
            if (GetWinsByName(name)?.transform is { } root && root.IsAlive())
                root.SceneObject.SetActive(setActive);
    }

    /// <inheritdoc/>
    protected override void OnFrame(float deltaTime)
    {
        foreach (var window in windowDic.Values)
            if (window.visible)
                try
                {
                    window.Update(deltaTime);
                }
                catch (Exception e)
                {
                    // One window's fault must not stop the others' step.
                    App.Log.Exception(e);
                }
    }
}
