using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

/// <summary>The prize wheel: six slots from the player record, a free spin a day and three more for an advert.</summary>
/// <remarks>
/// A weighted draw picks the slot first; the wheel then turns twice round and comes to rest inside that slot,
/// under the pointer at the top, before the prize is paid, so what the player sees stop is what he gets.
/// </remarks>
public sealed partial class TurnplateWindow : BaseWindow
{
    const int PaidSpins = 3;

    // Slots sit a little inside the middle of their wedges, so that a long prize name above the icon keeps clear
    // of the rim.
    const float Radius = 168;
    const int SlotDegrees = 60;
    const int SlotSpread = 25;
    const string ClickSoundName = "BtnClick";

    PlayerModel curPlayer = null!;

    /// <summary>The slot template's path.</summary>
    public readonly string itemRes = "UI/Prefabs/TurnplateWindow/AwardItem";

    bool isTurn;
    int curAwardIndex;
    List<AwardItem> awardList = [];
    bool inBattle;
    bool firstTurn;
    Transform? turnplateRoot;
    SceneObject? itemPrefab;
    Button? startTurnplateBtn,
        closeDownBtn,
        closeBtn,
        videoBtn,
        videoWxBtn;
    // The window binds every text node of its template; the two choices' labels are bound and left as the template has them.
#pragma warning disable IDE0052
    Text? goldText,
        freeText,
        videoText,
        closeText,
        wxText;
#pragma warning restore IDE0052
    Toggle? wxToggle,
        wxpToggle;
    readonly float rotateSpeed = 720;
    // The three tweens of a spin are kept while it runs, though nothing reads them back.
#pragma warning disable IDE0052
    Tween? firstRotate,
        secondRotate,
        thirdRotate;
#pragma warning restore IDE0052

    /// <summary>The registry's row: a pop-up of either part of the game whose mask does not close it.</summary>
    public TurnplateWindow()
        : base(WindowName.TurnplateWindow, WindowType.Pop, ScenesType.MixScene) => disableMaskClick = true;

    /// <summary>Whether a spin is running.</summary>
    public bool IsTurning => isTurn;

    /// <summary>The slot of the last draw.</summary>
    public int CurAwardIndex => curAwardIndex;

    /// <summary>The turning wheel, parent of the slot views.</summary>
    public Transform? Wheel => turnplateRoot;

