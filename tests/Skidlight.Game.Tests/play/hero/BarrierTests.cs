/*
 * Checks the barriers that stop or pass the hero: one that shatters on the first hit, one that
 * closes behind the hero for good, and one that closes and later reopens. Each test draws a one-
 * or two-lane TestLevel, swipes the hero into or through the barrier, settles, and compares the
 * resting cell with the barrier's own state.
 */
using Skidlight.Engine;

namespace Skidlight.Game.Tests.play.hero;

public class BarrierTests
{
    [Fact]
    public void A_barrier_stops_the_hero_then_shatters_and_lets_it_through()
    {
        using var level = new TestLevel("########", "#H..B..#", "########").Play();
        level.Swipe(1, 0);
        level.Settle();
        level.Step();
        Assert.Equal(TestLevel.Cell(3, 1), level.HeroAt);
        // The barrier leaves the shared list as soon as it is hit; the check that its object is
        // gone comes after a further 1.1 s.
        Assert.Empty(BattleObjManager.Instance.barriers);
        Assert.Contains("Barrier", level.Sounds);
        level.Seconds(1.1f);
        Assert.False(level.ObjectAt(4, 1).IsAlive());
        // The angle is wrapped before the comparison, so a camera that comes to rest a hair below
        // 360 degrees still counts as level.
        Assert.Equal(0, VectorMath.Wrap(Camera.Main!.Transform.EulerAngles.Z), 3);
        level.Swipe(1, 0);
        level.Settle();
        Assert.Equal(TestLevel.Cell(6, 1), level.HeroAt);
    }

    [Fact]
    public void A_level_that_ends_lets_go_of_its_objects_sounds()
    {
        using var level = new TestLevel("########", "#H..B..#", "########").Play();
        var sound = level.At<Barrier>(4, 1).aSource!;
        level.Swipe(1, 0);
        level.Settle();
        level.Step();
        Assert.Contains("Barrier", level.Sounds);
        AudioManager.Instance.RefreshEffectVolume(40);
        Assert.Equal(0.4f, sound.Volume, 3);

        BattleObjManager.Instance.EndLvl(false);
        // A source still following the setting would now play at 0.7; staying at 0.4 shows that
        // ending the level cut it off from volume changes.
        AudioManager.Instance.RefreshEffectVolume(70);
        Assert.Equal(0.4f, sound.Volume, 3);
    }

    [Fact]
    public void A_one_way_barrier_turns_solid_once_the_hero_has_passed_and_stays_so()
    {
        using var level = new TestLevel("#######", "#H.R..#", "#######").Play();
        var gate = level.At<RefreshBarrier>(3, 1);
        level.Swipe(1, 0);
        level.Settle();
        Assert.Equal(TestLevel.Cell(5, 1), level.HeroAt);
        Assert.True(gate.isEntity);
        // Solid means being on the obstacle layer with the wall tag, the same pair the level's
        // walls carry, so the hero's next move stops against it.
        Assert.Equal((LevelLayers.ObstacleBarrierLayer, "Wall"), (gate.SceneObject.Layer, gate.Tag));
        level.Swipe(-1, 0);
        level.Settle();
        Assert.Equal(TestLevel.Cell(4, 1), level.HeroAt);
        level.Seconds(3);
        Assert.True(gate.isEntity);
    }

    [Fact]
    public void A_refreshing_barrier_opens_again_only_when_its_time_is_over_and_the_hero_has_stepped_away()
    {
        using var level = new TestLevel("#######", "#H.r..#", "#..#..#", "#######").Play();
        var gate = level.At<RefreshBarrier>(3, 2);
        level.Swipe(1, 0);
        level.Settle();
        // Coming back from (5, 2), the hero is stopped at (4, 2), right beside the closed barrier.
        level.Swipe(-1, 0);
        level.Settle();
        Assert.Equal(TestLevel.Cell(4, 2), level.HeroAt);
        // The barrier's time is 1 s, so it has run out here, and the hero standing next to it is
        // what keeps it closed.
        level.Seconds(1.5f);
        Assert.True(gate.isEntity);
        // Moves the hero down to (4, 1), out of the barrier's lane, after which it opens within
        // two frames.
        level.Swipe(0, -1);
        level.Settle();
        level.Step(2);
        Assert.False(gate.isEntity);
        Assert.Equal((LevelLayers.FragileObstacleLayer, "Untagged"), (gate.SceneObject.Layer, gate.Tag));
        Assert.Contains("BarrierSolid_off", level.Sounds);
    }
}
