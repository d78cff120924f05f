/*
 * Runs the choice made before a level: Refresh fills the pop-up to suit the player's state and the
 * play mode, then a button either takes the boost or declines it. TakeOffer leads to GrantSkin or
 * GrantCoins, directly at level 1 and otherwise as a callback given to the rewarded advert, while
 * declining goes through CloseStep. These paths meet in HandOver, which calls SubInit on the
 * battle scene, and they touch the hero only after it. Awake must have set curPlayer before
 * Refresh or a click handler runs, since Armed reads it without a null check.
 */
using System.Globalization;
using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

/// <summary>The pre-level pop-up: names the level, offers one boost for an advert, and starts play however it closes.</summary>
/// <remarks>The boost is a trial skin, or, when a trial skin is already armed, seeds that turn to gold; the shield comes with either.</remarks>
public sealed class LevelStartWindow : BaseWindow
{
    const int SkinPlacement = 2;
    const int CoinPlacement = 0;

    PlayerModel? curPlayer;
    /// <summary>
    /// Drawn again by each Refresh and kept, so that GrantSkin arms the same skin that ShowSkin
    /// displayed.
    /// </summary>
    int curTrySkinId;

    /// <summary>Whether a native advert took the lower part; nothing shows one.</summary>
    public bool openNative;

    /// <summary>
    /// SetUIObject finds these controls by the names and paths in LevelStartWindowTemplate. A
    /// control that is not found stays null, and its uses here are skipped rather than failing.
    /// </summary>
    Button? videoBtn,
        closeDownBtn,
        closeBtn,
        videoWxBtn;
    Text? title,
        desc,
        videoText,
        endlessDesc,
        wxText;
    Image? icon0,
        icon1,
        icon2;
    SceneObject? starRoot;
    Toggle? wxToggle,
        wxpToggle;

    /// <summary>The registry's row: a pop-up whose mask does not close it.</summary>
    public LevelStartWindow()
        : base(WindowName.LevelStartWindow, WindowType.Pop, ScenesType.HomeScene) => disableMaskClick = true;

    static BattleDataManager Battle => BattleDataManager.Instance;

    bool Endless => Battle.curPlayType == PlayType.EndLess;

    /// <summary>
    /// Decides which boost is on offer: 0 means a trial skin, 5 means seeds to gold. GrantSkin
    /// changes the answer by setting playerTrySkin, so code that needs the earlier state must read
    /// this first.
    /// </summary>
    bool Armed => curPlayer!.playerTrySkin > 0;

