namespace Skidlight.Game;

/// <summary>An experiment record that nothing creates or reads; kept with the switches it belongs to.</summary>
public sealed class ABTestData
{
    /// <summary>The editor experiment's group.</summary>
    public string? EditorSwitch;
}
