using System.Globalization;

namespace Skidlight.Game;

/// <summary>Numbers written the same on every device, for the screen, the server and the analytics events.</summary>
public static class Invariant
{
    /// <summary>A whole number in plain decimal digits, whatever the device's language.</summary>
    public static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
