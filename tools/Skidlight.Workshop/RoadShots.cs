using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game;

namespace Skidlight.Workshop;

/// <summary>Pictures of every screen of the main road in one language, reached as a player reaches them, through pointer input.</summary>
/// <remarks>
/// The road: the loading bar, the hub and its level map, the pre-level pop-up, level 1 after a slide, the level's
/// settings and the quit confirmation, the revival after a death, the lucky box, the result, the reward and the hub
/// again; then the two windows that the road opens only now and then, the rating prompt and the busy indicator.
/// </remarks>
sealed class RoadShots
{
    const int Width = 540;
    const int Height = 960;

    /// <summary>The middle of the play area, where the drags begin, and how far a drag goes, in screen units.</summary>
    static readonly Vector2 PlayArea = new(540, 900);

    const float DragLength = 150;

    /// <summary>The one way through level 1's folded corridor, from below the door to the gate.</summary>
    static readonly Vector2[] LevelOne =
    [
        Vector2.UnitY,
        Vector2.UnitX,
        Vector2.UnitY,
        -Vector2.UnitX,
        Vector2.UnitY,
        Vector2.UnitX,
    ];

    readonly Session session;
    readonly string language;
    readonly string folder;
    readonly List<string> written = [];

    RoadShots(Session session, string language, string folder)
    {
        this.session = session;
        this.language = language;
        this.folder = folder;
    }

    Driver Driver => session.Driver;

    static WindowManager Windows => WindowManager.Instance;

    /// <summary>Plays the road and writes one PNG a screen into the folder, named by screen and language; returns the files written.</summary>
    /// <exception cref="InvalidOperationException">A screen did not come when the road expected it.</exception>
    public static List<string> Write(string dataFolder, string language, string folder)
    {
        // Privileged, so that the revival needs no advert and the road goes on to the win.
        using var session = new Session(dataFolder, 1, new LaunchOptions { Language = language, Privileged = true });
        var shots = new RoadShots(session, language, folder);
        shots.Play();
        foreach (var error in session.Errors)
            Console.Error.WriteLine($"{language}: error: {error}");
        return shots.written;
    }

    void Play()
    {
        Driver.Run(8);
        Shot("loading");
        RunUntil(() => Shows(WindowName.StickWindow), 15, "the hub opens after the loading bar");
        AccountManager.Instance.IsVip = true;
        // Headless, no game server answers the login, and the game says so in a toast; it is gone in four seconds.
        RunSeconds(4);
        // The reward bubble drifts in from the screen's edge; the picture waits until it is wholly in view.
        RunUntil(
            () =>
                At(WindowName.StickWindow, "Float").RectTransform!.WorldRect is var r
                && r.Min.X >= 0
                && r.Max.X <= 1080,
            4,
            "the hub's bubble drifts into view"
        );
        Shot("hub");
        RunUntil(() => Shows(WindowName.BattleWindow), 3, "the level map shows");
        RunSeconds(0.5f);
        Shot("level-map");

        Tap(WindowName.BattleWindow, "Scroll/Content/Cell0/Top/Unlock");
        RunUntil(() => Shows(WindowName.LevelStartWindow), 3, "the pre-level pop-up opens");
        RunSeconds(0.5f);
        Shot("level-start");
        Tap(WindowName.LevelStartWindow, "MainRoot/ButtonRoot/Btn_Close");
        var level = BattleObjManager.Instance;
        RunUntil(
            () => level.heroCtr is { lockMove: false } && Shows(WindowName.InBattleWindow),
            4,
            "the opening ends and the hero may move"
        );
        var hero = level.heroCtr!;
        Drag(LevelOne[0]);
        RunSeconds(0.5f);
        Shot("level");

        Tap(Named(WindowName.InBattleWindow, "Setting"));
        RunUntil(() => Shows(WindowName.SettingPopupWindow), 2, "the settings pop-up opens");
        RunSeconds(0.5f);
        Shot("settings");
        Tap(Named(WindowName.SettingPopupWindow, "BtnLeft"));
        RunUntil(() => Shows(WindowName.ConfirmWindow), 2, "the quit confirmation opens");
        RunSeconds(0.5f);
        Shot("confirm");
        Tap(Named(WindowName.ConfirmWindow, "Button-Cancel"));
        // Staying resumes after a count-down.
        RunSeconds(3.5f);

        // No hazard stands in levels 1 to 5 yet; every hazard kills through this entry.
        hero.PlayerDieAnime("Bat");
        RunUntil(() => Shows(WindowName.ItemAndRevivalWindow), 3, "the revival pop-up opens");
        RunSeconds(0.5f);
        Shot("revival");
        Tap(WindowName.ItemAndRevivalWindow, "MainRoot/ButtonRoot/LeftBtn");
        RunSeconds(1);
        foreach (var way in LevelOne)
        {
            Drag(way);
            RunSeconds(0.6f);
        }

        RunUntil(() => Shows(WindowName.LuckyBoxWindow), 3, "the lucky box follows the win");
        RunSeconds(2.5f);
        Shot("lucky-box");
        foreach (var box in new[] { "Box0", "Box4", "Box8" })
            Tap(WindowName.LuckyBoxWindow, "MainRoot/Root/" + box);
        RunUntil(() => Closer(WindowName.LuckyBoxWindow) is not null, 5, "the lucky box offers its way out");
        RunSeconds(0.5f);
        Shot("lucky-box-opened");
        Tap(Closer(WindowName.LuckyBoxWindow)!);

        RunUntil(() => Shows(WindowName.WinAndLoseWindow), 2, "the result follows the box");
        RunSeconds(1);
        Shot("result");
        Tap(Closer(WindowName.WinAndLoseWindow)!);
        RunUntil(() => Shows(WindowName.CommonRewardWindow), 2, "the reward pop-up shows");
        RunSeconds(1);
        Shot("reward");
        Tap(Closer(WindowName.CommonRewardWindow)!);
        RunUntil(() => !Shows(WindowName.CommonRewardWindow), 2, "the reward pop-up closes");
        RunUntil(() => Shows(WindowName.BattleWindow), 2, "the level map shows again");
        RunSeconds(1);
        Shot("hub-again");

        // The road opens these only now and then (the rating prompt after some wins, the busy indicator while a
        // level's files load), so they are opened here as the game opens them.
        Windows.OpenWindow(WindowName.InfomationWindow, false);
        RunSeconds(0.5f);
        Shot("information");
        Windows.CloseWindow(WindowName.InfomationWindow, false);
        Windows.OpenWindow(WindowName.WaitingWindow, L.G(TextIds.BusyLoading));
        RunSeconds(0.5f);
        Shot("busy");
        Windows.CloseWindow(WindowName.WaitingWindow, false);
    }

