namespace Skidlight.Game;

/// <summary>Stand-in of the configuration loader: its callback type only.</summary>
public static class ConfigReader
{
    /// <summary>A callback without arguments.</summary>
    public delegate void NoParamCallback();
}
