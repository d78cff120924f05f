/*
 * Checks reading files from the data folder and the rule that a path must stay inside its folder.
 * xUnit builds a new instance for each case, so the constructor and Dispose give each one its own
 * data folder on disk, and NewApp points a headless host at it.
 */
using System.Text;
using Skidlight.Engine;

namespace Skidlight.Engine.Tests.Platform;

public sealed class FoldersTests : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), "skidlight-test-" + Guid.NewGuid().ToString("N"));

    public FoldersTests() => Directory.CreateDirectory(Path.Combine(data, "ConfigJsons"));

    TestApp NewApp() =>
        new(options: new AppOptions { Host = new HeadlessHost(data, Path.Combine(data, "persistent")) });

    [Fact]
    public void A_data_file_is_read_as_bytes_and_text_and_handed_over_on_the_next_frame()
    {
        var text = "Ver:1.0.0 夜の庭";
        // The file starts with a UTF-8 byte order mark: the raw bytes must keep it, while the text
        // must come back without it.
        var bytes = (byte[])[0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(text)];
        File.WriteAllBytes(Path.Combine(data, "ConfigJsons", "game.bin"), bytes);
        using var t = NewApp();

        var r = Folders.ReadData(t.App, "ConfigJsons/game.bin");
        Assert.False(r.IsDone);
        t.Step();

        Assert.True(r.Succeeded);
        Assert.Equal(bytes, r.Bytes);
        Assert.Equal(text, r.Text);
    }

    [Fact]
    public void A_missing_data_file_ends_with_an_error_instead_of_throwing()
    {
        using var t = NewApp();
        // The file is not created, so the failure has to show on the request, once the next frame
        // has run.
        var r = Folders.ReadData(t.App, "GameLvlsTilemapData195.bin");
        t.Step();
        Assert.True(r.IsDone);
        Assert.False(r.Succeeded);
        Assert.NotNull(r.Error);
    }

    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("ConfigJsons/../../secret.txt")]
    [InlineData("ConfigJsons/..")]
    [InlineData("..\\secret.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("\\server\\share")]
    [InlineData("C:\\Windows\\win.ini")]
    [InlineData("a\0b")]
    [InlineData("")]
    public void A_path_that_could_leave_its_folder_is_refused(string path)
    {
        // A real file waits beside the data folder, so a path that climbed out would find
        // something to read. "ConfigJsons/.." only leads back to the data folder itself, yet it
        // must be turned down as well.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(data)!, "secret.txt"), "not for the game");
        using var t = NewApp();

        Assert.Null(SafePath.Join(data, path));
        Assert.Null(Folders.PersistentPath(t.App, path));
        var r = Folders.ReadData(t.App, path);
        t.Step();
        Assert.False(r.Succeeded);
        Assert.Empty(r.Bytes);
    }

    [Theory]
    [InlineData("ConfigJsons/game.bin", "ConfigJsons/game.bin")]
    [InlineData("./a/b.jpg", "a/b.jpg")]
    [InlineData("0cc175b9c0f1b6a831c399e269772661.jpg", "0cc175b9c0f1b6a831c399e269772661.jpg")]
    public void A_path_inside_its_folder_is_joined(string path, string expected)
    {
        // Joining works without the file being there: a/b.jpg is not created, and its leading "./"
        // is dropped.
        Assert.Equal(Path.Combine(data, expected), SafePath.Join(data, path));
    }

    public void Dispose() => Directory.Delete(data, recursive: true);
}
