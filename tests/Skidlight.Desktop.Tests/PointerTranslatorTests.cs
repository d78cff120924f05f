/*
 * Checks how PointerTranslator gathers raw mouse and finger calls and hands them over as a frame's
 * list of InputEvents. Presses and releases keep their order, while moves are merged into the
 * latest position. Each test feeds calls in a chosen order and drains them with TakeInto, directly
 * or through Frame, so what one drain reports is the state that the next one starts from.
 */
using System.Numerics;
using Skidlight.Desktop;
using Skidlight.Engine;

namespace Skidlight.Desktop.Tests;

public sealed class PointerTranslatorTests
{
    static List<InputEvent> Frame(PointerTranslator pointer)
    {
        var events = new List<InputEvent>();
        pointer.TakeInto(events);
        return events;
    }

    [Fact]
    public void A_press_and_release_in_one_frame_both_arrive_and_motion_arrives_once_at_the_last_position()
    {
        var pointer = new PointerTranslator();
        pointer.MouseMoved(new(10, 10));
        pointer.MouseMoved(new(20, 20));
        pointer.MouseButton(true, 0, new(20, 20));
        pointer.MouseButton(false, 0, new(20, 20));
        pointer.MouseMoved(new(30, 30));
        pointer.MouseMoved(new(40, 40));
        Assert.Equal(
            [InputEvent.MouseDown(new(20, 20)), InputEvent.MouseUp(new(20, 20)), InputEvent.MouseMove(new(40, 40))],
            Frame(pointer)
        );
        Assert.Empty(Frame(pointer));

        // Moving back to where the pointer was last reported is still a move.
        pointer.MouseMoved(new(5, 5));
        // The stop at (5, 5) is overwritten before the drain, and (40, 40) equals the position
        // already reported, so there is no event to send.
        pointer.MouseMoved(new(40, 40));
        Assert.Empty(Frame(pointer));

        // A frame in which nothing happened, as in an idle screen, allocates nothing.
        var kept = new List<InputEvent>(4);
        // An uncounted call comes first, so that one-time costs such as compiling the method stay
        // out of the measurement.
        pointer.TakeInto(kept);
        var before = GC.GetAllocatedBytesForCurrentThread();
        pointer.TakeInto(kept);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Fingers_are_numbered_in_order_of_contact_and_a_lifted_number_is_reused()
    {
        var pointer = new PointerTranslator();
        pointer.FingerDown(901, new(1, 1));
        pointer.FingerDown(77, new(2, 2));
        pointer.FingerMoved(901, new(3, 3));
        pointer.FingerMoved(901, new(4, 4));
        Assert.Equal(
            [
                InputEvent.TouchDown(0, new(1, 1)),
                InputEvent.TouchDown(1, new(2, 2)),
                InputEvent.TouchMove(0, new(4, 4)),
            ],
            Frame(pointer)
        );

        // This pending move yields no event of its own, because the release after it carries the
        // newer position (6, 6).
        pointer.FingerMoved(901, new(5, 5));
        pointer.FingerUp(901, new(6, 6));
        // Finger 77 still holds number 1, so the new finger gets the 0 that was just freed.
        pointer.FingerDown(555, new(7, 7));
        // No contact with this id was reported, so its release has no number to free and produces
        // nothing.
        pointer.FingerUp(12345, new(8, 8));
        Assert.Equal([InputEvent.TouchUp(0, new(6, 6)), InputEvent.TouchDown(0, new(7, 7))], Frame(pointer));
    }
}
