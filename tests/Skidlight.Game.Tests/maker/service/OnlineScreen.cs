using Skidlight.Engine;
using Skidlight.Game.Tests.ui;

namespace Skidlight.Game.Tests.maker.service;

/// <summary>The UI test screen with a logged-in player, the real online windows and a scripted game server behind them.</summary>
/// <remarks>The hub, the in-level HUD and the pre-level pop-up are recorders, so that a test sees what opened them.</remarks>
sealed class OnlineScreen : IDisposable
{
    public const string PassPhrase = "lanterns-in-the-hedge";

    static readonly string[] Clips =
    [
        "Spring",
        "Ladder",
        "Portal",
        "TouchWallPre",
        "TouchWall",
        "LvlBegin",
        "StarHitEffect",
    ];

    /// <summary>A small maker level: a door, a few seeds and the gate, inside the 32 by 32 map.</summary>
    public static readonly string[] Garden = ["#######", "#..G..#", "#..o..#", "#..S..#", "#.....#", "#######"];

    public OnlineScreen(bool loggedIn = true)
    {
        Screen = new UiTestScreen();
        foreach (var name in Clips)
            App.Resources.Put("Sounds/" + name, new AudioClip(name, 44100, 1, new float[441]));
        App.Store.Set(
            new DeploymentSettings
            {
                Server = new Uri(Service.Url),
                LevelPassPhrase = PassPhrase,
                LevelVector = Convert.ToBase64String(new byte[16]),
                LevelSalt = Convert.ToBase64String([7, 7, 7, 7, 1, 2, 3, 4]),
            }
        );
        App.Store.Get<ServerLimits>().Options = App.Store.Get<ServerLimits>().Options with
        {
            Timeout = TimeSpan.FromSeconds(2),
        };
        PlayerCtr.Instance.Init();
        Player = PlayerCtr.Instance.CurPlayer!;
        var account = AccountManager.Instance;
        account.LoginSuccess = loggedIn;
        account.AuthoriseSuccess = loggedIn;
        account.CurOpenId = loggedIn ? "moth-7" : "";
        account.CurNickName = loggedIn ? "Moth" : "";
        foreach (
            var name in new[]
            {
                WindowName.StickWindow,
                WindowName.InBattleWindow,
                WindowName.LevelStartWindow,
                WindowName.CommonRewardWindow,
                WindowName.GoldAndEnergyWindow,
                WindowName.EditorFinishWindow,
                WindowName.EditorConfirmWindow,
                WindowName.MakerWindow,
                WindowName.MainEditorWindow,
            }
        )
            Recorders[name] = WindowRecorder.Install(name);
    }

    public ScriptedService Service { get; } = new();

    public UiTestScreen Screen { get; }

    public App App => Screen.App;

    public PlayerModel Player { get; }

    public Dictionary<WindowName, WindowRecorder> Recorders { get; } = [];

    public static WindowManager Windows => WindowManager.Instance;

    public bool Shows(WindowName name) => Windows.GetWinsByName(name)?.IsVisible() == true;

    public bool Busy => Shows(WindowName.WaitingWindow);

    /// <summary>The text of the showing toast, or null.</summary>
    public string? Toast =>
        Tips.Instance.newTips is { } t && t.IsAlive() && t.ActiveInHierarchy
            ? t.GetComponentsInChildren<Text>(true).FirstOrDefault()?.Value
            : null;

    public string TextOf(string name) => App.Scene.FindByName(name)!.GetComponent<Text>()!.Value;

    /// <summary>The texts of that name in the rows of a window's list, top row first.</summary>
    public List<Text> RowTexts(WindowName window, string content, string name) =>
        [
            .. Windows
                .GetWinsByName(window)!
                .transform!.Find(content)!
                .Children.Select(row => row.SceneObject.GetComponentsInChildren<Text>(true).First(t => t.Name == name)),
        ];

    /// <summary>Runs frames while requests travel, until the condition holds; fails the test after twenty seconds, which only a busy machine comes near.</summary>
    public void RunUntil(Func<bool> done, string what) =>
        Assert.True(Screen.Driver.RunUntil(done, 20), "Timed out waiting until " + what);

    /// <summary>Runs game time while requests travel.</summary>
    public void RunSeconds(float seconds) => Screen.Driver.Wait(seconds);

    /// <summary>Opens a window as its caller does and lets its opening end.</summary>
    public void Open(WindowName name)
    {
        Windows.OpenWindow(name);
        Screen.RunSeconds(0.3f);
    }

    /// <summary>Taps the showing control of that name, then lets a frame pass.</summary>
    public void Tap(string name)
    {
        Screen.Click(name);
        Screen.Run();
    }

    /// <summary>A map record compiled from rows and legend lines, as the level maker would publish it.</summary>
    public static PrefabMapData Level(string[]? rows = null, params string[] legend)
    {
        var source = string.Join('\n', ["level 950", "", "map", .. rows ?? Garden, "", "legend", .. legend]);
        var compiled = LevelCompiler.Compile([("maker.txt", source)]);
        Assert.True(compiled.Succeeded, string.Join("\n", compiled.Errors));
        var record = compiled.Batches.Values.Single().Single();
        record.prefabName = "playerLocalMap";
        return record;
    }

    /// <summary>A record as the uploaded level text, under the test deployment's pass phrase.</summary>
    public string Upload(PrefabMapData record) => LevelText.Encode(record, PassPhrase);

    /// <summary>Makes the server hand out city levels: index <paramref name="index"/> first, then one more each time.</summary>
    /// <remarks>The level text is made here: the server's thread has no game to encrypt with.</remarks>
    public void CityLevels(int index, string? text = null)
    {
        var next = index;
        var data = text ?? Upload(Level());
        Service.Commands["V3_User_getProvinceChallengeMapData"] = _ =>
        {
            var i = next++;
            return RawReply.Ok(
                "[{\"cmd\":\"V3_User_getProvinceChallengeMapData\",\"code\":0,\"data\":{\"index\":"
                    + i
                    + ",\"data\":\""
                    + data
                    + "\",\"_id\":"
                    + (500 + i)
                    + ",\"author_nickname\":\"Owl\",\"digg_count\":3,\"challenge_count\":9,"
                    + "\"challenge_success_count\":4,\"flower_count\":1}}]"
            );
        };
        Service.Success("V3_User_provinceChallengeMap", "null");
    }

    public void Dispose()
    {
        Screen.Dispose();
        Service.Dispose();
    }
}
