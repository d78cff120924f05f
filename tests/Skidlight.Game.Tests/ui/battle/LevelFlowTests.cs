using Skidlight.Engine;
using Skidlight.Game.Tests.ui.hub;

namespace Skidlight.Game.Tests.ui.battle;

public class LevelFlowTests
{
    static HubScreen InLevel(int level = 2)
    {
        var h = new HubScreen();
        h.Player.CurLvl = level;
        Util.EnterGame(new BattleInitData(level, false, null), PlayType.Normal);
        h.Screen.RunSeconds(0.3f);
        return h;
    }

    [Fact]
    public void The_pre_level_pop_up_names_the_level_and_closing_it_starts_play_with_the_hud()
    {
        using var h = InLevel(2);
        Assert.True(h.Shows(WindowName.LevelStartWindow));
        Assert.Equal("Level 2", HubScreen.TextAt(WindowName.LevelStartWindow, "MainRoot/Title"));
        Assert.True(HubScreen.At(WindowName.LevelStartWindow, "MainRoot/ButtonRoot/LeftBtn/Root/Image").ActiveSelf);
        h.Click(WindowName.LevelStartWindow, "MainRoot/ButtonRoot/Btn_Close");
        h.Screen.RunSeconds(0.3f);
        Assert.False(HubScreen.Windows.IsCertainWinOnScene(WindowName.LevelStartWindow));
        Assert.True(h.Shows(WindowName.InBattleWindow));
    }

    [Fact]
    public void On_level_1_the_offer_needs_no_advert_and_grants_the_trial_skin_and_its_shield_at_once()
    {
        using var h = InLevel(1);
        Assert.False(HubScreen.At(WindowName.LevelStartWindow, "MainRoot/ButtonRoot/LeftBtn/Root/Image").ActiveSelf);
        h.Click(WindowName.LevelStartWindow, "MainRoot/ButtonRoot/LeftBtn");
        Assert.True(h.Player.playerTrySkin > 0 || BattleDataManager.Instance.SkinId > 0);
        Assert.True(BattleDataManager.Instance.heroCtr!.shieldEffect.IsAlive());
        Assert.True(HubScreen.Windows.IsCertainWinOnScene(WindowName.InBattleWindow));
    }

    static HubScreen InHud()
    {
        var h = InLevel();
        h.Click(WindowName.LevelStartWindow, "MainRoot/ButtonRoot/Btn_Close");
        // The HUD shows once the opening (the door, then the level's fade-in) has run.
        h.Screen.RunSeconds(2.5f);
        Assert.True(h.Shows(WindowName.InBattleWindow));
        return h;
    }

    [Fact]
    public void Settings_in_a_level_pause_it_and_continue_resumes_only_after_the_count_down()
    {
        using var h = InHud();
        h.Click(WindowName.InBattleWindow, "TopRoot/Setting");
        Assert.Equal(0, h.Screen.App.Time.TimeScale);
        h.Screen.RunSeconds(0.3f);
        Assert.False(HubScreen.At(WindowName.SettingPopupWindow, "MainRoot/MusicRow").ActiveSelf);
        Assert.False(
            HubScreen.At(WindowName.SettingPopupWindow, "MainRoot/BtnLeft/VibIcon").ActiveSelf,
            "quitting shows no vibration icon"
        );
        h.Click(WindowName.SettingPopupWindow, "MainRoot/BtnRight");
        h.Screen.RunSeconds(2.5f);
        Assert.Equal(0, h.Screen.App.Time.TimeScale);
        h.Screen.RunSeconds(0.7f);
        Assert.Equal(1, h.Screen.App.Time.TimeScale);
        Assert.False(HubScreen.Windows.IsCertainWinOnScene(WindowName.SettingPopupWindow));
    }

    [Fact]
    public void Quitting_through_the_confirmation_ends_the_level_and_goes_home_with_time_running()
    {
        using var h = InHud();
        h.Click(WindowName.InBattleWindow, "TopRoot/Setting");
        h.Screen.RunSeconds(0.3f);
        h.Click(WindowName.SettingPopupWindow, "MainRoot/BtnLeft");
        h.Screen.RunSeconds(0.3f);
        Assert.True(h.Shows(WindowName.ConfirmWindow));
        h.Click(WindowName.ConfirmWindow, "MainRoot/Button-Confirm");
        h.Screen.RunSeconds(0.6f);
        Assert.True(h.Shows(WindowName.StickWindow));
        Assert.False(HubScreen.Windows.IsCertainWinOnScene(WindowName.InBattleWindow));
        Assert.False(BattleDataManager.Instance.GameInProgress);
        Assert.Equal(1, h.Screen.App.Time.TimeScale);
    }

    [Fact]
    public void Staying_in_the_level_counts_down_and_then_resumes()
    {
        using var h = InHud();
        h.Click(WindowName.InBattleWindow, "TopRoot/Setting");
        h.Screen.RunSeconds(0.3f);
        h.Click(WindowName.SettingPopupWindow, "MainRoot/BtnLeft");
        h.Screen.RunSeconds(0.3f);
        h.Click(WindowName.ConfirmWindow, "MainRoot/Button-Cancel");
        Assert.Equal(0, h.Screen.App.Time.TimeScale);
        h.Screen.RunSeconds(3.1f);
        Assert.Equal(1, h.Screen.App.Time.TimeScale);
        Assert.True(h.Shows(WindowName.InBattleWindow));
    }
}
