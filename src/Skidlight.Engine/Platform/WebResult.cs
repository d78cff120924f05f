namespace Skidlight.Engine;

/// <summary>How a web request ended.</summary>
public enum WebResult
{
    /// <summary>Not ended yet.</summary>
    Pending,

    /// <summary>The server answered with a status below 400.</summary>
    Success,

    /// <summary>The server answered with a status of 400 or above.</summary>
    HttpError,

    /// <summary>No answer: the connection failed or broke.</summary>
    TransportError,

    /// <summary>The time limit passed first.</summary>
    TimedOut,

    /// <summary>The reply was longer than allowed.</summary>
    TooLarge,

    /// <summary>The caller cancelled it.</summary>
    Cancelled,

    /// <summary>The address is not an http or https one, so nothing was sent.</summary>
    Refused,
}
