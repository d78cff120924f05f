using Skidlight.Engine;

namespace Skidlight.Game.Tests;

/// <summary>A fresh game app for one test, which fails the test on any error that the test did not expect.</summary>
public sealed class GameTestApp : IDisposable
{
    readonly List<LogEntry> errors = [];
    readonly List<string> expected = [];

    public GameTestApp(int seed = 1, IHost? host = null)
    {
        App = new App(new AppOptions { Seed = seed, Host = host });
        App.Log.AddHook(e =>
        {
            if (e.Level == LogLevel.Error)
                lock (errors)
                    errors.Add(e);
        });
    }

    public App App { get; }

    public IReadOnlyList<LogEntry> Errors => errors;

    /// <summary>Lets errors whose message contains the text pass.</summary>
    public void ExpectError(string fragment) => expected.Add(fragment);

    public void Step(int frames = 1) => App.Step(frames);

    public void Dispose()
    {
        App.Dispose();
        var unexpected = errors.Where(e => !expected.Any(x => e.Message.Contains(x))).ToList();
        Assert.True(
            unexpected.Count == 0,
            "Unexpected errors were logged:\n"
                + string.Join("\n", unexpected.Select(e => e.Message + "\n" + e.StackTrace))
        );
    }
}
