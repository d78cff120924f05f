using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Shows the child "Selected" while the control on the same object is held, and hides it otherwise.</summary>
/// <remarks>
/// The UI gives a press to one control of an object, so the highlight follows the control's held state
/// rather than take the press from it.
/// </remarks>
public sealed class ButtonListener : Behaviour
{
    const string SelectedName = "Selected";

    /// <summary>The highlight child.</summary>
    public Transform? select;

    Selectable? control;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        select = Transform.Find(SelectedName);
        select?.SceneObject.SetActive(false);
        control = GetComponent<Selectable>();
    }

    /// <inheritdoc/>
    protected override void OnFrame(float deltaTime)
    {
        if (select is not null && control is not null && select.SceneObject.ActiveSelf != control.IsPressed)
            select.SceneObject.SetActive(control.IsPressed);
    }
}
