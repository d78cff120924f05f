namespace Skidlight.Game;

// The pre-level pop-up's texts.
public static partial class TextIds
{
    /// <summary>"Endless Climb": the title before an endless run.</summary>
    public const int EndlessTitle = 10004;

    /// <summary>"Best": before the best endless score.</summary>
    public const int EndlessBest = 10009;

    /// <summary>"Level ^": the title, with the level number at the caret.</summary>
    public const int LevelTitle = 40001;

    /// <summary>The offer of a trial skin.</summary>
    public const int OfferTrySkin = 40002;

    /// <summary>The offer of seeds turned to gold.</summary>
    public const int OfferBeanToCoin = 40003;

    /// <summary>The offer declined, on the tick-box button.</summary>
    public const int OfferDeclined = 40005;

    /// <summary>What seeds to gold does.</summary>
    public const int OfferBeanToCoinDesc = 40012;

    /// <summary>"Play": the start button.</summary>
    public const int StartPlay = 61022;
}
