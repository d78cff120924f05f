/*
 * Draws the night backdrop in a small scene and reads the quads of the finished frames, checking
 * their order, their number and how they move. Three runs, two with one seed and one with another,
 * show that the seed alone decides where the motes start.
 */
using Skidlight.Engine;

namespace Skidlight.Game.Tests.ui.kit;

public sealed class NightBackdropTests
{
    /// <summary>
    /// One output serves all the frames, and its quads are copied into a list of their own after
    /// the last.
    /// </summary>
    static List<Quad> Frame(App app, int frames = 1)
    {
        var output = new FrameOutput();
        for (var i = 0; i < frames; i++)
            app.Frame(FrameInput.Empty, output);
        return [.. output.Draw.Quads];
    }

    [Fact]
    public void The_backdrop_covers_the_screen_first_and_its_motes_drift_the_same_way_from_the_same_seed()
    {
        // Each run has its own app, so nothing carries over but the seed.
        List<Quad> Run(int seed, out List<Quad> later)
        {
            using var game = new GameTestApp(seed);
            var backdrop = new SceneObject("Backdrop").AddComponent<NightBackdrop>();
            // The world draws above it, whatever the order in which they were made.
            new SceneObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            new SceneObject("Wall").AddComponent<SpriteRenderer>().Sprite = Sprite.Whole(
                "wall",
                game.App.Textures.White
            );
            var first = Frame(game.App);
            later = Frame(game.App, 120);
            // With the backdrop disabled only the wall's quad is left, so the others were all its
            // own.
            backdrop.Enabled = false;
            Assert.Single(Frame(game.App));
            return first;
        }

        var first = Run(3, out var later);
        var again = Run(3, out _);
        var other = Run(4, out _);

        var ground = first[0];
        Assert.Equal(
            (0f, 0f, DrawList.ScreenWidth, DrawList.ScreenHeight),
            (ground.P0.X, ground.P0.Y, ground.P2.X, ground.P2.Y)
        );
        Assert.Equal(UiKit.Night, ground.Color);
        // Ground, two shimmer bands, the motes, and last the world's one sprite.
        Assert.Equal(1 + 2 + NightBackdrop.DefaultMotes + 1, first.Count);
        Assert.Equal(first.Select(q => q.P0), again.Select(q => q.P0));
        Assert.NotEqual(first.Select(q => q.P0), other.Select(q => q.P0));
        // Skips the ground and the two bands, then pairs each mote with itself 120 frames later.
        var moved = first.Zip(later).Skip(3).Take(NightBackdrop.DefaultMotes).Count(p => p.First.P0 != p.Second.P0);
        Assert.Equal(NightBackdrop.DefaultMotes, moved);
    }
}
