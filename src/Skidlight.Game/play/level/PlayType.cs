namespace Skidlight.Game;

/// <summary>How a level is played.</summary>
public enum PlayType
{
    /// <summary>A numbered level.</summary>
    Normal = 0,

    /// <summary>A numbered level with the camera held still.</summary>
    LockCamera = 1,

    /// <summary>The endless climb.</summary>
    EndLess = 2,

    /// <summary>A trial of the level maker's draft.</summary>
    Edit = 3,

    /// <summary>A community level.</summary>
    EditPlay = 4,

    /// <summary>A city level.</summary>
    CityMode = 5,
}
