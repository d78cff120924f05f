/*
 * Exercises saving and loading against a real temporary folder, including writes that fail and
 * files that are damaged. SaveFolder.Start brings a game up to the point where its player is
 * loaded; stepping frames then lets the periodic save run. Disposing that game and calling StateOn
 * on the same folder shows what a restart would read back. Gold and level are changed together, so
 * a state put together from two saves would not match an expected pair. The player and GameSave
 * are reached through statics, so one game has to be current at a time.
 */
using Skidlight.Engine;

namespace Skidlight.Game.Tests.foundation.save;

public class GameSaveTests
{
    /// <summary>
    /// Three seconds' worth of frames, the wait after which these tests expect a changed state to
    /// be on disk.
    /// </summary>
    const int SaveTickFrames = 3 * App.FramesPerSecond;

    /// <summary>
    /// Looked up anew at each use, so after a restart it gives the new game's player. It needs a
    /// loaded player.
    /// </summary>
    static PlayerModel Player => PlayerCtr.Instance.CurPlayer!;

    /// <summary>Moves the player to a state whose gold and level would show a mix of two saves.</summary>
    static void Reach(int gold, int level)
    {
        // AddRes takes a difference: going from 50 to 100 adds 50. The level call moves up a
        // single level, so the level asked for must be one above the current one, which the
        // assertion enforces.
        Player.AddRes((int)ResourcesType.Gold, gold - Player.Gold);
        Player.UpdatePlayerLevelData(Player.CurLvl, 1, false);
        Assert.Equal(level, Player.CurLvl);
    }

    /// <summary>
    /// The values are read before the game is disposed. The player count reveals a second player
    /// created beside the loaded one.
    /// </summary>
    static (int Gold, int Level, int Players) StateOn(SaveFolder folder)
    {
        using var game = folder.Start();
        return (Player.Gold, Player.CurLvl, PlayerCtr.Instance.PlayerInfoDic.Count);
    }

    /// <summary>Two saves on disk: the save holds gold 100 at level 3, the previous one gold 50 at level 2.</summary>
    static void WriteTwoSaves(SaveFolder folder)
    {
        using var game = folder.Start();
        // This frame writes the new player with gold 0 at level 1. The first tick then saves 50/2,
        // and the second saves 100/3 and leaves 50/2 as the previous save. With both changes in
        // one tick, 50/2 would never reach the disk.
        game.Step();
        Reach(50, 2);
        game.Step(SaveTickFrames);
        Reach(100, 3);
        game.Step(SaveTickFrames);
    }

    [Fact]
    public void Progress_survives_a_restart_and_the_first_save_comes_a_frame_after_the_load()
    {
        using var folder = new SaveFolder();
        using (var game = folder.Start())
        {
            Reach(70, 2);
            Assert.False(File.Exists(folder.Save));
            game.Step();
            Assert.True(File.Exists(folder.Save));
        }

        Assert.Equal((70, 2, 1), StateOn(folder));
    }

