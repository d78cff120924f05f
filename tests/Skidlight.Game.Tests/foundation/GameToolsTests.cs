/*
 * Checks the small helpers in GameTools: weighted picks, shuffles, time stamps, and the formatting
 * of durations, names, versions and hashes. Tests that draw random numbers or read the clock run
 * inside a GameTestApp, while the pure text helpers are called without one. The daylight saving
 * test supplies its own device clock and steps the app after changing it.
 */
using Skidlight.Engine;

namespace Skidlight.Game.Tests.foundation;

public class GameToolsTests
{
    [Fact]
    public void Weighted_picks_never_choose_a_zero_weight_and_split_evenly()
    {
        using var t = new GameTestApp();
        var counts = new int[4];
        for (var i = 0; i < 2000; i++)
            counts[GameTools.RandomNumFormLayout([0, 5, 0, 5])]++;
        Assert.Equal(0, counts[0] + counts[2]);
        // Equal weights should give about 1000 each. The standard deviation is about 22, so a
        // margin of 150 leaves ample room for chance.
        Assert.InRange(counts[1], 850, 1150);
        // With a total weight of 0 there is nothing to pick, and -1 says so.
        Assert.Equal(-1, GameTools.RandomNumFormLayout([0, 0]));
    }

    [Fact]
    public void A_shuffle_moves_every_element()
    {
        using var t = new GameTestApp();
        // Two elements have just one arrangement that moves both, so the result is certain; a
        // single element has to stay.
        Assert.Equal(["B", "A"], GameTools.RandomSort(new[] { "A", "B" }));
        Assert.Equal(["A"], GameTools.RandomSort(new[] { "A" }));
        var many = Enumerable.Range(0, 20).ToArray();
        // A copy is shuffled so that many keeps value i at index i, which the check below relies
        // on.
        var shuffled = GameTools.RandomSort((int[])many.Clone());
        Assert.All(many, i => Assert.NotEqual(i, shuffled[i]));
    }

    /// <summary>
    /// Hours run past 24 and do not turn into days: 90000 seconds is 25:00:00. With noHr the hours
    /// are dropped, not added to the minutes, so 3725 seconds becomes 02:05.
    /// </summary>
    [Theory]
    [InlineData(3725, false, "01:02:05")]
    [InlineData(59, true, "00:59")]
    [InlineData(90000, false, "25:00:00")]
    [InlineData(3725, true, "02:05")]
    public void Durations_are_written_with_two_digit_parts(int seconds, bool noHr, string expected) =>
        Assert.Equal(expected, GameTools.SecondsToDayHourMinuteSecondWithDot(seconds, noHr));

    [Fact]
    public void Day_stamps_follow_the_local_clock()
    {
        using var t = new GameTestApp();
        var today = GameTools.GetTodayZeroTime();
        // The last second of yesterday already counts as another day, while midnight itself
        // belongs to today.
        Assert.True(GameTools.CheckIsNextDay(today - 1));
        Assert.False(GameTools.CheckIsNextDay(today));
        Assert.Equal(86400, GameTools.GetTodayEndTime() - today);
        var noon = new DateTime(2026, 1, 1, 12, 0, 0);
        Assert.Equal(GameTools.GetTgtTimeStampBySecond(noon), GameTools.GetTimeStampBySecond());
    }

    [Fact]
    public void Stamps_follow_the_device_clock_through_a_daylight_saving_change()
    {
        // One second before the clocks go forward, then the second after: the local wall clock jumps an hour.
        var now = new DateTimeOffset(2026, 3, 29, 1, 59, 59, TimeSpan.FromHours(1));
        // The lambda captures the variable, so assigning now later moves the device clock.
        using var t = new GameTestApp(options: new AppOptions { DeviceClock = () => now });
        var before = GameTools.GetTimeStampBySecond();
        var midnight = GameTools.GetTodayZeroTime();
        now = new DateTimeOffset(2026, 3, 29, 3, 0, 0, TimeSpan.FromHours(2));
        t.Step();

        Assert.Equal(
            GameTools.GetTgtTimeStampBySecond(new DateTime(2026, 3, 29, 3, 0, 0)),
            GameTools.GetTimeStampBySecond()
        );
        // One real second passes, but the wall clock goes from 1:59:59 to 3:00:00, and stamps
        // count wall clock time: 3600 + 1.
        Assert.Equal(3601, GameTools.GetTimeStampBySecond() - before);
        Assert.Equal(midnight, GameTools.GetTodayZeroTime());
    }

    /// <summary>
    /// Five characters is the limit: a sixth is replaced by dots, and null is passed through.
    /// </summary>
    [Theory]
    [InlineData("abcdef", "abcde...")]
    [InlineData("abcde", "abcde")]
    [InlineData(null, null)]
    public void Long_names_are_shortened(string? name, string? expected) =>
        Assert.Equal(expected, GameTools.ShortName(name));

    /// <summary>
    /// Missing parts count as 0, and parts compare as numbers, so 2 is below 10 although it sorts
    /// after it as text.
    /// </summary>
    [Theory]
    [InlineData("1.0.1", "1.0", 1)]
    [InlineData("1.0", "1.0.0", 0)]
    [InlineData("1.2", "1.10", -1)]
    public void Versions_compare_part_by_part(string a, string b, int expected) =>
        Assert.Equal(expected, GameTools.CompareVersion(a, b));

    [Fact]
    public void The_hash_is_lower_case_hex() =>
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", GameTools.GetMD5WithString("abc"));
}
