namespace Skidlight.Game;

/// <summary>Text ids of the result, reward, revival and lucky-box windows.</summary>
public static partial class TextIds
{
    /// <summary>"Level ^": the result's title.</summary>
    public const int ResultLevelTitle = 40001;

    /// <summary>The result's line under the title after a win.</summary>
    public const int ResultWinLine = 50006;

    /// <summary>The result's line under the title after a loss.</summary>
    public const int ResultLoseLine = 50007;

    /// <summary>"Get x^": the reward pop-up's multiplier button.</summary>
    public const int RewardMultiply = 50008;

    /// <summary>The result's words of comfort in place of the stars after a loss.</summary>
    public const int ResultLoseNote = 50101;

    /// <summary>The result's all-star advert button.</summary>
    public const int ResultAllStars = 50102;

    /// <summary>The result's and the reward pop-up's plain close: take what was earned.</summary>
    public const int ResultCollect = 50103;

    /// <summary>The reward pop-up's title.</summary>
    public const int RewardTitle = 50104;

    /// <summary>The lucky box's title.</summary>
    public const int LuckyBoxTitle = 50105;

    /// <summary>The lucky box's hint while picks are free.</summary>
    public const int LuckyBoxHint = 50106;

    /// <summary>The lucky box's open-all advert button.</summary>
    public const int LuckyBoxOpenAll = 50107;

    /// <summary>The lucky box's extra-picks advert button.</summary>
    public const int LuckyBoxMorePicks = 50108;

    /// <summary>The lucky box's plain close after the free picks.</summary>
    public const int LuckyBoxNoThanks = 50109;

    /// <summary>The lucky box's unticked tick-box label, one of three.</summary>
    public const int LuckyBoxUntickedB = 50004;

    /// <summary>"This box is open": a tap on a box that shows its prize.</summary>
    public const int LuckyBoxAlreadyOpen = 1051;

    /// <summary>The lucky box's ticked tick-box labels, three in turn.</summary>
    public const int LuckyBoxTickedA = 1120;

    /// <summary>The second ticked label.</summary>
    public const int LuckyBoxTickedB = 1121;

    /// <summary>The third ticked label.</summary>
    public const int LuckyBoxTickedC = 1122;

    /// <summary>The first unticked label.</summary>
    public const int LuckyBoxUntickedA = 1123;

    /// <summary>The third unticked label.</summary>
    public const int LuckyBoxUntickedC = 1124;

    /// <summary>The power-up offer's advert label.</summary>
    public const int OfferUse = 40003;

    /// <summary>The revival's advert label.</summary>
    public const int OfferRevive = 40004;

    /// <summary>The power-up offer's close label.</summary>
    public const int OfferSkip = 40005;

    /// <summary>The revival's give-up label.</summary>
    public const int OfferGiveUp = 40006;

    /// <summary>The first offer description; the prop type is added.</summary>
    public const int OfferDescBase = 40007;

    /// <summary>The first offer title; the prop type is added.</summary>
    public const int OfferTitleBase = 40013;

    /// <summary>The revival tick box's second ticked label.</summary>
    public const int ReviveTickedB = 60010;

    /// <summary>The revival tick box's third ticked label.</summary>
    public const int ReviveTickedC = 1114;

    /// <summary>The revival tick box's unticked labels.</summary>
    public const int ReviveUntickedA = 1113;

    /// <summary>The second unticked label.</summary>
    public const int ReviveUntickedB = 1050;

    /// <summary>The third unticked label.</summary>
    public const int ReviveUntickedC = 1116;

    /// <summary>The power-up tick box's unticked label.</summary>
    public const int OfferUnticked = 1125;

    /// <summary>The revival pop-up's seconds caption.</summary>
    public const int OfferSecondsLeft = 50110;
}
