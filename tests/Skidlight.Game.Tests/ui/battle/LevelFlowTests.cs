/*
 * Plays a level from its pre-level pop-up through the HUD, the pause, the confirmation and the way
 * home, by clicking the real controls. InLevel stops at the pop-up and InHud goes on until the HUD
 * shows; the tests start from one of these. The pause is read from the app's TimeScale, which is 0
 * while the level stands still and 1 once it runs. Signals and Drag serve the test that a paused
 * level ignores swipes.
 */
using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game.Tests.ui.hub;

namespace Skidlight.Game.Tests.ui.battle;

public class LevelFlowTests
{
    /// <summary>
    /// Leaves the level waiting at LevelStartWindow. CurLvl is set before EnterGame so that the
    /// player's progress and the level entered agree. The caller disposes the result.
    /// </summary>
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
        // This image is active on level 2 and inactive on level 1, where the offer needs no
        // advert.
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
        // No time is run after the click, so the grant must be immediate. The trial skin may show
        // up on the player or in the battle data; either is accepted.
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
        // Checked here so that an opening that never finishes fails in this helper and not as a
        // puzzling missed click later in a test.
        Assert.True(h.Shows(WindowName.InBattleWindow));
        return h;
    }

    [Fact]
    public void Settings_in_a_level_pause_it_and_continue_resumes_only_after_the_count_down()
    {
        using var h = InHud();
        h.Click(WindowName.InBattleWindow, "TopRoot/Setting");
        // Time stops with the click itself, before the settings pop-up has finished opening. The
        // pop-up still opens afterwards, so its wait does not depend on TimeScale.
        Assert.Equal(0, h.Screen.App.Time.TimeScale);
        h.Screen.RunSeconds(0.3f);
        Assert.False(HubScreen.At(WindowName.SettingPopupWindow, "MainRoot/MusicRow").ActiveSelf);
        Assert.False(
            HubScreen.At(WindowName.SettingPopupWindow, "MainRoot/BtnLeft/VibIcon").ActiveSelf,
            "quitting shows no vibration icon"
        );
        h.Click(WindowName.SettingPopupWindow, "MainRoot/BtnRight");
        // Brackets a count-down of about three seconds: the level is still stopped after 2.5
        // seconds and runs after 2.5 + 0.7 = 3.2. The count has to advance while TimeScale is 0.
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
        // The level was left while paused, so quitting has to set the scale back to 1, or the home
        // screen would stand still.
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
        // Cancelling does not resume at once; it starts the same count-down as continue does,
        // which 3.1 seconds outlast.
        Assert.Equal(0, h.Screen.App.Time.TimeScale);
        h.Screen.RunSeconds(3.1f);
        Assert.Equal(1, h.Screen.App.Time.TimeScale);
        Assert.True(h.Shows(WindowName.InBattleWindow));
    }

    /// <summary>
    /// Records only what is sent after this call, so call it before the drags under test. The list
    /// keeps filling as frames run.
    /// </summary>
    static List<Vector3> Signals()
    {
        var signals = new List<Vector3>();
        EventCenter.AddListener<Vector3, bool>(GameEventType.INPUTSIGNAL_DRAG, typeof(HeroCtr), (v, _) =>
            signals.Add(v)
        );
        return signals;
    }

    // A slow mouse drag of 200 units from a point, over ten frames, as a hand moves a slider.
    static void Drag(HubScreen h, Vector2 from, Vector2 by)
    {
        h.Screen.Press(from);
        // Each frame adds a tenth of the way, so 200 units become steps of 20, and the last step
        // lands exactly on the release point.
        for (var i = 1; i <= 10; i++)
            h.Screen.Frame(InputEvent.MouseMove(from + by * i / 10));
        h.Screen.Release(from + by);
    }

    static readonly Vector2 PlayArea = new(540, 900);

    [Fact]
    public void Drags_on_the_pause_and_during_its_count_down_never_steer_the_hero()
    {
        using var h = InHud();
        var signals = Signals();
        h.Click(WindowName.InBattleWindow, "TopRoot/Setting");
        h.Screen.RunSeconds(0.3f);
        // Kept to prove that the slider drag really arrives. Without that, an empty signal list
        // could just mean that the input went nowhere.
        var volume = h.Player.SoundVolume;
        var slider = HubScreen.At(WindowName.SettingPopupWindow, "MainRoot/SoundRow/Bar/Slider-sound");
        var rect = slider.RectTransform!.WorldRect;
        // Drags from 20% to 80% of the slider's width at mid-height: on a bar 300 wide, from 60 to
        // 240.
        Drag(h, new(rect.X + rect.Width * 0.2f, rect.Center.Y), new(rect.Width * 0.6f, 0));
        Assert.NotEqual(volume, h.Player.SoundVolume);
        Drag(h, PlayArea, new(0, 200));
        // A finger on the touch screen, the same.
        h.Screen.Frame(InputEvent.TouchDown(0, PlayArea));
        for (var i = 1; i <= 5; i++)
            h.Screen.Frame(InputEvent.TouchMove(0, PlayArea + new Vector2(0, 60 * i)));
        h.Screen.Frame(InputEvent.TouchUp(0, PlayArea + new Vector2(0, 300)));

        h.Click(WindowName.SettingPopupWindow, "MainRoot/BtnRight");
        h.Screen.RunSeconds(1);
        // Falls about one second into the count-down. With the 2.5 seconds that follow, the count
        // is over before the scale is checked.
        Drag(h, PlayArea, new(-200, 0));
        h.Screen.RunSeconds(2.5f);
        Assert.Equal(1, h.Screen.App.Time.TimeScale);
        // Covers all the drags so far: on the slider, by mouse and by touch over the paused level,
        // and during the count-down.
        Assert.Empty(signals);

        // The counterpart: once the level runs, the same kind of drag does steer. It goes right
        // while the count-down drag went left, so a swipe stored during the pause and sent late
        // would fail the check that all signals are UnitX.
        Drag(h, PlayArea, new(200, 0));
        Assert.NotEmpty(signals);
        Assert.All(signals, v => Assert.Equal(Vector3.UnitX, v));
    }

    /// <summary>
    /// The flag picks how the first count-down starts: by continue in the settings (false), or by
    /// cancelling the quit confirmation (true).
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Settings_opened_again_during_the_count_down_keep_the_level_still_until_their_own_continue(
        bool fromTheConfirmation
    )
    {
        using var h = InHud();
        h.Click(WindowName.InBattleWindow, "TopRoot/Setting");
        h.Screen.RunSeconds(0.3f);
        if (fromTheConfirmation)
        {
            h.Click(WindowName.SettingPopupWindow, "MainRoot/BtnLeft");
            h.Screen.RunSeconds(0.3f);
            h.Click(WindowName.ConfirmWindow, "MainRoot/Button-Cancel");
        }
        else
            h.Click(WindowName.SettingPopupWindow, "MainRoot/BtnRight");
        h.Screen.RunSeconds(1);
        h.Click(WindowName.InBattleWindow, "TopRoot/Setting");
        // The first count-down had run for one second, so 1 + 3 = 4 seconds would have completed
        // it. The level is still stopped, so opening the settings again must call that count-down
        // off.
        h.Screen.RunSeconds(3);
        Assert.True(h.Shows(WindowName.SettingPopupWindow));
        Assert.Equal(0, h.Screen.App.Time.TimeScale);

        h.Click(WindowName.SettingPopupWindow, "MainRoot/BtnRight");
        // The new continue counts from the start, with nothing carried over from the second
        // already spent: still stopped at 2.5 seconds, running at 3.2.
        h.Screen.RunSeconds(2.5f);
        Assert.Equal(0, h.Screen.App.Time.TimeScale);
        h.Screen.RunSeconds(0.7f);
        Assert.Equal(1, h.Screen.App.Time.TimeScale);
    }

    [Fact]
    public void A_level_that_ends_behind_its_pause_takes_the_pause_with_it()
    {
        using var h = InHud();
        h.Click(WindowName.InBattleWindow, "TopRoot/Setting");
        h.Screen.RunSeconds(0.3f);
        // Makes sure that the pause is really open, since the final check would also pass if it
        // had never appeared.
        Assert.True(h.Shows(WindowName.SettingPopupWindow));
        // However the level ends behind it (here the hero's loss, as the rising water brings it), its pause goes.
        BattleDataManager.Instance.heroCtr!.EndCalcul();
        h.Screen.RunSeconds(0.6f);
        Assert.False(HubScreen.Windows.IsCertainWinOnScene(WindowName.SettingPopupWindow));
    }
}
