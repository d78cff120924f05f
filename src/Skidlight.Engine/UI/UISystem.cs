/*
 * Keeps the canvases sorted and walks their object trees in three ways: to lay out, to find what
 * lies under a point, and to draw. ProcessInput lays out first, then turns the raw input events in
 * order into presses, drags, clicks, scrolls and typing, with one Gesture per pointer holding what
 * it pressed and drags between events. Draw lays out again, since handlers may have changed the
 * tree, and fills the draw list through one shared UIDraw. The raycast and drawing walks visit
 * objects in the same order, so the last hit is also the one drawn on top.
 */
using System.Numerics;

namespace Skidlight.Engine;

/// <summary>Lays out and draws the canvases after the world, and routes the pointer and keys to their controls.</summary>
/// <remarks>
/// The top-most raycast target under a pointer (the last one drawn) takes its events; each event
/// goes to the nearest object at or above it with a handler for that event, so a button's label
/// passes a press on to the button. A press that becomes a drag on another object (a list that
/// scrolls under a row's button) releases the press and loses its click.
/// </remarks>
public sealed class UISystem : EngineSystem
{
    /// <summary>
    /// Sorted by SortOrder, lowest first; raycasts and drawing both rely on this order.
    /// </summary>
    readonly List<Canvas> canvases = [];
    /// <summary>
    /// Keyed by pointer id: the mouse's fixed id or a finger's. An entry outlives its press, so a
    /// later press with the same id reuses it.
    /// </summary>
    readonly Dictionary<int, Gesture> pointers = [];
    readonly UIDraw draw = new();
    Font? defaultFont;
    bool defaultFontTried;
    /// <summary>
    /// Stays false until a move, left button or wheel event arrives, so that a mouse position
    /// nobody has set is not taken for a real one on a touch screen.
    /// </summary>
    bool mouseSeen;

    /// <summary>The UI draws after the world's renderers.</summary>
    public override int Order => 100;

    /// <summary>The font of texts that name none; loaded from the data folder on first use when not set.</summary>
    public Font? DefaultFont
    {
        get
        {
            if (defaultFont is null && !defaultFontTried)
            {
                // Set before the attempt, so a failed load is logged once instead of on each text
                // drawn. A font assigned later is still returned, because the field is looked at
                // first.
                defaultFontTried = true;
                try
                {
                    defaultFont = Font.LoadDefault(App);
                }
                catch (Exception e) when (e is IOException or InvalidDataException)
                {
                    App.Log.Error("The UI font could not be loaded: " + e.Message);
                }
            }
            return defaultFont;
        }
        set => defaultFont = value;
    }

    /// <summary>The input field that takes typed text, if any.</summary>
    public InputField? Focused { get; private set; }

    /// <summary>The live canvases in drawing order.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>
    /// Inserts by walking back from the end past canvases with a higher SortOrder, so one with an
    /// equal order lands after those already there and draws over them. With orders 0, 5, 5, a new
    /// 0 goes to index 1 and a new 5 to index 3.
    /// </summary>
    internal void Register(Canvas c)
    {
        if (canvases.Contains(c))
            return;
        var i = canvases.Count;
        while (i > 0 && canvases[i - 1].SortOrder > c.SortOrder)
            i--;
        canvases.Insert(i, c);
    }

    internal void Unregister(Canvas c) => canvases.Remove(c);

    /// <summary>
    /// Moves a canvas whose SortOrder has changed; call it after the new value is set. It must be
    /// taken out first, because Register ignores a canvas that is already listed. Among equals it
    /// ends up last.
    /// </summary>
    internal void Resort(Canvas c)
    {
        Unregister(c);
        Register(c);
    }

    /// <summary>Whether the mouse or any finger is over a raycast target.</summary>
    public bool IsPointerOverControl()
    {
        if (mouseSeen && Raycast(App.Input.MousePosition) is not null)
            return true;
        foreach (var (_, p) in App.Input.Fingers)
            if (Raycast(p) is not null)
                return true;
        return false;
    }

    /// <summary>Whether that pointer (the mouse's id or a finger's) is over a raycast target.</summary>
    public bool IsPointerOverControl(int pointerId)
    {
        if (pointerId == PointerEventData.MouseId)
            return mouseSeen && Raycast(App.Input.MousePosition) is not null;
        return App.Input.Fingers.TryGetValue(pointerId, out var p) && Raycast(p) is not null;
    }

