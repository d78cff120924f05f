namespace Skidlight.Game.VivizEvevo;

/// <summary>The maker SDK's report that it could not start.</summary>
public sealed class InitFailedResult
{
    /// <summary>The failure code.</summary>
    public int code;

    /// <summary>What went wrong.</summary>
    public string message = "";
}
