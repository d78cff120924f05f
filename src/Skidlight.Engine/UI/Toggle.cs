namespace Skidlight.Engine;

/// <summary>A switch that a click turns on or off, showing its mark while on; in a group, one of several tabs.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool isOn;
    ToggleGroup? group;

    /// <summary>Whether the toggle is on; setting it tells the listeners when it changes.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    /// <summary>The graphic shown while on, such as a tick or a tab's highlight.</summary>
    public Graphic? Mark { get; set; }

    /// <summary>The group in which at most one toggle is on.</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Remove(this);
            group = value;
            if (IsActiveAndEnabled)
                group?.Add(this);
        }
    }

    /// <summary>Runs with the new state whenever it changes. A copy starts with no listeners.</summary>
    public UIEvent<bool> OnValueChanged { get; private set; } = new();

    /// <summary>Sets the state without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;
        isOn = value;
        if (Mark is not null)
            Mark.Enabled = value;
        if (value && group is not null && IsActiveAndEnabled)
            group.TurnOthersOff(this);
        if (notify)
            OnValueChanged.Invoke(value);
    }

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable())
            return;
        if (isOn && group is { AllowSwitchOff: false })
            return;
        IsOn = !isOn;
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        if (Mark is not null)
            Mark.Enabled = isOn;
        group?.Add(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        group?.Remove(this);
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(CopyMap map)
    {
        base.OnCopied(map);
        OnValueChanged = new UIEvent<bool>();
    }
}
