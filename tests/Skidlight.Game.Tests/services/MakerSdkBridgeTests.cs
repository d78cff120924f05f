using Skidlight.Engine;

namespace Skidlight.Game.Tests.services;

public class MakerSdkBridgeTests
{
    [Theory]
    [InlineData("zh-Hans", "zh", "")]
    [InlineData("en-GB", "en", "GB")]
    [InlineData("ja", "ja", "")]
    public void The_locale_queries_read_the_current_activitys_configuration(string tag, string language, string country)
    {
        using var t = new GameTestApp(host: new HeadlessHost { SystemLanguage = tag });
        PlatformStandIns.Install(t.App);
        var sdk = VivizEvevoSDK.GetInstance();

        // The tag is split into language and region: "en-GB" gives "en" and "GB", while the "Hans"
        // of "zh-Hans" is a script, so the country stays empty.
        Assert.Equal(language, sdk.countryLanguageCode());
        Assert.Equal(country, sdk.countryCode());
    }

    [Fact]
    public void The_map_builder_puts_every_pair_in_order_through_the_maps_put_signature()
    {
        using var t = new GameTestApp();
        PlatformStandIns.Install(t.App);

        var made = VivizEvevoAndroid.CreateJavaMapFromDictainary(
            new Dictionary<string, string> { ["scene"] = "1", ["product"] = "coin_2" }
        );

        var map = Assert.IsType<DesktopJavaClasses.Map>(made);
        Assert.Equal(
            [new("scene", "1"), new("product", "coin_2")],
            map.Pairs.Select(p => new KeyValuePair<object, object?>(p.Key, p.Value))
        );
        // Without the platform's map class there is nothing to build into, and the caller hears null.
        t.App.System<PlatformBridge>().Unregister(VivizEvevoAndroid.JavaMapClass);
        Assert.Null(VivizEvevoAndroid.CreateJavaMapFromDictainary(new Dictionary<string, string> { ["a"] = "b" }));
    }

    [Fact]
    public void Each_run_of_the_game_has_its_own_client_record()
    {
        // The first app is disposed before the second is made. ClientData is reached statically,
        // so without a new record for each run "ABCDE" would still be there.
        using (var first = new GameTestApp())
            SDKCallbackManager.ClientData.inviteCode = "ABCDE";
        using var second = new GameTestApp();

        Assert.Equal("", SDKCallbackManager.ClientData.inviteCode);
        Assert.False(SDKCallbackManager.ClientData.needCallInviteCode);
    }

    sealed class RewardedListener : VivizEvevoRewardedVideoAdListener
    {
        public readonly List<string> Heard = [];

        public void onRewardedVideoAdPlayStart(string gameEntry) => Heard.Add("start " + gameEntry);

        public void onRewardedVideoAdClosed(string gameEntry) => Heard.Add("closed " + gameEntry);

        public void onRewardedVideoAdPlayClicked(string gameEntry) => Heard.Add("clicked " + gameEntry);

        public void onReward(string gameEntry) => Heard.Add("reward " + gameEntry);
    }

    [Fact]
    public void The_off_device_sdk_plays_a_rewarded_video_through_its_listener_in_the_devices_order()
    {
        using var t = new GameTestApp();
        var editor = new VivizEvevoEditor();
        // With no listener set, the show must simply pass. Heard belongs to a listener attached
        // afterwards, so nothing from this call may appear in it.
        editor.ShowRewardedVideoAd("game");
        var listener = new RewardedListener();
        editor.SetRewardedVideoAdListener(listener);

        editor.ShowRewardedVideoAd("game");

        Assert.Equal(["start game", "clicked game", "reward game", "closed game"], listener.Heard);
    }

    [Fact]
    public void The_off_device_timer_runs_its_callback_after_the_game_time_given()
    {
        using var t = new GameTestApp();
        var ran = 0;

        new VivizEvevoEditor().StartTimer(0.5f, () => ran++);
        // Half a second is 30 frames at 60 a second. Nothing may have run after 29, and the
        // callback must have run once by 31, which leaves a frame on either side for rounding.
        t.Step(29);
        Assert.Equal(0, ran);
        t.Step(2);

        Assert.Equal(1, ran);
        Assert.NotNull(SDKCallbackManager.Instance);
    }
}
