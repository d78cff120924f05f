using System.Numerics;

namespace Skidlight.Game.Tests.play.devices;

public class PortalSpringTests
{
    static readonly string[] Pair = ["#########", "#S......#", "#..p....#", "#....p..#", "#########"];

    [Fact]
    public void A_portal_sends_the_hero_to_its_partner_on_its_way_and_back_again_once_it_has_left()
    {
        using var level = new DeviceLevel(Pair, ["p = Portal 3"]);

        level.Swipe(1, 0);
        level.Settle();
        Assert.Equal(DeviceLevel.Cell(7, 1), level.HeroAt);
        Assert.Contains("Portal", level.Sounds);

        level.Swipe(-1, 0);
        level.Settle();
        Assert.Equal(DeviceLevel.Cell(1, 2), level.HeroAt);
        Assert.All(level.All<Portal>(), p => Assert.True(p.Active));
    }

    [Fact]
    public void A_portal_at_the_end_of_a_slide_leaves_the_hero_resting_on_its_partner()
    {
        // The slide has come to rest when the portal meets the hero, so he arrives with no way to go on; the
        // shipped levels are built on this stop.
        using var level = new DeviceLevel(
            ["#########", "#S......#", "#......p#", "#..p....#", "#########"],
            ["p = Portal 3"]
        );

        level.Swipe(1, 0);
        level.Settle();
        Assert.Equal(DeviceLevel.Cell(3, 1), level.HeroAt);
        Assert.Contains("Portal", level.Sounds);
    }

    [Fact]
    public void A_portal_without_a_partner_lets_the_hero_slide_over_it()
    {
        using var level = new DeviceLevel(Pair, ["p = Portal 3"], record =>
            record
                .tilemapDatas!.Single(t => t.mapName == nameof(TilemapName.InterActMap))
                .tiles!.RemoveAll(t => t.guidForBuildable == "Portal" && t.position![1] == 1)
        );
        var portal = level.All<Portal>().Single();
        Assert.Null(portal.partner);

        level.Swipe(1, 0);
        level.Settle();
        Assert.Equal(DeviceLevel.Cell(7, 2), level.HeroAt);
        Assert.DoesNotContain("Portal", level.Sounds);
    }

    [Fact]
    public void A_spring_turns_the_hero_and_drops_the_swipe_that_was_waiting()
    {
        // A long hall, so that the second swipe comes while the first slide is still on its way.
        using var level = new DeviceLevel(
            ["##################", "#S...............#", "#...............z#", "##################"],
            ["z = Spring rot=0"]
        );

        level.Swipe(1, 0);
        level.Swipe(-1, 0);
        Assert.NotEmpty(level.Hero.movementPool);
        level.Settle();
        Assert.Equal(DeviceLevel.Cell(16, 2), level.HeroAt);
        Assert.Empty(level.Hero.movementPool);
        Assert.Contains("Spring", level.Sounds);

        level.Swipe(-1, 0);
        level.Settle();
        Assert.Equal(DeviceLevel.Cell(1, 2), level.HeroAt);
    }

    [Theory]
    [InlineData(90, 1, 2)]
    [InlineData(45, 5, 2)]
    public void A_spring_turns_by_its_rotation_and_not_at_all_off_a_right_angle(int angle, int x, int y)
    {
        using var level = new DeviceLevel(["#######", "#S...z#", "#.....#", "#######"], [$"z = Spring rot={angle}"]);
        level.Swipe(1, 0);
        level.Settle();
        level.Swipe(0, 1);
        level.Settle();
        Assert.Equal(DeviceLevel.Cell(x, y), level.HeroAt);
        // Swipes are refused from the touch until the hero stops at a wall, and taken again there.
        Assert.False(level.Hero.ForceInputStop);
        level.Swipe(0, -1);
        level.Settle();
        Assert.Equal(DeviceLevel.Cell(x, 1), level.HeroAt);
    }

    [Fact]
    public void A_slide_that_a_spring_turns_into_a_cracked_stone_hands_the_swipes_back_where_it_stops()
    {
        // Right along the hall, down off the spring, and the stone below stops the slide and breaks.
        using var level = new DeviceLevel(
            ["#########", "#S#######", "#......z#", "#######.#", "#######B#", "#######.#", "#########"],
            ["z = Spring rot=90"]
        );

        level.Swipe(1, 0);
        level.Settle();
        Assert.Equal(DeviceLevel.Cell(7, 3), level.HeroAt);
        Assert.False(level.Hero.ForceInputStop);

        level.Swipe(0, -1);
        level.Settle();
        Assert.Equal(DeviceLevel.Cell(7, 1), level.HeroAt);
    }

    [Fact]
    public void A_hero_revived_after_a_spring_turned_it_onto_spikes_takes_swipes_again()
    {
        // Right along the hall, down off the spring onto the spikes at its foot; the revival cell below the door has no
        // wall beneath it, so nothing there frees the swipes that the spring locked. The advert is a privileged
        // player's, granted at once.
        using var level = new DeviceLevel(
            ["#########", "#S#######", "#......z#", "#.#####.#", "#.#####.#", "#.#####X#", "#########"],
            ["z = Spring rot=90"]
        );

        AccountManager.Instance.IsVip = true;
        level.Swipe(1, 0);
        level.Seconds(0.5f);
        Assert.True(level.Hero.forcePlayerStop);
        level.Seconds(2.5f);
        level.Tap(WindowName.ItemAndRevivalWindow, "MainRoot/ButtonRoot/LeftBtn");
        level.Seconds(0.5f);
        Assert.Equal(DeviceLevel.Cell(1, 4), level.HeroAt);

        level.Swipe(0, -1);
        level.Settle();
        Assert.Equal(DeviceLevel.Cell(1, 1), level.HeroAt);
        // And back up, into the doorway it came in by.
        level.Swipe(0, 1);
        level.Settle();
        Assert.Equal(DeviceLevel.Cell(1, 5), level.HeroAt);
    }
}
