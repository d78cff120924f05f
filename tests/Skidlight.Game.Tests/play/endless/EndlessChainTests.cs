/*
 * Drives the endless climb through EndlessRun and checks the chain of chunks that its manager
 * keeps. The chain is keyed by number: on floor n the plain chunk has key 2n - 2, the mid chunk
 * below it 2n - 3 and the one above 2n - 1, and the bean lists follow the same keys. Most tests
 * start a seeded run, climb with ClimbTo and then read the manager's state, so the chunks picked
 * are repeatable. The others cover bean lists, the view's column, the seal below a floor, reward
 * chunks and the number of live objects.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.play.endless;

public sealed class EndlessChainTests(ITestOutputHelper output)
{
    /// <summary>
    /// The world centre of cell (6, 0) in the chunk's own grid, the column by which the tests line
    /// chunks up with each other and with the view.
    /// </summary>
    static Vector3 EntryOf(Transform chunk) =>
        chunk.Find("Grid22")!.SceneObject.GetComponent<Grid>()!.GetCellCenterWorld(new Int3(6, 0, 0));

    [Fact]
    public void The_chain_grows_a_floor_at_a_time_with_a_mid_chunk_above_each_plain_one_and_drops_what_lies_below()
    {
        using var run = new EndlessRun(seed: 3).Start();
        var m = run.Manager;
        Assert.Equal([0, 1], m.endlessLvls.Keys.Order());
        Assert.StartsWith("LvlPrefab_1-", m.curLvlName);
        Assert.Equal("LvlPrefab_Mid_1", m.endlessLvls[1].SceneObject.Name);
        // Held from before the climb, because key 0 has left the chain by floor 2 and the chunk
        // could not be looked up there any more.
        var begin = m.endlessLvls[0];

        Assert.True(run.ClimbTo(2));
        Assert.True(begin.IsDestroyed);
        Assert.Equal([1, 2, 3], m.endlessLvls.Keys.Order());
        Assert.Matches("^LvlPrefab_2-[1-9]$", m.curLvlName);
        Assert.Equal(m.curLvlName, m.endlessLvls[2].SceneObject.Name);
        Assert.Equal("LvlPrefab_Mid_1", m.endlessLvls[3].SceneObject.Name);
        // The plain chunk's entry stands right on the shaft of the mid chunk below it, the next mid on its top.
        Assert.Equal(EntryOf(m.endlessLvls[1]).X, EntryOf(m.endlessLvls[2]).X);
        // The lock point lies 12 units to the left of the entry, at the same height.
        Assert.Equal(m.lockCurLvlY, EntryOf(m.endlessLvls[2]) - new Vector3(12, 0, 0));
        Assert.Equal(14, m.water!.WaterSpd);
        Assert.All(m.beans[2], b => Assert.Contains(b, m.breathColorObjs[2]));
        // A ladder asks the walls of its own chunk whether a cell is taken, not those of the dropped begin chunk.
        var grid = m.endlessLvls[2].Find("Grid22")!.SceneObject.GetComponent<Grid>()!;
        var walls = m.endlessLvls[2].Find("Grid22/Wallmap22")!.SceneObject.GetComponent<Tilemap>()!;
        // Max is exclusive, so the loops visit each cell inside the bounds, empty ones included,
        // and both answers must agree for taken and free cells alike.
        var b = walls.CellBounds;
        for (var x = b.Min.X; x < b.Max.X; x++)
        for (var y = b.Min.Y; y < b.Max.Y; y++)
            Assert.Equal(
                walls.HasTile(new Int3(x, y, 0)),
                BattleDataManager.Instance.HasAsset(new Int3(x, y, 0), grid)
            );

        // Starts with floor 2, so index i belongs to floor i + 2: the first four names are floors
        // 2 to 5, and seen[4] is floor 6.
        var seen = new List<string> { m.curLvlName };
        for (var floor = 3; floor <= 7; floor++)
        {
            Assert.True(run.ClimbTo(floor), $"stuck below floor {floor}");
            // On floor 3 the keys are 3, 4 and 5, on floor 7 they are 11, 12 and 13: each floor
            // drops two chunks and adds two.
            Assert.Equal([2 * floor - 3, 2 * floor - 2, 2 * floor - 1], m.endlessLvls.Keys.Order());
            Assert.Equal(new[] { 2 * floor - 3, 2 * floor - 2, 2 * floor - 1 }, m.beans.Keys.Order());
            seen.Add(m.curLvlName);
        }
        Assert.All(seen.Take(4), n => Assert.StartsWith("LvlPrefab_2-", n));
        Assert.Equal(4, seen.Take(4).Distinct().Count());
        Assert.Matches("^LvlPrefab_3-[1-8]$", seen[4]);
        Assert.Equal(16, m.water.WaterSpd);
    }

    [Fact]
    public void A_bean_taken_on_the_first_floor_leaves_the_lists_of_its_chunk_breathing_included()
    {
        using var run = new EndlessRun(seed: 3).Start();
        var m = run.Manager;
        var data = BattleDataManager.Instance;
        // Copied into a new list before play, since the manager's own lists shrink as beans are
        // taken.
        var listed = m.beans[0].Concat(m.beans[1]).ToList();
        for (var i = 0; i < 1200 && data.BeanNum < 3; i++)
            run.PlayerStep();
        // Still on the first floor, so no chunk has been dropped and a bean missing from the lists
        // can only have been taken.
        Assert.Equal(1, m.CurPlayLvl);
        var left = m.beans[0].Concat(m.beans[1]).ToList();
        var taken = listed.Except(left).ToList();
        Assert.Equal(3, data.BeanNum);
        Assert.Equal(3, taken.Count);
        Assert.DoesNotContain(m.breathColorObjs[0].Concat(m.breathColorObjs[1]), b =>
            b is Bean bean && taken.Contains(bean)
        );
    }

    public static TheoryData<string> BeginChunks() => [.. EndlessRun.NamesOfKind("LvlPrefab_1-1")];

    // The view never follows the hero sideways in the climb, so the column he starts in is the middle of the
    // view for the whole run: every begin room puts its door under the shaft that all chunks share.
    [Theory]
    [MemberData(nameof(BeginChunks))]
    public void Every_begin_room_opens_the_climb_in_the_middle_of_the_view_and_it_stays_there(string begin)
    {
        using var run = new EndlessRun(seed: 5, standIn: begin).Start();
        var m = run.Manager;
        run.StepSeconds(2);
        var view = Camera.Main!;
        // The last argument is a tolerance of half a unit, a quarter of a cell, not a number of
        // decimals.
        Assert.Equal(EntryOf(m.endlessLvls[0]).X, view.ViewCenter.X, 0.5f);

        Assert.True(run.ClimbTo(2), string.Join(" ", run.Trace));
        Assert.Equal(EntryOf(m.endlessLvls[2]).X, view.ViewCenter.X, 0.5f);
    }

    [Fact]
    public void The_passage_below_a_new_floor_is_sealed_once_the_hero_is_through()
    {
        using var run = new EndlessRun(seed: 3).Start();
        Assert.True(run.ClimbTo(2));
        var m = run.Manager;
        var walls = m.endlessLvls[2].Find("Grid22/Wallmap22")!.SceneObject.GetComponent<Tilemap>()!;
        // Worked out before the extra second runs: three rows below the cell that holds
        // tempLockCurLvlY. The tile checked afterwards is six columns to the right of it.
        var seal = walls.WorldToCell(m.tempLockCurLvlY) + new Int3(0, -3, 0);
        run.StepSeconds(1);
        Assert.False(m.inChainPart);
        Assert.True(walls.HasTile(seal + new Int3(6, 0, 0)));
        // A seal above the hero would shut him out of the new floor, so he must already be higher
        // than its row.
        Assert.True(run.Hero.Transform.Position.Y > walls.GetCellCenterWorld(seal).Y);
    }

    [Fact]
    public void A_reward_chunk_takes_the_place_of_the_plain_one_and_the_floor_holds_at_the_next_change()
    {
        using var run = new EndlessRun(seed: 3).Start();
        Assert.True(run.ClimbTo(2));
        var m = run.Manager;
        // The mid chunk with key 3 is the highest so far. The reward chunk takes over key 2 but
        // must stand above it, so key order is no longer height order here.
        var top = m.endlessLvls[3].Position;

        Assert.Equal(2, m.RewardLvlGenerate());
        Assert.Matches("^LvlPrefab_Reward_[12]$", m.endlessLvls[2].SceneObject.Name);
        Assert.True(m.endlessLvls[2].Position.Y > top.Y);
        Assert.True(m.isRewardLvl && TempStoreManager.Instance.IsAutoOn);

        // Bringing the load height down to the hero makes the next frame a floor change without
        // any climbing. That change must end the reward state and leave the floor number at 2.
        m.loadNextLvlY = m.loadNextLvlY with { Y = run.Hero.Transform.Position.Y };
        run.Step();
        Assert.Equal(2, m.CurPlayLvl);
        Assert.False(m.isRewardLvl || TempStoreManager.Instance.IsAutoOn);
    }

    [Fact]
    public void A_seeded_climb_of_twelve_floors_keeps_the_live_objects_level()
    {
        // A shorter run goes first and is disposed, so whatever is created once per process
        // already exists when the counted run begins.
        using (var warm = new EndlessRun(seed: 11).Start())
            Assert.True(warm.ClimbTo(3));
        using var run = new EndlessRun(seed: 11).Start();
        // The largest of the first four counts sets the bound for the whole climb: if it is 400,
        // no count may pass 600.
        var counts = new List<int>();
        run.OnFloor = () => counts.Add(run.LiveObjects());
        Assert.True(run.ClimbTo(12, maxSeconds: 600), string.Join(" ", run.Trace.TakeLast(8)));
        // Two more readings, at the end of the climb and two seconds later, take in what is left
        // once the last floor change has had time to finish.
        counts.Add(run.LiveObjects());
        run.StepSeconds(2);
        counts.Add(run.LiveObjects());

        // The counts and frame times are printed for the reader; no assertion depends on the
        // times, which vary with the machine.
        output.WriteLine($"live objects at each floor: {string.Join(", ", counts)}");
        output.WriteLine($"slowest frame: {run.SlowestFrameMs:0.00} ms, at {run.SlowestFrameAt}");
        output.WriteLine($"slowest frame without a garbage collection: {run.SlowestUncollectedFrameMs:0.00} ms");
        // Three chunks at most live at once, so the count swings with the chunks but never builds up.
        Assert.InRange(counts.Max(), 0, counts.Take(4).Max() * 3 / 2);
        Assert.Equal(3, run.Manager.endlessLvls.Count);
        Assert.True(run.LeastLead > 0);
    }
}
