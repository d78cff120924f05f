/*
 * Trades one rewarded advert for a fixed amount of energy. OnEnable lays out the buttons, fills
 * the energy counter and turns the banner on, and OnDisable turns it off again. The advert button
 * leads to WatchVideo, which hands VideoWatched to RewardOffer as the callback that makes the
 * grant.
 */
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The energy box: one rewarded advert for 33 energy, offered once per player from the hub.</summary>
public sealed partial class EnergyBoxWindow : BaseWindow
{
    const int BoxEnergy = 33;

    /// <summary>Declared with the box; nothing fills or reads it.</summary>
    public List<ItemModel> itemInfo = [];

    PlayerModel curPlayer = null!;
    /// <summary>
    /// Set only when the window is opened with an Action; other data leaves it null, and the grant
    /// then skips the call.
    /// </summary>
    Action? callBack;
    Text? energyCount;
    Button? closeDownBtn,
        closeBtn,
        videoBtn;

    /// <summary>The registry's row: a pop-up of either part of the game whose mask does not close it.</summary>
    public EnergyBoxWindow()
        : base(WindowName.EnergyBoxWindow, WindowType.Pop, ScenesType.MixScene) => disableMaskClick = true;

    /// <inheritdoc/>
    protected override void Awake<T1>(T1 data1)
    {
        NormalAwake();
        curPlayer = PlayerCtr.Instance.CurPlayer!;
        callBack = data1 as Action;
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
        energyCount = Txt(TextEnergy);
        // Here closeDownBtn is the lower button and closeBtn the kit's own.
        closeDownBtn = Btn(BtnClose);
        closeBtn = Btn(UiKit.CloseName);
        videoBtn = Btn(BtnVideo);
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
        // The chance decides which close button shows; with the cloud's order switch on, a further
        // draw may put the lower close button before the advert button.
        ShopOffer.Layout(closeBtn, closeDownBtn, videoBtn, GlobalConfig.GetCloseBtnShowChance());
        // Written only on opening; the grant closes the window, so the number needs no refresh.
        energyCount?.Value = Invariant.Text(curPlayer.Energy);
        RewardOffer.Appeared("zhanshi_tili66", curPlayer.CurLvl);
        UIUtil.BannerAdSwitch(true);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        base.OnDisable();
        UIUtil.BannerAdSwitch(false);
    }

    void WatchVideo()
    {
        RewardOffer.Watch(3, curPlayer.CurLvl, "laqi_tili66", "kanwan_tili66", VideoWatched, "eventEnergy");
    }

    /// <summary>
    /// The box is marked as taken before anything else opens. The opener's callback comes after the
    /// energy is added, so it already sees the new total.
    /// </summary>
    void VideoWatched()
    {
        curPlayer.CurEnergyBoxGet = true;
        curPlayer.AddRes((int)ResourcesType.Energy, BoxEnergy);
        WindowManager.Instance.CloseWindow(WindowName.EnergyBoxWindow, false);
        WindowManager.Instance.OpenWindow(
            WindowName.CommonRewardWindow,
            new List<ItemModel> { new(ItemModel.EnergyId, BoxEnergy) },
            0
        );
        callBack?.Invoke();
        RewardOffer.Granted("freeEnergy", ItemModel.EnergyId, BoxEnergy);
    }
}
