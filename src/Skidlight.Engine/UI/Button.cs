using System.Numerics;

namespace Skidlight.Engine;

/// <summary>A control that runs its listeners when pressed and released over it; it dims and shrinks a little while held.</summary>
/// <remarks>
/// A copy of a button starts with no listeners: the windows that copy a template wire their own
/// handlers, and sharing the original's would fire them twice.
/// </remarks>
public class Button : Selectable, IPointerClickHandler
{
    Vector3 restingScale = Vector3.One;

    /// <summary>Runs on every click of an interactable button.</summary>
    public UIEvent OnClick { get; private set; } = new();

    /// <summary>The scale factor while held, so that every press shows.</summary>
    public float PressedScale { get; set; } = 0.94f;

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable())
            OnClick.Invoke();
    }

    /// <summary>Clicks the button as a player would, when it is interactable.</summary>
    public void Press()
    {
        if (IsInteractable())
            OnClick.Invoke();
    }

    /// <inheritdoc/>
    protected override void OnPressChanged(bool pressed)
    {
        if (pressed)
        {
            restingScale = Transform.LocalScale;
            Transform.LocalScale = restingScale * PressedScale;
        }
        else
            Transform.LocalScale = restingScale;
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(CopyMap map)
    {
        base.OnCopied(map);
        OnClick = new UIEvent();
    }
}
