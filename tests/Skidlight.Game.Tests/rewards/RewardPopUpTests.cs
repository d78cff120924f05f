/*
 * Checks the pop-up that shows rewards one after another. It only presents what has been granted
 * elsewhere, so closing it must leave gold and energy as they were; the video button is the
 * exception and grants the extra part of a multiplied reward. The tests open it with a list of
 * items and a multiplier, then compare texts, buttons and the player's balance.
 */
using Skidlight.Engine;

namespace Skidlight.Game.Tests.rewards;

public class RewardPopUpTests
{
    /// <summary>
    /// Opens with a multiplier of 0, for which no video button is offered.
    /// </summary>
    static void Show(params (int Id, int Num)[] items) =>
        RewardScreen.Windows.OpenWindow(
            WindowName.CommonRewardWindow,
            items.Select(i => new ItemModel(i.Id, i.Num)).ToList(),
            0
        );

    [Fact]
    public void Closing_grants_nothing_again_and_the_next_item_follows_after_a_pause()
    {
        using var s = new RewardScreen();
        Show((ItemModel.GoldId, 250), (ItemModel.EnergyId, 12));
        s.Screen.RunSeconds(0.3f);
        Assert.Equal("250", s.TextOf("Count"));
        Assert.False(s.Active("Btn_Video"));

        // Two clicks on the same spot must close one item only and not skip the second.
        var at = s.Screen.CentreOf("Btn_Close");
        s.Screen.ClickAt(at);
        s.Screen.ClickAt(at);
        // After half a second the first item is gone and the second isn't there yet; after a full
        // second it is.
        s.Screen.RunSeconds(0.5f);
        Assert.False(s.Shows(WindowName.CommonRewardWindow));
        s.Screen.RunSeconds(0.5f);
        Assert.True(s.Shows(WindowName.CommonRewardWindow));
        Assert.Equal("12", s.TextOf("Count"));

        s.Tap("Btn_Close");
        s.Screen.RunSeconds(2);
        Assert.False(s.Shows(WindowName.CommonRewardWindow));
        // Still the starting balance: neither the 250 gold nor the 12 energy was added.
        Assert.Equal((0, 20), (s.Player.Gold, s.Player.Energy));
    }

    [Theory]
    [InlineData(true, 200)]
    [InlineData(false, 0)]
    public void The_multiplier_grants_the_extra_part_to_a_privileged_account_and_shows_the_total_after(
        bool privileged,
        int extra
    )
    {
        using var s = new RewardScreen(privileged);
        RewardScreen.Windows.OpenWindow(
            WindowName.CommonRewardWindow,
            new List<ItemModel> { new(ItemModel.GoldId, 100) },
            3
        );
        s.Screen.RunSeconds(0.3f);
        Assert.Equal(UIUtil.CombineText(L.G(TextIds.RewardMultiply), ["3"]), s.TextOf("TextMul"));

        s.Tap("Btn_Video");
        s.Screen.RunSeconds(1.2f);

        // The first 100 counts as paid already, so a factor of 3 grants 100 * 3 - 100 = 200, while
        // the text shows the total of 300.
        Assert.Equal(extra, s.Player.Gold);
        Assert.Equal(!privileged, Tips.Instance.newTips.IsAlive());
        Assert.True(s.Shows(WindowName.CommonRewardWindow));
        Assert.Equal(privileged ? "300" : "100", s.TextOf("Count"));
        // The button goes once it has been used, but stays after a refusal so that it can be tried
        // again.
        Assert.Equal(!privileged, s.Active("Btn_Video"));
    }

    [Fact]
    public void A_chip_shows_its_name()
    {
        using var s = new RewardScreen();
        Show((ItemModel.ChipId1, 2));
        s.Screen.RunSeconds(0.3f);
        Assert.Equal(UIUtil.GetItemNameById(ItemModel.ChipId1), s.TextOf("Name"));
        // Both sides above come from the same lookup and would agree on an empty name as well.
        Assert.NotEqual("", s.TextOf("Name"));
    }
}
