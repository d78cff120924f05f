using System.Numerics;

namespace Skidlight.Engine;

/// <summary>How far a scroll view's content may be pulled past its ends.</summary>
public enum MovementType
{
    /// <summary>Anywhere.</summary>
    Unrestricted,

    /// <summary>Past the ends while dragged, springing back when let go.</summary>
    Elastic,

    /// <summary>Never past the ends.</summary>
    Clamped,
}

/// <summary>A view that the pointer drags to move its content, which glides on and springs back at the ends.</summary>
/// <remarks>
/// The content is a child of the viewport, which should carry a <see cref="RectMask"/>. Over a
/// list the mouse wheel stands in for the drag. Motion runs on real time, so lists scroll while
/// the game is paused.
/// </remarks>
public sealed class ScrollRect : Behaviour, IDragHandler, IScrollHandler
{
    bool dragging;
    Vector2 pointerStart;
    Vector2 contentStart;
    Vector2 previous;

    /// <summary>What moves.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The window onto the content; this object's rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Whether the content moves sideways.</summary>
    public bool Horizontal { get; set; }

    /// <summary>Whether the content moves up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>How far the content may go past its ends.</summary>
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds, roughly, that the content takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content glides on after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of its speed that gliding content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units that one notch of the wheel moves the content.</summary>
    public float ScrollSensitivity { get; set; } = 120;

    /// <summary>The content's speed in canvas units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Whether a pointer drags the content now.</summary>
    public bool IsDragging => dragging;

    /// <summary>Runs with the content's position whenever it moves. A copy starts with no listeners.</summary>
    public UIEvent<Vector2> OnValueChanged { get; private set; } = new();

    RectTransform View => Viewport ?? SceneObject.RectTransform!;

    /// <summary>How far the content's top has moved above the viewport's top, in viewport units.</summary>
    public float ScrolledDown => Content is null ? 0 : ContentBounds().YMax - View.Rect.YMax;

    /// <summary>The vertical position: 1 at the top, 0 at the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            var hidden = ContentBounds().Height - View.Rect.Height;
            return hidden <= 0 ? 1 : 1 - Math.Clamp(ScrolledDown / hidden, 0, 1);
        }
        set
        {
            if (Content is null)
                return;
            var hidden = MathF.Max(0, ContentBounds().Height - View.Rect.Height);
            var move = (1 - Math.Clamp(value, 0, 1)) * hidden - ScrolledDown;
            Velocity = Vector2.Zero;
            SetContent(Content.AnchoredPosition + new Vector2(0, move));
        }
    }

    /// <inheritdoc/>
    public void OnBeginDrag(PointerEventData e)
    {
        if (Content is null)
            return;
        dragging = true;
        Velocity = Vector2.Zero;
        pointerStart = ToView(e.Position);
        contentStart = Content.AnchoredPosition;
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEventData e)
    {
        if (!dragging || Content is null)
            return;
        var delta = ToView(e.Position) - pointerStart;
        if (!Horizontal)
            delta.X = 0;
        if (!Vertical)
            delta.Y = 0;
        var position = contentStart + delta;
        if (MovementType != MovementType.Unrestricted)
        {
            var offset = Offset(position - Content.AnchoredPosition);
            position += offset;
            if (MovementType == MovementType.Elastic)
            {
                var view = View.Rect;
                if (offset.X != 0)
                    position.X -= RubberDelta(offset.X, view.Width);
                if (offset.Y != 0)
                    position.Y -= RubberDelta(offset.Y, view.Height);
            }
        }
        SetContent(position);
    }

    /// <inheritdoc/>
    public void OnEndDrag(PointerEventData e) => dragging = false;

    /// <inheritdoc/>
    public void OnScroll(PointerEventData e)
    {
        if (Content is null)
            return;
        // The wheel turned away from the user shows what lies above, as dragging the list down does.
        var wheel = e.ScrollDelta.Y * ScrollSensitivity;
        var delta = Vertical ? new Vector2(0, -wheel) : new Vector2(-wheel, 0);
        var position = Content.AnchoredPosition + delta;
        if (MovementType != MovementType.Unrestricted)
            position += Offset(position - Content.AnchoredPosition);
        Velocity = Vector2.Zero;
        SetContent(position);
    }

    /// <inheritdoc/>
    protected internal override void OnFrame(float deltaTime)
    {
        if (Content is null)
            return;
        var dt = App.Time.UnscaledDeltaTime;
        var position = Content.AnchoredPosition;
        var offset = Offset(Vector2.Zero);
        if (!dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var v = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                if (axis == 0 ? !Horizontal : !Vertical)
                {
                    v[axis] = 0;
                    continue;
                }
                if (MovementType == MovementType.Elastic && offset[axis] != 0)
                {
                    var speed = v[axis];
                    position[axis] = SmoothDamp(
                        position[axis],
                        position[axis] + offset[axis],
                        ref speed,
                        Elasticity,
                        dt
                    );
                    v[axis] = MathF.Abs(speed) < 1 ? 0 : speed;
                }
                else if (Inertia)
                {
                    v[axis] *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v[axis]) < 1)
                        v[axis] = 0;
                    position[axis] += v[axis] * dt;
                }
                else
                    v[axis] = 0;
            }
            Velocity = v;
            if (MovementType == MovementType.Clamped)
                position += Offset(position - Content.AnchoredPosition);
            SetContent(position);
        }
        if (dragging && Inertia)
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - previous) / dt, MathF.Min(1, dt * 10));
        previous = Content.AnchoredPosition;
    }

    void SetContent(Vector2 position)
    {
        if (Content is null || Content.AnchoredPosition == position)
            return;
        Content.AnchoredPosition = position;
        OnValueChanged.Invoke(position);
    }

    Vector2 ToView(Vector2 screen)
    {
        var p = View.InverseTransformPoint(new Vector3(screen, 0));
        return new(p.X, p.Y);
    }

    RectF ContentBounds()
    {
        if (Content is null)
            return default;
        var r = Content.Rect;
        var toView = Content.LocalToWorld * View.WorldToLocal;
        var a = Vector2.Transform(r.Min, toView);
        var b = Vector2.Transform(r.Max, toView);
        return RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>The move that brings the content, shifted by delta, back inside its limits.</summary>
    Vector2 Offset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted || Content is null)
            return Vector2.Zero;
        var view = View.Rect;
        var c = ContentBounds();
        var min = c.Min + delta;
        var max = c.Max + delta;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            // Content narrower than the view rests at its left edge.
            if (c.Width <= view.Width || min.X > view.X)
                offset.X = view.X - min.X;
            else if (max.X < view.XMax)
                offset.X = view.XMax - max.X;
        }
        if (Vertical)
        {
            // Content shorter than the view rests at its top.
            if (c.Height <= view.Height || max.Y < view.YMax)
                offset.Y = view.YMax - max.Y;
            else if (min.Y > view.Y)
                offset.Y = view.Y - min.Y;
        }
        if (MathF.Abs(offset.X) < 0.001f)
            offset.X = 0;
        if (MathF.Abs(offset.Y) < 0.001f)
            offset.Y = 0;
        return offset;
    }

    static float RubberDelta(float over, float viewSize) =>
        (1 - 1 / (MathF.Abs(over) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(over);

    static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = 0;
        }
        return output;
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(CopyMap map)
    {
        dragging = false;
        Velocity = Vector2.Zero;
        OnValueChanged = new UIEvent<Vector2>();
    }
}
