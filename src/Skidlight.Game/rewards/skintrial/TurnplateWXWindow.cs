using System.Collections;
using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

/// <summary>The skin-trial wheel: an advert spins six creatures, and the one drawn is lent to the hero for the level
/// about to start, which then starts with a shield that does not run out.</summary>
/// <remarks>It stands in for the pre-level pop-up: open it only while a level waits for its second start stage.</remarks>
public sealed partial class TurnplateWXWindow : BaseWindow
{
    /// <summary>The trial skin of each slot, clockwise from the top.</summary>
    public static readonly int[] SlotSkins = [1004, 1013, 1012, 1003, 1006, 1010];

    const int SlotDegrees = 60;
    const int StopSpread = 25;
    const float StartSeconds = 0.5f;
    const int TrialPlacement = 2;
    const string ClickSoundName = "BtnClick";

    PlayerModel curPlayer = null!;

    /// <summary>The slot template's path; the slots are the window template's own.</summary>
    public readonly string itemRes = "UI/Prefabs/TurnplateWindow/AwardItem";

    bool isTurn;
    int curAwardIndex;

    // Set once a spin has stopped: the won skin's level start is on its way, and a close must not overtake it.
    bool won;

    /// <summary>The prize wheel's slot views; this wheel's slots are its template's own, so it stays empty.</summary>
    public readonly List<Transform> awardList = [];

    /// <summary>Whether the wheel was opened in a level, and the first spin of such an opening; this wheel sets neither.</summary>
    public bool inBattle,
        firstTurn;
    Transform? turnplateRoot;
    Button? startTurnplateBtn;
    Text? goldText,
        freeText,
        spinLabel;
    // The three tweens of a spin are kept while it runs as the prize wheel keeps them, though nothing reads them back.
#pragma warning disable IDE0052
    Tween? firstRotate,
        secondRotate,
        thirdRotate;
#pragma warning restore IDE0052
    Toggle? toggleTurn;

    /// <summary>Degrees a second of the fast turns.</summary>
    public float rotateSpeed = 720;

    /// <summary>The registry's row: a pop-up of either part of the game whose mask does not close it.</summary>
    public TurnplateWXWindow()
        : base(WindowName.TurnplateWXWindow, WindowType.Pop, ScenesType.MixScene) => disableMaskClick = true;

    /// <summary>The slot of the last draw, 0 before the first.</summary>
    public int CurAwardIndex => curAwardIndex;

    /// <summary>Whether the wheel turns.</summary>
    public bool IsTurn => isTurn;

