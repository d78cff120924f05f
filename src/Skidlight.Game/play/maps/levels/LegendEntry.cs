namespace Skidlight.Game;

/// <summary>One line of a level source's legend: what a mark character stands for, with its parameters.</summary>
sealed class LegendEntry
{
    public required char Mark { get; init; }
    public required int Line { get; init; }
    public required MapKind Kind { get; init; }

    /// <summary>The parameter values as given, enumeration members already turned into their values.</summary>
    public required List<double> Values { get; init; }

    /// <summary>Euler angles in degrees; zero unless the entry gives a rotation.</summary>
    public double[] Rotation { get; set; } = [0, 0, 0];

    /// <summary>The mark of an eye's trigger area, if the entry names one.</summary>
    public char? Trigger { get; set; }

    /// <summary>Whether a value or option of the line was at fault, so that its length is not told as well.</summary>
    public bool Faulty { get; set; }

    /// <summary>Whether some cell of the map uses the mark.</summary>
    public bool Used { get; set; }
}
