namespace Skidlight.LocalServer;

/// <summary>Thrown by a handler to refuse a command; the reply carries its code and message.</summary>
public sealed class Refusal(int code, string message) : Exception(message)
{
    /// <summary>The non-zero result code to reply with.</summary>
    public int Code { get; } = code;
}