    /// <inheritdoc/>
    protected override void Awake()
    {
        curPlayer = PlayerCtr.Instance.CurPlayer!;
        won = false;
        NormalAwake();
        if (turnplateRoot is not null)
            coroutines.Add(CoroutineManager.instance.Run(WheelTicks.Follow(turnplateRoot)));
    }

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        base.SetUIObject();
        turnplateRoot = Node("MainRoot/Bg/Turnplate");
        startTurnplateBtn = Btn(BtnFree);
        goldText = Txt(TextGold);
        freeText = Txt(TextFree);
        spinLabel = Node(startTurnplateBtn, UiKit.LabelName)?.SceneObject.GetComponent<Text>();
        toggleTurn = Node("MainRoot/Root/Toggle")?.SceneObject.GetComponent<Toggle>();
        toggleTurn?.OnValueChanged.AddListener(_ => RefreshSpinLabel());
    }

    /// <inheritdoc/>
    protected override void RegisterUIEvent()
    {
        base.RegisterUIEvent();
        startTurnplateBtn?.OnClick.AddListener(StartTurnplate);
        // The close buttons do only this: the framework's own close would neither refuse while the wheel turns nor
        // start the level that waits behind the wheel.
        foreach (var b in new[] { Btn(BtnClose), Btn(UiKit.CloseName) })
        {
            b?.OnClick.RemoveAllListeners();
            b?.OnClick.AddListener(CloseCallBack);
        }
    }

    // A close without a spin starts the waiting level as it is, with no trial skin.
    void CloseCallBack()
    {
        AudioManager.Instance.PlayAudioEffect(ClickSoundName, 1);
        if (isTurn || won)
            return;
        WindowManager.Instance.CloseWindow(WindowName.TurnplateWXWindow, false);
        BattleObjManager.Instance.SubInit();
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshSpinLabel();
        RefreshGold();
        freeText?.Value = L.G(TextIds.SkinTrialHint);
        if (turnplateRoot is not null)
            LayOut(turnplateRoot);
        TempStoreManager.Instance.HasTurnPlateTry = false;
    }

    /// <inheritdoc/>
    protected override void OnAddListener() =>
        EventCenter.AddListener(GameEventType.BROADCAST_ALL_GOLDCHANGE, typeof(TurnplateWXWindow), RefreshGold);

    /// <inheritdoc/>
    protected override void OnRemoveListener()
    {
        EventCenter.RemoveListener(GameEventType.BROADCAST_ALL_GOLDCHANGE, typeof(TurnplateWXWindow), RefreshGold);
        base.OnRemoveListener();
    }

    void RefreshGold() => goldText?.Value = Invariant.Text(curPlayer.Gold);

    void RefreshSpinLabel() =>
        spinLabel?.Value = L.G(toggleTurn?.IsOn != false ? TextIds.SkinTrialSpin : TextIds.SkinTrialPlay);

    /// <summary>Puts the wheel's children on a circle, the first at the top and the others clockwise, each facing out.</summary>
    static void LayOut(Transform wheel)
    {
        var n = wheel.ChildCount;
        for (var i = 0; i < n; i++)
        {
            var step = 360f / n * i;
            var theta = (90 - step) * MathF.PI / 180;
            var child = wheel.GetChild(i);
            child.LocalPosition = new(SlotRadius * MathF.Cos(theta), SlotRadius * MathF.Sin(theta), 0);
            child.LocalEulerAngles = new(0, 0, -step);
        }
    }

    int Level => BattleDataManager.Instance.CurLvl;

    void StartTurnplate()
    {
        if (isTurn)
            return;
        if (toggleTurn?.IsOn == false)
        {
            curPlayer.playerTrySkin = SlotSkins[curAwardIndex];
            TempStoreManager.Instance.WxAdEnter = true;
            BattleObjManager.Instance.SubInit();
            WindowManager.Instance.CloseWindow(WindowName.TurnplateWXWindow, false);
            return;
        }
        RewardOffer.Watch(TrialPlacement, Level, "laqi_shiyong_zhuanpan", "kanwan_shiyong_zhuanpan", StartRotate);
    }

    void StartRotate()
    {
        if (!turnplateRoot.IsAlive() || isTurn || won)
            return;
        var wheel = turnplateRoot;
        isTurn = true;
        var a = App.Current.Random.Range(0, SlotSkins.Length);
        curAwardIndex = a;
        float s = App.Current.Random.Range(SlotDegrees * a - StopSpread, SlotDegrees * a + StopSpread);
        WheelSpin.Run(
            wheel,
            s,
            rotateSpeed,
            t => tweeners.Add(firstRotate = t),
            t => tweeners.Add(secondRotate = t),
            t => tweeners.Add(thirdRotate = t),
            EndRotate
        );
    }

    void EndRotate()
    {
        isTurn = false;
        won = true;
        firstRotate = secondRotate = thirdRotate = null;
        if (curPlayer.Vibrate)
            ThirdSdkCore.Vibrate(VibrateType.Light, false);
        coroutines.Add(CoroutineManager.instance.Run(StartLevel()));
    }

    // The level starts half a second after the wheel stops, so that the player sees which creature it lent.
    IEnumerator StartLevel()
    {
        yield return Wait.Seconds(StartSeconds);
        curPlayer.playerTrySkin = SlotSkins[curAwardIndex];
        WindowManager.Instance.CloseWindow(WindowName.TurnplateWXWindow, false);
        // The start stage uses the trial skin up, so whether one was armed is read before it runs.
        var armed = curPlayer.HasTrySkin();
        BattleObjManager.Instance.SubInit();
        if (armed)
            BattleObjManager.Instance.heroCtr?.EnableShield(true, true, true);
    }
}
