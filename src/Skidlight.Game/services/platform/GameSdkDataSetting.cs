using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The build settings of the maker's SDK; set outside the code, and read by nothing in the game.</summary>
public sealed class GameSdkDataSetting
{
    /// <summary>How bundles are compressed.</summary>
    public enum CompressionType
    {
        /// <summary>The engine's default.</summary>
        Default = 0,

        /// <summary>LZ4.</summary>
        LZ4 = 1,

        /// <summary>LZ4, high compression.</summary>
        LZ4HC = 2,
    }

    /// <summary>How bundles are compressed.</summary>
    public CompressionType compressionType;

    /// <summary>The product's name.</summary>
    public string ProductName = "";

    /// <summary>The bundle id on one store.</summary>
    public string IOSGameBundleId = "";

    /// <summary>The bundle id on the other store.</summary>
    public string AndroidGameBundleId = "";

    /// <summary>The game's icon.</summary>
    public Texture? GameIcon;

    /// <summary>A store team id.</summary>
    public string IOSTeamId = "";

    /// <summary>An analytics app id.</summary>
    public string IOSDataRangerAppId = "";

    /// <summary>An analytics app name.</summary>
    public string IOSDataRangerAppName = "";

    /// <summary>An analytics channel.</summary>
    public string IOSDataRangerAppChannel = "";
}
