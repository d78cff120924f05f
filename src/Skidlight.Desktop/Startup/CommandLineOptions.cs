/*
 * Turns the argument list into either options to run with or text to print with an exit code; it
 * writes nothing to the console itself. Parse builds a fresh command and option set, lets
 * System.CommandLine read the arguments, then applies the checks the library does not make: the
 * server address and the frame count. The first problem found ends the parse through Refuse, which
 * adds the usage text. A non-null Options in the outcome means the program should run.
 */
using System.CommandLine;
using Skidlight.Game;

namespace Skidlight.Desktop;

/// <summary>The outcome of reading the command line: options to run with, or text to print and an exit code.</summary>
public sealed record CommandLineOutcome(
    DesktopOptions? Options,
    int ExitCode = 0,
    string Output = "",
    string Error = ""
);

/// <summary>Reads the program's options.</summary>
public static class CommandLineOptions
{
    /// <summary>The exit code of a command line that could not be read.</summary>
    public const int UsageExitCode = 1;

    /// <summary>Parses the arguments; an unknown or malformed option gives a one-line error and the usage.</summary>
    public static CommandLineOutcome Parse(IReadOnlyList<string> args)
    {
        var (root, options) = Build();
        var result = root.Parse(args);
        // Parse collects errors in the result instead of throwing, so this check must come before
        // any value is read. Only the first error is reported.
        if (result.Errors.Count > 0)
            return Refuse(OneLine(result.Errors[0].Message), root);
        if (result.Action is System.CommandLine.Help.HelpAction)
            return new(null, 0, Usage(root));

        Uri? server = null;
        // Without --server the pattern fails on null, TryParse is not called and server stays
        // null.
        if (
            result.GetValue(options.Server) is { } serverText
            && !ServerAddress.TryParse(serverText, out server, out var why)
        )
            return Refuse($"--server: {why}", root);
        var frames = result.GetValue(options.Frames);
        // An absent option is null, which does not match this pattern, so no limit passes while 0
        // and -5 are refused.
        if (frames is <= 0)
            return Refuse("--frames needs a positive number.", root);

        var launch = new LaunchOptions
        {
            DataDir = result.GetValue(options.DataDir),
            Language = result.GetValue(options.Language),
            Server = server,
            Privileged = result.GetValue(options.Privileged),
            TestStore = result.GetValue(options.TestStore),
        };
        return new(new DesktopOptions(launch, frames, result.GetValue(options.Screenshot)));
    }

    static CommandLineOutcome Refuse(string message, RootCommand root) =>
        new(null, UsageExitCode, Error: $"skidlight: {message}{Environment.NewLine}{Environment.NewLine}{Usage(root)}");

    /// <summary>
    /// Library messages can span lines; "a\r\n\tb" becomes "a b", while spaces within a line stay.
    /// </summary>
    static string OneLine(string message) =>
        string.Join(
            ' ',
            message.Split(['\r', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        );

    static string Usage(RootCommand root)
    {
        var writer = new StringWriter();
        // Runs the root command's built-in help with its output sent to the writer, so the text
        // can be returned to the caller.
        root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = writer });
        return writer.ToString();
    }

    /// <summary>
    /// Values are looked up by option instance, so the caller needs the same set that was added to
    /// the root.
    /// </summary>
    static (RootCommand Root, OptionSet Options) Build()
    {
        var set = new OptionSet();
        // Any other language becomes a parse error, which Parse reports like an unknown option.
        set.Language.AcceptOnlyFromAmong([.. LaunchOptions.Languages]);
        var root = new RootCommand("Skidlight: skid a firefly through the night garden.")
        {
            set.DataDir,
            set.Language,
            set.Server,
            set.Privileged,
            set.TestStore,
            set.Frames,
            set.Screenshot,
        };
        return (root, set);
    }

    sealed class OptionSet
    {
        public readonly Option<string?> DataDir = new("--data-dir")
        {
            Description = "The persistent data folder; by default the user's own application-data folder.",
            HelpName = "DIR",
        };

        public readonly Option<string?> Language = new("--language")
        {
            Description = "Stores this language in the player record.",
        };

        public readonly Option<string?> Server = new("--server")
        {
            Description = "A game server in place of the local one: HTTPS, or HTTP on loopback.",
            HelpName = "URL",
        };

        public readonly Option<bool> Privileged = new("--privileged")
        {
            Description = "The local server grants the account privilege.",
        };

        public readonly Option<bool> TestStore = new("--test-store")
        {
            Description = "The store stand-in approves orders without charge.",
        };

        /// <summary>
        /// Nullable, so that an absent option differs from an explicit 0.
        /// </summary>
        public readonly Option<int?> Frames = new("--frames")
        {
            Description = "Runs this many frames, then exits.",
            HelpName = "N",
        };

        public readonly Option<string?> Screenshot = new("--screenshot")
        {
            Description = "Writes a PNG of the window's content after the last frame.",
            HelpName = "FILE",
        };
    }
}
