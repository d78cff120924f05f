using System.Collections;
using System.Globalization;
using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

/// <summary>The window over a running level: turns drags and swipes into the hero's direction signals, and shows gold, stars and buff count-downs.</summary>
/// <remarks>
/// The mouse is read while its button is held: each position event that moves far enough along one axis sends one
/// signal, at most one every <see cref="inputInterval"/> seconds. A finger is read by its movement per frame.
/// In a community or city level the window shows the level's author and counts and a return button instead.
/// </remarks>
public sealed class InBattleWindow : BaseWindow
{
    const float TouchDeadZone = 25;
    const float CountDownStep = 0.1f;

    bool isInEdit;
    bool isInEditPlay;
    Vector3 lastMousePos;
    Vector3 mousePos;
    Vector3 touchDelta;
    bool isDraging;
    float sendRangeX = 5;
    float sendRangeY = 8;
    PlayerModel? curPlayer;
    Dictionary<PropsType, Transform> buffCds = [];
    Dictionary<PropsType, TaskHandle> buffCors = [];
    // The swipe keeps the previous direction beside the current one; nothing reads it back.
#pragma warning disable IDE0052
    Vector3 lastVec;
#pragma warning restore IDE0052
    Vector3 curVec;
    float curStamp;
    float lastSuccessStamp;
    float inputInterval = 0.05f;
    float xStrenthen = 1.05f;
    PlayerInput? playerInput;
    Text? goldTxt;
    List<Image> Stars = [];
    Transform? oriBuff;
    Text? authorName,
        success,
        challenge,
        flower,
        id;
    Button? returnEditPlay;

    static readonly Type[] HeroReceivers = [typeof(HeroCtr)];

    /// <summary>The registry's row: the work layer of a level, destroyed on every close.</summary>
    public InBattleWindow()
        : base(WindowName.InBattleWindow, WindowType.Work, ScenesType.BattleScene) { }

