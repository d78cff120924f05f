using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The rating prompt, shown once per player after the first win of level 4: either button opens the store page.</summary>
public sealed partial class JumpStoreWindow : BaseWindow
{
    Button? btnLeft,
        btnRight;

    /// <summary>The registry's row: a pop-up of the level whose mask does not close it.</summary>
    public JumpStoreWindow()
        : base(WindowName.JumpStoreWindow, WindowType.Pop, ScenesType.BattleScene) => disableMaskClick = true;

    /// <inheritdoc/>
    protected override void Awake()
    {
        NormalAwake();
        PlayerCtr.Instance.CurPlayer?.GpDesignEvent("nuser_poprating", true, false);
    }

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        base.SetUIObject();
        btnLeft = Btn(ButtonLeft);
        btnRight = Btn(ButtonRight);
    }

    /// <inheritdoc/>
    protected override void RegisterUIEvent()
    {
        base.RegisterUIEvent();
        btnLeft?.OnClick.AddListener(ToStore);
        btnRight?.OnClick.AddListener(ToStore);
    }

    static void ToStore()
    {
        VivizEvevoSDK.GetInstance().ToStore();
        WindowManager.Instance.CloseWindow(WindowName.JumpStoreWindow, false);
        PlayerCtr.Instance.CurPlayer?.GpDesignEvent("nuser_clickrating", true, false);
    }
}
