namespace Skidlight.Engine;

/// <summary>Keeps at most one of its toggles on, as tabs do.</summary>
public sealed class ToggleGroup : Behaviour
{
    List<Toggle> toggles = [];

    /// <summary>Whether the toggle that is on may be clicked off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>The toggle that is on, if any.</summary>
    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var t in toggles)
                if (t.IsOn)
                    return t;
            return null;
        }
    }

    internal void Add(Toggle t)
    {
        if (toggles.Contains(t))
            return;
        // A second toggle that arrives switched on yields to the one already on.
        if (t.IsOn && ActiveToggle is not null)
            t.SetIsOnWithoutNotify(false);
        toggles.Add(t);
    }

    internal void Remove(Toggle t) => toggles.Remove(t);

    internal void TurnOthersOff(Toggle on)
    {
        foreach (var t in toggles.ToArray())
            if (t != on)
                t.IsOn = false;
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(CopyMap map) =>
        // The copy's toggles join it as they are enabled.
        toggles = [];
}
