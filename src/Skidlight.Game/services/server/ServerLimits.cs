using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The time and size limits of every game-server request.</summary>
/// <remarks>A server that never answers must not hold start-up, which waits on the login, for good.</remarks>
public sealed class ServerLimits
{
    /// <summary>Ten seconds for the whole request.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    /// <summary>The largest reply read: a cloud save with the player's drafts and their thumbnails fits well inside.</summary>
    public const long DefaultMaxReplyBytes = 8 * 1024 * 1024;

    /// <summary>The limits that the running game's requests use.</summary>
    public WebOptions Options { get; set; } = new() { Timeout = DefaultTimeout, MaxReplyBytes = DefaultMaxReplyBytes };

    /// <summary>The running game's limits.</summary>
    public static ServerLimits Current => App.Current.Store.Get<ServerLimits>();
}
