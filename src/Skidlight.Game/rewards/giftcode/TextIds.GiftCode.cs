namespace Skidlight.Game;

/// <summary>Text ids of the gift-code keypad.</summary>
public static partial class TextIds
{
    /// <summary>"This code has been used already."</summary>
    public const int BonusAlreadyUsed = 60023;

    /// <summary>The keypad's title.</summary>
    public const int BonusTitle = 63201;

    /// <summary>The keypad's line under the title.</summary>
    public const int BonusHint = 63202;

    /// <summary>The redeem button.</summary>
    public const int BonusRedeem = 63203;

    /// <summary>The line above the social pages' buttons.</summary>
    public const int BonusFollow = 63204;

    /// <summary>The keypad's clear key.</summary>
    public const int BonusClear = 63205;

    /// <summary>The keypad's key that takes back the last character.</summary>
    public const int BonusBack = 63206;

    /// <summary>"This code cannot be redeemed": the server refused it, or no answer came.</summary>
    public const int BonusRefused = 63207;
}
