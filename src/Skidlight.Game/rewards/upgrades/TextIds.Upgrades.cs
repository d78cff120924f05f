namespace Skidlight.Game;

/// <summary>Text ids of the upgrade page.</summary>
public static partial class TextIds
{
    /// <summary>The gold button's label at the top level.</summary>
    public const int UpgradeTopLevel = 1002;

    /// <summary>The gold button's label below the top level.</summary>
    public const int UpgradeBuy = 1003;

    /// <summary>The toast of an upgrade already at its top.</summary>
    public const int UpgradeAlreadyTop = 1049;

    /// <summary>The page's title.</summary>
    public const int UpgradeTitle = 62000;

    /// <summary>The label before an upgrade's level.</summary>
    public const int UpgradeLevel = 62001;

    /// <summary>The free button's label.</summary>
    public const int UpgradeFree = 62002;
}
