/*
 * Plays purchases through the real shop window and checks gold, toast, busy indicator and
 * acknowledgement. One test uses the desktop SDK, which answers by itself. The others put a
 * HeldStore behind the platform bridge, where a payment is only recorded until the test answers as
 * the store. After each answer the game must run before the results are read. HeldStore has to be
 * installed before the purchase, or the payment goes to the desktop SDK.
 */
using Skidlight.Engine;
using Skidlight.Game.Tests.foundation.launch;
using Skidlight.Game.Tests.rewards.economy;

namespace Skidlight.Game.Tests.services.purchases;

public sealed class PurchaseTests
{
    const WindowName Shop = WindowName.StoreWindow;

    /// <summary>
    /// The waiting window is what blocks the player between the payment request and the store's
    /// answer.
    /// </summary>
    static bool Busy => RoadPlayer.Shows(WindowName.WaitingWindow);

    static string Log(EconomyPlay play) => File.ReadAllText(Path.Combine(play.Persistent, DesktopMakerSdk.LogFileName));

    /// <summary>Opens the shop from the hub and taps a pack's buy button.</summary>
    static void Buy(EconomyPlay play, int pack)
    {
        // Opening is skipped when the shop already shows. Packs count from zero: pack 0 is
        // com.velmorun.coin.099 and pack 4 is com.velmorun.coin.1999.
        if (!RoadPlayer.Shows(Shop))
            play.OpenFromHub("Btn_Store", Shop);
        play.Tap(Shop, "Btn_Give" + pack);
    }

    /// <summary>
    /// The same purchase runs under both settings. The failing row expects 0 gold, so one sum
    /// checks both.
    /// </summary>
    [Theory]
    [InlineData(false, "支付出错!请稍后再试", 0)]
    [InlineData(true, "购买成功!", 108000)]
    public void The_desktop_store_fails_a_payment_and_the_test_store_approves_it(bool testStore, string toast, int gold)
    {
        using var play = new EconomyPlay();
        play.Game.App.Store.Set(new LaunchOptions { TestStore = testStore });
        var before = play.Player.Gold;
        Buy(play, 4);
        play.Game.RunSeconds(0.5f);

        Assert.Equal(before + gold, play.Player.Gold);
        Assert.Equal(toast, EconomyPlay.Toast());
        Assert.False(Busy);
        Assert.True(RoadPlayer.Shows(Shop), "the shop stays open");
        var log = Log(play);
        Assert.Contains("pay {\"scene\":\"1\",\"product\":\"com.velmorun.coin.1999\"}", log);
        // The request is logged either way, but these purchase records may appear only on
        // approval; comparing with testStore checks their absence in the failing row as well.
        Assert.Equal(testStore, log.Contains("\"itemId\":\"coin_5\",\"amount\":\"19.99\",\"currency\":\"USD\""));
        Assert.Equal(testStore, log.Contains("purchase [{\"product\":\"com.velmorun.coin.1999\""));
    }

