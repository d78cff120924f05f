namespace Skidlight.Game;

// City mode's texts; the ranking and result lines are the mode's own fixed Chinese texts.
public static partial class TextIds
{
    /// <summary>The city window's title.</summary>
    public const int CityTitle = 64100;

    /// <summary>"Play for your province", under the title.</summary>
    public const int CityNote = 64101;

    /// <summary>The begin button.</summary>
    public const int CityBegin = 64102;

    /// <summary>"Province ranking", over the list.</summary>
    public const int CityRanking = 64103;

    /// <summary>The result's button.</summary>
    public const int CitySure = 64104;
}
