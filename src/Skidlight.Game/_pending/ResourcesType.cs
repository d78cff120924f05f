namespace Skidlight.Game;

/// <summary>Stand-in of the resource kinds.</summary>
public enum ResourcesType
{
    /// <summary>Gold.</summary>
    Gold = 0,

    /// <summary>Energy.</summary>
    Energy = 1,
}
