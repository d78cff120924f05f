using System.Numerics;

namespace Skidlight.Engine;

/// <summary>Space kept free inside a rectangle's edges.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    /// <summary>The same space on every side.</summary>
    public static Padding All(float v) => new(v, v, v, v);
}

/// <summary>Places the active children in a row or a column, with padding, spacing and alignment.</summary>
/// <remarks>
/// With a child size controlled, the group sets it: across the line the child fills the inner
/// rectangle, and along the line the children share it evenly. Otherwise each keeps its own size.
/// Children are anchored to the group's top-left corner, and only values that differ are set, so
/// a settled layout costs nothing.
/// </remarks>
public abstract class LayoutGroup : Behaviour, ILayoutController
{
    /// <summary>Space inside the group's edges.</summary>
    public Padding Padding { get; set; }

    /// <summary>The gap between neighbouring children.</summary>
    public float Spacing { get; set; }

    /// <summary>Where the line of children sits in the group.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Whether the group sets the children's widths.</summary>
    public bool ControlChildWidth { get; set; }

    /// <summary>Whether the group sets the children's heights.</summary>
    public bool ControlChildHeight { get; set; }

    /// <summary>True for a column, false for a row.</summary>
    protected abstract bool IsVertical { get; }

    void ILayoutController.LayOut()
    {
        if (SceneObject.RectTransform is not { } self)
            return;
        var rect = self.Rect;
        var inner = new RectF(
            rect.X + Padding.Left,
            rect.Y + Padding.Bottom,
            rect.Width - Padding.Left - Padding.Right,
            rect.Height - Padding.Top - Padding.Bottom
        );
        var n = 0;
        var total = 0f;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i) is RectTransform { SceneObject.ActiveSelf: true } r)
            {
                n++;
                total += IsVertical ? r.Size.Y : r.Size.X;
            }
        if (n == 0)
            return;
        var mainInner = IsVertical ? inner.Height : inner.Width;
        var controlMain = IsVertical ? ControlChildHeight : ControlChildWidth;
        var controlCross = IsVertical ? ControlChildWidth : ControlChildHeight;
        var shared = (mainInner - Spacing * (n - 1)) / n;
        if (controlMain)
            total = shared * n;
        total += Spacing * (n - 1);
        var h = ChildAlignment.Horizontal();
        var v = ChildAlignment.Vertical();
        // Distance along the line from the inner rectangle's start to the first child.
        var cursor = (mainInner - total) * (IsVertical ? 1 - v : h);
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i) is not RectTransform { SceneObject.ActiveSelf: true } r)
                continue;
            var size = r.Size;
            if (IsVertical)
            {
                size = new(controlCross ? inner.Width : size.X, controlMain ? shared : size.Y);
                var x = inner.X + (inner.Width - size.X) * h;
                var top = inner.YMax - cursor;
                Place(r, rect, new RectF(x, top - size.Y, size.X, size.Y));
                cursor += size.Y + Spacing;
            }
            else
            {
                size = new(controlMain ? shared : size.X, controlCross ? inner.Height : size.Y);
                var y = inner.Y + (inner.Height - size.Y) * v;
                Place(r, rect, new RectF(inner.X + cursor, y, size.X, size.Y));
                cursor += size.X + Spacing;
            }
        }
    }

    static void Place(RectTransform r, RectF parent, RectF target)
    {
        var corner = new Vector2(0, 1);
        if (r.AnchorMin != corner)
            r.AnchorMin = corner;
        if (r.AnchorMax != corner)
            r.AnchorMax = corner;
        var size = new Vector2(target.Width, target.Height);
        if (r.SizeDelta != size)
            r.SizeDelta = size;
        var pivotPoint = new Vector2(target.X + target.Width * r.Pivot.X, target.Y + target.Height * r.Pivot.Y);
        var anchored = pivotPoint - new Vector2(parent.X, parent.YMax);
        if (r.AnchoredPosition != anchored)
            r.AnchoredPosition = anchored;
    }
}

/// <summary>Places the active children in a row, left to right.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    /// <inheritdoc/>
    protected override bool IsVertical => false;
}

/// <summary>Places the active children in a column, top to bottom.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    /// <inheritdoc/>
    protected override bool IsVertical => true;
}
