using System.Globalization;
using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

/// <summary>Asks whether to leave the running level: staying resumes after the count-down, leaving ends the level lost and goes home.</summary>
public sealed class ConfirmWindow : BaseWindow
{
    const int CountDownSeconds = 3;

    Action? onCountDownFinish;
    Button? btnCancel,
        btnConfirm;

    /// <summary>The registry's row: a pop-up of the level whose mask does not close it.</summary>
    public ConfirmWindow()
        : base(WindowName.ConfirmWindow, WindowType.Pop, ScenesType.BattleScene) => disableMaskClick = true;

    /// <inheritdoc/>
    protected override void Awake()
    {
        onCountDownFinish = null;
        NormalAwake();
    }

    /// <inheritdoc/>
    protected override void Awake<T1>(T1 data1)
    {
        onCountDownFinish = data1 as Action;
        NormalAwake();
    }

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        base.SetUIObject();
        btnCancel = Btn(DialogTemplates.CancelButton);
        btnConfirm = Btn(DialogTemplates.ConfirmButton);
    }

    /// <inheritdoc/>
    protected override void RegisterUIEvent()
    {
        base.RegisterUIEvent();
        btnCancel?.OnClick.AddListener(() =>
        {
            Tips.Instance.ShowCountDown(CountDownSeconds, onCountDownFinish);
            WindowManager.Instance.CloseWindow(WindowName.ConfirmWindow, false);
        });
        btnConfirm?.OnClick.AddListener(Leave);
    }

    // The hub opens before the HUD closes and the level goes, and time runs again only once the level has ended.
    static void Leave()
    {
        var windows = WindowManager.Instance;
        var battle = BattleDataManager.Instance;
        var endless = battle.curPlayType == PlayType.EndLess;
        windows.CloseWindow(WindowName.ConfirmWindow, false);
        windows.CloseWindow(WindowName.SettingPopupWindow, false);
        windows.OpenWindow(WindowName.StickWindow, endless);
        windows.CloseWindow(WindowName.InBattleWindow, false);
        battle.heroCtr?.EndCalcul();
        if (endless)
        {
            ThirdSdkLog.SendEventLogDirectly(
                "Tuichu_wj_Gk",
                new Dictionary<string, object>
                {
                    ["guanKa"] = EndlessManager.Instance.CurPlayLvl.ToString(CultureInfo.InvariantCulture),
                    ["Mapid"] = EndlessManager.Instance.curLvlName,
                }
            );
            EndlessManager.Instance.DestoryAllTrans();
        }
        else
            BattleObjManager.Instance.DestoryAllTrans();
        App.Current.Time.TimeScale = 1;
        ThirdSdkLog.SendEventLogDirectly(
            "Tuichu_Gk",
            new Dictionary<string, object> { ["guanKa"] = battle.CurLvl.ToString(CultureInfo.InvariantCulture) }
        );
    }
}
