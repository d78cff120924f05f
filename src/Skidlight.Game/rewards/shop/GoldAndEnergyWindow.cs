using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The gold-or-energy offer: one rewarded advert for gold that grows with the level, or for 12 energy.</summary>
/// <remarks>It opens wherever a payment falls short, so it spends nothing itself; the grant is shown by the reward pop-up.</remarks>
public sealed partial class GoldAndEnergyWindow : BaseWindow
{
    /// <summary>Declared with the offer; nothing fills or reads it.</summary>
    public List<ItemModel> itemInfo = [];

    bool isGold;
    PlayerModel curPlayer = null!;
    bool openNative;
    Text? resCount,
        goldCount,
        energyCount;
    Image? resIcon;
    Button? closeDownBtn,
        closeBtn,
        videoBtn;
    SubscribeBtn? subscribeBtn;
    SceneObject? goldTop,
        energyTop;

    /// <summary>The registry's row: a pop-up of either part of the game whose mask does not close it.</summary>
    public GoldAndEnergyWindow()
        : base(WindowName.GoldAndEnergyWindow, WindowType.Pop, ScenesType.MixScene) => disableMaskClick = true;

    /// <summary>Whether this opening offers gold rather than energy.</summary>
    public bool IsGold => isGold;

    /// <summary>Whether the last native advert asked for showed.</summary>
    public bool OpenNative => openNative;

    /// <inheritdoc/>
    protected override void Awake<T1>(T1 data1)
    {
        NormalAwake();
        curPlayer = PlayerCtr.Instance.CurPlayer!;
        isGold = data1 switch
        {
            bool b => b,
            IConvertible number and not string => number.ToDouble(System.Globalization.CultureInfo.InvariantCulture)
                != 0,
            _ => false,
        };
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        NormalAwake();
        curPlayer = PlayerCtr.Instance.CurPlayer!;
    }

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        base.SetUIObject();
        resCount = Txt(Count);
        goldCount = Txt(TextGold);
        energyCount = Txt(TextEnergy);
        resIcon = Img(ResIcon);
        closeDownBtn = Btn(BtnClose);
        closeBtn = Btn(UiKit.CloseName);
        videoBtn = Btn(BtnVideo);
        subscribeBtn = Node("MainRoot/ButtonRoot/Btn_Subscribe")?.SceneObject.GetComponent<SubscribeBtn>();
        goldTop = Node("MainRoot/Gold")?.SceneObject;
        energyTop = Node("MainRoot/Energy")?.SceneObject;
    }

    /// <inheritdoc/>
    protected override void RegisterUIEvent()
    {
        base.RegisterUIEvent();
        videoBtn?.OnClick.AddListener(WatchVideo);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        ShopOffer.Layout(closeBtn, closeDownBtn, videoBtn, GlobalConfig.GetClosetBtnShowChance2());
        goldCount?.Value = Invariant.Text(curPlayer.Gold);
        energyCount?.Value = Invariant.Text(curPlayer.Energy);
        goldTop?.SetActive(isGold);
        energyTop?.SetActive(!isGold);
        RewardArt.SetIcon(resIcon, isGold ? RewardArt.CoinIcon : RewardArt.EnergyIcon);
        resCount?.Value = Invariant.Text(Amount);
        RewardOffer.Appeared(isGold ? "zhanshi_jinbi_jiahao" : "zhanshi_tili_jiahao", curPlayer.CurLvl);
        RewardOffer.Show(subscribeBtn, false);
        if (Node("MainRoot/Bg")?.SceneObject.RectTransform is { } bg)
            ShopOffer.SetOffsetMin(bg, Vector2.Zero);
        UIUtil.BannerAdSwitch(true);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        base.OnDisable();
        UIUtil.BannerAdSwitch(false);
    }

    // Counted afresh each time, so a level cleared while the offer waits raises the gold.
    int Amount => isGold ? curPlayer.SingleVideoGold() : curPlayer.SingleVideEnergy();

    string Placement => isGold ? "freeCoin" : "freeEnergy";

    void WatchVideo()
    {
        RewardOffer.Watch(
            isGold ? 0 : 3,
            curPlayer.CurLvl,
            isGold ? "laqi_jinbi_jiahao" : "laqi_tili_jiahao",
            isGold ? "kanwan_jinbi_jiahao" : "kanwan_tili_jiahao",
            VideoWatched,
            Placement
        );
    }

    void VideoWatched()
    {
        WindowManager.Instance.CloseWindow(WindowName.GoldAndEnergyWindow, false);
        var amount = Amount;
        var item = isGold ? ItemModel.GoldId : ItemModel.EnergyId;
        curPlayer.AddRes((int)(isGold ? ResourcesType.Gold : ResourcesType.Energy), amount);
        WindowManager.Instance.OpenWindow(WindowName.CommonRewardWindow, new List<ItemModel> { new(item, amount) }, 0);
        RewardOffer.Granted(Placement, item, amount);
    }

    /// <summary>Asks for a native advert under the offer and makes room for it when one shows.</summary>
    public void ShowNativeAd() => openNative = NativeAdLayout.Show(transform, NativeAdLayout.EvenDraw(), 60, 1.4f);
}
