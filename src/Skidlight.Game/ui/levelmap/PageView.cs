using System.Collections;
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>A sideways scroll view that settles on whole pages: a flick carries on past the finger, then glides to the nearest page.</summary>
/// <remarks>
/// Positions run from 0 (the first page at the left) to 1 (the last page). Place the pager ahead of the
/// scroll rectangle on the same object: the pointer's drag goes to the first handler it finds, and the
/// pager passes every drag on to the rectangle.
/// </remarks>
public sealed class PageView : Behaviour, IDragHandler
{
    /// <summary>The warning for a page that the view does not have.</summary>
    public const string NoSuchPage = "页码不存在";

    /// <summary>The scroll rectangle of this object, taken once the layout has settled.</summary>
    public ScrollRect? rect;

    /// <summary>The position the glide heads for.</summary>
    public float targethorizontal;

    /// <summary>A pointer drags the pages now.</summary>
    public bool isDrag;

    /// <summary>The position of each page, from 0 to 1.</summary>
    public List<float> posList = [];

    /// <summary>The page shown, -1 before the first change.</summary>
    public int currentPageIndex = -1;

    /// <summary>Told the new page whenever the page changes.</summary>
    public Action<int>? OnPageChanged;

    /// <summary>The glide has ended (or not begun).</summary>
    public bool stopMove = true;

    /// <summary>How fast the glide closes in: it reaches its page after 1 / smooting seconds.</summary>
    public float smooting = 4;

    /// <summary>How far a flick carries past the point where it was let go, as a multiple of the drag.</summary>
    public float sensitivity = 4;

    /// <summary>Seconds since the glide began.</summary>
    public float startTime;

    /// <summary>The position when the drag began.</summary>
    public float startDragHorizontal;

    /// <inheritdoc/>
    protected override void OnCreate() => StartTask(TakePages());

    IEnumerator TakePages()
    {
        // The content's layout is done by the end of the frame, and the pages' positions follow from it.
        yield return Wait.EndOfFrame;
        rect = GetComponent<ScrollRect>();
        posList.Clear();
        posList.Add(0);
        if (rect?.Content is { } content)
        {
            var width = SceneObject.RectTransform!.Rect.Width;
            var spacing = content.SceneObject.GetComponent<HorizontalLayoutGroup>()?.Spacing ?? 0;
            var hidden = content.Rect.Width - width;
            for (var i = 1; i < content.ChildCount - 1; i++)
                posList.Add((width + spacing) * i / hidden);
        }
        posList.Add(1);
    }

    /// <inheritdoc/>
    protected override void OnFrame(float deltaTime)
    {
        if (isDrag || stopMove)
            return;
        startTime += deltaTime;
        var t = startTime * smooting;
        var position = HorizontalPosition;
        HorizontalPosition = position + (targethorizontal - position) * Math.Clamp(t, 0, 1);
        if (t >= 1)
            stopMove = true;
    }

    /// <inheritdoc/>
    public void OnBeginDrag(PointerEventData e)
    {
        rect?.OnBeginDrag(e);
        isDrag = true;
        startDragHorizontal = HorizontalPosition;
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEventData e) => rect?.OnDrag(e);

    /// <inheritdoc/>
    public void OnEndDrag(PointerEventData e)
    {
        rect?.OnEndDrag(e);
        isDrag = false;
        if (rect is null || posList.Count == 0)
            return;
        // The page glide replaces the rectangle's own coasting.
        rect.Velocity = Vector2.Zero;
        var position = HorizontalPosition;
        var flung = Math.Clamp(position + (position - startDragHorizontal) * sensitivity, 0, 1);
        var index = 0;
        var nearest = MathF.Abs(posList[0] - flung);
        for (var i = 1; i < posList.Count; i++)
        {
            var distance = MathF.Abs(posList[i] - flung);
            if (distance < nearest)
            {
                nearest = distance;
                index = i;
            }
        }
        SetPageIndex(index);
        targethorizontal = posList[index];
        startTime = 0;
        stopMove = false;
    }

    /// <summary>Jumps straight to a page; a page that does not exist is only warned about.</summary>
    public void PageTo(int index)
    {
        if (index < 0 || index >= posList.Count)
        {
            App.Log.Warning(NoSuchPage);
            return;
        }
        HorizontalPosition = posList[index];
        SetPageIndex(index);
    }

    /// <summary>Makes a page the current one, telling the listener when that is a change.</summary>
    public void SetPageIndex(int index)
    {
        if (currentPageIndex == index)
            return;
        currentPageIndex = index;
        OnPageChanged?.Invoke(index);
    }

    /// <summary>The scroll position from 0, the left end, to 1, the right end.</summary>
    public float HorizontalPosition
    {
        get
        {
            if (rect?.Content is not { } content)
                return 0;
            var hidden = content.Rect.Width - View.Rect.Width;
            return hidden <= 0 ? 0 : Math.Clamp((View.Rect.X - ContentLeft(content)) / hidden, 0, 1);
        }
        set
        {
            if (rect?.Content is not { } content)
                return;
            var hidden = MathF.Max(0, content.Rect.Width - View.Rect.Width);
            var left = View.Rect.X - Math.Clamp(value, 0, 1) * hidden;
            content.AnchoredPosition += new Vector2(left - ContentLeft(content), 0);
        }
    }

    RectTransform View => rect?.Viewport ?? SceneObject.RectTransform!;

    /// <summary>The content's left edge in the view's own space.</summary>
    float ContentLeft(RectTransform content)
    {
        var r = content.Rect;
        var toView = content.LocalToWorld * View.WorldToLocal;
        return MathF.Min(Vector2.Transform(r.Min, toView).X, Vector2.Transform(r.Max, toView).X);
    }
}
