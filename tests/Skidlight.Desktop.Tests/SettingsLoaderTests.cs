/*
 * Checks how SettingsLoader.Load combines a JSON settings file in a folder with environment
 * variables, and what it refuses. The environment is handed in as a dictionary, so a test can
 * choose the variables without changing the process. Each test works in its own temporary folder,
 * writes the file there if it needs one, and then calls Load.
 */
using Skidlight.Desktop;

namespace Skidlight.Desktop.Tests;

public sealed class SettingsLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so no test sees another's file, and Dispose
    /// removes the folder afterwards.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("skidlight-settings-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_missing_file_gives_the_defaults()
    {
        var settings = SettingsLoader.Load(folder, new Dictionary<string, string>());
        Assert.Null(settings.Server);
        Assert.Equal("", settings.LevelPassPhrase);
        Assert.Empty(settings.Pages);
    }

    [Fact]
    public void Environment_variables_override_the_file()
    {
        File.WriteAllText(
            Path.Combine(folder, SettingsLoader.FileName),
            """
            {
              // Comments are allowed, for the deployment's notes.
              "server": "https://file.example.com",
              "levelPassPhrase": "from-file",
              "levelSalt": "c2FsdA==",
              "pages": { "privacy": "https://file.example.com/privacy", "terms": "https://file.example.com/terms" }
            }
            """
        );
        // Overrides work per value: the privacy page comes from its variable while the terms page
        // stays as the file has it. The page variable ends in the page's name in capitals, though
        // the lookup uses lower case.
        var settings = SettingsLoader.Load(
            folder,
            new Dictionary<string, string>
            {
                [SettingsLoader.ServerVariable] = "http://127.0.0.1:7000",
                [SettingsLoader.PassPhraseVariable] = "from-environment",
                [SettingsLoader.SaltVariable] = "",
                ["SKIDLIGHT_PAGE_PRIVACY"] = "https://env.example.com/privacy",
            }
        );
        // Plain http is accepted here because the host is the loopback address. The final slash is
        // added when the text is parsed as a Uri.
        Assert.Equal("http://127.0.0.1:7000/", settings.Server?.AbsoluteUri);
        Assert.Equal("from-environment", settings.LevelPassPhrase);
        Assert.Equal("c2FsdA==", settings.LevelSalt);
        Assert.Equal("https://env.example.com/privacy", settings.Page("privacy"));
        Assert.Equal("https://file.example.com/terms", settings.Page("terms"));
    }

    /// <summary>
    /// Covers well-formed JSON with a plain http server that isn't local, and text that doesn't
    /// parse. Both end in a SettingsException that names the file.
    /// </summary>
    [Theory]
    [InlineData("{ \"server\": \"http://example.com\" }", "settings.json")]
    [InlineData("{ not json", "settings.json")]
    public void A_file_that_cannot_be_used_is_refused_by_name(string text, string named)
    {
        File.WriteAllText(Path.Combine(folder, SettingsLoader.FileName), text);
        var e = Assert.Throws<SettingsException>(() => SettingsLoader.Load(folder, new Dictionary<string, string>()));
        Assert.Contains(named, e.Message);
    }

    [Fact]
    public void A_plain_http_server_in_the_environment_is_refused()
    {
        var e = Assert.Throws<SettingsException>(() =>
            SettingsLoader.Load(
                folder,
                new Dictionary<string, string> { [SettingsLoader.ServerVariable] = "http://10.0.0.5" }
            )
        );
        // The message names the variable instead of the file, so the user knows which source to
        // correct.
        Assert.Contains(SettingsLoader.ServerVariable, e.Message);
    }
}
