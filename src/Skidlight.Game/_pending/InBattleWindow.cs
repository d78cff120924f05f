namespace Skidlight.Game;

/// <summary>Stand-in for the in-level window: the buff bar switch that the hero calls.</summary>
public sealed class InBattleWindow() : BaseWindow(WindowName.InBattleWindow, WindowType.Work, ScenesType.BattleScene)
{
    public readonly Dictionary<PropsType, bool> bars = [];

    public void RefreshBuffCd(PropsType curItemType, bool On) => bars[curItemType] = On;
}
