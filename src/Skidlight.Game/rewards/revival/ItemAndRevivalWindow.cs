using System.Collections;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Pauses the level for one offer by advert: the revival after a death, or a power-up that a pick-up offers.</summary>
/// <remarks>The revival gives up by itself after ten real seconds; a power-up offer resumes the level after a short count-down either way.</remarks>
public sealed partial class ItemAndRevivalWindow : BaseWindow
{
    const float OfferSeconds = 10;
    const int ResumeCountDown = 3;
    const int EndlessRevivals = 3;

    /// <summary>Whether a native advert took the lower part; nothing shows one.</summary>
    public bool openNative;

    PlayerModel curPlayer = null!;
    int curItemType;
    Button? videoBtn,
        closeBtn,
        closeDownBtn,
        videoWxBtn,
        tCloseBtn,
        tVideoBtn;
    Text? title,
        desc,
        videoText,
        closeText,
        wxText,
        cutdown;
    Image? icon0,
        icon1,
        icon2;
    Toggle? wxToggle,
        wxpToggle;
    TaskHandle? cutdownCoroutine;

    /// <summary>The registry's row: a pop-up of the level whose mask does not close it.</summary>
    public ItemAndRevivalWindow()
        : base(WindowName.ItemAndRevivalWindow, WindowType.Pop, ScenesType.BattleScene) => disableMaskClick = true;

    static BattleDataManager Battle => BattleDataManager.Instance;

    bool IsRevival => curItemType == (int)PropsType.Mult;

    static bool IsEndless => Battle.curPlayType == PlayType.EndLess;

    string PropName => ((PropsType)curItemType).ToString();

    /// <inheritdoc/>
    protected override void Awake<T1>(T1 data1)
    {
        Battle.SetRecordCut();
        NormalAwake();
        curPlayer = PlayerCtr.Instance.CurPlayer!;
        curItemType = Convert.ToInt32(data1, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        base.SetUIObject();
        videoBtn = Btn(LeftBtn);
        closeBtn = Btn(UiKit.CloseName);
        closeDownBtn = Btn(BtnCloseName);
        videoWxBtn = Btn(RewardArt.TickBoxName);
        tCloseBtn = Btn(TCloseBtn);
        tVideoBtn = Btn(TVideoBtn);
        title = Txt(UiKit.TitleName);
        desc = Txt(Desc);
        videoText = Txt(RewardArt.OfferLabel);
        closeText = Txt(RewardArt.DeclineLabel);
        wxText = Txt(RewardArt.TickBoxLabel);
        cutdown = Txt(Cutdown);
        icon0 = Img(Chip);
        icon1 = Img(AddName);
        icon2 = Img(ShieldName);
        (wxToggle, wxpToggle) = RewardOffer.TickBoxes(transform!, TickChanged);
    }

    /// <inheritdoc/>
    protected override void RegisterUIEvent()
    {
        base.RegisterUIEvent();
        videoBtn?.OnClick.AddListener(BtnVideo);
        tVideoBtn?.OnClick.AddListener(BtnVideo);
        videoWxBtn?.OnClick.AddListener(TickButton);
        closeDownBtn?.OnClick.AddListener(CloseCallBack);
        closeBtn?.OnClick.AddListener(CloseCallBack);
        tCloseBtn?.OnClick.AddListener(() =>
        {
            CloseCallBack();
            WindowManager.Instance.CloseWindow(WindowName.ItemAndRevivalWindow, false);
        });
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        App.Current.Time.TimeScale = 0;
        RewardOffer.ChooseClose(closeBtn, closeDownBtn, GlobalConfig.GetCloseBtnShowChance());
        // The advert choice and the lower close button trade places as whole buttons, as on the pre-level pop-up:
        // the advert's label lives on its button, so moving the label alone would only reorder the button's insides.
        if (CloudConfigManager.configData.btnChangePos && videoBtn is not null && closeDownBtn is not null)
        {
            var videoFirst = RewardOffer.Draw() < 50;
            videoBtn.Transform.SiblingIndex = videoFirst ? 0 : 1;
            closeDownBtn.Transform.SiblingIndex = videoFirst ? 1 : 0;
        }
        SetIcons();
        title?.Value = L.G(TextIds.OfferTitleBase + curItemType);
        desc?.Value = L.G(TextIds.OfferDescBase + curItemType);
        if (!IsRevival)
        {
            videoText?.Value = L.G(TextIds.OfferUse);
            closeText?.Value = L.G(TextIds.OfferSkip);
            wxText?.Value = L.G(TextIds.OfferUse);
            curPlayer.GpDesignEvent("nuser_pickItem", true, false);
        }
        else
        {
            videoText?.Value = L.G(TextIds.OfferRevive) + RevivalsLeft();
            closeText?.Value = L.G(TextIds.OfferGiveUp);
        }
        // This offer's appearance carries the level as a number, where the other hooks carry its text.
        ThirdSdk.ThirdSdkLog.SendEventLogDirectly(
            "appear_reward_video",
            new()
            {
                ["zhanshi_guanggao"] =
                    !IsRevival ? "zhanshi_shiyong_daoju"
                    : IsEndless ? "zhanshi_wj_fuhuo"
                    : "zhanshi_fuhuo",
                ["guanKa"] = Battle.CurLvl,
                ["daojuid"] = PropName,
            }
        );
        cutdownCoroutine = CoroutineManager.instance.Run(CountDown());
        coroutines.Add(cutdownCoroutine);
    }

    static string RevivalsLeft() =>
        IsEndless
            ? "("
                + Invariant.Text(TempStoreManager.Instance.CurRevivalTimes)
                + "/"
                + Invariant.Text(EndlessRevivals)
                + ")"
            : "";

    void SetIcons()
    {
        RewardOffer.Show(icon0, false);
        RewardOffer.Show(icon2, false);
        var icon = (PropsType)curItemType switch
        {
            PropsType.Mult => "PlusIcon",
            PropsType.Shield => "ShieldIcon",
            PropsType.Dash => "DashIcon",
            PropsType.Magnet => "MagnetIcon",
            PropsType.Frozen => "FrozenIcon",
            PropsType.BeanToCoin => "BeanToCoinIcon",
            _ => null,
        };
        if (icon is not null)
            RewardArt.SetIcon(icon1, RewardArt.SkillIcons + icon);
        if (!IsRevival)
            return;
        RewardArt.SetIcon(icon0, RewardArt.SkillIcons + "ReviveIcon");
        RewardArt.SetIcon(icon2, RewardArt.SkillIcons + "ShieldIcon");
        RewardOffer.Show(icon0, true);
        RewardOffer.Show(icon2, true);
    }

    // Real time, since the level's time stands still while the offer shows.
    IEnumerator CountDown()
    {
        var start = App.Current.Time.RealTime;
        while (true)
        {
            var left = start + OfferSeconds - App.Current.Time.RealTime;
            if (left < 0)
                break;
            cutdown?.Value = Invariant.Text((int)Math.Floor(left));
            yield return null;
        }
        cutdownCoroutine = null;
        BtnClose();
    }

    void StopCountDown()
    {
        CoroutineManager.instance.Terminate(cutdownCoroutine);
        cutdownCoroutine = null;
    }

    /// <summary>Asks for a native advert under the offer and makes room for it when one shows.</summary>
    public void ShowNativeAd() => openNative = NativeAdLayout.Show(transform, NativeAdLayout.EvenDraw(), 0, 1.2f);
}
