namespace Skidlight.Game;

/// <summary>The level maker's input modes.</summary>
public enum EditMode
{
    /// <summary>Pan and zoom; nothing selected.</summary>
    Camera = 0,

    /// <summary>Paint the selected palette entry.</summary>
    Draw = 1,

    /// <summary>Move, turn or place one object through the floating widget.</summary>
    IndividualEdit = 2,
}
