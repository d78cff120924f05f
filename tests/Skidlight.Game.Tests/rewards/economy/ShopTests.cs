/*
 * Opens the store through its hub button and checks that the buttons Btn_Give0 to Btn_Give4 show,
 * one for each pack.
 */
using Skidlight.Engine;
using Skidlight.Game.Tests.Foundation.Launch;

namespace Skidlight.Game.Tests.Rewards.Economy;

public sealed class ShopTests
{
    [Fact]
    public void The_shop_opens_from_the_hub_with_five_packs()
    {
        using var play = new EconomyPlay();
        play.OpenFromHub("Btn_Store", WindowName.StoreWindow);
        for (var i = 0; i < 5; i++)
            Assert.True(EconomyPlay.Showing(WindowName.StoreWindow, "Btn_Give" + i));
    }
}