    [Theory]
    [InlineData(FailingFiles.WriteTempStep)]
    [InlineData(FailingFiles.FlushStep)]
    [InlineData(FailingFiles.KeepPreviousStep)]
    [InlineData(FailingFiles.ReplaceStep)]
    public void A_failed_step_of_a_write_leaves_the_earlier_save_whole_and_the_next_tick_writes_again(string step)
    {
        using var folder = new SaveFolder();
        WriteTwoSaves(folder);
        var files = new FailingFiles();
        SaveFolder crashed;
        using (var game = folder.Start(files))
        {
            game.ExpectError("tried again");
            game.Step();
            Reach(250, 4);
            // Set after a normal frame, so the failure hits the write of 250/4 and nothing written
            // just after the load.
            files.FailAt = step;
            game.Step(SaveTickFrames);
            Assert.Contains(game.Errors, e => e.Message.Contains(step));
            // The temp step leaves half a file and the keep-previous step ten bytes of a copy, so
            // this exact list also proves that such remains were removed.
            Assert.Equal(
                [GameSave.FileName, GameSave.PreviousFileName],
                Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order()
            );
            // Taken while the step still fails, so the later good write cannot reach the copy. It
            // must still load 100/3.
            crashed = folder.Snapshot();

            // Nothing changes after this, so the next tick writes 250/4 only if the failed write
            // left the change pending.
            files.FailAt = null;
            game.Step(SaveTickFrames);
        }

        using (crashed)
            Assert.Equal((100, 3, 1), StateOn(crashed));
        Assert.Equal((250, 4, 1), StateOn(folder));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_a_write_broken_off_by_a_full_disk_left_is_gone_after_the_next_good_write(bool saved)
    {
        using var folder = new SaveFolder();
        if (saved)
            WriteTwoSaves(folder);
        Directory.CreateDirectory(folder.Path);
        File.WriteAllBytes(folder.File(GameSave.TempFileName), [1, 2, 3]);
        File.WriteAllBytes(folder.File(GameSave.PreviousCopyFileName), [4, 5]);

        using (var game = folder.Start())
        {
            // Reach climbs one level: from 3 to 4 with the two saves, from 1 to 2 for a new
            // player.
            Reach(250, saved ? 4 : 2);
            game.Step();
        }

        Assert.False(File.Exists(folder.File(GameSave.TempFileName)));
        Assert.False(File.Exists(folder.File(GameSave.PreviousCopyFileName)));
        Assert.Equal((250, saved ? 4 : 2, 1), StateOn(folder));
    }

    /// <summary>
    /// Each entry turns the bytes of a good save into a damaged form; the text only labels the
    /// case. The zero-filled one keeps the full length, so a check of length alone would miss it.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages =>
        new()
        {
            { "empty", _ => [] },
            { "cut after the header", b => b[..17] },
            { "cut in half", b => b[..(b.Length / 2)] },
            { "cut before its end record", b => b[..^1] },
            { "zero-filled", b => new byte[b.Length] },
        };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_save_is_set_aside_and_the_previous_one_loads(string _, Func<byte[], byte[]> damage)
    {
        using var folder = new SaveFolder();
        WriteTwoSaves(folder);
        var damaged = damage(File.ReadAllBytes(folder.Save));
        File.WriteAllBytes(folder.Save, damaged);

        using (var game = folder.Start())
        {
            game.ExpectError("damaged");
            Assert.Equal((50, 2), (Player.Gold, Player.CurLvl));
            Assert.Single(game.Errors);
            // The damaged file has to be moved away during the load itself, before the next frame
            // writes a new save under that name.
            Assert.False(File.Exists(folder.Save));
            game.Step();
        }

        Assert.Equal(damaged, File.ReadAllBytes(folder.File(GameSave.DamagedFilePrefix + "1")));
        Assert.Equal((50, 2, 1), StateOn(folder));
    }

    [Fact]
    public void With_every_save_damaged_a_new_player_starts_and_nothing_damaged_is_overwritten()
    {
        using var folder = new SaveFolder();
        WriteTwoSaves(folder);
        File.WriteAllBytes(folder.Save, [1, 2, 3]);
        File.WriteAllBytes(folder.File(GameSave.PreviousFileName), [4, 5]);
        // The first number is already taken, so the damaged save must become 2 and the damaged
        // previous one 3.
        File.WriteAllBytes(folder.File(GameSave.DamagedFilePrefix + "1"), [6]);

        using (var game = folder.Start())
        {
            game.ExpectError("damaged");
            Assert.Equal((0, 1), (Player.Gold, Player.CurLvl));
            game.Step();
        }

        Assert.Equal([6], File.ReadAllBytes(folder.File(GameSave.DamagedFilePrefix + "1")));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(folder.File(GameSave.DamagedFilePrefix + "2")));
        Assert.Equal([4, 5], File.ReadAllBytes(folder.File(GameSave.DamagedFilePrefix + "3")));
    }

    [Fact]
    public void A_missing_save_with_a_previous_one_loads_the_previous_one()
    {
        using var folder = new SaveFolder();
        WriteTwoSaves(folder);
        File.Delete(folder.Save);

        Assert.Equal((50, 2, 1), StateOn(folder));
    }

    [Fact]
    public void A_tick_with_nothing_changed_leaves_the_disk_alone()
    {
        using var folder = new SaveFolder();
        var files = new FailingFiles();
        using var game = folder.Start(files);

        game.Step(5 * SaveTickFrames);
        // The single write is the new player's first save; five idle ticks add none.
        Assert.Equal(1, files.TempWrites);
        Player.AddRes((int)ResourcesType.Gold, 5);
        game.Step(SaveTickFrames);

        Assert.Equal(2, files.TempWrites);
    }

    [Fact]
    public void Quitting_while_paused_still_saves()
    {
        using var folder = new SaveFolder();
        using (var game = folder.Start())
        {
            game.Step();
            game.App.Time.TimeScale = 0;
            Reach(40, 2);
            game.Step(10 * SaveTickFrames);
            using (var stopped = folder.Snapshot())
                Assert.Equal((0, 1, 1), StateOn(stopped));
            // StateOn started another game on the snapshot. SaveNow is static, so the paused game
            // must be made current again before it is called.
            game.App.MakeCurrent();

            Assert.True(GameSave.SaveNow());
        }

        Assert.Equal((40, 2, 1), StateOn(folder));
    }

    [Fact]
    public void Saving_before_the_load_never_replaces_the_save()
    {
        using var folder = new SaveFolder();
        WriteTwoSaves(folder);
        bool saved = true;

        // The callback runs after the data is registered but before LoadUserData. Starting from
        // true, the flag turns false only if the callback ran and SaveNow refused.
        using (folder.Start(beforeLoad: _ => saved = GameSave.SaveNow())) { }

        Assert.False(saved);
        Assert.Equal((100, 3, 1), StateOn(folder));
    }
}
