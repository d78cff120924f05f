using System.Collections;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The wall tilemap's colour: a resting blue before play, then a slow pulse of the level's wall colour.</summary>
public sealed class StaticWall : Behaviour, IBreathColor
{
    static readonly Color RestingColor = new(39 / 255f, 122 / 255f, 246 / 255f, 1);

    /// <summary>The wall tilemap on the same object.</summary>
    public Tilemap? wallMap;

    /// <inheritdoc/>
    public float BreathFac
    {
        get => 0.08f;
        set { }
    }

    /// <inheritdoc/>
    public float BreathInterval
    {
        get => 0.1f;
        set { }
    }

    /// <inheritdoc/>
    public int TotalBreathCount
    {
        get => 4;
        set { }
    }

    /// <inheritdoc/>
    public int CurBreathCount { get; set; }

    /// <inheritdoc/>
    public bool BreathFac2Bright { get; set; }

    /// <inheritdoc/>
    protected override void OnCreate() => wallMap = GetComponent<Tilemap>();

    /// <inheritdoc/>
    public void WallMapColorInit()
    {
        wallMap ??= GetComponent<Tilemap>();
        if (wallMap is not null)
            wallMap.Color = RestingColor with { A = wallMap.Color.A };
    }

    /// <inheritdoc/>
    public void WallMapColorBreathIE() => StartTask(WallMapColorBreath());

    /// <inheritdoc/>
    public IEnumerator WallMapColorBreath() => BreathPulse.Run(this, Breathe);

    void Breathe(float factor)
    {
        if (wallMap is not null)
            wallMap.Color = BreathPulse.Wall(factor, wallMap.Color.A);
    }

    /// <summary>Moves the pulse one count and returns its brightness.</summary>
    public float GetCurBreathFac() => BreathPulse.Step(this);
}
