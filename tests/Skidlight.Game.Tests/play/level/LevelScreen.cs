using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.play.level;

/// <summary>A game over a data folder that holds the shipped levels, with the UI root, a player, stand-in windows and simple object templates.</summary>
sealed class LevelScreen : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), "skidlight-level-" + Guid.NewGuid().ToString("N"));

    /// <summary>Every object kind that the shipped levels place, with the stand-in component that the manager collects.</summary>
    static readonly Dictionary<string, Action<SceneObject>> ObjectTemplates = new()
    {
        ["Bean"] = o => o.AddComponent<Bean>(),
        ["Coin"] = o => o.AddComponent<Coin>(),
        ["Star"] = o => o.AddComponent<Star>(),
        ["Barrier"] = o => o.AddComponent<Barrier>(),
        ["CheckPoint"] = o => o.AddComponent<CheckPoint>(),
        ["EndPoint"] = _ => { },
        ["Shield"] = o => o.AddComponent<Shield>(),
        ["Magnet"] = o => o.AddComponent<Magnet>(),
        ["Bean2Coin"] = o => o.AddComponent<Bean2Coin>(),
        ["Ladder"] = o =>
        {
            var l = o.AddComponent<Ladder>();
            l.num = 7;
            l.spd = 9;
        },
        ["Bat"] = o => o.AddComponent<Bat>().spd = 4,
        ["Portal"] = o =>
        {
            o.AddComponent<Portal>();
            Child(o, "Glow");
            Child(o, "0");
        },
        ["Eye"] = o =>
        {
            o.AddComponent<TrackEye>();
            Child(o, "Trigger");
        },
    };

    public LevelScreen(params (string File, string Text)[] extraLevels)
    {
        Directory.CreateDirectory(Path.Combine(data, "fonts"));
        // Toasts draw text, and the UI reads its font from the data folder.
        File.Copy(
            Path.Combine(RealTables.RepositoryRoot, "content", "fonts", Font.DefaultFileName),
            Path.Combine(data, "fonts", Font.DefaultFileName)
        );
        // The first batch of the campaign and nothing more, so that the tests own every later number.
        var sources = Enumerable
            .Range(1, 5)
            .Select(n => Path.Combine(RealTables.RepositoryRoot, "content", "levels", "main", $"{n:000}.txt"))
            .Select(f => (f, File.ReadAllText(f)))
            .Concat(extraLevels);
        var compiled = LevelCompiler.Compile(sources);
        Assert.True(compiled.Succeeded, string.Join("\n", compiled.Errors));
        foreach (var (name, bytes) in compiled.Files)
            File.WriteAllBytes(Path.Combine(data, name), bytes);
        Test = new GameTestApp(host: new HeadlessHost(data));
        CoroutineManager.Initialize();
        RealTables.Use();
        PlayerCtr.Instance.Init();
        UIRoot.Init();
        Tips.Instance.Init();
        foreach (var name in new[] { WindowName.LevelStartWindow, WindowName.InBattleWindow, WindowName.StickWindow })
            Windows[name] = WindowRecorder.Install(name);
        RegisterArt(App.Resources);
        Load(1);
    }

    public GameTestApp Test { get; }

    public App App => Test.App;

    public Dictionary<WindowName, WindowRecorder> Windows { get; } = [];

    public PlayerModel Player => PlayerCtr.Instance.CurPlayer!;

    /// <summary>Reads the batch of a level into the loaded records, as the start-up chain does for the first five.</summary>
    public void Load(int level)
    {
        CoroutineManager.instance.Run(MapReader.LoadMapData(false, level, null, MapReader.BatchSize));
        Test.Step(3);
    }

    public void Step(int frames = 1) => Test.Step(frames);

    public void StepSeconds(float seconds) => Test.Step((int)MathF.Ceiling(seconds * App.FramesPerSecond));

    /// <summary>The text of the toast on screen, or null.</summary>
    public string? Toast => Tips.Instance.newTips?.GetComponentInChildren<Text>()?.Value;

    static void Child(SceneObject parent, string name) =>
        new SceneObject(name).Transform.SetParent(parent.Transform, false);

    // Plain pictures and object templates, unless the real ones are registered: the level core only places them.
    static void RegisterArt(Resources resources)
    {
        var texture = new Texture(16, 16);
        var names = Enumerable
            .Range(0, 16)
            .Select(i => $"wall_{i}")
            .Concat(["floor_0", "floor_1", "floor_2", "road", "door", "flash"]);
        foreach (var name in names)
            if (!resources.Has("Sprites/level/" + name))
                resources.Put("Sprites/level/" + name, Sprite.Whole(name, texture));
        foreach (var (name, build) in ObjectTemplates)
            if (!resources.Has(PaletteAssets.PrefabFolder + name))
                resources.Template(PaletteAssets.PrefabFolder + name, () =>
                {
                    var o = new SceneObject(name);
                    o.AddComponent<SpriteRenderer>().Sprite = resources.Load<Sprite>("Sprites/level/door");
                    o.Transform.LocalScale = new Vector3(1, 1, 1);
                    build(o);
                    return o;
                });
        if (!resources.Has("Prefab/Character00"))
            resources.Template("Prefab/Character00", () => new SceneObject("Character00"));
    }

    public void Dispose()
    {
        Test.Dispose();
        Directory.Delete(data, recursive: true);
    }
}
