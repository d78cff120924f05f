/*
 * Places shapes in a fresh physics world and checks what the overlap queries and the world bounds
 * report for them. The shape pairs and the probes sit in tables keyed by a readable name; a theory
 * receives only that name, looks its entry up and runs the entry's builder against its own world.
 * The rule under test is that touching is not overlapping, so many cases come in twos, one just
 * short of contact and one just past it. Quarter turns are checked apart from the tables, by
 * comparing bounds exactly.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Engine.Tests.Physics;

public class ShapeOverlapTests
{
    /// <summary>
    /// The right angle sits at the origin and the long side runs along x + y = 2. A unit box
    /// centred on (1.6, 1.6) has its nearest corner at (1.1, 1.1), sum 2.2, and misses; centred on
    /// (1.2, 1.2) the corner is (0.7, 0.7), sum 1.4, and lies inside.
    /// </summary>
    static readonly Vector2[] Triangle = [new(0, 0), new(2, 0), new(0, 2)];

    // Each case places "a" and "b" and says whether they overlap; shapes are given by centre.
    static readonly Dictionary<string, (Func<PhysicsWorld, (Collider A, Collider B)> Build, bool Overlap)> Cases = new()
    {
        ["box and box reaching into each other"] = (w => (w.Box(0, 0, 2, 2, "a"), w.Box(1.5f, 0, 2, 2, "b")), true),
        ["box inside a larger box"] = (w => (w.Box(0, 0, 4, 4, "a"), w.Box(0.5f, 0.5f, 1, 1, "b")), true),
        ["boxes sharing an edge"] = (w => (w.Box(0, 0, 2, 2, "a"), w.Box(2, 0, 2, 2, "b")), false),
        ["boxes sharing a corner"] = (w => (w.Box(0, 0, 2, 2, "a"), w.Box(2, 2, 2, 2, "b")), false),
        ["objects in neighbouring lanes"] = (w => (w.Box(1, 1, 1.9f, 1.9f, "a"), w.Box(3, 1, 1.9f, 1.9f, "b")), false),
        ["far-away boxes of large coordinates sharing an edge"] = (
            w => (w.Box(1001, 3001, 2, 2, "a"), w.Box(1003, 3001, 2, 2, "b")),
            false
        ),
        ["triangle and a box near its long side"] = (
            w => (w.Polygon(0, 0, Triangle, "a"), w.Box(1.6f, 1.6f, 1, 1, "b")),
            false
        ),
        ["triangle and a box across its long side"] = (
            w => (w.Polygon(0, 0, Triangle, "a"), w.Box(1.2f, 1.2f, 1, 1, "b")),
            true
        ),
        ["box turned 45 degrees along its diagonal"] = (
            w => (w.Box(0, 0, 4, 1, "a", angle: 45), w.Box(1.2f, 1.2f, 0.5f, 0.5f, "b")),
            true
        ),
        ["box turned 45 degrees and a box inside its bounds only"] = (
            w => (w.Box(0, 0, 4, 1, "a", angle: 45), w.Box(1.3f, -1.3f, 0.5f, 0.5f, "b")),
            false
        ),
        ["box turned a quarter reaching a box above"] = (
            w => (w.Box(0, 0, 4, 2, "a", angle: 90), w.Box(0, 2.9f, 2, 2, "b")),
            true
        ),
        ["box turned a quarter sharing an edge with its neighbour"] = (
            w => (w.Box(0, 0, 4, 2, "a", angle: 90), w.Box(2, 0, 2, 2, "b")),
            false
        ),
        ["box turned a quarter sharing an edge above"] = (
            w => (w.Box(0, 0, 4, 2, "a", angle: 90), w.Box(0, 3, 2, 2, "b")),
            false
        ),
        ["scaled box sharing an edge"] = (w => (Scaled(w.Box(0, 0, 1, 1, "a"), 2), w.Box(2, 0, 2, 2, "b")), false),
        ["scaled box reaching a neighbour"] = (
            w => (Scaled(w.Box(0, 0, 1, 1, "a"), 2.2f), w.Box(2, 0, 2, 2, "b")),
            true
        ),
        ["box with an offset on a mirrored object"] = (
            w => (Mirrored(w.Box(0, 0, 1, 1, "a"), new(1.5f, 0)), w.Box(-1.5f, 0, 1, 1, "b")),
            true
        ),
        ["box with an offset on a mirrored object, looking away"] = (
            w => (Mirrored(w.Box(0, 0, 1, 1, "a"), new(1.5f, 0)), w.Box(1.5f, 0, 1, 1, "b")),
            false
        ),
    };

    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    // Probes are circles asked for at a point, as the hero and the hazards feel ahead: each case places one shape
    // and says whether the circle reaches into it.
    static readonly Dictionary<
        string,
        (Func<PhysicsWorld, Collider> Build, Vector2 Center, float Radius, bool Hit)
    > Probes = new()
    {
        ["probe one unit ahead and the wall filling the next cell"] = (w => w.Box(2, 0, 2, 2), new(1, 0), 0.2f, true),
        ["circle touching a box edge"] = (w => w.Box(2, 0, 2, 2), new(0.8f, 0), 0.2f, false),
        ["circle over a box corner"] = (w => w.Box(2, 0, 2, 2), new(0.9f, 1.1f), 0.2f, true),
        ["circle beside a box corner, inside its bounds"] = (w => w.Box(2, 0, 2, 2), new(0.8f, 1.2f), 0.2f, false),
        ["triangle and a circle short of its long side"] = (
            w => w.Polygon(0, 0, Triangle),
            new(1.5f, 1.5f),
            0.5f,
            false
        ),
        ["triangle and a circle across its long side"] = (w => w.Polygon(0, 0, Triangle), new(1.5f, 1.5f), 0.8f, true),
    };

    /// <summary>
    /// The misses lie inside the shape's bounds widened by the radius, so a bounds check alone
    /// would get them wrong. From (0.8, 1.2) the box corner (1, 1) is about 0.28 away, more than
    /// the radius 0.2; from (0.9, 1.1) it is about 0.14. The triangle's long side is about 0.71
    /// from (1.5, 1.5), between the radii 0.5 and 0.8.
    /// </summary>
    public static TheoryData<string> ProbeNames => [.. Probes.Keys];

    [Theory]
    [MemberData(nameof(ProbeNames))]
    public void A_probe_finds_a_shape_only_when_it_reaches_into_it(string name)
    {
        using var w = new PhysicsWorld();
        var (build, center, radius, hit) = Probes[name];
        var shape = build(w);
        Assert.Equal(hit ? shape : null, w.Physics.OverlapCircle(center, radius, LayerMask.Everything));
    }

    /// <summary>
    /// The offset is in local space, so the scale of -1 flips it too: an offset of 1.5 puts the
    /// unit box over x -2..-1, where the case's neighbour at -1.5 meets it and the one at 1.5 does
    /// not.
    /// </summary>
    static BoxCollider Mirrored(BoxCollider c, Vector2 offset)
    {
        c.Offset = offset;
        c.Transform.LocalScale = new(-1, 1, 1);
        return c;
    }

    /// <summary>
    /// Scale grows the box about its centre: a unit box at 2 ends at x = 1, exactly on the
    /// neighbour's edge, and at 2.2 it ends at 1.1 and reaches in.
    /// </summary>
    static Collider Scaled(Collider c, float s)
    {
        c.Transform.LocalScale = new(s, s, 1);
        return c;
    }

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Shapes_overlap_only_when_they_reach_into_each_other(string name)
    {
        using var w = new PhysicsWorld();
        var (build, overlap) = Cases[name];
        var (a, b) = build(w);
        // Asked from both sides, because the answer must not depend on which shape does the
        // asking. An empty list also shows that a collider does not report itself.
        Assert.Equal(overlap ? ["b"] : [], w.OverlapsOf(a));
        Assert.Equal(overlap ? ["a"] : [], w.OverlapsOf(b));
    }

    /// <summary>
    /// The box centre is (3, 5) plus the turned offset. At 90 degrees the offset (1, 0) becomes (0,
    /// 1), so the centre is (3, 6) and the 4 by 2 box covers x 2..4 and y 4..8. The comparison has
    /// no tolerance, so rounding left over from a sine or cosine would fail it.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 4f, 4f, 2f)]
    [InlineData(90f, 2f, 4f, 2f, 4f)]
    [InlineData(180f, 0f, 4f, 4f, 2f)]
    [InlineData(270f, 2f, 2f, 2f, 4f)]
    [InlineData(-90f, 2f, 2f, 2f, 4f)]
    public void Boxes_turned_by_quarter_turns_land_exactly_on_the_grid(
        float angle,
        float x,
        float y,
        float width,
        float height
    )
    {
        using var w = new PhysicsWorld();
        var box = w.Box(3, 5, 4, 2, angle: angle);
        box.Offset = new(1, 0);
        Assert.Equal(new RectF(x, y, width, height), box.WorldBounds);
    }
}