    /// <summary>
    /// Acknowledging tells the store that the order is settled, so gold not yet saved at that
    /// moment could be lost in a crash.
    /// </summary>
    [Fact]
    public void A_paid_order_is_saved_before_it_is_acknowledged_and_its_gold_is_there_after_a_restart()
    {
        // Declared outside the block because the first game must be disposed before the second one
        // starts from these bytes.
        byte[] saved;
        int expected;
        using (var play = new EconomyPlay())
        {
            var store = HeldStore.Install(play.Game.App, new DesktopMakerSdk(play.Game.App));
            expected = play.Player.Gold + 3000;
            Buy(play, 0);
            // The request has gone out, but no gold is due until the store answers.
            Assert.Equal(["{\"scene\":\"1\",\"product\":\"com.velmorun.coin.099\"}"], store.Payments);
            const string order = "[{\"product\":\"com.velmorun.coin.099\",\"orderId\":\"A1\"}]";
            store.Answer("paidSuccess", order);
            play.Game.Run(2);
            Assert.Equal(expected, play.Player.Gold);
            Assert.Equal([order], store.Acknowledged);
            saved = store.SavedAtAcknowledgement.Single();
        }
        // Only the save as it was at the acknowledgement, with no server to bring anything else back.
        var folder = Path.Combine(Path.GetTempPath(), "skidlight-ack-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, GameSave.FileName), saved);
        using var again = new RoadPlayer(folder);
        Assert.Equal(expected, again.Player.Gold);
    }

    [Fact]
    public void A_cancelled_payment_closes_the_busy_indicator_grants_nothing_and_says_so()
    {
        using var play = new EconomyPlay();
        var store = HeldStore.Install(play.Game.App, new DesktopMakerSdk(play.Game.App));
        var before = play.Player.Gold;
        Buy(play, 2);
        store.Answer("paidCancel", "");
        play.Game.Run(2);
        Assert.False(Busy);
        Assert.Equal("支付取消!", EconomyPlay.Toast());
        Assert.Equal(before, play.Player.Gold);
        Assert.Empty(store.Acknowledged);
    }

    /// <summary>
    /// Both orders are granted, 3000 + 10800 = 13800 gold, and the list goes back in a single
    /// acknowledgement with its text unchanged.
    /// </summary>
    [Fact]
    public void Several_incomplete_orders_are_each_granted_and_acknowledged_once_together()
    {
        using var play = new EconomyPlay();
        var store = HeldStore.Install(play.Game.App, new DesktopMakerSdk(play.Game.App));
        var before = play.Player.Gold;
        const string orders =
            "[{\"product\":\"com.velmorun.coin.099\",\"orderId\":\"A\"},{\"product\":\"com.velmorun.coin.299\",\"orderId\":\"B\"}]";
        store.Answer("incompleteList", orders);
        play.Game.Run(2);
        Assert.Equal(before + 3000 + 10800, play.Player.Gold);
        Assert.Equal([orders], store.Acknowledged);
        Assert.Equal("重新发放订单奖励成功！", EconomyPlay.Toast());
    }

    /// <summary>
    /// A list is taken whole or not at all: the first row holds a valid pack beside an unknown one,
    /// and still nothing is granted. The others lack a product, are an object in place of a list,
    /// or are not JSON.
    /// </summary>
    [Theory]
    [InlineData("[{\"product\":\"com.velmorun.coin.099\"},{\"product\":\"com.other.gems\"}]")]
    [InlineData("[{\"orderId\":\"A\"}]")]
    [InlineData("{\"product\":\"com.velmorun.coin.099\"}")]
    [InlineData("not json")]
    public void Orders_that_name_no_known_pack_are_neither_granted_nor_acknowledged(string orders)
    {
        using var play = new EconomyPlay();
        play.Game.Test.ExpectError("Payment text refused");
        var store = HeldStore.Install(play.Game.App, new DesktopMakerSdk(play.Game.App));
        var before = play.Player.Gold;
        // Both ways in are tried, the list of incomplete orders and the fresh payment.
        store.Answer("incompleteList", orders);
        store.Answer("paidSuccess", orders);
        play.Game.Run(2);
        Assert.Equal(before, play.Player.Gold);
        Assert.Empty(store.Acknowledged);
        Assert.Null(EconomyPlay.Toast());
        Assert.Contains(play.Game.Test.Errors, e => e.Message.Contains("Payment text refused"));
    }

    /// <summary>
    /// The two checks bracket the limit, at 14.5 and 15.5 seconds. HeldStore never answers by
    /// itself, so only the timeout can close the indicator.
    /// </summary>
    [Fact]
    public void The_busy_indicator_closes_after_fifteen_seconds_when_the_store_never_answers()
    {
        using var play = new EconomyPlay();
        HeldStore.Install(play.Game.App, new DesktopMakerSdk(play.Game.App));
        Buy(play, 1);
        play.Game.RunSeconds(14.5f);
        Assert.True(Busy);
        play.Game.RunSeconds(1);
        Assert.False(Busy);
    }
}
