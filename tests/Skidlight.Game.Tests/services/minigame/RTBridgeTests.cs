/*
 * Exercises the static RT bridge from both sides, with a recording TestHost standing behind it. A
 * test makes a GameTestApp first, then sets the host and calls Init, since the bridge keeps its
 * modules and host in static state. A call on RT reaches the host together with a callback id,
 * which the test reads back from the recorded arguments. The test then plays the platform: it
 * sends a JSON answer to a named scene object and method, steps the app and checks what the
 * callbacks heard. Other tests cover the bridge before Init, and with no TestHost set.
 */
using Skidlight.Engine;
using Skidlight.Game.MiniGameHost;

namespace Skidlight.Game.Tests.services.minigame;

public class RTBridgeTests
{
    /// <summary>
    /// Init puts one module on a scene object of each of these names. The same names are the
    /// addresses that host answers are sent to, so renaming one breaks the answers as well as the
    /// lookup.
    /// </summary>
    static readonly string[] ModuleObjects =
    [
        "RTLifeCycle",
        "RTAppLevelEvent",
        "RTEnv",
        "RTFileSystemManager",
        "RTKeyboard",
        "RTLocalStorage",
        "RTNetwork",
        "RTSystemInfoGet",
        "RTVibrate",
        "RTAccount",
    ];

    /// <summary>
    /// The returned list is live: the hook keeps adding to it after this method returns. Callers
    /// clear it between operations to see the lines of one call alone. Only the exact level counts,
    /// not higher ones.
    /// </summary>
    static List<string> Lines(GameTestApp t, LogLevel level)
    {
        var lines = new List<string>();
        t.App.Log.AddHook(e =>
        {
            if (e.Level == level)
                lines.Add(e.Message);
        });
        return lines;
    }

    /// <summary>
    /// The host is set before Init because Init itself calls it, with RTInit. Callers must already
    /// have made their GameTestApp.
    /// </summary>
    static TestHost StartWithTestHost()
    {
        var host = new TestHost();
        RT.Host = host;
        RT.Init();
        return host;
    }

    /// <summary>
    /// The extra fields are spliced in as raw text, so they must bring their own leading comma. For
    /// id "x", type "FAIL" and fields ,"code":3 the result is
    /// {"_callbackId":"x","_callbackType":"FAIL","code":3}.
    /// </summary>
    static string Answer(string id, string type, string fields = "") =>
        $$"""{"_callbackId":"{{id}}","_callbackType":"{{type}}"{{fields}}}""";

    /// <summary>
    /// A host is set but Init is not called, so an empty call list shows that the check for Init
    /// comes before any use of the host.
    /// </summary>
    [Fact]
    public void Every_operation_before_init_logs_once_calls_no_host_and_gives_nothing()
    {
        using var t = new GameTestApp();
        var host = new TestHost();
        RT.Host = host;
        var warnings = Lines(t, LogLevel.Warning);
        (string Name, Func<object?> Call)[] operations =
        [
            ("OnHide", () => Nothing(() => RT.OnHide(() => { }))),
            ("GetLaunchOptionsSync", RT.GetLaunchOptionsSync),
            ("Env", () => RT.Env),
            ("LocalStorage", () => RT.LocalStorage),
            ("GetFileSystemManager", RT.GetFileSystemManager),
            ("GetSystemInfoSync", RT.GetSystemInfoSync),
            ("VibrateShort", () => Nothing(() => RT.VibrateShort(null, null, null))),
            ("GameLogin", () => Nothing(() => RT.GameLogin(0, "app", null, null, null))),
            ("ExitApplication", () => Nothing(() => RT.ExitApplication(null, null, null, "bye"))),
        ];

        foreach (var (name, call) in operations)
        {
            // Without clearing, the second operation would find two warnings and miss the pattern
            // below, which matches a list of exactly one line.
            warnings.Clear();
            Assert.True(call() is null, name);
            Assert.True(warnings is ["please call init()"], name);
        }
        Assert.Empty(host.Calls);
        Assert.Equal(0, RTCallback.Registry.Count);
    }

    /// <summary>
    /// Wraps a void operation so that it fits the table beside those that return a value. Its null
    /// says nothing about the operation; for these rows the logged line is the real check.
    /// </summary>
    static object? Nothing(Action call)
    {
        call();
        return null;
    }

