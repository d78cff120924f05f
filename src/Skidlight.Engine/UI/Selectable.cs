namespace Skidlight.Engine;

/// <summary>A control that the pointer can press: it can be switched off, and it tints its graphic while held or off.</summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    bool interactable = true;
    Graphic? targetGraphic;

    /// <summary>Whether the control responds; a control that does not still hides what lies below it.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value)
                IsPressed = false;
            UpdateLook();
        }
    }

    /// <summary>The graphic that shows the control's state; by default the one on the same object.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ??= GetComponent<Graphic>();
        set
        {
            if (targetGraphic is not null)
                targetGraphic.StateTint = Color.White;
            targetGraphic = value;
            UpdateLook();
        }
    }

    /// <summary>The tint while the pointer holds the control.</summary>
    public Color PressedTint { get; set; } = new(0.75f, 0.75f, 0.75f);

    /// <summary>The tint while the control does not respond.</summary>
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);

    /// <summary>Whether a pointer holds the control now.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Whether the control responds now: switched on, active, and not locked by a canvas group above it.</summary>
    public bool IsInteractable()
    {
        if (!interactable || !IsActiveAndEnabled)
            return false;
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
                return false;
        return true;
    }

    /// <inheritdoc/>
    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable())
            return;
        IsPressed = true;
        UpdateLook();
        OnPressChanged(true);
    }

    /// <inheritdoc/>
    public virtual void OnPointerUp(PointerEventData e)
    {
        if (!IsPressed)
            return;
        IsPressed = false;
        UpdateLook();
        OnPressChanged(false);
    }

    /// <summary>Runs when the control is pressed or let go.</summary>
    protected virtual void OnPressChanged(bool pressed) { }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => UpdateLook();

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        if (IsPressed)
        {
            IsPressed = false;
            OnPressChanged(false);
        }
    }

    /// <summary>Lays the state's tint over the target graphic.</summary>
    protected void UpdateLook()
    {
        if (TargetGraphic is { } g)
            g.StateTint =
                !interactable ? DisabledTint
                : IsPressed ? PressedTint
                : Color.White;
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(CopyMap map) => IsPressed = false;
}
