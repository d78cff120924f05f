namespace Skidlight.Game;

/// <summary>One slot of an object's parameter array: its name and what values it takes.</summary>
/// <param name="Name">The field of the object that the slot sets.</param>
/// <param name="IsInteger">The object reads the value back as an integer, by truncation.</param>
/// <param name="Choices">The member names of an enumeration slot, in value order; empty for numbers.</param>
public sealed record MapParameter(string Name, bool IsInteger, string[] Choices)
{
    /// <summary>A whole number.</summary>
    public static MapParameter Int(string name) => new(name, true, []);

    /// <summary>A number with a fraction.</summary>
    public static MapParameter Float(string name) => new(name, false, []);

    /// <summary>An enumeration, stored as the member's value.</summary>
    public static MapParameter Choice(string name, params string[] members) => new(name, true, members);
}
