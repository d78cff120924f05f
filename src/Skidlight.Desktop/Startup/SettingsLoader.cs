using System.Collections;
using System.Text.Json;
using Skidlight.Game;

namespace Skidlight.Desktop;

/// <summary>A deployment setting that cannot be used; the message names the file or variable.</summary>
public sealed class SettingsException(string message) : Exception(message);

/// <summary>Reads the deployment settings: settings.json beside the program, then environment variables over it.</summary>
public static class SettingsLoader
{
    /// <summary>The settings file's name.</summary>
    public const string FileName = "settings.json";

    /// <summary>Overrides the server address.</summary>
    public const string ServerVariable = "SKIDLIGHT_SERVER";

    /// <summary>Overrides the level cipher's pass phrase.</summary>
    public const string PassPhraseVariable = "SKIDLIGHT_LEVEL_PASS_PHRASE";

    /// <summary>Overrides the level cipher's vector.</summary>
    public const string VectorVariable = "SKIDLIGHT_LEVEL_VECTOR";

    /// <summary>Overrides the level cipher's salt.</summary>
    public const string SaltVariable = "SKIDLIGHT_LEVEL_SALT";

    /// <summary>Prefix of variables that override a page address: SKIDLIGHT_PAGE_PRIVACY sets the page "privacy".</summary>
    public const string PagePrefix = "SKIDLIGHT_PAGE_";

    static readonly JsonSerializerOptions Json = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Loads the settings of the program's folder with this process's environment.</summary>
    public static DeploymentSettings Load(string folder) => Load(folder, ReadEnvironment());

    /// <summary>Loads the file in the folder, defaults when it is missing, and applies the variables; empty ones count as unset.</summary>
    public static DeploymentSettings Load(string folder, IReadOnlyDictionary<string, string> environment)
    {
        var path = Path.Combine(folder, FileName);
        var file = new SettingsFile();
        if (File.Exists(path))
        {
            try
            {
                file = JsonSerializer.Deserialize<SettingsFile>(File.ReadAllText(path), Json) ?? file;
            }
            catch (JsonException e)
            {
                throw new SettingsException($"{path}: {e.Message}");
            }
        }

        string? Variable(string name) => environment.TryGetValue(name, out var v) && v.Length > 0 ? v : null;

        var serverText = Variable(ServerVariable) ?? file.Server;
        Uri? server = null;
        if (!string.IsNullOrWhiteSpace(serverText) && !ServerAddress.TryParse(serverText, out server, out var why))
            throw new SettingsException(
                $"{(Variable(ServerVariable) is null ? path : ServerVariable)}: server address {why}"
            );

        var pages = new Dictionary<string, string>(file.Pages ?? [], StringComparer.OrdinalIgnoreCase);
        foreach (var (name, value) in environment)
            if (
                name.StartsWith(PagePrefix, StringComparison.Ordinal)
                && name.Length > PagePrefix.Length
                && value.Length > 0
            )
                pages[name[PagePrefix.Length..].ToLowerInvariant()] = value;

        return new DeploymentSettings
        {
            Server = server,
            LevelPassPhrase = Variable(PassPhraseVariable) ?? file.LevelPassPhrase ?? "",
            LevelVector = Variable(VectorVariable) ?? file.LevelVector ?? "",
            LevelSalt = Variable(SaltVariable) ?? file.LevelSalt ?? "",
            Pages = pages,
        };
    }

    static Dictionary<string, string> ReadEnvironment()
    {
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (DictionaryEntry entry in Environment.GetEnvironmentVariables())
            if (entry.Key is string key && key.StartsWith("SKIDLIGHT_", StringComparison.Ordinal))
                found[key] = entry.Value as string ?? "";
        return found;
    }

    sealed class SettingsFile
    {
        public string? Server { get; set; }

        public string? LevelPassPhrase { get; set; }

        public string? LevelVector { get; set; }

        public string? LevelSalt { get; set; }

        public Dictionary<string, string>? Pages { get; set; }
    }
}
