/*
 * Widens each tab in turn and taps the icon of every other, twelve pairs in all, to show that the
 * widened tab does not cover its neighbours' icons.
 */
using Skidlight.Engine;

namespace Skidlight.Game.Tests.ui.hub;

public class TabBarTests
{
    /// <summary>
    /// The order must match the bar's own numbering, because an index here is compared with
    /// selectedNumber.
    /// </summary>
    static readonly string[] Tabs = ["Btn-ToSkin", "Btn-ToUpgrade", "Btn-ToBattle", "Btn-ToInfinite"];

    [Fact]
    public void Whichever_tab_is_widened_a_tap_on_each_other_tabs_icon_chooses_that_tab()
    {
        using var h = new HubScreen();
        h.OpenHub();
        var bar = HubScreen.At(WindowName.StickWindow, "BottomBar").GetComponent<InteractionAnimationCtrl>()!;
        foreach (var chosen in Tabs)
        foreach (var other in Tabs.Where(t => t != chosen))
        {
            h.Click(WindowName.StickWindow, "BottomBar/" + chosen);
            h.Screen.RunSeconds(0.8f);
            Assert.Equal(Array.IndexOf(Tabs, chosen), bar.selectedNumber);
            // The middle of the icon as it shows now, beside the widened tab.
            h.Click(WindowName.StickWindow, "BottomBar/" + other + "/bg");
            // Lets the tabs settle before the next tap reads a position.
            h.Screen.RunSeconds(0.8f);
            Assert.True(Array.IndexOf(Tabs, other) == bar.selectedNumber, $"{other} beside a widened {chosen}");
        }
    }
}
