using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game;

namespace Skidlight.Workshop;

/// <summary>Pictures of every screen of the main road in one language, reached as a player reaches them, through pointer input.</summary>
/// <remarks>
/// The road: the loading bar, the hub and its level map, the pre-level pop-up, level 1 after a slide, the level's
/// settings and the quit confirmation, the revival after a death, the lucky box, the result, the reward and the hub
/// again with its upgrade and skin pages; the online screens against sample answers (the endless tab, its ranking, a
/// short climb's result, city mode, a city level and its result); then the windows that the road opens only now and
/// then or not at all, the skin-trial wheel, the rating prompt and the busy indicator; then the level maker's
/// community screens, the hub's economy screens and the windows that nothing on the road opens; last a creature
/// bought on the skin page in play.
/// </remarks>
sealed partial class RoadShots
{
    const int Width = 540;
    const int Height = 960;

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
        using var session = new Session(
            dataFolder,
            1,
            new LaunchOptions { Language = language, Privileged = true },
            settings: SampleCipher(new DeploymentSettings())
        );
        var shots = new RoadShots(session, language, folder);
        try
        {
            shots.Play();
        }
        finally
        {
            foreach (var error in session.Errors)
                Console.Error.WriteLine($"{language}: error: {error}");
        }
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

        // The economy's pages, as an ordinary player with some gold sees them.
        AccountManager.Instance.IsVip = false;
        PlayerCtr.Instance.CurPlayer!.AddRes((int)ResourcesType.Gold, 1000);
        Tap(Named(WindowName.StickWindow, "Btn-ToUpgrade"));
        RunUntil(() => Shows(WindowName.UpgradeWindow), 3, "the upgrade page opens");
        RunSeconds(1);
        Shot("upgrades");
        Tap(Named(WindowName.StickWindow, "Btn-ToSkin"));
        RunUntil(() => Shows(WindowName.SkinWindow), 3, "the skin page opens");
        RunSeconds(1);
        Shot("skins");
        Named(WindowName.SkinWindow, "Viewport").GetComponent<ScrollRect>()!.VerticalNormalizedPosition = 0;
        RunSeconds(0.5f);
        Shot("skins-end");
        Tap(Named(WindowName.StickWindow, "Btn-ToBattle"));
        RunUntil(() => Shows(WindowName.BattleWindow), 3, "the level map shows after the skins");
        RunSeconds(1);
        // Nothing on the road opens the skin-trial wheel; a caller opens it over a level that waits to start.
        Windows.OpenWindow(WindowName.TurnplateWXWindow);
        RunSeconds(0.5f);
        Shot("skin-trial");
        Windows.CloseWindow(WindowName.TurnplateWXWindow, false);
        RunSeconds(0.5f);
        Online();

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
        Community();
        RunSeconds(0.5f);
        Economy();
        PlayMaker();
        // Out of the maker as its leave dialog takes the player out, then from the community hub home.
        EditorConfirmWindow.LeaveEditor();
        RunSeconds(1);
        Windows.CloseWindow(WindowName.MainEditorWindow, false);
        RunSeconds(0.5f);

