namespace Skidlight.Game;

/// <summary>Where a game-server reply keeps its result code.</summary>
public enum ServerReplyShape
{
    /// <summary>A JSON array whose element 0 holds "code", "message" and "data": the login and game commands.</summary>
    FirstOfArray,

    /// <summary>A JSON object with "code" at its root: the privilege lookup.</summary>
    Object,
}
