namespace Skidlight.Game;

/// <summary>The ids of the game's windows; each member is named exactly as its window's class.</summary>
public enum WindowName
{
    /// <summary>No window.</summary>
    NullWindow = 0,

    /// <summary>The gift-code keypad.</summary>
    BonusWindow = 1,

    /// <summary>The level map of the hub.</summary>
    BattleWindow = 2,

    /// <summary>The home hub.</summary>
    StickWindow = 3,

    /// <summary>The skins.</summary>
    SkinWindow = 4,

    /// <summary>The upgrades.</summary>
    UpgradeWindow = 5,

    /// <summary>The prize wheel.</summary>
    TurnplateWindow = 6,

    /// <summary>The skin-trial wheel.</summary>
    TurnplateWXWindow = 7,

    /// <summary>The pre-level pop-up.</summary>
    LevelStartWindow = 8,

    /// <summary>The in-level HUD.</summary>
    InBattleWindow = 9,

    /// <summary>The revival and power-up pop-up.</summary>
    ItemAndRevivalWindow = 10,

    /// <summary>The lucky box.</summary>
    LuckyBoxWindow = 11,

    /// <summary>The level result.</summary>
    WinAndLoseWindow = 12,

    /// <summary>The settings pop-up.</summary>
    SettingPopupWindow = 13,

    /// <summary>The recording share window.</summary>
    RecordWindow = 14,

    /// <summary>The common reward pop-up.</summary>
    CommonRewardWindow = 15,

    /// <summary>The confirmation pop-up.</summary>
    ConfirmWindow = 16,

    /// <summary>The gold or energy offer.</summary>
    GoldAndEnergyWindow = 17,

    /// <summary>The free energy box.</summary>
    EnergyBoxWindow = 18,

    /// <summary>The level maker's editor screen.</summary>
    MakerWindow = 19,

    /// <summary>The endless challenge entry.</summary>
    ChallengeWindow = 20,

    /// <summary>The ranking.</summary>
    RankWindow = 21,

    /// <summary>The endless result.</summary>
    ChallengeResultWindow = 22,

    /// <summary>The authorisation refusal notice.</summary>
    WXAuthDenyWindow = 23,

    /// <summary>The community hub of the level maker.</summary>
    MainEditorWindow = 24,

    /// <summary>The publish dialog.</summary>
    EditorFinishWindow = 25,

    /// <summary>A community level won.</summary>
    EditorLevelSuccessWindow = 26,

    /// <summary>A community level lost.</summary>
    EditorLevelFailWindow = 27,

    /// <summary>The busy indicator.</summary>
    WaitingWindow = 28,

    /// <summary>The level maker's confirmation dialog.</summary>
    EditorConfirmWindow = 29,

    /// <summary>The city-mode entry.</summary>
    CityModeWindow = 30,

    /// <summary>The city-mode result.</summary>
    CityModeResultWindow = 31,

    /// <summary>The store-page prompt.</summary>
    JumpStoreWindow = 32,

    /// <summary>The shop.</summary>
    StoreWindow = 33,

    /// <summary>The information pop-up.</summary>
    InfomationWindow = 34,
}

/// <summary>The layer that a window shows on.</summary>
public enum WindowType
{
    /// <summary>Full screens.</summary>
    Work = 0,

    /// <summary>The hub, under everything.</summary>
    Stick = 1,

    /// <summary>Pop-ups with a mask.</summary>
    Pop = 2,

    /// <summary>Indicators above everything.</summary>
    Tips = 3,

    /// <summary>The editor screen over a level.</summary>
    BattleScene = 4,
}

/// <summary>The part of the game that a window belongs to.</summary>
public enum ScenesType
{
    /// <summary>The hub.</summary>
    HomeScene = 0,

    /// <summary>A level.</summary>
    BattleScene = 1,

    /// <summary>Either.</summary>
    MixScene = 2,
}
