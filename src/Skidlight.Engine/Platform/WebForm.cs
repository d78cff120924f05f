using System.Collections;
using System.Globalization;

namespace Skidlight.Engine;

/// <summary>Text fields of a form post, kept in the order they were added, as servers may read them in order.</summary>
public sealed class WebForm : IEnumerable<KeyValuePair<string, string>>
{
    readonly List<KeyValuePair<string, string>> fields = [];

    /// <summary>The fields in order.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Fields => fields;

    /// <summary>Adds a text field.</summary>
    public WebForm Add(string name, string value)
    {
        fields.Add(new(name, value));
        return this;
    }

    /// <summary>Adds a number as its decimal text.</summary>
    public WebForm Add(string name, long value) => Add(name, value.ToString(CultureInfo.InvariantCulture));

    /// <inheritdoc/>
    public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => fields.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
