namespace Skidlight.Game;

/// <summary>Stand-in for the analytics categories.</summary>
public enum GPEventType
{
    /// <summary>Currencies earned or spent.</summary>
    Resource = 0,

    /// <summary>Progress.</summary>
    Progression = 1,

    /// <summary>Adverts.</summary>
    Ad = 2,

    /// <summary>Purchases.</summary>
    Business = 3,

    /// <summary>Design events.</summary>
    Design = 4,
}