    /// <inheritdoc/>
    protected override void Awake()
    {
        curPlayer = PlayerCtr.Instance.CurPlayer;
        Stars = [];
        buffCds = [];
        buffCors = [];
        playerInput = new PlayerInput();
        NormalAwake();
    }

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        base.SetUIObject();
        if (Node(InBattleWindowTemplate.StarRootPath) is { } starRoot)
            foreach (var child in starRoot.Children)
                if (child.SceneObject.GetComponent<Image>() is { } image)
                    Stars.Add(image);
        oriBuff = Node(InBattleWindowTemplate.BuffBadgePath);
        Btn(InBattleWindowTemplate.Setting)
            ?.OnClick.AddListener(() => WindowManager.Instance.OpenWindow(WindowName.SettingPopupWindow, true));
        returnEditPlay = Btn(InBattleWindowTemplate.ReturnEditPlay);
        returnEditPlay?.OnClick.AddListener(ReturnFromUserLevel);
        goldTxt = Txt(InBattleWindowTemplate.GoldCount);
        authorName = Txt(InBattleWindowTemplate.AuthorName);
        // A community level's author typed this name: it is shown as typed, never read for colour tags.
        authorName?.RichText = false;
        success = Txt(InBattleWindowTemplate.Success);
        challenge = Txt(InBattleWindowTemplate.Times);
        flower = Txt(InBattleWindowTemplate.Flower);
        id = Txt(InBattleWindowTemplate.Id);
    }

    static void ReturnFromUserLevel()
    {
        var temp = TempStoreManager.Instance;
        ThirdSdkLog.SendEventLogDirectly(
            "Tuichu_zc_Gk",
            new Dictionary<string, object> { ["Mapid"] = temp.EditorMapId.ToString(CultureInfo.InvariantCulture) }
        );
        if (BattleDataManager.Instance.curPlayType == PlayType.CityMode)
            WindowManager.Instance.OpenWindow(WindowName.CityModeResultWindow, temp.CityModeLevel, false);
        else
            WindowManager.Instance.OpenWindow(WindowName.EditorLevelFailWindow, temp.EditorMapId);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        var actions = playerInput!.GamePlay;
        playerInput.Enable();
        actions.MouseLeftClick.Started += DragStart;
        actions.MouseLeftClick.Performed += DragPerformed;
        actions.MouseLeftClick.Canceled += DragCancelled;
        actions.MousePositiion.Performed += Position;
        actions.FingerDelta.Performed += FingerMove;
        var type = BattleDataManager.Instance.curPlayType;
        isInEdit = type == PlayType.Edit;
        isInEditPlay = type is PlayType.EditPlay or PlayType.CityMode;
        Node(InBattleWindowTemplate.MakerRoot)?.SceneObject.SetActive(isInEditPlay);
        returnEditPlay?.SceneObject.SetActive(isInEditPlay);
        Node(InBattleWindowTemplate.TopRoot)?.SceneObject.SetActive(!isInEdit && !isInEditPlay);
        Node(InBattleWindowTemplate.BottomRoot)?.SceneObject.SetActive(!isInEdit && !isInEditPlay);
        // A night shift level holds no stars to count.
        Node(InBattleWindowTemplate.StarRootPath)?.SceneObject.SetActive(!BattleDataManager.Instance.IsWorkLevel);
        if (isInEditPlay)
            FillUserLevelLabels();
        else if (!isInEdit)
        {
            RefreshCoin();
            RefreshStar();
        }
    }

    void FillUserLevelLabels()
    {
        if (TempStoreManager.Instance.EditorMapInfo is not { } info)
            return;
        static string N(int v) => v.ToString(CultureInfo.InvariantCulture);
        authorName?.Value = info.AuthorNickname ?? "";
        success?.Value = L.G(TextIds.LevelClears) + N(info.ChallengeSuccessCount);
        challenge?.Value = L.G(TextIds.LevelTries) + N(info.ChallengeCount);
        flower?.Value = L.G(TextIds.LevelFlowers) + N(info.FlowerCount);
        id?.Value = L.G(TextIds.LevelId) + N(info.MapId);
    }

    /// <inheritdoc/>
    protected override void OnAddListener()
    {
        if (!isInEdit && !isInEditPlay)
            EventCenter.AddListener(GameEventType.BROADCAST_ALL_GOLDCHANGE, typeof(InBattleWindow), RefreshCoin);
    }

    /// <inheritdoc/>
    protected override void OnRemoveListener()
    {
        base.OnRemoveListener();
        if (!isInEdit && !isInEditPlay)
            EventCenter.RemoveListener(GameEventType.BROADCAST_ALL_GOLDCHANGE, typeof(InBattleWindow), RefreshCoin);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (playerInput is not { } input)
            return;
        input.Disable();
        var actions = input.GamePlay;
        actions.MouseLeftClick.Started -= DragStart;
        actions.MouseLeftClick.Performed -= DragPerformed;
        actions.MouseLeftClick.Canceled -= DragCancelled;
        actions.MousePositiion.Performed -= Position;
        actions.FingerDelta.Performed -= FingerMove;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        buffCds.Clear();
        buffCors.Clear();
    }

    /// <summary>Shows the player's gold.</summary>
    public void RefreshCoin() => goldTxt?.Value = curPlayer!.Gold.ToString(CultureInfo.InvariantCulture);

    /// <summary>Lights the stars collected in this level.</summary>
    public void RefreshStar()
    {
        var s = BattleDataManager.Instance.StarNum;
        for (var i = 0; i < Stars.Count; i++)
            Stars[i].Color = GlobalConfig.GameColor[i < s ? 0 : 1];
    }

    void DragStart(InputCallbackContext c)
    {
        if (c.Interaction is not TapInteraction || LevelPause.IsPaused || PressedOnAnotherWindow())
            return;
        isDraging = true;
        // A drag is measured from where the button went down, not from where the pointer last hovered.
        lastMousePos = mousePos;
    }

    // A press on a pop-up over the level (its mask, a slider, a button) belongs to that window, not to the hero.
    static bool PressedOnAnotherWindow() => OnAnotherWindow(App.Current.Input.MousePosition);

    // The pop-ups and indicators lie on the stations above the level's own layer.
    static bool OnAnotherWindow(Vector2 point) =>
        App.Current.System<UISystem>().Raycast(point) is { } hit
        && (Under(hit, UIRoot.popupStation) || Under(hit, UIRoot.tipsStation));

    static bool Under(Graphic hit, Transform? station) => station is not null && hit.Transform.IsChildOf(station);

    static bool FingerOnAnotherWindow()
    {
        foreach (var (_, p) in App.Current.Input.Fingers)
            if (OnAnotherWindow(p))
                return true;
        return false;
    }

    void DragPerformed(InputCallbackContext c) => isDraging = false;

    void DragCancelled(InputCallbackContext c)
    {
        if (c.Interaction is SlowTapInteraction)
            isDraging = false;
    }

    void Position(InputCallbackContext c)
    {
        var p = c.ReadValue<Vector2>();
        lastMousePos = mousePos;
        mousePos = new(p, 0);
    }

    void FingerMove(InputCallbackContext c) => touchDelta = new(c.ReadValue<Vector2>(), 0);

    /// <inheritdoc/>
    protected internal override void Update(float deltaTime)
    {
        // While the level stands still (a pause, its count-down, the revival offer) the pointer is not the hero's:
        // a drag then would be sent the moment play resumes.
        if (LevelPause.IsPaused)
        {
            isDraging = false;
            touchDelta = Vector3.Zero;
            return;
        }
        if (isDraging)
            MouseRule();
        TouchRule();
    }

    void MouseRule()
    {
        if (lastMousePos.LengthSquared() < 1e-10f)
        {
            lastMousePos = mousePos;
            return;
        }
        lastVec = curVec;
        var dx = mousePos.X - lastMousePos.X;
        var dy = mousePos.Y - lastMousePos.Y;
        if (MathF.Abs(dx) * xStrenthen > MathF.Abs(dy))
        {
            if (dx == 0 || MathF.Abs(dx) <= sendRangeX)
                return;
            curVec = new(MathF.Sign(dx), 0, 0);
        }
        else
        {
            if (TempStoreManager.Instance.IsAutoOn || dy == 0 || MathF.Abs(dy) <= sendRangeY)
                return;
            curVec = new(0, MathF.Sign(dy), 0);
        }
        curStamp = GameTime;
        if (curStamp - lastSuccessStamp < inputInterval)
            return;
        Send();
        lastMousePos = mousePos;
        lastSuccessStamp = curStamp;
    }

    void TouchRule()
    {
        if (MathF.Abs(touchDelta.X) < TouchDeadZone && MathF.Abs(touchDelta.Y) < TouchDeadZone)
            return;
        if (FingerOnAnotherWindow())
        {
            touchDelta = Vector3.Zero;
            return;
        }
        lastVec = curVec;
        float dx = touchDelta.X,
            dy = touchDelta.Y;
        var moved = false;
        if (MathF.Abs(dx) * xStrenthen > MathF.Abs(dy))
        {
            if (dx != 0 && MathF.Abs(dx) > sendRangeX)
            {
                curStamp = GameTime;
                curVec = new(MathF.Sign(dx), 0, 0);
                moved = true;
            }
        }
        else if (dy != 0 && MathF.Abs(dy) > sendRangeY)
        {
            curStamp = GameTime;
            curVec = new(0, MathF.Sign(dy), 0);
            moved = true;
        }
        if (moved && curStamp - lastSuccessStamp >= inputInterval)
        {
            Send();
            lastSuccessStamp = curStamp;
        }
        touchDelta = Vector3.Zero;
    }

    static float GameTime => (float)App.Current.Time.GameTime;

    void Send() => EventCenter.Broadcast(GameEventType.INPUTSIGNAL_DRAG, HeroReceivers, curVec, true);

    /// <summary>Shows, restarts or hides the count-down badge of a buff.</summary>
    public void RefreshBuffCd(PropsType curItemType, bool On)
    {
        if (!On)
        {
            if (buffCds.TryGetValue(curItemType, out var shown))
            {
                shown.SceneObject.SetActive(false);
                if (buffCors.TryGetValue(curItemType, out var running))
                    CoroutineManager.instance.Terminate(running);
            }
            return;
        }
        if (oriBuff is null)
            return;
        var duration = curPlayer!.GetPropsDurationTime((int)curItemType, BattleDataManager.Instance.SkinId);
        if (!buffCds.TryGetValue(curItemType, out var badge))
        {
            badge = SceneObject.Instantiate(oriBuff.SceneObject, oriBuff.Parent).Transform;
            buffCds[curItemType] = badge;
        }
        if (Node(badge, InBattleWindowTemplate.BuffCount)?.SceneObject.GetComponent<Text>() is { } cd)
            cd.Value = ((int)duration).ToString(CultureInfo.InvariantCulture);
        if (Node(badge, InBattleWindowTemplate.BuffIcon)?.SceneObject.GetComponent<Image>() is { } img)
            img.Sprite = HubArt.Sprite(GetPathByType(curItemType));
        badge.SceneObject.SetActive(true);
        if (buffCors.TryGetValue(curItemType, out var old))
            CoroutineManager.instance.Terminate(old);
        var handle = CoroutineManager.instance.Run(CountDown(duration, curItemType));
        buffCors[curItemType] = handle;
        coroutines.Add(handle);
    }

    /// <summary>The badge icon of a buff kind; none for a revival or an unknown kind.</summary>
    public static string GetPathByType(PropsType type) =>
        type switch
        {
            PropsType.Shield => "shield",
            PropsType.Dash => "dash",
            PropsType.Magnet => "magnet",
            PropsType.Frozen => "frozen",
            PropsType.BeanToCoin => "bean2coin",
            _ => "",
        };

    IEnumerator CountDown(float duration, PropsType type)
    {
        var badge = buffCds[type];
        var cd = Node(badge, InBattleWindowTemplate.BuffCount)?.SceneObject.GetComponent<Text>();
        while (duration >= 0)
        {
            yield return Wait.Seconds(CountDownStep);
            duration -= CountDownStep;
            cd?.Value = ((int)duration).ToString(CultureInfo.InvariantCulture);
        }
        badge.SceneObject.SetActive(false);
    }
}
