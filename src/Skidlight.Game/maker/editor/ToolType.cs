namespace Skidlight.Game;

/// <summary>The tools that a palette entry can run in place of painting.</summary>
public enum ToolType
{
    /// <summary>No tool.</summary>
    None = 0,

    /// <summary>Removes the topmost entry of a cell.</summary>
    Eraser = 1,
}
