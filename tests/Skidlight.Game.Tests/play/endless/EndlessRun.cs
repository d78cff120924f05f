using System.Diagnostics;
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.play.endless;

/// <summary>A game over a data folder with an endless file and the real level templates, entered as the challenge window does.</summary>
/// <remarks>
/// The endless file is the shipped one, or one in which a single chunk stands in for every chunk of its kind,
/// so that a climb is sure to meet it.
/// </remarks>
sealed class EndlessRun : IDisposable
{
    /// <summary>Frames that the hero rests before the next swipe, as a quick player would.</summary>
    const int RestFrames = 8;

    static readonly string ChunkFolder = Path.Combine(RealTables.RepositoryRoot, "content", "levels", "endless");

    static readonly string[] Clips =
    [
        "GetBean",
        "GetCoin",
        "StarHitEffect",
        "Barrier",
        "TouchWallPre",
        "TouchWall",
        "LvlBegin",
        "Death",
        "Resurrect",
    ];

    readonly string data = Path.Combine(Path.GetTempPath(), "skidlight-endless-" + Guid.NewGuid().ToString("N"));
    readonly Queue<char> swipes = [];
    int rested;
    int floorSeen;
    readonly string? standIn;
    bool started;

    /// <summary>The shipped chunk sources by chunk name.</summary>
    public static readonly IReadOnlyDictionary<string, LevelSource> Chunks = LoadChunks();

    public EndlessRun(int seed = 1, string? standIn = null)
    {
        this.standIn = standIn;
        Directory.CreateDirectory(data);
        var sources = Chunks.Values.Select(c => (c.File, File.ReadAllText(c.File))).ToList();
        if (standIn is not null)
            sources = [.. StandInSources(standIn)];
        var compiled = LevelCompiler.Compile(sources);
        Assert.True(compiled.Succeeded, string.Join("\n", compiled.Errors));
        foreach (var (name, bytes) in compiled.Files)
            File.WriteAllBytes(Path.Combine(data, name), bytes);
        Test = new GameTestApp(seed, host: new HeadlessHost(data));
        foreach (var name in Clips)
            App.Resources.Put("Sounds/" + name, new AudioClip(name, 44100, 1, new float[441]));
        CoroutineManager.Initialize();
        RealTables.Use();
        PlayerCtr.Instance.Init();
        UIRoot.Init();
        Tips.Instance.Init();
        foreach (
            var name in new[]
            {
                WindowName.LevelStartWindow,
                WindowName.InBattleWindow,
                WindowName.StickWindow,
                WindowName.WaitingWindow,
                WindowName.ItemAndRevivalWindow,
            }
        )
            Windows[name] = WindowRecorder.Install(name);
    }

    public GameTestApp Test { get; }

    /// <summary>The run's read-only data folder, which holds the compiled endless file.</summary>
    public string DataFolder => data;

    public App App => Test.App;

    public Dictionary<WindowName, WindowRecorder> Windows { get; } = [];

    public EndlessManager Manager => EndlessManager.Instance;

    public HeroCtr Hero => Manager.heroCtr!;

    /// <summary>The longest frame so far, in milliseconds.</summary>
    public double SlowestFrameMs { get; private set; }

    /// <summary>The time of every frame since the run started, in milliseconds.</summary>
    public List<double> FrameMs { get; } = [];

    /// <summary>The longest frame so far in which the runtime collected no garbage, in milliseconds.</summary>
    public double SlowestUncollectedFrameMs { get; private set; }

    /// <summary>The floor and frame of the longest frame, and how many collections ran in it.</summary>
    public string SlowestFrameAt { get; private set; } = "";

    /// <summary>The least height of the hero above the water's top while it rose.</summary>
    public float LeastLead { get; private set; } = float.MaxValue;

    /// <summary>Every swipe so far with the cell of the hero's chunk that it was made from.</summary>
    public List<string> Trace { get; } = [];

    /// <summary>When set, the water rises at this speed whatever the floor.</summary>
    public float? WaterSpeed { get; set; }

    /// <summary>Runs after every floor change, before the floor's swipes are queued.</summary>
    public Action? OnFloor { get; set; }

    static Dictionary<string, LevelSource> LoadChunks()
    {
        var errors = new List<LevelSourceError>();
        var chunks = Directory
            .GetFiles(ChunkFolder, "*.txt")
            .Select(f => LevelSourceReader.Read(f, File.ReadAllText(f), errors)!)
            .ToDictionary(c => c.Name);
        Assert.Empty(errors);
        return chunks;
    }

    /// <summary>The names that the chain asks for in place of a chunk of this kind.</summary>
    public static IEnumerable<string> NamesOfKind(string chunk) =>
        chunk.StartsWith("LvlPrefab_1-", StringComparison.Ordinal)
            ? Enumerable.Range(1, 4).Select(i => "LvlPrefab_1-" + i)
        : chunk.StartsWith("LvlPrefab_Mid", StringComparison.Ordinal) ? [chunk]
        : Enumerable
            .Range(1, 9)
            .Select(i => "LvlPrefab_2-" + i)
            .Concat(Enumerable.Range(1, 8).Select(i => "LvlPrefab_3-" + i));

    static IEnumerable<(string, string)> StandInSources(string standIn)
    {
        var names = NamesOfKind(standIn).ToHashSet();
        var text = File.ReadAllText(Chunks[standIn].File);
        foreach (var name in names)
            yield return (name, text.Replace("chunk " + standIn, "chunk " + name));
        foreach (var c in Chunks.Values.Where(c => !names.Contains(c.Name)))
            yield return (c.File, File.ReadAllText(c.File));
    }

