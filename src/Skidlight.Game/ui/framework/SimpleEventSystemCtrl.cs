using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Switches on the UI's input routing when the UI root is made, so the first window hears the pointer.</summary>
/// <remarks>
/// The engine reads the frame's raw input in one place and routes it to controls through the UI system, which has no
/// off state: asking the app for it attaches it, and that is the whole switch-on.
/// </remarks>
public sealed class SimpleEventSystemCtrl : Behaviour
{
    /// <summary>The frame's raw pointer and key input.</summary>
    public RawInput? siModule;

    /// <summary>The UI system that routes that input to controls.</summary>
    public UISystem? isuModule;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        siModule = App.Input;
        isuModule = App.System<UISystem>();
    }
}
