using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

/// <summary>The end of an endless run: floor, score and time, a gold and a skin-chip reward, a new-best mark and the score's upload.</summary>
/// <remarks>The close button pays the reward once, the advert twice; both leave the run for the hub's endless tab.</remarks>
public sealed partial class ChallengeResultWindow : BaseWindow
{
    const int MaxChips = 10;
    const int FirstChip = 2105;
    const int ChipKinds = 2;
    const string Gap = "     ";

    PlayerModel curPlayer = null!;
    int curSkinId;
    Text? descLevel,
        descScore,
        descTime,
        goldCount,
        chipCount,
        chipName;
    Button? btnDouble,
        btnClose,
        shareBtn;
    Transform? newIcon;

    /// <summary>The registry's row: a pop-up whose mask does not close it.</summary>
    public ChallengeResultWindow()
        : base(WindowName.ChallengeResultWindow, WindowType.Pop, ScenesType.HomeScene) => disableMaskClick = true;

    static BattleDataManager Battle => BattleDataManager.Instance;

    static EndlessManager Endless => EndlessManager.Instance;

    /// <summary>The chip reward's item id, drawn when the window is made.</summary>
    public int CurSkinId => curSkinId;

    /// <summary>The run's score: a point a bean and ten a coin.</summary>
    public static int Score => Battle.BeanNum + 10 * Battle.CoinNum;

    /// <inheritdoc/>
    protected override void Awake()
    {
        curPlayer = PlayerCtr.Instance.CurPlayer!;
        curSkinId = App.Current.Random.Range(FirstChip, FirstChip + ChipKinds);
        NormalAwake();
        ThirdSdkLog.SendEventLogDirectly(
            "Shibai_wj_Gk",
            new() { ["guanKa"] = Invariant.Text(Endless.CurPlayLvl), ["Mapid"] = Endless.curLvlName }
        );
    }

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        base.SetUIObject();
        descLevel = Txt(DescLevel);
        descScore = Txt(DescScore);
        descTime = Txt(DescTime);
        goldCount = Txt(GoldCount);
        chipCount = Txt(ChipCount);
        chipName = Txt(ChipName);
        btnDouble = Btn(VideoGoldBtn);
        btnClose = Btn(BtnClose);
        shareBtn = Btn(BtnShare);
        newIcon = Node(NewBgPath);
    }

    /// <inheritdoc/>
    protected override void RegisterUIEvent()
    {
        base.RegisterUIEvent();
        btnClose?.OnClick.AddListener(CloseCallBack);
        btnDouble?.OnClick.AddListener(BtnGold);
        shareBtn?.OnClick.AddListener(ThirdSdkShare.Share);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        var score = Score;
        newIcon?.SceneObject.SetActive(TempStoreManager.Instance.CurBestScore < score);
        descLevel?.Value = L.G(TextIds.ChallengeResultFloor) + Gap + Invariant.Text(Endless.CurPlayLvl);
        descScore?.Value = L.G(TextIds.ChallengeResultScore) + Gap + Invariant.Text(score);
        descTime?.Value =
            L.G(TextIds.ChallengeResultTime)
            + Gap
            + GameTools.SecondsToDayHourMinuteSecondWithDot(Endless.PlayTime, false);
        goldCount?.Value = "+" + Invariant.Text(GetGoldCount());
        chipCount?.Value = "+" + Invariant.Text(GetChipCount());
        chipName?.Value = UIUtil.GetItemNameById(curSkinId);
        RewardOffer.Appeared("zhanshi_wj_shuangbei", Battle.CurLvl);
        coroutines.Add(ScoreUpload.Send(score, Endless.CurPlayLvl));
        RewardOffer.Show(shareBtn, false);
        // The background rests at the panel's foot; only a native advert would have it reach further down.
        if (Node(BgPath)?.SceneObject.RectTransform is { } bg)
            ShopOffer.SetOffsetMin(bg, Vector2.Zero);
        VivizEvevoSDK
            .GetInstance()
            .LogEventNormal(
                nameof(GPEventType.Progression),
                new Dictionary<string, object>
                {
                    ["progression01"] = "mainPlay",
                    ["progression02"] = "endlessPlay",
                    ["progressionStatus"] = "complete",
                    ["score"] = Invariant.Text(score),
                }
            );
        UIUtil.BannerAdSwitch(false);
    }

    /// <summary>The gold: the score raised by the skin's and the gold upgrade's bonuses, never below 50.</summary>
    public int GetGoldCount() => LevelGold.Of(curPlayer, Battle.SkinId, Score);

    /// <summary>The chips: the floor raised to the power 0.65, at most ten.</summary>
    public static int GetChipCount() => Math.Min((int)MathF.Floor(MathF.Pow(Endless.CurPlayLvl, 0.65f)), MaxChips);

    // The common first step of both ways out: the run ends and the hub comes back on its endless tab.
    void CloseCallBackVideo()
    {
        (Endless.heroCtr ?? Battle.heroCtr)?.EndCalcul();
        var windows = WindowManager.Instance;
        windows.OpenWindow(WindowName.StickWindow, true);
        windows.CloseWindow(WindowName.InBattleWindow, false);
        Endless.DestoryAllTrans();
    }

    void CloseCallBack()
    {
        CloseCallBackVideo();
        Pay(1, "gameSuccess");
    }

    void BtnGold() =>
        RewardOffer.Watch(0, Battle.CurLvl, "laqi_wj_shuangbei", "kanwan_wj_shuangbei", Doubled, "passReward");

    void Doubled()
    {
        RewardOffer.Freeze(transform);
        WindowManager.Instance.CloseWindow(WindowName.ChallengeResultWindow, false);
        CloseCallBackVideo();
        Pay(2, "levelReward");
    }

    void Pay(int times, string reason)
    {
        var gold = times * GetGoldCount();
        curPlayer.AddRes((int)ResourcesType.Gold, gold);
        var items = new List<ItemModel> { new(ItemModel.GoldId, gold) };
        RewardOffer.Granted(reason, ItemModel.GoldId, gold);
        var chips = times * GetChipCount();
        var chip = new ItemModel(curSkinId, chips);
        curPlayer.AquireItems(chip);
        items.Add(new ItemModel(curSkinId, chips));
        RewardOffer.Granted(reason, curSkinId, chips);
        WindowManager.Instance.OpenWindow(WindowName.CommonRewardWindow, items, 0);
    }
}
