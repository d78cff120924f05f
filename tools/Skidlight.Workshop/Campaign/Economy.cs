using System.Globalization;

namespace Skidlight.Workshop.Campaign;

/// <summary>What the economy simulation found over many ordinary accounts.</summary>
public sealed record EconomyReport(
    int Accounts,
    double WinRate,
    double ClearedWithoutWaiting,
    double LeastEnergyMedian,
    int UpgradeLevelMedian,
    int UpgradeLevelLate,
    int SkinLevelMedian,
    int SkinLevelLate,
    int GoldAt20Median
)
{
    public override string ToString() =>
        string.Join(
            "\n",
            $"{Accounts} ordinary accounts (no adverts), each attempt won with chance {WinRate:0.00}:",
            $"  cleared levels 1 to 20 without waiting for energy: {ClearedWithoutWaiting:P0}",
            $"  least energy before an attempt, median: {LeastEnergyMedian:0}",
            $"  first upgrade affordable after level: {UpgradeLevelMedian} (median), {UpgradeLevelLate} (nine in ten by)",
            $"  first skin affordable after level: {SkinLevelMedian} (median), {SkinLevelLate} (nine in ten by)",
            $"  gold after level 20 (median, first upgrade bought): {GoldAt20Median}"
        );
}

/// <summary>Plays the first levels as an ordinary account would, with the tables' own numbers, to see whether the economy carries it.</summary>
/// <remarks>
/// The rules are the game's: a level costs 3 energy, energy comes back one point every 360 seconds up to 20,
/// a win pays the beans plus ten a coin and at least 50, and after every level the lucky box opens 3 boxes
/// (level 1) or 1 to 3, drawn blind from the nine prizes of the box table. An ordinary account watches no
/// advert, so no revival, no multiplied gold and no free energy. The player buys the cheapest upgrade as
/// soon as it is affordable and then saves for the cheapest skin sold for gold.
/// </remarks>
public sealed class Economy
{
    const int LevelCost = 3;
    const int MaxEnergy = 20;
    const int RecoverSeconds = 360;
    const int MinGold = 50;
    const int Levels = 20;

    /// <summary>Seconds of one attempt: the opening, the play and the result and box screens.</summary>
    const double AttemptSeconds = 75;

    readonly List<(int Id, int Min, int Max)> box;
    readonly int cheapestUpgrade;
    readonly int cheapestSkin;
    readonly Dictionary<int, (int Beans, int Coins)> pickups;

    public Economy(string tables, IReadOnlyList<CampaignLevel> levels)
    {
        box =
        [
            .. Rows(Path.Combine(tables, "Table_LuckyBox.csv"))
                .Select(r => (Int(r["id"]), Ints(r["itemCount"])[0], Ints(r["itemCount"])[^1])),
        ];
        cheapestUpgrade = Rows(Path.Combine(tables, "Table_Upgrade.csv")).Min(r => Ints(r["upgradeGold"])[0]);
        cheapestSkin = Rows(Path.Combine(tables, "Table_Skin.csv"))
            .Where(r => r["unlockType"] == "2" && Int(r["unlockNum"]) > 0)
            .Min(r => Int(r["unlockNum"]));
        pickups = levels.ToDictionary(
            l => l.Number,
            l =>
            {
                var tiles = l.Source.Record.tilemapDatas!.SelectMany(t => t.tiles!).ToList();
                return (tiles.Count(t => t.guidForBuildable == "Bean"), tiles.Count(t => t.guidForBuildable == "Coin"));
            }
        );
    }

    /// <summary>The cheapest upgrade and skin that the simulation aims for.</summary>
    public (int Upgrade, int Skin) Targets => (cheapestUpgrade, cheapestSkin);

    public EconomyReport Run(int seed, int accounts = 1000, double winRate = 0.85)
    {
        var random = new Random(seed);
        var cleared = 0;
        var least = new List<int>();
        var upgrades = new List<int>();
        var skins = new List<int>();
        var golds = new List<int>();
        for (var a = 0; a < accounts; a++)
        {
            double energy = MaxEnergy;
            var gold = 0;
            var waited = false;
            var lowest = MaxEnergy;
            int? upgradeAt = null,
                skinAt = null;
            for (var level = 1; level <= Levels; )
            {
                if (energy < LevelCost)
                {
                    waited = true;
                    energy = LevelCost;
                }
                lowest = Math.Min(lowest, (int)energy);
                energy -= LevelCost;
                var won = random.NextDouble() < winRate;
                var (beans, coins) = pickups.GetValueOrDefault(level, (10 + level, 1 + level / 5));
                // A lost level pays what was gathered before the fall: about half.
                var share = won ? 1 : 0.5;
                gold += Math.Max(MinGold, (int)Math.Ceiling(share * (beans + 10 * coins)));
                var current = won ? level + 1 : level;
                var picks = level == 1 ? 3 : random.Next(1, 4);
                foreach (var prize in box.OrderBy(_ => random.Next()).Take(picks))
                    if (prize.Id == 2001)
                    {
                        var unit = Math.Ceiling(Math.Ceiling((2 * current + 10) / 10.0) * 80 * 0.125);
                        gold += (int)
                            Math.Ceiling((prize.Min + random.NextDouble() * (prize.Max + 1 - prize.Min)) * unit);
                    }
                    else if (prize.Id == 2002)
                        energy += random.Next(prize.Min, prize.Max + 1);
                if (energy < MaxEnergy)
                    energy = Math.Min(MaxEnergy, energy + AttemptSeconds / RecoverSeconds);
                if (upgradeAt is null && gold >= cheapestUpgrade)
                {
                    upgradeAt = level;
                    gold -= cheapestUpgrade;
                }
                if (upgradeAt is not null && skinAt is null && gold >= cheapestSkin)
                    skinAt = level;
                if (won)
                    level++;
            }
            cleared += waited ? 0 : 1;
            least.Add(lowest);
            upgrades.Add(upgradeAt ?? 99);
            skins.Add(skinAt ?? 99);
            golds.Add(gold);
        }
        return new(
            accounts,
            winRate,
            cleared / (double)accounts,
            Quantile(least, 0.5),
            Quantile(upgrades, 0.5),
            Quantile(upgrades, 0.9),
            Quantile(skins, 0.5),
            Quantile(skins, 0.9),
            Quantile(golds, 0.5)
        );
    }

    static int Quantile(List<int> values, double q) =>
        values.Order().ElementAt((int)Math.Min(values.Count - 1, q * values.Count));

    static int Int(string s) => int.Parse(s, CultureInfo.InvariantCulture);

    static int[] Ints(string s) => [.. s.Split(';').Select(Int)];

    // The box, upgrade and skin tables hold no quoted cells, so a plain split reads them.
    static List<Dictionary<string, string>> Rows(string file)
    {
        var lines = File.ReadAllLines(file).Where(l => l.Trim().Length > 0).ToList();
        var header = lines[0].Split(',');
        return [.. lines.Skip(1).Select(l => header.Zip(l.Split(',')).ToDictionary(p => p.First, p => p.Second))];
    }
}
