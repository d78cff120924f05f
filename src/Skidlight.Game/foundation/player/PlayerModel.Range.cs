namespace Skidlight.Game;

// A save comes from the device's disk or from the cloud, and either may hold what the game never writes: a stock
// below zero, or a level past the last one. Such values are brought into range when the save is applied, rather
// than shown spilling out of their boxes or sending the level map past its end.
public sealed partial class PlayerModel
{
    /// <summary>Brings the gold, energy, item counts and current level into range; what was changed, for the log.</summary>
    public List<string> BringIntoRange()
    {
        var mended = new List<string>();
        gold = Mend("gold", gold, 0, int.MaxValue, mended);
        energy = Mend("energy", energy, 0, int.MaxValue, mended);
        if (items is not null)
            foreach (var id in items.Keys.ToArray())
                items[id] = Mend("item " + Invariant.Text(id), items[id], 0, int.MaxValue, mended);
        var levels = ConfigReader.configData.Table_Level;
        // Past the last level lies only the place a player stands who has cleared them all.
        var top = levels.Length > 0 ? levels.Max(r => r.level) + 1 : int.MaxValue;
        curLvl = Mend("current level", curLvl, 1, top, mended);
        return mended;
    }

    static int Mend(string what, int value, int least, int most, List<string> mended)
    {
        var inRange = Math.Clamp(value, least, most);
        if (inRange != value)
            mended.Add(what + " " + Invariant.Text(value) + " -> " + Invariant.Text(inRange));
        return inRange;
    }
}
