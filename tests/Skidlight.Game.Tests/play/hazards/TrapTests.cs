/*
 * Runs arrow traps, puffers, fixed spikes and toggling spikes in small levels drawn as text, and
 * checks when they strike and whom they kill. A test builds a HazardLevel from rows and trap
 * settings, starts it with Play where a hero must move, then swipes, settles and advances time
 * before reading the trap's state and level.Dead. Times does the timing work: it steps the level
 * and records the moments a condition switches on. The hero begins in the cell under the S, which
 * decides the lane each swipe runs in, and row strings are read from the top while cell y counts
 * from the bottom.
 */
using Skidlight.Engine;

namespace Skidlight.Game.Tests.play.hazards;

public class TrapTests
{
    // The seconds after traps go on at which the predicate first holds, sampled every frame up to the limit.
    static List<float> Times(HazardLevel level, float seconds, Func<bool> on)
    {
        // Records rising edges, not frames spent on: a condition that stays true for 40 frames
        // gives one entry. The state is read once before the first step, so a condition already
        // true at the start is not counted until it has gone off and come on again. Frame f is
        // sampled after its step, so the earliest possible time is one frame, not zero. The level
        // is left advanced by the whole span, which the code after a call has to allow for.
        var times = new List<float>();
        var was = on();
        for (var f = 1; f <= seconds * App.FramesPerSecond; f++)
        {
            level.Step();
            var now = on();
            if (now && !was)
                times.Add(f / (float)App.FramesPerSecond);
            was = now;
        }
        return times;
    }

    [Fact]
    public void An_arrow_trap_fires_on_its_delay_its_arrow_lands_on_the_far_wall_and_kills_a_hero_in_its_line()
    {
        using var level = new HazardLevel(
            ["########", "#...S..#", "#.....##", "#A.....#", "########"],
            "A = ArrowTrap 2 20 rot=180"
        ).Play();
        var arrow = level.At(1, 1).Transform.Find("ArrowBullet")!.SceneObject.GetComponent<Arrow>()!;
        // The arrow's sprite being switched on stands for a shot. With shots near 1.4 s and 3.4 s,
        // a 4 s window holds two, and a third would fall near 5.4 s.
        var shots = Times(level, 4, () => arrow.sr!.Enabled);
        Assert.Equal(2, shots.Count);
        Assert.InRange(shots[0], 1.35f, 1.45f);
        Assert.InRange(shots[1] - shots[0], 1.95f, 2.1f);
        Assert.Contains("Trap00_On", level.Sounds);
        Assert.Contains("ArrowHitEffect", level.Sounds);
        Assert.False(level.Dead);

        // The swipe takes the hero down column 4 to row 1, the row the trap at (1, 1) shoots
        // along. The 2.5 s wait is longer than the gap of about 2 s between shots, so at least one
        // arrow is fired while the hero stands there.
        level.Swipe(0, -1);
        level.Settle();
        level.Seconds(2.5f);
        Assert.True(level.Dead);
    }

