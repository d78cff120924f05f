using Skidlight.Engine;
using Skidlight.Game.Tests.ui;

namespace Skidlight.Game.Tests.services;

public class SdkTestScreenTests
{
    /// <summary>An SDK behind the bridge class that records each call and answers as a device SDK would.</summary>
    public sealed class AnsweringSdk(App app)
    {
        /// <summary>
        /// Holds the calls in the order they arrive, with their arguments in the text, so one list
        /// comparison checks order, names and values.
        /// </summary>
        public readonly List<string> Calls = [];

        void Heard(string call) => Calls.Add(call);

        /// <summary>
        /// Takes the way back that a device uses: a message addressed by object and method name.
        /// The names passed here must match the callback manager's methods, or the answer is not
        /// heard.
        /// </summary>
        void Answer(string method, string argument) =>
            app.Messages.Send(SDKCallbackManager.ObjectName, method, argument);

        /// <summary>
        /// The class implements no interface, so calls find these methods by name; renaming one
        /// would cut off its button.
        /// </summary>
        public void gameInitPlugin() => Heard("gameInitPlugin");

        public void showBanner()
        {
            Heard("showBanner");
            Answer("onBannerShow", "banner");
        }

        public void hideBanner()
        {
            Heard("hideBanner");
            Answer("onBannerClose", "banner");
        }

        public bool interstitialAdReady(string gameEntry)
        {
            Heard("interstitialAdReady " + gameEntry);
            return true;
        }

        public void showInterstitialAd(string gameEntry)
        {
            Heard("showInterstitialAd " + gameEntry);
            Answer("onInterstitialAdShow", gameEntry);
            Answer("onInterstitialAdClose", gameEntry);
        }

        public bool rewardADReady(string gameEntry)
        {
            Heard("rewardADReady " + gameEntry);
            return true;
        }

        /// <summary>
        /// Reports start, reward and close in that order, which the expected lines for the video
        /// button repeat.
        /// </summary>
        public void showRewardAD(string gameEntry)
        {
            Heard("showRewardAD " + gameEntry);
            Answer("onRewardedVideoAdPlayStart", gameEntry);
            Answer("onReward", gameEntry);
            Answer("onRewardedVideoAdClosed", gameEntry);
        }

        public void logEvent(string name) => Heard("logEvent " + name);

        public void logEventStatus(string name, string value) => Heard("logEventStatus " + name + " " + value);

        public void logEventNormal(string name, string json) => Heard("logEventNormal " + name + " " + json);

        public void toStore() => Heard("toStore");

        /// <summary>
        /// The paid answer makes the game call purchaseComplete with the same JSON, which is why
        /// one press of the pay button records two calls.
        /// </summary>
        public void doPay(string info)
        {
            Heard("doPay " + info);
            Answer("paidSuccess", """[{"product":"test"}]""");
        }

        /// <summary>
        /// Answers with a cancellation, so here no purchaseComplete follows.
        /// </summary>
        public void doSub(string info)
        {
            Heard("doSub " + info);
            Answer("paidCancel", "");
        }

        public bool getSubsAvailable()
        {
            Heard("getSubsAvailable");
            return true;
        }

        public void purchaseComplete(string info) => Heard("purchaseComplete " + info);

        public void showADDebug() => Heard("showADDebug");
    }

    /// <summary>An offer-wall plugin whose icons are ready when the test says so.</summary>
    sealed class ScriptedOfferWall : IOfferWallPlugin
    {
        public readonly List<string> Calls = [];
        /// <summary>
        /// Filled by the test alone. LoadIcon just records the request, so an icon can stay unready
        /// for as long as a case needs.
        /// </summary>
        public readonly HashSet<string> Ready = [];

        public void LoadIcon(string placementId) => Calls.Add("load " + placementId);

        public bool IsIconReady(string placementId) => Ready.Contains(placementId);

        /// <summary>
        /// Whole floats are written without decimals, giving text such as "show p1 484 904 112
        /// 112".
        /// </summary>
        public void ShowIcon(string placementId, float x, float y, float width, float height) =>
            Calls.Add($"show {placementId} {x} {y} {width} {height}");

        public void HideIcon(string placementId) => Calls.Add("hide " + placementId);
    }

    sealed class Screen : IDisposable
    {
        public readonly UiTestScreen S = new();
        public readonly SDKDemoUI Ui;
        public readonly AnsweringSdk? Sdk;

        public Screen(bool answering)
        {
            PlatformStandIns.Install(S.App);
            if (answering)
            {
                Sdk = new AnsweringSdk(S.App);
                S.App.System<PlatformBridge>().Register(VivizEvevoAndroid.ANDROID_CLASS_NAME, Sdk);
            }
            Ui = SDKDemoUI.Open();
            S.Run(2);
        }

