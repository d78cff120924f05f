/*
 * Checks UIUtil's marker replacement and its seconds count-down, and the blinking of
 * UIColorControl. The timed tests step the app frame by frame and collect what is shown, then
 * compare the whole sequence at once.
 */
using Skidlight.Engine;

namespace Skidlight.Game.Tests.ui;

public class UIUtilTests
{
    /// <summary>
    /// Values are matched from the last marker backwards: one ^ with a and b takes b, and a is left
    /// out. Before a percent sign trailing zeros go, 1.50 to 1.5 and 2.0 to 2, even inside a colour
    /// tag.
    /// </summary>
    [Theory]
    [InlineData("Level ^", new[] { "7" }, "Level 7")]
    [InlineData("^/^", new[] { "1", "2" }, "1/2")]
    [InlineData("^", new[] { "a", "b" }, "b")]
    [InlineData("+^%", new[] { "1.50" }, "+1.5%")]
    [InlineData("^ and ^%", new[] { "x", "2.0" }, "x and 2%")]
    [InlineData("gain ^%", new[] { "<color=#FFD25A>3.50</color>" }, "gain <color=#FFD25A>3.5</color>%")]
    [InlineData("", new[] { "1" }, "")]
    public void CombineText_fills_the_markers_from_the_end(string text, string[] values, string expected) =>
        Assert.Equal(expected, UIUtil.CombineText(text, values));

    [Fact]
    public void The_seconds_count_down_shows_at_once_ticks_each_real_second_and_finishes_with_zero()
    {
        using var t = new GameTestApp();
        CoroutineManager.Initialize();
        var label = Ui.Text("Timer", "").GetComponent<Text>()!;
        var done = 0;
        UIUtil.TimeCountDown(label, 3, true, () => done++, null);
        var seen = new List<string> { label.Value };
        // Stops game time, so the labels can change only if the count runs on real time.
        t.App.Time.TimeScale = 0;
        // A wait counts from the frame after its start.
        t.Step();
        for (var i = 0; i < 3; i++)
        {
            t.Step(App.FramesPerSecond);
            seen.Add(label.Value);
        }
        // A count of 3 gives four labels: 3 at once, then one a second down to 0.
        Assert.Equal(new[] { 3, 2, 1, 0 }.Select(n => GameTools.SecondsToDayHourMinuteSecondWithDot(n, true)), seen);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_blinking_colour_alternates_normal_and_highlight_every_half_second()
    {
        using var t = new GameTestApp();
        var o = Ui.Image("Dot").With<UIColorControl>(c => c.colorBlink = true);
        var image = o.GetComponent<Image>()!;
        var seen = new List<Color>();
        for (var i = 0; i < 3; i++)
        {
            t.Step();
            seen.Add(image.Color);
            // One frame and 29 more make 30 a round, so the samples fall on frames 1, 31 and 61,
            // one in each colour phase.
            t.Step(29);
        }
        Assert.Equal([GlobalConfig.GameColor[0], GlobalConfig.GameColor[2], GlobalConfig.GameColor[0]], seen);
    }
}
