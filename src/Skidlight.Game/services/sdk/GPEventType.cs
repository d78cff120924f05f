namespace Skidlight.Game;

/// <summary>The analytics categories; a member's name is the event's name.</summary>
public enum GPEventType
{
    /// <summary>Gains and spends of currencies.</summary>
    Resource = 0,

    /// <summary>Steps of play and of growth.</summary>
    Progression = 1,

    /// <summary>Advert requests and completions.</summary>
    Ad = 2,

    /// <summary>Purchases.</summary>
    Business = 3,

    /// <summary>Design events by name.</summary>
    Design = 4,
}
