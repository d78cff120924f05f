/*
 * Turns one word of a command-line script into a step and plays it on a Driver. Parse rejects
 * malformed text with a FormatException, and Apply picks the driver call by Kind. Whether steps
 * fit together shows only in Apply: a drag or release without an earlier press makes the driver
 * throw InvalidOperationException.
 */
using System.Globalization;
using System.Numerics;

namespace Skidlight.Workshop;

/// <summary>One step of scripted input from the command line: "tap:NAME", "press:X,Y", "drag:X,Y", "release" or "wait:FRAMES".</summary>
public readonly record struct InputStep(string Kind, string Name = "", Vector2 Point = default, int Frames = 0)
{
    /// <summary>Reads a step.</summary>
    /// <exception cref="FormatException">The text is not a step.</exception>
    public static InputStep Parse(string text)
    {
        // Only the first colon splits, so "tap:a:b" taps the object named "a:b". Without a colon
        // the whole text is the kind and the argument is empty.
        var colon = text.IndexOf(':');
        var kind = colon < 0 ? text : text[..colon];
        var arg = colon < 0 ? "" : text[(colon + 1)..];
        return kind switch
        {
            "tap" when arg.Length > 0 => new(kind, Name: arg),
            "press" or "drag" => new(kind, Point: ReadPoint(text, arg)),
            "release" when arg.Length == 0 => new(kind),
            "wait" when int.TryParse(arg, CultureInfo.InvariantCulture, out var n) && n >= 0 => new(kind, Frames: n),
            _ => throw new FormatException(
                $"'{text}' is not a step: tap:NAME, press:X,Y, drag:X,Y, release or wait:FRAMES."
            ),
        };
    }

    /// <summary>Carries the step out on the driver.</summary>
    public void Apply(Driver driver)
    {
        switch (Kind)
        {
            case "tap":
                driver.Tap(Name);
                break;
            case "press":
                driver.Press(Point);
                break;
            case "drag":
                driver.DragTo(Point);
                break;
            case "release":
                driver.Release();
                break;
            case "wait":
                driver.Run(Frames);
                break;
        }
    }

    static Vector2 ReadPoint(string text, string arg)
    {
        // Invariant culture keeps the comma free to part the numbers: "270.5,480" gives (270.5,
        // 480), while "1,2,3" has three parts and is refused.
        var parts = arg.Split(',');
        if (
            parts.Length == 2
            && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
        )
            return new(x, y);
        throw new FormatException($"'{text}' needs a point X,Y in screen units from the lower left.");
    }
}
