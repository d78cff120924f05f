using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Engine.Tests.Rendering;

public class SoftwareRasterizerTests
{
    static (byte R, byte G, byte B, byte A) At(Texture t, int x, int y)
    {
        var i = (y * t.Width + x) * 4;
        return (t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2], t.Pixels[i + 3]);
    }

    [Fact]
    public void Two_quads_draw_with_nearest_texels_the_right_way_up_blended_and_clipped()
    {
        var textures = new TextureRegistry();
        // Rows from the top: red, green over blue, white.
        var picture = textures.Add(
            new Texture(2, 2, [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255])
        );
        var list = new DrawList { Background = new Color(0.2f, 0.2f, 0.2f) };
        // At 270 by 480 pixels one pixel is 4 virtual units.
        list.AddRect(new RectF(0, 0, 40, 40), picture.Id, new RectF(0, 0, 2, 2), Color.White);
        var clip = list.AddClip(new RectF(0, 0, 32, 80));
        list.AddRect(
            new RectF(20, 0, 40, 40),
            textures.White.Id,
            new RectF(0, 0, 1, 1),
            Color.Black.WithAlpha(0.5f),
            clip
        );

        var image = SoftwareRasterizer.Rasterize(list, textures);

        Assert.Equal((270, 480), (image.Width, image.Height));
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), At(image, 1, 471));
        Assert.Equal(((byte)0, (byte)0, (byte)255, (byte)255), At(image, 1, 478));
        Assert.Equal(((byte)255, (byte)255, (byte)255, (byte)255), At(image, 9, 478));
        // Half black over the picture, blended once even on the second quad's diagonal.
        Assert.Equal(((byte)0, (byte)128, (byte)0, (byte)255), At(image, 6, 471));
        Assert.Equal(((byte)128, (byte)128, (byte)128, (byte)255), At(image, 6, 478));
        // Past the clip rectangle the second quad is not drawn.
        Assert.Equal(((byte)51, (byte)51, (byte)51, (byte)255), At(image, 12, 478));
        Assert.Equal(((byte)51, (byte)51, (byte)51, (byte)255), At(image, 100, 100));
    }

    [Fact]
    public void A_frame_of_the_world_rasterises_with_its_sprites_where_the_draw_list_puts_them()
    {
        using var s = new RenderScene();
        Array.Fill(s.Texture.Pixels, (byte)255);
        s.Camera.BackgroundColor = Color.Black;
        var r = s.AddSprite(new Vector2(1, 1), new Color(1, 0, 0));
        r.Transform.LocalEulerAngles = new Vector3(0, 0, 45);

        var image = SoftwareRasterizer.Rasterize(s.Frame(), s.App.Textures);

        // The sprite's centre, (1, 1) world units up and right of the view centre, is at pixel (143, 232).
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), At(image, 143, 231));
        // The corner of its unrotated square lies outside the turned one.
        Assert.Equal(((byte)0, (byte)0, (byte)0, (byte)255), At(image, 136, 224));
        Assert.Equal(((byte)0, (byte)0, (byte)0, (byte)255), At(image, 10, 10));
    }
}
