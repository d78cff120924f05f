/*
 * Checks the recycling list and the vertical and horizontal layout groups by stepping a frame
 * after each change and comparing the resulting rows or world rectangles. The list test follows
 * one list through its first fill, a scroll, a shrink and an idle frame, so each stage depends on
 * the state left by the one before. The layout tests read their results through ChildRects;
 * rectangles have their origin at the lower left with y pointing up, so stacking from the top
 * means falling y values.
 */
using System.Numerics;

namespace Skidlight.Engine.Tests.UI;

public class ListAndLayoutTests
{
    [Fact]
    public void A_recycling_list_fills_only_the_rows_in_view_and_refills_those_that_scroll_in()
    {
        using var t = new TestApp();
        var canvas = UiFixture.MakeCanvas(t.App);
        var view = UiFixture.Child(canvas, "List", new(540, 960), new(400, 500));
        view.AddComponent<Image>();
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollRect>();
        var content = new SceneObject(t.App, "Content", rect: true).RectTransform!;
        content.SetParent(view.Transform, false);
        // Stretched along the view's top edge with its pivot at the top, the content grows
        // downwards as rows are added.
        content.AnchorMin = new(0, 1);
        content.AnchorMax = new(1, 1);
        content.Pivot = new(0.5f, 1);
        scroll.Content = content;
        var template = UiFixture.Child(canvas, "RowTemplate", default, new(400, 100));
        template.AddComponent<Text>();
        // Inactive, so the template itself does not show on the canvas.
        template.SetActive(false);

        var list = view.AddComponent<RecyclingList>();
        list.RowTemplate = template;
        list.RowHeight = 100;
        var filled = new List<int>();
        list.FillRow = (i, row) =>
        {
            filled.Add(i);
            row.GetComponent<Text>()!.Value = "Level " + i;
        };
        list.Count = 1000;
        t.Step();

        // Five rows of 100 fill the 500 high view, and one more covers a row that is partly
        // scrolled in.
        Assert.Equal([0, 1, 2, 3, 4, 5], filled.Order());
        Assert.Equal(6, list.Rows.Count);
        Assert.Equal(100_000, content.Size.Y);

        filled.Clear();
        // The wheel moves the list by two rows. Rows 2 to 5 keep their content, and the two
        // objects that scrolled out are refilled as 6 and 7.
        UiFixture.Frame(t.App, InputEvent.Wheel(new(540, 960), -2));
        t.Step();
        Assert.Equal([6, 7], filled.Order());
        Assert.Equal(6, list.Rows.Count);
        var shown = list.Rows.Select(r => r.GetComponent<Text>()!.Value).Order().ToList();
        Assert.Equal(["Level 2", "Level 3", "Level 4", "Level 5", "Level 6", "Level 7"], shown);

        filled.Clear();
        list.Count = 3;
        t.Step();
        // Counts active rows, as the row objects no longer needed may stay in the list switched
        // off.
        Assert.Equal(3, list.Rows.Count(r => r.ActiveSelf));
        Assert.Equal([0, 1, 2], filled.Order());

        // A list that stands still is laid out every frame and must not allocate there.
        filled.Clear();
        var output = new FrameOutput();
        // The first idle frame lets the output and other buffers reach their size, so the second
        // one measures the steady state.
        t.App.Frame(FrameInput.Empty, output);
        var before = GC.GetAllocatedBytesForCurrentThread();
        t.App.Frame(FrameInput.Empty, output);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Empty(filled);
    }

    /// <summary>
    /// Returns the children in sibling order, inactive ones included, and throws if a child has a
    /// plain Transform instead of a RectTransform.
    /// </summary>
    static List<RectF> ChildRects(Component group) =>
        group.Transform.Children.Select(c => ((RectTransform)c).WorldRect).ToList();

    [Fact]
    public void A_vertical_group_stacks_children_from_the_top_with_padding_and_spacing()
    {
        using var t = new TestApp();
        var canvas = UiFixture.MakeCanvas(t.App);
        // A 400 x 600 group whose lower-left corner is at (100, 100).
        var column = UiFixture
            .Child(canvas, "Column", new(300, 400), new(400, 600))
            .AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom, as the inner area worked out below shows.
        column.Padding = new(10, 20, 30, 40);
        column.Spacing = 5;
        column.ChildAlignment = TextAnchor.UpperCenter;
        UiFixture.Child(column, "A", default, new(100, 50));
        UiFixture.Child(column, "B", default, new(200, 80));
        var hidden = UiFixture.Child(column, "Hidden", default, new(100, 100));
        hidden.SetActive(false);
        t.Step();

        var rects = ChildRects(column);
        // Inner area x 110..480 (width 370), top at 700 - 30 = 670.
        Assert.Equal(new RectF(110 + (370 - 100) / 2f, 620, 100, 50), rects[0]);
        // B's lower edge is 670 - 50 (A) - 5 (spacing) - 80 = 535.
        Assert.Equal(new RectF(110 + (370 - 200) / 2f, 535, 200, 80), rects[1]);

        column.ControlChildWidth = true;
        column.ControlChildHeight = true;
        column.ChildAlignment = TextAnchor.LowerLeft;
        t.Step();
        rects = ChildRects(column);
        // The inner height 530 less one gap, shared by the two active children.
        Assert.Equal(new RectF(110, 407.5f, 370, 262.5f), rects[0]);
        // (530 - 5) / 2 = 262.5 each, and B ends at the bottom padding, 100 + 40 = 140. The hidden
        // child takes neither a share nor a gap.
        Assert.Equal(new RectF(110, 140, 370, 262.5f), rects[1]);
    }

    [Fact]
    public void A_horizontal_group_centres_its_row()
    {
        using var t = new TestApp();
        var canvas = UiFixture.MakeCanvas(t.App);
        var row = UiFixture.Child(canvas, "Row", new(540, 960), new(1000, 200)).AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 20;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        for (var i = 0; i < 3; i++)
            UiFixture.Child(row, "Star" + i, default, new(100, 100));
        t.Step();

        var rects = ChildRects(row);
        // Three stars and two gaps are 340 wide, so the row starts at 540 - 170 = 370 and advances
        // by 120. Vertically, 960 - 50 = 910.
        Assert.Equal([new(370, 910, 100, 100), new(490, 910, 100, 100), new(610, 910, 100, 100)], rects);
    }
}
