namespace Skidlight.Game;

/// <summary>The in-level prop kinds; a skin's skill of kind t + 1 lengthens prop t.</summary>
public enum PropsType
{
    /// <summary>Revival.</summary>
    Mult = 0,

    /// <summary>A shield that absorbs one hit.</summary>
    Shield = 1,

    /// <summary>A dash.</summary>
    Dash = 2,

    /// <summary>A magnet that pulls pickups.</summary>
    Magnet = 3,

    /// <summary>Frozen hazards.</summary>
    Frozen = 4,

    /// <summary>Beans turn into coins.</summary>
    BeanToCoin = 5,
}
