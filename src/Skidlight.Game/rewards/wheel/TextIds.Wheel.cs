namespace Skidlight.Game;

/// <summary>Text ids of the prize wheel.</summary>
public static partial class TextIds
{
    /// <summary>"Spin": the spin button, followed by the paid spins left once the free one is gone.</summary>
    public const int WheelSpin = 1045;

    /// <summary>The ticked advert box's first wording.</summary>
    public const int WheelTickedA = 1052;

    /// <summary>The ticked advert box's second wording.</summary>
    public const int WheelTickedB = 1109;

    /// <summary>The unticked advert box's first wording.</summary>
    public const int WheelUntickedA = 1110;

    /// <summary>The unticked advert box's second wording.</summary>
    public const int WheelUntickedB = 1111;

    /// <summary>The wheel's title.</summary>
    public const int WheelTitle = 63001;

    /// <summary>The advert button: three more spins.</summary>
    public const int WheelMoreSpins = 63002;

    /// <summary>The wheel's lower close button.</summary>
    public const int WheelClose = 63003;
}
