using System.Collections;
using Skidlight.Engine;

namespace Skidlight.Game;

public static partial class GameTools
{
    /// <summary>The cache file-name pattern: the address's hash and ".jpg".</summary>
    public const string nameStr = "{0}.jpg";

    static readonly System.Text.CompositeFormat NameFormat = System.Text.CompositeFormat.Parse(nameStr);

    /// <summary>Pictures larger than this on a side are neither shown nor kept.</summary>
    public const int MaxPictureSide = 1024;

    /// <summary>Downloads larger than this are refused.</summary>
    public const long MaxPictureBytes = 2 * 1024 * 1024;

    /// <summary>The folder of the cache files, set at each request.</summary>
    public static string path => App.Current.Store.Get<ImageCacheState>().Path;

    sealed class ImageCacheState
    {
        public string Path = "";
    }

    /// <summary>Loads a picture by address, from the cache file when there is one; the callback gets the texture.</summary>
    /// <remarks>
    /// Only web addresses are fetched, only what decodes as a picture of a sane size is shown and
    /// cached, and a cache file that no longer decodes is dropped and fetched again. A picture that
    /// cannot be had leaves the caller without a callback, so it keeps its placeholder.
    /// </remarks>
    public static void LoadTexture(string? url, Action<Texture?> Callback)
    {
        if (string.IsNullOrEmpty(url))
            return;
        var app = App.Current;
        var folder = app.Host.PersistentFolder;
        app.Store.Get<ImageCacheState>().Path = folder;
        var file = Folders.PersistentPath(
            app,
            string.Format(System.Globalization.CultureInfo.InvariantCulture, NameFormat, GetMD5WithString(url))
        );
        if (file is null)
            return;
        CoroutineManager.instance.Run(
            File.Exists(file) ? LoadLocal(url, file, Callback) : LoadRemote(url, file, Callback)
        );
    }

    static IEnumerator LoadLocal(string url, string file, Action<Texture?> callback)
    {
        var app = App.Current;
        app.Log.Info("已在本地缓存");
        var bytes = File.ReadAllBytes(file);
        if (bytes.Length == 0)
        {
            callback(null);
            yield break;
        }
        var texture = DecodePicture(bytes);
        if (texture is null)
        {
            // Kept from an older run but no picture after all: drop it and fetch it anew.
            TryDelete(file);
            yield return LoadRemote(url, file, callback);
            yield break;
        }
        yield return Wait.Seconds(0.01f);
        callback(texture);
    }

    static IEnumerator LoadRemote(string url, string file, Action<Texture?> callback)
    {
        var app = App.Current;
        if (!WebAddress.IsAllowed(url))
        {
            app.Log.Warning($"Failed to load image: {url}, not a web address");
            yield break;
        }
        var request = app.System<WebClient>().Get(url, new WebOptions { MaxReplyBytes = MaxPictureBytes });
        yield return request;
        app.Log.Info("本地未缓存");
        if (!request.Succeeded)
        {
            app.Log.Info("缓存失败");
            app.Log.Warning($"Failed to load image: {url}, {request.Error ?? request.Result.ToString()}");
            yield break;
        }
        if (request.Bytes.Length == 0)
        {
            callback(null);
            yield break;
        }
        var texture = DecodePicture(request.Bytes);
        if (texture is null)
        {
            app.Log.Warning($"Failed to load image: {url}, not a picture");
            yield break;
        }
        yield return Wait.Seconds(0.01f);
        try
        {
            File.WriteAllBytes(file, request.Bytes);
        }
        catch (IOException e)
        {
            app.Log.Warning($"The picture of {url} could not be kept: {e.Message}");
        }
        callback(texture);
    }

    // A picture is registered when an image first draws it and freed when that image lets it go, so browsing
    // lists and rankings keeps only the pictures that rows show.
    static Texture? DecodePicture(byte[] bytes)
    {
        try
        {
            var picture = ImageCodec.Decode(bytes, MaxPictureSide);
            picture.Transient = true;
            return picture;
        }
        catch (ImageFormatException)
        {
            return null;
        }
    }

    static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (IOException) { }
    }
}
