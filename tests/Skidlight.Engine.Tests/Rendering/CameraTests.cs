/*
 * Checks how a camera maps world points to the screen and back, what its bounds cover when rolled,
 * and which camera counts as the main one. The tests build a RenderScene, change its camera's
 * transform or flags and read the answers straight from the camera; just the last one runs a
 * frame. The screen is 1080 by 1920 virtual units, so the default 33.75 unit wide view gives 32
 * virtual units to a world unit.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Engine.Tests.Rendering;

public class CameraTests
{
    [Theory]
    [InlineData(true, 8, 0f)]
    [InlineData(true, 3, 0f)]
    [InlineData(false, 0, 0f)]
    [InlineData(true, 8, 4f)]
    [InlineData(false, 0, -30f)]
    public void World_and_screen_points_convert_both_ways(bool pixelPerfect, int assetsPerUnit, float roll)
    {
        using var s = new RenderScene();
        s.Camera.PixelPerfect = pixelPerfect;
        // Rows with pixelPerfect false ignore assetsPerUnit. Size 12 is half the view's height, so
        // such a row has 1920 / 24 = 80 virtual units to a world unit.
        if (pixelPerfect)
            s.Camera.AssetsPerUnit = assetsPerUnit;
        else
            s.Camera.OrthographicSize = 12;
        s.Camera.Transform.Position = new Vector3(33, 32, -10);
        s.Camera.Transform.LocalEulerAngles = new Vector3(0, 0, roll);

        foreach (var world in new Vector3[] { new(33, 32, 0), new(0, 0, 0), new(40.5f, 20.25f, 0) })
        {
            var back = s.Camera.ScreenToWorld(s.Camera.WorldToScreen(world));
            Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} came back as {back}");
        }
        // The camera's own position stays at the screen centre under any row's zoom and roll.
        // Being whole numbers, 33 and 32 lie on the pixel grid, so snapping adds no offset.
        Assert.True(Vector2.Distance(new(540, 960), s.Camera.WorldToScreen(new Vector3(33, 32, 0))) < 1e-3f);
    }

    [Fact]
    public void The_view_rolls_with_the_camera_and_its_bounds_hold_the_turned_screen()
    {
        using var s = new RenderScene();
        s.Camera.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.Equal(90f, s.Camera.Roll, 3);
        // Turned a quarter to the left, the camera's right is world up and its up is world left.
        var right = s.Camera.WorldToScreen(new Vector3(0, 1, 0));
        var up = s.Camera.WorldToScreen(new Vector3(-1, 0, 0));
        Assert.True(Vector2.Distance(new(572, 960), right) < 1e-3f, $"{right}");
        Assert.True(Vector2.Distance(new(540, 992), up) < 1e-3f, $"{up}");
        var bounds = s.Camera.ViewBounds;
        // The bounds are axis-aligned, so a quarter turn swaps the 33.75 by 60 view's sides.
        Assert.Equal(60f, bounds.Width, 2);
        Assert.Equal(33.75f, bounds.Height, 2);
    }

    [Fact]
    public void The_pointer_in_virtual_units_maps_to_the_world_point_under_it()
    {
        using var s = new RenderScene();
        s.Camera.Transform.Position = new Vector3(10, 4, -10);
        // The lower-left corner of the screen is half the 33.75 by 60 view away.
        var world = s.Camera.ScreenToWorld(Vector2.Zero);
        Assert.Equal(new Vector3(10 - 16.875f, 4 - 30, 0), world);
    }

    [Fact]
    public void The_main_camera_is_the_one_marked_main_before_one_tagged_main()
    {
        using var s = new RenderScene();
        // The scene's camera stays enabled but is now neither marked nor tagged, which is why the
        // last check can expect null.
        s.Camera.IsMain = false;
        var tagged = new SceneObject("tagged") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var plain = new SceneObject("plain").AddComponent<Camera>();
        Assert.Same(tagged, Camera.Main);
        plain.IsMain = true;
        Assert.Same(plain, Camera.Main);
        plain.Enabled = false;
        Assert.Same(tagged, Camera.Main);
        tagged.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void With_no_main_camera_the_world_draws_nothing()
    {
        using var s = new RenderScene();
        s.AddSprite(Vector2.Zero);
        s.Camera.Enabled = false;
        Assert.Empty(s.Frame().Quads);
    }
}
