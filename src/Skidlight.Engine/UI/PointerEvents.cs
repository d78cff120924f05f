using System.Numerics;

namespace Skidlight.Engine;

/// <summary>What a pointer handler is told: which pointer, where, and how it moved.</summary>
/// <remarks>One object per pointer is reused for every event, so handlers must not keep it.</remarks>
public sealed class PointerEventData
{
    /// <summary>The pointer id of the mouse; fingers use their own ids.</summary>
    public const int MouseId = -1;

    /// <summary>The mouse, or the finger's id.</summary>
    public int PointerId { get; internal set; }

    /// <summary>Where the pointer is, in canvas units.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved since its last event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The wheel's turn, y positive away from the user.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>Whether a drag has begun for this press.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>The graphic under the pointer when the event was raised.</summary>
    public Graphic? Hit { get; internal set; }
}

/// <summary>Told when a pointer goes down over the component's object or a descendant.</summary>
public interface IPointerDownHandler
{
    /// <summary>The pointer went down.</summary>
    void OnPointerDown(PointerEventData e);
}

/// <summary>Told when a pointer that went down on the component is released, wherever it is.</summary>
public interface IPointerUpHandler
{
    /// <summary>The pointer came up.</summary>
    void OnPointerUp(PointerEventData e);
}

/// <summary>Told when a pointer goes down and comes up over the component without a drag in between.</summary>
public interface IPointerClickHandler
{
    /// <summary>The component was clicked.</summary>
    void OnPointerClick(PointerEventData e);
}

/// <summary>Told when a pointer that went down on the component moves past the drag threshold, and after.</summary>
public interface IDragHandler
{
    /// <summary>The drag began.</summary>
    void OnBeginDrag(PointerEventData e);

    /// <summary>The pointer moved during the drag.</summary>
    void OnDrag(PointerEventData e);

    /// <summary>The pointer came up and the drag ended.</summary>
    void OnEndDrag(PointerEventData e);
}

/// <summary>Told when the wheel turns over the component.</summary>
public interface IScrollHandler
{
    /// <summary>The wheel turned.</summary>
    void OnScroll(PointerEventData e);
}