    void Shot(string name)
    {
        var path = Path.Combine(folder, $"{name}-{language}.png");
        var picture = SoftwareRasterizer.Rasterize(Driver.LastOutput.Draw, session.App.Textures, Width, Height);
        File.WriteAllBytes(path, ImageCodec.EncodePng(picture));
        written.Add(path);
    }

    void RunSeconds(float seconds) => Driver.Run((int)MathF.Ceiling(seconds * App.FramesPerSecond));

    void RunUntil(Func<bool> done, float seconds, string what)
    {
        for (var frame = 0; frame < seconds * App.FramesPerSecond && !done(); frame++)
        {
            Driver.Run(1);
            // Built-in files load on the thread pool.
            Thread.Sleep(0);
        }
        if (!done())
            throw new InvalidOperationException(
                $"{language}: timed out waiting until {what}; showing: "
                    + string.Join(", ", Windows.GetWinsOpened().Select(w => w.selfName))
            );
    }

    static bool Shows(WindowName window) => Windows.GetWinsByName(window) is { visible: true };

    /// <summary>The showing control at a path under a window's root.</summary>
    static SceneObject At(WindowName window, string path) =>
        Windows.GetWinsByName(window)?.transform?.Find(path)?.SceneObject is { ActiveInHierarchy: true } control
            ? control
            : throw new InvalidOperationException($"{window}/{path} does not show.");

    /// <summary>The showing control of that name anywhere under a window's root.</summary>
    static SceneObject Named(WindowName window, string name) =>
        Windows
            .GetWinsByName(window)
            ?.transform?.SceneObject.GetComponentsInChildren<Transform>(true)
            .Select(t => t.SceneObject)
            .LastOrDefault(o => o.Name == name && o.ActiveInHierarchy)
        ?? throw new InvalidOperationException($"{window} shows no '{name}'.");

    /// <summary>The showing close button of a window, whichever of its two the window chose.</summary>
    static SceneObject? Closer(WindowName window) =>
        Windows
            .GetWinsByName(window)
            ?.transform?.SceneObject.GetComponentsInChildren<Button>(true)
            .Select(b => b.SceneObject)
            .FirstOrDefault(o => o.ActiveInHierarchy && o.Name is "Btn_Close" or "Btn-Close" or "BtnGet" or "Btn");

    void Tap(WindowName window, string path) => Tap(At(window, path));

    /// <summary>Presses and releases the pointer on the middle of a control, a frame apart, as a hand does.</summary>
    void Tap(SceneObject control)
    {
        Driver.Press(control.RectTransform!.WorldRect.Center);
        Driver.Release();
        Driver.Run(1);
    }

    /// <summary>Presses on the play area, moves the pointer one way over a few frames, and releases it.</summary>
    void Drag(Vector2 direction)
    {
        Driver.Press(PlayArea);
        Driver.DragTo(PlayArea + direction * DragLength, 5);
        Driver.Release();
    }
}
