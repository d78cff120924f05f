/*
 * Checks how the world's sprites become quads: placement, zoom, draw order, culling, flips,
 * slicing, pixel snapping and memory use. The tests add sprites to a RenderScene, run a frame and
 * compare the draw list with positions worked out by hand. The view centre is at (540, 960), y
 * grows upward and a world unit is 32 virtual units unless a test changes the zoom. Where order or
 * identity matters, a sprite's red channel serves as its label.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Engine.Tests.Rendering;

public class WorldRenderTests
{
    static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Corners follow the picture, not the screen: lower left, lower right, upper right, upper left
    /// before any flip or turn. A mirrored sprite therefore has P1 to the left of P0.
    /// </summary>
    static void AssertCorners(Quad q, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        AssertNear(p0, q.P0);
        AssertNear(p1, q.P1);
        AssertNear(p2, q.P2);
        AssertNear(p3, q.P3);
    }

    [Fact]
    public void A_16_pixel_sprite_fills_64_virtual_units_on_the_pixel_perfect_camera_with_its_tint_and_background()
    {
        using var s = new RenderScene();
        s.Camera.BackgroundColor = new Color(0.05f, 0.05f, 0.1f);
        var tint = new Color(1, 0.5f, 0.25f);
        s.AddSprite(new Vector2(2, 1), tint);
        s.Camera.Transform.Position = new Vector3(2, 0, -10);

        var list = s.Frame();

        Assert.Equal(s.Camera.BackgroundColor, list.Background);
        var q = Assert.Single(list.Quads);
        // The sprite's centre is 1 unit above the view centre: 32 virtual units.
        AssertCorners(q, new(508, 960), new(572, 960), new(572, 1024), new(508, 1024));
        Assert.Equal(new RectF(0, 0, 16, 16), q.Source);
        Assert.Equal(s.Texture.Id, q.Texture);
        // The comparison above would also hold if both ids were 0, so this asks for a real one.
        Assert.NotEqual(0, q.Texture);
        Assert.Equal(tint, q.Color);
    }

    [Fact]
    public void Assets_per_unit_zooms_the_view_at_run_time()
    {
        using var s = new RenderScene();
        s.AddSprite(Vector2.Zero);
        s.Camera.AssetsPerUnit = 4;
        var q = Assert.Single(s.Frame().Quads);
        // Four pixels a unit make 16 virtual units a world unit, so the 2 unit sprite covers 32
        // and the view is 1080 / 16 = 67.5 units wide.
        AssertCorners(q, new(524, 944), new(556, 944), new(556, 976), new(524, 976));
        Assert.Equal(new Vector2(67.5f, 120), s.Camera.ViewSize);
    }

    [Fact]
    public void Renderers_draw_by_sorting_layer_then_order_then_the_order_they_were_enabled()
    {
        using var s = new RenderScene();
        s.App.System<WorldRenderSystem>().SortingLayers.Set("Ground", SortingLayers.Default, "Effects");
        var drawn = new List<(string Layer, int Order, float Id)>
        {
            ("Effects", 0, 1),
            (SortingLayers.Default, 5, 2),
            ("Ground", 9, 3),
            (SortingLayers.Default, -1, 4),
            (SortingLayers.Default, 5, 5),
            ("Ground", 0, 6),
        };
        foreach (var (layer, order, id) in drawn)
        {
            // The id travels in the red channel and is read back by multiplying by 10 and
            // rounding.
            var r = s.AddSprite(Vector2.Zero, new Color(id / 10f, 0, 0));
            r.SortingLayerName = layer;
            r.SortingOrder = order;
        }

        var ids = s.Frame().Quads.Select(q => MathF.Round(q.Color.R * 10)).ToList();

        // Ground comes first with orders 0 and 9, then the default layer with -1 and the two 5s,
        // which keep the order they were enabled in, then Effects.
        Assert.Equal([6f, 3f, 4f, 2f, 5f, 1f], ids);
    }

    [Fact]
    public void An_unknown_sorting_layer_draws_on_the_default_layer_with_a_warning()
    {
        using var s = new RenderScene();
        var warnings = new List<string>();
        s.App.Log.AddHook(e =>
        {
            if (e.Level == LogLevel.Warning)
                warnings.Add(e.Message);
        });
        // The default layer is left out of this list, yet sprites on it still draw, beneath
        // Ground. The Ground sprite is added first, so enabling order alone would give the
        // opposite result.
        s.App.System<WorldRenderSystem>().SortingLayers.Set("Ground");
        s.AddSprite(Vector2.Zero, new Color(0.2f, 0, 0)).SortingLayerName = "Ground";
        s.AddSprite(Vector2.Zero, new Color(0.1f, 0, 0)).SortingLayerName = "Nowhere";
        var list = s.Frame();
        // The second frame shows that the warning is given once, not once a frame.
        s.Frame();
        Assert.Equal([0.1f, 0.2f], list.Quads.Select(q => q.Color.R));
        Assert.Single(warnings, w => w.Contains("Nowhere"));
    }

    [Fact]
    public void Only_enabled_visible_renderers_of_active_objects_draw_and_a_destroyed_one_is_dropped()
    {
        using var s = new RenderScene();
        var r = s.AddSprite(Vector2.Zero);
        var system = s.App.System<WorldRenderSystem>();
        Assert.Single(s.Frame().Quads);

        r.Enabled = false;
        Assert.Empty(s.Frame().Quads);
        // Each switch is put back before the next is tried, so every empty frame has a single
        // cause.
        r.Enabled = true;
        r.SceneObject.SetActive(false);
        Assert.Empty(s.Frame().Quads);
        r.SceneObject.SetActive(true);
        r.Visible = false;
        Assert.Empty(s.Frame().Quads);
        r.Visible = true;
        Assert.Single(s.Frame().Quads);

        SceneObject.Destroy(r.SceneObject);
        // The renderer count is read after a frame, which is when the destroyed object is certain
        // to be gone.
        s.Frame();
        Assert.Equal(0, system.RendererCount);
        Assert.Empty(s.Frame().Quads);
    }

    [Fact]
    public void A_copy_draws_on_its_own_and_outlives_the_original()
    {
        using var s = new RenderScene();
        var original = s.AddSprite(Vector2.Zero, new Color(0.1f, 0, 0));
        var other = s.AddSprite(Vector2.Zero, new Color(0.3f, 0, 0));
        var copy = SceneObject.Instantiate(original.SceneObject).GetComponent<SpriteRenderer>()!;
        copy.Color = new Color(0.2f, 0, 0);
        Assert.Equal(3, s.Frame().Quads.Count);

        SceneObject.Destroy(original.SceneObject);
        s.Frame();
        // The copy was enabled after the other sprite, so it draws second and does not inherit the
        // original's place.
        Assert.Equal([0.3f, 0.2f], s.Frame().Quads.Select(q => q.Color.R));
        Assert.True(other.IsActiveAndEnabled);
    }

    [Fact]
    public void Sprites_outside_the_view_are_culled_and_those_crossing_its_edge_are_kept()
    {
        using var s = new RenderScene();
        // The default view is 33.75 by 60 world units about the origin.
        s.AddSprite(new Vector2(17.5f, 0), new Color(0.1f, 0, 0));
        s.AddSprite(new Vector2(19, 0), new Color(0.2f, 0, 0));
        s.AddSprite(new Vector2(0, -30.5f), new Color(0.3f, 0, 0));
        s.AddSprite(new Vector2(0, 40), new Color(0.4f, 0, 0));
        var list = s.Frame();
        // Each sprite reaches 1 unit from its centre. The one at 17.5 starts at 16.5, inside the
        // edge at 16.875, while the one at 19 starts at 18; likewise -30.5 reaches up to -29.5,
        // past the edge at -30.
        Assert.Equal([0.1f, 0.3f], list.Quads.Select(q => q.Color.R));
        Assert.Equal(2, s.App.System<WorldRenderSystem>().QuadsDrawn);
    }

    [Fact]
    public void Flips_mirror_about_the_pivot_and_rotation_and_negative_scale_follow_the_transform()
    {
        using var s = new RenderScene();
        // A pivot at the lower left shows where mirroring turns the picture.
        var sprite = new Sprite("corner", s.Texture, new RectF(0, 0, 16, 16), Vector2.Zero);
        var r = s.AddSprite(Vector2.Zero, sprite: sprite);
        Vector2 c = new(540, 960);

        AssertCorners(s.Frame().Quads[0], c, c + new Vector2(64, 0), c + new Vector2(64, 64), c + new Vector2(0, 64));

        r.FlipX = true;
        AssertCorners(s.Frame().Quads[0], c, c - new Vector2(64, 0), c + new Vector2(-64, 64), c + new Vector2(0, 64));

        r.FlipX = false;
        r.FlipY = true;
        AssertCorners(s.Frame().Quads[0], c, c + new Vector2(64, 0), c + new Vector2(64, -64), c - new Vector2(0, 64));

        r.FlipY = false;
        r.Transform.LocalScale = new Vector3(-1, 1, 1);
        // A scale of -1 in x gives the same corners as FlipX.
        AssertCorners(s.Frame().Quads[0], c, c - new Vector2(64, 0), c + new Vector2(-64, 64), c + new Vector2(0, 64));

        r.Transform.LocalScale = new Vector3(1, 0.5f, 1);
        r.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // Scale applies before rotation: the halved height of 32 turns to point left, and the full
        // width of 64 points up.
        AssertCorners(s.Frame().Quads[0], c, c + new Vector2(0, 64), c + new Vector2(-32, 64), c - new Vector2(32, 0));
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_borders_and_stretches_its_middle()
    {
        using var s = new RenderScene();
        var frame = new Sprite("frame", s.Texture, new RectF(0, 0, 16, 16), Vector2.Zero)
        {
            Border = new Vector4(4, 4, 4, 4),
        };
        var r = s.AddSprite(Vector2.Zero, sprite: frame);
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = new Vector2(6, 3);

        var quads = s.Frame().Quads;

        // Nine quads run row by row from the lower left, so 0 is that corner, 4 the middle and 8
        // the upper right.
        Assert.Equal(9, quads.Count);
        // A 4-pixel border is half a unit: 16 virtual units at every size.
        AssertCorners(quads[0], new(540, 960), new(556, 960), new(556, 976), new(540, 976));
        // Source rectangles count from the top of the texture, so the lower border starts at row
        // 12 of 16.
        Assert.Equal(new RectF(0, 12, 4, 4), quads[0].Source);
        // The 6 by 3 size is 192 by 96 virtual units; less two borders of 16 the middle is 160 by
        // 64.
        AssertCorners(quads[4], new(556, 976), new(716, 976), new(716, 1040), new(556, 1040));
        Assert.Equal(new RectF(4, 4, 8, 8), quads[4].Source);
        AssertNear(new(732, 1056), quads[8].P2);
        Assert.Equal(new RectF(12, 0, 4, 4), quads[8].Source);
    }

    [Fact]
    public void Pixel_perfect_mode_puts_the_view_and_the_sprites_on_the_game_pixel_grid()
    {
        using var s = new RenderScene();
        s.AddSprite(new Vector2(0.06f, 0.2f));
        s.Camera.Transform.Position = new Vector3(0.05f, -0.07f, -10);
        // A game pixel is 1/8 unit: the camera snaps to (0, -0.125) and the sprite to (0, 0.25).
        var q = s.Frame().Quads[0];
        // The snapped positions are 0.25 + 0.125 = 0.375 units apart, 12 virtual units. The
        // sprite's lower-left corner lies 32 below and left of its centre.
        AssertNear(new(508, 928 + 12), q.P0);

        s.Camera.PixelPerfect = false;
        // Half height 30 keeps 32 virtual units to a world unit, so the only change is the missing
        // snap: the offset is now the exact (0.01, 0.27).
        s.Camera.OrthographicSize = 30;
        q = s.Frame().Quads[0];
        AssertNear(new Vector2(508, 928) + new Vector2(0.01f, 0.27f) * 32, q.P0);
    }

    [Fact]
    public void A_frame_that_creates_nothing_allocates_nothing()
    {
        using var s = new RenderScene();
        // Mixed sorting orders give the sort real work, and the trail, particles, line and follow
        // camera bring their own per-frame code into the measurement.
        for (var i = 0; i < 50; i++)
            s.AddSprite(new Vector2(i % 10 * 2, i / 10 * 2)).SortingOrder = i % 3;
        var trail = s.AddSprite(Vector2.Zero).SceneObject.AddComponent(new TrailRenderer { Time = 0.5f });
        s.AddSprite(Vector2.Zero).SceneObject.AddComponent(new ParticleSystem { RateOverTime = 30 });
        var line = new SceneObject("line").AddComponent<LineRenderer>();
        line.PositionCount = 3;
        line.SetPosition(1, new(3, 3, 0));
        line.SetPosition(2, new(6, 0, 0));
        s.Camera.SceneObject.AddComponent(new FollowCamera { Target = trail.Transform });
        // Two seconds of warm-up let buffers grow and first-use costs pass before counting starts;
        // the half-second trail is full by then.
        for (var i = 0; i < 120; i++)
        {
            trail.Transform.Position = new Vector3(MathF.Sin(i * 0.1f) * 3, 0, 0);
            s.Frame();
        }

        // The counter covers this thread alone. It is read again before any assertion, because the
        // assertions may allocate.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            trail.Transform.Position = new Vector3(MathF.Sin(i * 0.1f) * 3, 0, 0);
            s.Frame();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against a zero that comes from drawing next to nothing.
        Assert.True(s.App.System<WorldRenderSystem>().QuadsDrawn > 50);
    }
}
