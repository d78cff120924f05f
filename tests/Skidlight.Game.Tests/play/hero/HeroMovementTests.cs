/*
 * Checks how swipes become moves: the slide to the wall, the pool of waiting signals, the bump at
 * an adjacent wall and the instant move. A signal goes into the hero's movementPool, where the
 * move in progress stays first until it ends and one more may wait behind it. Tests read the pool
 * right after a swipe and the resting cell after Settle, once for each move expected.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.play.hero;

public class HeroMovementTests
{
    /// <summary>
    /// The hero starts at (3, 2) in a space of five by four cells, off centre, so each of the four
    /// directions ends in a different cell.
    /// </summary>
    static readonly string[] Room = ["#######", "#.....#", "#.....#", "#..H..#", "#.....#", "#######"];

    [Theory]
    [InlineData(1, 0, 5, 2)]
    [InlineData(-1, 0, 1, 2)]
    [InlineData(0, 1, 3, 4)]
    [InlineData(0, -1, 3, 1)]
    [InlineData(1, 1, 5, 2)]
    public void A_swipe_slides_the_hero_to_the_wall_and_rests_it_on_even_world_coordinates(
        float x,
        float y,
        int cellX,
        int cellY
    )
    {
        using var level = new TestLevel(Room).Play();
        level.Swipe(x, y);
        level.Settle();
        Assert.Equal(TestLevel.Cell(cellX, cellY), level.HeroAt);
        Assert.True(level.Hero.canScoutMove);
        Assert.Equal(Vector3.Zero, level.Hero.MoveDir);
        Assert.Contains("TouchWallPre", level.Sounds);
    }

    [Fact]
    public void The_hero_moves_at_full_speed_from_the_frame_of_the_swipe()
    {
        using var level = new TestLevel(Room).Play();
        var start = level.HeroAt;
        level.Swipe(1, 0);
        level.Step();
        // Two physics steps of a sixtieth of a second at 60 units a second.
        Assert.Equal(start.X + 1, level.HeroAt.X, 3);
    }

    [Fact]
    public void A_second_swipe_waits_for_the_arrival_and_a_third_is_refused()
    {
        using var level = new TestLevel(Room).Play();
        level.Swipe(1, 0);
        level.Swipe(0, 1);
        level.Swipe(0, -1);
        // The first entry is the move under way and the second the one waiting; the third swipe
        // leaves no trace. The second is accepted at once because the hero at x 8 is 5 units from
        // the wall face at x 13.
        Assert.Equal([Vector3.UnitX, Vector3.UnitY], level.Hero.movementPool);
        level.Settle();
        // The first call ends the slide to (5, 2), the second the waiting move up to (5, 4).
        level.Settle();
        Assert.Equal(TestLevel.Cell(5, 4), level.HeroAt);
    }

    [Fact]
    public void A_swipe_repeating_the_move_in_progress_is_refused()
    {
        using var level = new TestLevel(Room).Play();
        level.Swipe(1, 0);
        level.Swipe(1, 0);
        Assert.Single(level.Hero.movementPool);
    }

    [Fact]
    public void Signals_before_the_opening_ends_are_dropped()
    {
        // Play is left out on purpose, so the hero is still locked when the signal comes.
        using var level = new TestLevel(Room);
        level.Step();
        level.Swipe(1, 0);
        level.Step(10);
        Assert.Equal(level.HeroStart, level.HeroAt);
        Assert.Empty(level.Hero.movementPool);
    }

    [Fact]
    public void A_second_swipe_is_taken_only_within_ten_units_of_the_obstacle_ahead()
    {
        using var level = new TestLevel("##############", "#............#", "#H...........#", "##############").Play();
        level.Swipe(1, 0);
        level.Step();
        // After one frame the hero is still more than 20 units from the wall, so this swipe is
        // refused and the pool keeps its single entry.
        level.Swipe(0, 1);
        Assert.Single(level.Hero.movementPool);
        // The wall stands at x 27; from x 17 on it lies within ten one-unit probes.
        for (var i = 0; i < 60 && level.HeroAt.X < 18; i++)
            level.Step();
        level.Swipe(0, 1);
        Assert.Equal(2, level.Hero.movementPool.Count);
        level.Settle();
        level.Settle();
        Assert.Equal(TestLevel.Cell(12, 2), level.HeroAt);
    }

    [Fact]
    public void A_swipe_at_an_adjacent_wall_only_turns_the_hero_with_a_bump()
    {
        // From the top-left corner: left at the wall beside the hero, then up at the one above it.
        using var level = new TestLevel("#####", "#H..#", "#...#", "#####").Play();
        foreach (var way in new[] { -Vector3.UnitX, Vector3.UnitY })
        {
            // Sounds are cleared on each pass so that the exact list below holds just this bump.
            level.Driver.Sounds.Clear();
            level.SwipeInFrame(way.X, way.Y);
            level.Step();
            // The refused move must not linger in the pool or leave canScoutMove off, or the next
            // swipe would be blocked.
            Assert.Empty(level.Hero.movementPool);
            Assert.True(level.Hero.canScoutMove);
            level.Step(10);
            Assert.Equal(level.HeroStart, level.HeroAt);
            // The foot leads toward the wall it was pushed at, and the wall answers with a bump, not a landing.
            var foot = level.Hero.footCollider.Transform.Position;
            Assert.Equal(level.HeroAt.X + way.X, foot.X, 3);
            Assert.Equal(level.HeroAt.Y + way.Y, foot.Y, 3);
            Assert.Equal(["TouchWall"], level.Sounds);
        }
    }

    [Fact]
    public void A_spring_signal_discards_the_waiting_player_signal_when_the_move_ends()
    {
        using var level = new TestLevel(Room).Play();
        level.Swipe(1, 0);
        level.Swipe(0, 1);
        // The false marks a signal that does not come from the player, unlike the true sent with a
        // swipe. It takes over from the waiting move up, so the hero goes right to (5, 2) and then
        // down to (5, 1), not up to (5, 4).
        level.Hero.SetMovementPool(-Vector3.UnitY, false);
        level.Settle();
        level.Settle();
        Assert.Equal(TestLevel.Cell(5, 1), level.HeroAt);
    }

    [Fact]
    public void An_instant_move_places_hero_and_scout_together()
    {
        using var level = new TestLevel(Room).Play();
        var target = TestLevel.Cell(1, 4);
        level.Hero.StartTask(level.Hero.MoveInstantly(target, null));
        level.Step(3);
        Assert.Equal(target, level.HeroAt);
        // The scout must arrive with the hero: a scout left behind would draw the hero back once
        // it follows again.
        Assert.Equal(target, level.Hero.scoutPoint.Position);
        Assert.True(level.Hero.FollowScout);
    }
}