    /// <inheritdoc/>
    protected override void Awake()
    {
        NormalAwake();
        curPlayer = PlayerCtr.Instance.CurPlayer!;
        itemPrefab = App.Current.Resources.Load<SceneObject>(itemRes);
        if (turnplateRoot is not null)
            coroutines.Add(CoroutineManager.instance.Run(WheelTicks.Follow(turnplateRoot)));
        inBattle = !WindowManager.Instance.IsCertainWinOnScene(WindowName.StickWindow);
        firstTurn = true;
    }

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        base.SetUIObject();
        turnplateRoot = Node("MainRoot/Bg/Turnplate");
        startTurnplateBtn = Btn(BtnFree);
        closeDownBtn = Btn(BtnClose);
        closeBtn = Btn(UiKit.CloseName);
        videoBtn = Btn(BtnVideo);
        videoWxBtn = Btn(RewardArt.TickBoxName);
        goldText = Txt(TextGold);
        freeText = Txt(TextFree);
        videoText = Txt(RewardArt.OfferLabel);
        closeText = Txt(TextClose);
        wxText = Txt(RewardArt.TickBoxLabel);
        (wxToggle, wxpToggle) = RewardOffer.TickBoxes(transform!, TickChanged);
    }

    /// <inheritdoc/>
    protected override void RegisterUIEvent()
    {
        base.RegisterUIEvent();
        startTurnplateBtn?.OnClick.AddListener(StartTurnplate);
        videoWxBtn?.OnClick.AddListener(TickButton);
        videoBtn?.OnClick.AddListener(WatchVideo);
        // The close buttons do only this: the framework's own close would skip the refusal while spinning.
        foreach (var b in new[] { closeDownBtn, closeBtn })
        {
            b?.OnClick.RemoveAllListeners();
            b?.OnClick.AddListener(CloseCallBack);
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        ChooseClose();
        if (CloudConfigManager.configData.btnChangePos)
        {
            Button?[] order =
                RewardOffer.Draw() < 50
                    ? [videoBtn, startTurnplateBtn, closeDownBtn]
                    : [closeDownBtn, startTurnplateBtn, videoBtn];
            for (var i = 0; i < order.Length; i++)
                order[i]?.Transform.SiblingIndex = i;
        }
        // After a level the day's free spin goes unless paid spins are left to keep the wheel going.
        if (inBattle && curPlayer.CastTurnplate <= 0)
            curPlayer.FreeTurnplate = 0;
        RefreshBtn();
        RefreshGold();
        InitTurnplate();
    }

    void ChooseClose() => RewardOffer.ChooseClose(closeBtn, closeDownBtn, GlobalConfig.GetCloseBtnShowChance());

    /// <inheritdoc/>
    protected override void OnAddListener() =>
        EventCenter.AddListener(GameEventType.BROADCAST_ALL_GOLDCHANGE, typeof(TurnplateWindow), RefreshGold);

    /// <inheritdoc/>
    protected override void OnRemoveListener()
    {
        EventCenter.RemoveListener(GameEventType.BROADCAST_ALL_GOLDCHANGE, typeof(TurnplateWindow), RefreshGold);
        base.OnRemoveListener();
    }

    void RefreshGold() => goldText?.Value = Invariant.Text(curPlayer.Gold);

    void RefreshBtn()
    {
        var spins = curPlayer.FreeTurnplate > 0 || curPlayer.CastTurnplate > 0;
        RewardOffer.Show(videoBtn, !spins);
        RewardOffer.Show(videoWxBtn, false);
        RewardOffer.Show(startTurnplateBtn, spins);
        if (spins)
            freeText?.Value =
                L.G(TextIds.WheelSpin)
                + (curPlayer.FreeTurnplate > 0 ? "" : "(" + Invariant.Text(curPlayer.CastTurnplate) + "/3)");
        else
            RewardOffer.Appeared("zhanshi_zhuanpan_kaiqi", curPlayer.CurLvl);
    }

    void InitTurnplate()
    {
        isTurn = false;
        curAwardIndex = 0;
        awardList = [];
        if (turnplateRoot is null || itemPrefab is null)
            return;
        GameTools.DestroyAllChildren(turnplateRoot);
        foreach (var slot in curPlayer.PlayerTurnplateData.Values)
        {
            var item = SceneObject.Instantiate(itemPrefab, turnplateRoot).AddComponent<AwardItem>();
            item.InitItem(slot);
            awardList.Add(item);
        }
        var n = awardList.Count;
        if (n == 0)
            return;
        var step = 360 / n;
        for (var i = 0; i < n; i++)
        {
            var t = awardList[i].Transform;
            var theta = (90 - step * i) * MathF.PI / 180;
            t.LocalPosition = new(Radius * MathF.Cos(theta), Radius * MathF.Sin(theta), 0);
            t.LocalEulerAngles = new(0, 0, -step * i);
        }
    }

    void WatchVideo()
    {
        if (isTurn)
            return;
        RewardOffer.Watch(
            0,
            curPlayer.CurLvl,
            "laqi_zhuanpan_kaiqi",
            "kanwan_zhuanpan_kaiqi",
            VideoWatched,
            "runWheel"
        );
    }

    void VideoWatched()
    {
        curPlayer.CastTurnplate = PaidSpins;
        RefreshBtn();
        ThirdSdkLog.SendEventLogDirectly("Zhuanpan_Gk", new() { ["kaiqi_type"] = "shipin" });
    }

    void TickButton()
    {
        if (RewardOffer.Ticked(wxToggle, wxpToggle))
            WatchVideo();
        else
            CloseCallBack();
    }

    void TickChanged(bool isOn)
    {
        var low = RewardOffer.Draw() < 50;
        wxText?.Value = L.G(
            isOn
                ? (low ? TextIds.WheelTickedA : TextIds.WheelTickedB)
                : (low ? TextIds.WheelUntickedA : TextIds.WheelUntickedB)
        );
    }

    void CloseCallBack()
    {
        AudioManager.Instance.PlayAudioEffect(ClickSoundName, 1);
        if (isTurn)
            return;
        WindowManager.Instance.CloseWindow(WindowName.TurnplateWindow, false);
        if (!inBattle)
            return;
        BattleDataManager.Instance.heroCtr?.EndCalcul();
        BattleObjManager.Instance.DestoryAllTrans();
        WindowManager.Instance.OpenWindow(WindowName.StickWindow, false);
        WindowManager.Instance.CloseWindow(WindowName.InBattleWindow, false);
    }
}
