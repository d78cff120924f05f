using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The rating prompt: both of its buttons lead to the store page.</summary>
public sealed class InfomationWindow : BaseWindow
{
    Button? btnLeft,
        btnRight;

    /// <summary>The registry's row: a pop-up whose mask does not close it.</summary>
    public InfomationWindow()
        : base(WindowName.InfomationWindow, WindowType.Pop, ScenesType.BattleScene) => disableMaskClick = true;

    /// <inheritdoc/>
    protected override void Awake()
    {
        NormalAwake();
        Report();
    }

    /// <inheritdoc/>
    protected override void Awake<T1>(T1 data1)
    {
        NormalAwake();
        Report();
    }

    static void Report() => PlayerCtr.Instance.CurPlayer?.GpDesignEvent("nuser_poprating", true, false);

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        base.SetUIObject();
        btnLeft = Btn(DialogTemplates.LeftButton);
        btnRight = Btn(DialogTemplates.RightButton);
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
        WindowManager.Instance.CloseWindow(WindowName.InfomationWindow, false);
    }
}
