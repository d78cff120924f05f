/*
 * Runs a bat in small drawn levels, once with a valid route and once with a route and direction
 * that contradict each other. Play brings the level to the point where hazards are on; then a
 * swipe upwards sends the hero from below into the bat's lane, where he must die in the first case
 * and live in the second.
 */
using Skidlight.Engine;

namespace Skidlight.Game.Tests.play.hazards;

public class BatTests
{
    [Fact]
    public void A_bat_patrols_between_the_walls_of_its_lane_and_kills_the_hero_it_touches()
    {
        using var level = new HazardLevel(
            ["#########", "#b.....##", "#.......#", "#S......#", "#.......#", "#########"],
            "b = Bat Horizontal Right 8 0.2"
        ).Play();
        var bat = level.At(1, 4).GetComponent<Bat>()!;
        var xs = new List<float>();
        for (var i = 0; i < 240; i++)
        {
            level.Step();
            xs.Add(bat.Transform.Position.X);
        }
        // It flies right first, turns at the wall and comes back, always in its lane on the grid.
        Assert.Equal(HazardLevel.Cell(6, 4).X, xs.Max(), 3);
        Assert.Equal(HazardLevel.Cell(1, 4).X, xs.Min(), 3);
        // The bat starts at the left end, so the first minimum says nothing; only the last one,
        // after the maximum, shows that it came back.
        Assert.True(xs.IndexOf(xs.Max()) < xs.LastIndexOf(xs.Min()));
        Assert.Equal(HazardLevel.Cell(1, 4).Y, bat.Transform.Position.Y);
        Assert.Contains("TouchWall", level.Sounds);
        Assert.False(level.Dead);

        // The hero slides from (1, 1) up to (1, 4), the left turning point, and waits there for
        // the bat.
        level.Swipe(0, 1);
        level.Settle();
        level.Seconds(2);
        Assert.True(level.Dead);
    }

    [Fact]
    public void A_bat_whose_route_and_direction_disagree_turns_white_stays_and_never_kills()
    {
        using var level = new HazardLevel(["#####", "#b..#", "#S..#", "#...#", "#####"], "b = Bat Vertical Left 8 0.2");
        level.Test.ExpectError("地编人员设置的白色蝙蝠属性有误");
        level.Play();
        var bat = level.At(1, 3);
        level.Swipe(0, 1);
        level.Settle();
        level.Seconds(1);
        Assert.Equal(HazardLevel.Cell(1, 3), bat.Transform.Position);
        var tint = bat.Transform.Find("Sprite")!.SceneObject.GetComponent<SpriteRenderer>()!.Color;
        Assert.Equal((1f, 1f, 1f), (tint.R, tint.G, tint.B));
        Assert.False(level.Dead);
    }
}