    /// <summary>
    /// Init is repeatable: a second call while the modules live changes nothing, and only Done
    /// clears the way for new ones.
    /// </summary>
    [Fact]
    public void Init_makes_each_module_once_on_its_own_kept_object_and_done_then_init_makes_new_ones()
    {
        using var t = new GameTestApp();
        var host = StartWithTestHost();
        var first = RT._LocalStorage;
        RT.Init();

        foreach (var name in ModuleObjects)
        {
            var holder = t.App.Scene.FindByName(name);
            Assert.True(holder is { KeepAcrossLoads: true }, name);
            // FindByName returns one object and would hide a duplicate, so the roots are counted
            // too.
            Assert.Single(t.App.Scene.Roots, r => r.Name == name);
        }
        Assert.Equal(1, host.Count("RTInit"));

        RT.Done();
        // The step comes before the lookups, so that the removal asked for by Done has a frame to
        // take effect.
        t.Step();
        Assert.Null(RT._LifeCycle);
        Assert.All(ModuleObjects, name => Assert.Null(t.App.Scene.FindByName(name)));

        RT.Init();
        // The module taken before Done is compared by reference, which shows that a new one was
        // built and not the old one reused.
        Assert.NotSame(first, RT._LocalStorage);
        // The count covers the whole test: one call for the first two Inits together and one for
        // the Init after Done.
        Assert.Equal(2, host.Count("RTInit"));
    }

    /// <summary>
    /// An entry stays registered through success and failure, and only the complete answer removes
    /// it.
    /// </summary>
    [Fact]
    public void Success_fail_and_complete_each_run_once_and_the_complete_answer_drops_the_entry()
    {
        using var t = new GameTestApp();
        var host = StartWithTestHost();
        var heard = new List<string>();
        RT.GameLogin(
            1,
            "app-7",
            s => heard.Add("success " + s.playerId + " " + s.playerLevel),
            f => heard.Add("fail " + f.code),
            () => heard.Add("complete")
        );
        // The id is the third argument here, because the login type and the app id go before it.
        var id = host.IdOf("RTGameLogin", at: 2);
        Assert.Equal([1, "app-7"], host.Calls.Single(c => c.Function == "RTGameLogin").Args[..2]);

        // Each kind of answer is sent twice with different contents, so a second run would show in
        // the list: "success p2 5" or "fail 9". Six answers must leave three lines. The failure is
        // still heard after a success because the entry is waiting for its complete answer.
        foreach (
            var answer in new[]
            {
                Answer(id, "SUCCESS", ""","playerId":"p1","playerLevel":4"""),
                Answer(id, "SUCCESS", ""","playerId":"p2","playerLevel":5"""),
                Answer(id, "FAIL", ""","code":3"""),
                Answer(id, "FAIL", ""","code":9"""),
                Answer(id, "COMPLETE"),
                Answer(id, "COMPLETE"),
            }
        )
        {
            t.App.Messages.Send("RTAccount", "_onLogin", answer);
            t.Step();
        }

        Assert.Equal(["success p1 4", "fail 3", "complete"], heard);
        Assert.False(RTCallback.Registry.Contains(id));
    }

    /// <summary>
    /// The id is missing from the shared registry while the request is still open, so the module
    /// must hold it elsewhere. The failure callback receives the bare message text, where the
    /// login's receives a record with a code.
    /// </summary>
    [Fact]
    public void The_system_information_module_keeps_its_own_registry_and_hands_a_failure_its_message()
    {
        using var t = new GameTestApp();
        var host = StartWithTestHost();
        var heard = new List<string>();
        RT.GetSystemInfo(i => heard.Add(i.brand + " " + i.screenWidth), m => heard.Add("fail " + m), null);
        var id = host.IdOf("RTGetSystemInfo");
        Assert.False(RTCallback.Registry.Contains(id));

        t.App.Messages.Send(
            "RTSystemInfoGet",
            "_onGetSystemInfo",
            Answer(id, "SUCCESS", ""","brand":"Moth","screenWidth":1080""")
        );
        // The space after "denied" is needed: a quote touching the closing three quotes would be
        // read as part of them. JSON ignores the space.
        t.App.Messages.Send("RTSystemInfoGet", "_onGetSystemInfo", Answer(id, "FAIL", ""","message":"denied" """));
        t.Step();

        Assert.Equal(["Moth 1080", "fail denied"], heard);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("{}")]
    [InlineData("""{"_callbackId":"unknown","_callbackType":0}""")]
    [InlineData("""{"_callbackId":"@id"}""")]
    [InlineData("""{"_callbackId":"@id","_callbackType":7}""")]
    [InlineData("""{"_callbackId":"@id","_callbackType":0,"playerLevel":"high"}""")]
    public void A_rubbish_answer_or_one_for_an_unknown_id_is_ignored_and_the_callbacks_still_wait(string rubbish)
    {
        using var t = new GameTestApp();
        var host = StartWithTestHost();
        var heard = new List<string>();
        RT.GameLogin(0, "app", s => heard.Add("success"), f => heard.Add("fail"), () => heard.Add("complete"));
        var id = host.IdOf("RTGameLogin", at: 2);

        t.App.Messages.Send("RTAccount", "_onLogin", rubbish.Replace("@id", id));
        t.Step();
        Assert.Empty(heard);

        // A proper answer to the same id must still get through, which proves that the bad one did
        // not use up the entry.
        t.App.Messages.Send("RTAccount", "_onLogin", Answer(id, "SUCCESS"));
        t.Step();
        Assert.Equal(["success"], heard);
    }

