/*
 * Sends mouse and touch events to buttons on fixture canvases and checks which control receives
 * them, how it looks while held and what its listeners do. Most tests build their buttons with
 * MakeButton, whose click log records names in order, so one shared list shows which of several
 * overlapping buttons was hit. UiFixture.Click serves for whole clicks, while separate Frame calls
 * are used where the state between press and release matters.
 */
using System.Numerics;

namespace Skidlight.Engine.Tests.UI;

public class PointerTests
{
    /// <summary>
    /// Makes a 200 x 100 button centred on the given point that logs its name when clicked. Pass
    /// one log to several buttons to see their clicks in order; without one, the button gets its
    /// own list.
    /// </summary>
    static (Button Button, List<string> Clicks) MakeButton(
        Component parent,
        string name,
        Vector2 at,
        List<string>? log = null
    )
    {
        var o = UiFixture.Child(parent, name, at, new(200, 100));
        o.AddComponent<Image>();
        var button = o.AddComponent<Button>();
        log ??= [];
        button.OnClick.AddListener(() => log.Add(name));
        return (button, log);
    }

    [Fact]
    public void A_press_and_release_on_a_button_clicks_it_once_and_a_release_outside_does_not()
    {
        using var t = new TestApp();
        var canvas = UiFixture.MakeCanvas(t.App);
        var (_, clicks) = MakeButton(canvas, "Play", new(540, 960));

        UiFixture.Click(t.App, new(550, 970));
        Assert.Equal(["Play"], clicks);

        UiFixture.Frame(t.App, InputEvent.MouseDown(new(550, 970)));
        // The release lands outside the button, so the press that began on it does not become a
        // click.
        UiFixture.Frame(t.App, InputEvent.MouseMove(new(900, 1500)), InputEvent.MouseUp(new(900, 1500)));
        Assert.Single(clicks);

        // A touch that goes down and up within one frame still counts as a full click.
        UiFixture.Frame(t.App, InputEvent.TouchDown(0, new(540, 960)), InputEvent.TouchUp(0, new(540, 960)));
        Assert.Equal(2, clicks.Count);
    }

    [Fact]
    public void The_top_most_control_takes_the_press()
    {
        using var t = new TestApp();
        var low = UiFixture.MakeCanvas(t.App, "Low", sortOrder: 0);
        var log = new List<string>();
        MakeButton(low, "Back", new(540, 960), log);
        MakeButton(low, "Front", new(560, 960), log);
        // Back covers x 440 to 640 and Front 460 to 660, so both lie under 550; the later sibling
        // wins.
        UiFixture.Click(t.App, new(550, 960));
        Assert.Equal(["Front"], log);

        // A canvas of a higher order lies over the other, even when made first.
        var high = UiFixture.MakeCanvas(t.App, "High", sortOrder: 5);
        // Moved to the front of the sibling order, so that the sort order alone can put this
        // canvas on top.
        high.Transform.SetAsFirstSibling();
        MakeButton(high, "Popup", new(540, 960), log);
        UiFixture.Click(t.App, new(550, 960));
        Assert.Equal(["Front", "Popup"], log);
    }

    [Fact]
    public void A_label_passes_its_press_to_the_button_below_it()
    {
        using var t = new TestApp();
        var canvas = UiFixture.MakeCanvas(t.App);
        var (button, clicks) = MakeButton(canvas, "Play", new(540, 960));
        // The label's position is measured from the button's lower-left corner, so it sits over
        // the centre, right where the click lands.
        var label = UiFixture.Child(button, "Label", new(100, 50), new(150, 60)).AddComponent<Text>();
        label.Value = "Play";

        UiFixture.Click(t.App, new(540, 960));
        Assert.Equal(["Play"], clicks);
    }

    [Fact]
    public void A_closed_or_disabled_button_does_not_click_and_a_disabled_one_still_covers_what_is_below()
    {
        using var t = new TestApp();
        var canvas = UiFixture.MakeCanvas(t.App);
        var log = new List<string>();
        MakeButton(canvas, "Below", new(540, 960), log);
        var (above, _) = MakeButton(canvas, "Above", new(540, 960), log);

        above.Interactable = false;
        // The disabled button logs nothing and still takes the press, so the one below stays
        // silent too.
        UiFixture.Click(t.App, new(540, 960));
        Assert.Empty(log);

        // An inactive button no longer covers anything, and the same click now reaches the one
        // below.
        above.SceneObject.SetActive(false);
        UiFixture.Click(t.App, new(540, 960));
        Assert.Equal(["Below"], log);

        // A group on the canvas object that is not interactable disables the buttons under it, so
        // the log does not grow.
        var group = canvas.SceneObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        UiFixture.Click(t.App, new(540, 960));
        Assert.Equal(["Below"], log);
    }

