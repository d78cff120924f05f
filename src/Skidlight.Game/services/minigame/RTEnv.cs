namespace Skidlight.Game.MiniGameHost;

/// <summary>The host's environment.</summary>
public interface RTEnv
{
    /// <summary>The folder the host gives the game for its files, or null when it gives none.</summary>
    string? USER_DATA_PATH { get; }
}

/// <summary>The environment module: asks the host for the user-data path until it gives one, then keeps it.</summary>
public sealed class RTEnvImpl : RTModule, RTEnv
{
    string? path;

    /// <inheritdoc/>
    public string? USER_DATA_PATH
    {
        get
        {
            if (string.IsNullOrEmpty(path))
                path = Host.CallText("RTGetUserDataPath");
            return string.IsNullOrEmpty(path) ? null : path;
        }
    }
}