    [Fact]
    public void Traps_breathe_the_wall_colour_arrows_and_puffers_to_count_four_and_toggling_spikes_to_six_red_at_first()
    {
        using var level = new HazardLevel(
            false,
            ["########", "#S.....#", "#A.P.T.#", "########"],
            "A = ArrowTrap 2 20 rot=180",
            "P = PuffyTrap 1.1 1",
            "T = ToggleStingTrap1 1"
        );
        var arrow = level.At(1, 1).Transform.Find("ArrowBullet")!.SceneObject.GetComponent<Arrow>()!;
        var puffer = level.At(3, 1).GetComponent<Puffy>()!;
        var spikes = level.At(5, 1).GetComponent<TriggerStingTrap>()!;
        // Each entry pairs a trap with a reader for the colour it shows and the count at which its
        // pulse turns back. The reader is a function because the colour has to be fetched anew
        // after every step.
        var traps = new (IBreathColor Trap, Func<Color> Shown, int Turn)[]
        {
            (arrow, () => arrow.arrowTrapSr!.Color, 4),
            (puffer, () => puffer.sr!.Color, 4),
            (spikes, () => spikes.wall!.Color, 6),
        };
        foreach (var (trap, _, _) in traps)
            trap.WallMapColorBreathIE();
        var wall = BattleDataManager.Instance.WallColor;
        var danger = GlobalConfig.ColorInGame[InGameColorName.DangerRed];
        var peaks = new int[traps.Length];
        // A step every 0.05 s: a second holds two full swings of the longest pulse.
        for (var f = 0; f < App.FramesPerSecond; f++)
        {
            level.Step();
            for (var i = 0; i < traps.Length; i++)
            {
                var (trap, shown, turn) = traps[i];
                peaks[i] = Math.Max(peaks[i], trap.CurBreathCount);
                // At the turning count the wall colour is dimmed by 0.08 per count: a turn of 4
                // leaves 1 - 0.32 = 0.68 of the wall's green, a turn of 6 leaves 0.52.
                if (trap.CurBreathCount == turn)
                    Assert.Equal(wall.G * (1 - 0.08f * turn), shown().G, 3);
            }
            // On counts 1 to 3 the spikes show danger red in place of a dimmed wall colour.
            if (spikes.CurBreathCount is > 0 and < 4)
                Assert.Equal(danger.G, spikes.wall!.Color.G, 3);
        }
        // Proves that each turning count was reached, without which the colour check inside the
        // loop would not have run, and that no trap counted past it.
        Assert.Equal([4, 4, 6], peaks);
    }

    [Fact]
    public void Fixed_spikes_kill_the_hero_that_runs_into_them_and_not_one_that_slides_past()
    {
        using var level = new HazardLevel(["#######", "#S.X..#", "#.....#", "#######"]).Play();
        // The hero starts in row 1, so this swipe passes under the spikes at (3, 2) and ends at
        // the right wall.
        level.Swipe(1, 0);
        level.Settle();
        level.Seconds(0.5f);
        Assert.Equal(HazardLevel.Cell(5, 1), level.HeroAt);
        Assert.False(level.Dead);
        // Up to (5, 2) and then left puts the hero in the spikes' own row, heading straight at
        // them.
        level.Swipe(0, 1);
        level.Settle();
        level.Swipe(-1, 0);
        level.Settle();
        level.Step(2);
        Assert.True(level.Dead);
    }

    [Fact]
    public void Toggling_spikes_turn_to_a_passing_hero_and_kill_only_while_out_on_that_side()
    {
        using var level = new HazardLevel(
            ["#########", "#S..T...#", "#.......#", "#.......#", "#########"],
            "T = ToggleStingTrap1 1"
        ).Play();
        var trap = level.At(4, 3).GetComponent<TriggerStingTrap>()!;
        // Sliding along the row below sets the trap off, turned down; its spikes come out behind the hero.
        level.Swipe(1, 0);
        level.Settle();
        Assert.True(trap.isAniming);
        Assert.Equal(180, VectorMath.Wrap(trap.Transform.LocalEulerAngles.Z), 3);
        // Two seconds are long enough for the spikes to come out once, and the single entry also
        // shows that one pass does not set off a second cycle.
        var outTimes = Times(level, 2, () => trap.isTrigger);
        Assert.Single(outTimes);
        Assert.Contains("ToggleSting_on", level.Sounds);
        Assert.False(level.Dead);
        level.Seconds(1);
        Assert.False(trap.isAniming);

        // Stopping against its left side turns it left; the hero lives until the spikes are out.
        level.Swipe(-1, 0);
        level.Settle();
        level.Swipe(0, 1);
        level.Settle();
        level.Seconds(2);
        level.Swipe(1, 0);
        level.Settle();
        Assert.Equal(HazardLevel.Cell(3, 3), level.HeroAt);
        // Angles run anticlockwise from up: 180 is down, as after the first pass, and 90 is left,
        // where the hero now stands at (3, 3).
        Assert.Equal(90, VectorMath.Wrap(trap.Transform.LocalEulerAngles.Z), 3);
        Assert.False(trap.isTrigger);
        Assert.False(level.Dead);
        level.Seconds(0.8f);
        Assert.True(level.Dead);
    }

