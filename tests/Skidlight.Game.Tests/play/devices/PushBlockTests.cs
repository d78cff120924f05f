/*
 * Pushes blocks along a row and checks where the block, the hero and the wall tiles end up. In
 * each level the hero starts at (1, 1) and swipes right; Settle waits for the hero alone, so a
 * further half second lets the block finish its own slide. Walls are read from the Wallmap22
 * tilemap, blocks from the live children of the interaction map.
 */
using Skidlight.Engine;

namespace Skidlight.Game.Tests.play.devices;

public class PushBlockTests
{
    [Fact]
    public void A_block_slides_until_blocked_stops_the_hero_and_does_not_move_against_a_wall()
    {
        using var level = new DeviceLevel(["#########", "#S......#", "#..(..#.#", "#########"], []);
        var block = level.All<Pi>().Single();

        level.Swipe(1, 0);
        level.Settle();
        level.Seconds(0.5f);
        // The block starts at (3, 1), so the hero halts one cell before it, while the block runs
        // on to (5, 1), beside the wall at (6, 1).
        Assert.Equal(DeviceLevel.Cell(2, 1), level.HeroAt);
        Assert.Equal(DeviceLevel.Cell(5, 1), block.Transform.Position);

        level.Seconds(1.2f);
        level.Swipe(1, 0);
        level.Settle();
        level.Seconds(0.5f);
        // The block cannot give way now, so the hero crosses the free cells from column 2 and
        // stops beside it in column 4.
        Assert.Equal(DeviceLevel.Cell(4, 1), level.HeroAt);
        Assert.Equal(DeviceLevel.Cell(5, 1), block.Transform.Position);
        Assert.False(block.IsMoving);
    }

    [Fact]
    public void Two_halves_pushed_together_make_one_whole_block_that_breaks_the_wall_it_is_pushed_into()
    {
        using var level = new DeviceLevel(["###########", "#S........#", "#..(.)..#.#", "###########"], []);
        var walls = level.Map(TilemapName.Wallmap22).SceneObject.GetComponent<Tilemap>()!;

        level.Swipe(1, 0);
        level.Settle();
        level.Seconds(0.5f);
        // The halves started in columns 3 and 5; one live Pushable left shows that neither remains
        // next to the merged block.
        var whole = Assert.Single(level.All<Pushable>());
        Assert.IsType<Po>(whole);
        Assert.Equal(DeviceLevel.Cell(5, 1), whole.Transform.Position);
        Assert.Equal(level.Map(TilemapName.InterActMap), whole.Transform.Parent);

        level.Seconds(1.2f);
        level.Swipe(1, 0);
        level.Settle();
        level.Seconds(0.5f);
        Assert.Empty(level.All<Pushable>());
        Assert.False(walls.HasTile(new Int3(8, 1, 0)));
        // Only the struck cell opens: the border tile right below it must stay.
        Assert.True(walls.HasTile(new Int3(8, 0, 0)));

        // The gap at column 8 lets the hero through to column 9, where the border at column 10
        // stops him.
        level.Swipe(1, 0);
        level.Settle();
        Assert.Equal(DeviceLevel.Cell(9, 1), level.HeroAt);
    }

    [Fact]
    public void A_whole_block_rests_against_the_outer_wall_and_the_hero_stays_inside_the_map()
    {
        // The outer wall is all that keeps a slide on the map: a block breaking it would let the hero slide off.
        using var level = new DeviceLevel(["#######", "#S....#", "#...O.#", "#######"], []);
        var walls = level.Map(TilemapName.Wallmap22).SceneObject.GetComponent<Tilemap>()!;

        level.Swipe(1, 0);
        level.Settle();
        level.Seconds(0.5f);
        var block = Assert.Single(level.All<Po>());
        Assert.Equal(DeviceLevel.Cell(5, 1), block.Transform.Position);
        // Column 6 is the border itself, unlike the inner wall at column 8 in the test above, so
        // its tile must outlast the push.
        Assert.True(walls.HasTile(new Int3(6, 1, 0)));

        level.Swipe(1, 0);
        level.Settle();
        Assert.Equal(DeviceLevel.Cell(4, 1), level.HeroAt);
    }

    // A block stops at the next block as at a wall; only a moving half meeting the other half merges.
    [Theory]
    [InlineData('(', '(')]
    [InlineData(')', ')')]
    [InlineData('O', '(')]
    [InlineData('(', 'O')]
    [InlineData('O', 'O')]
    public void A_block_pushed_toward_another_stops_beside_it(char pushed, char other)
    {
        using var level = new DeviceLevel(["##########", "#S.......#", $"#..{pushed}..{other}..#", "##########"], []);

        level.Swipe(1, 0);
        level.Settle();
        level.Seconds(0.5f);
        // Sorting by X makes the comparison independent of child order: the pushed block goes from
        // column 3 to 5, the other stays in 6.
        var blocks = level.All<Pushable>().Select(b => b.Transform.Position).OrderBy(p => p.X).ToList();
        Assert.Equal([DeviceLevel.Cell(5, 1), DeviceLevel.Cell(6, 1)], blocks);
        Assert.Equal(DeviceLevel.Cell(2, 1), level.HeroAt);
    }
}