        /// <summary>
        /// Each printed line is preceded by a line break, so the first piece of the split is empty
        /// and is dropped: "\na\nb" gives a and b, and a cleared log gives no lines at all.
        /// </summary>
        public string[] Lines => Ui.logText!.Value.Split('\n')[1..];

        public float LogHeight => Ui.logText!.RectTransform.SizeDelta.Y;

        /// <summary>
        /// Null means that no toast is showing; the text is read just while its object is active.
        /// </summary>
        public string? Toast => Ui.toastTools!.SceneObject.ActiveSelf ? Ui.toastTools.text!.Value : null;

        /// <summary>Clicks the button and lets its answers arrive; the calls it made and the lines it printed.</summary>
        public (string[] Calls, string[] Printed) Press(string button)
        {
            // Remembers how many lines there were, so that only those added by this press are
            // returned.
            var lines = Lines.Length;
            // Drops calls left from the opening of the screen or from an earlier press.
            Sdk?.Calls.Clear();
            S.Click(button);
            // The answers travel as messages, so two frames are run before the results are read.
            S.Run(2);
            // Copies both lists, since the next press clears Calls; without a recording SDK the
            // calls are an empty array.
            return ([.. Sdk?.Calls ?? []], [.. Lines.Skip(lines)]);
        }

        public void Dispose() => S.Dispose();
    }

    /// <summary>
    /// The JSON constants are compared as text, so the order of their keys and the lack of spaces
    /// matter too.
    /// </summary>
    const string Normal = """{"aaa":"bbb","ccc":"ddd"}""";
    const string PayOrder = """{"scene":"1","product":"test"}""";
    const string SubOrder = """{"scene":"1","product":"vip_101"}""";
    /// <summary>
    /// Must stay equal to the text that doPay answers with, because the printed line and the
    /// purchaseComplete call both repeat it.
    /// </summary>
    const string Paid = """[{"product":"test"}]""";

    /// <summary>
    /// Each row gives the button, the SDK calls it makes, the lines it prints including those
    /// caused by answers, and the toast, with null for none. xUnit reads this through MemberData,
    /// which needs a public static member.
    /// </summary>
    public static TheoryData<string, string[], string[], string?> Buttons =>
        new()
        {
            { "Btn-ToStore", ["toStore"], ["to store"], null },
            {
                "Btn-ShowBanner",
                ["showBanner"],
                ["show banner", "[BannerAdListener] onBannerShow: banner"],
                "show Banner"
            },
            {
                "Btn-HideBanner",
                ["hideBanner"],
                ["hide banner", "[BannerAdListener] onBannerClose: banner"],
                "hide Banner"
            },
            { "Btn-HasInterstitial", ["interstitialAdReady game"], ["HasInterstitialAd + True"], "True" },
            {
                "Btn-ShowInterstitial",
                ["showInterstitialAd game"],
                [
                    "show InterstitialAd",
                    "[InterstitialAdListener] onInterstitialAdShow: game",
                    "[InterstitialAdListener] onInterstitialAdClose: game",
                ],
                "show InterstitialAd"
            },
            { "Btn-HasVideo", ["rewardADReady game"], ["Has Video + True"], "True" },
            {
                "Btn-ShowVideo",
                ["showRewardAD game"],
                [
                    "showRewardedVideoAd",
                    "[RewardedVideoAdListener] onRewardedVideoAdPlayStart: game",
                    "[RewardedVideoAdListener] onReward: game",
                    "[RewardedVideoAdListener] onRewardedVideoAdClosed: game",
                ],
                "show video"
            },
            { "Btn-LogEvent", ["logEvent vivizevevo_sdk_test"], ["LogEvent name: vivizevevo_sdk_test"], "log event" },
            {
                "Btn-LogEventStatus",
                ["logEventStatus vivizevevo_sdk_test test"],
                ["LogEventStatus name: vivizevevo_sdk_test value: test"],
                "log status"
            },
            {
                "Btn-LogEventNormal",
                ["logEventNormal vivizevevo_sdk_test " + Normal],
                ["logEventNormal name: vivizevevo_sdk_test value: $" + Normal],
                "log event normal"
            },
            { "Btn-SubsAvailable", ["getSubsAvailable"], ["SubsAvailable + True"], "True" },
            {
                "Btn-Pay",
                ["doPay " + PayOrder, "purchaseComplete " + Paid],
                ["OnBtnPayClick info:" + PayOrder, "[Listener] paidSuccess: " + Paid],
                "pay"
            },
            { "Btn-Sub", ["doSub " + SubOrder], ["OnBtnSubClick info:" + SubOrder, "[Listener] paidCancel"], "subs" },
            { "Btn-ADDebug", ["showADDebug"], ["ShowADDebug"], null },
        };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_button_makes_its_sdk_call_and_prints_the_call_and_the_answers(
        string button,
        string[] calls,
        string[] printed,
        string? toast
    )
    {
        using var screen = new Screen(answering: true);
        // Taken before the press, because opening the screen has already printed lines and made
        // the log taller.
        var height = screen.LogHeight;

        var (made, lines) = screen.Press(button);

        Assert.Equal(calls, made);
        Assert.Equal(printed, lines);
        Assert.Equal(toast, screen.Toast);
        // The log grows by one line height per printed line: the video button prints four lines
        // and so adds four heights.
        Assert.Equal(height + printed.Length * SDKDemoUI.LineHeight, screen.LogHeight);
    }

