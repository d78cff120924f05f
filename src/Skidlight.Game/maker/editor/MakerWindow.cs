using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The editor screen: the camera over the map, the palette, the long-press pick, the speed slider and the actions.</summary>
public sealed partial class MakerWindow : BaseWindow
{
    /// <summary>Every placeable tile kind by its tile; it names tiles in snapshots.</summary>
    public readonly Dictionary<Tile, BuildingObjectBase> tileBaseToBuildingObject = [];

    /// <summary>The screen's own input wrapper.</summary>
    public PlayerInput playerInput = null!;

    Vector3 lastMousePos,
        mousePos,
        mainTouchDelta,
        subTouchDelta;
    const float cameraMoveSpd = 3;
    int[] mapSize = [64, 64];
    BuildingCreator buildingCreator = null!;
    BattleCreatorManager battleCreatorMgr = null!;
    BuildingHistory buildingHistory = null!;
    TileAssetClass curTileAssetClass;
    readonly List<SceneObject> baseAssetTile = [],
        machineTile = [];
    bool baseAssetIntan,
        machineAssetInstan;
    float oriDisMag;
    int oriCamappu;
    Vector3 pressStartPos,
        pressPerformPos;
    // The joystick records its knob position as the game's joystick always has, though nothing reads it back.
#pragma warning disable IDE0052
    Vector2 oriJoyStickPos,
        joyStickuiPosition;
#pragma warning restore IDE0052
    bool joyStickDown;
    Transform? editFocusPoint,
        objsContent;
    Image? joyStickInside,
        joyStickOutline,
        curChooseObj;
    Button? undoBtn,
        camBtn,
        saveBtn,
        playBtn,
        customBtn,
        btnClose;
    MySlider? objSpdSettingSlider;
    MyButton? joyStickOutlineBtn;
    Toggle? baseAsset,
        machine;
    SceneObject? picked;

    /// <summary>The registry's row: the editor screen over the maker's scene.</summary>
    public MakerWindow()
        : base(WindowName.MakerWindow, WindowType.BattleScene, ScenesType.BattleScene) { }

    /// <summary>Registers the screen's template.</summary>
    public static void RegisterTemplate(Resources resources) => MakerWindowTemplate.Register(resources);

    /// <summary>A mouse pan runs.</summary>
    public bool isDraging { get; set; }

    /// <summary>The camera may be panned.</summary>
    public bool canDrag { get; set; } = true;

    /// <summary>The first finger touches.</summary>
    public bool mainFingerOn { get; set; }

    /// <summary>The second finger touches.</summary>
    public bool subFingerOn { get; set; }

    /// <summary>A second finger came down during the first finger's press: a pinch or a pan, not a tap or a long press.</summary>
    /// <remarks>The wheel is such a pinch, whose first finger lands beside the pointer: without this, a zoom held
    /// long enough would lift or place whatever stands there.</remarks>
    public bool TwoFingerPress { get; private set; }

    /// <summary>The hint line.</summary>
    public Text? ExtraDesc { get; private set; }

    /// <summary>The joystick is held; setting it lights or dims the joystick.</summary>
    public bool JoyStickDown
    {
        get => joyStickDown;
        set
        {
            joyStickDown = value;
            var alpha = value ? 1 : 0.25f;
            joyStickInside?.Color = joyStickInside.Color with { A = alpha };
            joyStickOutline?.Color = joyStickOutline.Color with { A = alpha };
            if (!value && joyStickInside?.RectTransform is { } knob)
                knob.AnchoredPosition = oriJoyStickPos;
        }
    }

    Camera? PpCamera => Camera.Main;

    Transform? FocusPoint => editFocusPoint ??= battleCreatorMgr.editFocusPoint;

