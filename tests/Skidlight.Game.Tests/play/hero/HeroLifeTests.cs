/*
 * Covers what ends, protects and restores the hero: death and the revival offer, shields, magnets,
 * revival at a checkpoint and giving up. The tests call the hero's methods directly instead of
 * using hazards, then let frames or seconds pass, because most effects finish in timed routines.
 * Two signs recur: forcePlayerStop tells whether a hit was fatal, and shieldEffect whether a
 * shield is up. Lengths of timed buffs are read from the current player, so the waits follow the
 * game's tables.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.play.hero;

public class HeroLifeTests
{
    /// <summary>
    /// The hero starts at (1, 1) with a checkpoint beside it at (2, 1), so a swipe to the right
    /// touches the checkpoint on the way to (6, 1).
    /// </summary>
    static readonly string[] Hall = ["########", "#......#", "#HK....#", "########"];

    static float Roll => Camera.Main!.Transform.EulerAngles.Z;

    [Fact]
    public void A_death_stops_the_hero_once_and_opens_the_revival_offer_two_seconds_later()
    {
        using var level = new TestLevel(Hall).Play();
        var died = 0;
        EventCenter.AddListener(GameEventType.PLAYERDIE, null, () => died++);
        level.Hero.PlayerDieAnime("Bat");
        // A second hit in the same frame must not announce another death, so the listener's
        // counter has to stay at 1.
        level.Hero.PlayerDieAnime("Arrow");
        level.Swipe(1, 0);
        level.Step(2);
        Assert.Equal(1, died);
        Assert.Equal(level.HeroStart, level.HeroAt);
        Assert.False(level.Hero.bodyCollider.Enabled || level.Hero.interCollider.Enabled);
        Assert.False(level.Hero.sr!.Enabled);
        // Two frames after the death the offer is still closed; it opens during the 2 s that
        // follow.
        Assert.Empty(level.Offers.Opened);
        level.Seconds(2);
        Assert.Equal([PropsType.Mult], level.Offers.Opened.Select(a => a[0]));
    }

    [Fact]
    public void A_death_in_a_maker_trial_opens_no_revival_offer()
    {
        using var level = new TestLevel(Hall).Play();
        level.Data.curPlayType = PlayType.Edit;
        level.Hero.PlayerDieAnime("Bat");
        // Runs past the two seconds after which a death in normal play opens the offer, so an
        // empty list means it was withheld, not merely late.
        level.Seconds(2.5f);
        Assert.Empty(level.Offers.Opened);
    }

    [Fact]
    public void A_shield_takes_one_hit_and_a_second_of_grace()
    {
        using var level = new TestLevel(Hall).Play();
        level.Hero.EnableShield(true, false, false);
        level.Step();
        level.Hero.PlayerDieAnime("Bat");
        level.Step();
        Assert.Null(level.Hero.shieldEffect);
        // This hit lands one frame after the shield broke, within the second of grace, and does no
        // harm. The third comes 1.1 s later, when the grace is over, and is fatal.
        level.Hero.PlayerDieAnime("Bat");
        Assert.False(level.Hero.forcePlayerStop);
        level.Seconds(1.1f);
        level.Hero.PlayerDieAnime("Bat");
        Assert.True(level.Hero.forcePlayerStop);
    }

    [Fact]
    public void Water_that_meets_a_shield_is_reset()
    {
        using var level = new TestLevel(Hall).Play();
        var water = new SceneObject("Water").AddComponent<Water>();
        water.StartMoving = true;
        BattleObjManager.Instance.water = water;
        water.StartMoving = true;
        level.Hero.EnableShield(true, true, false);
        level.Hero.PlayerDieAnime("Water");
        // The hit halts the water at once, and it moves again when the second of grace has passed.
        Assert.False(water.StartMoving);
        Assert.False(level.Hero.forcePlayerStop);
        level.Seconds(1.1f);
        Assert.True(water.StartMoving);
    }

    [Fact]
    public void The_count_down_of_a_broken_shield_does_not_remove_a_later_unlimited_one()
    {
        using var level = new TestLevel(Hall).Play();
        var duration = PlayerCtr.Instance.CurPlayer!.GetPropsDurationTime((int)PropsType.Shield, 0);
        level.Hero.EnableShield(true, false, false);
        // The first shield starts at 0 s, breaks at 1 s and is replaced at 2.1 s by an unlimited
        // one. Waiting one full duration from there runs to duration + 2.1 s, past the moment the
        // first count-down would have ended, so a leftover count-down would have removed the new
        // shield by then.
        level.Seconds(1);
        level.Hero.PlayerDieAnime("Bat");
        level.Seconds(1.1f);
        level.Hero.EnableShield(true, true, false);
        level.Seconds(duration);
        Assert.True(level.Hero.shieldEffect.IsAlive());
        level.Hero.PlayerDieAnime("Bat");
        Assert.False(level.Hero.forcePlayerStop);
    }

    [Fact]
    public void A_timed_shield_ends_with_its_count_down()
    {
        using var level = new TestLevel(Hall).Play();
        var duration = PlayerCtr.Instance.CurPlayer!.GetPropsDurationTime((int)PropsType.Shield, 0);
        level.Hero.EnableShield(true, false, false);
        // Looks half a second before the end and then half a second after it, leaving a margin on
        // both sides for frame rounding.
        level.Seconds(duration - 0.5f);
        Assert.True(level.Hero.shieldEffect.IsAlive());
        level.Seconds(1);
        Assert.False(level.Hero.shieldEffect.IsAlive());
    }

    [Fact]
    public void Revival_places_the_hero_at_the_checkpoint_and_levels_the_shaken_camera()
    {
        using var level = new TestLevel(Hall).Play();
        level.Swipe(1, 0);
        level.Settle();
        level.Hero.PlayerDieAnime("Bat");
        level.Step(5);
        // The roll must differ from zero here, or the later check that revival levels the camera
        // would prove nothing.
        Assert.NotEqual(0, Roll, 3);
        var revived = 0;
        EventCenter.AddListener(GameEventType.PLAYERRESURRECT, null, () => revived++);
        level.Hero.ResurrectPlayer();
        // Gives the revival 90 frames to run its course before the hero's place, colliders and
        // sprite are read.
        level.Step(90);
        Assert.Equal(0, VectorMath.Wrap(Roll), 3);
        Assert.Equal(1, revived);
        Assert.Equal(TestLevel.Cell(2, 1), level.HeroAt);
        Assert.True(level.Hero.bodyCollider.Enabled && level.Hero.sr!.Enabled);
        // A last swipe to the far wall shows that the hero takes signals again after revival.
        level.Swipe(1, 0);
        level.Settle();
        Assert.Equal(TestLevel.Cell(6, 1), level.HeroAt);
    }

    [Fact]
    public void A_timed_magnet_widens_the_pickup_collider_until_its_count_down_ends()
    {
        using var level = new TestLevel(Hall).Play();
        // The size is read before the first pickup, so the comparison at the end would also reveal
        // a second pickup that widened the collider again and left it too large.
        var size = level.Hero.interCollider.Size;
        var duration = PlayerCtr.Instance.CurPlayer!.GetPropsDurationTime((int)PropsType.Magnet, 0);
        level.Hero.EnableMagnet(true, false);
        Assert.Equal(size * 4, level.Hero.interCollider.Size);
        level.Seconds(duration / 2);
        // A second free pickup restarts the count-down from the full duration.
        level.Hero.EnableMagnet(true, false);
        // By now one and a half durations less 0.5 s have passed since the first pickup. The
        // magnet being on therefore depends on the restart.
        level.Seconds(duration - 0.5f);
        Assert.True(level.Hero.magnetEffectOn);
        level.Seconds(1);
        Assert.False(level.Hero.magnetEffectOn);
        Assert.Equal(size, level.Hero.interCollider.Size);
    }

    [Fact]
    public void An_unlimited_buff_is_never_shortened_by_a_pickup()
    {
        using var level = new TestLevel("#######", "#HM...#", "#######").Play();
        var duration = PlayerCtr.Instance.CurPlayer!.GetPropsDurationTime((int)PropsType.Magnet, 0);
        level.Hero.EnableMagnet(true, true);
        // The hero slides over the free magnet at (2, 1) while the unlimited one is on.
        level.Swipe(1, 0);
        level.Settle();
        level.Seconds(duration + 1);
        Assert.True(level.Hero.magnetEffectOn);
        // No count-down routine was started by the pickup, so nothing is left that could switch
        // the magnet off later.
        Assert.Null(level.Hero.magnetCor);
    }

    [Fact]
    public void A_buff_switched_on_without_the_in_level_window_is_not_applied()
    {
        using var level = new TestLevel(Hall).Play();
        // The level opens this window when it is built, so it has to be closed, with 30 frames to
        // finish closing, before the buffs are tried.
        WindowManager.Instance.CloseWindow(WindowName.InBattleWindow, true);
        level.Step(30);
        level.Hero.EnableMagnet(true, false);
        level.Hero.EnableShield(true, false, false);
        Assert.False(level.Hero.magnetEffectOn);
        Assert.Null(level.Hero.shieldEffect);
    }

    [Fact]
    public void Giving_up_ends_the_level_lost()
    {
        using var level = new TestLevel(Hall).Play();
        level.Hero.PlayerDieAnime("Bat");
        level.Hero.EndCalcul();
        Assert.False(level.Data.CurWin);
        Assert.False(level.Data.GameInProgress);
    }
}
