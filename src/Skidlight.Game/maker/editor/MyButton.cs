using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>A button that also tells of the press and the release, for the level maker's press-and-hold buttons.</summary>
public class MyButton : Button
{
    /// <summary>Runs after the button's own press handling.</summary>
    public Action? OnpointerDown { get; set; }

    /// <summary>Runs after the button's own release handling, so the pressed look has gone by then.</summary>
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
        // As with the click listeners, a copy of a template starts without the original's callbacks.
        base.OnCopied(map);
        OnpointerDown = null;
        OnpointerUp = null;
    }
}
