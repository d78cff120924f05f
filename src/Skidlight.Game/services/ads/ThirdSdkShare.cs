using Skidlight.Engine;

namespace Skidlight.Game.ThirdSdk;

/// <summary>The share action, which has no share sheet here, and the choice of what a share would show.</summary>
public static class ThirdSdkShare
{
    /// <summary>The title when the remote switches list none.</summary>
    public const string FallbackTitle = "一起来闯关吧";

    /// <summary>The picture's id when the remote switches give no pictures; it only means something to a host platform.</summary>
    public const string DefaultImageId = "skidlightshare0000000000";

    /// <summary>The picture's address when the remote switches give no pictures.</summary>
    public const string DefaultImageUrl = "";

    /// <summary>Would open the share sheet.</summary>
    public static void Share() { }

    /// <summary>A title drawn from the remote list, and a picture drawn from the remote table or the built-in one.</summary>
    public static ShareImageInfo GetShareImageInfo()
    {
        var config = CloudConfigManager.configData;
        var random = App.Current.Random;
        var info = new ShareImageInfo
        {
            title = config.shareTitle is { Count: > 0 } titles ? titles[random.Range(0, titles.Count)] : FallbackTitle,
            imageId = DefaultImageId,
            imageUrl = DefaultImageUrl,
        };
        if (config.shareImage is { Count: > 0 } images)
            (info.imageId, info.imageUrl) = images.ElementAt(random.Range(0, images.Count));
        return info;
    }
}
