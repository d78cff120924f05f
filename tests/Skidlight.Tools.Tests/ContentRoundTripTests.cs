/*
 * Runs the content build on small temporary folders and checks its outcome from outside. Each test
 * writes source text under content, points a ContentBuild at that folder and an output folder, and
 * calls Run. After a good build the engine's own loader reads the output back, and the sprites are
 * compared with a second parse of the same sheet, so a slip in building, storing or loading shows
 * as a difference. The failure tests look at the recorded error, the thrown exception and the
 * files on disk.
 */
using Skidlight.ContentBuilder;
using Skidlight.Engine;

namespace Skidlight.Tools.Tests;

public sealed class ContentRoundTripTests
{
    /// <summary>
    /// Mixes a colour without alpha, one with full alpha and one that is part transparent. The tile
    /// is 4 x 4 with borders of 2, so its borders fill it exactly, and the two dots form a numbered
    /// run of frames.
    /// </summary>
    const string Sheet = """
        palette
        a #102030
        b #c0c0c0ff
        c #ffffff40

        sprite tile border=2,2,2,2
        aaaa
        abba
        abca
        aaaa

        sprite wide pivot=0.5,0
        abcabcabcabc

        sprite dot_0
        c
        sprite dot_1
        b
        """;

    [Fact]
    public void Built_atlases_load_as_sprites_whose_rects_and_pixels_match_the_grids()
    {
        using var folder = new TempFolder();
        var content = folder.Write("content/sprites/ui.txt", Sheet);
        folder.Write("content/sounds/Blip.txt", "tempo 240\ninstrument b wave=triangle\ntrack b\nc5/8 e5\n");
        var build = new ContentBuild(Path.Combine(folder.Path, "content"), Path.Combine(folder.Path, "data"));
        // Only the stages of this small folder: the tables and levels stages want whole sets.
        Assert.True(
            build.Run([new SpriteStage(), new SoundStage()]),
            string.Join("\n", build.Context.Errors.Select(e => e.Message))
        );

        using var app = new App();
        ContentLoader.LoadAll(app, Path.Combine(folder.Path, "data"));

        var source = SpriteSheetParser.Parse("ui.txt", File.ReadAllText(content));
        foreach (var expected in source.Sprites)
        {
            var sprite = app.Resources.Load<Sprite>($"Sprites/ui/{expected.Name}");
            Assert.NotNull(sprite);
            Assert.Equal((expected.Width, expected.Height), ((int)sprite.Rect.Width, (int)sprite.Rect.Height));
            Assert.Equal(expected.Pivot, sprite.Pivot);
            Assert.Equal(8, sprite.PixelsPerUnit);
            // The sprite must point at the very texture that the app has registered under that id,
            // not at an equal copy.
            Assert.Same(sprite.Texture, app.Textures.Get(sprite.Texture.Id));
            Assert.Equal(expected.Rgba, Crop(sprite));
        }
        Assert.Equal(new(2, 2, 2, 2), app.Resources.Load<Sprite>("Sprites/ui/tile")!.Border);
        Assert.Equal(["dot_0", "dot_1"], SpriteAtlasLoader.Frames(app.Resources, "Sprites/ui/dot").Select(s => s.Name));
        var blip = app.Resources.Load<AudioClip>("Sounds/Blip");
        Assert.NotNull(blip);
        Assert.Equal((44100, 1), (blip.SampleRate, blip.Channels));
        // At tempo 240 a quarter note lasts 0.25 s, so the two eighths take 0.25 s together; the
        // rest of the range leaves room for the release.
        Assert.InRange(blip.Length, 0.25, 0.5);
    }

    [Fact]
    public void A_fault_in_a_source_stops_the_build_with_the_file_and_line()
    {
        using var folder = new TempFolder();
        folder.Write("content/sprites/ui.txt", "palette\na #102030\n\nsprite x\naz\n");
        var build = new ContentBuild(Path.Combine(folder.Path, "content"), Path.Combine(folder.Path, "data"));

        Assert.False(build.Run());

        var error = Assert.Single(build.Context.Errors);
        Assert.Equal(("content/sprites/ui.txt", 5), (error.File, error.Line));
        Assert.False(File.Exists(Path.Combine(folder.Path, "data", ContentBuild.Complete)));
    }

    [Fact]
    public void The_builder_refuses_to_empty_a_folder_that_it_did_not_write()
    {
        using var folder = new TempFolder();
        folder.Write("content/sprites/ui.txt", Sheet);
        var precious = folder.Write("elsewhere/notes.txt", "keep me");

        // The output folder already holds a foreign file, so Run must throw before it deletes
        // anything.
        var build = new ContentBuild(Path.Combine(folder.Path, "content"), Path.Combine(folder.Path, "elsewhere"));

        Assert.Throws<IOException>(() => build.Run());
        Assert.True(File.Exists(precious));
    }

    /// <summary>
    /// Cuts the sprite's rect out of its atlas row by row, because atlas rows can be wider than the
    /// sprite. Each pixel takes 4 bytes: for a rect at (10,3) in a texture 64 wide, row 1 starts at
    /// byte ((3 + 1) * 64 + 10) * 4 = 1064.
    /// </summary>
    static byte[] Crop(Sprite s)
    {
        var t = s.Texture;
        var (x0, y0, w, h) = ((int)s.Rect.X, (int)s.Rect.Y, (int)s.Rect.Width, (int)s.Rect.Height);
        var pixels = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
            Array.Copy(t.Pixels, ((y0 + y) * t.Width + x0) * 4, pixels, y * w * 4, w * 4);
        return pixels;
    }
}
