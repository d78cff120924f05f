using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.Play;

/// <summary>A swipe as the mouse makes it: pressed on the play area, moved one way over a few frames, released.</summary>
static class PointerSwipe
{
    static readonly Vector2 PlayArea = new(540, 900);

    const float Length = 150;

    const int MoveFrames = 3;

    /// <summary>Plays the swipe through a frame runner that takes the frame's raw input.</summary>
    public static void Play(Action<InputEvent[]> frame, Vector2 direction)
    {
        direction = Vector2.Normalize(direction);
        frame([InputEvent.MouseMove(PlayArea), InputEvent.MouseDown(PlayArea)]);
        for (var i = 1; i <= MoveFrames; i++)
            frame([InputEvent.MouseMove(PlayArea + direction * Length * i / MoveFrames)]);
        frame([InputEvent.MouseUp(PlayArea + direction * Length)]);
    }

    /// <summary>Runs one frame of a test level with the given raw input, noting each sound effect started.</summary>
    public static void Frame(App app, List<string> sounds, InputEvent[] events)
    {
        var input = new FrameInput();
        input.Events.AddRange(events);
        var output = new FrameOutput();
        app.Frame(input, output);
        foreach (var c in output.Sound)
            if (c.Kind == SoundCommandKind.Play && c.Clip is not null)
                sounds.Add(c.Clip.Name);
    }
}
