using SDL;
using Skidlight.Engine;
using static SDL.SDL3;

namespace Skidlight.Desktop.Tests;

public sealed unsafe class QuadRendererTests
{
    static Texture Flat(int side, byte r, byte g, byte b)
    {
        var t = new Texture(side, side) { Transient = true };
        for (var i = 0; i < t.Pixels.Length; i += 4)
            (t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2], t.Pixels[i + 3]) = (r, g, b, 255);
        return t;
    }

    [Fact]
    public void A_freed_picture_whose_id_goes_to_another_is_drawn_as_the_new_one()
    {
        var surface = SDL_CreateSurface(54, 96, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
        Assert.True(surface != null, SDL_GetError());
        var renderer = SDL_CreateSoftwareRenderer(surface);
        Assert.True(renderer != null, SDL_GetError());
        try
        {
            using var quads = new QuadRenderer(renderer);
            var registry = new TextureRegistry();
            var box = Letterbox.Fit(54, 96);
            byte[] CentreAfterDrawing(Texture picture)
            {
                var list = new DrawList();
                var whole = new RectF(0, 0, picture.Width, picture.Height);
                list.AddRect(new(0, 0, DrawList.ScreenWidth, DrawList.ScreenHeight), picture.Id, whole, Color.White);
                quads.Render(list, registry, box);
                return quads.ReadPixels(27, 48, 1, 1)!.Pixels[..3];
            }

            var red = registry.Add(Flat(2, 255, 0, 0));
            Assert.Equal([255, 0, 0], CentreAfterDrawing(red));
            var id = red.Id;
            registry.Remove(red);
            // The next picture takes the freed id, at another size and with the same first version.
            var blue = registry.Add(Flat(4, 0, 0, 255));
            Assert.Equal(id, blue.Id);

            Assert.Equal([0, 0, 255], CentreAfterDrawing(blue));
        }
        finally
        {
            SDL_DestroyRenderer(renderer);
            SDL_DestroySurface(surface);
        }
    }
}
