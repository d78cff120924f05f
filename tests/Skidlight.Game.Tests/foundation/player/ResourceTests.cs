/*
 * Checks how gold, energy, flowers and other items are granted, spent and announced. Each test
 * takes a fresh player from PlayerTables, who starts with no gold and 20 energy, and changes the
 * stock through AddRes or AquireItems before spending with ConsumeRes, UseItems or UseFlower.
 * Listeners and the window recorder are put in place before the step they observe, since they hold
 * just what happens afterwards. Stocks stay between zero and int.MaxValue, and energy may exceed
 * its regeneration cap of 20.
 */
namespace Skidlight.Game.Tests.foundation.player;

public class ResourceTests
{
    [Fact]
    public void Gold_is_spent_only_when_enough_and_each_change_is_announced()
    {
        using var game = new GameTestApp();
        var player = PlayerTables.NewPlayer();
        var offer = WindowRecorder.Install(WindowName.GoldAndEnergyWindow);
        var changes = PlayerTables.Count(GameEventType.BROADCAST_ALL_GOLDCHANGE);

        player.AddRes((int)ResourcesType.Gold, 10);
        // A check for gold that is missing answers false and opens no offer. The same request as a
        // real purchase, further down, does open it.
        Assert.False(player.ConsumeRes((int)ResourcesType.Gold, 50, checkOnly: true));
        Assert.Empty(offer.Opened);
        Assert.True(player.ConsumeRes((int)ResourcesType.Gold, 10, checkOnly: true));
        Assert.Equal(10, player.Gold);
        Assert.False(player.ConsumeRes((int)ResourcesType.Gold, 50, checkOnly: false));
        // The window is opened with true for gold; the energy test below expects false.
        Assert.Equal([true], Assert.Single(offer.Opened));
        Assert.True(player.ConsumeRes((int)ResourcesType.Gold, 4, checkOnly: false));

        Assert.Equal(6, player.Gold);
        // The grant of 10 and the purchase of 4 are announced. Checks and the refused purchase are
        // not.
        Assert.Equal(2, changes());
    }

    [Theory]
    [InlineData(20, 3, 17, true)]
    [InlineData(3, 3, 0, true)]
    [InlineData(25, 3, 22, false)]
    [InlineData(23, 3, 20, false)]
    public void Energy_spent_below_the_cap_restarts_regeneration_from_now(int energy, int spend, int left, bool stamped)
    {
        using var game = new GameTestApp();
        var player = PlayerTables.NewPlayer();
        // AddRes takes a difference, so this brings the stock to the wanted figure from whatever
        // the player started with; the difference may be negative.
        player.AddRes((int)ResourcesType.Energy, energy - player.Energy);
        // An old stamp that cannot be mistaken for the current time, so the test can tell a
        // restart from a stamp left alone.
        player.LastGetEneryTimeStamp = 7;
        var changes = PlayerTables.Count(GameEventType.BROADCAST_ALL_ENERGYCHANGE);

        Assert.True(player.ConsumeRes((int)ResourcesType.Energy, spend, checkOnly: false));

        Assert.Equal(left, player.Energy);
        // What counts is the energy left: 17 and 0 are below the cap of 20 and restart the period,
        // while 22 and exactly 20 do not.
        Assert.Equal(stamped ? GameTools.GetTimeStampBySecond() : 7, player.LastGetEneryTimeStamp);
        Assert.Equal(1, changes());
    }

    [Fact]
    public void Too_little_energy_opens_the_energy_offer_even_on_a_check()
    {
        using var game = new GameTestApp();
        var player = PlayerTables.NewPlayer();
        var offer = WindowRecorder.Install(WindowName.GoldAndEnergyWindow);
        player.AddRes((int)ResourcesType.Energy, 2 - player.Energy);

        // Unlike gold, energy opens its offer even when the call is just a check.
        Assert.False(player.ConsumeRes((int)ResourcesType.Energy, 3, checkOnly: true));

        Assert.Equal([false], Assert.Single(offer.Opened));
        Assert.Equal(2, player.Energy);
    }

    [Fact]
    public void A_negative_stored_energy_reads_and_spends_as_zero()
    {
        using var game = new GameTestApp();
        var player = PlayerTables.NewPlayer();
        // Takes 24 from the starting 20, which would be -4 without the lower limit.
        player.AddRes((int)ResourcesType.Energy, -24);

        Assert.Equal(0, player.Energy);
        // A hidden debt of 4 would swallow this grant and make the purchase of 3 fail, so its
        // success shows that none is carried over.
        player.AddRes((int)ResourcesType.Energy, 3);
        Assert.True(player.ConsumeRes((int)ResourcesType.Energy, 3, checkOnly: false));
        Assert.Equal(0, player.Energy);
    }

