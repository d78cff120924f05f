/*
 * Checks that a data folder can be held by one running game at a time, and that a refusal says
 * why. Several apps are started in one process on headless hosts, and each asks its own
 * DataFolderLock to acquire the folder its host names. What decides the answer is which folders
 * match and which apps have been disposed.
 */
using Skidlight.Engine;

namespace Skidlight.Game.Tests.foundation.save;

public class DataFolderLockTests
{
    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused_while_the_first_runs()
    {
        // Declared first and therefore disposed last, so the later app is gone before the folder
        // is deleted.
        using var folder = new SaveFolder();
        var host = new HeadlessHost(persistentFolder: folder.Path);
        var first = new GameTestApp(new AppOptions { Host = host });
        Assert.Equal(DataFolderLockResult.Held, first.App.System<DataFolderLock>().Acquire());

        using (var second = new GameTestApp(new AppOptions { Host = host }))
        {
            Assert.Equal(DataFolderLockResult.InUse, second.App.System<DataFolderLock>().Acquire());
            Assert.Contains(folder.Path, DataFolderLock.Describe(DataFolderLockResult.InUse, folder.Path));
        }
        // Ending the first app is what frees the folder. The refused second app ended earlier, and
        // its end must not have disturbed the lock.
        first.Dispose();

        using var third = new GameTestApp(new AppOptions { Host = host });
        Assert.Equal(DataFolderLockResult.Held, third.App.System<DataFolderLock>().Acquire());
    }

    [Fact]
    public void Another_folder_is_not_held_by_the_lock()
    {
        using var one = new SaveFolder();
        using var other = new SaveFolder();
        using var first = new GameTestApp(new AppOptions { Host = new HeadlessHost(persistentFolder: one.Path) });
        Assert.Equal(DataFolderLockResult.Held, first.App.System<DataFolderLock>().Acquire());

        using var second = new GameTestApp(new AppOptions { Host = new HeadlessHost(persistentFolder: other.Path) });
        Assert.Equal(DataFolderLockResult.Held, second.App.System<DataFolderLock>().Acquire());
        first.App.MakeCurrent();
    }

    [Fact]
    public void A_lock_file_that_cannot_be_written_while_no_copy_holds_it_is_reported_as_what_it_is()
    {
        ReadOnlyStandIn.SkipUnlessRefused();
        using var folder = new SaveFolder();
        Directory.CreateDirectory(folder.Path);
        // The lock file's name leads to the executable of this very process, so opening it for
        // writing is refused although no other game holds the folder. That must give Unavailable,
        // not InUse.
        File.CreateSymbolicLink(folder.File(DataFolderLock.FileName), Environment.ProcessPath!);
        using var game = new GameTestApp(new AppOptions { Host = new HeadlessHost(persistentFolder: folder.Path) });
        game.ExpectError("cannot be made");
        var folderLock = game.App.System<DataFolderLock>();

        Assert.Equal(DataFolderLockResult.Unavailable, folderLock.Acquire());
        Assert.NotEmpty(folderLock.Problem);
        Assert.Equal(
            $"The data folder {folder.Path} cannot be locked: {folderLock.Problem}",
            DataFolderLock.Describe(DataFolderLockResult.Unavailable, folder.Path, folderLock.Problem)
        );
    }
}
