using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>A slider that also tells when the pointer takes hold of it and lets it go.</summary>
public class MySlider : Slider
{
    /// <summary>Runs after the slider's own press handling.</summary>
    public Action? OnpointerDown { get; set; }

    /// <summary>Runs after the slider's own release handling.</summary>
    public Action? OnpointerUp { get; set; }

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        OnpointerDown?.Invoke();
    }

    /// <inheritdoc/>
    public override void OnPointerUp(PointerEventData e)
    {
        base.OnPointerUp(e);
        OnpointerUp?.Invoke();
    }

    /// <inheritdoc/>
    protected override void OnCopied(CopyMap map)
    {
        // As with the value listeners, a copy of a template starts without the original's callbacks.
        base.OnCopied(map);
        OnpointerDown = null;
        OnpointerUp = null;
    }
}
