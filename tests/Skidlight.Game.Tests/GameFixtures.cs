using Skidlight.Engine;

namespace Skidlight.Game.Tests;

/// <summary>The game's own tables and texts from content/, compiled once for the whole test run.</summary>
static class RealTables
{
    static readonly Lazy<byte[]> compiled = new(() =>
        ConfigTableCompiler.Compile(Path.Combine(RepositoryRoot, "content"))
    );

    public static string RepositoryRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Skidlight.slnx")))
                    return dir.FullName;
            throw new DirectoryNotFoundException("The repository root was not found above the test folder.");
        }
    }

    /// <summary>Puts the shipped tables and their texts in the running game, as the start-up chain does.</summary>
    public static void Use()
    {
        var tables = ConfigReader.Decode(compiled.Value);
        ConfigReader.configData = tables;
        for (var i = 0; i < tables.Table_Language.Length; i++)
            LanguageConfigModel.Instance.Add(tables.Table_Language[i], i == tables.Table_Language.Length - 1);
    }
}

/// <summary>A read-only data folder with the shipped tables, levels and fonts, as the build writes it; made once for the run.</summary>
static class RealData
{
    static readonly Lazy<string> folder = new(Make);

    /// <summary>The folder's path.</summary>
    public static string Folder => folder.Value;

    /// <summary>A headless host over the folder, with a fresh persistent folder.</summary>
    public static HeadlessHost Host() => new(Folder);

    static string Make()
    {
        var path = Path.Combine(Path.GetTempPath(), "skidlight-test-data-" + Environment.ProcessId);
        var content = Path.Combine(RealTables.RepositoryRoot, "content");
        Directory.CreateDirectory(Path.Combine(path, "ConfigJsons"));
        File.WriteAllBytes(Path.Combine(path, ConfigReader.FilePath), ConfigTableCompiler.Compile(content));
        var levels = Directory
            .GetFiles(Path.Combine(content, "levels"), "*.txt", SearchOption.AllDirectories)
            .Select(f => (f, File.ReadAllText(f)));
        foreach (var (name, bytes) in LevelCompiler.Compile(levels).Files)
            File.WriteAllBytes(Path.Combine(path, name), bytes);
        var fonts = Directory.CreateDirectory(Path.Combine(path, "fonts"));
        foreach (var font in Directory.GetFiles(Path.Combine(content, "fonts")))
            File.Copy(font, Path.Combine(fonts.FullName, Path.GetFileName(font)), overwrite: true);
        return path;
    }
}

/// <summary>Takes the place of a window that a later screen provides, and keeps the arguments it was opened with.</summary>
sealed class WindowRecorder : BaseWindow
{
    public readonly List<object?[]> Opened = [];

    WindowRecorder(WindowName name)
        : base(name, WindowType.Pop, ScenesType.MixScene) { }

    /// <summary>Registers a recorder under the name, with an empty template, in the running game.</summary>
    public static WindowRecorder Install(WindowName name)
    {
        UIRoot.Init();
        var recorder = new WindowRecorder(name);
        // The recorder stands in with an empty template, also where the real window's template is registered.
        App.Current.Resources.Template(GlobalConfig.windowPath[name], () => Ui.Node(name.ToString()));
        WindowManager.Instance.Register(recorder);
        return recorder;
    }

    protected override void Awake()
    {
        Opened.Add([]);
        base.Awake();
    }

    protected override void Awake<T1>(T1 data1)
    {
        Opened.Add([data1]);
        base.Awake(data1);
    }

    protected override void Awake<T1, T2>(T1 data1, T2 data2)
    {
        Opened.Add([data1, data2]);
        base.Awake(data1, data2);
    }
}
