/*
 * Checks that window names, registered windows and their templates fit together. The first test
 * walks all names except NullWindow and instantiates each template without opening the window. The
 * second opens hub windows through WindowManager with the arguments from HubArguments, lets them
 * run, and closes them again.
 */
using Skidlight.Engine;

namespace Skidlight.Game.Tests.ui;

public class WindowTemplateTests
{
    [Fact]
    public void Every_window_is_registered_with_a_template_that_builds()
    {
        using var s = new UiTestScreen();
        var names = Enum.GetValues<WindowName>().Where(n => n != WindowName.NullWindow).ToArray();

        // A fixed count, so a name added to or removed from the enum has to be reflected here too.
        Assert.Equal(34, names.Length);
        foreach (var name in names)
        {
            // Yields null for an unregistered name instead of throwing, so that the assertion
            // below can say which window it was.
            var window = WindowManager.Instance.windowDic.GetValueOrDefault(name);
            Assert.True(window is not null, $"{name} is not registered");
            // Each window class must be named exactly like its enum member.
            Assert.Equal(name.ToString(), window.GetType().Name);
            var built = s.App.Resources.Instantiate(window.ABResName);
            Assert.True(built is not null, $"{name} has no template at \"{window.ABResName}\"");
            SceneObject.Destroy(built);
        }
        // Runs a frame after the last Destroy, so that anything the templates do in a frame
        // happens within the test.
        s.Run();
    }

    // The arguments each window is opened with from the hub. The windows of a running level and of the level maker need
    // their scene, and the play tests open them there.
    static object?[] HubArguments(WindowName name) =>
        name switch
        {
            WindowName.StickWindow or WindowName.SettingPopupWindow or WindowName.InfomationWindow => [false],
            WindowName.WXAuthDenyWindow => [false],
            WindowName.GoldAndEnergyWindow => [true],
            WindowName.EnergyBoxWindow => [(Action)(() => { })],
            WindowName.CommonRewardWindow => [new List<ItemModel> { new(2001, 100) }, 0],
            WindowName.WaitingWindow => ["..."],
            _ => [],
        };

    /// <summary>
    /// A window whose hooks read arguments needs an entry in HubArguments as well as its row here;
    /// without one it is opened with none.
    /// </summary>
    [Theory]
    [InlineData(WindowName.StickWindow)]
    [InlineData(WindowName.BattleWindow)]
    [InlineData(WindowName.SkinWindow)]
    [InlineData(WindowName.UpgradeWindow)]
    [InlineData(WindowName.TurnplateWindow)]
    [InlineData(WindowName.TurnplateWXWindow)]
    [InlineData(WindowName.BonusWindow)]
    [InlineData(WindowName.StoreWindow)]
    [InlineData(WindowName.GoldAndEnergyWindow)]
    [InlineData(WindowName.EnergyBoxWindow)]
    [InlineData(WindowName.CommonRewardWindow)]
    [InlineData(WindowName.SettingPopupWindow)]
    [InlineData(WindowName.WaitingWindow)]
    [InlineData(WindowName.InfomationWindow)]
    [InlineData(WindowName.WXAuthDenyWindow)]
    [InlineData(WindowName.JumpStoreWindow)]
    [InlineData(WindowName.MainEditorWindow)]
    [InlineData(WindowName.ChallengeWindow)]
    [InlineData(WindowName.RankWindow)]
    [InlineData(WindowName.CityModeWindow)]
    public void A_window_of_the_hub_opens_from_its_template_and_closes_again(WindowName name)
    {
        using var s = new UiTestScreen();
        PlayerCtr.Instance.Init();
        var windows = WindowManager.Instance;
        var args = HubArguments(name);

        // Picks the call by the number of arguments: SkinWindow has none and takes the first arm,
        // CommonRewardWindow has two and takes the third. Three or more would throw until an arm
        // is added.
        var window = args switch
        {
            [] => windows.OpenWindow(name),
            [var a] => windows.OpenWindow(name, a),
            [var a, var b] => windows.OpenWindow(name, a, b),
            _ => throw new ArgumentException("too many arguments"),
        };
        s.RunSeconds(0.5f);

        Assert.NotNull(window);
        Assert.NotNull(window.transform);
        Assert.True(window.visible);
        windows.CloseWindow(name, true);
        s.RunSeconds(0.5f);
        // Looks at visible and not at transform, because a window that is kept after closing still
        // has its transform.
        Assert.False(window.visible);
    }
}
