using System.Collections;
using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

/// <summary>Shows a reward that was just granted, one item at a time, and may offer to multiply the first by advert.</summary>
/// <remarks>
/// The caller grants the items first; this pop-up grants only the extra part of a multiplied item. Its list is
/// shared with the pop-ups that follow, each of which shows the next item 0.8 seconds after the last one closed.
/// </remarks>
public sealed partial class CommonRewardWindow : BaseWindow
{
    const float NextItemSeconds = 0.8f;
    const int ItemIdsWithNames = 2100;

    List<ItemModel> itemInfo = [];

    /// <summary>Whether a native advert took the lower part; nothing shows one.</summary>
    public bool openNative;

    int awardMul;
    PlayerModel curPlayer = null!;
    // The window binds every text node of its template; the offer's description is bound and left as the template has it.
#pragma warning disable IDE0052
    Text? coinCount,
        desc,
        itemName,
        btnMul;
#pragma warning restore IDE0052
    Image? resIcon;
    Button? mulBtn,
        closeDownBtn,
        closeBtn;

    /// <summary>The registry's row: a pop-up over the hub or a level whose mask does not close it.</summary>
    public CommonRewardWindow()
        : base(WindowName.CommonRewardWindow, WindowType.Pop, ScenesType.MixScene) => disableMaskClick = true;

    /// <inheritdoc/>
    protected override void Awake<T1, T2>(T1 data1, T2 data2)
    {
        NormalAwake();
        if (data1 is List<ItemModel> items)
            itemInfo = items;
        awardMul = Convert.ToInt32(data2, System.Globalization.CultureInfo.InvariantCulture);
        curPlayer = PlayerCtr.Instance.CurPlayer!;
    }

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        base.SetUIObject();
        coinCount = Txt(CountName);
        desc = Txt(Desc);
        itemName = Txt(NameText);
        btnMul = Txt(TextMul);
        resIcon = Img(ResIcon);
        mulBtn = Btn(BtnVideo);
        closeDownBtn = Btn(BtnClose);
        closeBtn = Btn(UiKit.CloseName);
    }

    /// <inheritdoc/>
    protected override void RegisterUIEvent()
    {
        base.RegisterUIEvent();
        closeBtn?.OnClick.AddListener(CloseCallBack);
        closeDownBtn?.OnClick.AddListener(CloseCallBack);
        mulBtn?.OnClick.AddListener(BtnMul);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        RewardOffer.ChooseClose(closeBtn, closeDownBtn, GlobalConfig.GetCloseBtnShowChance());
        if (CloudConfigManager.configData.btnChangePos && mulBtn is not null && closeDownBtn is not null)
        {
            var mulFirst = RewardOffer.Draw() < 50;
            mulBtn.Transform.SiblingIndex = mulFirst ? 0 : 1;
            closeDownBtn.Transform.SiblingIndex = mulFirst ? 1 : 0;
        }
        var item = itemInfo[0];
        coinCount?.Value = Invariant.Text(item.Num);
        itemName?.Value = "";
        switch (item.Id)
        {
            case ItemModel.EnergyId:
                RewardArt.SetIcon(resIcon, RewardArt.EnergyIcon);
                break;
            case ItemModel.GoldId:
                RewardArt.SetIcon(resIcon, RewardArt.CoinIcon);
                break;
            case > ItemIdsWithNames:
                RewardArt.SetIcon(resIcon, RewardArt.ChipIcon);
                itemName?.Value = UIUtil.GetItemNameById(item.Id);
                break;
        }
        RewardOffer.Show(mulBtn, awardMul >= 2);
        if (awardMul >= 2)
            btnMul?.Value = UIUtil.CombineText(L.G(TextIds.RewardMultiply), [Invariant.Text(awardMul)]);
        curPlayer.GpDesignEvent("nuser_confirmReward", true, false);
    }

    static bool WheelShows => WindowManager.Instance.IsCertainWinOnScene(WindowName.TurnplateWindow);

    void BtnMul()
    {
        UIUtil.WatchRewardAd(0, null, FinishMul, null, null);
        RewardOffer.Asked(WheelShows ? "laqi_zhuanpan_fanbei" : "laqi_fubiaofanbei", curPlayer.CurLvl);
    }

    void FinishMul()
    {
        // The advert paid: nothing in this pop-up may be pressed again before it is gone.
        RewardOffer.Freeze(transform);
        var first = itemInfo[0];
        var total = first.Num * awardMul;
        itemInfo.Add(new ItemModel(first.Id, total));
        curPlayer.AquireItems(new ItemModel(first.Id, total - first.Num));
        WindowManager.Instance.CloseWindow(WindowName.CommonRewardWindow, false);
        CloseCallBack();
        RewardOffer.Watched(WheelShows ? "kanwan_zhuanpan_fanbei" : "kanwan_fubiaofanbei", curPlayer.CurLvl);
    }

    void CloseCallBack()
    {
        if (itemInfo.Count > 0)
            itemInfo.RemoveAt(0);
        if (itemInfo.Count > 0)
            CoroutineManager.instance.Run(OpenNext(itemInfo));
    }

    static IEnumerator OpenNext(List<ItemModel> items)
    {
        yield return Wait.Seconds(NextItemSeconds);
        WindowManager.Instance.OpenWindow(WindowName.CommonRewardWindow, items, 0);
    }

    /// <summary>Asks for a native advert under the reward and makes room for it when one shows; without a multiplying
    /// offer the advert's button always goes up.</summary>
    public void ShowNativeAd() =>
        openNative = NativeAdLayout.Show(transform, awardMul <= 1 || NativeAdLayout.EvenDraw(), 60, 1.4f);
}
