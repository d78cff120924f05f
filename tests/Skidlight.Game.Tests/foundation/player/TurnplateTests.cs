/*
 * Checks the prize wheel: how its slots are dealt, how prize amounts are drawn and what happens
 * when a slot is won. The tests use the six wheel rows and three gold bands from PlayerTables.
 * Because slots and amounts are random, they sort the results, repeat the draws or check a range
 * instead of expecting one outcome.
 */
namespace Skidlight.Game.Tests.foundation.player;

public class TurnplateTests
{
    [Fact]
    public void A_new_wheel_deals_the_six_table_rows_in_shuffled_slots()
    {
        using var game = new GameTestApp();
        var player = PlayerTables.NewPlayer();

        var slots = player.PlayerTurnplateData;

        Assert.Equal([0, 1, 2, 3, 4, 5], slots.Keys.Order());
        Assert.All(slots, s => Assert.Equal(s.Key, s.Value.index));
        // The weights are unique per table row, so finding each once proves that no row was dealt
        // twice or left out.
        Assert.Equal([10, 20, 30, 40, 50, 60], slots.Values.Select(s => s.weight).Order());
        Assert.All(slots.Values, s => Assert.False(s.isGet));
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(15, 100)]
    [InlineData(25, 1000)]
    [InlineData(45, 1000)]
    public void Wheel_gold_comes_from_the_players_level_band(int level, int perUnit)
    {
        using var game = new GameTestApp();
        var player = PlayerTables.NewPlayer();
        // Levels 1, 15 and 25 fall in the first, second and third gold row. Level 45 stays in the
        // last one.
        player.CurLvl = level;
        var row = new Table_Turnplate { id = ItemModel.GoldId, itemCount = [1, 1] };

        // The factor is drawn from 1 to 2, so the amount lies between one and two units of the band.
        for (var i = 0; i < 20; i++)
            Assert.InRange(player.GetTurnplateCount(row), perUnit, 2 * perUnit);
    }

    [Fact]
    public void Other_prizes_draw_whole_amounts_between_both_ends()
    {
        using var game = new GameTestApp();
        var player = PlayerTables.NewPlayer();
        var row = new Table_Turnplate { id = ItemModel.EnergyId, itemCount = [3.7f, 5.2f] };

        // Both ends lose their fraction and are included, so 3.7 to 5.2 gives 3, 4 or 5. With 200
        // draws, missing one of them is very unlikely.
        var drawn = Enumerable.Range(0, 200).Select(_ => player.GetTurnplateCount(row)).ToHashSet();

        Assert.Equal([3, 4, 5], drawn.Order());
    }

    [Fact]
    public void A_won_prize_becomes_a_chip_slot_and_a_won_chip_deals_a_new_wheel()
    {
        using var game = new GameTestApp();
        var player = PlayerTables.NewPlayer();
        var goldSlot = player.PlayerTurnplateData.Values.First(s => s.itemId == ItemModel.GoldId);

        player.GetTurnplateAward(goldSlot.index);

        Assert.Equal(goldSlot.count, player.Gold);
        // Read again by index, because the award puts a chip into the same slot.
        var chip = player.PlayerTurnplateData[goldSlot.index];
        Assert.True(chip.isGet);
        Assert.Contains(chip.itemId, new[] { 2103, 2104 });
        Assert.Equal(chip.itemId == 2103 ? 30 : 40, chip.weight);

        // Winning the chip pays it out and deals six new slots, none of them marked as won.
        player.GetTurnplateAward(goldSlot.index);

        Assert.Equal(chip.count, player.GetItemCount(chip.itemId));
        Assert.All(player.PlayerTurnplateData.Values, s => Assert.False(s.isGet));
        Assert.Equal(6, player.PlayerTurnplateData.Count);
    }
}
