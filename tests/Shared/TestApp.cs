using Skidlight.Engine;

namespace Skidlight.Tests;

/// <summary>A fresh app for one test, which fails the test on any error that the test did not expect.</summary>
public sealed class TestApp : IDisposable
{
    readonly List<LogEntry> errors = [];
    readonly List<string> expected = [];

    public TestApp(int seed = 1, AppOptions? options = null, IHost? host = null)
        : this((options ?? new AppOptions()) with { Seed = seed, Host = host ?? options?.Host }) { }

    /// <summary>An app made exactly as the options say.</summary>
    public TestApp(AppOptions options)
    {
        App = new App(options);
        App.Log.AddHook(e =>
        {
            if (e.Level == LogLevel.Error)
                lock (errors)
                    errors.Add(e);
        });
    }

    public App App { get; }

    /// <summary>Lets errors whose message contains the text pass.</summary>
    public void ExpectError(string fragment) => expected.Add(fragment);

    public IReadOnlyList<LogEntry> Errors => errors;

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
