/*
 * Checks that GameTools.LoadTexture downloads a picture once, keeps it in the persistent folder
 * and rejects what is not a picture. A loopback server supplies the replies and records the
 * requests. Loads finish over later frames, so the tests initialise CoroutineManager first and
 * then step the app until the result arrives.
 */
using Skidlight.Engine;

namespace Skidlight.Game.Tests.foundation;

public class ImageCacheTests
{
    /// <summary>
    /// Width and height differ, so that mixing them up would show.
    /// </summary>
    static byte[] Picture()
    {
        var t = new Texture(4, 3);
        Array.Fill(t.Pixels, (byte)200);
        return ImageCodec.EncodePng(t);
    }

    [Fact]
    public void A_picture_is_downloaded_once_then_served_from_its_file()
    {
        using var t = new GameTestApp();
        var png = Picture();
        using var server = new LoopbackServer(
            (_, stream, token) => LoopbackServer.Reply(stream, 200, png, token: token)
        );
        CoroutineManager.Initialize();
        var url = server.Url("/avatar/7");
        var got = new List<Texture?>();

        GameTools.LoadTexture(url, got.Add);
        Frames.RunUntil(t, () => got.Count == 1);
        // The name is the MD5 of the address and ends in .jpg whatever the format; here the file
        // holds the PNG bytes unchanged.
        var file = Path.Combine(t.App.Host.PersistentFolder, GameTools.GetMD5WithString(url) + ".jpg");
        Assert.Matches("^[0-9a-f]{32}\\.jpg$", Path.GetFileName(file));
        Assert.Equal(png, File.ReadAllBytes(file));
        Assert.Equal(4, got[0]!.Width);

        GameTools.LoadTexture(url, got.Add);
        Frames.RunUntil(t, () => got.Count == 2);
        // Still one request after two loads, so the second came from the file.
        Assert.Single(server.Received);
        Assert.Equal(3, got[1]!.Height);
    }

    [Fact]
    public void What_is_not_a_picture_is_neither_shown_nor_kept()
    {
        using var t = new GameTestApp();
        using var server = new LoopbackServer(
            (_, stream, token) => LoopbackServer.Reply(stream, 200, "<html>not here</html>"u8.ToArray(), token: token)
        );
        CoroutineManager.Initialize();
        var calls = 0;
        GameTools.LoadTexture(server.Url("/x"), _ => calls++);
        GameTools.LoadTexture("file:///etc/passwd", _ => calls++);
        Frames.RunUntil(t, () => !server.Received.IsEmpty);
        // A callback that must not come cannot be waited for, so ten more frames give it the
        // chance to appear.
        t.Step(10);
        Assert.Equal(0, calls);
        Assert.Empty(Directory.GetFiles(t.App.Host.PersistentFolder, "*.jpg"));
    }
}
