namespace Skidlight.Game;

/// <summary>One row of a ranking: a creator of the level service, or a province in city mode.</summary>
public sealed class EditorRankData
{
    /// <summary>The creator's nickname, or the province's name.</summary>
    public string Nickname { get; set; } = "";

    /// <summary>The address of the picture beside the name.</summary>
    public string Avatar { get; set; } = "";

    /// <summary>The creator's level.</summary>
    public int Level { get; set; }

    /// <summary>Likes, or a province's points.</summary>
    public int DiggCount { get; set; }

    /// <summary>Plays of the creator's levels.</summary>
    public int ChallengeCount { get; set; }

    /// <summary>The row's place, counted from 1.</summary>
    public int Rank { get; set; }

    /// <summary>The player's own place in the same list.</summary>
    public int MyRank { get; set; }
}