    /// <summary>Enters a run, closes the pre-level pop-up and waits until the hero takes signals.</summary>
    /// <remarks>The endless file is read first, as the game reads it behind its loading bar, and the frames of that
    /// read are not counted among the run's.</remarks>
    public EndlessRun Start()
    {
        var loaded = MapReader.endlessMapData is { Count: > 0 };
        if (!loaded)
            CoroutineManager.instance.Run(MapReader.LoadMapData(true, -1, () => loaded = true, MapReader.BatchSize));
        for (var i = 0; i < 120 && !loaded; i++)
            Step();
        Assert.True(loaded, "the endless file loads");
        SlowestFrameMs = SlowestUncollectedFrameMs = 0;
        started = true;
        Util.EnterGame(new BattleInitData(-1, true, null), PlayType.EndLess);
        for (var i = 0; i < 120 && Windows[WindowName.LevelStartWindow].Opened.Count == 0; i++)
            Step();
        Assert.Single(Windows[WindowName.LevelStartWindow].Opened);
        Manager.SubInit();
        for (var i = 0; i < 600 && (Manager.heroCtr is null || Hero.lockMove); i++)
            Step();
        Assert.False(Hero.lockMove);
        floorSeen = Manager.CurPlayLvl;
        Queue(Manager.curLvlName);
        Queue("LvlPrefab_Mid_1");
        return this;
    }

    void Queue(string chunk)
    {
        // A stand-in answers to every name of its kind, and its own solution is the one to play there.
        if (standIn is not null && NamesOfKind(standIn).Contains(chunk))
            chunk = standIn;
        foreach (var s in Chunks.TryGetValue(chunk, out var c) ? c.Solution : "")
            swipes.Enqueue(s);
    }

    /// <summary>Plays the stored solutions until the floor is reached, the hero dies or the time runs out.</summary>
    public bool ClimbTo(int floor, float maxSeconds = 240)
    {
        var frames = (int)(maxSeconds * App.FramesPerSecond);
        for (var i = 0; i < frames && Manager.CurPlayLvl < floor; i++)
        {
            if (Hero.forcePlayerStop)
                return false;
            PlayerStep();
        }
        return Manager.CurPlayLvl >= floor && !Hero.forcePlayerStop;
    }

    /// <summary>One frame of play: the next swipe once the hero has rested a moment.</summary>
    public void PlayerStep()
    {
        if (Manager.CurPlayLvl != floorSeen)
        {
            floorSeen = Manager.CurPlayLvl;
            OnFloor?.Invoke();
            Queue(Manager.curLvlName);
            Queue("LvlPrefab_Mid_1");
        }
        var hero = Hero;
        var resting =
            hero.canScoutMove
            && hero.movementPool.Count == 0
            && hero.movementPoolNotHandy.Count == 0
            && hero.Transform.Position == hero.scoutPoint.Position;
        rested = resting ? rested + 1 : 0;
        if (rested >= RestFrames && swipes.Count > 0)
        {
            rested = 0;
            var d = swipes.Dequeue() switch
            {
                'U' => Vector3.UnitY,
                'D' => -Vector3.UnitY,
                'L' => -Vector3.UnitX,
                _ => Vector3.UnitX,
            };
            EventCenter.Broadcast(GameEventType.INPUTSIGNAL_DRAG, [typeof(HeroCtr)], d, true);
            Trace.Add($"{Cell(hero.Transform.Position)}{"URDL"[d.Y > 0 ? 0 : d.X > 0 ? 1 : d.Y < 0 ? 2 : 3]}");
        }
        if (WaterSpeed is { } speed && Manager.water is { } w)
            w.WaterSpd = speed;
        Step();
        if (Manager.water is { StartMoving: true } water)
            LeastLead = MathF.Min(
                LeastLead,
                hero.Transform.Position.Y - (water.Transform.Position.Y + water.height / 2)
            );
    }

    // The cell of the hero in the chunk that he stands in, for reading a trace against the chunk's map.
    string Cell(Vector3 p)
    {
        foreach (var chunk in Manager.endlessLvls.Values)
            if (chunk.Find(LevelTemplate.GridName)?.SceneObject.GetComponent<Grid>() is { } grid)
            {
                var c = grid.WorldToCell(p);
                var walls = chunk.Find("Grid22/Wallmap22")!.SceneObject.GetComponent<Tilemap>()!;
                var b = walls.CellBounds;
                if (c.Y >= b.Min.Y && c.Y < b.Max.Y)
                    return $"{chunk.SceneObject.Name}({c.X},{c.Y})";
            }
        return p.ToString();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            var collections = GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);
            var watch = Stopwatch.StartNew();
            App.Frame(FrameInput.Empty, new FrameOutput());
            var ms = watch.Elapsed.TotalMilliseconds;
            var collected = GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2) - collections;
            if (ms > SlowestFrameMs)
            {
                SlowestFrameMs = ms;
                SlowestFrameAt = $"floor {Manager.CurPlayLvl}, frame {App.Time.FrameCount}, {collected} collections";
            }
            if (collected == 0)
                SlowestUncollectedFrameMs = Math.Max(SlowestUncollectedFrameMs, ms);
            if (started)
                FrameMs.Add(ms);
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * App.FramesPerSecond));

    /// <summary>Every live object of the scene, children included.</summary>
    public int LiveObjects()
    {
        static int Count(Transform t) => 1 + t.Children.Sum(Count);
        return App.Scene.Roots.Sum(r => Count(r.Transform));
    }

    public void Dispose()
    {
        Test.Dispose();
        Directory.Delete(data, recursive: true);
    }
}
