namespace Skidlight.Game;

/// <summary>Text ids of the shop and the two resource offers.</summary>
public static partial class TextIds
{
    /// <summary>The shop's title.</summary>
    public const int StoreTitle = 63101;

    /// <summary>The shop's line under the title.</summary>
    public const int StoreHint = 63102;

    /// <summary>The gold offer's title.</summary>
    public const int OfferGoldTitle = 63111;

    /// <summary>The energy offer's title.</summary>
    public const int OfferEnergyTitle = 63112;

    /// <summary>The offers' advert button.</summary>
    public const int OfferWatch = 63113;

    /// <summary>The offers' lower close button.</summary>
    public const int OfferNoThanks = 63114;

    /// <summary>The offers' line under the amount.</summary>
    public const int OfferHint = 63115;

    /// <summary>The energy box's title.</summary>
    public const int EnergyBoxTitle = 63121;

    /// <summary>The energy box's line under the amount.</summary>
    public const int EnergyBoxHint = 63122;
}
