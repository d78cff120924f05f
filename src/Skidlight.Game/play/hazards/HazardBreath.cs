using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>What the traps share: the danger red and the hero they meet.</summary>
static class HazardBreath
{
    /// <summary>The danger red of the level's objects.</summary>
    public static Color Danger => GlobalConfig.ColorInGame[InGameColorName.DangerRed];

    /// <summary>The hero's controller on a collider's object, or null.</summary>
    public static HeroCtr? HeroOf(Collider collider) => collider.SceneObject.GetComponent<HeroCtr>();
}
