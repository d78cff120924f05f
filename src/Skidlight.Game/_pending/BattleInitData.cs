using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the record that starts a level.</summary>
public struct BattleInitData(int curLvl, bool waterOn, Transform? starightTrans)
{
    public int curLvl { get; set; } = curLvl;
    public bool waterOn { get; set; } = waterOn;
    public Transform? starightTrans { get; set; } = starightTrans;
}