    [Fact]
    public void A_held_button_looks_pressed_until_it_is_let_go()
    {
        using var t = new TestApp();
        var canvas = UiFixture.MakeCanvas(t.App);
        var (button, _) = MakeButton(canvas, "Play", new(540, 960));
        var image = button.GetComponent<Image>()!;

        // Press and release go in separate frames so that the held look, smaller and darker, can
        // be checked in between.
        UiFixture.Frame(t.App, InputEvent.MouseDown(new(540, 960)));
        Assert.True(button.IsPressed);
        Assert.True(button.Transform.LocalScale.X < 1);
        var pressed = UiFixture.Draw(t.App).Draw.Quads.Single().Color;
        Assert.True(pressed.R < 1);

        // Letting go away from the button also restores its scale and colour.
        UiFixture.Frame(t.App, InputEvent.MouseUp(new(0, 0)));
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.Equal(Color.White, UiFixture.Draw(t.App).Draw.Quads.Single().Color);
    }

    [Fact]
    public void A_copied_button_starts_with_no_listeners_of_its_own()
    {
        using var t = new TestApp();
        var canvas = UiFixture.MakeCanvas(t.App);
        var (original, clicks) = MakeButton(canvas, "Row", new(540, 960));

        var copy = SceneObject.Instantiate(original.SceneObject, canvas.Transform).GetComponent<Button>()!;
        // Moved well clear of the original, so each click can hit just one of the two.
        copy.RectTransform().AnchoredPosition = new(540, 400);
        Assert.Equal(0, copy.OnClick.ListenerCount);
        copy.OnClick.AddListener(() => clicks.Add("Copy"));

        UiFixture.Click(t.App, new(540, 960));
        UiFixture.Click(t.App, new(540, 400));
        Assert.Equal(["Row", "Copy"], clicks);
        Assert.Equal(1, original.OnClick.ListenerCount);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_next_one_still_runs()
    {
        using var t = new TestApp();
        t.ExpectError("boom");
        var canvas = UiFixture.MakeCanvas(t.App);
        var (button, clicks) = MakeButton(canvas, "Play", new(540, 960));
        // The throwing listener sits between two that log, so "after" in the list shows that the
        // exception did not stop the remaining calls.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => clicks.Add("after"));

        UiFixture.Click(t.App, new(540, 960));
        Assert.Equal(["Play", "after"], clicks);
        Assert.Single(t.Errors);
    }

    [Fact]
    public void The_pointer_is_over_a_control_only_where_a_raycast_target_is()
    {
        using var t = new TestApp();
        var canvas = UiFixture.MakeCanvas(t.App);
        MakeButton(canvas, "Play", new(540, 960));
        var ui = t.App.System<UISystem>();
        var decoration = UiFixture.Child(canvas, "Glow", new(100, 100), new(100, 100)).AddComponent<Image>();
        decoration.RaycastTarget = false;

        // No pointer event has arrived yet, so nothing is under the pointer.
        Assert.False(ui.IsPointerOverControl());
        UiFixture.Frame(t.App, InputEvent.MouseMove(new(540, 960)));
        Assert.True(ui.IsPointerOverControl());
        // The decoration is drawn here but is no raycast target, so it does not count as a
        // control.
        UiFixture.Frame(t.App, InputEvent.MouseMove(new(100, 100)));
        Assert.False(ui.IsPointerOverControl());

        UiFixture.Frame(t.App, InputEvent.TouchDown(3, new(540, 960)));
        Assert.True(ui.IsPointerOverControl(3));
        // Without an id the question covers the touch as well, while the mouse, still at (100,
        // 100), is over nothing.
        Assert.True(ui.IsPointerOverControl());
        Assert.False(ui.IsPointerOverControl(PointerEventData.MouseId));

        canvas.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        // The answer changes without another frame, although the touch is still down on the
        // button.
        Assert.False(ui.IsPointerOverControl());
    }
}

static class RectExtensions
{
    /// <summary>
    /// Shorthand for tests that hold a component. An object made without a rect yields null despite
    /// the non-null return type, and the failure then shows at the caller.
    /// </summary>
    public static RectTransform RectTransform(this Component c) => c.SceneObject.RectTransform!;
}
