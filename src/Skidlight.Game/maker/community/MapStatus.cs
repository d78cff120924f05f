namespace Skidlight.Game;

/// <summary>A user level's review state.</summary>
public enum MapStatus
{
    /// <summary>A draft kept only on the device.</summary>
    Local = 0,

    /// <summary>Uploaded, under review.</summary>
    Check = 1,

    /// <summary>Approved.</summary>
    Pass = 2,

    /// <summary>Refused.</summary>
    NoPass = 3,

    /// <summary>Deleted.</summary>
    Delete = 4,
}
