using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.foundation.launch;

/// <summary>The shipped game, booted headless over a persistent folder and played through the pointer alone.</summary>
sealed class RoadPlayer : IDisposable
{
    public RoadPlayer(string persistent, bool privileged = false, DeploymentSettings? settings = null)
    {
        Test = new GameTestApp(new AppOptions { Host = new HeadlessHost(RealData.Folder, persistent) });
        Driver = new Driver(App);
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

    /// <summary>Plays the frames and the pointer.</summary>
    public Driver Driver { get; }

    public PlayerModel Player => PlayerCtr.Instance.CurPlayer!;

    public static WindowManager Windows => WindowManager.Instance;

    public static bool Shows(WindowName window) => Driver.Shows(window);

    /// <summary>Runs one frame with the given raw input.</summary>
    public void Frame(params InputEvent[] events) => Driver.Frame(events);

    public void Run(int frames) => Driver.Run(frames);

    public void RunSeconds(float seconds) => Driver.RunSeconds(seconds);

    /// <summary>Runs frames until the condition holds; fails the test, saying what was awaited, when it does not in time.</summary>
    /// <remarks>
    /// A game server answers in real time, so while a request is out the wait also lasts at least as many
    /// real seconds as game seconds before it gives up.
    /// </remarks>
    public void RunUntil(Func<bool> done, float seconds, string what) =>
        Assert.True(
            Driver.RunUntil(done, seconds),
            "Timed out waiting until " + what + "; showing: " + Driver.Opened()
        );

    /// <summary>Runs frames until every request to the game server has been answered and its answer handled.</summary>
    /// <remarks>
    /// A screen that asked the server redraws when the answer comes, whatever the player did meanwhile, so a
    /// player who goes on before it comes may find the screen redrawn under the next tap.
    /// </remarks>
    public void RunUntilAnswered(string what) => RunUntil(() => App.System<WebClient>().InFlight == 0, 10, what);

    /// <summary>The control at a path under a window's root, which must be showing.</summary>
    public static SceneObject At(WindowName window, string path)
    {
        var control = Driver.At(window, path);
        Assert.True(control.ActiveInHierarchy, window + "/" + path + " shows");
        return control;
    }

    /// <summary>Presses and releases the mouse on the middle of a control, a frame apart, as a hand does.</summary>
    public void Tap(SceneObject control)
    {
        Driver.Tap(control);
        Driver.Run();
    }

    public void Tap(WindowName window, string path) => Tap(At(window, path));

    /// <summary>The showing button that closes a window or takes its reward and moves on, or null while none shows.</summary>
    public static SceneObject? Closer(WindowName window) =>
        Windows
            .GetWinsByName(window)
            ?.transform?.SceneObject.GetComponentsInChildren<Button>(true)
            .Select(b => b.SceneObject)
            .FirstOrDefault(o => o.ActiveInHierarchy && o.Name is "Btn_Close" or "Btn-Close" or "BtnGet" or "Btn");

    /// <summary>Taps the level's lantern on the map and starts it from the pre-level pop-up; returns when the HUD shows.</summary>
    public void StartLevel(string lantern)
    {
        Tap(WindowName.BattleWindow, "Scroll/Content/" + lantern + "/Unlock");
        RunUntil(() => Shows(WindowName.LevelStartWindow), 3, "the pre-level pop-up opens");
        RunSeconds(0.5f);
        Tap(WindowName.LevelStartWindow, "MainRoot/ButtonRoot/Btn_Close");
        RunUntil(
            () => BattleObjManager.Instance.heroCtr is { lockMove: false } && Shows(WindowName.InBattleWindow),
            4,
            "the opening ends and the hero may move"
        );
    }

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
        Driver.Press(Driver.PlayArea);
        var start = hero.Position;
        var moved = -1;
        for (var i = 1; i <= Driver.DragFrames; i++)
        {
            Driver.DragTo(Driver.PlayArea + direction * Driver.SwipeLength * i / Driver.DragFrames, 1);
            if (moved < 0 && hero.Position != start)
                moved = i - 1;
        }
        Driver.Release();
        return moved;
    }

    public void Dispose() => Test.Dispose();
}
