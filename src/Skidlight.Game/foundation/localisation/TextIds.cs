namespace Skidlight.Game;

/// <summary>Text ids of the language table that the foundation and the window framework use; other parts add theirs in partial files.</summary>
public static partial class TextIds
{
    /// <summary>"No video ready": the advert gate's toast.</summary>
    public const int NoAdvertReady = 1047;

    /// <summary>"Loading": the busy indicator while a map batch or a level is fetched.</summary>
    public const int BusyLoading = 1053;

    /// <summary>"Uploading": the busy indicator while a level is published.</summary>
    public const int BusyUploading = 1069;

    /// <summary>"Loading ranks": the busy indicator while a ranking is fetched.</summary>
    public const int BusyLoadingRanks = 1070;

    /// <summary>"Not enough items".</summary>
    public const int NotEnoughItems = 1101;

    /// <summary>"No revivals left": the endless run's refused revival.</summary>
    public const int NoRevivalsLeft = 40019;

    /// <summary>The unit after a number of days.</summary>
    public const int UnitDay = 30001;

    /// <summary>The unit after a number of hours.</summary>
    public const int UnitHour = 30002;

    /// <summary>The unit after a number of minutes.</summary>
    public const int UnitMinute = 30003;

    /// <summary>The unit after a number of seconds.</summary>
    public const int UnitSecond = 30004;
}
