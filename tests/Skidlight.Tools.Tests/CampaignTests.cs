/*
 * Checks the campaign's level files as one set: which level numbers exist, what objects they hold,
 * how long their stored solutions are and how a simulated economy runs on them. The levels are
 * loaded once into a static list, and the tests only read it. Apart from the check of the numbers
 * and the economy run, the tests look at levels 1 to 190 through Numbered. Two of them collect
 * their offenders before asserting, so that one failure names them together.
 */
using Skidlight.Workshop.Campaign;

namespace Skidlight.Tools.Tests;

/// <summary>What the shipped campaign promises as a whole, beyond each level winning on its own.</summary>
public sealed class CampaignTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test; a static field spares each one from
    /// reading the levels again.
    /// </summary>
    static readonly List<CampaignLevel> Levels = LevelFiles.Campaign(Repository.Root);

    static IEnumerable<CampaignLevel> Numbered => Levels.Where(l => l.Number is >= 1 and <= 190);

    /// <summary>
    /// Gives one name for each placed object, duplicates included, so that stars can be counted; a
    /// caller that wants kinds must apply Distinct itself.
    /// </summary>
    static IEnumerable<string> Kinds(CampaignLevel level) =>
        level.Source.Record.tilemapDatas!.SelectMany(t => t.tiles!).Select(t => t.guidForBuildable!);

    // The parts of a level that are its shape or its ends, not something the player meets along the way.
    static readonly HashSet<string> Frame = ["NormalWall", "SpawnPoint", "SpawnPoint_Text", "EndPoint", "Eye_Act"];

    [Fact]
    public void Every_level_of_the_road_the_night_shift_and_the_rewards_is_there()
    {
        // The comparison is by order as well as content, so the list must come sorted by number,
        // and a missing, extra or doubled level fails.
        int[] expected = [.. Enumerable.Range(1, 190), 901, 902, 903, 2001, 2100];

        Assert.Equal(expected, Levels.Select(l => l.Number));
    }

    [Fact]
    public void Each_level_has_three_stars_and_its_own_walls()
    {
        foreach (var level in Numbered)
            Assert.True(Kinds(level).Count(k => k == "Star") == 3, $"level {level.Number} has not three stars");

        // The key is the list of wall positions, sorted so that the order of tiles in the record
        // makes no difference. Two levels with the same walls but other objects inside still share
        // a key and are reported.
        var walls = Numbered
            .GroupBy(l =>
                string.Join(
                    ";",
                    l.Source.Record.tilemapDatas!.SelectMany(t => t.tiles!)
                        .Where(t => t.guidForBuildable == "NormalWall")
                        .Select(t => $"{t.position![0]},{t.position[1]}")
                        .Order(StringComparer.Ordinal)
                )
            )
            .Where(g => g.Count() > 1)
            .Select(g => string.Join(" and ", g.Select(l => l.Number)));
        Assert.Empty(walls);
    }

    [Fact]
    public void Every_kind_of_pickup_device_trap_and_monster_is_met_in_ten_levels_or_more()
    {
        // The fixed spikes come in four colours of one trap; the player meets one kind.
        static string KindOf(string name) =>
            name.StartsWith("NormalStingTrap", StringComparison.Ordinal) ? "NormalStingTrap" : name;

        // Distinct comes after KindOf, so a level with spikes in two colours counts once for the
        // one trap.
        var levelsOfKind = Numbered
            .SelectMany(l => Kinds(l).Where(k => !Frame.Contains(k)).Select(KindOf).Distinct())
            .CountBy(k => k)
            .Where(k => k.Value < 10)
            .Select(k => $"{k.Key} in {k.Value}");

        Assert.Empty(levelsOfKind);
    }

    [Fact]
    public void Long_levels_have_a_lantern_post_and_nothing_deadly_waits_by_the_door_or_a_post()
    {
        var faults = new List<string>();
        foreach (var level in Numbered)
        {
            // A solution of exactly 30 already counts as long.
            if (level.Solution.Length >= 30 && !Kinds(level).Contains("CheckPoint"))
                faults.Add($"level {level.Number} is long and has no lantern post");
            foreach (var (x, y) in LevelMeasure.NearStartOf(SlideMap.From(level.Source.Record)))
                faults.Add($"level {level.Number} has a hazard at ({x},{y}) by its door or a post");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void An_ordinary_player_who_mostly_wins_clears_the_first_twenty_without_waiting_and_affords_an_upgrade_and_a_skin_early()
    {
        // The seed is fixed, so that a changed figure comes from the tables, the levels or the
        // economy model and not from chance.
        var report = new Economy(Path.Combine(Repository.Root, "content", "tables"), Levels).Run(
            seed: 1,
            accounts: 300
        );

        Assert.True(report.ClearedWithoutWaiting >= 0.9, report.ToString());
        Assert.True(report.UpgradeLevelLate <= 3, report.ToString());
        Assert.True(report.SkinLevelLate <= 10, report.ToString());
    }
}
