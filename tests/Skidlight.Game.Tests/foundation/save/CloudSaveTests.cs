/*
 * Checks that a cloud save replaces the local game only when it can be read completely and has a
 * current record, and that out-of-range values are corrected on loading. CloudTextWith and
 * SpoiltSave each produce their data in a separate game with its own folder, which is closed
 * before the test starts its own. This order matters because GameSave and PlayerCtr are reached
 * through static members.
 */
using Skidlight.Engine;

namespace Skidlight.Game.Tests.foundation.save;

public class CloudSaveTests
{
    /// <summary>
    /// Looked up on each use, so after LoadSave it gives the player that was loaded and not the
    /// earlier one.
    /// </summary>
    static PlayerModel Player => PlayerCtr.Instance.CurPlayer!;

    /// <summary>The cloud text of a game whose player has the given gold, made in a game of its own.</summary>
    static string CloudTextWith(int gold, Action<PlayerCtr>? spoil = null)
    {
        using var folder = new SaveFolder();
        using var game = folder.Start();
        Player.AddRes((int)ResourcesType.Gold, gold);
        // Damages the registry after the gold is added and before it is written, so the text
        // itself is well formed.
        spoil?.Invoke(PlayerCtr.Instance);
        return Convert.ToBase64String(StoredStream.Write(SaveStoredTypes.Map, GameSave._saveData!));
    }

    /// <summary>
    /// Texts are passed as functions so that each is made inside its test. Sixty characters are
    /// still valid Base64 and decode to at most 45 bytes, so that case fails on the cut stream. The
    /// expected 5 is the local gold left in place.
    /// </summary>
    public static TheoryData<string, Func<string>, int> Texts =>
        new()
        {
            { "a whole save", () => CloudTextWith(900), 900 },
            { "a cut save", () => CloudTextWith(900)[..60], 5 },
            { "not Base64", () => "%%%", 5 },
            { "empty", () => "", 5 },
            {
                "a registry without its current record",
                () => CloudTextWith(900, registry => registry.PlayerInfoDic.Clear()),
                5
            },
        };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_cloud_save_applies_only_when_whole_with_a_current_record(
        string _,
        Func<string> text,
        int expectedGold
    )
    {
        var cloud = text();
        using var folder = new SaveFolder();
        using var game = folder.Start();
        Player.AddRes((int)ResourcesType.Gold, 5);
        var calledBack = false;

        GameSave.LoadSave(cloud, () => calledBack = true);

        // The callback runs for rejected texts too, so a caller waiting for it is not left
        // hanging.
        Assert.True(calledBack);
        Assert.Equal(expectedGold, Player.Gold);
        Assert.Same(Player, PlayerCtr.Instance.PlayerInfoDic[1]);
    }

    /// <summary>The save bytes of a player whose record holds what the game never writes.</summary>
    static byte[] SpoiltSave()
    {
        using var folder = new SaveFolder();
        using var game = folder.Start();
        var record = typeof(PlayerModel);
        const System.Reflection.BindingFlags Private =
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance;
        // Written by reflection because the normal grants keep a stock from going below zero.
        record.GetField("gold", Private)!.SetValue(Player, -2147483549);
        record.GetField("energy", Private)!.SetValue(Player, -7);
        // A valid count among the spoilt ones, which must come through unchanged.
        Player.AquireItems(new ItemModel(2103, 4));
        ((Dictionary<int, int>)record.GetField("items", Private)!.GetValue(Player)!)[2104] = -1;
        Player.CurLvl = 5000;
        return StoredStream.Write(SaveStoredTypes.Map, GameSave._saveData!);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_with_values_out_of_range_is_brought_into_range_when_applied(bool fromCloud)
    {
        var bytes = SpoiltSave();
        using var folder = new SaveFolder();
        // A local save has to be on disk before the game starts, while the cloud text is applied
        // to a game already running.
        if (!fromCloud)
        {
            Directory.CreateDirectory(folder.Path);
            File.WriteAllBytes(folder.Save, bytes);
        }
        var warnings = new List<string>();
        using var game = folder.Start(beforeLoad: g =>
        {
            // Three levels put the highest allowed current level at 4, one past the last. The
            // table and the log hook must be ready before loading, when a local save is corrected.
            ConfigReader.configData.Table_Level = [new() { level = 1 }, new() { level = 2 }, new() { level = 3 }];
            g.App.Log.AddHook(e =>
            {
                if (e.Level == LogLevel.Warning)
                    warnings.Add(e.Message);
            });
        });
        if (fromCloud)
            Assert.True(GameSave.LoadSave(Convert.ToBase64String(bytes), null));

        Assert.Equal(
            (0, 0, 4, 0, 4),
            (Player.Gold, Player.Energy, Player.GetItemCount(2103), Player.GetItemCount(2104), Player.CurLvl)
        );
        // The corrections to a record are reported together in one warning, with old and new
        // values.
        var line = Assert.Single(warnings, w => w.Contains("out of range"));
        Assert.Contains("gold -2147483549 -> 0", line);
        Assert.Contains("current level 5000 -> 4", line);
    }
}