    // Whatever the source, a stock saturates at the largest count and never goes below zero.
    [Theory]
    [InlineData(ItemModel.GoldId, 100, int.MaxValue, int.MaxValue)]
    [InlineData(ItemModel.GoldId, 100, -101, 0)]
    [InlineData(ItemModel.EnergyId, 20, int.MaxValue, int.MaxValue)]
    [InlineData(ItemModel.EnergyId, 20, -21, 0)]
    [InlineData(2103, 3, int.MaxValue, int.MaxValue)]
    [InlineData(2103, 3, -4, 0)]
    public void A_grant_never_wraps_a_stock_nor_takes_it_below_zero(int id, int held, int granted, int after)
    {
        using var game = new GameTestApp();
        var player = PlayerTables.NewPlayer();
        // Gold and energy have their own counters, and other ids are read from the item counts. As
        // a local function it reads the stock anew on each call.
        int Stock() =>
            id switch
            {
                ItemModel.GoldId => player.Gold,
                ItemModel.EnergyId => player.Energy,
                _ => player.GetItemCount(id),
            };
        player.AquireItems(new ItemModel(id, held - Stock()));

        // For gold, 100 plus int.MaxValue would wrap to a negative number in plain int arithmetic,
        // and 100 - 101 would give -1. The limits turn these into int.MaxValue and 0.
        player.AquireItems(new ItemModel(id, granted));

        Assert.Equal(after, Stock());
    }

    [Fact]
    public void Rewards_add_energy_beyond_the_cap()
    {
        using var game = new GameTestApp();
        var player = PlayerTables.NewPlayer();

        player.AquireItems(new ItemModel(ItemModel.EnergyId, player.SingleVideEnergy()));

        // The advert reward is 12, added to the starting 20 without being cut at the cap.
        Assert.Equal(32, player.Energy);
    }

    [Fact]
    public void The_energy_period_shortens_with_the_recovery_upgrade()
    {
        using var game = new GameTestApp();
        var player = PlayerTables.NewPlayer();
        Assert.Equal(360, GlobalConfig.GetEnergyRecoverTime());

        player.Upgrade(PlayerModel.UpgradeEnergyRecovery);

        // The first level of the recovery upgrade is worth 30, which is taken off the period of
        // 360.
        Assert.Equal(330, GlobalConfig.GetEnergyRecoverTime());
    }

    [Fact]
    public void Granting_flowers_counts_them_and_tells_the_skin_list_and_the_maker()
    {
        using var game = new GameTestApp();
        var player = PlayerTables.NewPlayer();
        var heard = new List<string>();
        EventCenter.AddListener(GameEventType.SKIN_ITEM_CHANGE, typeof(SkinItem), () => heard.Add("skin"));
        EventCenter.AddListener(GameEventType.FLOWER_COUNT_CHANGE, null, () => heard.Add("flower"));

        player.AquireItems(new ItemModel(ItemModel.FlowerId, 5));
        Assert.True(player.UseFlower());

        // Over one grant and one use, the skin listener is called once and first, and the flower
        // listener twice.
        Assert.Equal(["skin", "flower", "flower"], heard);
        Assert.Equal(4, player.GetFlowerCount());
    }

    [Fact]
    public void Gold_and_energy_items_never_enter_the_item_counts()
    {
        using var game = new GameTestApp();
        var player = PlayerTables.NewPlayer();

        player.AquireItems([new ItemModel(ItemModel.GoldId, 30), new ItemModel(ItemModel.EnergyId, 2)]);

        Assert.Equal((30, 22), (player.Gold, player.Energy));
        // The counts may hold entries for these ids, but their values must stay at zero.
        Assert.All(player.Items.Values, n => Assert.Equal(0, n));
    }

    [Fact]
    public void Using_too_few_items_fails_and_leaves_the_count()
    {
        using var game = new GameTestApp();
        var player = PlayerTables.NewPlayer();
        player.AquireItems(new ItemModel(2103, 2));

        Assert.False(player.UseItems(2103, 3, checkOnly: false));
        // Succeeds just because the refused use of 3 left both items in place.
        Assert.True(player.UseItems(2103, 2, checkOnly: false));
        Assert.Equal(0, player.GetItemCount(2103));
        Assert.False(player.UseFlower());
    }

    [Theory]
    [InlineData(1, 160)]
    [InlineData(3, 160)]
    [InlineData(6, 240)]
    [InlineData(10, 240)]
    [InlineData(20, 400)]
    public void Advert_gold_grows_with_the_level(int level, int gold)
    {
        using var game = new GameTestApp();
        var player = PlayerTables.NewPlayer();
        // The reward rises in steps: levels 6 and 10 pay the same 240, and levels 1 and 3 the same
        // 160.
        player.CurLvl = level;

        Assert.Equal(gold, player.SingleVideoGold());
    }
}
