using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Values that screens and level managers share while the app runs; never stored, so every start begins afresh.</summary>
public sealed class TempStoreManager : Singleton<TempStoreManager>
{
    /// <summary>The one-time preparations already done in this run.</summary>
    public List<string> ModelDataInit { get; set; } = [];

    /// <summary>A level entry is under way; enter buttons ignore taps while it is set.</summary>
    public bool IsClickEnterLevel { get; set; }

    /// <summary>The best endless-challenge score, to mark a new best.</summary>
    public int CurBestScore { get; set; }

    /// <summary>The player's challenge rank, to show how far it rose.</summary>
    public int CurRank { get; set; }

    /// <summary>Revivals left in the current endless run.</summary>
    public int CurRevivalTimes { get; set; }

    /// <summary>A slot for a grid root that nothing fills.</summary>
    public Transform? GridRoot { get; set; }

    /// <summary>The id of the user level being played.</summary>
    public int EditorMapId { get; set; }

    /// <summary>The listing of the user or city level being played.</summary>
    public EditorMapInfoData? EditorMapInfo { get; set; }

    /// <summary>The selected tab of the level-maker hub, 0 to 4.</summary>
    public int CurMainToggleIndex { get; set; }

    /// <summary>Set at login; nothing reads it.</summary>
    public bool HasEditorMapMode { get; set; }

    /// <summary>When set, the hub enters the current level; nothing sets it.</summary>
    public bool HasTurnPlateTry { get; set; }

    /// <summary>Pre-level pop-ups built in this run.</summary>
    public int LevelStartCount { get; set; }

    /// <summary>Set by a trial-wheel spin; nothing reads it.</summary>
    public bool WxAdEnter { get; set; }

    /// <summary>The hero runs by itself; swipes are ignored.</summary>
    public bool IsAutoOn { get; set; }

    /// <summary>Read by the hero's pre-play routine; nothing sets it.</summary>
    public bool EnterSpecialLevel { get; set; }

    /// <summary>The index of the city-mode level being played.</summary>
    public int CityModeLevel { get; set; }

    /// <summary>The player's city-mode rank.</summary>
    public int CityModeRank { get; set; }

    /// <summary>An advert was watched in this level's lucky box.</summary>
    public bool LuckyboxRewardedAd { get; set; }

    /// <summary>An advert was watched on this level's result screen.</summary>
    public bool WinAndLoseRewardedAd { get; set; }

    /// <summary>Sets the start-of-run values; start-up calls it once.</summary>
    public void Init()
    {
        ModelDataInit = [];
        LevelStartCount = 0;
        WxAdEnter = false;
        EnterSpecialLevel = false;
        CurMainToggleIndex = 4;
        HasTurnPlateTry = false;
    }

    /// <summary>True when the named preparation was already done in this run; otherwise marks it done and returns false.</summary>
    public bool JudgeModelInit(string name)
    {
        if (ModelDataInit.Contains(name))
            return true;
        ModelDataInit.Add(name);
        return false;
    }
}
