/*
 * Tests the in-level HUD: how pointer drags become INPUTSIGNAL_DRAG directions, and how gold and
 * stars are redrawn. Hud() enters level 2, gets past the pre-level pop-up and returns the screen
 * with a list that a listener fills as signals are sent. The drag tests then play raw pointer
 * events frame by frame and compare that list, so the frame in which an event is given matters.
 */
using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game.Tests.ui.hub;

namespace Skidlight.Game.Tests.ui.battle;

public class HudDragTests
{
    static readonly Vector2 Start = new(540, 900);

    /// <summary>
    /// The caller owns the returned HubScreen and must dispose it. The list stays live: it keeps
    /// growing while the test runs frames.
    /// </summary>
    static (HubScreen, List<Vector3>) Hud()
    {
        var h = new HubScreen();
        Util.EnterGame(new BattleInitData(2, false, null), PlayType.Normal);
        h.Screen.RunSeconds(0.3f);
        HubScreen.Windows.CloseWindow(WindowName.LevelStartWindow, false);
        BattleObjManager.Instance.SubInit();
        h.Screen.RunSeconds(0.3f);
        var signals = new List<Vector3>();
        EventCenter.AddListener<Vector3, bool>(GameEventType.INPUTSIGNAL_DRAG, typeof(HeroCtr), (v, byPlayer) =>
        {
            // Checked inside the listener, so a signal not marked as the player's is caught at the
            // moment it is sent.
            Assert.True(byPlayer);
            signals.Add(v);
        });
        // The pointer rests at the start before the press, as a hand on a mouse does.
        h.Screen.Frame(InputEvent.MouseMove(Start));
        h.Screen.Run();
        return (h, signals);
    }

    /// <summary>
    /// The rows pin the limits. At (30, 31) the x axis still wins although y is larger by 1, while
    /// at (30, 32) y wins. Moves of 5 along x or 8 along y send nothing. Signs carry over
    /// unchanged, so a move of -60 in y gives -1.
    /// </summary>
    [Theory]
    // one move of the held button, and the signal it sends (zero: none)
    [InlineData(30, 31, 1, 0)]
    [InlineData(30, 32, 0, 1)]
    [InlineData(-40, 6, -1, 0)]
    [InlineData(3, -60, 0, -1)]
    [InlineData(5, 0, 0, 0)]
    [InlineData(0, 8, 0, 0)]
    public void One_move_of_a_held_button_sends_the_direction_of_its_stronger_axis_past_a_few_pixels(
        float dx,
        float dy,
        int x,
        int y
    )
    {
        var (h, signals) = Hud();
        using var _ = h;
        h.Screen.Frame(InputEvent.MouseDown(Start));
        h.Screen.Frame(InputEvent.MouseMove(Start + new Vector2(dx, dy)));
        if (x == 0 && y == 0)
            Assert.Empty(signals);
        else
            Assert.Equal([new Vector3(x, y, 0)], signals);
        // Holding still for ten frames and then releasing must not add a second signal for the
        // same move.
        h.Screen.Run(10);
        h.Screen.Frame(InputEvent.MouseUp(Start + new Vector2(dx, dy)));
        Assert.True(signals.Count <= 1);
    }

    [Fact]
    public void A_short_easy_drag_moves_the_hero_in_the_frame_of_its_first_motion()
    {
        var (h, signals) = Hud();
        using var _ = h;
        h.Screen.Frame(InputEvent.MouseDown(Start));
        Assert.Empty(signals);
        // 12 units along x, above the 5 that send nothing in the rows above, and the signal is
        // expected without any further frame.
        h.Screen.Frame(InputEvent.MouseMove(Start + new Vector2(12, 0)));
        Assert.Equal([Vector3.UnitX], signals);
    }

    [Fact]
    public void A_press_where_the_pointer_jumped_to_is_no_swipe_and_a_release_ends_the_drag()
    {
        var (h, signals) = Hud();
        using var _ = h;
        var far = Start + new Vector2(0, 400);
        // The 400-unit jump and the press share one frame. Counted as drag motion, the jump would
        // be a swipe along y.
        h.Screen.Frame(InputEvent.MouseMove(far), InputEvent.MouseDown(far));
        h.Screen.Run(3);
        Assert.Empty(signals);
        h.Screen.Frame(InputEvent.MouseUp(far));
        // 80 units is far beyond the limit, so only the released button explains the silence.
        h.Screen.Frame(InputEvent.MouseMove(far + new Vector2(80, 0)));
        Assert.Empty(signals);
    }

    [Fact]
    public void A_second_swipe_too_soon_waits_for_the_interval_and_is_then_sent()
    {
        var (h, signals) = Hud();
        using var _ = h;
        h.Screen.Frame(InputEvent.MouseDown(Start));
        h.Screen.Frame(InputEvent.MouseMove(Start + new Vector2(40, 0)));
        // The second swipe comes one frame after the first and is held back, not lost: it is sent
        // during the next three frames although the pointer no longer moves.
        h.Screen.Frame(InputEvent.MouseMove(Start + new Vector2(40, 40)));
        Assert.Equal([Vector3.UnitX], signals);
        h.Screen.Run(3);
        Assert.Equal([Vector3.UnitX, Vector3.UnitY], signals);
    }

    [Fact]
    public void Gold_changes_redraw_the_hud_and_the_stars_light_as_they_are_collected()
    {
        var (h, _) = Hud();
        using var __ = h;
        h.Player.AddRes((int)ResourcesType.Gold, 70);
        Assert.Equal("70", HubScreen.TextAt(WindowName.InBattleWindow, "TopRoot/Gold/Count"));
        // Children count from 0, so two stars light children 0 and 1 with GameColor[0], and child
        // 2 keeps GameColor[1].
        BattleDataManager.Instance.StarNum = 2;
        var stars = HubScreen.At(WindowName.InBattleWindow, "TopRoot/StarRoot").Transform;
        Assert.Equal(GlobalConfig.GameColor[0], stars.GetChild(1).SceneObject.GetComponent<Image>()!.Color);
        Assert.Equal(GlobalConfig.GameColor[1], stars.GetChild(2).SceneObject.GetComponent<Image>()!.Color);
    }
}
