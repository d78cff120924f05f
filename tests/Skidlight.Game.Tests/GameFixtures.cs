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
