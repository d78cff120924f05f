/*
 * Boots the game headless over a freshly built data folder and checks the loading sequence: the
 * normal start, a damaged level file, a server that is slow to start and a missing table file.
 * DataFolder compiles the repository's content into a temporary folder, Boot starts a game on it,
 * and RunUntilLoaded plays frames until the loading screen hides. Progress is read from
 * Game.loadStep, which stands at 4 once loading is done. Each test keeps the player's folder
 * inside the data folder, so the app must be disposed of before the data.
 */
using Skidlight.Engine;

namespace Skidlight.Game.Tests.foundation.launch;

public class StartupTests
{
    /// <summary>A read-only data folder with the shipped tables and levels, as the build writes it.</summary>
    sealed class DataFolder : IDisposable
    {
        /// <summary>
        /// This property hides System.IO.Path within the class, which is why the helper methods of
        /// that type are written with their full name here.
        /// </summary>
        public string Path { get; } =
            System.IO.Path.Combine(System.IO.Path.GetTempPath(), "skidlight-data-" + Guid.NewGuid().ToString("N"));

        /// <summary>
        /// Without tables only the table file is left out. Levels and fonts are still written, so a
        /// failed start can be put down to that one file.
        /// </summary>
        public DataFolder(bool withTables = true)
        {
            var content = System.IO.Path.Combine(RealTables.RepositoryRoot, "content");
            Directory.CreateDirectory(System.IO.Path.Combine(Path, "ConfigJsons"));
            if (withTables)
                File.WriteAllBytes(
                    System.IO.Path.Combine(Path, ConfigReader.FilePath),
                    ConfigTableCompiler.Compile(content)
                );
            // The query is lazy: the level texts are read as the compiler goes through them, each
            // paired with its file path.
            var levels = Directory
                .GetFiles(System.IO.Path.Combine(content, "levels"), "*.txt", SearchOption.AllDirectories)
                .Select(f => (f, File.ReadAllText(f)));
            foreach (var (name, bytes) in LevelCompiler.Compile(levels).Files)
                File.WriteAllBytes(System.IO.Path.Combine(Path, name), bytes);
            var fonts = Directory.CreateDirectory(System.IO.Path.Combine(Path, "fonts"));
            foreach (var font in Directory.GetFiles(System.IO.Path.Combine(content, "fonts")))
                File.Copy(font, System.IO.Path.Combine(fonts.FullName, System.IO.Path.GetFileName(font)));
        }

        /// <summary>
        /// Recursive, so it also removes the player folder that the tests place inside this one.
        /// </summary>
        public void Dispose() => Directory.Delete(Path, recursive: true);
    }

    /// <summary>
    /// The options and settings go into the store before GameBoot.Start. The caller owns the
    /// returned app and must dispose of it.
    /// </summary>
    static GameTestApp Boot(string data, string persistent)
    {
        var t = new GameTestApp(new AppOptions { Host = new HeadlessHost(data, persistent) });
        t.App.Store.Set(new LaunchOptions());
        t.App.Store.Set(new DeploymentSettings());
        GameBoot.Start(t.App);
        return t;
    }

    /// <summary>
    /// Waits at most 10 game seconds and does not itself fail on a timeout. The caller's checks on
    /// loadStep, the windows or the gold reveal a start that did not finish.
    /// </summary>
    static Game RunUntilLoaded(GameTestApp t)
    {
        new Driver(t.App).RunUntil(() => !Game.Instance.Transform.Find("LoadingUI")!.SceneObject.ActiveSelf, 10);
        return Game.Instance;
    }

    [Fact]
    public void The_game_boots_through_its_bar_and_keeps_the_record_across_restarts()
    {
        using var data = new DataFolder();
        var persistent = System.IO.Path.Combine(data.Path, "player");
        int gold;
        using (var first = Boot(data.Path, persistent))
        {
            var game = RunUntilLoaded(first);
            Assert.Equal(4, game.loadStep);
            Assert.False(game.Transform.Find("LoadingUI")!.SceneObject.ActiveSelf);
            Assert.True(WindowManager.Instance.IsCertainWinOnScene(WindowName.StickWindow));
            Assert.Equal("Ver:1.0.0", game.version!.Value);
            var player = PlayerCtr.Instance.CurPlayer!;
            // A new player starts with 0 gold, so this sum tells a restored record from a newly
            // made one after the restart.
            player.AddRes((int)ResourcesType.Gold, 123);
            gold = player.Gold;
            Assert.True(GameSave.SaveNow());
        }
        // Declared after the data folder and therefore disposed of before it, as using
        // declarations are released in reverse order.
        using var second = Boot(data.Path, persistent);
        RunUntilLoaded(second);
        Assert.Equal(gold, PlayerCtr.Instance.CurPlayer!.Gold);
    }

