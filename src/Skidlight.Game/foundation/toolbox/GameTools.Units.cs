namespace Skidlight.Game;

public static partial class GameTools
{
    /// <summary>The unit texts of a day, an hour, a minute and a second.</summary>
    public static readonly int[] DurationUnitTextIds =
    [
        TextIds.UnitDay,
        TextIds.UnitHour,
        TextIds.UnitMinute,
        TextIds.UnitSecond,
    ];

    /// <summary>A duration as days, hours, minutes and seconds with the unit texts of the player's language.</summary>
    public static string SecondsToDayHourMinuteSecond(int seconds, bool noSecShow) =>
        SecondsToDayHourMinuteSecond(seconds, noSecShow, unit => L.G(DurationUnitTextIds[unit]));
}