    /// <summary>
    /// The host hears of an event only when the listener count leaves zero or returns to it.
    /// </summary>
    [Fact]
    public void The_first_listener_starts_an_event_the_last_to_leave_stops_it_and_a_removed_one_hears_nothing()
    {
        using var t = new GameTestApp();
        var host = StartWithTestHost();
        var heard = new List<string>();
        Action a = () => heard.Add("a");
        Action b = () => heard.Add("b");

        // A null listener is not counted, so it must not start the event.
        RT.OnHide(null);
        Assert.Equal(0, host.Count("RTOnHide"));
        RT.OnHide(a);
        RT.OnHide(b);
        Assert.Equal(1, host.Count("RTOnHide"));

        // With b still listening the event goes on, so the host is not told to stop yet.
        RT.OffHide(a);
        Assert.Equal(0, host.Count("RTOffHide"));
        t.App.Messages.Send("RTLifeCycle", "_onHideCallback", null);
        t.Step();
        Assert.Equal(["b"], heard);

        // Null removes b without naming it, and the host is told to stop. The second call finds no
        // listener left and must not stop the event again, so the count stays at 1.
        RT.OffHide(null);
        RT.OffHide(null);
        Assert.Equal(1, host.Count("RTOffHide"));
        // A message that arrives after the stop finds nobody, and the list keeps its single
        // earlier "b".
        t.App.Messages.Send("RTLifeCycle", "_onHideCallback", null);
        t.Step();
        Assert.Equal(["b"], heard);
    }

    /// <summary>
    /// The unreadable message is sent first, so the two expected lines also show that it does not
    /// hold up the good one behind it.
    /// </summary>
    [Fact]
    public void An_event_with_a_record_reads_it_for_every_listener_and_drops_one_it_cannot_read()
    {
        using var t = new GameTestApp();
        StartWithTestHost();
        var heard = new List<string>();
        RT.OnNetworkStatusChange(s => heard.Add($"one {s.isConnected} {s.networkType}"));
        RT.OnNetworkStatusChange(s => heard.Add($"two {s.networkType}"));

        t.App.Messages.Send("RTNetwork", "_onNetworkStatusChangeCallback", "garbage");
        t.App.Messages.Send(
            "RTNetwork",
            "_onNetworkStatusChangeCallback",
            """{"isConnected":true,"networkType":"wifi"}"""
        );
        t.Step();

        Assert.Equal(["one True wifi", "two wifi"], heard);
    }

    /// <summary>
    /// While one exit is unanswered, another is dropped and not queued. The complete answer
    /// therefore raises the counter to 1, not 2, and reopens the way for "third".
    /// </summary>
    [Fact]
    public void An_exit_is_sent_once_until_the_host_answers()
    {
        using var t = new GameTestApp();
        var host = StartWithTestHost();
        var completed = 0;
        RT.ExitApplication(null, null, () => completed++, "first");
        RT.ExitApplication(null, null, () => completed++, "second");
        Assert.Equal(1, host.Count("RTExitApplication"));

        t.App.Messages.Send("RTLifeCycle", "_onExitApplicaiton", Answer(host.IdOf("RTExitApplication"), "COMPLETE"));
        t.Step();
        RT.ExitApplication(null, null, null, "third");

        Assert.Equal(1, completed);
        Assert.Equal(
            ["first", "third"],
            host.Calls.Where(c => c.Function == "RTExitApplication").Select(c => c.Args[1])
        );
    }

