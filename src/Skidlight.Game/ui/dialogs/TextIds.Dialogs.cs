namespace Skidlight.Game;

// The small pop-ups' texts.
public static partial class TextIds
{
    /// <summary>"Leave the level?".</summary>
    public const int ConfirmTitle = 61011;

    /// <summary>What leaving loses.</summary>
    public const int ConfirmBody = 61012;

    /// <summary>"Stay".</summary>
    public const int ConfirmStay = 61013;

    /// <summary>"Leave".</summary>
    public const int ConfirmLeave = 61014;

    /// <summary>The rating prompt's title.</summary>
    public const int RateTitle = 61015;

    /// <summary>The rating prompt's text.</summary>
    public const int RateBody = 61016;

    /// <summary>"Rate us".</summary>
    public const int RateNow = 61017;

    /// <summary>"To the store".</summary>
    public const int RateStore = 61018;

    /// <summary>The permission notice's title.</summary>
    public const int AuthTitle = 61019;

    /// <summary>The permission notice's text.</summary>
    public const int AuthBody = 61020;

    /// <summary>"OK".</summary>
    public const int AuthOk = 61021;
}
