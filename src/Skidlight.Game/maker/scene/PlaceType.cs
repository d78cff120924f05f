namespace Skidlight.Game;

/// <summary>The brush shapes of the level maker; it paints single cells.</summary>
public enum PlaceType
{
    /// <summary>No shape.</summary>
    None = 0,

    /// <summary>One cell.</summary>
    Single = 1,

    /// <summary>A straight line along the longer axis.</summary>
    Linear = 2,

    /// <summary>A filled rectangle.</summary>
    Rectangle = 3,
}
