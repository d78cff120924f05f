using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>What starts a level: its number, whether water rises, and a ready scene to use (none in practice).</summary>
/// <param name="curLvl">The level number; -1 for endless runs and map-record levels.</param>
/// <param name="waterOn">Rising water on.</param>
/// <param name="starightTrans">A ready level scene to use instead of building one.</param>
public record struct BattleInitData(int curLvl, bool waterOn, Transform? starightTrans)
{
    /// <summary>The level number; -1 for endless runs and map-record levels.</summary>
    public int curLvl { get; set; } = curLvl;

    /// <summary>Rising water on.</summary>
    public bool waterOn { get; set; } = waterOn;

    /// <summary>A ready level scene to use instead of building one.</summary>
    public Transform? starightTrans { get; set; } = starightTrans;
}
