using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The level maker's two-button question, whose texts and both actions the opener hands in.</summary>
/// <remarks>Neither button closes the dialog: the actions do, so an action may keep it open.</remarks>
public sealed class EditorConfirmWindow : BaseWindow
{
    Action? saveCallBack;
    Action? cancelCallback;
    string desc1 = "";
    string desc2 = "";
    string title = "";
    Button? btnSave,
        btnCancel;
    Text? textUp,
        textDown,
        textTitle;

    /// <summary>The registry's row: a pop-up of the hub whose mask closes it.</summary>
    public EditorConfirmWindow()
        : base(WindowName.EditorConfirmWindow, WindowType.Pop, ScenesType.HomeScene) { }

    /// <inheritdoc/>
    protected override void Awake<T1, T2, T3, T4, T5>(T1 data1, T2 data2, T3 data3, T4 data4, T5 data5)
    {
        saveCallBack = data1 as Action;
        cancelCallback = data2 as Action;
        desc1 = data3?.ToString() ?? "";
        desc2 = data4?.ToString() ?? "";
        title = data5?.ToString() ?? "";
        NormalAwake();
    }

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        base.SetUIObject();
        btnSave = Btn("Button-Save");
        btnCancel = Btn("Button-Cancel");
        textUp = Txt("TextUp");
        textDown = Txt("TextDown");
        textTitle = Txt("TextTitle");
    }

    /// <inheritdoc/>
    protected override void RegisterUIEvent()
    {
        base.RegisterUIEvent();
        btnSave?.OnClick.AddListener(() => saveCallBack?.Invoke());
        btnCancel?.OnClick.AddListener(() => cancelCallback?.Invoke());
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (textTitle is not null)
            textTitle.Value = title;
        if (textDown is not null)
            textDown.Value = desc2;
        if (textUp is not null)
            textUp.Value = desc1;
    }

    /// <summary>Leaves the level maker for the community hub: the editor's state goes, and so do its screens and the level's resources.</summary>
    /// <remarks>Both actions of the editor's leave question end here, the save one after saving.</remarks>
    public static void LeaveEditor()
    {
        var windows = WindowManager.Instance;
        BattleCreatorManager.Instance.Release();
        windows.CloseWindow(WindowName.EditorConfirmWindow, false);
        // The editor screen belongs to the maker; a run without it has nothing to close.
        if (windows.windowDic.ContainsKey(WindowName.MakerWindow))
            windows.CloseWindow(WindowName.MakerWindow, false);
        windows.OpenWindow(WindowName.StickWindow, false);
        windows.OpenWindow(WindowName.MainEditorWindow);
        BattleResManager.Instance.EndLvl();
    }
}
