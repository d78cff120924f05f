using System.Globalization;

namespace Skidlight.Game;

/// <summary>Stand-in for the text lookup: the id itself as the text.</summary>
public static class L
{
    /// <summary>The text of an id.</summary>
    public static string G(int id) => id.ToString(CultureInfo.InvariantCulture);
}
