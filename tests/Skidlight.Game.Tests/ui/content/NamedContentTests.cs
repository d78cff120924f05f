/*
 * Checks the game's source text and constants against the shipped content, so that a misspelt or
 * missing name fails here. The text test reads constants by reflection; the other three run the
 * regular expressions at the end of the class over source files that are loaded once and shared.
 * Each test collects the names asked for, makes sure that the scan found a plausible number, and
 * hands those without content to NoneMissing. The template test also has to run the game into a
 * level, because some templates are registered only there.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Skidlight.Engine;
using Skidlight.Game.Tests.foundation.launch;

namespace Skidlight.Game.Tests.ui.content;

/// <summary>What the game's code asks for by name (texts, sprites, sounds, effects, templates) is in the shipped content.</summary>
/// <remarks>
/// Sprites and sounds are found by name in the code because a missing one shows as nothing, with no error to catch.
/// The scan reads full paths, the art helpers' calls and the names that follow a sheet constant.
/// </remarks>
public sealed partial class NamedContentTests
{
    static readonly string Root = RealTables.RepositoryRoot;

    /// <summary>
    /// Read on first use and then shared by the tests. Files under obj folders are left out, since
    /// the build writes them. The relative path is kept for the failure message.
    /// </summary>
    static readonly Lazy<List<(string File, string Code)>> sources = new(() =>
        [
            .. Directory
                .GetFiles(Path.Combine(Root, "src", "Skidlight.Game"), "*.cs", SearchOption.AllDirectories)
                .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
                .Select(f => (Path.GetRelativePath(Root, f), File.ReadAllText(f))),
        ]
    );

    [Fact]
    public void Every_text_id_that_the_code_names_has_a_text_in_all_four_languages()
    {
        using var test = new GameTestApp();
        RealTables.Use();
        // ToDictionary throws on a repeated key, so two rows with the same id fail the test as
        // well.
        var rows = ConfigReader.configData.Table_Language.ToDictionary(r => r.id);
        var ids = typeof(TextIds)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            // A count of numbered lines is no text of its own.
            .Where(f =>
                f.IsLiteral && f.FieldType == typeof(int) && !f.Name.EndsWith("Count", StringComparison.Ordinal)
            )
            .Select(f => (Name: f.Name, Id: (int)f.GetRawConstantValue()!))
            .Concat(GameTools.DurationUnitTextIds.Select(id => (Name: "DurationUnitTextIds", Id: id)))
            .ToList();
        // Without this, a filter that selects nothing would let the test pass with nothing
        // checked.
        Assert.NotEmpty(ids);
        // An id is missing when it has no row, or when any of its four texts is null, empty or
        // only spaces.
        var missing = ids.Where(t =>
                !rows.TryGetValue(t.Id, out var row)
                || new[] { row.english, row.simpChinese, row.traditionalChinese, row.japanese }.Any(
                    string.IsNullOrWhiteSpace
                )
            )
            .Select(t => $"{t.Name} = {t.Id}");
        NoneMissing(missing);
    }

    [Fact]
    public void Every_sprite_that_the_code_names_is_drawn_in_its_sheet()
    {
        // Maps each sheet, by file name, to the set of sprite names that its header lines declare.
        var sheets = Directory
            .GetFiles(Path.Combine(Root, "content", "sprites"), "*.txt")
            .ToDictionary(
                f => Path.GetFileNameWithoutExtension(f),
                f =>
                    File.ReadLines(f)
                        .Select(l => SpriteHeader().Match(l))
                        .Where(m => m.Success)
                        .Select(m => m.Groups[1].Value)
                        .ToHashSet()
            );
        // The art helpers, by class name: each has a sheet constant and a Sprite(name) method.
        var helpers = new Dictionary<string, string>();
        // This pass must finish before names are collected, because a file may call a helper that
        // is declared in a later file. A file counts as a helper only if it has both the sheet
        // constant and the Sprite method.
        foreach (var (_, code) in sources.Value)
            if (
                SheetConstant().Match(code) is { Success: true } sheet
                && HelperClass().Match(code) is { Success: true } cls
            )
                helpers[cls.Groups[1].Value] = SheetName(sheet.Groups[1].Value);

        var asked = new List<(string Where, string Sheet, string Name)>();
        foreach (var (file, code) in sources.Value)
        {
            foreach (Match m in FullSpritePath().Matches(code))
                asked.Add((file, m.Groups[1].Value, m.Groups[2].Value));
            foreach (Match m in HelperCall().Matches(code))
                if (helpers.TryGetValue(m.Groups[1].Value, out var sheet))
                    asked.Add((file, sheet, m.Groups[2].Value));
            // The remaining patterns give a bare sprite name, which means something only together
            // with the file's own sheet constant.
            if (SheetConstant().Match(code) is not { Success: true } own)
                continue;
            var ownSheet = SheetName(own.Groups[1].Value);
            foreach (Match m in AfterSheet().Matches(code))
                asked.Add((file, ownSheet, m.Groups[1].Value));
            // An unqualified Sprite call is read as the helper's own method only where the file's
            // sheet belongs to a helper.
            if (helpers.ContainsValue(ownSheet))
                foreach (Match m in LocalSpriteCall().Matches(code))
                    asked.Add((file, ownSheet, m.Groups[1].Value));
        }
        // A pattern that no longer fits the code would find nothing and so report nothing missing;
        // the lower bound turns that into a failure.
        Assert.True(asked.Count > 100, $"the scan found only {asked.Count} sprite names");
        var missing = asked
            // An animation is asked for by its name and drawn as numbered frames.
            .Where(a =>
                !sheets.TryGetValue(a.Sheet, out var names)
                || !(names.Contains(a.Name) || names.Contains(a.Name + "_0"))
            )
            .Select(a => $"{a.Where}: {a.Sheet}/{a.Name}")
            .Distinct();
        NoneMissing(missing);
    }

    [Fact]
    public void Every_sound_that_the_code_plays_by_name_has_a_score()
    {
        var scores = Directory
            .GetFiles(Path.Combine(Root, "content", "sounds"), "*.txt")
            .Select(Path.GetFileNameWithoutExtension)
            .ToHashSet();
        // Joins three ways to name a sound: a play call, an assigned name and a full path. Each
        // pattern has the name in its first group. SoundCall can also match an empty string, which
        // asks for no sound and is dropped.
        var asked = sources
            .Value.SelectMany(s =>
                SoundCall()
                    .Matches(s.Code)
                    .Concat(SoundConstant().Matches(s.Code))
                    .Concat(SoundPath().Matches(s.Code))
                    .Select(m => (s.File, Name: m.Groups[1].Value))
                    .Where(a => a.Name.Length > 0)
            )
            .ToList();
        Assert.True(asked.Count > 10, $"the scan found only {asked.Count} sound names");
        NoneMissing(asked.Where(a => !scores.Contains(a.Name)).Select(a => $"{a.File}: {a.Name}"));
    }

    [Fact]
    public void Every_template_path_that_the_code_names_is_registered_in_the_running_game()
    {
        // A new folder for each run, so the game starts without saved progress and runs cannot
        // disturb each other.
        var persistent = Path.Combine(Path.GetTempPath(), "skidlight-named-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Declared inside the try block, so the game is disposed before the finally block
            // deletes its folder.
            using var game = new RoadPlayer(persistent);
            // A level registers its own templates when it is entered.
            game.Tap(WindowName.BattleWindow, "Scroll/Content/Cell0/Top/Unlock");
            game.RunUntil(() => RoadPlayer.Shows(WindowName.LevelStartWindow), 3, "the pre-level pop-up opens");
            game.RunSeconds(0.5f);
            game.Tap(WindowName.LevelStartWindow, "MainRoot/ButtonRoot/Btn_Close");
            game.RunUntil(() => RoadPlayer.Shows(WindowName.InBattleWindow), 4, "the level's HUD shows");
            var resources = game.App.Resources;
            // Gathers paths written in the code, the window table's paths, and effect names, which
            // need their folder put in front to become paths.
            var asked = sources
                .Value.SelectMany(s => TemplatePath().Matches(s.Code).Select(m => (s.File, Path: m.Groups[1].Value)))
                .Concat(GlobalConfig.windowPath.Select(p => (File: "window " + p.Key, Path: p.Value)))
                .Concat(
                    sources.Value.SelectMany(s =>
                        EffectCall()
                            .Matches(s.Code)
                            .Select(m => (s.File, Path: BattleResClass.Effect.Folder() + m.Groups[1].Value))
                    )
                )
                .ToList();
            Assert.True(asked.Count > 40, $"the scan found only {asked.Count} template paths");
            // Effects get a bound of their own, because the total of 40 could be reached without
            // them.
            Assert.True(asked.Count(a => a.Path.StartsWith("Prefab/Effect/", StringComparison.Ordinal)) >= 5);
            NoneMissing(asked.Where(a => !resources.Has(a.Path)).Select(a => $"{a.File}: {a.Path}"));
        }
        finally
        {
            // A folder that cannot be deleted because a file is still in use must not fail the
            // test or hide its real result.
            try
            {
                Directory.Delete(persistent, recursive: true);
            }
            catch (IOException) { }
        }
    }

    /// <summary>
    /// Runs the query handed in and lists all missing names in one failure, each once. The queries
    /// are lazy, so what they read, such as the running game's resources, must still be alive at
    /// this call.
    /// </summary>
    static void NoneMissing(IEnumerable<string> missing)
    {
        var list = missing.Distinct().ToList();
        Assert.True(list.Count == 0, "Missing:\n" + string.Join("\n", list));
    }

    /// <summary>
    /// Brings the forms of the constant to one key: "Sprites/ui/" and "ui" both become "ui", which
    /// is how the sheet files are named.
    /// </summary>
    static string SheetName(string constant) => constant.Replace("Sprites/", "").Trim('/');

    [GeneratedRegex(@"^sprite\s+([A-Za-z0-9_]+)")]
    private static partial Regex SpriteHeader();

    /// <summary>
    /// The prefix and the closing slash are optional, but the sheet name itself may hold only
    /// lower-case letters.
    /// </summary>
    [GeneratedRegex(@"const string (?:Sheet|SpriteSheet)\s*=\s*""((?:Sprites/)?[a-z]+/?)""")]
    private static partial Regex SheetConstant();

    /// <summary>
    /// Takes the first static class of the file that has the Sprite method somewhere after it, so a
    /// helper's file should not put another static class before the helper.
    /// </summary>
    [GeneratedRegex(@"static (?:partial )?class (\w+)[^{]*\{[\s\S]*?public static Sprite\? Sprite\(string name\)")]
    private static partial Regex HelperClass();

    /// <summary>
    /// Takes only complete paths: a literal followed by "+" is the start of a longer name and is
    /// skipped.
    /// </summary>
    [GeneratedRegex(@"""Sprites/([a-z]+)/([A-Za-z0-9_]+)""(?!\s*\+)")]
    private static partial Regex FullSpritePath();

    [GeneratedRegex(@"\b(\w+Art|UiKit)\.Sprite\(""([A-Za-z0-9_]+)""\)")]
    private static partial Regex HelperCall();

    /// <summary>
    /// The look-behind refuses a dot or a word character before Sprite, so UiKit.Sprite("X") is
    /// left to HelperCall and is not counted for the wrong sheet.
    /// </summary>
    [GeneratedRegex(@"(?<![\w.])Sprite\(""([A-Za-z0-9_]+)""\)")]
    private static partial Regex LocalSpriteCall();

    /// <summary>
    /// Covers both a joined path, Sheet + "X", and two arguments, Sheet, "X".
    /// </summary>
    [GeneratedRegex(@"\b(?:Sheet|SpriteSheet)\s*(?:\+|,)\s*""([A-Za-z0-9_]+)""")]
    private static partial Regex AfterSheet();

    /// <summary>
    /// Skips leading arguments that are plain names or strings, then takes the last string of that
    /// run: PlaySound(a.b, "Hit") gives Hit. The string must be followed by a comma or a bracket,
    /// so a name built with "+" is not taken.
    /// </summary>
    [GeneratedRegex(
        @"\b(?:PlayAudioEffect|PlayBGAudio|PlayGameAudioEffect|PlayContinuousClip|PlaySound|PlayContinousHigherPitchClip)\((?:[\w.]+,\s*|""\w*"",\s*)*""(\w*)""(?=\s*[,)])"
    )]
    private static partial Regex SoundCall();

    /// <summary>
    /// Takes a plain name assigned to anything with Sound, Bgm or Music in its identifier.
    /// Identifiers ending in Folder or Root are left out because they hold places and not sounds.
    /// </summary>
    [GeneratedRegex(@"\b\w*(?:Sound|Bgm|Music)\w*(?<!Folder|Root)\s*=\s*""([A-Za-z0-9_]+)""")]
    private static partial Regex SoundConstant();

    // The effects that a level shows on an object, named as the call's second argument.
    [GeneratedRegex(@"\bSetEffectColor2(?:Wall|TgtColor)\(\s*[\w.]+,\s*""(\w+)""")]
    private static partial Regex EffectCall();

    /// <summary>
    /// At least one lower-case letter is required after the folder, so the bare "Sounds/" is not
    /// read as a sound.
    /// </summary>
    [GeneratedRegex(@"""Sounds/([A-Za-z0-9_]*[a-z][A-Za-z0-9_]*)""")]
    private static partial Regex SoundPath();

    // A folder that names are appended to is no template: one before a "+", or one that a lookup answers with "=>".
    [GeneratedRegex(@"(?<!=>\s*)""((?:UI|Prefab|Prefabs)/[A-Za-z0-9_/]*[A-Za-z0-9_])""(?!\s*\+)")]
    private static partial Regex TemplatePath();
}
