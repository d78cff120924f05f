/*
 * Pins the contents of WindowManager's window registry to a table written out by hand. The test
 * starts a game app, reads windowDic, compares the order of its keys with the rows of Table, and
 * then compares each window's settings with its row. A window that is added, removed, reordered or
 * configured differently fails the test until Table gets the same change at the same position.
 */
namespace Skidlight.Game.Tests.ui;

/// <summary>
/// Flags packs three booleans into one string: "a" for alwaysSet, "d" for disableMaskClick and "n"
/// for noMask. The letters must be written in that order, so MainEditorWindow, with the last two
/// set, is "dn", and "nd" would not match. An empty string means that all three are false, as for
/// StickWindow.
/// </summary>
public class WindowRegistryTests
{
    // Registration order, layer, part of the game, flags and template path of every window.
    static readonly (WindowName Name, WindowType Layer, ScenesType Scene, string Flags, string Path)[] Table =
    [
        (WindowName.RecordWindow, WindowType.Pop, ScenesType.BattleScene, "d", "ResultWindow/RecordWindow"),
        (WindowName.BattleWindow, WindowType.Work, ScenesType.HomeScene, "a", "MainWindow/BattleWindow"),
        (WindowName.StickWindow, WindowType.Stick, ScenesType.HomeScene, "", "MainWindow/StickWindow"),
        (WindowName.SkinWindow, WindowType.Work, ScenesType.HomeScene, "", "SkinWindow/SkinWindow"),
        (WindowName.UpgradeWindow, WindowType.Work, ScenesType.HomeScene, "", "UpgradeWindow/UpgradeWindow"),
        (WindowName.TurnplateWindow, WindowType.Pop, ScenesType.MixScene, "d", "TurnplateWindow/TurnplateWindow"),
        (WindowName.TurnplateWXWindow, WindowType.Pop, ScenesType.MixScene, "d", "TurnplateWindow/TurnplateWXWindow"),
        (WindowName.LevelStartWindow, WindowType.Pop, ScenesType.HomeScene, "d", "PopWindow/LevelStartWindow"),
        (WindowName.InBattleWindow, WindowType.Work, ScenesType.BattleScene, "", "Battle/InBattleWindow"),
        (
            WindowName.ItemAndRevivalWindow,
            WindowType.Pop,
            ScenesType.BattleScene,
            "d",
            "PopWindow/ItemAndRevivalWindow"
        ),
        (WindowName.LuckyBoxWindow, WindowType.Pop, ScenesType.BattleScene, "d", "ResultWindow/LuckyBoxWindow"),
        (WindowName.WinAndLoseWindow, WindowType.Pop, ScenesType.BattleScene, "d", "ResultWindow/WinAndLoseWindow"),
        (WindowName.CommonRewardWindow, WindowType.Pop, ScenesType.MixScene, "d", "PopWindow/CommonRewardWindow"),
        (
            WindowName.SettingPopupWindow,
            WindowType.Pop,
            ScenesType.MixScene,
            "d",
            "SettingPopupWindow/SettingPopupWindow"
        ),
        (WindowName.ConfirmWindow, WindowType.Pop, ScenesType.BattleScene, "d", "SettingPopupWindow/ConfirmWindow"),
        (WindowName.GoldAndEnergyWindow, WindowType.Pop, ScenesType.MixScene, "d", "PopWindow/GoldAndEnergyWindow"),
        (WindowName.EnergyBoxWindow, WindowType.Pop, ScenesType.MixScene, "d", "PopWindow/EnergyBoxWindow"),
        (WindowName.BonusWindow, WindowType.Pop, ScenesType.HomeScene, "d", "SettingPopupWindow/BonusWindow"),
        (WindowName.MakerWindow, WindowType.BattleScene, ScenesType.BattleScene, "", "Battle/MakerWindow"),
        (WindowName.ChallengeWindow, WindowType.Work, ScenesType.HomeScene, "", "ChallengeWindow/ChallengeWindow"),
        (WindowName.RankWindow, WindowType.Pop, ScenesType.HomeScene, "d", "ChallengeWindow/RankWindow"),
        (
            WindowName.ChallengeResultWindow,
            WindowType.Pop,
            ScenesType.HomeScene,
            "d",
            "ChallengeWindow/ChallengeResultWindow"
        ),
        (WindowName.WXAuthDenyWindow, WindowType.Pop, ScenesType.HomeScene, "d", "ChallengeWindow/WXAuthDenyWindow"),
        (WindowName.MainEditorWindow, WindowType.Pop, ScenesType.HomeScene, "dn", "MapEditorWindow/MainEditorWindow"),
        (
            WindowName.EditorFinishWindow,
            WindowType.Pop,
            ScenesType.HomeScene,
            "d",
            "MapEditorWindow/EditorFinishWindow"
        ),
        (
            WindowName.EditorLevelFailWindow,
            WindowType.Pop,
            ScenesType.BattleScene,
            "d",
            "MapEditorWindow/EditorLevelFailWindow"
        ),
        (
            WindowName.EditorLevelSuccessWindow,
            WindowType.Pop,
            ScenesType.HomeScene,
            "d",
            "MapEditorWindow/EditorLevelSuccessWindow"
        ),
        (WindowName.WaitingWindow, WindowType.Tips, ScenesType.MixScene, "d", "MapEditorWindow/WaitingWindow"),
        (
            WindowName.EditorConfirmWindow,
            WindowType.Pop,
            ScenesType.HomeScene,
            "",
            "MapEditorWindow/EditorConfirmWindow"
        ),
        (WindowName.CityModeWindow, WindowType.Pop, ScenesType.HomeScene, "d", "MapEditorWindow/CityModeWindow"),
        (
            WindowName.CityModeResultWindow,
            WindowType.Pop,
            ScenesType.BattleScene,
            "d",
            "MapEditorWindow/CityModeResultWindow"
        ),
        (WindowName.JumpStoreWindow, WindowType.Pop, ScenesType.BattleScene, "d", "PopWindow/JumpStoreWindow"),
        (WindowName.StoreWindow, WindowType.Pop, ScenesType.HomeScene, "", "StoreWindow/StoreWindow"),
        (WindowName.InfomationWindow, WindowType.Pop, ScenesType.BattleScene, "d", "PopWindow/InfomationWindow"),
    ];

