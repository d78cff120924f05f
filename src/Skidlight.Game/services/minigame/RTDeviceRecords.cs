namespace Skidlight.Game.MiniGameHost;

/// <summary>The device and host as the host describes them.</summary>
public class RTSystemInfo : RTCallbackBase
{
    /// <summary>The device's maker.</summary>
    public string? brand;

    /// <summary>The device's model.</summary>
    public string? model;

    /// <summary>Device pixels per logical pixel.</summary>
    public int pixelRatio;

    /// <summary>Screen width in logical pixels.</summary>
    public int screenWidth;

    /// <summary>Screen height in logical pixels.</summary>
    public int screenHeight;

    /// <summary>Window width in logical pixels.</summary>
    public int windowWidth;

    /// <summary>Window height in logical pixels.</summary>
    public int windowHeight;

    /// <summary>The system language.</summary>
    public string? language;

    /// <summary>The host runtime's version.</summary>
    public string? COREVersion;

    /// <summary>The operating system and its version.</summary>
    public string? system;

    /// <summary>The platform kind.</summary>
    public string? platform;
}

/// <summary>A change of the network's state.</summary>
public class RTNetworkStatus : RTCallbackBase
{
    /// <summary>Whether any network is reachable.</summary>
    public bool isConnected;

    /// <summary>The kind of network.</summary>
    public string? networkType;
}

/// <summary>The host's answer to a question for the network's kind.</summary>
public class RTNetworkType : RTCallbackBase
{
    /// <summary>The kind of network.</summary>
    public string? networkType;

    /// <summary>The host's error text, if any.</summary>
    public string? errMsg;
}

/// <summary>The host's answer to a local-storage read.</summary>
public class RTLocalStorageResult
{
    /// <summary>0 when the value was found.</summary>
    public int errCode;

    /// <summary>The value read.</summary>
    public string? data;
}
