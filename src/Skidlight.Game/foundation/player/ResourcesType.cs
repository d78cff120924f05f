namespace Skidlight.Game;

/// <summary>The currencies that are spent and added.</summary>
public enum ResourcesType
{
    /// <summary>Gold.</summary>
    Gold = 0,

    /// <summary>Energy.</summary>
    Energy = 1,
}
