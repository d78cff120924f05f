namespace Skidlight.Game;

public sealed partial class GlobalConfig
{
    /// <summary>Percent chance that a reward window shows its upper close button; -1 (never) unless the remote switch <c>uiRandomType</c> is on.</summary>
    public static int GetCloseBtnShowChance() => CloudConfigManager.configData.uiRandomType ? 50 : -1;

    /// <summary>The same chance for the result, offer and pre-level windows, by the remote switch <c>uiRandomType2</c>.</summary>
    public static int GetClosetBtnShowChance2() => CloudConfigManager.configData.uiRandomType2 ? 50 : -1;
}
