using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Closes a lost or abandoned community level; beside the shared actions it offers a retry for the level's energy.</summary>
public sealed class EditorLevelFailWindow : EditorLevelResultWindow
{
    Button? btnReTry;

    /// <summary>The registry's row: a pop-up of the level.</summary>
    public EditorLevelFailWindow()
        : base(WindowName.EditorLevelFailWindow, ScenesType.BattleScene) { }

    /// <inheritdoc/>
    protected override bool IsWin => false;

    /// <inheritdoc/>
    protected override void ReportOpened()
    {
        Report("Shibai_zc_Gk");
        Report("Siwang_zc_GK");
    }

    /// <inheritdoc/>
    protected override void RegisterUIEvent()
    {
        base.RegisterUIEvent();
        btnReTry = Btn("Button-Retry");
        btnReTry?.OnClick.AddListener(Retry);
    }

    // Only checked here: the download spends the energy once the level is there.
    void Retry()
    {
        if (CommunityPlay.CanPay(TempStoreManager.Instance.EditorMapInfo))
            LeaveAndDownload(true);
    }
}
