namespace Skidlight.Game;

/// <summary>Stand-in of the player record: only what the account client reads and changes.</summary>
public sealed class PlayerModel
{
    /// <summary>Gold.</summary>
    public int gold;

    /// <summary>Energy.</summary>
    public int energy;

    /// <summary>The first normal level not yet cleared.</summary>
    public int curLvl = 1;

    /// <summary>Energy, never below 0.</summary>
    public int Energy
    {
        get => energy < 0 ? 0 : energy;
        set => energy = value;
    }

    /// <summary>Design events sent so far, by name.</summary>
    public readonly List<string> SentDesignEvents = [];

    /// <summary>Adds gold or energy.</summary>
    public void AddRes(ResourcesType type, int num)
    {
        if (type == ResourcesType.Gold)
            gold += num;
        else if (type == ResourcesType.Energy)
            energy += num;
    }

    /// <summary>Sends a design event.</summary>
    public void GpDesignEvent(string name, bool onlyone, bool check24) => SentDesignEvents.Add(name);
}
