/*
 * Drives a scroll view through whole app frames fed with mouse events, then checks where its
 * content has moved. MakeView builds the canvas, the clipped viewport and the content, and Drag
 * plays a press, a row of moves and a release, one event to a frame. The tests read the content's
 * AnchoredPosition.Y: 0 shows the top of the list and larger values show rows further down. Screen
 * Y grows upwards, so dragging towards a higher Y scrolls down the list.
 */
using System.Numerics;

namespace Skidlight.Engine.Tests.UI;

public class ScrollTests
{
    sealed record View(ScrollRect Scroll, RectTransform Content, Canvas Canvas);

    // A 400 x 500 viewport centred on the screen over content of the given height.
    static View MakeView(TestApp t, float contentHeight)
    {
        var canvas = UiFixture.MakeCanvas(t.App);
        var view = UiFixture.Child(canvas, "ScrollView", new(540, 960), new(400, 500));
        view.AddComponent<Image>();
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollRect>();
        var content = new SceneObject(t.App, "Content", rect: true).RectTransform!;
        content.Transform.SetParent(view.Transform, false);
        // Anchors on the viewport's top edge and a pivot on the content's own top edge make
        // AnchoredPosition.Y the distance scrolled. The anchors also span the full width, so a
        // SizeDelta.X of 0 means exactly as wide as the viewport.
        content.AnchorMin = new(0, 1);
        content.AnchorMax = new(1, 1);
        content.Pivot = new(0.5f, 1);
        content.SizeDelta = new(0, contentHeight);
        scroll.Content = content;
        return new(scroll, content, canvas);
    }

    static void Drag(App app, Vector2 from, Vector2 by, int frames)
    {
        UiFixture.Frame(app, InputEvent.MouseDown(from));
        // Counting from 1 puts the last move exactly on from + by, so the release adds no movement
        // of its own. A drag of 200 over 5 frames moves 40 a frame.
        for (var i = 1; i <= frames; i++)
            UiFixture.Frame(app, InputEvent.MouseMove(from + by * i / frames));
        UiFixture.Frame(app, InputEvent.MouseUp(from + by));
    }

    [Fact]
    public void A_flung_list_glides_on_after_release_and_then_stops()
    {
        using var t = new TestApp();
        var v = MakeView(t, 3000);

        Drag(t.App, new(540, 800), new(0, 200), 5);
        var released = v.Content.AnchoredPosition.Y;
        Assert.True(v.Scroll.Velocity.Y > 0);
        t.Step(10);
        Assert.True(v.Content.AnchoredPosition.Y > released + 50);

        // The glide must have died out completely by now, because the next checks compare for
        // exact equality.
        t.Step(600);
        Assert.Equal(Vector2.Zero, v.Scroll.Velocity);
        var rest = v.Content.AnchoredPosition.Y;
        t.Step(10);
        Assert.Equal(rest, v.Content.AnchoredPosition.Y);
        // The drag alone covers 200, and the list ends at 3000 - 500 = 2500.
        Assert.InRange(rest, 200, 2500);
    }

    [Fact]
    public void A_list_pulled_past_its_top_springs_back()
    {
        using var t = new TestApp();
        var v = MakeView(t, 3000);

        // The list starts at its top, so pulling it down by 300 goes straight into the elastic
        // range.
        Drag(t.App, new(540, 1100), new(0, -300), 5);
        Assert.True(v.Content.AnchoredPosition.Y < -50);
        Assert.True(v.Content.AnchoredPosition.Y > -300, "an elastic pull moves less than the pointer");

        t.Step(120);
        Assert.Equal(0, v.Content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer_within_its_ends()
    {
        using var t = new TestApp();
        var v = MakeView(t, 1000);

        UiFixture.Frame(t.App, InputEvent.Wheel(new(540, 960), -1));
        Assert.Equal(v.Scroll.ScrollSensitivity, v.Content.AnchoredPosition.Y);
        // Three notches up after one down would pass the top, so the position must stop at 0.
        UiFixture.Frame(t.App, InputEvent.Wheel(new(540, 960), 3));
        Assert.Equal(0, v.Content.AnchoredPosition.Y);
        for (var i = 0; i < 10; i++)
            UiFixture.Frame(t.App, InputEvent.Wheel(new(540, 960), -1));
        // The end is the content height less the viewport height, 1000 - 500.
        Assert.Equal(500, v.Content.AnchoredPosition.Y);

        // The viewport covers X 340 to 740 and Y 710 to 1210, so this pointer is outside it and
        // the wheel must do nothing.
        UiFixture.Frame(t.App, InputEvent.Wheel(new(100, 100), 1));
        Assert.Equal(500, v.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void Dragging_a_list_by_a_row_button_scrolls_without_clicking_it()
    {
        using var t = new TestApp();
        var v = MakeView(t, 3000);
        var row = UiFixture.Child(v.Content, "Row", default, new(400, 100));
        row.RectTransform!.AnchorMin = row.RectTransform.AnchorMax = new(0.5f, 1);
        // The content's top is at Y 1210, so the row's centre lands at 1010, just where the drag
        // presses.
        row.RectTransform.AnchoredPosition = new(0, -200);
        row.AddComponent<Image>();
        var clicks = 0;
        row.AddComponent<Button>().OnClick.AddListener(() => clicks++);

        Drag(t.App, new(540, 1010), new(0, 150), 5);
        Assert.Equal(0, clicks);
        Assert.True(v.Content.AnchoredPosition.Y > 100);
    }

    [Fact]
    public void Content_outside_the_viewport_is_clipped_and_not_hit()
    {
        using var t = new TestApp();
        var v = MakeView(t, 3000);
        var row = UiFixture.Child(v.Content, "FarRow", default, new(400, 100));
        row.RectTransform!.AnchorMin = row.RectTransform.AnchorMax = new(0.5f, 1);
        row.RectTransform.AnchoredPosition = new(0, -1000);
        row.AddComponent<Image>();

        var draw = UiFixture.Draw(t.App).Draw;
        // The row's centre is at Y 210, far below the viewport's lower edge at 710, so the one
        // quad left is the viewport's own image.
        Assert.Single(draw.Quads);
        Assert.Equal(new RectF(340, 710, 400, 500), draw.Clips[draw.Quads[0].Clip]);
        var ui = t.App.System<UISystem>();
        Assert.Equal(v.Scroll.SceneObject, ui.Raycast(new(540, 960))!.SceneObject);
        Assert.Null(ui.Raycast(new(540, 1210 - 1000 - 50)));
    }
}
