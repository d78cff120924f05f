using System.Globalization;

namespace Skidlight.Game;

/// <summary>The parameter keys and fixed values of the analytics categories, and the two maps that many screens send.</summary>
/// <remarks>Every value is text: numbers are written in decimal by the invariant culture.</remarks>
public static class GPEventParams
{
    /// <summary>A currency's direction.</summary>
    public const string flowType = nameof(flowType);

    /// <summary>The kind of item; always <see cref="Continuity"/>.</summary>
    public const string itemType = nameof(itemType);

    /// <summary>The reason of a grant or spend, or a purchase's product.</summary>
    public const string itemId = nameof(itemId);

    /// <summary>How much was granted, spent or bought.</summary>
    public const string amount = nameof(amount);

    /// <summary>Which currency.</summary>
    public const string resourceCurrency = nameof(resourceCurrency);

    /// <summary>The upgrade screen's kind of upgrade.</summary>
    public const string Shengji_type = nameof(Shengji_type);

    /// <summary>The upgrade screen's new level.</summary>
    public const string level = nameof(level);

    /// <summary>The first step of a progression: always <see cref="MainPlay"/>.</summary>
    public const string progression01 = nameof(progression01);

    /// <summary>The kind of play, such as <see cref="LevelPlay"/> or <see cref="EndlessPlay"/>.</summary>
    public const string progression02 = nameof(progression02);

    /// <summary>Which level, such as <see cref="LevelPrefix"/> and its number.</summary>
    public const string progression03 = nameof(progression03);

    /// <summary><see cref="Start"/> or <see cref="Complete"/>.</summary>
    public const string progressionStatus = nameof(progressionStatus);

    /// <summary>The score of a run.</summary>
    public const string score = nameof(score);

    /// <summary>The kind of advert: always <see cref="Rewarded"/>.</summary>
    public const string adType = nameof(adType);

    /// <summary><see cref="Request"/> when asked for, <see cref="Comlete"/> when watched.</summary>
    public const string adAction = nameof(adAction);

    /// <summary>The offer's name.</summary>
    public const string adPlacement = nameof(adPlacement);

    /// <summary>A purchase's cart.</summary>
    public const string cartType = nameof(cartType);

    /// <summary>A purchase's currency.</summary>
    public const string currency = nameof(currency);

    /// <summary>A gain.</summary>
    public const string Source = "source";

    /// <summary>A spend.</summary>
    public const string Sink = "sink";

    /// <summary>The one item type.</summary>
    public const string Continuity = "continuity";

    /// <summary>Gold.</summary>
    public const string Coin = "coin";

    /// <summary>Energy.</summary>
    public const string Energy = "energy";

    /// <summary>Skin pieces.</summary>
    public const string Piece = "piece";

    /// <summary>The first progression step.</summary>
    public const string MainPlay = "mainPlay";

    /// <summary>A numbered level.</summary>
    public const string LevelPlay = "levelPlay";

    /// <summary>An endless run.</summary>
    public const string EndlessPlay = "endlessPlay";

    /// <summary>The start of a level's progression name, before its number.</summary>
    public const string LevelPrefix = "level_";

    /// <summary>A progression starts.</summary>
    public const string Start = "start";

    /// <summary>A progression completes.</summary>
    public const string Complete = "complete";

    /// <summary>The one advert type.</summary>
    public const string Rewarded = "rewarded";

    /// <summary>An advert is asked for.</summary>
    public const string Request = "request";

    /// <summary>An advert was watched, spelled as the analytics expect it.</summary>
    public const string Comlete = "comlete";

    /// <summary>The parameters of a <see cref="GPEventType.Resource"/> event, in the order the analytics expect.</summary>
    public static Dictionary<string, object> Resource(string flow, string reason, int count, string currencyName) =>
        new()
        {
            [flowType] = flow,
            [itemType] = Continuity,
            [itemId] = reason,
            [amount] = count.ToString(CultureInfo.InvariantCulture),
            [resourceCurrency] = currencyName,
        };

    /// <summary>The parameters of a rewarded <see cref="GPEventType.Ad"/> event; a site adds its own keys after them.</summary>
    public static Dictionary<string, object> RewardedAd(string action, string placement) =>
        new()
        {
            [adType] = Rewarded,
            [adAction] = action,
            [adPlacement] = placement,
        };
}