    /// <summary>The top-most raycast target at the point on the screen, or null.</summary>
    public Graphic? Raycast(Vector2 point)
    {
        Graphic? best = null;
        foreach (var c in canvases)
            best = RaycastTree(c.Transform, point, true, best);
        return best;
    }

    /// <summary>
    /// Walks parent before children and lets each later hit replace the earlier one, so a child
    /// beats its parent and a later sibling beats an earlier one. The incoming best is handed back
    /// untouched when a subtree is skipped.
    /// </summary>
    static Graphic? RaycastTree(Transform t, Vector2 point, bool isRoot, Graphic? best)
    {
        var o = t.SceneObject;
        if (!o.ActiveSelf || o.IsDestroyed)
            return best;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // These checks run before any graphic is tested, so they rule out the object's own
            // graphics as well as its children, whatever the order of the components.
            switch (components[i])
            {
                // A canvas below the root is hit through its own entry in the list, at the place
                // its SortOrder gives it, not as part of this tree.
                case Canvas when !isRoot:
                    return best;
                case CanvasGroup { Enabled: true, BlocksRaycasts: false }:
                    return best;
                case RectMask { Enabled: true } when !Contains(o.RectTransform, point):
                    return best;
            }
        }
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { Enabled: true, RaycastTarget: true } g && g.Contains(point))
                best = g;
        for (var i = 0; i < t.ChildCount; i++)
            best = RaycastTree(t.GetChild(i), point, false, best);
        return best;
    }

    /// <summary>
    /// Tests the point in the rectangle's local space, so a rotated or scaled mask is handled.
    /// Without a rectangle nothing is cut off, which matches DrawTree, where such a mask adds no
    /// clip.
    /// </summary>
    static bool Contains(RectTransform? rect, Vector2 point)
    {
        if (rect is null)
            return true;
        var local = rect.InverseTransformPoint(new Vector3(point, 0));
        return rect.Rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <inheritdoc/>
    protected internal override void ProcessInput()
    {
        // Raycasts for the coming events need the current positions of the controls.
        LayOut();
        var events = App.Input.Events;
        for (var i = 0; i < events.Count; i++)
            Dispatch(events[i]);
    }

    void Dispatch(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.MouseMove:
                mouseSeen = true;
                Move(Pointer(PointerEventData.MouseId), e.Position);
                break;
            case InputEventKind.MouseDown when e.Button == InputEvent.LeftButton:
                mouseSeen = true;
                Press(Pointer(PointerEventData.MouseId), e.Position);
                break;
            case InputEventKind.MouseUp when e.Button == InputEvent.LeftButton:
                mouseSeen = true;
                Release(Pointer(PointerEventData.MouseId), e.Position);
                break;
            case InputEventKind.TouchDown:
                Press(Pointer(e.Finger), e.Position);
                break;
            case InputEventKind.TouchMove:
                Move(Pointer(e.Finger), e.Position);
                break;
            case InputEventKind.TouchUp:
                Release(Pointer(e.Finger), e.Position);
                break;
            case InputEventKind.Wheel:
                mouseSeen = true;
                Scroll(Pointer(PointerEventData.MouseId), e.Position, e.Delta);
                break;
            case InputEventKind.Text when e.Text is { } typed:
                // A focused field can be disabled or hidden while it still holds the focus; it
                // then gets no text or keys.
                if (Live(Focused))
                    Guard(() => Focused!.Type(typed));
                break;
            case InputEventKind.KeyDown:
                if (Live(Focused))
                {
                    var key = e.Key;
                    Guard(() => Focused!.Key(key));
                }
                break;
        }
    }

    /// <summary>
    /// Finds the pointer's gesture or makes it on first use. Its event data is one object,
    /// rewritten for each event, so a handler that needs a value later has to copy it.
    /// </summary>
    Gesture Pointer(int id)
    {
        if (!pointers.TryGetValue(id, out var s))
        {
            s = new Gesture();
            s.Data.PointerId = id;
            pointers[id] = s;
        }
        return s;
    }

    void Press(Gesture s, Vector2 p)
    {
        // A second press without a release in between ends the first gesture at the new point, so
        // its target still gets its pointer-up.
        if (s.Down)
            Release(s, p);
        var d = s.Data;
        d.Position = d.PressPosition = p;
        // Zeroed because the stored position may come from an earlier touch elsewhere, which would
        // show up as a jump.
        d.Delta = Vector2.Zero;
        d.IsDragging = false;
        d.Hit = Raycast(p);
        s.Down = true;
        s.Press = FindPressTarget(d.Hit);
        // The drag target is looked up separately from the press target: on a row's button in a
        // scrolling list, the button is pressed while the list is what a drag would move.
        s.Drag = Find<IDragHandler>(d.Hit);
        s.Dragging = false;
        // Pressing the focused field itself keeps the focus; pressing anything else, or nothing,
        // ends the edit before the new target hears of the press.
        if (Live(Focused) && s.Press != Focused)
            Unfocus();
        if (s.Press is IPointerDownHandler h)
            Guard(() => h.OnPointerDown(d));
    }

    /// <summary>
    /// Updates the position even with no button down, so that the next delta is measured from the
    /// latest point. Hit is left as it was.
    /// </summary>
    void Move(Gesture s, Vector2 p)
    {
        var d = s.Data;
        d.Delta = p - d.Position;
        d.Position = p;
        if (!s.Down || !Live(s.Drag))
            return;
        // Measured from the press point, not from the last move, so many small steps add up to a
        // drag.
        if (!s.Dragging && Vector2.Distance(p, d.PressPosition) >= PointerRules.DragThreshold)
        {
            s.Dragging = d.IsDragging = true;
            // A control that handles both press and drag keeps its press here, and so can still be
            // clicked on release.
            if (s.Press is not null && s.Press != s.Drag)
            {
                if (s.Press is IPointerUpHandler up && Live(s.Press))
                    Guard(() => up.OnPointerUp(d));
                // With no press left, Release sends neither a second pointer-up nor a click.
                s.Press = null;
            }
            var begin = (IDragHandler)s.Drag!;
            Guard(() => begin.OnBeginDrag(d));
        }
        // The move that begins a drag also counts as its first step. Liveness is checked again
        // because OnBeginDrag may have disabled the target.
        if (s.Dragging && s.Drag is IDragHandler drag && Live(s.Drag))
            Guard(() => drag.OnDrag(d));
    }

    void Release(Gesture s, Vector2 p)
    {
        if (!s.Down)
            return;
        var d = s.Data;
        d.Delta = p - d.Position;
        d.Position = p;
        d.Hit = Raycast(p);
        var press = s.Press;
        // The press is cleared before the handlers run, while IsDragging stays set until the end,
        // so pointer-up and click handlers can still see that a drag took place.
        s.Down = false;
        s.Press = null;
        if (press is IPointerUpHandler up && Live(press))
            Guard(() => up.OnPointerUp(d));
        // Compares press targets rather than graphics: going down on a button's label and up on
        // its background is a click, while sliding off to another control is not. A target that
        // its own pointer-up handler disabled gets no click.
        if (press is IPointerClickHandler click && Live(press) && FindPressTarget(d.Hit) == press)
            Guard(() => click.OnPointerClick(d));
        if (s.Dragging && s.Drag is IDragHandler drag && Live(s.Drag))
            Guard(() => drag.OnEndDrag(d));
        s.Drag = null;
        s.Dragging = d.IsDragging = false;
    }

    /// <summary>
    /// Leaves the press and drag alone, so the wheel can turn in the middle of a gesture.
    /// </summary>
    void Scroll(Gesture s, Vector2 p, Vector2 delta)
    {
        var d = s.Data;
        d.Position = p;
        d.ScrollDelta = delta;
        d.Hit = Raycast(p);
        if (Find<IScrollHandler>(d.Hit) is IScrollHandler h)
            Guard(() => h.OnScroll(d));
    }

    internal void Focus(InputField field)
    {
        if (Focused == field)
            return;
        Unfocus();
        Focused = field;
    }

    internal void Unfocus()
    {
        var was = Focused;
        // Cleared before EndEdit runs, so a handler that looks at Focused or calls Unfocus again
        // finds nothing and the edit is not ended twice.
        Focused = null;
        if (Live(was))
            Guard(was!.EndEdit);
    }

    /// <summary>
    /// Lets go of the focus without calling EndEdit, unlike Unfocus.
    /// </summary>
    internal void DropFocus() => Focused = null;

    /// <summary>
    /// Picks the one component that gets the down, up and click of a press: the nearest enabled
    /// one, going up from the hit, that handles down or click. Handling pointer-up alone does not
    /// make a component a target.
    /// </summary>
    static Behaviour? FindPressTarget(Graphic? hit)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Behaviour { Enabled: true } b and (IPointerDownHandler or IPointerClickHandler))
                    return b;
        }
        return null;
    }

    static Behaviour? Find<T>(Graphic? hit)
        where T : class
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Behaviour { Enabled: true } b and T)
                    return b;
        }
        return null;
    }

    /// <summary>
    /// Targets are kept between events, during which they may be disabled, so this is asked again
    /// before each call.
    /// </summary>
    static bool Live(Behaviour? b) => b is not null && b.IsActiveAndEnabled;

    void Guard(Action a) => App.Guard(a);

    /// <inheritdoc/>
    protected internal override void Draw(DrawList list)
    {
        LayOut();
        draw.List = list;
        foreach (var c in canvases)
        {
            draw.Alpha = 1;
            draw.Clip = -1;
            draw.ClipRect = null;
            DrawTree(c.Transform, true);
        }
    }

    /// <summary>
    /// Draws an object, then its children over it. Alpha and clip travel down through the shared
    /// draw state: the inherited values are saved on entry and put back at the end for the next
    /// sibling.
    /// </summary>
    void DrawTree(Transform t, bool isRoot)
    {
        var o = t.SceneObject;
        if (!o.ActiveSelf || o.IsDestroyed)
            return;
        var alpha = draw.Alpha;
        var clip = draw.Clip;
        var clipRect = draw.ClipRect;
        var components = o.Components;
        // Groups and masks are applied in a pass of their own before any graphic draws, so they
        // affect the object's own graphics even when listed after them.
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas when !isRoot:
                    return;
                case CanvasGroup { Enabled: true } g:
                    // Nested groups multiply: 0.5 inside 0.5 draws at 0.25.
                    draw.Alpha *= g.Alpha;
                    break;
                case RectMask { Enabled: true } when o.RectTransform is { } r:
                    var world = r.WorldRect;
                    // An inner mask can narrow the outer one but not widen it: spans of 0 to 100
                    // and 50 to 150 leave 50 to 100.
                    var clipped = clipRect is { } outer ? outer.Intersect(world) : world;
                    draw.ClipRect = clipped;
                    draw.Clip = draw.List.AddClip(clipped);
                    break;
            }
        }
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { Enabled: true } g)
            {
                // Inline rather than through a delegate: drawing runs every frame and must not allocate.
                try
                {
                    g.Populate(draw);
                }
                catch (Exception e)
                {
                    App.Log.Exception(e);
                }
            }
        for (var i = 0; i < t.ChildCount; i++)
            DrawTree(t.GetChild(i), false);
        draw.Alpha = alpha;
        draw.Clip = clip;
        draw.ClipRect = clipRect;
    }

    void LayOut()
    {
        foreach (var c in canvases)
            LayOutTree(c.Transform);
    }

    /// <summary>
    /// Parents go before children, so a child's layout sees the size its parent has just been
    /// given. Unlike the other two walks, this one carries on into nested canvases.
    /// </summary>
    void LayOutTree(Transform t)
    {
        var o = t.SceneObject;
        if (!o.ActiveSelf || o.IsDestroyed)
            return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ILayoutController l and Behaviour { Enabled: true })
            {
                // Guarded one by one, so a controller that throws is logged and the rest of the
                // tree is still laid out.
                try
                {
                    l.LayOut();
                }
                catch (Exception e)
                {
                    App.Log.Exception(e);
                }
            }
        for (var i = 0; i < t.ChildCount; i++)
            LayOutTree(t.GetChild(i));
    }

    // What one pointer is doing to the controls: where it lies is the raw input's to keep, this is only
    // the control it pressed and the one it drags.
    sealed class Gesture
    {
        public readonly PointerEventData Data = new();
        public bool Down;
        public bool Dragging;
        /// <summary>
        /// Null when the press hit no handler, or once a drag on another object has taken the
        /// gesture over.
        /// </summary>
        public Behaviour? Press;
        public Behaviour? Drag;
    }
}

/// <summary>A component that places its children or itself before the UI is hit or drawn.</summary>
internal interface ILayoutController
{
    /// <summary>
    /// Runs before input is dispatched and again before drawing, so an implementation should give
    /// the same placement when repeated. It is called on components that are also enabled
    /// Behaviours.
    /// </summary>
    void LayOut();
}
