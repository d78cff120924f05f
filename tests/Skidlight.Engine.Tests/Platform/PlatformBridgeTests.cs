/*
 * Checks the bridge that lets game code call platform classes by name. Plain C# objects are
 * registered under a class name or set as the current activity, and the bridge finds their methods
 * at run time and converts the arguments. A call that fits nothing logs a warning, a method that
 * throws logs an error, and the caller gets null or the default value in both cases. Answers that
 * come back as messages are heard one frame later.
 */
using Skidlight.Engine;

namespace Skidlight.Engine.Tests.Platform;

public class PlatformBridgeTests
{
    const string SdkClass = "com.example.SdkBridge";

    sealed class SdkStandIn(App app)
    {
        public readonly List<string> Calls = [];

        public void logEvent(string name) => Calls.Add("logEvent " + name);

        /// <summary>
        /// The table asks for this as "rewardADReady", so names must match without regard to case.
        /// </summary>
        public bool RewardAdReady(string entry) => entry == "game";

        public int Add(int a, int b) => a + b;

        public string? Echo(string? text) => text;

        /// <summary>
        /// Returns a long, which the table expects to end in a warning and null even though the
        /// name and the empty argument list fit.
        /// </summary>
        public long Ticks() => 1;

        public void Explode() => throw new InvalidOperationException("the SDK broke");

        public void DoPay(string info) => app.Messages.Send("SDKCallbackManager", "paidSuccess", "paid " + info);
    }

    sealed class ActivityStandIn
    {
        public bool IsRewardReady() => true;
    }

    sealed class Receiver : Behaviour
    {
        public readonly List<string> Heard = [];

        public void paidSuccess(string info) => Heard.Add(info);
    }

    /// <summary>
    /// Each row gives class, method, arguments, expected result and whether a warning is due.
    /// Arguments are converted where they can be: "2" becomes 2, so Add gives 5, and 12 becomes
    /// "12" for Echo. "two" cannot become a number and a single argument is too few for Add, so
    /// both warn. Echo of null also returns null, and only the missing warning tells it from a
    /// failed call.
    /// </summary>
    public static TheoryData<string, string, object?[], object?, bool> Calls =>
        new()
        {
            { SdkClass, "logEvent", ["level_start"], null, false },
            { SdkClass, "rewardADReady", ["game"], true, false },
            { SdkClass, "Add", ["2", 3], 5, false },
            { SdkClass, "Echo", [null], null, false },
            { SdkClass, "Echo", [12], "12", false },
            { "com.example.Missing", "logEvent", ["x"], null, true },
            { SdkClass, "showBanner", [], null, true },
            { SdkClass, "Add", [1], null, true },
            { SdkClass, "Add", ["two", 3], null, true },
            { SdkClass, "Ticks", [], null, true },
        };

    [Theory]
    [MemberData(nameof(Calls))]
    public void A_call_reaches_the_stand_in_by_name_and_a_call_that_fits_nothing_warns(
        string className,
        string method,
        object?[] args,
        object? expected,
        bool warns
    )
    {
        using var t = new TestApp();
        var warnings = Warnings(t);
        var sdk = new SdkStandIn(t.App);
        var bridge = t.App.System<PlatformBridge>();
        bridge.Register(SdkClass, sdk);

        Assert.Equal(expected, bridge.Call(className, method, args));
        Assert.Equal(warns, warnings.Count > 0);
        if (method == "logEvent" && !warns)
            Assert.Equal(["logEvent level_start"], sdk.Calls);
    }

    [Fact]
    public void The_current_activity_answers_by_method_name_and_a_missing_one_warns()
    {
        using var t = new TestApp();
        var warnings = Warnings(t);
        var bridge = t.App.System<PlatformBridge>();

        // With no activity set the answer is the default of the asked type, false here, plus one
        // warning.
        Assert.False(bridge.CallActivity<bool>("IsRewardReady"));
        Assert.Single(warnings);

        bridge.SetActivity(new ActivityStandIn());
        Assert.True(bridge.CallActivity<bool>("IsRewardReady"));
    }

    [Fact]
    public void A_stand_in_that_throws_logs_the_fault_and_the_caller_gets_null()
    {
        using var t = new TestApp();
        // Announces the error beforehand, as this test provokes it on purpose.
        t.ExpectError("the SDK broke");
        var bridge = t.App.System<PlatformBridge>();
        bridge.Register(SdkClass, new SdkStandIn(t.App));

        Assert.Null(bridge.Call(SdkClass, "Explode"));
        Assert.Single(t.Errors);
    }

    [Fact]
    public void A_stand_ins_message_reaches_the_named_objects_method_on_the_next_frame()
    {
        using var t = new TestApp();
        var receiver = new SceneObject("SDKCallbackManager").AddComponent(new Receiver());
        var bridge = t.App.System<PlatformBridge>();
        bridge.Register(SdkClass, new SdkStandIn(t.App));
        t.Step();

        bridge.Call(SdkClass, "doPay", "{\"product\":\"coin_1\"}");
        // The message is queued by the call and delivered by the next Step, so nothing may be
        // heard yet.
        Assert.Empty(receiver.Heard);
        t.Step();

        Assert.Equal(["paid {\"product\":\"coin_1\"}"], receiver.Heard);
    }

    /// <summary>
    /// Collects only what is logged after the hook is added, so call it before the action under
    /// test.
    /// </summary>
    static List<string> Warnings(TestApp t)
    {
        var warnings = new List<string>();
        t.App.Log.AddHook(e =>
        {
            if (e.Level == LogLevel.Warning)
                warnings.Add(e.Message);
        });
        return warnings;
    }
}
