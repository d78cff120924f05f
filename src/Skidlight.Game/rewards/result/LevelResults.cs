namespace Skidlight.Game;

/// <summary>The result screen of each play type, which the lucky box and a declined revival lead on to.</summary>
public static class LevelResults
{
    /// <summary>Opens the result of the running level's play type: a user level's, a city level's, or the level result.</summary>
    public static void OpenByPlayType()
    {
        var battle = BattleDataManager.Instance;
        var store = TempStoreManager.Instance;
        var windows = WindowManager.Instance;
        switch (battle.curPlayType)
        {
            case PlayType.EditPlay:
                windows.OpenWindow(
                    battle.CurWin ? WindowName.EditorLevelSuccessWindow : WindowName.EditorLevelFailWindow,
                    store.EditorMapId
                );
                break;
            case PlayType.CityMode:
                windows.OpenWindow(WindowName.CityModeResultWindow, store.CityModeLevel, battle.CurWin);
                break;
            default:
                windows.OpenWindow(WindowName.WinAndLoseWindow);
                break;
        }
    }
}
