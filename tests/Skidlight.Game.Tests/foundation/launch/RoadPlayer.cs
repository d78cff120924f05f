using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.Foundation.Launch;

/// <summary>The shipped game, booted headless over a persistent folder and played through the pointer alone.</summary>
sealed class RoadPlayer : IDisposable
{
    /// <summary>The middle of the play area, where the drags begin.</summary>
    static readonly Vector2 PlayArea = new(540, 900);

    /// <summary>How far a drag goes, in screen units, and in how many frames.</summary>
    const float DragLength = 150;

    const int DragFrames = 5;

    public RoadPlayer(string persistent, bool privileged = false, DeploymentSettings? settings = null)
    {
        Test = new GameTestApp(new AppOptions { Host = new HeadlessHost(RealData.Folder, persistent) });
        App.Store.Set(new LaunchOptions { Privileged = privileged });
        App.Store.Set(settings ?? new DeploymentSettings());
        GameBoot.Start(App);
        RunUntil(() => Shows(WindowName.StickWindow), 15, "the hub opens after the loading bar");
        AccountManager.Instance.IsVip = privileged;
        // The hub's tab and opening animations.
        RunSeconds(1);
    }

    public GameTestApp Test { get; }

    public App App => Test.App;

    public PlayerModel Player => PlayerCtr.Instance.CurPlayer!;

    public static WindowManager Windows => WindowManager.Instance;

    public static bool Shows(WindowName window) => Windows.GetWinsByName(window) is { visible: true };

    /// <summary>Runs one frame with the given raw input.</summary>
    public void Frame(params InputEvent[] events)
    {
        var input = new FrameInput();
        input.Events.AddRange(events);
        App.Frame(input, new FrameOutput());
    }

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            Frame();
    }

    public void RunSeconds(float seconds) => Run((int)MathF.Ceiling(seconds * App.FramesPerSecond));

    /// <summary>Runs frames until the condition holds; fails the test, saying what was awaited, when it does not in time.</summary>
    /// <remarks>
    /// A game server answers in real time, so on a busy machine the wait also lasts at least as many real
    /// seconds as game seconds before it gives up.
    /// </remarks>
    public void RunUntil(Func<bool> done, float seconds, string what)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var frame = 0; frame < seconds * App.FramesPerSecond || clock.Elapsed.TotalSeconds < seconds; frame++)
        {
            if (done())
                return;
            Frame();
            // Built-in files load on the thread pool, and a game server answers in real time.
            Thread.Sleep(1);
        }
        Assert.True(
            done(),
            "Timed out waiting until "
                + what
                + "; showing: "
                + string.Join(", ", Windows.GetWinsOpened().Select(w => w.selfName))
        );
    }

    /// <summary>Runs frames until every request to the game server has been answered and its answer handled.</summary>
    /// <remarks>
    /// A screen that asked the server redraws when the answer comes, whatever the player did meanwhile, so a
    /// player who goes on before it comes may find the screen redrawn under the next tap.
    /// </remarks>
    public void RunUntilAnswered(string what) => RunUntil(() => App.System<WebClient>().InFlight == 0, 10, what);

    /// <summary>The control at a path under a window's root, which must be showing.</summary>
    public static SceneObject At(WindowName window, string path)
    {
        var control = Windows.GetWinsByName(window)?.transform?.Find(path)?.SceneObject
            ?? throw new InvalidOperationException(window + "/" + path);
        Assert.True(control.ActiveInHierarchy, window + "/" + path + " shows");
        return control;
    }

    /// <summary>Presses and releases the mouse on the middle of a control, a frame apart, as a hand does.</summary>
    public void Tap(SceneObject control)
    {
        var p = control.RectTransform!.WorldRect.Center;
        Frame(InputEvent.MouseMove(p), InputEvent.MouseDown(p));
        Frame(InputEvent.MouseUp(p));
        Frame();
    }

    public void Tap(WindowName window, string path) => Tap(At(window, path));

    /// <summary>Opens the lucky box's free picks, once its boxes have been shuffled, and no more.</summary>
    /// <remarks>
    /// The box draws one to three free picks. A further tap would ask for an advert or tell that the box is
    /// open, and that toast would hide whatever the test waits for next.
    /// </remarks>
    public void OpenFreeBoxes()
    {
        RunSeconds(2.5f);
        var boxes = (LuckyBoxWindow)Windows.GetWinsByName(WindowName.LuckyBoxWindow)!;
        foreach (var box in new[] { "Box0", "Box4", "Box8" }.Take(boxes.CurTimes))
            Tap(WindowName.LuckyBoxWindow, "MainRoot/Root/" + box);
        Assert.Equal(0, boxes.CurTimes);
    }

    /// <summary>Presses on the play area, moves the mouse over a few frames one way, and releases it.</summary>
    /// <returns>The frames after the first move in which the hero began to move; -1 when he did not.</returns>
    public int Drag(Vector2 direction, Transform hero)
    {
        var from = PlayArea;
        Frame(InputEvent.MouseMove(from), InputEvent.MouseDown(from));
        var start = hero.Position;
        var moved = -1;
        for (var i = 1; i <= DragFrames; i++)
        {
            Frame(InputEvent.MouseMove(from + direction * DragLength * i / DragFrames));
            if (moved < 0 && hero.Position != start)
                moved = i - 1;
        }
        Frame(InputEvent.MouseUp(from + direction * DragLength));
        return moved;
    }

    public void Dispose() => Test.Dispose();
}
