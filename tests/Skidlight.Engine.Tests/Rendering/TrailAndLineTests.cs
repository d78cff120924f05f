/*
 * Checks the bands drawn by TrailRenderer and LineRenderer. A trail gathers its points frame by
 * frame from its object's position and drops them with age, so its tests move the object before
 * each frame; a line draws the points it is given. Both make one quad between neighbouring points,
 * and the tests read those quads in virtual units.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Engine.Tests.Rendering;

public class TrailAndLineTests
{
    [Fact]
    public void A_trail_follows_the_path_and_fades_toward_its_end()
    {
        using var s = new RenderScene();
        var trail = new SceneObject("tail").AddComponent(new TrailRenderer { Time = 0.5f, Width = 1 });
        for (var i = 0; i < 10; i++)
        {
            trail.Transform.Position = new Vector3(i * 0.5f, 0, 0);
            s.Frame();
        }
        // This extra frame does not move the object, so it adds no segment: ten positions give
        // nine quads. Half a second is 30 frames, so none has expired.
        var quads = s.Frame().Quads;

        Assert.Equal(9, quads.Count);
        // A band one unit wide along the x axis: 16 virtual units either side of the path.
        Assert.All(quads, q => Assert.Equal(944f, MathF.Min(q.P0.Y, q.P3.Y), 2));
        Assert.All(quads, q => Assert.Equal(976f, MathF.Max(q.P0.Y, q.P3.Y), 2));
        // Quads run from the oldest segment to the newest.
        Assert.True(quads[0].Color.A < quads[^1].Color.A);
        Assert.InRange(quads[^1].Color.A, 0.5f, 1f);
    }

    [Fact]
    public void A_trail_of_length_0_draws_nothing_and_starts_afresh_when_its_length_comes_back()
    {
        using var s = new RenderScene();
        var trail = new SceneObject("tail").AddComponent(new TrailRenderer { Time = 1f });
        for (var i = 0; i < 5; i++)
        {
            trail.Transform.Position = new Vector3(i, 0, 0);
            s.Frame();
        }
        Assert.NotEmpty(s.Frame().Quads);

        // A length of 0 drops the stored points, and the moves made meanwhile leave none behind.
        trail.Time = 0;
        trail.Transform.Position = new Vector3(-10, 0, 0);
        Assert.Empty(s.Frame().Quads);
        trail.Transform.Position = new Vector3(10, 0, 0);
        Assert.Empty(s.Frame().Quads);

        trail.Time = 1f;
        // This frame records the new first point at 10; without it the trail would have no segment
        // to 11.
        s.Frame();
        trail.Transform.Position = new Vector3(11, 0, 0);
        var quads = s.Frame().Quads;
        // No streak back across the jump: one segment from 10 to 11.
        var q = Assert.Single(quads);
        Assert.Equal(540 + 10 * 32f, MathF.Min(q.P0.X, q.P1.X), 2);
        Assert.Equal(540 + 11 * 32f, MathF.Max(q.P0.X, q.P1.X), 2);
    }

    [Fact]
    public void A_trail_forgets_points_older_than_its_length()
    {
        using var s = new RenderScene();
        var trail = new SceneObject("tail").AddComponent(new TrailRenderer { Time = 0.25f });
        // 60 frames are four times the trail's length, so old points must have expired. The path
        // ends at 11.8, inside the view's half width of 16.875, so culling does not affect the
        // count.
        for (var i = 0; i < 60; i++)
        {
            trail.Transform.Position = new Vector3(i * 0.2f, 0, 0);
            s.Frame();
        }
        // A quarter second holds 15 frames of points.
        Assert.InRange(s.Frame().Quads.Count, 14, 16);
    }

    [Fact]
    public void A_line_draws_one_quad_a_segment_with_its_picture_shared_along_it()
    {
        using var s = new RenderScene();
        var line = new SceneObject("Arrow").AddComponent(
            new LineRenderer
            {
                Width = 0.5f,
                Color = new Color(0, 1, 0),
                Sprite = s.Tile16,
            }
        );
        // New points start at the origin, so point 0 needs no SetPosition.
        line.PositionCount = 3;
        line.SetPosition(1, new Vector3(3, 0, 0));
        line.SetPosition(2, new Vector3(3, 1, 0));

        var quads = s.Frame().Quads;

        Assert.Equal(2, quads.Count);
        Assert.All(quads, q => Assert.Equal(new Color(0, 1, 0), q.Color));
        Assert.Equal(new Vector2(540, 952), quads[0].P0);
        // The picture is shared by length: the segments measure 3 and 1, so of its 16 pixels they
        // get 12 and 4, the second starting at 12.
        Assert.Equal(12f, quads[0].Source.Width, 3);
        Assert.Equal(4f, quads[1].Source.Width, 3);
        Assert.Equal(12f, quads[1].Source.X, 3);

        // A single point makes no segment.
        line.PositionCount = 1;
        Assert.Empty(s.Frame().Quads);
    }
}
