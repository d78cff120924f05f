namespace Skidlight.Game;

/// <summary>Text ids of the skin page and the skin-trial wheel.</summary>
public static partial class TextIds
{
    /// <summary>The button of the skin in use.</summary>
    public const int SkinInUse = 20101;

    /// <summary>The button of an owned skin to select.</summary>
    public const int SkinSelect = 20102;

    /// <summary>The requirement of a chip skin.</summary>
    public const int SkinNeedChips = 20103;

    /// <summary>The button of a skin to buy with gold.</summary>
    public const int SkinBuy = 20104;

    /// <summary>A requirement that is met: the button unlocks the skin.</summary>
    public const int SkinUnlock = 20105;

    /// <summary>The requirement of a tries skin, with the tries still missing.</summary>
    public const int SkinNeedTries = 20106;

    /// <summary>The requirement of a star skin, with the stars still missing.</summary>
    public const int SkinNeedStars = 20107;

    /// <summary>The requirement of a level skin, with the levels to clear.</summary>
    public const int SkinNeedLevels = 20108;

    /// <summary>The requirement of the second kind of chip skin.</summary>
    public const int SkinNeedChipsToo = 20109;

    /// <summary>The page's title.</summary>
    public const int SkinTitle = 62010;

    /// <summary>The trial wheel's spin label while the advert box is ticked.</summary>
    public const int SkinTrialSpin = 1102;

    /// <summary>The trial wheel's label while the box is not ticked: play without a trial.</summary>
    public const int SkinTrialPlay = 1103;

    /// <summary>The trial wheel's title.</summary>
    public const int SkinTrialTitle = 62020;

    /// <summary>The trial wheel's line under the title.</summary>
    public const int SkinTrialHint = 62021;

    /// <summary>The label of the trial wheel's advert box.</summary>
    public const int SkinTrialTick = 62022;
}
