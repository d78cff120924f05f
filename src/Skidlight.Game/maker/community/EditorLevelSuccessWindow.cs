namespace Skidlight.Game;

/// <summary>Closes a won community level: reports the win and offers like, flower, share, copy and the way back.</summary>
public sealed class EditorLevelSuccessWindow : EditorLevelResultWindow
{
    /// <summary>The registry's row: a pop-up of the hub.</summary>
    public EditorLevelSuccessWindow()
        : base(WindowName.EditorLevelSuccessWindow, ScenesType.HomeScene) { }

    /// <inheritdoc/>
    protected override bool IsWin => true;

    /// <inheritdoc/>
    protected override void ReportOpened() => Report("Chenggong_zc_Gk");
}