    [Fact]
    public void Over_the_desktop_stand_in_the_screen_starts_the_sdk_prints_its_answers_and_clears_its_log()
    {
        using var screen = new Screen(answering: false);
        // Starting the SDK prints these two lines by itself. The log then stands two line heights
        // above its cleared height.
        Assert.Equal(["init success", "language::en, country::"], screen.Lines);
        Assert.Equal(SDKDemoUI.ClearedLogHeight + 2 * SDKDemoUI.LineHeight, screen.LogHeight);

        Assert.Equal(["HasInterstitialAd + False"], screen.Press("Btn-HasInterstitial").Printed);
        // No video is ever ready on the desktop: the stand-in closes it at once, without a reward.
        Assert.Equal(
            ["showRewardedVideoAd", "[RewardedVideoAdListener] onRewardedVideoAdClosed: game"],
            screen.Press("Btn-ShowVideo").Printed
        );
        screen.Press("Btn-LogEventNormal");
        // The desktop SDK writes its events to a file in the app's data folder, so that is where
        // the button's effect can be seen. The engine_info event was written without any button
        // being pressed for it.
        var events = File.ReadAllLines(Path.Combine(screen.S.App.Host.PersistentFolder, DesktopMakerSdk.LogFileName));
        Assert.Contains(events, l =>
            l.EndsWith(
                "event engine_info {\"name\":\"Skidlight\",\"value\":" + "\"" + VivizEvevoBase.EngineVersion + "\"}"
            )
        );
        Assert.Contains(events, l => l.EndsWith("event vivizevevo_sdk_test " + Normal));

        // Clearing has to reset the height along with the text; the next line is then measured
        // from the cleared height again.
        screen.Press("Btn-ClearLog");
        Assert.Equal("", screen.Ui.logText!.Value);
        Assert.Equal(SDKDemoUI.ClearedLogHeight, screen.LogHeight);
        screen.Press("Btn-LogEvent");
        Assert.Equal(["LogEvent name: vivizevevo_sdk_test"], screen.Lines);
        Assert.Equal(SDKDemoUI.ClearedLogHeight + SDKDemoUI.LineHeight, screen.LogHeight);
    }

    [Fact]
    public void A_second_toast_takes_the_text_and_waits_afresh()
    {
        using var screen = new Screen(answering: true);
        screen.Press("Btn-HasInterstitial");
        screen.S.RunSeconds(1);
        screen.Press("Btn-ShowBanner");
        // About 2.2 seconds after the first toast and 1.2 after the second. A toast is gone by 1.5
        // seconds, so if the first one's timer still counted, it would have hidden the second by
        // now.
        screen.S.RunSeconds(1.2f);
        Assert.Equal("show Banner", screen.Toast);
        // Brings the second toast to 1.5 seconds, by which time it must be hidden.
        screen.S.RunSeconds(0.3f);
        Assert.Null(screen.Toast);
    }

