using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>What the hero and the level's objects ask of the manager that runs the scene: a numbered level's or the endless climb's.</summary>
/// <remarks>The running-level state hands out the one that its play type calls for, so that play code never asks which it is.</remarks>
public interface ILevelScene
{
    /// <summary>The hero.</summary>
    HeroCtr? heroCtr { get; }

    /// <summary>The rising water, if any.</summary>
    Water? water { get; }

    /// <summary>The portals that pair now, by pair number; null where none can.</summary>
    Dictionary<int, List<Portal>>? PairedPortals { get; }

    /// <summary>The wall tilemaps that hold the cells of the given grid.</summary>
    IEnumerable<Tilemap> WallMaps(Grid grid);

    /// <summary>Starts play on the built scene: the hero, the camera and the opening; once a level.</summary>
    void SubInit();

    /// <summary>Switches traps and monsters on or off.</summary>
    void TrapMonsterStatusSet(bool enabled);

    /// <summary>Moves the hero to the place he comes back at.</summary>
    void ResurrectPlayerPos();

    /// <summary>Shows every bean still in play as a coin, or as a bean again.</summary>
    void Beans2Coin(bool enabled);

    /// <summary>The full-screen flash.</summary>
    void PlayBlingEffect();

    /// <summary>The hero's death on the scene's side: the flash, and what the mode reports of it.</summary>
    void HeroDied();

    /// <summary>A collected bean, coin or star, or a broken barrier, leaves the scene's lists.</summary>
    void Forget(PrizeBreath taken);

    /// <summary>Ends the level on the scene side.</summary>
    void EndLvl(bool isWin);
}