        // A creature bought and chosen on the skin page plays the next level in its own body.
        RunSeconds(1);
        Tap(Named(WindowName.StickWindow, "Btn-ToSkin"));
        RunUntil(() => Shows(WindowName.SkinWindow), 3, "the skin page opens again");
        RunSeconds(1);
        var moth = Windows
            .GetWinsByName(WindowName.SkinWindow)!
            .transform!.Find("Bg/Root/Viewport/Content")!
            .GetChild(1);
        Tap(moth.Find("BtnControl")!.SceneObject);
        Tap(moth.Find("BtnControl")!.SceneObject);
        Tap(Named(WindowName.StickWindow, "Btn-ToBattle"));
        RunUntil(() => Shows(WindowName.BattleWindow), 3, "the level map shows before level 2");
        RunSeconds(1);
        Tap(WindowName.BattleWindow, "Scroll/Content/Cell0/Down/Unlock");
        RunUntil(() => Shows(WindowName.LevelStartWindow), 3, "the pre-level pop-up of level 2 opens");
        RunSeconds(0.5f);
        Tap(WindowName.LevelStartWindow, "MainRoot/ButtonRoot/Btn_Close");
        RunUntil(
            () => level.heroCtr is { lockMove: false } && Shows(WindowName.InBattleWindow),
            4,
            "level 2 opens with the moth"
        );
        Drag(Vector2.UnitY);
        RunSeconds(0.3f);
        Shot("level-skin");
    }

    // The hub's economy: the wheel spun to its prize, the shop, the gift-code keypad and the two offers; then the
    // windows that the road never opens, the rating prompt and the recording share window, opened as a caller would.
    void Economy()
    {
        Tap(Named(WindowName.StickWindow, "Btn-BoxSmall"));
        RunUntil(() => Shows(WindowName.TurnplateWindow), 2, "the prize wheel opens");
        RunSeconds(0.5f);
        Shot("wheel");
        Tap(Named(WindowName.TurnplateWindow, "Btn-Free"));
        RunSeconds(0.8f);
        Shot("wheel-turning");
        RunUntil(() => Shows(WindowName.CommonRewardWindow), 5, "the wheel stops and pays");
        RunSeconds(1);
        Shot("wheel-prize");
        Tap(Closer(WindowName.CommonRewardWindow)!);
        RunUntil(() => !Shows(WindowName.CommonRewardWindow), 2, "the reward pop-up closes");
        RunSeconds(0.5f);
        Shot("wheel-stopped");
        Tap(Closer(WindowName.TurnplateWindow)!);
        RunUntil(() => !Shows(WindowName.TurnplateWindow), 2, "the prize wheel closes");
        RunSeconds(0.5f);

        Tap(Named(WindowName.StickWindow, "Btn_Store"));
        RunUntil(() => Shows(WindowName.StoreWindow), 2, "the shop opens");
        RunSeconds(0.5f);
        Shot("shop");
        Tap(Named(WindowName.StoreWindow, "Btn-Close"));
        RunUntil(() => !Shows(WindowName.StoreWindow), 2, "the shop closes");
        RunSeconds(0.3f);

        Tap(Named(WindowName.StickWindow, "Btn-Code"));
        RunUntil(() => Shows(WindowName.BonusWindow), 2, "the gift-code keypad opens");
        RunSeconds(0.5f);
        foreach (var key in "GLOW")
            Tap(Named(WindowName.BonusWindow, key.ToString()));
        RunSeconds(0.2f);
        Shot("gift-code");
        Tap(Named(WindowName.BonusWindow, "Btn-Close"));
        RunUntil(() => !Shows(WindowName.BonusWindow), 2, "the keypad closes");
        RunSeconds(0.3f);

        Tap(Named(WindowName.StickWindow, "Btn-Add-Gold"));
        RunUntil(() => Shows(WindowName.GoldAndEnergyWindow), 2, "the gold offer opens");
        RunSeconds(0.5f);
        Shot("gold-offer");
        Tap(Closer(WindowName.GoldAndEnergyWindow)!);
        RunUntil(() => !Shows(WindowName.GoldAndEnergyWindow), 2, "the gold offer closes");
        RunSeconds(0.3f);
        Tap(Named(WindowName.StickWindow, "Btn-Add-Energy"));
        RunUntil(() => Shows(WindowName.GoldAndEnergyWindow), 2, "the energy offer opens");
        RunSeconds(0.5f);
        Shot("energy-offer");
        Tap(Closer(WindowName.GoldAndEnergyWindow)!);
        RunUntil(() => !Shows(WindowName.GoldAndEnergyWindow), 2, "the energy offer closes");
        RunSeconds(0.3f);
        Tap(Named(WindowName.StickWindow, "Energy66"));
        RunUntil(() => Shows(WindowName.EnergyBoxWindow), 2, "the energy box opens");
        RunSeconds(0.5f);
        Shot("energy-box");
        Tap(Closer(WindowName.EnergyBoxWindow)!);
        RunUntil(() => !Shows(WindowName.EnergyBoxWindow), 2, "the energy box closes");
        RunSeconds(0.3f);

        Windows.OpenWindow(WindowName.JumpStoreWindow);
        RunSeconds(0.5f);
        Shot("rating");
        Tap(Named(WindowName.JumpStoreWindow, "ButtonRight"));
        RunUntil(() => !Shows(WindowName.JumpStoreWindow), 2, "the rating prompt closes");
        RunSeconds(0.3f);
        Windows.OpenWindow(WindowName.RecordWindow);
        RunSeconds(0.5f);
        Shot("share-preparing");
        RunSeconds(2.5f);
        Shot("share");
        Windows.CloseWindow(WindowName.RecordWindow, false);
        RunSeconds(0.3f);
    }

    // The level cipher of the sample answers; the maker's save and publish check a level through it too.
    static DeploymentSettings SampleCipher(DeploymentSettings settings) =>
        settings with
        {
            LevelPassPhrase = "workshop-samples",
            LevelVector = Convert.ToBase64String(new byte[16]),
            LevelSalt = Convert.ToBase64String(new byte[8]),
        };

    // The online screens, against sample answers: the endless tab and its ranking, a run's result, city mode.
    void Online()
    {
        var settings = session.App.Store.Get<DeploymentSettings>();
        using var samples = new OnlineSamples(LevelText.Encode(CityLevel(), "workshop-samples"));
        session.App.Store.Set(session.App.Store.Get<DeploymentSettings>() with { Server = new Uri(samples.Url) });
        var account = AccountManager.Instance;
        (account.LoginSuccess, account.AuthoriseSuccess, account.CurNickName) = (true, true, "Moth");

        Tap(Named(WindowName.StickWindow, "Btn-ToInfinite"));
        RunUntil(() => Shows(WindowName.ChallengeWindow), 3, "the endless tab shows");
        AwaitServer(
            () => Named(WindowName.ChallengeWindow, "Rank").GetComponent<Text>()!.Value == "12",
            "the records arrive"
        );
        RunSeconds(0.5f);
        Shot("challenge");
        Tap(Named(WindowName.ChallengeWindow, "RankBtn"));
        AwaitServer(
            () => Named(WindowName.RankWindow, "SelfRank").GetComponent<Text>()!.Value.Length > 0,
            "the ranking arrives"
        );
        RunSeconds(0.5f);
        Shot("ranking");
        Tap(Closer(WindowName.RankWindow)!);
        RunUntil(() => !Shows(WindowName.RankWindow), 2, "the ranking closes");
        RunSeconds(0.5f);

        // A short climb: the run starts, the hero falls on the first floor and the player gives up the revival.
        Tap(Named(WindowName.ChallengeWindow, "Btn_Start"));
        RunUntil(() => Shows(WindowName.LevelStartWindow), 5, "the endless run is built");
        RunSeconds(0.5f);
        Tap(WindowName.LevelStartWindow, "MainRoot/ButtonRoot/Btn_Close");
        var endless = EndlessManager.Instance;
        RunUntil(() => endless.heroCtr is { lockMove: false }, 4, "the climb begins");
        RunSeconds(3);
        endless.heroCtr!.PlayerDieAnime("Bat");
        RunUntil(() => Shows(WindowName.ItemAndRevivalWindow), 3, "the revival pop-up opens");
        RunSeconds(0.5f);
        Tap(Closer(WindowName.ItemAndRevivalWindow)!);
        RunUntil(() => Shows(WindowName.ChallengeResultWindow), 3, "the run's result opens");
        AwaitServer(() => true, "the score is uploaded");
        RunSeconds(2);
        Shot("challenge-result");
        Tap(Closer(WindowName.ChallengeResultWindow)!);
        RunUntil(() => Shows(WindowName.CommonRewardWindow), 2, "the run's reward shows");
        // The pop-up shows the gold, then the chips, one item a page.
        for (var page = 0; page < 2; page++)
        {
            RunUntil(() => Shows(WindowName.CommonRewardWindow), 2, "a page of the run's reward shows");
            RunSeconds(1);
            Tap(Closer(WindowName.CommonRewardWindow)!);
            RunSeconds(0.5f);
        }
        RunUntil(() => Shows(WindowName.ChallengeWindow), 3, "the endless tab shows again");
        RunSeconds(1);

        Tap(Named(WindowName.StickWindow, "Btn-Mode-Qg"));
        RunUntil(() => Shows(WindowName.CityModeWindow), 3, "the city window opens");
        AwaitServer(
            () => Named(WindowName.CityModeWindow, "Desc").GetComponent<Text>()!.Value.Length > 0,
            "the provinces arrive"
        );
        RunSeconds(0.5f);
        Shot("city");
        Tap(Named(WindowName.CityModeWindow, "BtnBegin"));
        AwaitServer(
            () => Shows(WindowName.InBattleWindow) && !Shows(WindowName.WaitingWindow),
            "the city level is entered"
        );
        RunUntil(() => BattleObjManager.Instance.heroCtr is { lockMove: false }, 4, "the city level may be played");
        RunSeconds(0.5f);
        Shot("city-level");
        Tap(Named(WindowName.InBattleWindow, "Return-EditPlay"));
        RunUntil(() => Shows(WindowName.CityModeResultWindow), 2, "the city result opens");
        RunSeconds(1);
        Shot("city-result");
        Tap(Named(WindowName.CityModeResultWindow, "Button-Sure"));
        AwaitServer(() => Shows(WindowName.StickWindow), "the run ends on the hub");
        RunSeconds(1);
        session.App.Store.Set(settings);
    }

    // A small garden of the level maker's size, as a city level comes from the level service.
    static PrefabMapData CityLevel()
    {
        string[] rows =
        [
            "###########",
            "#*..o.o..G#",
            "#.#######.#",
            "#o..o.o...#",
            "#######o#.#",
            "#S.o......#",
            "#.........#",
            "###########",
        ];
        var compiled = LevelCompiler.Compile([("city.txt", string.Join('\n', ["level 950", "", "map", .. rows]))]);
        return compiled.Batches.Values.Single().Single();
    }

    // Replies travel in real time, which the headless frames outrun: the wait lasts for them.
    void AwaitServer(Func<bool> done, string what) => RunUntil(done, 5, what);

    void Shot(string name)
    {
        var path = Path.Combine(folder, $"{name}-{language}.png");
        var picture = SoftwareRasterizer.Rasterize(Driver.LastOutput.Draw, session.App.Textures, Width, Height);
        File.WriteAllBytes(path, ImageCodec.EncodePng(picture));
        written.Add(path);
    }

    void RunSeconds(float seconds) => Driver.RunSeconds(seconds);

    void RunUntil(Func<bool> done, float seconds, string what)
    {
        if (!Driver.RunUntil(done, seconds))
            throw new InvalidOperationException(
                $"{language}: timed out waiting until {what}; showing: {Driver.Opened()}"
            );
    }

    static bool Shows(WindowName window) => Driver.Shows(window);

    /// <summary>The showing control at a path under a window's root.</summary>
    static SceneObject At(WindowName window, string path) =>
        Driver.At(window, path) is { ActiveInHierarchy: true } control
            ? control
            : throw new InvalidOperationException($"{window}/{path} does not show.");

    static SceneObject Named(WindowName window, string name) => Driver.Named(window, name);

    /// <summary>The showing close button of a window, whichever of its two the window chose.</summary>
    static SceneObject? Closer(WindowName window) =>
        Windows
            .GetWinsByName(window)
            ?.transform?.SceneObject.GetComponentsInChildren<Button>(true)
            .Select(b => b.SceneObject)
            .FirstOrDefault(o => o.ActiveInHierarchy && o.Name is "Btn_Close" or "Btn-Close" or "BtnGet" or "Btn");

    void Tap(WindowName window, string path) => Tap(At(window, path));

    /// <summary>Taps the middle of a control, a frame apart, and lets a frame pass.</summary>
    void Tap(SceneObject control)
    {
        Driver.Tap(control);
        Driver.Run(1);
    }

    void Drag(Vector2 direction) => Driver.Swipe(direction);
}
