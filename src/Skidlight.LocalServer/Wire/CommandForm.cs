using System.Globalization;

namespace Skidlight.LocalServer;

/// <summary>The fields of one posted form, read with the checks every command needs.</summary>
public sealed class CommandForm(IFormCollection fields)
{
    /// <summary>The longest field the server accepts, in characters, save texts aside.</summary>
    public const int FieldLimit = 64 * 1024;

    /// <summary>The longest save text the server accepts, in characters.</summary>
    public const int SaveLimit = 2 * 1024 * 1024;

    /// <summary>A text field that must be there, at most <paramref name="limit"/> characters, and not empty unless allowed.</summary>
    public string Text(string name, int limit = FieldLimit, bool allowEmpty = false) =>
        Optional(name, limit) switch
        {
            null => throw new Refusal(ReplyCode.BadField, $"missing field {name}"),
            "" when !allowEmpty => throw new Refusal(ReplyCode.BadField, $"empty field {name}"),
            var value => value,
        };

    /// <summary>A text field that may be absent (null), with the same size and duplicate checks.</summary>
    public string? Optional(string name, int limit = FieldLimit)
    {
        if (!fields.TryGetValue(name, out var values))
            return null;
        // A field given twice is ambiguous: refuse it rather than guess which one the game meant.
        if (values.Count != 1)
            throw new Refusal(ReplyCode.BadField, $"field {name} given {values.Count} times");
        var value = values[0] ?? "";
        if (value.Length > limit)
            throw new Refusal(ReplyCode.TooLarge, $"field {name} is over {limit} characters");
        return value;
    }

    /// <summary>A whole-number field, sent by the game as its decimal text.</summary>
    public int Number(string name) => Number(name, int.MinValue, int.MaxValue);

    /// <summary>A whole-number field that must lie from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public int Number(string name, int min, int max) =>
        int.TryParse(Text(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n >= min && n <= max
                ? n
                : throw new Refusal(ReplyCode.BadField, $"field {name} is outside {min} to {max}")
            : throw new Refusal(ReplyCode.BadField, $"field {name} is not a whole number");
}
