namespace Skidlight.Engine;

/// <summary>A platform object that answers calls by method name and signature text, as a phone's objects do.</summary>
/// <remarks>Objects without this interface answer by their public methods; the signature then only documents the call.</remarks>
public interface IPlatformObject
{
    /// <summary>Runs the method that the name and signature select; its result, or null.</summary>
    object? Call(string method, string? signature, object?[] args);
}