    /// <summary>
    /// Order is part of what is checked, so a new window's row goes where the window is registered,
    /// not at the end of Table by habit.
    /// </summary>
    [Fact]
    public void The_registry_holds_every_window_in_its_order_with_its_layer_flags_and_template()
    {
        // A plain app is enough, without the UI root or the pointer driver of UiTestScreen,
        // because no window is opened and only registered values are read.
        using var game = new GameTestApp();

        var windows = WindowManager.Instance.windowDic;

        // Compares two sequences, so a missing, extra or swapped name fails here. It relies on the
        // keys being enumerated in registration order. Since it runs first, the lookup by name in
        // the loop below cannot miss.
        Assert.Equal(Table.Select(r => r.Name), windows.Keys);
        // Layer and scene come from different enums that share a member name: MakerWindow has
        // BattleScene in both columns, once as WindowType and once as ScenesType.
        foreach (var (name, layer, scene, flags, path) in Table)
        {
            var w = windows[name];
            // Builds a tuple with the fields in the same order as a row of Table, turning the
            // three booleans back into the flag letters. selfName is included although the window
            // was found by its key, so a window stored under another window's name is caught.
            var found = (
                w.selfName,
                w.selfType,
                w.sceneType,
                (w.alwaysSet ? "a" : "") + (w.disableMaskClick ? "d" : "") + (w.noMask ? "n" : ""),
                w.ABResName
            );
            // One comparison of the whole tuple shows all five values when it fails. Table leaves
            // out the common prefix, so "Battle/MakerWindow" stands for an ABResName of
            // "UI/Prefabs/Battle/MakerWindow".
            Assert.Equal((name, layer, scene, flags, "UI/Prefabs/" + path), found);
        }
    }
}
