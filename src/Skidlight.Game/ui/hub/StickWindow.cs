/*
 * Shows the player's gold and energy, turns elapsed time into energy, switches the work windows by
 * four tabs and starts or offers the other modes. SetUIObject finds the controls by name and
 * RegisterUIEvent binds them, so both must precede OnEnable, which raises the first tab and calls
 * RefreshUI. A tab closes the old work window and opens its own after a short wait, with
 * curOpenWinName as the shared record of what is open. Change events lead back into the Refresh
 * methods, and RefreshEnergy keeps itself going through a countdown. Levels started here go
 * through EnterLevel, which takes the energy first.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

/// <summary>The home hub: gold and energy, the energy timer, the tab bar over the work windows, the other modes and the floating bubble.</summary>
/// <remarks>
/// It lies on the stick layer above the work window that its tabs open (the level map, the skins, the upgrades,
/// the endless challenge). Elapsed time turns into energy only here, when the hub shows or refreshes.
/// </remarks>
public sealed partial class StickWindow : BaseWindow
{
    /// <summary>
    /// EnterLevel spends this, and WorkMode and CityMode ask for the same amount up front. If the
    /// figures drifted apart, a player could watch an advert for a level that EnterLevel then
    /// refuses.
    /// </summary>
    const int LevelCost = 3;
    const float SkinTabWait = 0.5f;
    /// <summary>
    /// Waited only when a work window had to close; MapTabSettle follows in either case. The cover
    /// therefore lifts after 0.3 + 0.2 = 0.5 seconds, or after 0.2 when nothing was open.
    /// </summary>
    const float MapTabWait = 0.3f;
    const float MapTabSettle = 0.2f;
    const float TurnplateTryWait = 0.5f;
    const int PulseFromLevel = 4;
    /// <summary>
    /// Both paths start at a tab's own node and must match the names built in the template's Tab,
    /// or SimpleToggleChange finds no icon to switch.
    /// </summary>
    const string SelectIcon = "bg/SelectIcon";
    const string UnselectIcon = "bg/UnselectIcon";

    PlayerModel? curPlayer;
    /// <summary>
    /// The work window opened by the last tab, or NullWindow for none. Tab compares against it to
    /// ignore a repeat, and CloseCurrentWork closes whatever it names.
    /// </summary>
    WindowName curOpenWinName = WindowName.NullWindow;
    /// <summary>
    /// The running countdown, kept so that RefreshEnergy can end it before starting another; two at
    /// once would write to the same text.
    /// </summary>
    TaskHandle? energyCoroutine;
    TweenSequence? workPulse;
    bool toChallenge;

    Text? textGold,
        textEnergy,
        textEnergyTime;
    /// <summary>
    /// A lookup can come back null, so these and the controls below are reached through
    /// null-conditional calls, and a missing one is skipped without an error.
    /// </summary>
    SceneObject? skinRedPoint,
        upgradeRedPoint,
        otherBtnRoot,
        clickClose,
        energyBox,
        btnTrySkin,
        btnModeDg,
        btnBoxSmall;
    Button? btnSetting,
        btnBox,
        btnBubble,
        btnModeZc,
        btnModeQg,
        btnAddGold,
        btnAddEnergy,
        btnCode,
        btnStore;
    Toggle? toggle2Skin,
        toggle2Upgrade,
        toggle2Battle,
        toggle2Infinite;

    /// <summary>The registry's row: the stick layer of the home screen, destroyed on every close.</summary>
    public StickWindow()
        : base(WindowName.StickWindow, WindowType.Stick, ScenesType.HomeScene) => InitBubbleFields();

    /// <summary>
    /// Falls back to the controller if the field is still empty and keeps the result; a current
    /// player must exist by then.
    /// </summary>
    PlayerModel Player => curPlayer ??= PlayerCtr.Instance.CurPlayer!;

    /// <inheritdoc/>
    protected override void Awake<T1>(T1 data1)
    {
        curPlayer = PlayerCtr.Instance.CurPlayer;
        // Only a boolean true picks the endless tab; false, null or data of another type leads to
        // the map.
        toChallenge = data1 is true;
        energyCoroutine = null;
        NormalAwake();
    }

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        base.SetUIObject();
        textGold = Txt(StickWindowTemplate.TextGold);
        textEnergy = Txt(StickWindowTemplate.TextEnergy);
        textEnergyTime = Txt(StickWindowTemplate.TextEnergyTime);
        skinRedPoint = Img(StickWindowTemplate.RedToSkin)?.SceneObject;
        upgradeRedPoint = Img(StickWindowTemplate.RedToUpgrade)?.SceneObject;
        // Starts as the BtnsOther group; the first RefreshSpecialUI hides that and moves the field
        // to BtnsOtherWx.
        otherBtnRoot = Node(StickWindowTemplate.BtnsOtherPath)?.SceneObject;
        clickClose = Btn(StickWindowTemplate.ClickClose)?.SceneObject;
        energyBox = Btn(StickWindowTemplate.Energy66)?.SceneObject;
        btnTrySkin = Btn(StickWindowTemplate.BtnTrySkin)?.SceneObject;
        btnModeDg = Btn(StickWindowTemplate.BtnModeDg)?.SceneObject;
        btnBoxSmall = Btn(StickWindowTemplate.BtnBoxSmall)?.SceneObject;
        btnSetting = Btn(StickWindowTemplate.BtnSetting);
        btnBox = Btn(StickWindowTemplate.BtnBox);
        btnBubble = Btn(StickWindowTemplate.FloatOut);
        btnModeZc = Btn(StickWindowTemplate.BtnModeZc);
        btnModeQg = Btn(StickWindowTemplate.BtnModeQg);
        btnAddGold = Btn(StickWindowTemplate.BtnAddGold);
        btnAddEnergy = Btn(StickWindowTemplate.BtnAddEnergy);
        btnCode = Btn(StickWindowTemplate.BtnCode);
        btnStore = Btn(StickWindowTemplate.BtnStore);
        toggle2Skin = Tog(StickWindowTemplate.BtnToSkin);
        toggle2Upgrade = Tog(StickWindowTemplate.BtnToUpgrade);
        toggle2Battle = Tog(StickWindowTemplate.BtnToBattle);
        toggle2Infinite = Tog(StickWindowTemplate.BtnToInfinite);
        SetBubbleObjects();
    }

    /// <inheritdoc/>
    protected override void RegisterUIEvent()
    {
        base.RegisterUIEvent();
        // The bindings through fields need SetUIObject to have run, or the null-conditional calls
        // would drop them silently. On looks its button up by name instead.
        btnSetting?.OnClick.AddListener(OpenSettings);
        btnBox?.OnClick.AddListener(OpenWheel);
        On("Btn-BoxSmall", OpenWheel);
        On("Btn-TrySkin", TrySkinOffer);
        btnBubble?.OnClick.AddListener(BtnBubble);
        On("Btn-Mode-Dg", WorkMode);
        btnModeZc?.OnClick.AddListener(MakerMode);
        btnModeQg?.OnClick.AddListener(CityMode);
        btnAddGold?.OnClick.AddListener(() => Offer(true, "click_uiCoin"));
        btnAddEnergy?.OnClick.AddListener(() => Offer(false, "click_uiEnergy"));
        btnCode?.OnClick.AddListener(() => Open(WindowName.BonusWindow, "click_redeem"));
        btnStore?.OnClick.AddListener(() => Open(WindowName.StoreWindow, "click_store"));
        On("Energy66", () =>
        {
            // The popup gets HideEnergyBox as its data, so it can take the icon off the hub
            // without knowing the hub.
            WindowManager.Instance.OpenWindow<Action>(WindowName.EnergyBoxWindow, HideEnergyBox);
            Player.GpDesignEvent("click_eventEnergy", false, false);
        });
        Tab(toggle2Skin, WindowName.SkinWindow, "click_skin", SkinLikeTab);
        Tab(toggle2Upgrade, WindowName.UpgradeWindow, "click_upgrade", SkinLikeTab);
        Tab(toggle2Battle, WindowName.BattleWindow, "click_map", MapLikeTab);
        Tab(toggle2Infinite, WindowName.ChallengeWindow, "click_endless", MapLikeTab);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (toChallenge)
        {
            // The map tab is built switched on, so it goes off before the endless tab goes on and
            // opens the challenge window through its listener.
            toggle2Battle?.IsOn = false;
            toggle2Infinite?.IsOn = true;
        }
        else if (toggle2Battle is { } map && map.SceneObject.ActiveSelf)
        {
            // The template sets this tab on without notifying, so setting it on again would change
            // nothing. Going off and then on raises the listener: the first call only swaps icons,
            // the second opens the map.
            map.IsOn = false;
            map.IsOn = true;
        }
        InitFloatBubbleAnime();
        // Follows the tab change, so curOpenWinName is already set when RefreshSpecialUI decides
        // whether the side buttons show.
        RefreshUI();
        AudioManager.Instance.PlayBGAudio("MainBGM");
        ThirdSdkLog.SendEventLog("Enter_Main_Window", "");
        TempStoreManager.Instance.IsAutoOn = false;
        TempStoreManager.Instance.EnterSpecialLevel = false;
        InterTools.Instance?.InitFinish();
        // Toasts raised before the toast service existed (a failed login) are shown once there is a screen.
        HeldTips.ShowAll();
    }

    /// <inheritdoc/>
    protected override void OnAddListener()
    {
        // Each event and method here needs its twin in OnRemoveListener with the same type key, or
        // a closed hub would go on being called.
        EventCenter.AddListener(GameEventType.BROADCAST_ALL_GOLDCHANGE, typeof(StickWindow), RefreshGold);
        EventCenter.AddListener(GameEventType.BROADCAST_ALL_ENERGYCHANGE, typeof(StickWindow), RefreshEnergy);
        EventCenter.AddListener(GameEventType.RED_POINT_CHANGE, typeof(StickWindow), RefreshRedPoint);
    }

    /// <inheritdoc/>
    protected override void OnRemoveListener()
    {
        base.OnRemoveListener();
        EventCenter.RemoveListener(GameEventType.BROADCAST_ALL_GOLDCHANGE, typeof(StickWindow), RefreshGold);
        EventCenter.RemoveListener(GameEventType.BROADCAST_ALL_ENERGYCHANGE, typeof(StickWindow), RefreshEnergy);
        EventCenter.RemoveListener(GameEventType.RED_POINT_CHANGE, typeof(StickWindow), RefreshRedPoint);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        base.OnDisable();
        CloseOnScene(WindowName.UpgradeWindow, false);
        CloseOnScene(WindowName.BattleWindow, true);
        CloseOnScene(WindowName.MainEditorWindow, false);
        CloseOnScene(WindowName.SkinWindow, false);
        CloseOnScene(WindowName.ChallengeWindow, false);
    }

    // The hub takes down the tab windows it may have opened. One never opened this session (or not built into
    // this game) is not on the scene and has nothing to close; asking the registry would report it as unknown.
    static void CloseOnScene(WindowName name, bool destroy)
    {
        var windows = WindowManager.Instance;
        if (windows.IsCertainWinOnScene(name))
            windows.CloseWindow(name, destroy);
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        curOpenWinName = WindowName.NullWindow;
    }

    /// <summary>The full refresh: counters, timer, buttons and the work-mode pulse.</summary>
    public void RefreshUI()
    {
        // RefreshGold brings the red dots with it. RefreshEnergy may call back into this method
        // after a grant; the inner pass then starts the countdown or finds the energy full.
        RefreshGold();
        RefreshEnergy();
        RefreshDownBtn();
        RefreshSpecialUI();
        if (Node(btnModeDg?.Transform, StickWindowTemplate.WorkLabel)?.SceneObject.GetComponent<Text>() is { } label)
            label.Value = L.G(TextIds.WorkMode);
        // The badge follows the flag by which WorkMode asks for an advert, so it appears once the
        // free run is used.
        Node(btnModeDg?.Transform, StickWindowTemplate.AdBadge)?.SceneObject.SetActive(Player.FirstDGMode);
        UIUtil.BannerAdSwitch(false);
        Player.GpDesignEvent("nuser_homePage", true, false);
        // The pulse loops for as long as the hub shows: a refresh (one every regenerated point) keeps the running one.
        if (
            btnModeDg is not null
            && workPulse is not { IsActive: true }
            && Player.GetLevelInfo(PulseFromLevel) is not null
        )
        {
            // One beat lasts a second, half to grow by a tenth and half to shrink back, and -1
            // repeats it without end.
            var t = btnModeDg.Transform;
            workPulse = Tween
                .Sequence(t)
                .Append(t.TweenLocalScale(new Vector3(1.1f, 1.1f, 1), 0.5f).Eased(Ease.OutSine))
                .Append(t.TweenLocalScale(Vector3.One, 0.5f).Eased(Ease.InSine))
                .Looped(-1);
            seqs.Add(workPulse);
        }
    }

    /// <summary>Shows the gold, then the red dots.</summary>
    public void RefreshGold()
    {
        textGold?.Value = Player.Gold.ToString(CultureInfo.InvariantCulture);
        RefreshRedPoint();
    }

    /// <summary>Shows the red dots of the skin and upgrade tabs.</summary>
    public void RefreshRedPoint()
    {
        skinRedPoint?.SetActive(Player.HasCanActiveSkin());
        upgradeRedPoint?.SetActive(Player.HasCanUpgrade());
    }

    /// <summary>The energy timer: grants the whole intervals that have passed since the stamp and counts down to the next.</summary>
    public void RefreshEnergy()
    {
        var player = Player;
        textEnergy?.Value = player.Energy.ToString(CultureInfo.InvariantCulture);
        var timeRow = textEnergyTime?.Transform.Parent?.SceneObject;
        var max = GlobalConfig.GetMaxEnergy();
        if (player.Energy >= max)
        {
            CoroutineManager.instance.Terminate(energyCoroutine);
            timeRow?.SetActive(false);
            return;
        }
        var interval = GlobalConfig.GetEnergyRecoverTime();
        var now = GameTools.GetTimeStampBySecond();
        // A clock set back counts like one set forward: whole intervals either way.
        var n = Math.Abs((int)(now - player.LastGetEneryTimeStamp) / interval);
        // The integer division keeps whole intervals only. With an interval of 300 and 700 seconds
        // gone, n is 2 and the stamp moves on by 600, so the odd 100 seconds still count towards
        // the next point.
        if (n >= 1)
        {
            // The stamp moves before the energy is added, so a RefreshEnergy set off by that
            // change does not grant the same intervals again.
            player.LastGetEneryTimeStamp += (long)n * interval;
            // Caps the gain at the maximum: with 28 of 30 and n at 5, the grant is 2.
            var grant = player.Energy + n > max ? max - player.Energy : n;
            player.AddRes((int)ResourcesType.Energy, grant);
            RefreshUI();
            return;
        }
        timeRow?.SetActive(true);
        CoroutineManager.instance.Terminate(energyCoroutine);
        if (textEnergyTime is null)
            return;
        // With an interval of 300 and 100 seconds gone since the stamp, 200 are left.
        var left = (int)(interval + player.LastGetEneryTimeStamp - now);
        energyCoroutine = UIUtil.TimeCountDown(
            textEnergyTime,
            left,
            true,
            () =>
            {
                // This countdown has ended, so its handle is dropped first. A whole interval has
                // now passed, and the refresh grants the point and starts the next countdown.
                energyCoroutine = null;
                RefreshEnergy();
            },
            null
        );
        coroutines.Add(energyCoroutine);
    }

    void RefreshDownBtn()
    {
        btnTrySkin?.SetActive(!Player.HasTrySkin());
        // These reports go out at each refresh, so also after a regenerated point, and not just
        // when the hub opens.
        AdReports.Appear("zhanshi_shiyong_zjm");
        AdReports.Appear("zhanshi_dagongmoshi");
        AdReports.Appear("zhanshi_qunguimoshi");
    }

    void RefreshSpecialUI()
    {
        energyBox?.SetActive(!Player.CurEnergyBoxGet);
        // Hides the group the field still points to before switching to BtnsOtherWx. On later
        // refreshes both are the same node, shown again below if the open tab allows it.
        otherBtnRoot?.SetActive(false);
        otherBtnRoot = Node(StickWindowTemplate.BtnsOtherWxPath)?.SceneObject;
        // The skin and upgrade lists hid the other buttons; a refresh while one shows leaves them hidden.
        otherBtnRoot?.SetActive(curOpenWinName is not (WindowName.SkinWindow or WindowName.UpgradeWindow));
        btnBoxSmall?.SetActive(true);
        if (TempStoreManager.Instance.HasTurnPlateTry)
            coroutines.Add(
                CoroutineManager.instance.Run(After(TurnplateTryWait, () => EnterLevel(Player.CurLvl, false)))
            );
    }

    /// <summary>The hub's own level start: spends the energy first, then enters the level.</summary>
    /// <returns>Whether the level was entered; too little energy opens the energy offer instead.</returns>
    public bool EnterLevel(int lv, bool isLock)
    {
        // Paying comes first, so a refusal leaves the hub open and sends no level report.
        if (!Player.ConsumeRes((int)ResourcesType.Energy, LevelCost, false))
            return false;
        AdReports.LevelStartSink();
        TempStoreManager.Instance.IsClickEnterLevel = true;
        WindowManager.Instance.CloseWindow(WindowName.StickWindow, false);
        Util.EnterGame(new BattleInitData(lv, false, null), isLock ? PlayType.LockCamera : PlayType.Normal);
        return true;
    }

    /// <summary>
    /// The added 1 allows for an upper bound that Range leaves out, so the last work level can be
    /// drawn too.
    /// </summary>
    static int DrawWorkLevel() =>
        App.Current.Random.Range(BattleDataManager.FirstWorkLevel, BattleDataManager.LastWorkLevel + 1);

    void WorkMode()
    {
        var player = Player;
        if (!player.FirstDGMode)
        {
            // The one free entry is used up only by a level that really starts, not by a press short of energy.
            if (EnterLevel(DrawWorkLevel(), false))
                player.FirstDGMode = true;
            return;
        }
        // A player short of energy is turned away before the advert, not after watching it.
        if (!player.ConsumeRes((int)ResourcesType.Energy, LevelCost, true))
            return;
        AdReports.LevelStartSink();
        AdReports.Ad("request", "enterWorklevel");
        UIUtil.WatchRewardAd(
            -1,
            null,
            () =>
            {
                // The level is drawn and entered only when the reward callback runs, so an advert
                // without a reward starts nothing.
                EnterLevel(DrawWorkLevel(), false);
                AdReports.Complete("kanwan_dagongmoshi");
                AdReports.Ad("comlete", "enterWorklevel");
            },
            null,
            null
        );
        AdReports.Show("laqi_dagongmoshi");
    }

    void MakerMode()
    {
        // The cloud switch comes first and shuts out VIP players too. Past it, a VIP enters at any
        // level and others from level 6; at level 5 they get the locked tip.
        if (!CloudConfigManager.configData.openEditFunction)
            Tips.Instance.ShowFloatTips(L.G(TextIds.MakerClosed));
        else if (AccountManager.Instance.IsVip || Player.CurLvl > 5)
            WindowManager.Instance.OpenWindow(WindowName.MainEditorWindow);
        else
            Tips.Instance.ShowFloatTips(L.G(TextIds.MakerLocked));
    }

    void CityMode()
    {
        if (!Player.ConsumeRes((int)ResourcesType.Energy, LevelCost, true))
            return;
        AdReports.LevelStartSink();
        WindowManager.Instance.OpenWindow(WindowName.CityModeWindow);
    }

    void TrySkinOffer()
    {
        UIUtil.WatchRewardAd(
            -1,
            null,
            () =>
            {
                // The skin is set in the reward callback, and RefreshDownBtn then reads HasTrySkin
                // again to decide whether the offer stays.
                Player.playerTrySkin = Player.GetNewTrySkinId();
                RefreshDownBtn();
                AdReports.Complete("kanwan_shiyong_zjm");
            },
            null,
            null
        );
        AdReports.Show("laqi_shiyong_zjm");
    }

    void OpenSettings()
    {
        Player.GpDesignEvent("click_setting", false, false);
        WindowManager.Instance.OpenWindow(WindowName.SettingPopupWindow, false);
    }

    void OpenWheel()
    {
        Player.GpDesignEvent("click_wheel", false, false);
        WindowManager.Instance.OpenWindow(WindowName.TurnplateWindow);
    }

    void Offer(bool isGold, string designEvent)
    {
        WindowManager.Instance.OpenWindow(WindowName.GoldAndEnergyWindow, isGold);
        Player.GpDesignEvent(designEvent, false, false);
    }

    void Open(WindowName name, string designEvent)
    {
        Player.GpDesignEvent(designEvent, false, false);
        WindowManager.Instance.OpenWindow(name);
    }

    /// <summary>
    /// Takes the icon away at once; later refreshes go by CurEnergyBoxGet.
    /// </summary>
    void HideEnergyBox() => energyBox?.SetActive(false);

    void Tab(Toggle? toggle, WindowName window, string designEvent, Action<WindowName> open)
    {
        toggle?.OnValueChanged.AddListener(on =>
        {
            // Runs for off as well as on, because the tab being left has to change its icon too.
            SimpleToggleChange(on, toggle);
            if (!on || curOpenWinName == window)
                return;
            // The order matters: open closes the window still named in curOpenWinName. Going from
            // map to skins, it closes BattleWindow and only then is SkinWindow recorded; the other
            // way round it would close the new window and leave the map.
            open(window);
            curOpenWinName = window;
            Player.GpDesignEvent(designEvent, false, false);
        });
    }

    // The skin and upgrade lists cover the whole screen, so the other buttons go while they show.
    void SkinLikeTab(WindowName window)
    {
        // The clear cover takes the presses during the change, so no second tab is chosen while
        // the first still waits.
        clickClose?.SetActive(true);
        CloseCurrentWork();
        CoroutineManager.instance.Run(After(SkinTabWait, () =>
            {
                WindowManager.Instance.OpenWindow(window);
                clickClose?.SetActive(false);
            }));
        otherBtnRoot?.SetActive(false);
    }

    // The tab waits are not the window's own: they finish even when the hub closes in between.
    void MapLikeTab(WindowName window)
    {
        clickClose?.SetActive(true);
        // Asked now and passed along, because Tab overwrites curOpenWinName as soon as this method
        // returns.
        var hadOne = CloseCurrentWork();
        CoroutineManager.instance.Run(MapTab(window, hadOne));
    }

    IEnumerator MapTab(WindowName window, bool waitFirst)
    {
        if (waitFirst)
            yield return Wait.Seconds(MapTabWait);
        WindowManager.Instance.OpenWindow(window);
        yield return Wait.Seconds(MapTabSettle);
        // Brings back the buttons that a skin or upgrade list had hidden, once the new window has
        // had its moment to settle.
        otherBtnRoot?.SetActive(true);
        clickClose?.SetActive(false);
    }

    bool CloseCurrentWork()
    {
        if (curOpenWinName == WindowName.NullWindow)
            return false;
        // The name stays on record after the close; Tab replaces it.
        WindowManager.Instance.CloseWindow(curOpenWinName, false);
        return true;
    }

    static void SimpleToggleChange(bool isOn, Toggle curToggle)
    {
        curToggle.Transform.Find(SelectIcon)?.SceneObject.SetActive(isOn);
        curToggle.Transform.Find(UnselectIcon)?.SceneObject.SetActive(!isOn);
    }

    static IEnumerator After(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }

    /// <summary>
    /// A name that is not found binds nothing and raises no error, so a mistyped one shows up only
    /// as a dead button.
    /// </summary>
    void On(string name, Action action) => Btn(name)?.OnClick.AddListener(action);
}
