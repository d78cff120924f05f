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
    public IEnumerator WallMapColorBreath()
    {
        while (true)
        {
            yield return Wait.Seconds(BreathInterval);
            var factor = GetCurBreathFac();
            if (wallMap is null)
                continue;
            var c = BattleDataManager.Instance.WallColor;
            wallMap.Color = new Color(c.R * factor, c.G * factor, c.B * factor, wallMap.Color.A);
        }
    }

    /// <summary>Moves the pulse one count and returns its brightness.</summary>
    public float GetCurBreathFac()
    {
        if (CurBreathCount == 0)
            BreathFac2Bright = true;
        if (CurBreathCount == TotalBreathCount)
            BreathFac2Bright = false;
        CurBreathCount += BreathFac2Bright ? 1 : -1;
        return 1 - BreathFac * CurBreathCount;
    }
}
