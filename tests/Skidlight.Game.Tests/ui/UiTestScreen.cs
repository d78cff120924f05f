using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.ui;

/// <summary>A game app with the UI root, the task host, the real font and short stand-in clips, driven by raw pointer input.</summary>
sealed class UiTestScreen : IDisposable
{
    static readonly Lazy<byte[]> fontBytes = new(() => Font.Unpack(File.ReadAllBytes(FontPath)));

    static string FontPath
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Skidlight.slnx")))
                    return Path.Combine(dir.FullName, "content", "fonts", Font.DefaultFileName);
            throw new DirectoryNotFoundException("The repository root was not found above the test folder.");
        }
    }

    public UiTestScreen(AppOptions? options = null)
    {
        Test = new GameTestApp(options: options, host: RealData.Host());
        Driver = new Driver(App, hearSounds: true);
        App.System<UISystem>().DefaultFont = new Font(App, fontBytes.Value);
        foreach (var name in new[] { "BtnClick", "PopUp", "Tips" })
            App.Resources.Put("Sounds/" + name, new AudioClip(name, 44100, 1, new float[441]));
        CoroutineManager.Initialize();
        RealTables.Use();
        UIRoot.Init();
        Tips.Instance.Init();
    }

    public GameTestApp Test { get; }

    public App App => Test.App;

    /// <summary>Plays the frames and the pointer.</summary>
    public Driver Driver { get; }

    /// <summary>Effects started so far, as name and pitch.</summary>
    public List<(string Clip, float Pitch)> Sounds => Driver.Sounds;

    /// <summary>Runs frames with no input.</summary>
    public void Run(int frames = 1) => Driver.Run(frames);

    /// <summary>Runs the frames of that many seconds.</summary>
    public void RunSeconds(float seconds) => Driver.RunSeconds(seconds);

    /// <summary>Presses and releases the mouse at a point in one frame, as a quick click.</summary>
    public void ClickAt(Vector2 p) => Driver.Click(p);

    /// <summary>Presses the mouse at a point and holds it.</summary>
    public void Press(Vector2 p) => Frame(InputEvent.MouseMove(p), InputEvent.MouseDown(p));

    /// <summary>Releases the mouse at a point.</summary>
    public void Release(Vector2 p) => Frame(InputEvent.MouseUp(p));

    /// <summary>Clicks the centre of the active object of that name.</summary>
    public void Click(string name) => ClickAt(CentreOf(name));

    public Vector2 CentreOf(string name) => Driver.CentreOf(name);

    /// <summary>Runs one frame with the given raw input events.</summary>
    public void Frame(params InputEvent[] events) => Driver.Frame(events);

    public void Dispose() => Test.Dispose();
}
