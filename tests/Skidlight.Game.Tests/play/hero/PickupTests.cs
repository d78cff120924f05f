/*
 * Checks what happens when the hero touches beans, coins, stars, power-ups, checkpoints and the
 * goal. Each test draws a lane, swipes the hero through it and reads the counts in
 * BattleDataManager, the player's gold or the state of the object. Several tests turn on the
 * magnet or bean-to-coin, since a pickup is counted at the touch while its sprite may still be
 * flying, and that gap is where a double or lost count could arise.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.play.hero;

public class PickupTests
{
    [Fact]
    public void Beans_coins_and_stars_in_the_lane_count_once_and_those_in_the_next_lane_not_at_all()
    {
        using var level = new TestLevel("##########", "#.oc*....#", "#H.oc*...#", "##########").Play();
        level.Swipe(1, 0);
        level.Settle();
        // The way back crosses the same three cells, so a pickup that could be taken twice would
        // show a count of 2.
        level.Swipe(-1, 0);
        level.Settle();
        Assert.Equal((1, 1, 1), (level.Data.BeanNum, level.Data.CoinNum, level.Data.StarNum));
        // The bean left in the list is the one in the upper lane; the one taken was removed from
        // it.
        Assert.Single(BattleObjManager.Instance.beans);
        Assert.Contains("GetBean", level.Sounds);
        // Taken objects are destroyed with a delay, so the check waits 1.1 s.
        level.Seconds(1.1f);
        Assert.False(level.ObjectAt(3, 1).IsAlive());
        Assert.True(level.ObjectAt(2, 2).IsAlive());
    }

    [Fact]
    public void A_pulse_flashes_prize_yellow_then_dims_with_the_wall_colour()
    {
        using var level = new TestLevel("#####", "#Ho.#", "#####");
        var bean = level.At<Bean>(2, 1);
        var sprite = level.ObjectAt(2, 1).Transform.Find("Sprite")!.SceneObject.GetComponent<SpriteRenderer>()!;
        bean.WallMapColorBreathIE();
        var prize = GlobalConfig.ColorInGame[InGameColorName.PrizeYellow];
        // The loops wait for a count instead of a fixed number of frames, as one count can last
        // several frames. Their caps let a stalled pulse fail at the next check.
        for (var i = 0; i < 10 && bean.CurBreathCount == 0; i++)
            level.Step();
        Assert.Equal(1, bean.CurBreathCount);
        Assert.Equal(1.05f, level.ObjectAt(2, 1).Transform.LocalScale.X, 3);
        Assert.Equal(prize.G, sprite.Color.G, 3);
        for (var i = 0; i < 60 && bean.CurBreathCount != 6; i++)
            level.Step();
        Assert.Equal(1f, level.ObjectAt(2, 1).Transform.LocalScale.X, 3);
        // At count 6 the flash is over: the scale is back to 1 and the green is the wall's,
        // reduced by six times breathFac0.
        Assert.Equal(level.Data.WallColor.G * (1 - CustomConfig.breathFac0 * 6), sprite.Color.G, 3);
        for (var i = 0; i < 60 && bean.CurBreathCount != 0; i++)
            level.Step();
        Assert.Equal(0, bean.CurBreathCount);
    }

    [Fact]
    public void With_the_magnet_a_pickup_in_the_next_lane_flies_to_the_hero()
    {
        using var level = new TestLevel("########", "#...o..#", "#H.....#", "########").Play();
        level.Hero.EnableMagnet(true, false);
        level.Swipe(1, 0);
        level.Settle();
        // Leaves 30 frames for the bean to fly over from the upper lane; its sprite is then
        // switched off.
        level.Step(30);
        Assert.Equal(1, level.Data.BeanNum);
        Assert.False(
            level.ObjectAt(4, 2).Transform.Find("Sprite")!.SceneObject.GetComponent<SpriteRenderer>()!.Enabled
        );
    }

    [Fact]
    public void Under_bean_to_coin_a_bean_pays_as_a_coin()
    {
        using var level = new TestLevel("#######", "#HC.o.#", "#######").Play();
        // Read before the swipe because the gold belongs to the player, not the level, and need
        // not start at zero.
        var gold = PlayerCtr.Instance.CurPlayer!.Gold;
        level.Swipe(1, 0);
        level.Settle();
        Assert.True(level.Hero.bean2CoinOn);
        // The power-up at (2, 1) comes before the bean at (4, 1), so the bean is counted as a coin
        // and pays 10 gold.
        Assert.Equal((0, 1), (level.Data.BeanNum, level.Data.CoinNum));
        Assert.Equal(gold + 10, PlayerCtr.Instance.CurPlayer!.Gold);
    }

    [Fact]
    public void A_bean_that_flies_to_the_magnet_when_bean_to_coin_begins_counts_once()
    {
        // Taken as a bean by the magnet, the seed is still in flight when the hero takes the
        // bean-to-coin power-up just after it: it must not arrive as a coin too.
        using var level = new TestLevel("#########", "#...o...#", "#H...C..#", "#########").Play();
        level.Hero.EnableMagnet(true, false);
        level.Swipe(1, 0);
        level.Settle();
        // Waits until the flight must be over, so that a second count on arrival would be seen.
        level.Step(60);
        Assert.True(level.Hero.bean2CoinOn);
        Assert.Equal((1, 0), (level.Data.BeanNum, level.Data.CoinNum));
    }

    [Theory]
    [InlineData("#H...oG#", false, 0)]
    [InlineData("#H...cG#", false, 0)]
    [InlineData("#H...*G#", false, 0)]
    [InlineData("#H...oG#", true, 10)]
    public void A_pickup_still_flying_to_the_magnet_when_the_gate_ends_the_level_counts(
        string row,
        bool beanToCoin,
        int gold
    )
    {
        // The magnet takes the pickup just before the gate, and the gate ends the level before it arrives.
        using var level = new TestLevel("########", row, "########").Play();
        level.Hero.EnableMagnet(true, false);
        // Switched on before the swipe, so the bean is already shown as a coin when the magnet
        // takes it.
        if (beanToCoin)
            level.Hero.EnableBean2Coin(true, false);
        var before = PlayerCtr.Instance.CurPlayer!.Gold;
        level.Swipe(1, 0);
        level.Step(30);
        Assert.True(level.Data.CurWin);
        // The row holds a single pickup, so the sum of the three counters must be 1 whichever kind
        // it is.
        Assert.Equal(1, level.Data.BeanNum + level.Data.CoinNum + level.Data.StarNum);
        // A bean shown as a coin pays its gold at the touch, like the count.
        Assert.Equal(before + gold, PlayerCtr.Instance.CurPlayer!.Gold);
    }

    [Fact]
    public void Stars_and_the_goal_end_the_level_won_once()
    {
        using var level = new TestLevel("#######", "#H*.G.#", "#######").Play();
        level.Swipe(1, 0);
        // Counts frames instead of settling, because the goal switches the hero off rather than
        // letting it come to rest at a wall.
        level.Step(30);
        Assert.Equal(1, level.Data.StarNum);
        Assert.True(level.Data.CurWin);
        Assert.False(level.Data.GameInProgress);
        Assert.False(level.Hero.SceneObject.ActiveSelf);
        Assert.Contains("FinishHitEffect", level.Sounds);
    }

    [Fact]
    public void The_last_checkpoint_touched_is_the_revival_point()
    {
        using var level = new TestLevel("#######", "#HK.K.#", "#######").Play();
        level.Swipe(1, 0);
        level.Settle();
        // The slide crosses the checkpoints at (2, 1) and (4, 1) in that order, and the later one
        // replaces the earlier.
        Assert.Same(level.At<CheckPoint>(4, 1), level.Data.CheckPoint);
    }

    [Fact]
    public void An_offered_power_up_is_spent_and_opens_the_offer()
    {
        using var level = new TestLevel("######", "#Hs..#", "######").Play();
        level.Swipe(1, 0);
        level.Settle();
        Assert.Equal([PropsType.Shield], level.Offers.Opened.Select(a => a[0]));
        // An offered shield just opens the window, so no shield is up yet, although the pickup
        // itself is used and gone 1.1 s later.
        Assert.Null(level.Hero.shieldEffect);
        level.Seconds(1.1f);
        Assert.False(level.ObjectAt(2, 1).IsAlive());
    }
}
