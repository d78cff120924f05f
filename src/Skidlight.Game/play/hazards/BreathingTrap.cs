using System.Collections;

namespace Skidlight.Game;

/// <summary>A trap whose colour breathes with the walls, twice as fast as the walls themselves.</summary>
/// <param name="totalBreathCount">The count at which the trap's pulse turns back.</param>
public abstract class BreathingTrap(int totalBreathCount) : Colliable, IBreathColor
{
    /// <inheritdoc/>
    public float BreathFac
    {
        get => 0.08f;
        set { }
    }

    /// <inheritdoc/>
    public float BreathInterval
    {
        get => 0.05f;
        set { }
    }

    /// <inheritdoc/>
    public int TotalBreathCount
    {
        get => totalBreathCount;
        set { }
    }

    /// <inheritdoc/>
    public int CurBreathCount { get; set; }

    /// <inheritdoc/>
    public bool BreathFac2Bright { get; set; }

    /// <inheritdoc/>
    public abstract void WallMapColorInit();

    /// <inheritdoc/>
    public void WallMapColorBreathIE() => StartTask(WallMapColorBreath());

    /// <inheritdoc/>
    public IEnumerator WallMapColorBreath() => BreathPulse.Run(this, Breathe);

    /// <summary>Lays one pulse step's brightness on the trap.</summary>
    protected abstract void Breathe(float factor);
}
