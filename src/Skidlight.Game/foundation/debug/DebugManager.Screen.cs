/*
 * Builds the error window once and then keeps it in step with the shared state by polling. OnFrame
 * does nothing until OnCreate has set the state and built the screen; after that the buttons only
 * change the state, and the next frame shows or hides the window and lays out the lines again if
 * the version has moved. Dragging goes the other way: WindowDrag moves the window itself, and
 * OnFrame copies its place back into the public field.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The error list's screen: the buttons "ShowError" and "Clear", and the movable window that lists the lines.</summary>
public sealed partial class DebugManager
{
    const string WindowTitle = "Debug Error Window";
    const int OverlayOrder = 1001;
    const float ButtonWidth = 200;
    const float ButtonHeight = 100;
    const float Margin = 25;
    const float ClearX = 250;

    // The window leaves a strip above and below, and a little at the side, so that the buttons stay reachable.
    const float WindowTopBottom = 150;
    const float WindowSide = 20;
    const float TitleHeight = 72;
    const float TitleGap = 30;
    const float FontSize = UiKit.TextSmall;

    /// <summary>The window's place and size on the canvas, lower left first; moving the window moves it.</summary>
    public RectF errorInfoWindowRect;

    /// <summary>How far the list is scrolled.</summary>
    public Vector2 errorInfoPos;

    RectTransform? window;
    RectTransform? content;
    ScrollRect? scroll;
    /// <summary>
    /// Starts at -1, below the first version of 0, so that the first frame lays out the list even
    /// when it is empty.
    /// </summary>
    int shownVersion = -1;

    void BuildScreen()
    {
        var screen = new Vector2(DrawList.ScreenWidth, DrawList.ScreenHeight);
        // A screen of 1080 by 1920 gives a window of 1060 by 1620 with its top at 1770, 25 below
        // the buttons, whose lower edge is at 1920 - 25 - 100 = 1795.
        errorInfoWindowRect = new RectF(0, WindowTopBottom, screen.X - WindowSide, screen.Y - 2 * WindowTopBottom);
        var list = Ui.Node("List").Anchors(new(0, 1), Vector2.One).Pivot(0.5f, 1).Size(0, 0);
        var viewport = Ui.Image("Viewport", color: Color.Black with { A = 0.01f })
            .Stretch(0, 0, 0, TitleHeight + TitleGap)
            .With<RectMask>()
            .Children(list);
        var body = Ui.Image("Debug Error Window", color: UiKit.Night with { A = 0.9f })
            .Anchor(0, 0)
            .Pivot(0, 0)
            .At(errorInfoWindowRect.X, errorInfoWindowRect.Y)
            .Size(errorInfoWindowRect.Width, errorInfoWindowRect.Height)
            .With<ScrollRect>(s =>
            {
                s.Content = list.RectTransform;
                s.Viewport = viewport.RectTransform;
            })
            .Children(
                Ui.Text("Title", WindowTitle, FontSize, Color.White)
                    .Anchors(new(0, 1), Vector2.One)
                    .Pivot(0.5f, 1)
                    .Size(0, TitleHeight)
                    .With<Text>(t => t.RaycastTarget = true)
                    .With<WindowDrag>(),
                viewport
            )
            .Hidden();
        var overlay = Ui.Node("DebugManager")
            .Pivot(0, 0)
            .Stretch()
            .With<Canvas>(c => c.SortOrder = OverlayOrder)
            .Children(
                ScreenButton("ShowError", Margin, screen.Y - Margin - ButtonHeight, ToggleWindow),
                ScreenButton("Clear", ClearX, screen.Y - Margin - ButtonHeight, Clear),
                body
            );
        overlay.Transform.SetParent(Transform, false);
        window = body.RectTransform;
        content = list.RectTransform;
        scroll = body.GetComponent<ScrollRect>();
    }

    static SceneObject ScreenButton(string label, float x, float y, Action press)
    {
        var o = Ui.Image(label, color: UiKit.Deep)
            .Anchor(0, 0)
            .Pivot(0, 0)
            .At(x, y)
            .Size(ButtonWidth, ButtonHeight)
            .With<Button>()
            .Children(Ui.Text("Text", label, FontSize, Color.White).Stretch());
        o.GetComponent<Button>()!.OnClick.AddListener(press);
        return o;
    }

    /// <inheritdoc/>
    protected override void OnFrame(float deltaTime)
    {
        if (window is null || content is null || state is null)
            return;
        if (window.SceneObject.ActiveSelf != state.DebugInfo)
            window.SceneObject.SetActive(state.DebugInfo);
        var wr = window.WorldRect;
        // This and the scroll position are overwritten from the window on every pass that gets
        // here, so setting the fields from elsewhere does not move or scroll it.
        errorInfoWindowRect = new RectF(wr.X, wr.Y, wr.Width, wr.Height);
        if (scroll is not null)
            errorInfoPos = new Vector2(0, scroll.ScrolledDown);
        if (state.Version == shownVersion)
            return;
        // Recorded before drawing, so that an error logged while the lines are laid out raises the
        // version again and is drawn in the next frame.
        shownVersion = state.Version;
        ShowLines(state.ErrorInfoList);
    }

    void ShowLines(List<string> lines)
    {
        var list = content!;
        while (list.ChildCount > lines.Count)
        {
            // Detaching the line lowers ChildCount, which the loop tests, so the loop ends
            // whatever the moment at which Destroy takes effect.
            var last = list.GetChild(list.ChildCount - 1);
            last.SetParent(null);
            SceneObject.Destroy(last.SceneObject);
        }
        var top = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            // Existing labels are reused from the top; when i reaches ChildCount, AddLine appends
            // a child at just that index.
            var label = i < list.ChildCount ? list.GetChild(i).SceneObject.GetComponent<Text>()! : AddLine(list);
            label.Value = lines[i];
            var r = label.RectTransform;
            r.AnchoredPosition = new(0, -top);
            // An empty line still takes one FontSize of height. Heights of 40 and 80 put two lines
            // at 0 and -40 and leave top at 120, which becomes the height of the list.
            var height = MathF.Max(FontSize, label.PreferredHeight);
            // The anchors span the width of the list, so the negative width makes the line
            // narrower than the list by SpaceS twice.
            r.SizeDelta = new(-2 * UiKit.SpaceS, height);
            top += height;
        }
        list.SizeDelta = new(0, top);
    }

    static Text AddLine(RectTransform list)
    {
        var o = Ui.Text("Line", "", FontSize, Color.White, TextAnchor.UpperLeft)
            .Anchors(new(0, 1), Vector2.One)
            .Pivot(0.5f, 1);
        o.Transform.SetParent(list, false);
        return o.GetComponent<Text>()!;
    }

    /// <summary>Moves the error window with the pointer that drags its title.</summary>
    sealed class WindowDrag : Behaviour, IDragHandler
    {
        public void OnBeginDrag(PointerEventData e) { }

        public void OnDrag(PointerEventData e)
        {
            // The title must stay a direct child of the window, since its parent is what moves.
            // Each delta is added as it arrives, so the begin and end of a drag have nothing to
            // do.
            if (Transform.Parent is RectTransform w)
                w.AnchoredPosition += e.Delta;
        }

        public void OnEndDrag(PointerEventData e) { }
    }
}