    [Fact]
    public void The_banner_buttons_show_hide_and_reload_the_first_offer_wall_icon_and_a_failed_icon_loads_again_later()
    {
        using var screen = new Screen(answering: true);
        var wall = new ScriptedOfferWall();
        // Set before the init callback, which is what asks the wall to load its icons.
        screen.Ui.OfferWall = wall;
        // The placements are one string split at "#", so "p1#p2" gives two ids; the state "True"
        // becomes the return value.
        Assert.True(
            VivizEvevoSDK.GetInstance().parseOfferWallJson("""{"appKey":"k1","placements":"p1#p2","state":"True"}""")
        );
        Assert.Equal("k1", VivizEvevoSDK.GetInstance().offerWallKey);

        screen.Ui.OnOfferWallInitSuccess();
        Assert.Equal(["load p1", "load p2"], wall.Calls);

        wall.Calls.Clear();
        // Neither icon is ready yet, so showing the banner must not reach the wall.
        screen.Press("Btn-ShowBanner");
        Assert.Empty(wall.Calls);
        wall.Ready.Add("p1");
        screen.Press("Btn-ShowBanner");
        // Only the first placement is shown, although two were loaded.
        Assert.Equal(["show p1 484 904 112 112"], wall.Calls);

        wall.Calls.Clear();
        screen.Press("Btn-HideBanner");
        // Hiding is followed at once by a new load, so that the icon can be shown again later.
        Assert.Equal(["hide p1", "load p1"], wall.Calls);

        wall.Calls.Clear();
        var before = screen.Lines.Length;
        // Of these four reports, only the last leads to a call on the wall; the others just print
        // a line, as the empty list below confirms.
        screen.Ui.OnOfferWallIconLoaded("p1");
        screen.Ui.OnOfferWallIconClicked("p1");
        screen.Ui.OnOfferWallInitFailed("no key");
        screen.Ui.OnOfferWallIconLoadFailed("p2", "timeout");
        Assert.Equal(
            [
                "[OfferWall] icon loaded: p1",
                "[OfferWall] icon clicked: p1",
                "[OfferWall] init failed: no key",
                "[OfferWall] icon load failed: p2 error: timeout",
            ],
            screen.Lines[before..]
        );
        // The retry is due five seconds after the failure: nothing at 4.9 seconds, and a load of
        // p2 alone by 5.1.
        screen.S.RunSeconds(4.9f);
        Assert.Empty(wall.Calls);
        screen.S.RunSeconds(0.2f);
        Assert.Equal(["load p2"], wall.Calls);
    }

    [Fact]
    public void Bad_answers_change_nothing_and_log_no_error()
    {
        using var screen = new Screen(answering: true);
        var sdk = VivizEvevoSDK.GetInstance();
        // A state of "false" makes the result false, but the key and ids are still stored. The
        // empty piece between the two "#" signs is kept, so later ids hold their positions.
        Assert.True(sdk.parseOfferWallJson("""{"appKey":"k","placements":"a##b","state":"false"}""") is false);
        Assert.Equal(["a", "", "b"], sdk.offerWallIDs);

        // Null, plain text, an array in place of an object and JSON that breaks off must each
        // return false and leave the earlier key and ids as they were.
        foreach (var bad in new string?[] { null, "not json", "[1,2]", "{\"appKey\":" })
        {
            Assert.False(sdk.parseOfferWallJson(bad));
            Assert.Equal("k", sdk.offerWallKey);
            Assert.Equal(["a", "", "b"], sdk.offerWallIDs);
        }

        var lines = screen.Lines.Length;
        // No callback has this name, so the message must pass without printing a line.
        screen.S.App.Messages.Send(SDKCallbackManager.ObjectName, "onNoSuchCallback", "x");
        // JSON that cannot be read still reaches the listener, as False, so one line is printed
        // for the two messages.
        screen.S.App.Messages.Send(SDKCallbackManager.ObjectName, "subsAvailable", "{not json");
        screen.S.Run(2);
        Assert.Equal(["[Listener] subsAvailable: False"], screen.Lines[lines..]);
    }

    [Fact]
    public void The_usage_sample_starts_the_sdk_then_makes_each_call_in_order_and_prints_the_banner_into_the_screen()
    {
        using var screen = new Screen(answering: true);
        // Opening the screen has already made its own start-up calls; they are cleared so that the
        // list holds the sample's calls alone.
        screen.Sdk!.Calls.Clear();
        var lines = screen.Lines.Length;

        SDKDoc.Doc();
        screen.S.Run(2);

        // The whole sequence is compared, so order counts: the engine_info event comes before
        // gameInitPlugin, and both come ahead of the first advert call.
        Assert.Equal(
            [
                "logEventNormal engine_info {\"name\":\"Skidlight\",\"value\":\""
                    + VivizEvevoBase.EngineVersion
                    + "\"}",
                "gameInitPlugin",
                "showBanner",
                "hideBanner",
                "interstitialAdReady game",
                "showInterstitialAd game",
                "rewardADReady game",
                "showRewardAD game",
                "logEvent eventName",
                "logEventStatus eventName value",
                "logEventNormal eventName " + Normal,
                "logEvent Paypal_client_open",
                "logEvent Paypal_homepage",
                "logEvent PayPal_impression",
            ],
            screen.Sdk.Calls
        );
        // The interstitial and video calls were answered too, but of all the answers just the two
        // banner ones add lines to this screen.
        Assert.Equal(
            ["[BannerAdListener] onBannerShow: banner", "[BannerAdListener] onBannerClose: banner"],
            screen.Lines[lines..]
        );
    }
}
