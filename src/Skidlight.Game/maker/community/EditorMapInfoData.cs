namespace Skidlight.Game;

/// <summary>One listed user level, as the user-level service sends it.</summary>
public sealed class EditorMapInfoData
{
    /// <summary>The level's id on the service.</summary>
    public int MapId { get; set; }

    /// <summary>The author's account id.</summary>
    public string? AuthorOpenId { get; set; }

    /// <summary>The author's nickname.</summary>
    public string? AuthorNickname { get; set; }

    /// <summary>Likes.</summary>
    public int DiggCount { get; set; }

    /// <summary>Flowers given.</summary>
    public int FlowerCount { get; set; }

    /// <summary>Plays.</summary>
    public int ChallengeCount { get; set; }

    /// <summary>Won plays.</summary>
    public int ChallengeSuccessCount { get; set; }

    /// <summary>Copies as a template.</summary>
    public int UseTimes { get; set; }

    /// <summary>The list that the level came from.</summary>
    public MapType MapType { get; set; }

    /// <summary>The review state.</summary>
    public MapStatus MapStatus { get; set; }

    /// <summary>The address of the level's thumbnail picture.</summary>
    public string? MapUrl { get; set; }
}