    [Fact]
    public void A_damaged_endless_file_costs_only_the_climb_and_the_game_still_reaches_the_hub()
    {
        using var data = new DataFolder();
        // Replaces the compiled endless file with three bytes before the boot, so that the loader
        // meets a file that exists but cannot be read as a map.
        File.WriteAllBytes(System.IO.Path.Combine(data.Path, MapReader.GetFileName(true, -1, -1)), [1, 2, 3]);
        using var t = Boot(data.Path, System.IO.Path.Combine(data.Path, "player"));
        t.ExpectError(MapReader.EndlessFileBase);

        var game = RunUntilLoaded(t);

        Assert.Equal(4, game.loadStep);
        Assert.True(WindowManager.Instance.IsCertainWinOnScene(WindowName.StickWindow));
        // No failure is reported and the ordinary levels are filled while the endless data is
        // empty, not null. Code that reads the endless maps can thus go on without a null check.
        Assert.Null(t.App.Store.Get<StartupReport>().Failure);
        Assert.Empty(MapReader.endlessMapData!);
        Assert.NotEmpty(MapReader.gameLvlsMapData!);
    }

    [Fact]
    public void The_loading_waits_to_log_in_while_the_server_starts_and_the_hub_opens_as_soon_as_it_is_done()
    {
        using var data = new DataFolder();
        var t = new GameTestApp(
            new AppOptions { Host = new HeadlessHost(data.Path, System.IO.Path.Combine(data.Path, "player")) }
        );
        using (t)
        {
            t.App.Store.Set(new LaunchOptions());
            t.App.Store.Set(new DeploymentSettings());
            // Has to be set before the start, which is why this test builds its app by hand
            // instead of calling Boot.
            t.App.Store.Get<ServerStart>().Pending = true;
            GameBoot.Start(t.App);
            var driver = new Driver(t.App);
            // Plays 120 frames to show that loading really stays at step 2 with its screen up, and
            // is not merely passing through.
            driver.Run(120);
            var game = Game.Instance;
            Assert.Equal(2, game.loadStep);
            Assert.True(game.Transform.Find("LoadingUI")!.SceneObject.ActiveSelf);

            t.App.Store.Get<ServerStart>().Pending = false;
            driver.RunUntil(() => game.loadStep >= 4, 10);
            // The bar, well short of full when the loading ends, holds the hub back no longer than a frame.
            t.Step();
            Assert.False(game.Transform.Find("LoadingUI")!.SceneObject.ActiveSelf);
            Assert.True(WindowManager.Instance.IsCertainWinOnScene(WindowName.StickWindow));
        }
    }

    [Fact]
    public void A_missing_table_file_is_named_and_ends_the_program_with_an_error_code()
    {
        using var data = new DataFolder(withTables: false);
        using var t = Boot(data.Path, System.IO.Path.Combine(data.Path, "player"));
        t.ExpectError("game.bin");
        // A fixed number of frames, because the loading screen never hides here and waiting for
        // that would only run into the timeout.
        t.App.Step(60 * 5);
        var failure = t.App.Store.Get<StartupReport>().Failure;
        Assert.Contains("game.bin", failure);
        Assert.Equal(Game.BrokenFileExitCode, t.App.QuitRequested);
        // The player must see on the loading screen the very text that the report holds, and that
        // text names the file.
        Assert.Equal(
            failure,
            Game.Instance.Transform.Find("LoadingUI/Failure")!.SceneObject.GetComponent<Text>()!.Value
        );
        Assert.True(Game.Instance.Transform.Find("LoadingUI")!.SceneObject.ActiveSelf);
    }
}
