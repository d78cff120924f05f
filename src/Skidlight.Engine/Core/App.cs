namespace Skidlight.Engine;

/// <summary>One running game: its clock, randomness, scene, systems and state store.</summary>
/// <remarks>
/// Everything mutable that a game keeps lives in an app, so that a test can boot a fresh one in
/// milliseconds and two apps never see each other's state. The app is bound to the thread that
/// runs its frames; static game services reach it through <see cref="Current"/>.
/// </remarks>
public sealed class App : IDisposable
{
    /// <summary>Frames a second of game and real time; the engine never runs at another rate.</summary>
    public const int FramesPerSecond = 60;

    /// <summary>Length of one frame in seconds.</summary>
    public const float FrameSeconds = 1f / FramesPerSecond;

    [ThreadStatic]
    static App? current;

    readonly List<EngineSystem> systems = [];

    // The systems as a stage walks them: a system made during a stage, as by a click handler,
    // joins from the next stage on rather than disturb the walk.
    EngineSystem[] stageOrder = [];
    readonly Dictionary<Type, EngineSystem> systemsByType = [];
    readonly Queue<Action> mainThreadQueue = new();
    readonly object mainThreadLock = new();
    bool disposed;

    /// <summary>Creates an app and binds it to the calling thread.</summary>
    public App(AppOptions? options = null)
    {
        Options = options ?? new AppOptions();
        current = this;
        Log = new Log();
        Time = new AppTime(Options.PhysicsStepsPerFrame);
        Random = new Rng(Options.Seed);
        Ids = new IdSource(Options.Seed);
        Clock = new Clock(Options.StartTime, Options.DeviceClock);
        Host = Options.Host ?? new HeadlessHost();
        Store = new Store();
        Scene = new Scene(this);
        Resources = new Resources(this);
        Textures = new TextureRegistry();
        Sound = new SoundQueue();
        Input = new RawInput();
        Messages = new MessageRouter(this);
    }

    /// <summary>The app bound to this thread.</summary>
    public static App Current => current ?? throw new InvalidOperationException("No app runs on this thread.");

    /// <summary>The app bound to this thread, if any.</summary>
    public static App? CurrentOrNull => current;

    /// <summary>How the app was created.</summary>
    public AppOptions Options { get; }

    /// <summary>Game and real time, the time scale and the frame count.</summary>
    public AppTime Time { get; }

    /// <summary>The log, which any thread may write to.</summary>
    public Log Log { get; }

    /// <summary>The seeded random source of game code.</summary>
    public Rng Random { get; }

    /// <summary>New identifiers, drawn from the seed.</summary>
    public IdSource Ids { get; }

    /// <summary>The wall clock as the game sees it: the device's clock, or the start time plus the frames run.</summary>
    public Clock Clock { get; }

    /// <summary>What the platform under the game offers.</summary>
    public IHost Host { get; }

    /// <summary>Per-app state of static services and managers.</summary>
    public Store Store { get; }

    /// <summary>The live scene objects and their hooks.</summary>
    public Scene Scene { get; }

    /// <summary>Templates and assets by resource path.</summary>
    public Resources Resources { get; }

    /// <summary>Every texture that draw commands may name.</summary>
    public TextureRegistry Textures { get; }

    /// <summary>Sound commands gathered during the frame.</summary>
    public SoundQueue Sound { get; }

    /// <summary>Raw pointer, touch and key state of this frame.</summary>
    public RawInput Input { get; }

    /// <summary>String messages to named objects, from the platform or any thread.</summary>
    public MessageRouter Messages { get; }

    /// <summary>True once the app has been disposed.</summary>
    public bool IsDisposed => disposed;

    /// <summary>The exit code that game code asked the host to end with, or null while the game goes on.</summary>
    public int? QuitRequested { get; private set; }

    /// <summary>Asks the host to end the program after this frame; the first request's code stands.</summary>
    public void RequestQuit(int exitCode = 0) => QuitRequested ??= exitCode;

