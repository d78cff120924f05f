/*
 * Checks how PageView settles on a page after a drag and how PageTo jumps to one. The nested Pager
 * builds a real four-page scroller, collects page changes and warnings in lists, and offers a drag
 * made of pointer events, so the tests cover PageView and ScrollRect working together.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.ui.levelmap;

public sealed class PageViewTests
{
    const float PageWidth = 600;
    const int Pages = 4;

    sealed class Pager : IDisposable
    {
        public readonly UiTestScreen Screen = new();
        public readonly PageView View;
        public readonly List<int> Changes = [];
        public readonly List<string> Warnings = [];

        public Pager()
        {
            // The content is four pages wide and the view one, which leaves three page widths to
            // scroll. Pages therefore lie one third apart in scroll position.
            var content = Ui.Node("Content")
                .Anchors(new(0, 0.5f), new(0, 0.5f))
                .Pivot(0, 0.5f)
                .Size(PageWidth * Pages, 400)
                .With<HorizontalLayoutGroup>();
            for (var i = 0; i < Pages; i++)
                content.Children(Ui.Image("Page" + i, color: UiKit.Dusk).Size(PageWidth, 400));
            var pager = Ui.Node("Pager").Size(PageWidth, 400).With<RectMask>().Children(content);
            // The pager stands first, so that it hears the drag and hands it on.
            pager
                .With<PageView>()
                .With<ScrollRect>(s =>
                {
                    s.Content = content.RectTransform;
                    s.Horizontal = true;
                    s.Vertical = false;
                });
            pager.Transform.SetParent(UIRoot.workStation, false);
            View = pager.GetComponent<PageView>()!;
            View.OnPageChanged = Changes.Add;
            // Only warnings are kept, so other log messages cannot disturb the comparison of the
            // list.
            Screen.App.Log.AddHook(e =>
            {
                if (e.Level == LogLevel.Warning)
                    Warnings.Add(e.Message);
            });
            Screen.Run(2);
        }

        /// <summary>Drags the pages to the left by a share of the pager's width, past the drag threshold first.</summary>
        public void DragLeft(float share)
        {
            var rect = View.SceneObject.RectTransform!.WorldRect;
            var start = rect.Center;
            // The first move only passes the threshold that turns a press into a drag; the share
            // is measured from there.
            var begun = start - new Vector2(PointerRules.DragThreshold + 4, 0);
            Screen.Press(start);
            Screen.Frame(InputEvent.MouseMove(begun));
            Screen.Frame(InputEvent.MouseMove(begun - new Vector2(share * rect.Width, 0)));
            Screen.Release(begun - new Vector2(share * rect.Width, 0));
        }

        public void Dispose() => Screen.Dispose();
    }

    [Fact]
    public void The_pages_stand_evenly_from_0_to_1()
    {
        using var p = new Pager();

        Assert.Equal([0, 1 / 3f, 2 / 3f, 1], p.View.posList, (a, b) => MathF.Abs(a - b) < 1e-4f);
    }

    /// <summary>
    /// A share of 0.15 moves the scroll position by 0.05 and one of 0.4 by about 0.13. Both are
    /// under 1/6, the halfway mark to the second page, so the pages reached come from the carry
    /// after release.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0)] // a nudge glides back to the first page
    [InlineData(0.15f, 1)] // a short flick carries on to the next page
    [InlineData(0.4f, 2)] // a long flick carries two pages on
    public void A_drag_carries_on_past_the_finger_and_glides_to_the_nearest_page(float share, int page)
    {
        using var p = new Pager();

        p.DragLeft(share);
        p.Screen.RunSeconds(0.5f);

        Assert.Equal(page, p.View.currentPageIndex);
        // Exactly one change is reported for each drag, even when it ends on the first page.
        Assert.Equal([page], p.Changes);
        Assert.True(p.View.stopMove);
        Assert.Equal(p.View.posList[page], p.View.HorizontalPosition, 3);
    }

    [Fact]
    public void PageTo_jumps_at_once_and_a_page_that_does_not_exist_is_only_warned_about()
    {
        using var p = new Pager();

        // The repeated call must not report a second change for a page already shown.
        p.View.PageTo(3);
        p.View.PageTo(3);

        Assert.Equal(1, p.View.HorizontalPosition, 3);
        Assert.Equal([3], p.Changes);

        // One index past the last page and one before the first: each gives a warning and leaves
        // page, position and change list as they were.
        p.View.PageTo(4);
        p.View.PageTo(-1);

        Assert.Equal(["页码不存在", "页码不存在"], p.Warnings);
        Assert.Equal((3, 1f), (p.View.currentPageIndex, p.View.HorizontalPosition));
        Assert.Equal([3], p.Changes);
    }
}
