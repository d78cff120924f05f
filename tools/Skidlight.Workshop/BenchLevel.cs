using System.Diagnostics;
using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game;

namespace Skidlight.Workshop;

/// <summary>A session on the hub that enters the benchmark's maps as the game enters a level, and plays them through the pointer.</summary>
/// <remarks>
/// The hero skids round the ring inside the wall: one swipe every <see cref="SwipePeriod"/> frames, down,
/// right, up and left in turn, made of a press, a short drag and a release as the window would send them.
/// </remarks>
sealed class BenchLevel : IDisposable
{
    /// <summary>Frames from one swipe to the next: enough for the hero to cross the map and come to rest.</summary>
    public const int SwipePeriod = 90;

    static readonly Vector2[] Ring = [-Vector2.UnitY, Vector2.UnitX, Vector2.UnitY, -Vector2.UnitX];

    int playFrame;

    public BenchLevel(string dataFolder)
    {
        Session = new Session(dataFolder, 1);
        if (!Driver.RunUntil(() => Driver.Shows(WindowName.StickWindow), 20))
            throw new InvalidOperationException("The hub did not open.");
        HubFrame = Frames;
        // The hub's first seconds: the login's answer and its toast.
        Driver.RunSeconds(5);
    }

    public Session Session { get; }

    Driver Driver => Session.Driver;

    /// <summary>The frame on which the hub first showed.</summary>
    public long HubFrame { get; }

    public App App => Session.App;

    /// <summary>Frames run so far.</summary>
    public long Frames => Driver.Frames;

    /// <summary>The last frame's draw list.</summary>
    public FrameOutput Output => Driver.LastOutput;

    /// <summary>Enters a map record as a trial of the level maker, and runs frames until the hero may move; returns the
    /// time spent in the entry call and the frames that built the scene.</summary>
    public TimeSpan Enter(PrefabMapData record)
    {
        var clock = Stopwatch.StartNew();
        Util.EnterGameByEdit(record, true);
        var built = TimeSpan.Zero;
        for (var i = 0; i < 600; i++)
        {
            if (BattleObjManager.Instance.heroCtr is { } hero && built == TimeSpan.Zero)
                built = clock.Elapsed;
            if (BattleObjManager.Instance.heroCtr is { lockMove: false })
                break;
            Frame();
        }
        if (BattleObjManager.Instance.heroCtr is not { lockMove: false })
            throw new InvalidOperationException("The hero never came free to move.");
        playFrame = 0;
        return built;
    }

    /// <summary>Leaves the level for the hub, as the maker's result window does.</summary>
    public void Leave()
    {
        var windows = WindowManager.Instance;
        windows.OpenWindow(WindowName.StickWindow, false);
        windows.CloseWindow(WindowName.InBattleWindow, false);
        BattleDataManager.Instance.heroCtr?.EndCalcul();
        BattleObjManager.Instance.DestoryAllTrans();
        Frame();
        Frame();
    }

    /// <summary>Whether the frame that <see cref="Play"/> runs next carries no input.</summary>
    public bool NextIsQuiet => playFrame % SwipePeriod > Driver.DragFrames + 1;

    /// <summary>Runs one frame of play, with the part of a swipe that falls on it.</summary>
    /// <remarks>The swipe is the driver's, cut into frames so that each frame can be timed alone.</remarks>
    public void Play()
    {
        var step = playFrame % SwipePeriod;
        var direction = Ring[playFrame / SwipePeriod % Ring.Length];
        playFrame++;
        if (step == 0)
            Driver.Press(Driver.PlayArea);
        else if (step <= Driver.DragFrames)
            Driver.DragTo(Driver.PlayArea + direction * Driver.SwipeLength * step / Driver.DragFrames, 1);
        else if (step == Driver.DragFrames + 1)
            Driver.Release();
        else
            Driver.Frame();
    }

    /// <summary>Whether the hero still plays: not dead, not at the gate.</summary>
    public bool HeroAlive => BattleObjManager.Instance.heroCtr is { forcePlayerStop: false };

    /// <summary>Runs one frame with no input.</summary>
    public void Frame() => Driver.Frame();

    public void Dispose() => Session.Dispose();
}
