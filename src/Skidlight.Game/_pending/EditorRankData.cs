namespace Skidlight.Game;

/// <summary>Stand-in for one row of the creator ranking, as the user-level service client fills it.</summary>
public sealed class EditorRankData
{
    /// <summary>The creator's nickname.</summary>
    public string? Nickname { get; set; }

    /// <summary>The address of the creator's picture.</summary>
    public string? Avatar { get; set; }

    /// <summary>The creator's level.</summary>
    public int Level { get; set; }

    /// <summary>Likes.</summary>
    public int DiggCount { get; set; }

    /// <summary>Plays.</summary>
    public int ChallengeCount { get; set; }

    /// <summary>The row's position, from 1.</summary>
    public int Rank { get; set; }

    /// <summary>The player's own rank in the list, 0 when unranked.</summary>
    public int MyRank { get; set; }
}
