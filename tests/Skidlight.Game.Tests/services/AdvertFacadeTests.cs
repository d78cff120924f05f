/*
 * Covers three services around adverts: the choice of share title and picture, the recorder's
 * camera capture, and the advert core's callbacks. The share tests change the cloud configuration
 * and read the choice back, the capture test inspects rendered pixels, and the last sends platform
 * messages and lists which callbacks ran. Each test starts its own GameTestApp first, as the
 * services work on the running app.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.services;

public class AdvertFacadeTests
{
    [Fact]
    public void The_share_choice_falls_back_to_the_built_in_title_and_picture()
    {
        using var t = new GameTestApp();
        var config = CloudConfigManager.configData;

        var builtIn = ThirdSdk.ThirdSdkShare.GetShareImageInfo();
        // An empty title list has its own fallback text, different from the title that the
        // untouched configuration gives.
        config.shareTitle = [];
        var untitled = ThirdSdk.ThirdSdkShare.GetShareImageInfo();

        Assert.Equal("标题", builtIn.title);
        Assert.Equal(ThirdSdk.ThirdSdkShare.DefaultImageId, builtIn.imageId);
        Assert.Equal(ThirdSdk.ThirdSdkShare.DefaultImageUrl, builtIn.imageUrl);
        Assert.Equal("一起来闯关吧", untitled.title);
    }

    [Fact]
    public void The_share_choice_draws_every_title_and_keeps_each_picture_with_its_own_address()
    {
        using var t = new GameTestApp();
        var config = CloudConfigManager.configData;
        config.shareTitle = ["a", "b", "c"];
        config.shareImage = new() { ["img1"] = "url1", ["img2"] = "url2" };

        // The choice is random, so 200 draws make it very unlikely that a title or picture is
        // missed by chance; Distinct and Order then remove the effect of draw order.
        var drawn = Enumerable.Range(0, 200).Select(_ => ThirdSdk.ThirdSdkShare.GetShareImageInfo()).ToList();

        Assert.Equal(["a", "b", "c"], drawn.Select(i => i.title).Distinct().Order());
        // Joining id and address exposes a mixed pair: "img1 url2" would appear as an extra entry.
        Assert.Equal(["img1 url1", "img2 url2"], drawn.Select(i => i.imageId + " " + i.imageUrl).Distinct().Order());
    }

    [Fact]
    public void A_camera_capture_draws_that_cameras_view_whichever_camera_is_main()
    {
        using var t = new GameTestApp();
        var main = new SceneObject("Main Camera").AddComponent(new Camera { IsMain = true, PixelPerfect = true });
        // The main camera looks at a place far from the sprite at the origin, so a capture that
        // used it by mistake would show no red.
        main.Transform.Position = new Vector3(100, 100, -10);
        var shot = new SceneObject("Shot Camera").AddComponent(new Camera { PixelPerfect = true });
        shot.Transform.Position = new Vector3(0, 0, -10);
        shot.BackgroundColor = new Color(0, 0, 1);
        var white = new Texture(16, 16);
        Array.Fill(white.Pixels, (byte)255);
        new SceneObject("seed").AddComponent(
            new SpriteRenderer { Sprite = Sprite.Whole("seed", white), Color = new Color(1, 0, 0) }
        );

        ThirdSdk.ThirdSdkRecorder.RenderOneTexture(shot, 270, 480);

        var picture = Assert.IsType<Texture>(ThirdSdk.ThirdSdkRecorder.renderTexture);
        Assert.Equal((270, 480), (picture.Width, picture.Height));
        // (135, 240) is the middle of the 270 by 480 picture, where the white sprite tinted red
        // lies; (5, 5) is outside it and shows the shot camera's blue background.
        Assert.Equal([255, 0, 0, 255], Pixel(picture, 135, 240));
        Assert.Equal([0, 0, 255, 255], Pixel(picture, 5, 5));
    }

    /// <summary>
    /// Pixels are stored row by row with four bytes each: (5, 5) at width 270 starts at byte (5 *
    /// 270 + 5) * 4 = 5420.
    /// </summary>
    static byte[] Pixel(Texture t, int x, int y) => t.Pixels.AsSpan((y * t.Width + x) * 4, 4).ToArray();

    [Fact]
    public void The_installed_core_hears_the_platforms_advert_messages_beside_the_activity_bridge()
    {
        using var t = new GameTestApp();
        PlatformHelper.Ensure();
        ThirdSdk.Ad.ThirdAdCore.InitAdCore();
        var heard = new List<string>();
        ThirdSdk.Ad.ThirdAdCore.AddRewardedAction(() => heard.Add("rewarded"));
        ThirdSdk.Ad.ThirdAdCore.AddRewardCloseAction(() => heard.Add("closed"));
        ThirdSdk.Ad.ThirdAdCore.AddInteCloseAction(() => heard.Add("inter closed"));
        ThirdSdk.Ad.ThirdAdCore.AddImageCloseAction(() => heard.Add("image closed"));

        foreach (var message in new[] { "RewardAdEndPlay", "CloseRewardEvent", "CloseInterEvent", "CloseImageEvent" })
            t.App.Messages.Send(PlatformHelper.ObjectName, message, "");
        t.Step();

        // Four messages are sent but three callbacks run: the list holds no entry for
        // CloseImageEvent.
        Assert.Equal(["rewarded", "closed", "inter closed"], heard);
        Assert.Equal(PlatformHelper.ObjectName, ThirdSdk.Ad.ThirdAdCore.platformHelper?.Name);
        Assert.IsType<ThirdSdk.Ad.KestruneCore>(ThirdSdk.Ad.ThirdAdCore.adCoreAdapter);
    }
}
