/*
 * Checks the input map inside a running test app. It compares the action names in order and one
 * binding path, then enables the map, feeds a mouse move and a press through one frame, and
 * finally disables the map and reads its flag.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.play.input;

public class PlayerInputTests
{
    [Fact]
    public void The_map_holds_its_ten_actions_and_hears_a_real_mouse_press_and_position()
    {
        using var t = new GameTestApp();
        var input = new PlayerInput();
        var map = input.GamePlay.Get();
        Assert.Equal(
            [
                "MouseLeftClick",
                "MousePositiion",
                "Touch",
                "FingerDelta",
                "FingerDeltaSub",
                "FingerRealPos",
                "FingerRealPosSub",
                "ContactMain",
                "ContactSub",
                "Press",
            ],
            map.Actions.Select(a => a.Name)
        );
        Assert.Equal("<Touchscreen>/touch1/delta", input.GamePlay.FingerDeltaSub.Bindings[0].Path);
        input.Enable();
        var started = 0;
        var position = Vector2.Zero;
        // Both handlers must be attached before the frame that carries the events, or the count
        // would stay 0 and the position zero. Counting shows that one press starts the action
        // once.
        input.GamePlay.MouseLeftClick.Started += _ => started++;
        input.GamePlay.MousePositiion.Performed += c => position = c.ReadValue<Vector2>();
        var frame = new FrameInput();
        frame.Events.Add(InputEvent.MouseMove(new Vector2(300, 400)));
        frame.Events.Add(InputEvent.MouseDown(new Vector2(300, 400)));
        t.App.Frame(frame, new FrameOutput());
        Assert.Equal(1, started);
        Assert.Equal(new Vector2(300, 400), position);
        input.Disable();
        Assert.False(input.GamePlay.enabled);
    }
}
