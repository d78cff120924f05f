namespace Skidlight.Engine;

/// <summary>A stored stream could not be read or written: it is damaged, foreign, too large, or holds a type that its caller did not list.</summary>
public sealed class StoredStreamException : Exception
{
    /// <summary>An error with a message.</summary>
    public StoredStreamException(string message)
        : base(message) { }

    /// <summary>An error caused by another one.</summary>
    public StoredStreamException(string message, Exception inner)
        : base(message, inner) { }
}