    /// <inheritdoc/>
    protected override void Awake()
    {
        // curPlayer is set only after NormalAwake returns, so nothing that runs inside NormalAwake
        // may read Armed.
        NormalAwake();
        curPlayer = PlayerCtr.Instance.CurPlayer;
        TempStoreManager.Instance.LevelStartCount++;
    }

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        base.SetUIObject();
        videoBtn = Btn(LevelStartWindowTemplate.OfferButton);
        closeDownBtn = Btn(LevelStartWindowTemplate.StartButton);
        closeBtn = Btn(UiKit.CloseName);
        videoWxBtn = Btn(LevelStartWindowTemplate.TickBoxButton);
        title = Txt(UiKit.TitleName);
        desc = Txt(LevelStartWindowTemplate.DescText);
        videoText = Txt(LevelStartWindowTemplate.OfferLabel);
        endlessDesc = Txt(LevelStartWindowTemplate.BestText);
        wxText = Txt(LevelStartWindowTemplate.TickBoxLabel);
        icon0 = Img(LevelStartWindowTemplate.SkinImage);
        icon1 = Img(LevelStartWindowTemplate.PlusImage);
        icon2 = Img(LevelStartWindowTemplate.ShieldImage);
        starRoot = Node(LevelStartWindowTemplate.StarsPath)?.SceneObject;
        wxToggle = Node(LevelStartWindowTemplate.TickPath)?.SceneObject.GetComponent<Toggle>();
        wxpToggle = Node(LevelStartWindowTemplate.OtherTickPath)?.SceneObject.GetComponent<Toggle>();
    }

    /// <inheritdoc/>
    protected override void RegisterUIEvent()
    {
        base.RegisterUIEvent();
        videoBtn?.OnClick.AddListener(TakeOffer);
        Btn(LevelStartWindowTemplate.PlainOfferButton)?.OnClick.AddListener(TakeOffer);
        closeDownBtn?.OnClick.AddListener(CloseStep);
        closeBtn?.OnClick.AddListener(CloseStep);
        Btn(LevelStartWindowTemplate.PlainCloseButton)
            ?.OnClick.AddListener(() =>
            {
                CloseStep();
                Close();
            });
        videoWxBtn?.OnClick.AddListener(() =>
        {
            // Both toggles sit on the same button, so the one showing decides: wxToggle if it is
            // active in the hierarchy, else wxpToggle. A ticked box takes the offer; an unticked
            // or missing one declines it.
            var toggle = wxToggle is { } t && t.SceneObject.ActiveInHierarchy ? wxToggle : wxpToggle;
            if (toggle?.IsOn == true)
                TakeOffer();
            else
            {
                Close();
                CloseStep();
            }
        });
        wxToggle?.OnValueChanged.AddListener(ToggleLabel);
        wxpToggle?.OnValueChanged.AddListener(ToggleLabel);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
        UIUtil.BannerAdSwitch(true);
    }

    /// <summary>
    /// Runs each time the window is enabled, so every branch sets both what it shows and what it
    /// hides; otherwise a skin offer could keep parts of an earlier gold offer.
    /// </summary>
    void Refresh()
    {
        var random = App.Current.Random;
        // The chance is in percent: at 30 the upper close button shows in roughly 30 of 100
        // openings, and at 0 never. The lower start button shows in the other cases, so the player
        // has exactly one of the two.
        var upperClose = random.Range(0, 100) < GlobalConfig.GetClosetBtnShowChance2();
        closeBtn?.SceneObject.SetActive(upperClose);
        closeDownBtn?.SceneObject.SetActive(!upperClose);
        if (CloudConfigManager.configData.btnChangePos && videoBtn is not null && closeDownBtn is not null)
        {
            // The two buttons hold the first two places in a vertical layout group, so swapping
            // indices 0 and 1 swaps which one stands on top, with even odds.
            var leftFirst = random.Range(0, 100) < 50;
            videoBtn.Transform.SiblingIndex = leftFirst ? 0 : 1;
            closeDownBtn.Transform.SiblingIndex = leftFirst ? 1 : 0;
        }
        curTrySkinId = curPlayer!.GetNewTrySkinId();
        var level = Battle.CurLvl;
        // The numbered title is the default; the endless and night shift branches below overwrite
        // it.
        title?.Value = UIUtil.CombineText(L.G(TextIds.LevelTitle), [level.ToString(CultureInfo.InvariantCulture)]);
        string label;
        if (!Armed)
        {
            videoText?.Value = L.G(TextIds.OfferTrySkin);
            wxText?.Value = L.G(TextIds.OfferTrySkin);
            desc?.Value = "";
            icon2?.SceneObject.SetActive(true);
            icon0?.Transform.Parent?.SceneObject.SetActive(true);
            ShowSkin(curTrySkinId);
            SetSprite(icon1, "plus");
            SetSprite(icon2, "shield");
            label = Endless ? "zhanshi_wj_shiyong_pifu" : "zhanshi_shiyong_pifu";
        }
        else
        {
            videoText?.Value = L.G(TextIds.OfferBeanToCoin);
            wxText?.Value = L.G(TextIds.OfferBeanToCoin);
            desc?.Value = L.G(TextIds.OfferBeanToCoinDesc);
            // Hiding the skin picture's parent also hides the moon behind it, which leaves only
            // the middle icon for the gold offer.
            icon2?.SceneObject.SetActive(false);
            icon0?.Transform.Parent?.SceneObject.SetActive(false);
            SetSprite(icon1, "bean2coin");
            label = "zhanshi_shiyong_jinbi";
        }
        AdReports.Appear(label, Battle.CurLvl);
        if (Endless)
        {
            title?.Value = L.G(TextIds.EndlessTitle);
            starRoot?.SetActive(false);
            endlessDesc?.Value =
                L.G(TextIds.EndlessBest)
                + ": "
                + TempStoreManager.Instance.CurBestScore.ToString(CultureInfo.InvariantCulture);
            ThirdSdkLog.SendEventLog("Kaishi_Wj", "");
        }
        else if (Battle.IsWorkLevel)
        {
            // The night shift's levels go by the mode's name and hold no stars.
            title?.Value = L.G(TextIds.WorkMode);
            starRoot?.SetActive(false);
            endlessDesc?.Value = "";
        }
        else
        {
            // A level without a record counts as 0 stars. With 2 stars, RefreshStar fills the
            // row's first two children and leaves the third empty.
            starRoot?.SetActive(true);
            // The row shows the stars this level has already earned, as its lantern on the map does.
            if (starRoot is not null)
                UIUtil.RefreshStar(starRoot.Transform, curPlayer.GetLevelInfo(level)?.star ?? 0);
            endlessDesc?.Value = "";
        }
        // Level 1 asks for no advert, so its offer shows no advert mark.
        Node(LevelStartWindowTemplate.AdvertMarkPath)?.SceneObject.SetActive(level != 1);
        curPlayer.GpDesignEvent("nuser_popTry", true, false);
    }

    // The offered skin's picture, in the same look as in the skin list, against a dim moon.
    internal void ShowSkin(int skinId)
    {
        if (icon0 is null)
            return;
        // The creature on offer, by the same picture as its row in the skin list.
        RewardArt.SetIcon(icon0, SkinArt.IconPath(skinId % 100));
        // The look depends on the whole id, while the picture above uses only its last two digits:
        // ids 103 and 203 share picture 3 but can differ in look.
        var (colour, reset) = SkinArt.IconLook(skinId);
        if (reset)
            icon0.Transform.LocalScale = System.Numerics.Vector3.One;
        icon0.SceneObject.GetOrAddComponent<UIColorControl>().ChangeColor((int)colour);
        if (Node(LevelStartWindowTemplate.MoonPath)?.SceneObject.GetComponent<Image>() is { } moon)
            moon.Color = UiKit.Moonlight with { A = 0.15f };
    }

    /// <summary>
    /// Keeps the sprite the template gave when the named one cannot be found, so a missing picture
    /// does not blank the icon.
    /// </summary>
    static void SetSprite(Image? image, string name)
    {
        if (image is not null && HubArt.Sprite(name) is { } s)
            image.Sprite = s;
    }

    /// <summary>
    /// Chooses the boost by the state at the click. Level 1 grants it at once and returns, so
    /// neither an advert nor the request reports follow.
    /// </summary>
    void TakeOffer()
    {
        var level = Battle.CurLvl;
        if (!Armed)
        {
            if (level == 1)
            {
                GrantSkin();
                return;
            }
            // GrantSkin is only handed over here as a callback; the reports below record that the
            // advert was asked for, and GrantSkin itself reports completion.
            UIUtil.WatchRewardAd(SkinPlacement, null, GrantSkin, null, null);
            AdReports.Show(Endless ? "laqi_wj_shiyong_pifu" : "laqi_shiyong_pifu", Battle.CurLvl);
            AdReports.Ad("request", "trySkin");
            return;
        }
        if (level == 1)
        {
            GrantCoins();
            return;
        }
        UIUtil.WatchRewardAd(CoinPlacement, null, GrantCoins, null, null);
        AdReports.Show(Endless ? "laqi_wj_shiyong_jinbi" : "laqi_shiyong_jinbi", Battle.CurLvl);
        AdReports.Ad("request", "trySkin");
        curPlayer!.GpDesignEvent("nuser_clickTry", true, false);
    }

    void GrantSkin()
    {
        // Set before HandOver, so that the new skin is already armed when SubInit runs.
        curPlayer!.playerTrySkin = curTrySkinId;
        Close();
        HandOver();
        // The shield comes after HandOver, once SubInit has run; without a hero controller it is
        // skipped, but the reports still go out.
        Battle.heroCtr?.EnableShield(true, true, true);
        AdReports.Complete(Endless ? "kanwan_wj_shiyong_pifu" : "kanwan_shiyong_pifu", Battle.CurLvl);
        AdReports.Ad("comlete", "trySkin");
    }

    /// <summary>
    /// Leaves playerTrySkin alone, so the skin that was already armed stays armed beside the gold
    /// and the shield.
    /// </summary>
    void GrantCoins()
    {
        Close();
        HandOver();
        Battle.heroCtr?.EnableBean2Coin(true, !Endless);
        Battle.heroCtr?.EnableShield(true, true, true);
        AdReports.Complete(Endless ? "kanwan_wj_shiyong_jinbi" : "kanwan_shiyong_jinbi", Battle.CurLvl);
        AdReports.Ad("comlete", "trySkin");
    }

    // However the pop-up closes, play starts; an armed trial skin brings its shield.
    void CloseStep()
    {
        // Read before HandOver, so that the shield depends on the state the player saw, whatever
        // SubInit does to playerTrySkin.
        var armed = Armed;
        HandOver();
        if (armed)
            Battle.heroCtr?.EnableShield(true, true, true);
    }

    void HandOver() => Battle.Scene.SubInit();

    /// <summary>
    /// Keeps the tick-box button's words in step with what a click will do: unticked shows the
    /// refusal, ticked shows the same offer that Refresh wrote.
    /// </summary>
    void ToggleLabel(bool on) =>
        wxText?.Value = L.G(
            !on ? TextIds.OfferDeclined
            : Armed ? TextIds.OfferBeanToCoin
            : TextIds.OfferTrySkin
        );

    void Close() => WindowManager.Instance.CloseWindow(WindowName.LevelStartWindow, false);

    /// <summary>Asks for a native advert under the pop-up and makes room for it when one shows.</summary>
    public void ShowNativeAd() => openNative = NativeAdLayout.Show(transform, NativeAdLayout.EvenDraw(), 0, 1.2f);
}