    [Fact]
    public void A_puffer_rests_puffs_and_shrinks_on_its_timing_and_kills_a_neighbour_only_while_puffed()
    {
        using var level = new HazardLevel(
            ["#######", "#S....#", "#.....#", "#....P#", "#######"],
            "P = PuffyTrap 1.1 1"
        ).Play();
        var puffer = level.At(5, 1).GetComponent<Puffy>()!;
        var puffs = Times(level, 4, () => puffer.atkEnabled);
        // It rests 1.1 s less the idle clip's lead, then holds its attack for 0.7 s and rests 0.45 s.
        Assert.Equal(2, puffs.Count);
        Assert.InRange(puffs[0], 0.65f, 0.75f);
        // One cycle is the 0.7 s attack, the 0.45 s rest and the wait of about 0.7 s seen before
        // the first puff, together about 1.85 s. Puffs therefore fall near 0.7 s and 2.55 s, and
        // the next, near 4.4 s, lies outside the window.
        Assert.InRange(puffs[1] - puffs[0], 1.8f, 1.95f);
        Assert.Contains("Puffy_attack", level.Sounds);
        Assert.Contains("Puffy_off", level.Sounds);
        Assert.Contains("Puffy_Shrink", level.Sounds);

        // The first loop waits for an attack to begin and the second for it to end, so the hero
        // sets out at the start of a harmless stretch and can reach the neighbouring cell alive.
        // The cap of 300 frames keeps a puffer that never changes from hanging the test.
        for (var i = 0; i < 300 && !puffer.atkEnabled; i++)
            level.Step();
        for (var i = 0; i < 300 && puffer.atkEnabled; i++)
            level.Step();
        level.Swipe(0, -1);
        level.Settle();
        level.Swipe(1, 0);
        level.Settle();
        Assert.Equal(HazardLevel.Cell(4, 1), level.HeroAt);
        Assert.False(level.Dead);
        // Longer than a full cycle of about 1.85 s, so the puffer attacks at least once beside the
        // resting hero.
        level.Seconds(2);
        Assert.True(level.Dead);
    }

    [Fact]
    public void A_puffer_painted_on_a_live_map_works_out_its_speed_from_the_animation_time_it_was_given()
    {
        using var level = new HazardLevel(["#####", "#S..#", "#...#", "#####"]).Play();
        var map = level.Manager.trapActMap!.SceneObject.GetComponent<Tilemap>()!;
        var brush = level.App.Resources.Load<CustomPrefabBrush>(PaletteAssets.BrushFolder + "/PuffyTrap")!;
        // The last argument carries the trap's settings as the level text does elsewhere: 1.1 and
        // then an animation time of 2, which must give a speed of 1 / 2 = 0.5.
        var puffer = brush.Paint(map, new Int3(3, 2, 0), 0, 0, 0, [1.1f, 2])!.SceneObject.GetComponent<Puffy>()!;
        level.Step();
        Assert.Equal(0.5f, puffer.factor, 3);
        Assert.Equal(0.5f, puffer.selfAnime!.Speed, 3);
    }

    [Theory]
    [InlineData("P = PuffyTrap 1.1 1")]
    [InlineData("P = ToggleStingTrap1 1")]
    public void A_trap_built_before_its_hero_takes_the_hero_once_there_is_one(string trap)
    {
        // The trap at (2, 1) lies directly beside the hero's starting cell (1, 1), so no swipe is
        // needed for it to kill.
        using var level = new HazardLevel(false, ["#####", "#S..#", "#.P.#", "#####"], trap);
        // Lets the trap run for half a second with no hero to find before SubInit and Play bring
        // one in.
        level.Seconds(0.5f);
        level.Manager.SubInit();
        level.Play();
        level.Seconds(3);
        Assert.True(level.Dead);
    }
}
