/*
 * Checks both outcomes of CommandLineOptions.Parse: a refused command line yields an error text
 * and a non-zero exit code but no options, an accepted one yields the filled options. Each test
 * parses one argument list and reads the outcome. Between them, the two address lists show plain
 * http passing for a loopback host but not for example.com, where https passes.
 */
using Skidlight.Desktop;

namespace Skidlight.Desktop.Tests;

public sealed class CommandLineOptionsTests
{
    /// <summary>
    /// The ftp address is refused although its host is loopback, and 0 frames although it is a
    /// number.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--language", "fr")]
    [InlineData("--server", "http://example.com")]
    [InlineData("--server", "ftp://127.0.0.1/")]
    [InlineData("--server", "not an address")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    public void A_bad_command_line_fails_with_one_error_line_and_the_usage(params string[] args)
    {
        var outcome = CommandLineOptions.Parse(args);
        Assert.Null(outcome.Options);
        Assert.NotEqual(0, outcome.ExitCode);
        // The text must be one error line, an empty line, then the usage, which is recognised by
        // its mention of --data-dir.
        var lines = outcome.Error.Split(Environment.NewLine);
        Assert.StartsWith("skidlight: ", lines[0]);
        Assert.Equal("", lines[1]);
        Assert.Contains("--data-dir", outcome.Error);
    }

    [Theory]
    [InlineData("http://127.0.0.1:5000", "http://127.0.0.1:5000/")]
    [InlineData("http://localhost:8080/api", "http://localhost:8080/api")]
    [InlineData("http://[::1]:5000", "http://[::1]:5000/")]
    [InlineData("https://play.example.com", "https://play.example.com/")]
    public void A_server_on_https_or_on_loopback_is_accepted(string given, string expected)
    {
        var outcome = CommandLineOptions.Parse(["--server", given]);
        // AbsoluteUri ends an address without a path in a slash and keeps /api as it is. A refused
        // address gives null here and fails the comparison.
        Assert.Equal(expected, outcome.Options?.Launch.Server?.AbsoluteUri);
    }

    [Fact]
    public void Every_option_reaches_the_record()
    {
        var outcome = CommandLineOptions.Parse([
            "--data-dir",
            "/tmp/d",
            "--language",
            "zh-Hant",
            "--privileged",
            "--test-store",
            "--frames",
            "120",
            "--screenshot",
            "/tmp/x.png",
        ]);
        var options = Assert.IsType<DesktopOptions>(outcome.Options);
        Assert.Equal("/tmp/d", options.Launch.DataDir);
        Assert.Equal("zh-Hant", options.Launch.Language);
        Assert.True(options.Launch.Privileged);
        Assert.True(options.Launch.TestStore);
        Assert.Null(options.Launch.Server);
        Assert.Equal(120, options.Frames);
        Assert.Equal("/tmp/x.png", options.Screenshot);
    }

    [Fact]
    public void No_options_run_the_game_with_defaults()
    {
        var options = Assert.IsType<DesktopOptions>(CommandLineOptions.Parse([]).Options);
        // The two sides are built separately, so they match only when compared by value.
        Assert.Equal(new DesktopOptions(new Game.LaunchOptions()), options);
    }
}
