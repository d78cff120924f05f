/*
 * Checks how a moving ladder treats the hero, in one level where he boards it and rides along and
 * one where it comes up to him before his first move. Each test waits with Until for the ladder or
 * the hero to reach a state, since Settle watches only the hero, then compares positions and
 * flags.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.play.devices;

public class LadderTests
{
    /// <summary>
    /// The condition is tried before each step, so one already met costs no frames; the closing
    /// assertion fails the test when maxFrames run out.
    /// </summary>
    static void Until(DeviceLevel level, Func<bool> done, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
            level.Step();
        Assert.True(done());
    }

    [Fact]
    public void A_ladder_carries_the_hero_on_the_cell_beside_its_segment_and_refuses_the_way_onto_it()
    {
        // Dropped onto a three-segment ladder between cells, the hero rides on the cell above the segment below it.
        using var level = new DeviceLevel(
            ["##########", "#.S......#", "#........#", "#........#", "#L.......#", "##########"],
            ["L = Ladder 3 Right 4 1"]
        );
        var ladder = level.All<Ladder>().Single();
        var container = ladder.sprite.Parent!;
        Until(level, () => ladder.Transform.Position.X > DeviceLevel.Cell(1, 1).X + 0.3f);

        level.Swipe(0, -1);
        Until(level, () => level.Hero.IsOnLadder);
        level.Step(2);
        Assert.Equal(container, level.Hero.scoutPoint.Parent);
        // A cell is 2 units wide, so (2, 2) means one segment along and one cell up: with the
        // ladder at (6, 1), the hero is at (7, 2).
        Assert.True(Vector3.Distance(new Vector3(2, 2, 0), level.Hero.scoutPoint.LocalPosition) < 1e-4f);

        level.Swipe(0, -1);
        Assert.Empty(level.Hero.movementPool);

        // At the far wall the ladder rests on the grid, and the hero with it.
        Until(level, () => !ladder.isMoving);
        level.Seconds(0.5f);
        Assert.Equal(DeviceLevel.Cell(6, 1), ladder.Transform.Position);
        Assert.Equal(DeviceLevel.Cell(7, 2), level.HeroAt);
        Assert.Contains("Ladder", level.Sounds);

        level.Swipe(0, 1);
        level.Settle();
        Assert.Equal(DeviceLevel.Cell(7, 4), level.HeroAt);
        Assert.False(level.Hero.IsOnLadder);
        Assert.Empty(level.Hero.lockSingalDir);
    }

    [Fact]
    public void A_ladder_that_reaches_a_hero_who_has_not_moved_turns_back_and_leaves_him_free()
    {
        using var level = new DeviceLevel(
            ["#####", "#S..#", "#...#", "#...#", "#L..#", "#####"],
            ["L = Ladder 1 Up 4 0.2"]
        );
        var ladder = level.All<Ladder>().Single();
        Until(level, () => ladder.isPlayerIn);

        // The hero waits at (1, 3), so the ladder's scout point ends one cell below him.
        Assert.Equal(DeviceLevel.Cell(1, 2), ladder.scoutPoint.Position);
        Assert.False(level.Hero.IsOnLadder);
        Assert.False(level.Hero.ForceInputStop);
        Assert.Empty(level.Hero.lockSingalDir);
        Assert.Null(level.Hero.scoutPoint.Parent);

        level.Swipe(1, 0);
        level.Settle();
        Assert.Equal(DeviceLevel.Cell(3, 3), level.HeroAt);
    }
}
