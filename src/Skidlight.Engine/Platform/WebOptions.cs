namespace Skidlight.Engine;

/// <summary>Limits of one web request.</summary>
public sealed record WebOptions
{
    /// <summary>Ten seconds and 8 MiB.</summary>
    public static readonly WebOptions Default = new();

    /// <summary>How long the whole request may take, reply included.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>The largest reply body accepted; a longer one ends the request as too large.</summary>
    public long MaxReplyBytes { get; init; } = 8 * 1024 * 1024;
}