    /// <summary>
    /// Empty keys are stopped inside the bridge, while missing keys and indexes go to the host,
    /// whose error answer becomes null.
    /// </summary>
    [Fact]
    public void Local_storage_keeps_values_in_the_host_and_checks_keys_itself()
    {
        using var t = new GameTestApp();
        var host = StartWithTestHost();
        var storage = RT.LocalStorage!;

        storage.setItem("best", "42");
        storage.setItem("name", "moth");
        storage.setItem("", "ignored");
        Assert.Equal("42", storage.getItem("best"));
        Assert.Null(storage.getItem("missing"));
        // Keys are numbered from zero in the order they were stored, so 1 is "name"; index 5 lies
        // past the end.
        Assert.Equal("name", storage.key(1));
        Assert.Null(storage.key(5));
        Assert.Equal(2, storage.length);

        storage.removeItem("best");
        storage.removeItem("");
        Assert.Null(storage.getItem("best"));
        Assert.Equal(1, storage.length);
        storage.clear();
        Assert.Equal(0, storage.length);

        // The count is taken just before the lookup with an empty key, so any host call made by it
        // would show as a difference.
        var calls = host.Calls.Count;
        Assert.Null(storage.getItem(""));
        Assert.Equal(calls, host.Calls.Count);
        // Three sets and two removals were asked for, but the one with an empty key in each group
        // never reached the host.
        Assert.Equal(2, host.Count("RTLocalStorageSetItem"));
        Assert.Equal(1, host.Count("RTLocalStorageRemoveItem"));
    }

    /// <summary>
    /// Null arguments become 100, 0 and 1, and booleans travel as 0 or 1. The second call gives
    /// true and false explicitly, the reverse of the defaults, so a default that overrode a given
    /// value would be caught.
    /// </summary>
    [Fact]
    public void The_keyboard_fills_its_defaults_and_sends_flags_as_numbers()
    {
        using var t = new GameTestApp();
        var host = StartWithTestHost();

        RT.ShowKeyboard("hi", null, null, null, "send", null, null, null);
        RT.ShowKeyboard("", 12, true, false, "go", null, null, null);

        var shown = host.Calls.Where(c => c.Function == "RTShowKeyboard").Select(c => c.Args[1..]).ToList();
        Assert.Equal(["hi", 100, 0, 1, "send"], shown[0]);
        Assert.Equal(["", 12, 1, 0, "go"], shown[1]);
    }

    /// <summary>
    /// No TestHost is set, so the calls end in the platform's own host, and Init already logs one
    /// line.
    /// </summary>
    [Fact]
    public void On_this_platform_every_host_function_logs_that_it_is_not_supported_and_gives_nothing()
    {
        using var t = new GameTestApp();
        var lines = Lines(t, LogLevel.Info);
        RT.Init();
        Assert.Equal("RTInit not support", lines.Single());
        // Collects any callback that runs. It must stay empty: an unsupported operation may not
        // report success. In the table a storage length of 0 is turned into null, so that one null
        // check serves all rows.
        var got = new List<string>();
        (string Line, Func<object?> Call)[] calls =
        [
            ("RTGetLaunchOptionsSync not support", RT.GetLaunchOptionsSync),
            ("RTGetUserDataPath not support", () => RT.Env!.USER_DATA_PATH),
            ("RTLocalStorageGetItem not support", () => RT.LocalStorage!.getItem("best")),
            ("RTLocalStorageKey not support", () => RT.LocalStorage!.key(0)),
            ("RTLocalStorageLength not support", () => RT.LocalStorage!.length is 0 ? null : "count"),
            ("RTGetSystemInfoSync not support", RT.GetSystemInfoSync),
            ("RTReadFileStringSync not support", () => RT.GetFileSystemManager()!.readFileSync("a.txt", "utf8")),
            ("RTVibrateShort not support", () => Nothing(() => RT.VibrateShort(() => got.Add("ran"), null, null))),
            ("RTGameLogin not support", () => Nothing(() => RT.GameLoginWithReal(0, "app", null, null, null))),
            ("RTOnShow not support", () => Nothing(() => RT.OnShow(() => got.Add("ran")))),
        ];

        foreach (var (line, call) in calls)
        {
            lines.Clear();
            Assert.True(call() is null, line);
            Assert.Equal([line], lines);
        }
        Assert.Empty(got);
    }

    /// <summary>
    /// The number is part of the object's name and the host gets that name as first argument, which
    /// keeps the adverts apart.
    /// </summary>
    [Fact]
    public void Native_adverts_get_numbered_objects_of_their_own()
    {
        using var t = new GameTestApp();
        var host = StartWithTestHost();

        // ToList creates the three adverts once. A lazy sequence would create more each time an
        // assertion walked it.
        var ads = Enumerable.Range(0, 3).Select(_ => RT.CreateNativeAd("unit", null, null, null)).ToList();

        Assert.Equal(["RTNativeAdver0", "RTNativeAdver1", "RTNativeAdver2"], ads.Select(a => a.SceneObject.Name));
        Assert.All(ads, a => Assert.True(a.SceneObject.KeepAcrossLoads));
        Assert.Equal(
            ["RTNativeAdver0", "RTNativeAdver1", "RTNativeAdver2"],
            host.Calls.Where(c => c.Function == "RTCreateNativeAd").Select(c => c.Args[0])
        );
    }
}
