using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The pulse count shared by the traps that breathe with the walls.</summary>
static class HazardBreath
{
    /// <summary>Moves the pulse one count and returns its brightness.</summary>
    public static float Step(IBreathColor b)
    {
        if (b.CurBreathCount == 0)
            b.BreathFac2Bright = true;
        if (b.CurBreathCount == b.TotalBreathCount)
            b.BreathFac2Bright = false;
        b.CurBreathCount += b.BreathFac2Bright ? 1 : -1;
        return 1 - b.BreathFac * b.CurBreathCount;
    }

    /// <summary>The level's wall colour scaled by the factor, keeping the alpha.</summary>
    public static Color Wall(float factor, float alpha)
    {
        var c = BattleDataManager.Instance.WallColor;
        return new Color(c.R * factor, c.G * factor, c.B * factor, alpha);
    }

    /// <summary>The danger red of the level's objects.</summary>
    public static Color Danger => GlobalConfig.ColorInGame[InGameColorName.DangerRed];

    /// <summary>The hero's controller on a collider's object, or null.</summary>
    public static HeroCtr? HeroOf(Collider collider) => collider.SceneObject.GetComponent<HeroCtr>();
}
