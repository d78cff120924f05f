using System.Collections;
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The pulse shared by beans, coins, stars and barriers: a short prize-yellow flash, then the wall colour dimming and brightening.</summary>
public abstract class PrizeBreath : Colliable, IBreathColor
{
    const int FlashCounts = 3;
    const float FlashScale = 1.05f;

    /// <summary>The brightness step per count; fixed.</summary>
    public float BreathFac
    {
        get => CustomConfig.breathFac0;
        set { }
    }

    /// <summary>Seconds between two pulse steps; fixed.</summary>
    public float BreathInterval
    {
        get => CustomConfig.breathInterval0;
        set { }
    }

    /// <summary>The count at which the pulse turns back; fixed.</summary>
    public int TotalBreathCount
    {
        get => CustomConfig.totalBreathCount0;
        set { }
    }

    /// <inheritdoc/>
    public int CurBreathCount { get; set; }

    /// <inheritdoc/>
    public bool BreathFac2Bright { get; set; }

    /// <summary>Tints the sprites that the pulse colours, keeping each one's alpha.</summary>
    /// <remarks>A method rather than a list of sprites: every object of a level pulses, and a list a step adds up.</remarks>
    protected abstract void Tint(Color c);

    /// <summary>Tints one sprite, keeping its alpha.</summary>
    protected static void Tint(SpriteRenderer? s, Color c)
    {
        if (s is not null)
            s.Color = c with { A = s.Color.A };
    }

    static Color Prize => GlobalConfig.ColorInGame[InGameColorName.PrizeYellow];

    /// <inheritdoc/>
    public IEnumerator WallMapColorBreath() => BreathPulse.Run(this, Breathe);

    void Breathe(float factor)
    {
        var flash = CurBreathCount < FlashCounts;
        Tint(flash ? Prize : BreathPulse.Wall(factor, 1));
        Transform.LocalScale = flash ? new Vector3(FlashScale) : Vector3.One;
    }

    /// <inheritdoc/>
    public virtual void WallMapColorInit() => Tint(Prize);

    /// <inheritdoc/>
    public void WallMapColorBreathIE() => StartTask(WallMapColorBreath());
}
