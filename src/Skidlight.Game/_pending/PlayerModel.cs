namespace Skidlight.Game;

/// <summary>Stand-in for the player record: only the members that the window framework and sound read.</summary>
public sealed class PlayerModel
{
    /// <summary>Music volume in percent.</summary>
    public int musicVolume = 40;

    /// <summary>Sound-effect volume in percent.</summary>
    public int soundVolume = 75;

    /// <summary>The current level.</summary>
    public int curLvl = 1;

    /// <summary>Reports a design event; the stand-in sends nothing.</summary>
    public void GpDesignEvent(string name, bool onlyone, bool check24) { }
}
