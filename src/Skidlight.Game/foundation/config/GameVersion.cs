namespace Skidlight.Game;

/// <summary>The visual variant of the game: which hero sprites it draws, and whether level objects are tinted and pulse.</summary>
public enum GameVersion
{
    /// <summary>Pixel art, tinted and pulsing; the variant that ships.</summary>
    像素 = 0,

    /// <summary>The ghost variant.</summary>
    猛鬼 = 1,

    /// <summary>The text variant.</summary>
    文字 = 2,
}

/// <summary>Where templates are loaded from.</summary>
public enum ResLoadType
{
    /// <summary>From the built-in resources.</summary>
    Resources = 0,

    /// <summary>From downloaded bundles.</summary>
    AssetBundle = 1,
}

/// <summary>The named colours of level play.</summary>
public enum InGameColorName
{
    /// <summary>What kills.</summary>
    DangerRed = 0,

    /// <summary>What is worth taking.</summary>
    PrizeYellow = 1,

    /// <summary>The first wall colour.</summary>
    WallColor0 = 2,

    /// <summary>The second wall colour.</summary>
    WallColor1 = 3,
}
