/*
 * Checks the window of nine boxes offered after a level: three free picks, then an advert for the
 * rest, then the result window. Prizes replaces the prize table before the window opens, with
 * weights that make the first draw certain. The tests then tap boxes and follow the player's
 * energy and chips, which start at 20 and 0.
 */
using Skidlight.Engine;

namespace Skidlight.Game.Tests.rewards;

public class LuckyBoxTests
{
    // Nine prizes of which only the energy can be drawn while it is closed.
    static void Prizes() =>
        ConfigReader.configData.Table_LuckyBox = [
            .. Enumerable
                .Range(0, 8)
                .Select(i => new Table_LuckyBox
                {
                    id = ItemModel.ChipId1,
                    itemCount = [1, 1],
                    weight = 0,
                }),
            new Table_LuckyBox
            {
                id = ItemModel.EnergyId,
                itemCount = [5, 5],
                weight = 1,
            },
        ];

    [Fact]
    public void A_pick_draws_by_weight_whichever_box_is_tapped_and_the_advert_opens_the_rest()
    {
        using var s = new RewardScreen(privileged: true);
        Prizes();
        RewardScreen.Battle.CurLvl = 1;
        s.Open(WindowName.LuckyBoxWindow);
        // Tapped straight after opening, the box gives nothing and uses up no pick; the boxes
        // answer only after the wait below.
        s.Tap("Box4");
        Assert.Equal(20, s.Player.Energy);
        s.Screen.RunSeconds(2.5f);
        var box = RewardScreen.Windows.GetWinsByName(WindowName.LuckyBoxWindow) as LuckyBoxWindow;
        Assert.Equal(3, box!.CurTimes);

        Assert.True(s.Active("Hint"), "the call to pick stands while free picks are left");
        // The energy prize has the only weight above zero, so the first pick draws it from any
        // box: 20 + 5 = 25.
        s.Tap("Box4");
        Assert.Equal(25, s.Player.Energy);
        Assert.Equal("5", s.TextOf("Count"));
        // An open box gives nothing more and costs no pick, which is why two picks are left for
        // the next taps.
        s.Tap("Box4");
        Assert.Equal(25, s.Player.Energy);
        // The prizes left all have weight 0, yet a pick must still draw one of them, here one chip
        // a time.
        s.Tap("Box0");
        s.Tap("Box8");
        Assert.Equal(2, s.Player.GetItemCount(ItemModel.ChipId1));
        Assert.Equal(0, box.CurTimes);
        Assert.True(s.Active("VideoOpen"));
        Assert.True(s.Active("BtnOnce"));
        Assert.False(s.Active("Hint"), "with no free pick left the boxes ask for an advert, not a pick");

        // The advert opens the six boxes still closed, so the chips go from 2 to 2 + 6 = 8.
        s.Tap("Box1");
        Assert.Equal(8, s.Player.GetItemCount(ItemModel.ChipId1));
        Assert.Equal(25, s.Player.Energy);
        Assert.False(s.Active("BtnOnce"));
        Assert.False(s.Active("Hint"));

        s.Tap("BtnGet");
        s.Screen.RunSeconds(0.5f);
        Assert.False(s.Shows(WindowName.LuckyBoxWindow));
        Assert.True(s.Shows(WindowName.WinAndLoseWindow));
    }

    [Fact]
    public void Closing_after_the_free_picks_grants_nothing_more_and_opens_the_result()
    {
        using var s = new RewardScreen();
        Prizes();
        RewardScreen.Battle.CurLvl = 1;
        s.Open(WindowName.LuckyBoxWindow);
        s.Screen.RunSeconds(2.5f);
        // The first of these brings the 5 energy and the other two a chip each, whichever boxes
        // they are.
        foreach (var b in new[] { "Box0", "Box1", "Box2" })
            s.Tap(b);
        s.Tap("Box5");
        Assert.True(Tips.Instance.newTips.IsAlive(), "an ordinary account is told that no advert is ready");
        s.Tap("Btn_Close");
        s.Screen.RunSeconds(0.5f);

        Assert.Equal(25, s.Player.Energy);
        Assert.Equal(2, s.Player.GetItemCount(ItemModel.ChipId1));
        Assert.True(s.Shows(WindowName.WinAndLoseWindow));
    }
}
