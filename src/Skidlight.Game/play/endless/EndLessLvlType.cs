namespace Skidlight.Game;

/// <summary>The kinds of endless chunks.</summary>
public enum EndLessLvlType
{
    /// <summary>The first chunk of a run.</summary>
    Begin = 0,

    /// <summary>A plain floor, chosen by difficulty.</summary>
    Normal = 1,

    /// <summary>The middle rest chunk.</summary>
    Mid = 2,

    /// <summary>A reward chunk.</summary>
    Reward = 3,
}
