using System.Collections;
using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

/// <summary>The result of a normal level, won or lost: stars, gold, the swinging multiplier bar and the advert offers.</summary>
/// <remarks>Every way out grants the gold, leaves the level and shows the grant in the common reward pop-up, which lies on top.</remarks>
public sealed partial class WinAndLoseWindow : BaseWindow
{
    const float StarWait = 0.3f;
    const float FirstStarDelay = 0.5f;
    const float SwingSeconds = 1;
    const float BarEnd = 225;
    const int FullStars = 3;
    const int RewardLevelFrom = 2000;
    const int RatingLevel = 4;
    const string RewardLevelTitle = "奖励关卡";

    /// <summary>Whether a native advert took the lower part; nothing shows one.</summary>
    public bool openNative;

    PlayerModel curPlayer = null!;
    bool isWin;
    TweenSequence? newSeq;
    int curFac;
    readonly float[] range3 = [-225, -145, 145, 225];
    readonly float[] range5 = [-145, -75, 75, 145];
    readonly float[] range8 = [-75, -20, 20, 75];
    readonly float[] range25 = [-20, 20];
    Button? goldBtn,
        energyBtn,
        allStarBtn,
        closeBtn,
        closeDownBtn,
        shareBtn;
    // The window binds every text node of its template; the gold button's multiplier is bound and left as the template has it.
#pragma warning disable IDE0052
    Text? title,
        loseDesc,
        lineDesc,
        goldCount,
        goldBtnCount,
        goldBtnMul,
        energyBtnCount;
#pragma warning restore IDE0052
    Transform? winTransform,
        loseTransform,
        starRoot,
        pointer,
        mulRoot;

    /// <summary>The registry's row: a pop-up of the level whose mask does not close it.</summary>
    public WinAndLoseWindow()
        : base(WindowName.WinAndLoseWindow, WindowType.Pop, ScenesType.BattleScene) => disableMaskClick = true;

    static BattleDataManager Battle => BattleDataManager.Instance;

    /// <summary>The multiplier under the pointer, 0 before the first frame.</summary>
    public int CurFac => curFac;

