using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game.Tests.foundation.launch;

namespace Skidlight.Game.Tests.maker.community;

/// <summary>The shipped game, logged in against the scripted user-level service, with the community hub opened from the home hub's button.</summary>
sealed class CommunityRoad : IDisposable
{
    readonly string persistent = Path.Combine(
        Path.GetTempPath(),
        "skidlight-community-" + Guid.NewGuid().ToString("N")
    );

    public CommunityRoad(bool privileged = true)
    {
        Game = new RoadPlayer(persistent, privileged);
        Game.App.Store.Set(
            new DeploymentSettings
            {
                Server = new Uri(Server.Url),
                LevelPassPhrase = "community test phrase",
                LevelVector = Convert.ToBase64String(new byte[16]),
                LevelSalt = Convert.ToBase64String("garden salt"u8.ToArray()),
            }
        );
        var account = AccountManager.Instance;
        account.LoginSuccess = true;
        account.AuthoriseSuccess = true;
        account.CurOpenId = "player-1";
        account.CurNickName = "Me";
        Server.Replies["V3_User_challengeMap"] = _ => CommunityServer.Ok(null);
        // No server answered the login at start-up, and the game says so in a toast; it is gone in four seconds.
        Game.RunSeconds(4);
    }

    public RoadPlayer Game { get; }

    public CommunityServer Server { get; } = new();

    public PlayerModel Player => Game.Player;

    public static bool Shows(WindowName window) => RoadPlayer.Shows(window);

    /// <summary>Level 1 of the shipped game, as the uploaded level text of a community level.</summary>
    public string LevelText()
    {
        var file = Path.Combine(RealTables.RepositoryRoot, "content", "levels", "main", "001.txt");
        var level = LevelSourceReader.Read(file, File.ReadAllText(file), [])!;
        return MapEditorManager.Instance.GetMapDataString(level.Record);
    }

    /// <summary>Taps the home hub's maker button and waits until the first list is drawn.</summary>
    public void OpenHub()
    {
        string[] kinds =
        [
            "V3_User_recommendList",
            "V3_User_diggList",
            "V3_User_newerList",
            "V3_User_hardList",
            "V3_User_rangeList",
        ];
        var kind = kinds[TempStoreManager.Instance.CurMainToggleIndex];
        var before = Server.Answered.Count(c => c == kind);
        var hub = RoadPlayer.Windows.GetWinsByName(WindowName.StickWindow)!.transform!.SceneObject;
        Game.Tap(hub.GetComponentsInChildren<Button>(true).First(b => b.Name == "Btn-Mode-Zc").SceneObject);
        Wait(() => Shows(WindowName.MainEditorWindow), "the community hub opens");
        // Opening asks for the tab's list twice; both replies are drawn before the test goes on.
        Wait(() => Server.Answered.Count(c => c == kind) >= before + 2, "the hub's first lists are answered");
        Wait(() => false, "", 0.2f, fail: false);
    }

    /// <summary>Runs frames, letting requests travel, until the condition holds.</summary>
    /// <remarks>While a request is out the limit is also real time, since replies travel in real time while frames run much faster.</remarks>
    public void Wait(Func<bool> done, string what, float seconds = 10, bool fail = true)
    {
        if (!Game.Driver.RunUntil(done, seconds) && fail)
            Assert.Fail("Timed out waiting until " + what + "; showing: " + Driver.Opened());
    }

    /// <summary>The rows of a page's list, top first.</summary>
    public static List<Transform> Rows(string page) =>
        RoadPlayer
            .Windows.GetWinsByName(WindowName.MainEditorWindow)
            ?.transform?.Find("MainRoot/Root/" + page + "/Bg/ScrollView/Viewport/Content" + page)
            is { SceneObject.ActiveInHierarchy: true } content
            ? [.. content.Children.Where(c => c.SceneObject.ActiveSelf)]
            : [];

    public static string TextOf(Transform row, string name) =>
        row.SceneObject.GetComponentsInChildren<Text>(true).First(t => t.Name == name).Value;

    /// <summary>Taps a control of the community hub by its path under the hub's root.</summary>
    public void Tap(string path) => Game.Tap(WindowName.MainEditorWindow, path);

    public void Tap(Transform control) => Game.Tap(control.SceneObject);

    /// <summary>Types into the search field, as the keyboard does once the field is pressed.</summary>
    public void TypeSearch(string text)
    {
        Tap("MainRoot/Root/Design/InputField");
        Game.Frame(InputEvent.Typed(text));
    }

    /// <summary>The toast on screen now, or null.</summary>
    public static string? Toast() =>
        UIRoot
            .tipsStation?.Children.Where(c => c.SceneObject.Name.StartsWith("Tips", StringComparison.Ordinal))
            .SelectMany(c => c.SceneObject.GetComponentsInChildren<Text>())
            .FirstOrDefault(t => t.Name == "Text")
            ?.Value;

    public void Dispose()
    {
        Game.Dispose();
        Server.Dispose();
        try
        {
            Directory.Delete(persistent, true);
        }
        catch (IOException) { }
    }
}
