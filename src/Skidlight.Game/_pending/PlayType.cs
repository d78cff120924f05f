namespace Skidlight.Game;

/// <summary>Stand-in for how a level is played.</summary>
public enum PlayType
{
    Normal = 0,
    LockCamera = 1,
    EndLess = 2,
    Edit = 3,
    EditPlay = 4,
    CityMode = 5,
}
