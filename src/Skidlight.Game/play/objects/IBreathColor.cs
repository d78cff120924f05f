using System.Collections;

namespace Skidlight.Game;

/// <summary>An object whose tint pulses with the level's wall colour.</summary>
public interface IBreathColor
{
    /// <summary>The brightness step per count.</summary>
    float BreathFac { get; set; }

    /// <summary>Seconds between two pulse steps.</summary>
    float BreathInterval { get; set; }

    /// <summary>The current count.</summary>
    int CurBreathCount { get; set; }

    /// <summary>The count at which the pulse turns back.</summary>
    int TotalBreathCount { get; set; }

    /// <summary>True while the count rises.</summary>
    bool BreathFac2Bright { get; set; }

    /// <summary>The pulse loop.</summary>
    IEnumerator WallMapColorBreath();

    /// <summary>Gives the object its resting colour before play.</summary>
    void WallMapColorInit();

    /// <summary>Starts the pulse loop on the object.</summary>
    void WallMapColorBreathIE();
}
