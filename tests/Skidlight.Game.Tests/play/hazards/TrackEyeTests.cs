/*
 * Exercises the eye hazard from trigger to chase, death and revival, and its fallback to wandering
 * when it finds no way to the hero. In each test a swipe to the right takes the hero over the
 * trigger, after which the eye follows his scout point or sets StupidMode. The last test loads the
 * planning with twenty eyes in a generated maze: Maze draws the level, Slowest drives the hero
 * round its edge and times the frames, and the times are only printed.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.play.hazards;

public class TrackEyeTests
{
    /// <summary>
    /// A ring corridor round a solid block. The hero starts at (1, 1); a swipe right crosses the
    /// trigger at (3, 1) and ends at (7, 1), and a swipe up then takes him to (7, 4), in the eye's
    /// own row.
    /// </summary>
    static readonly string[] Loop = ["#########", "#e......#", "#.#####.#", "#S#####.#", "#..t....#", "#########"];

    [Fact]
    public void An_eye_chases_the_heros_resting_points_after_its_trigger_freezes_at_the_death_and_goes_home_at_the_revival()
    {
        using var level = new HazardLevel(Loop, "e = Eye 6 0.1 trigger=t", "t = Eye_Act").Play();
        // At finds an object by its present position, so the eye is fetched before it leaves its
        // cell.
        var eye = level.At(1, 4).GetComponent<TrackEye>()!;
        level.Seconds(0.5f);
        Assert.Equal(TrackEye.EyeStatus.StandBy, eye.curStatus);

        level.Swipe(1, 0);
        level.Settle();
        level.Seconds(0.3f);
        Assert.Equal(TrackEye.EyeStatus.Moving, eye.curStatus);
        Assert.Contains(eye, level.Hero.trackEyes);
        // The destination is the hero's scout point itself, not a position noted once, so it moves
        // along with him.
        Assert.Same(level.Hero.scoutPoint, eye.destination);
        Assert.Contains("Eye_Start", level.Sounds);

        level.Swipe(0, 1);
        level.Settle();
        for (var i = 0; i < 600 && !level.Dead; i++)
            level.Step();
        Assert.True(level.Dead);
        // Neighbouring cells are 2 units apart, so the eye is less than one cell away.
        Assert.True(Vector3.Distance(eye.Transform.Position, level.HeroAt) < 2);

        var frozen = eye.Transform.Position;
        level.Seconds(1);
        Assert.Equal(frozen, eye.Transform.Position);

        level.Hero.ResurrectPlayer();
        level.Step();
        Assert.Equal(HazardLevel.Cell(1, 4), eye.Transform.Position);
        Assert.Equal(TrackEye.EyeStatus.StandBy, eye.curStatus);
    }

    [Fact]
    public void An_eye_shut_in_on_all_sides_becomes_a_wanderer_and_stays_where_it_is()
    {
        using var level = new HazardLevel(
            ["#######", "##e####", "#######", "#S....#", "#.t...#", "#######"],
            "e = Eye 6 0 trigger=t",
            "t = Eye_Act"
        ).Play();
        var eye = level.At(2, 4).GetComponent<TrackEye>()!;
        level.Swipe(1, 0);
        level.Settle();
        level.Seconds(1);
        Assert.True(eye.StupidMode);
        Assert.Equal(HazardLevel.Cell(2, 4), eye.Transform.Position);
        Assert.False(level.Dead);
    }

    [Fact]
    public void A_wanderer_in_open_ground_slides_a_bounded_way_at_a_time()
    {
        // The eye stands outside the frame that closes a community level, where nothing stops a slide.
        var open = new string('.', 40);
        var rows = new[] { "#######" + open, "#S....#" + open[..36] + "e...", "#.t...#" + open, "#######" + open };
        using var level = new HazardLevel(rows, "e = Eye 40 0 trigger=t", "t = Eye_Act").Play();
        // The eye's column is 7 + 36 = 43; the second of four rows from the top is y 2.
        var eye = level.At(43, 2).GetComponent<TrackEye>()!;
        level.Swipe(1, 0);
        level.Settle();
        for (var i = 0; i < 120; i++)
        {
            level.Step();
            // Measured in every frame against the eye's own scout point, so each new slide is held
            // to the limit of 100 units, with a little room for rounding.
            Assert.True(Vector3.Distance(eye.Transform.Position, eye.scoutPoint!.Position) <= 100.001f);
        }
        Assert.True(eye.StupidMode);
        Assert.NotEqual(HazardLevel.Cell(43, 2), eye.Transform.Position);
    }

    [Fact]
    public void Twenty_eyes_planning_at_every_rest_of_the_hero_all_keep_chasing_through_a_maze()
    {
        var map = Maze(out var legend);
        using var level = new HazardLevel(map, legend).Play();
        // Crosses the triggers and leaves the hero in the lower right corner, where the rounds in
        // Slowest have to begin.
        level.Swipe(1, 0);
        level.Settle();
        level.Seconds(0.2f);
        Assert.Equal(20, level.Hero.trackEyes.Count);
        // The first rounds run while the runtime still compiles the search; they are timed, but apart.
        var warming = Slowest(level, 12);
        var slowest = Slowest(level, 16);
        Console.WriteLine(
            $"slowest frame with 20 eyes planning: {slowest:0.00} ms warm, {warming:0.00} ms while compiling"
        );
        // The frame time is measured here for the record; speed targets belong to the benchmark, not to tests.
        Assert.Equal(20, level.Manager.eyes.Count);
        Assert.Equal(20, level.Hero.trackEyes.Count);
        // Each eye is still on the hero's trail, found its way through the maze, and has left its post.
        Assert.All(level.Hero.trackEyes, eye =>
        {
            Assert.Equal(TrackEye.EyeStatus.Moving, eye.curStatus);
            Assert.False(eye.StupidMode);
            Assert.Same(level.Hero.scoutPoint, eye.destination);
            Assert.True(Vector3.Distance(eye.Transform.Position, eye.oriPos) > 1, eye.Name);
        });
    }

    /// <summary>
    /// Up, left, down, right: from the lower right corner one lap along the outer walls, which no
    /// pillar touches. Move counts that are multiples of four, such as 12 and 16, end where they
    /// began, so calls can follow one another.
    /// </summary>
    static readonly (int, int)[] Round = [(0, 1), (-1, 0), (0, -1), (1, 0)];

    // The slowest frame, in milliseconds, of the hero's moves round the level, each followed by its planning.
    static double Slowest(HazardLevel level, int moves)
    {
        var slowest = 0.0;
        var clock = new Stopwatch();
        for (var m = 0; m < moves; m++)
        {
            var (x, y) = Round[m % Round.Length];
            level.Swipe(x, y);
            // The fixed 40 frames have to hold the whole slide and the planning at its end, as
            // nothing here waits for the hero to rest.
            for (var i = 0; i < 40; i++)
            {
                clock.Restart();
                level.Step();
                slowest = Math.Max(slowest, clock.Elapsed.TotalMilliseconds);
            }
            Assert.False(level.Dead);
        }
        return slowest;
    }

    // A 15 by 25 level of pillars, the hero's corridor along the bottom, and twenty eyes among the pillars,
    // each with its trigger in the corridor.
    static string[] Maze(out string[] legend)
    {
        const int w = 15,
            h = 25;
        var g = new char[h, w];
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
            g[y, x] = x == 0 || y == 0 || x == w - 1 || y == h - 1 || (x % 3 == 0 && y % 4 == 2) ? '#' : '.';
        g[2, 1] = 'S';
        const string marks = "abdefghijklmnpqruvwy";
        var entries = new List<string>();
        // Rows hold three and two eyes in turn, because x 6 is a pillar at y 6, 10, 14 and 18; the
        // twentieth eye falls in row 18.
        for (var y = 4; y < h - 1 && entries.Count < marks.Length; y += 2)
        for (var x = 2; x < w - 1 && entries.Count < marks.Length; x += 4)
            if (g[y, x] == '.')
            {
                var mark = marks[entries.Count];
                g[y, x] = mark;
                // The two offsets lead from the eye to cell (3, 1) at 2 units a cell: an eye at
                // (2, 4) gets 2 and -6. All triggers thus share one cell, and a single swipe sets
                // off every eye.
                entries.Add($"{mark} = Eye 0.05 0 {2 * (3 - x)} {2 * (1 - y)} 0");
            }
        legend = [.. entries];
        var rows = new string[h];
        for (var y = 0; y < h; y++)
        {
            var sb = new StringBuilder();
            for (var x = 0; x < w; x++)
                sb.Append(g[y, x]);
            // The grid counts y from the bottom but a level source lists its top row first, so y
            // 24 becomes row 0.
            rows[h - 1 - y] = sb.ToString();
        }
        return rows;
    }
}
