/*
 * Drives toggles, a slider and input fields with simulated input events and checks their values,
 * change events and visuals; a last test checks how a canvas group's alpha reaches the drawn quad.
 * Each test builds its controls by hand on a fixture canvas, wires up the parts they need, then
 * sends events frame by frame through UiFixture. Positions are in canvas units and a child is
 * placed by its centre, so the expected hits and values can be worked out from the coordinates.
 */
using System.Numerics;

namespace Skidlight.Engine.Tests.UI;

public class ControlTests
{
    [Fact]
    public void Tabs_in_a_toggle_group_keep_exactly_one_on()
    {
        using var t = new TestApp();
        var canvas = UiFixture.MakeCanvas(t.App);
        var group = canvas.SceneObject.AddComponent<ToggleGroup>();
        var tabs = new List<Toggle>();
        var changes = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            var o = UiFixture.Child(canvas, "Tab" + i, new(200 + 300 * i, 1800), new(200, 100));
            o.AddComponent<Image>();
            var mark = UiFixture.Child(o.Transform, "On", new(100, 50), new(180, 80)).AddComponent<Image>();
            // The mark takes no presses itself, which leaves the tab's own Image as the target.
            mark.RaycastTarget = false;
            var toggle = o.AddComponent<Toggle>();
            toggle.Mark = mark;
            toggle.Group = group;
            var name = o.Name;
            toggle.OnValueChanged.AddListener(on => changes.Add(name + (on ? "+" : "-")));
            tabs.Add(toggle);
        }
        // Turning the first tab on before clearing the log leaves just the changes made by the
        // click.
        tabs[0].IsOn = true;
        changes.Clear();

        UiFixture.Click(t.App, new(500, 1800));
        Assert.Equal([false, true, false], tabs.Select(x => x.IsOn));
        // Sorted, so the test does not fix which of the two toggles reports first.
        Assert.Equal(["Tab0-", "Tab1+"], changes.Order());
        Assert.False(tabs[0].Mark!.Enabled);

        // Clicking the tab that is already on leaves it on, since the group does not let its last
        // active toggle go off.
        UiFixture.Click(t.App, new(500, 1800));
        Assert.True(tabs[1].IsOn);
    }

    [Fact]
    public void A_slider_follows_the_pointer_within_its_range()
    {
        using var t = new TestApp();
        var canvas = UiFixture.MakeCanvas(t.App);
        // 600 wide from x 240 to 840.
        var o = UiFixture.Child(canvas, "Volume", new(540, 960), new(600, 60));
        o.AddComponent<Image>();
        var fill = UiFixture.Child(o.Transform, "Fill", default, default).RectTransform!;
        var slider = o.AddComponent<Slider>();
        // Ten units over 600 wide make 60 per unit: x 420 gives (420 - 240) / 60 = 3 and x 720
        // gives 8. At x 2000 the value is held at the maximum of 10.
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        slider.FillRect = fill;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        UiFixture.Frame(t.App, InputEvent.MouseDown(new(420, 960)));
        UiFixture.Frame(t.App, InputEvent.MouseMove(new(720, 960)));
        UiFixture.Frame(t.App, InputEvent.MouseMove(new(2000, 960)), InputEvent.MouseUp(new(2000, 960)));
        // The press alone already moves the slider, and the release at the same spot as the last
        // move adds no second 10.
        Assert.Equal([3f, 8f, 10f], values);
        // The fill's right anchor is the value as a fraction of the range, here 10 / 10.
        Assert.Equal(1, fill.AnchorMax.X);
    }

    /// <summary>
    /// Builds an input field with a separate child Text to show its value. It uses the app's first
    /// canvas when there is one and makes one otherwise, so repeated calls share a canvas.
    /// </summary>
    static (InputField Field, Text Text) MakeField(TestApp t, Vector2 at)
    {
        var canvases = t.App.System<UISystem>().Canvases;
        var canvas = canvases.Count > 0 ? canvases[0] : UiFixture.MakeCanvas(t.App);
        var o = UiFixture.Child(canvas, "Search", at, new(600, 100));
        o.AddComponent<Image>();
        var text = UiFixture.Child(o.Transform, "Text", new(300, 50), new(580, 96)).AddComponent<Text>();
        text.RaycastTarget = false;
        var field = o.AddComponent<InputField>();
        field.TextComponent = text;
        return (field, text);
    }

    [Fact]
    public void An_input_field_takes_typed_text_when_focused_and_ends_the_edit_on_enter()
    {
        using var t = new TestApp();
        var (field, text) = MakeField(t, new(540, 960));
        field.ContentType = ContentType.Digits;
        field.CharacterLimit = 4;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        // Typed text is ignored while the field has no focus.
        UiFixture.Frame(t.App, InputEvent.Typed("12"));
        Assert.Equal("", field.Value);

        UiFixture.Click(t.App, new(540, 960));
        // The digit filter drops the "a", leaving "12"; of "3456" two digits still fit within the
        // limit of four.
        UiFixture.Frame(t.App, InputEvent.Typed("1a2"), InputEvent.Typed("3456"));
        Assert.Equal("1234", field.Value);
        UiFixture.Frame(t.App, Key(Keys.Backspace));
        Assert.Equal("123", text.Value);
        // Enter reports the final value once and takes the focus away, so the "9" typed later
        // changes nothing.
        UiFixture.Frame(t.App, Key(Keys.Enter));
        Assert.Equal(["123"], ended);
        Assert.False(field.IsFocused);

        UiFixture.Frame(t.App, InputEvent.Typed("9"));
        Assert.Equal("123", field.Value);
    }

    [Fact]
    public void Typed_tags_show_literally_and_a_press_elsewhere_ends_the_edit()
    {
        using var t = new TestApp();
        var (field, text) = MakeField(t, new(540, 960));
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        UiFixture.Click(t.App, new(540, 960));
        UiFixture.Frame(t.App, InputEvent.Typed("<color=#FF0000>x</color>"));
        // One glyph per character, 24 in all, means the tags were not read as markup; otherwise
        // the x alone would be laid out.
        Assert.Equal(field.Value.Length, text.Layout.Glyphs.Count);

        // This point lies outside the field, which covers x 240 to 840 and y 910 to 1010.
        UiFixture.Click(t.App, new(100, 100));
        Assert.Equal([field.Value], ended);
    }

    [Fact]
    public void A_canvas_group_fades_everything_below_it()
    {
        using var t = new TestApp();
        var canvas = UiFixture.MakeCanvas(t.App);
        var panel = UiFixture.Child(canvas, "Panel", new(540, 960), new(400, 400));
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        UiFixture.Child(panel.Transform, "Icon", new(200, 200), new(100, 100)).AddComponent<Image>().Color = new(
            1,
            1,
            1,
            0.5f
        );

        // The group's alpha multiplies the image's own: 0.5 x 0.5 = 0.25. The panel has no
        // graphic, so the icon is the single quad drawn.
        Assert.Equal(0.25f, UiFixture.Draw(t.App).Draw.Quads.Single().Color.A, 3);
    }

    // A key pressed, as the desktop reports one.
    static InputEvent Key(int key) => new(InputEventKind.KeyDown, default, Key: key);
}
