namespace Skidlight.Game;

// The endless challenge's texts.
public static partial class TextIds
{
    /// <summary>"Best floor ^".</summary>
    public const int ChallengeBestFloor = 10011;

    /// <summary>"My rank: ^".</summary>
    public const int ChallengeOwnRank = 10012;

    /// <summary>"^ points", a ranking row's score.</summary>
    public const int ChallengeRowScore = 10013;

    /// <summary>"Up ^ places".</summary>
    public const int ChallengeRankRise = 10014;

    /// <summary>"The ranking is not ready yet": no rank came from the server.</summary>
    public const int ChallengeNoRank = 1081;

    /// <summary>"Floor", on the result.</summary>
    public const int ChallengeResultFloor = 50014;

    /// <summary>"Score", on the result.</summary>
    public const int ChallengeResultScore = 50015;

    /// <summary>"Time", on the result.</summary>
    public const int ChallengeResultTime = 50016;

    /// <summary>The challenge window's title.</summary>
    public const int ChallengeTitle = 64000;

    /// <summary>"Best score".</summary>
    public const int ChallengeBestScore = 64001;

    /// <summary>"Rank".</summary>
    public const int ChallengeRank = 64002;

    /// <summary>The start button.</summary>
    public const int ChallengeStart = 64003;

    /// <summary>The ranking button.</summary>
    public const int ChallengeRanking = 64004;

    /// <summary>"Climb as high as the water lets you", under the title.</summary>
    public const int ChallengeNote = 64005;

    /// <summary>The ranking's title.</summary>
    public const int RankTitle = 64006;

    /// <summary>The endless result's title.</summary>
    public const int ChallengeResultTitle = 64007;

    /// <summary>"New best", the mark of a new best score.</summary>
    public const int ChallengeNewBest = 64008;

    /// <summary>The result's plain collect button.</summary>
    public const int ChallengeCollect = 64009;

    /// <summary>The result's double-by-advert button.</summary>
    public const int ChallengeDouble = 64010;
}
