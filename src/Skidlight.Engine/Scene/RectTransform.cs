using System.Numerics;

namespace Skidlight.Engine;

/// <summary>The transform of a UI element: a rectangle anchored to its parent's rectangle.</summary>
/// <remarks>
/// The local position follows from the anchors: the anchor reference point inside the parent's
/// rectangle plus <see cref="AnchoredPosition"/>. Setting the local position moves the anchored
/// position to match, so tweens and layouts may use either.
/// </remarks>
public sealed class RectTransform : Transform
{
    Vector2 anchorMin = new(0.5f, 0.5f);
    Vector2 anchorMax = new(0.5f, 0.5f);
    Vector2 pivot = new(0.5f, 0.5f);
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100, 100);
    float z;

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set
        {
            anchorMin = value;
            Changed();
        }
    }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set
        {
            anchorMax = value;
            Changed();
        }
    }

    /// <summary>The point of the rectangle that sits at the anchored position, as a fraction of its size.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            pivot = value;
            Changed();
        }
    }

    /// <summary>Offset of the pivot from the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            anchoredPosition = value;
            Changed();
        }
    }

    /// <summary>Size added to the span of the anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            sizeDelta = value;
            Changed();
        }
    }

    /// <summary>The rectangle's size.</summary>
    public Vector2 Size
    {
        get => ParentSize * (anchorMax - anchorMin) + sizeDelta;
        set => SizeDelta = value - ParentSize * (anchorMax - anchorMin);
    }

    /// <summary>The rectangle in local space, around the pivot.</summary>
    public RectF Rect
    {
        get
        {
            var size = Size;
            return new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The position that the anchors give.</summary>
    public override Vector3 LocalPosition
    {
        get
        {
            if (Parent is not RectTransform p)
                return new(anchoredPosition, z);
            var pr = p.Rect;
            var reference = new Vector2(
                pr.X + pr.Width * (anchorMin.X + (anchorMax.X - anchorMin.X) * pivot.X),
                pr.Y + pr.Height * (anchorMin.Y + (anchorMax.Y - anchorMin.Y) * pivot.Y)
            );
            return new(reference + anchoredPosition, z);
        }
        set
        {
            var now = LocalPosition;
            z = value.Z;
            AnchoredPosition = anchoredPosition + new Vector2(value.X - now.X, value.Y - now.Y);
        }
    }

    /// <summary>Stretches the rectangle over the whole parent.</summary>
    public void StretchFull()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        Changed();
    }

    /// <summary>The rectangle's corners in world space, lower-left first, counter-clockwise.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m).XY();
        corners[1] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m).XY();
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m).XY();
        corners[3] = Vector3.Transform(new Vector3(r.X, r.YMax, 0), m).XY();
    }

    /// <summary>The axis-aligned bounds of the rectangle in world space.</summary>
    public RectF WorldRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return RectF.FromMinMax(min, max);
        }
    }

    Vector2 ParentSize => Parent is RectTransform p ? p.Size : new(DrawList.ScreenWidth, DrawList.ScreenHeight);

    void Changed() => MarkDirty();

    /// <inheritdoc/>
    protected override void OnParentChanged() => Changed();
}
