namespace Skidlight.Game;

// The hub's texts.
public static partial class TextIds
{
    /// <summary>"The level maker is closed for now": its remote switch is off.</summary>
    public const int MakerClosed = 1099;

    /// <summary>"The level maker opens after level 5".</summary>
    public const int MakerLocked = 1100;

    /// <summary>The work-mode button's label.</summary>
    public const int WorkMode = 1106;

    /// <summary>The skin tab.</summary>
    public const int TabSkins = 61001;

    /// <summary>The upgrade tab.</summary>
    public const int TabUpgrades = 61002;

    /// <summary>The level map tab.</summary>
    public const int TabMap = 61003;

    /// <summary>The endless tab.</summary>
    public const int TabEndless = 61004;

    /// <summary>The level maker's button.</summary>
    public const int ModeMaker = 61005;

    /// <summary>The city mode's button.</summary>
    public const int ModeCity = 61006;

    /// <summary>The shop's button.</summary>
    public const int HubShop = 61028;

    /// <summary>The gift-code button.</summary>
    public const int HubCode = 61029;

    /// <summary>The free energy box's button.</summary>
    public const int HubEnergyBox = 61030;

    /// <summary>The trial-skin button.</summary>
    public const int HubTrySkin = 61031;

    /// <summary>The prize wheel's button.</summary>
    public const int HubWheel = 61032;
}