    /// <summary>Makes this app the current one on the calling thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>The system of type T, created and joined to the frame on first use.</summary>
    public T System<T>()
        where T : EngineSystem, new()
    {
        if (systemsByType.TryGetValue(typeof(T), out var found))
            return (T)found;
        var system = new T();
        system.Attach(this);
        systemsByType[typeof(T)] = system;
        // A loop, not a lambda: a captured local would cost an allocation on every lookup.
        var index = 0;
        while (index < systems.Count && systems[index].Order <= system.Order)
            index++;
        systems.Insert(index, system);
        stageOrder = [.. systems];
        system.OnAttached();
        return system;
    }

    /// <summary>The system of type T if something has created it.</summary>
    public T? FindSystem<T>()
        where T : EngineSystem => systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Queues work from any thread to run at the start of the next frame.</summary>
    public void Post(Action action)
    {
        lock (mainThreadLock)
            mainThreadQueue.Enqueue(action);
    }

    /// <summary>Runs one frame: input in, draw list and sound commands out.</summary>
    public void Frame(FrameInput input, FrameOutput output)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        current = this;
        Time.BeginFrame();
        output.Clear();

        // Input, platform messages and finished requests.
        Input.Begin(input, Time.RealTime);
        foreach (var s in stageOrder)
            Guard(s, static s => s.ProcessInput());
        Messages.Deliver();
        RunPosted();

        Scene.RunFirstFrameHooks();
        for (var step = 0; step < Time.PhysicsStepsPerFrame; step++)
        {
            foreach (var s in stageOrder)
                Guard(s, static s => s.BeforePhysicsStep());
            Scene.RunPhysicsStep(Time.PhysicsStepSeconds);
        }
        Scene.RunFrameHooks(Time.DeltaTime);
        Scene.Tasks.RunFrame();
        foreach (var s in stageOrder)
            Guard(s, static s => s.Animate());
        foreach (var s in stageOrder)
            Guard(s, static s => s.UpdateCamera());
        output.Draw.Begin();
        foreach (var s in stageOrder)
            s.Draw(output.Draw);
        Scene.Tasks.RunEndOfFrame();
        Scene.RunDestruction();
        Sound.DrainInto(output.Sound);
        Time.EndFrame();
    }

    /// <summary>Runs a frame with no input and throws the output away.</summary>
    public void Step(int frames = 1)
    {
        var output = new FrameOutput();
        for (var i = 0; i < frames; i++)
            Frame(FrameInput.Empty, output);
    }

    void RunPosted()
    {
        while (true)
        {
            Action next;
            lock (mainThreadLock)
            {
                if (mainThreadQueue.Count == 0)
                    return;
                next = mainThreadQueue.Dequeue();
            }
            Guard(next);
        }
    }

    // A static lambda per stage, rather than a method group, so that a frame makes no delegates.
    void Guard(EngineSystem system, Action<EngineSystem> stage)
    {
        try
        {
            stage(system);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>Runs game code so that an exception is logged and the frame goes on.</summary>
    public void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>Ends the app: every system is told, and the thread binding is dropped.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        foreach (var s in systems)
            Guard(s.OnAppDisposed);
        if (current == this)
            current = null;
    }
}

/// <summary>How an app is made.</summary>
public sealed record AppOptions
{
    /// <summary>Seed of the random source and of new identifiers.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Physics steps in every frame.</summary>
    public int PhysicsStepsPerFrame { get; init; } = 2;

    /// <summary>The wall-clock time at which the app starts.</summary>
    public DateTimeOffset StartTime { get; init; } = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>The device's local clock, read at every time stamp; null counts the frames from the start time.</summary>
    public Func<DateTimeOffset>? DeviceClock { get; init; }

    /// <summary>The platform, or null for the headless stand-in.</summary>
    public IHost? Host { get; init; }
}