    /// <inheritdoc/>
    protected override void Awake()
    {
        battleCreatorMgr = BattleCreatorManager.Instance;
        buildingCreator = battleCreatorMgr.buildingCreator!;
        buildingHistory = battleCreatorMgr.buildingHistory!;
        playerInput = new PlayerInput();
        baseAssetIntan = machineAssetInstan = false;
        NormalAwake();
        objsContent = Node("Lower2Part/PixelObjs/Viewport/Content");
        canDrag = true;
        baseAssetTile.Clear();
        machineTile.Clear();
        baseAsset?.SetIsOnWithoutNotify(false);
        if (baseAsset is not null)
            baseAsset.IsOn = true;
        InitTileReferences();
        oriJoyStickPos = joyStickInside?.RectTransform?.AnchoredPosition ?? Vector2.Zero;
        JoyStickDown = false;
        joyStickuiPosition = Vector2.Zero;
    }

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        base.SetUIObject();
        undoBtn = Btn("Btn_Undo");
        camBtn = Btn("Btn_Cam");
        saveBtn = Btn("Btn_Save");
        playBtn = Btn("Btn_Play");
        customBtn = Btn("Btn_Custom");
        btnClose = Btn("Btn_Close");
        ExtraDesc = Txt("ExtraText");
        curChooseObj = Img("CurChoose");
        joyStickInside = Img("inside");
        joyStickOutline = Img("outline");
        joyStickOutlineBtn = joyStickOutline?.SceneObject.GetComponent<MyButton>();
        objSpdSettingSlider = Node("Lower3Part/SpdSlider")?.SceneObject.GetComponent<MySlider>();
        baseAsset = Tog("Toggle_Base");
        machine = Tog("Toggle_machine");
    }

    /// <inheritdoc/>
    protected override void RegisterUIEvent()
    {
        base.RegisterUIEvent();
        undoBtn?.OnClick.AddListener(() => buildingHistory.UndoStep());
        camBtn?.OnClick.AddListener(() => battleCreatorMgr.CurEditMode = EditMode.Camera);
        saveBtn?.OnClick.AddListener(() => SaveMapData(null));
        btnClose?.OnClick.RemoveAllListeners();
        btnClose?.OnClick.AddListener(OpenLeaveDialog);
        SetPlayButton(false);
        joyStickOutlineBtn?.OnpointerDown = () => JoyStickDown = true;
        joyStickOutlineBtn?.OnpointerUp = () => JoyStickDown = false;
        objSpdSettingSlider?.OnValueChanged.AddListener(SetNewSpd);
        baseAsset?.OnValueChanged.AddListener(on => Tab(baseAsset, on, TileAssetClass.BaseAsset));
        machine?.OnValueChanged.AddListener(on => Tab(machine, on, TileAssetClass.Machine));
    }

    void Tab(Toggle tab, bool on, TileAssetClass tileClass)
    {
        Node(tab, "On")?.SceneObject.SetActive(on);
        if (Node(tab, "Label")?.SceneObject.GetComponent<Text>() is { } label)
            label.Color = on ? UiKit.Lantern : UiKit.Dusk;
        if (!on)
            return;
        (tab == baseAsset ? machine : baseAsset)?.SetIsOnWithoutNotify(false);
        var other = tab == baseAsset ? machine : baseAsset;
        Node(other, "On")?.SceneObject.SetActive(false);
        if (Node(other, "Label")?.SceneObject.GetComponent<Text>() is { } otherLabel)
            otherLabel.Color = UiKit.Dusk;
        curTileAssetClass = tileClass;
        SetBuildingObjs();
    }

    /// <summary>Fills the table of placeable tile kinds by their tiles.</summary>
    void InitTileReferences()
    {
        tileBaseToBuildingObject.Clear();
        foreach (var entry in App.Current.Resources.LoadAll<BuildingObjectBase>(PaletteAssets.BuildableFolder))
        {
            if (entry is BuildingTool || entry.tileBase is not { } tile)
                continue;
            if (
                !tileBaseToBuildingObject.TryAdd(tile, entry)
                && !entry.name.StartsWith(tileBaseToBuildingObject[tile].name)
            )
                App.Current.Log.Error("Tilebase: " + tile.Name + " is already used!! ");
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        mapSize = [.. battleCreatorMgr.Size.Select(s => s * GlobalConfig.MainGridNum)];
        playerInput.Enable();
        Bind(true);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        base.OnDisable();
        playerInput.Disable();
        Bind(false);
    }

    /// <summary>Shows the single-object controls, or the normal ones.</summary>
    public void HideSelfButIndiEdit(bool showIndi)
    {
        foreach (
            var name in new[]
            {
                "TopBar/Btn_Cam",
                "Lower2Part",
                "TopBar/Btn_Undo",
                "TopBar/Btn_Save",
                "TopBar/Btn_Play",
                "ChooseFrame",
                "TopBar/Btn_Close",
            }
        )
            Node(transform, name)?.SceneObject.SetActive(!showIndi);
        // The slider's bar shows only for a kind whose timing it sets.
        Node(transform, "Lower3Part")
            ?.SceneObject.SetActive(showIndi && objSpdSettingSlider?.SceneObject.ActiveSelf == true);
    }

    /// <summary>Hides the editing controls for test play and turns the play button into a way back, or the reverse.</summary>
    public void HideSelfButBack(bool hide)
    {
        foreach (
            var name in new[]
            {
                "TopBar/Btn_Cam",
                "Lower2Part",
                "TopBar/Btn_Undo",
                "TopBar/Btn_Save",
                "ChooseFrame",
                "TopBar/Btn_Close",
                "JoyStickPart",
            }
        )
            Node(transform, name)?.SceneObject.SetActive(!hide);
        // Back from test play the slider's bar shows only where single-object editing uses it; shown empty, it
        // would lie over the palette's lowest row and take its taps.
        Node(transform, "Lower3Part")
            ?.SceneObject.SetActive(
                !hide
                    && battleCreatorMgr.CurEditMode == EditMode.IndividualEdit
                    && objSpdSettingSlider?.SceneObject.ActiveSelf == true
            );
        SetPlayButton(hide);
    }

    void SetPlayButton(bool inPlay)
    {
        if (playBtn is null)
            return;
        playBtn.OnClick.RemoveAllListeners();
        if (Node(playBtn, "Label")?.SceneObject.GetComponent<Text>() is { } label)
            label.Value = L.G(inPlay ? TextIds.MakerBack : TextIds.MakerPlay);
        playBtn.OnClick.AddListener(() => battleCreatorMgr.PlayGame(!inPlay));
    }

    /// <summary>Shows the hint panel with a text, or hides it for none.</summary>
    public void ShowHint(string? text)
    {
        if (ExtraDesc?.Transform.Parent is not { } panel)
            return;
        if (text is not null)
            ExtraDesc.Value = text;
        panel.SceneObject.SetActive(text is not null);
    }

    /// <summary>Makes the camera button usable or not.</summary>
    public void SetCamButtonInteractable(bool on) => camBtn?.Interactable = on;

    /// <summary>Shows or hides the custom button and the speed slider.</summary>
    public void ShowCustomAndSlider(bool custom, bool slider)
    {
        // The custom button has no action, so it never shows.
        customBtn?.SceneObject.SetActive(false);
        objSpdSettingSlider?.SceneObject.SetActive(slider);
        Node(transform, "Lower3Part/SpdLabel")?.SceneObject.SetActive(slider);
    }

    void OpenLeaveDialog() =>
        WindowManager.Instance.OpenWindow<Action, Action, string, string, string>(
            WindowName.EditorConfirmWindow,
            () => SaveMapData(EditorConfirmWindow.LeaveEditor),
            EditorConfirmWindow.LeaveEditor,
            L.G(TextIds.MakerLeaveUpper),
            L.G(TextIds.MakerLeaveLower),
            L.G(TextIds.MakerLeaveTitle)
        );
}
