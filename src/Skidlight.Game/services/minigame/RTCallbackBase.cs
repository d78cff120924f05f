namespace Skidlight.Game.MiniGameHost;

/// <summary>What a host answer is: a success, a failure or the end of the call.</summary>
public enum RTCallbackType
{
    /// <summary>The call succeeded.</summary>
    SUCCESS = 0,

    /// <summary>The call failed.</summary>
    FAIL = 1,

    /// <summary>The call ended, after its success or failure.</summary>
    COMPLETE = 2,
}

/// <summary>The head of every host answer: the id under which the callbacks wait, and the answer's type.</summary>
public class RTCallbackBase
{
    /// <summary>The id the request carried.</summary>
    public string _callbackId = "";

    /// <summary>What the answer is.</summary>
    public RTCallbackType _callbackType;
}

/// <summary>An answer with a message.</summary>
public class RTMessage : RTCallbackBase
{
    /// <summary>The host's message.</summary>
    public string? message;
}
