namespace Skidlight.Game;

/// <summary>Stand-in for the language lookup: the text id itself, so that callers' ids stay visible.</summary>
public static class L
{
    /// <summary>The text of the id.</summary>
    public static string G(int wordId) => wordId.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
