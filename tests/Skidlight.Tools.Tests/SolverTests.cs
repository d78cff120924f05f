/*
 * Checks the swipe model on small drawn maps, and the drafter that makes levels from a seed. The
 * Solver helper sends a drawing through the same reader as the level files and builds a SlideMap
 * from it. The tests then ask for the fewest swipes, single moves, a full solution or the dead
 * ends. Swipes are the letters U, D, L and R, and cells are (x, y) with y counted from the bottom
 * row.
 */
using Skidlight.Workshop.Campaign;

namespace Skidlight.Tools.Tests;

public sealed class SolverTests
{
    /// <summary>
    /// Adds the legend section only when there is one; it gives a meaning to letters such as p or w
    /// in the drawing.
    /// </summary>
    static Solver Solver(string map, string legend = "") =>
        new(
            SlideMap.From(
                LevelFiles
                    .Read(
                        "test",
                        "level 60\nmap\n" + map + "\n" + (legend.Length > 0 ? "legend\n" + legend + "\n" : "")
                    )
                    .Record
            )
        );

    // Each map holds one object that changes how a slide ends; the fewest swipes show that the model knows it.
    [Theory]
    [InlineData("barrier breaks where it stops the hero", "#######\n#S....#\n#.#####\n#..B.G#\n#######", "", "DRR")]
    [InlineData(
        "portal mid-slide sends him on from its partner",
        "#########\n#S#..p.G#\n#.#######\n#...p...#\n#########",
        "p = Portal 1",
        "DR"
    )]
    [InlineData(
        "portal that ends a slide leaves him at its partner",
        "#########\n#S#..p.G#\n#.#######\n#...p####\n#########",
        "p = Portal 1",
        "DRR"
    )]
    [InlineData("spikes are gone round", "#######\n#S#####\n#.X..G#\n#.....#\n#######", "", "DRU")]
    [InlineData(
        "spring turns him at the stop",
        "#######\n#S#####\n#.#####\n#w...G#\n#######",
        "w = Spring rot=270",
        "D"
    )]
    [InlineData(
        "halves join into a stone that breaks the wall it slides into",
        "###########\n#S#########\n#..().#..G#\n###########",
        "",
        "RRR"
    )]
    [InlineData("a stone against the wall breaks nothing", "##########\n#S########\n#..O#...G#\n##########", "", null)]
    public void The_fewest_swipes_follow_the_objects_rules(string what, string map, string legend, string? swipes)
    {
        // Null means that no swipes reach the goal. With the mid-slide portal, D takes him to the
        // bottom row, then R enters the portal and carries on from its partner to the goal: DR.
        // Where a wall stands behind the portal, the slide ends at the partner and a second R is
        // needed: DRR.
        Assert.Equal(swipes, Solver(map, legend).Solve(everything: false));
        // The text only labels the case in the test report; xUnit's analyzer objects to a theory
        // parameter that is not used.
        Assert.NotEmpty(what);
    }

    [Fact]
    public void A_slide_into_spikes_kills_and_a_full_solution_takes_every_pickup()
    {
        var solver = Solver("#######\n#S#####\n#.X..G#\n#.o.*.#\n#######");

        // The hero starts in the cell below S, so a swipe to the right meets the spikes in the
        // very next cell.
        Assert.True(solver.Move(solver.Initial(), 'R').Died);
        // Without an argument Solve looks for a route that takes the pickups too, here o and *,
        // and not just the shortest way to the goal.
        var full = solver.Solve()!;
        var end = solver.Play(full)!;
        Assert.True(end.Won);
        Assert.Equal(solver.Map.PickupKinds.Count, end.Next.Count);
        // The spikes stand one cell from where the hero starts: the figures name them.
        var figures = LevelMeasure.Of(
            "spikes",
            LevelFiles.Read("spikes", "level 60\nmap\n#######\n#S#####\n#.X..G#\n#.o.*.#\n#######\n")
        );
        Assert.Equal([(2, 2)], figures.NearStart);
    }

    [Fact]
    public void A_niche_that_only_leads_back_into_itself_is_a_dead_end()
    {
        // The first drawing of level 5: down from the start the hero falls into a seed's niche, and from
        // there up and down are the only ways, between the niche and the door.
        var solver = Solver(
            "#############\n#S###########\n#.m.........#\n#o#o#o#o#o#h#\n###########.#\n#G.o*o.K.o$.#\n#############",
            "m = Magnet 1\nh = Shield 1\n$ = Bean2Coin 1"
        );

        // Row 5 is the door and row 3 the niche; he slides between them through row 4, where he
        // started, without stopping there.
        Assert.Equal([solver.Map.Cell(1, 3), solver.Map.Cell(1, 5)], solver.DeadEnds());
    }

    [Fact]
    public void A_one_way_barrier_turns_solid_behind_him_and_what_it_shuts_is_no_dead_end()
    {
        var solver = Solver(
            "########\n#S######\n#..r..##\n#.####.#\n#G.....#\n########",
            "r = RefreshBarrier Disposable 0"
        );

        // He slides from x = 1 through the barrier at x = 3 and stops against the wall at x = 5.
        // The swipe back ends at x = 4, because the barrier is now solid. Those cells have no
        // other way out, yet DeadEnds must stay empty.
        var through = solver.Move(solver.Initial(), 'R');
        Assert.Equal(solver.Map.Cell(5, 3), through.Next.Pos);
        Assert.Equal(solver.Map.Cell(4, 3), solver.Move(through.Next, 'L').Next.Pos);
        Assert.Empty(solver.DeadEnds());
    }

    [Theory]
    [InlineData(Family.Rooms)]
    [InlineData(Family.Shafts)]
    [InlineData(Family.Loops)]
    [InlineData(Family.Switchbacks)]
    [InlineData(Family.Pockets)]
    public void A_draft_is_the_same_for_a_seed_and_its_stored_solution_wins_it_with_everything(Family family)
    {
        var text = new Drafter(family, 5).Draft(6)!;

        // A second drafter with the same arguments must give the same text, so a draft may depend
        // on nothing but them.
        Assert.Equal(text, new Drafter(family, 5).Draft(6));
        var figures = LevelMeasure.Of("draft", LevelFiles.Read("draft", text));
        // The draft's text serves as the failure message, so that a bad level can be read straight
        // from the report.
        Assert.True(figures.StoredInModel, text);
        Assert.Empty(figures.DeadEnds);
        Assert.Equal(3, figures.Stars);
        Assert.True(figures.StarsOffShortest >= 1, text);
    }
}
