namespace Skidlight.Game.VivizEvevo;

/// <summary>The SDK client's record of an invitation code and a stuff-turn flag, each with a mark that a call is owed; the receiver keeps one, and nothing in the game reads or changes it.</summary>
public sealed class ClientData
{
    /// <summary>The stuff-turn flag.</summary>
    public bool stuffTurn;

    /// <summary>The invitation code; empty until one is given.</summary>
    public string inviteCode = "";

    /// <summary>Whether a call with the stuff-turn flag is owed.</summary>
    public bool needCallStuffTurn;

    /// <summary>Whether a call with the invitation code is owed.</summary>
    public bool needCallInviteCode;
}