    /// <inheritdoc/>
    protected override void Awake()
    {
        NormalAwake();
        isWin = Battle.CurWin;
        curPlayer = PlayerCtr.Instance.CurPlayer!;
    }

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        base.SetUIObject();
        goldBtn = Btn(VideoGoldBtn);
        energyBtn = Btn(VideoEnergyBtn);
        allStarBtn = Btn(VideoAllStarBtn);
        closeBtn = Btn(UiKit.CloseName);
        closeDownBtn = Btn(BtnClose);
        shareBtn = Btn(BtnShare);
        title = Txt(UiKit.TitleName);
        loseDesc = Txt(LoseDesc);
        lineDesc = Txt(Desc);
        goldCount = Txt(GoldCount);
        goldBtnCount = Txt(GoldBtnCount);
        goldBtnMul = Txt(GoldBtnMul);
        energyBtnCount = Txt(EnergyBtnCount);
        winTransform = Node(WinPath);
        loseTransform = Node(LosePath);
        starRoot = Node(StarRootPath);
        pointer = Node(PointPath);
        mulRoot = Node(MulPath);
    }

    /// <inheritdoc/>
    protected override void RegisterUIEvent()
    {
        base.RegisterUIEvent();
        goldBtn?.OnClick.AddListener(BtnGold);
        energyBtn?.OnClick.AddListener(BtnEnergy);
        allStarBtn?.OnClick.AddListener(BtnAllStar);
        closeBtn?.OnClick.AddListener(CloseCallBack);
        closeDownBtn?.OnClick.AddListener(CloseCallBack);
        shareBtn?.OnClick.AddListener(ThirdSdkShare.Share);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshUI();
    }

    void RefreshUI()
    {
        RewardOffer.ChooseClose(closeBtn, closeDownBtn, GlobalConfig.GetClosetBtnShowChance2());
        if (CloudConfigManager.configData.btnChangePos)
        {
            Button?[] order =
                RewardOffer.Draw() < 50
                    ? [goldBtn, energyBtn, closeDownBtn, allStarBtn]
                    : [allStarBtn, closeDownBtn, energyBtn, goldBtn];
            for (var i = 0; i < order.Length; i++)
                if (order[i] is { } b)
                    b.Transform.SiblingIndex = i;
        }
        if (isWin)
            RefreshWin();
        else
            RefreshLose();
        if (pointer is not null)
        {
            pointer.LocalPosition = pointer.LocalPosition with { X = -BarEnd };
            newSeq = Tween
                .Sequence(pointer)
                .Append(
                    pointer
                        .TweenLocalPosition(pointer.LocalPosition with { X = BarEnd }, SwingSeconds)
                        .Eased(Ease.InOutCubic)
                )
                .Looped(-1, LoopMode.Yoyo);
            seqs.Add(newSeq);
        }
        RewardOffer.Show(shareBtn, false);
        FitPanel();
        var level = Battle.CurLvl;
        // A lost level is not a completed one: its start stays without a completion in the progression record.
        if (isWin)
            VivizEvevoSDK
                .GetInstance()
                .LogEventNormal(
                    nameof(GPEventType.Progression),
                    new Dictionary<string, object>
                    {
                        ["progression01"] = "mainPlay",
                        ["progression02"] = "levelPlay",
                        ["progression03"] = "level_" + (level <= 9 ? "0" : "") + Invariant.Text(level),
                        ["progressionStatus"] = "complete",
                    }
                );
        for (var s = 1; s <= FullStars; s++)
            if (Battle.StarNum >= s)
                curPlayer.GpDesignEvent("nuser_pickStar" + Invariant.Text(s), true, false);
        TempStoreManager.Instance.WinAndLoseRewardedAd = false;
        RefreshRandomWay();
    }

    /// <summary>The pointer's way of moving: 0, a swing over the full bar, is the one way it has.</summary>
    public int randomAnimeWay;

    /// <summary>Picks the pointer's way of moving for this showing.</summary>
    public void RefreshRandomWay() => randomAnimeWay = 0;

    // The offers vary from one button to three and the multiplier bar comes and goes, so the buttons follow the
    // last row that shows and the panel closes round them, leaving no empty band in between.
    void FitPanel()
    {
        if (Node(UiKit.PanelName) is not { } panel || Node(panel, ButtonRoot) is not { } buttons)
            return;
        var contentBottom = mulRoot is { SceneObject.ActiveSelf: true } ? MulBottom : GoldBottom;
        var shown = buttons.Children.Where(c => c.SceneObject.ActiveSelf).ToList();
        var stack = shown.Sum(c => c.SceneObject.RectTransform!.Size.Y) + UiKit.SpaceM * Math.Max(0, shown.Count - 1);
        var rect = buttons.SceneObject.RectTransform!;
        rect.Size = rect.Size with { Y = stack };
        var height = contentBottom + UiKit.SpaceL + stack + UiKit.SpaceXL;
        var panelRect = panel.SceneObject.RectTransform!;
        panelRect.Size = panelRect.Size with { Y = height };
    }

    void SetTitle()
    {
        // The night shift's levels are numbered for the game's own use; the player knows them by the mode's name.
        if (title is not null)
            title.Value =
                Battle.CurLvl > RewardLevelFrom ? RewardLevelTitle
                : Battle.IsWorkLevel ? L.G(TextIds.WorkMode)
                : UIUtil.CombineText(L.G(TextIds.ResultLevelTitle), [Invariant.Text(Battle.CurLvl)]);
    }

    void SetGold()
    {
        var gold = "+" + Invariant.Text(GetGoldCount());
        goldCount?.Value = gold;
        goldBtnCount?.Value = gold;
    }

    void RefreshWin()
    {
        RewardOffer.Show(winTransform, true);
        RewardOffer.Show(loseTransform, false);
        // A night shift level holds no stars, so it shows none and offers none.
        var starless = Battle.IsWorkLevel;
        RewardOffer.Show(starRoot, !starless);
        SetTitle();
        RewardOffer.Show(loseDesc, false);
        lineDesc?.Value = L.G(TextIds.ResultWinLine);
        SetGold();
        PlayStarAnimator(0, Battle.StarNum, FirstStarDelay, null);
        RewardOffer.Show(energyBtn, false);
        var level = Battle.CurLvl;
        if (starless || Battle.StarNum >= FullStars)
        {
            RewardOffer.Show(goldBtn, true);
            RewardOffer.Show(mulRoot, true);
            RewardOffer.Show(allStarBtn, false);
            RewardOffer.Appeared("zhanshi_sl_jiajinbi", level);
        }
        else if (RewardOffer.Draw() < GlobalConfig.GetCloseBtnShowChance())
        {
            RewardOffer.Show(goldBtn, true);
            RewardOffer.Show(mulRoot, true);
            RewardOffer.Show(allStarBtn, true);
            RewardOffer.Show(closeDownBtn, false);
            RewardOffer.Show(closeBtn, true);
            RewardOffer.Appeared("zhanshi_sl_jiajinbi", level);
            RewardOffer.Appeared("zhanshi_sl_jiaxing", level);
        }
        else
        {
            RewardOffer.Show(goldBtn, false);
            RewardOffer.Show(mulRoot, false);
            RewardOffer.Show(allStarBtn, true);
            RewardOffer.Show(closeDownBtn, true);
            RewardOffer.Show(closeBtn, false);
            RewardOffer.Appeared("zhanshi_sl_jiaxing", level);
        }
        RewardOffer.LevelHook("Chenggong_Gk", level);
        curPlayer.GpDesignEvent("nuser_reachDoor", true, false);
        curPlayer.GpDesignEvent("nuser_popReward", true, false);
    }

    void RefreshLose()
    {
        RewardOffer.Show(winTransform, false);
        RewardOffer.Show(loseTransform, true);
        RewardOffer.Show(starRoot, false);
        SetTitle();
        RewardOffer.Show(loseDesc, true);
        lineDesc?.Value = L.G(TextIds.ResultLoseLine);
        SetGold();
        energyBtnCount?.Value = "+" + Invariant.Text(curPlayer.SingleVideEnergy());
        RewardOffer.Show(goldBtn, true);
        RewardOffer.Show(mulRoot, true);
        RewardOffer.Show(allStarBtn, false);
        var level = Battle.CurLvl;
        var offerEnergy = RewardOffer.Draw() < GlobalConfig.GetClosetBtnShowChance2();
        RewardOffer.Show(energyBtn, offerEnergy);
        RewardOffer.Show(closeDownBtn, !offerEnergy);
        RewardOffer.Show(closeBtn, offerEnergy);
        if (offerEnergy)
            RewardOffer.Appeared("zhanshi_sb_jiatili", level);
        RewardOffer.Appeared("zhanshi_sb_jiajinbi", level);
        RewardOffer.LevelHook("Shibai_Gk", level);
        RewardOffer.LevelHook("Siwang_GK", level);
    }

    /// <summary>The level's gold: beans and ten per coin, raised by the skin's and the upgrade's bonuses, and never below 50.</summary>
    public int GetGoldCount() => LevelGold.Of(curPlayer, Battle.SkinId, Battle.BeanNum + 10 * Battle.CoinNum);

    /// <inheritdoc/>
    protected internal override void Update(float deltaTime)
    {
        if (pointer is null)
            return;
        var factor = Factor(pointer.LocalPosition.X);
        if (factor == 0)
            return;
        goldBtnCount?.Value = "+" + Invariant.Text(GetGoldCount() * factor);
        curFac = factor;
    }

    // Each boundary belongs to the inner, higher zone; outside the bar nothing matches.
    int Factor(float x)
    {
        if (InZone(range3, x))
            return 3;
        if (InZone(range5, x))
            return 5;
        if (InZone(range8, x))
            return 8;
        return x >= range25[0] && x <= range25[1] ? 25 : 0;
    }

    static bool InZone(float[] z, float x) => (x >= z[0] && x < z[1]) || (x > z[2] && x <= z[3]);

    /// <summary>Lights <paramref name="count"/> stars from slot <paramref name="beginIndex"/>, each with its sound, then calls back.</summary>
    public void PlayStarAnimator(int beginIndex, int count, float delay, Action? callback) =>
        coroutines.Add(CoroutineManager.instance.Run(Stars(beginIndex, count, delay, callback)));

    IEnumerator Stars(int beginIndex, int count, float delay, Action? callback)
    {
        yield return Wait.Seconds(delay);
        for (var i = beginIndex; i < beginIndex + count; i++)
        {
            if (starRoot is not null && i < starRoot.ChildCount && starRoot.GetChild(i).ChildCount > 0)
                LightStar(starRoot.GetChild(i).GetChild(0));
            yield return Wait.Seconds(StarWait);
            if (curPlayer.Vibrate)
                ThirdSdkCore.Vibrate(VibrateType.Light, false);
            AudioManager.Instance.PlayAudioEffect(Invariant.Text(i + 1) + "_star", 1);
            yield return Wait.Seconds(StarWait);
        }
        callback?.Invoke();
    }

    // The star drops into its slot a little too large and settles, so that each one lands with weight.
    void LightStar(Transform star)
    {
        star.SceneObject.SetActive(true);
        star.LocalScale = new(1.8f, 1.8f, 1);
        tweeners.Add(star.TweenLocalScale(1, StarWait).Eased(Ease.OutBack));
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (isWin && Battle.CurLvl == RatingLevel && !curPlayer.IosGood)
        {
            curPlayer.IosGood = true;
            WindowManager.Instance.OpenWindow(WindowName.JumpStoreWindow);
        }
    }

    /// <summary>Asks for a native advert under the result and makes room for it when one shows.</summary>
    public void ShowNativeAd() => openNative = NativeAdLayout.Show(transform, NativeAdLayout.EvenDraw(), 30, 1.2f);
}
