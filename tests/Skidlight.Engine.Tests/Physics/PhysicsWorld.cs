using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Engine.Tests.Physics;

/// <summary>A test app with named layers and quick ways to place colliders.</summary>
sealed class PhysicsWorld : IDisposable
{
    public PhysicsWorld(int seed = 1)
    {
        Test = new TestApp(seed);
        Physics = App.System<PhysicsSystem>();
    }

    // The layers the tests place colliders on, numbered as the game numbers its own.
    static readonly Dictionary<string, int> Layers = new()
    {
        ["Player"] = 6,
        ["Obstacle"] = 8,
        ["Wall"] = 9,
    };

    public static int Layer(string name) => Layers[name];

    public TestApp Test { get; }

    public App App => Test.App;

    public PhysicsSystem Physics { get; }

    public readonly Collider?[] Hits = new Collider?[10];

    public LayerMask Mask(params string[] names)
    {
        var mask = LayerMask.None;
        foreach (var name in names)
            mask |= LayerMask.FromLayer(Layer(name));
        return mask;
    }

    public BoxCollider Box(float x, float y, float w, float h, string name = "box", float angle = 0, int layer = 0)
    {
        var o = Place(name, x, y, angle, layer);
        var box = o.AddComponent<BoxCollider>();
        box.Size = new(w, h);
        return box;
    }

    public PolygonCollider Polygon(float x, float y, Vector2[] points, string name = "polygon")
    {
        var polygon = Place(name, x, y, 0, 0).AddComponent<PolygonCollider>();
        polygon.Points = points;
        return polygon;
    }

    public SceneObject Place(string name, float x, float y, float angle = 0, int layer = 0)
    {
        var o = new SceneObject(App, name) { Layer = layer };
        o.Transform.Position = new(x, y, 0);
        o.Transform.Rotation = VectorMath.Euler(0, 0, angle);
        return o;
    }

    /// <summary>The first collider, in creation order, under a point well inside it.</summary>
    public Collider? At(Vector2 point, LayerMask mask) => Physics.OverlapCircle(point, 0.01f, mask);

    /// <summary>The names of every collider that the collider overlaps, in query order.</summary>
    public string[] OverlapsOf(Collider c, ContactFilter filter = default)
    {
        var n = Physics.Overlap(c, filter, Hits);
        return [.. Hits.Take(n).Select(h => h!.Name)];
    }

    /// <summary>The names of every collider in the circle on the layers, in query order.</summary>
    public string[] InCircle(float x, float y, float r, ContactFilter filter)
    {
        var n = Physics.OverlapCircle(new(x, y), r, filter, Hits);
        return [.. Hits.Take(n).Select(h => h!.Name)];
    }

    public void Dispose() => Test.Dispose();
}
