using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Whether the maker's pointer is over a control.</summary>
/// <remarks>
/// The maker hears the mouse as the finger, and the engine's mouse position then stays where the mouse was last
/// heard before the maker opened; so the test is made at the finger's own position, the last one reported,
/// which stays put for the release that ends a tap on a control.
/// </remarks>
public static class MakerPointer
{
    /// <summary>Whether a control lies under the finger's last position, or under any finger that is down.</summary>
    public static bool OverControl(Vector2 fingerPosition)
    {
        var app = App.Current;
        if (app.Input.PointerMode != PointerMode.Finger)
            return UIUtil.IsPointerOverUIObject();
        var ui = app.System<UISystem>();
        if (ui.Raycast(fingerPosition) is not null)
            return true;
        foreach (var (_, p) in app.Input.Fingers)
            if (ui.Raycast(p) is not null)
                return true;
        return false;
    }
}
