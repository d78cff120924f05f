/*
 * Checks which colliders the physics overlap queries return, in what order, and how soon they
 * notice a change. Tests place boxes in a PhysicsWorld helper, move, disable or destroy them, and
 * query by circle, by point or by another collider. Most changes are followed by a query with no
 * step in between, so results must reflect the current state and not that of the last step.
 * Destroying through SceneObject.Destroy is the exception, as it takes effect at the next step.
 * Further tests cover copies and check that queries allocate no memory.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Engine.Tests.Physics;

public class OverlapQueryTests
{
    [Fact]
    public void A_filter_selects_by_layer_and_trigger()
    {
        using var w = new PhysicsWorld();
        int obstacle = PhysicsWorld.Layer("Obstacle"),
            wall = PhysicsWorld.Layer("Wall"),
            player = PhysicsWorld.Layer("Player");
        w.Box(0, 0, 1, 1, "rock", layer: obstacle);
        w.Box(0, 0, 1, 1, "hedge", layer: wall);
        w.Box(0, 0, 1, 1, "pickup", layer: player).IsTrigger = true;

        Assert.Equal(["rock"], w.InCircle(0, 0, 0.2f, w.Mask("Obstacle")));
        Assert.Equal(["rock", "hedge"], w.InCircle(0, 0, 0.2f, w.Mask("Obstacle", "Wall")));
        Assert.Equal(["pickup"], w.InCircle(0, 0, 0.2f, w.Mask("Player")));
        // The same layer without triggers finds nothing, so the pickup above was found as a
        // trigger.
        Assert.Empty(w.InCircle(0, 0, 0.2f, ContactFilter.Layers(w.Mask("Player"), useTriggers: false)));
        // The default filter takes any layer but leaves triggers out, so the pickup is missing.
        Assert.Equal(["rock", "hedge"], w.InCircle(0, 0, 0.2f, default));
        Assert.Null(w.Physics.OverlapCircle(Vector2.Zero, 0.2f, LayerMask.None));
    }

    [Fact]
    public void A_collider_is_found_on_the_layer_its_object_has_now_and_a_layer_past_31_only_by_every_layer()
    {
        using var w = new PhysicsWorld();
        var barrier = w.Box(0, 0, 1, 1, "barrier", layer: PhysicsWorld.Layer("Obstacle"));
        // Obstacle is layer 8, and C# shifts an int by the count modulo 32, so a plain 1 << 40
        // equals 1 << 8. Without a range check this box would turn up in the Obstacle query below.
        var stray = w.Box(0, 0, 1, 1, "stray", layer: 40);
        Assert.Equal(["barrier"], w.InCircle(0, 0, 0.2f, w.Mask("Obstacle")));

        barrier.SceneObject.Layer = PhysicsWorld.Layer("Wall");
        Assert.Empty(w.InCircle(0, 0, 0.2f, w.Mask("Obstacle")));
        Assert.Equal(["barrier"], w.InCircle(0, 0, 0.2f, w.Mask("Wall")));
        // Even a mask with every bit but Wall's set misses the box on layer 40, as no bit stands
        // for that layer.
        Assert.Null(w.At(Vector2.Zero, new LayerMask(~w.Mask("Wall").Value)));
        Assert.Equal(["barrier", "stray"], w.InCircle(0, 0, 0.2f, default));

        stray.SceneObject.Layer = 0;
        Assert.Equal(["barrier", "stray"], w.InCircle(0, 0, 0.2f, LayerMask.Everything));
    }

    [Fact]
    public void A_shape_that_changes_within_its_grid_cells_is_found_as_it_now_is()
    {
        using var w = new PhysicsWorld();
        // Both sizes keep the box inside one grid cell, the one from 0 to 2.
        var seed = w.Box(1, 1, 1, 1, "seed");
        Assert.Null(w.At(new(1.8f, 1), LayerMask.Everything));
        // The box grows from 0.5..1.5 to 0.1..1.9 and now covers 1.8. Its cell stays the same, so
        // an update made just on a change of cell would miss this.
        seed.Transform.LocalScale = new(1.8f, 1.8f, 1);
        Assert.Same(seed, w.At(new(1.8f, 1), LayerMask.Everything));
        seed.Transform.LocalScale = Vector3.One;
        Assert.Null(w.At(new(1.8f, 1), LayerMask.Everything));
    }

    [Fact]
    public void Results_come_in_creation_order_and_a_buffer_of_ten_takes_the_first_ten()
    {
        // Builds the ring in an order set by the seed and returns the names in the buffer; n0 is
        // always created first, wherever it lands.
        string[] Run(int seed)
        {
            using var w = new PhysicsWorld(seed);
            var probe = w.Box(0, 0, 1, 1, "probe");
            // Placed in a shuffled order around the probe, so that neither place nor cell decides.
            var spots = Enumerable.Range(0, 12).Select(i => i * MathF.Tau / 12).ToArray();
            new Random(seed).Shuffle(spots);
            for (var i = 0; i < spots.Length; i++)
                w.Box(1.2f * MathF.Cos(spots[i]), 1.2f * MathF.Sin(spots[i]), 1.6f, 1.6f, $"n{i}", layer: 8);
            // A full buffer is no error: the count stops at ten, while the list below receives all
            // twelve.
            Assert.Equal(10, w.Physics.Overlap(probe, default, w.Hits));
            var all = new List<Collider>();
            Assert.Equal(12, w.Physics.Overlap(probe, default, all));
            // The probe is older than n0 and inside the circle, but the Obstacle mask rules it
            // out.
            Assert.Equal("n0", w.Physics.OverlapCircle(Vector2.Zero, 3, w.Mask("Obstacle"))!.Name);
            return [.. w.Hits.Select(h => h!.Name)];
        }

        var first = Run(1);
        Assert.Equal(Enumerable.Range(0, 10).Select(i => $"n{i}"), first);
        Assert.Equal(first, Run(1));
        Assert.Equal(first, Run(7));
    }

    [Fact]
    public void A_query_leaves_out_the_collider_and_its_own_object_but_not_its_children()
    {
        using var w = new PhysicsWorld();
        var body = w.Box(0, 0, 1, 1, "hero");
        // A second collider on the same object, which the query from body must leave out too.
        body.SceneObject.AddComponent<BoxCollider>();
        var foot = w.Box(0, 0, 0.5f, 0.5f, "foot");
        foot.Transform.SetParent(body.Transform);
        Assert.Equal(["foot"], w.OverlapsOf(body));
        // Seen from the child, both of the parent's colliders count; being related by parent
        // excludes nothing.
        Assert.Equal(["hero", "hero"], w.OverlapsOf(foot));
    }

    sealed class Mover : Behaviour
    {
        public Transform? Target;

        protected internal override void OnPhysicsStep(float step) => Target!.Position = new(10, 0, 0);
    }

    /// <summary>
    /// Records what stands at the new and the old place during the step, in that order, with "-"
    /// for nothing.
    /// </summary>
    sealed class Prober : Behaviour
    {
        public readonly List<string> Seen = [];

        protected internal override void OnPhysicsStep(float step)
        {
            var physics = App.System<PhysicsSystem>();
            var atNew = physics.OverlapCircle(new(10, 0), 0.2f, LayerMask.Everything);
            var atOld = physics.OverlapCircle(Vector2.Zero, 0.2f, LayerMask.Everything);
            Seen.Add($"{atNew?.Name ?? "-"} {atOld?.Name ?? "-"}");
        }
    }

    [Fact]
    public void A_collider_moved_earlier_in_the_step_is_found_where_it_now_is()
    {
        using var w = new PhysicsWorld();
        var block = w.Box(0, 0, 1, 1, "block");
        // The mover is added before the prober and has to run first in the step; the other way
        // round the prober would still see the block at its old place.
        w.Place("mover", 50, 50).AddComponent(new Mover { Target = block.Transform });
        var prober = w.Place("prober", 50, 50).AddComponent<Prober>();
        // This query makes the world take in the old position first, so the step has something
        // stale to get wrong.
        Assert.Same(block, w.At(Vector2.Zero, LayerMask.Everything));

        w.Test.Step();
        Assert.Equal("block -", prober.Seen[0]);
    }

    [Fact]
    public void Disabled_inactive_and_destroyed_colliders_are_not_found()
    {
        using var w = new PhysicsWorld();
        var box = w.Box(0, 0, 1, 1);
        Collider? Probe() => w.Physics.OverlapCircle(Vector2.Zero, 0.2f, LayerMask.Everything);

        box.Enabled = false;
        Assert.Null(Probe());
        box.Enabled = true;
        Assert.Same(box, Probe());

        var parent = w.Place("parent", 0, 0);
        box.Transform.SetParent(parent.Transform);
        parent.SetActive(false);
        Assert.Null(Probe());
        // Moved while inactive: once active again, the box must be found at 5 and not where it was
        // when it was switched off.
        box.Transform.Position = new(5, 0, 0);
        parent.SetActive(true);
        Assert.Null(Probe());
        Assert.Same(box, w.Physics.OverlapCircle(new(5, 0), 0.2f, LayerMask.Everything));

        var other = w.Box(5, 0, 1, 1, "other");
        SceneObject.Destroy(box);
        // Destroy waits for the next step, so the box is still found here; DestroyNow further down
        // works at once.
        Assert.Equal(["box", "other"], w.InCircle(5, 0, 0.2f, default));
        w.Test.Step();
        Assert.Equal(["other"], w.InCircle(5, 0, 0.2f, default));
        w.App.Scene.DestroyNow(other.SceneObject);
        Assert.Empty(w.InCircle(5, 0, 0.2f, default));
        Assert.Equal(0, w.Physics.ColliderCount);
    }

    [Fact]
    public void A_collider_far_larger_than_a_cell_is_found_anywhere_inside_it_and_nowhere_after_it_leaves()
    {
        using var w = new PhysicsWorld();
        // With grid cells 2 wide, this box would cover 2000 by 2000 cells, four million in all.
        var flood = w.Box(0, 0, 4000, 4000, "flood");
        var stone = w.Box(900, -900, 1, 1, "stone");
        Assert.Same(flood, w.At(new(-1500, 1500), LayerMask.Everything));
        Assert.Equal(["flood"], w.OverlapsOf(stone));
        Assert.Equal(["stone"], w.OverlapsOf(flood));
        // The box now spans 3000 to 7000 in y, so the old point is clear of it.
        flood.Transform.Position = new(0, 5000, 0);
        Assert.Null(w.At(new(-1500, 1500), LayerMask.Everything));
        flood.Size = new(1, 1);
        Assert.Same(flood, w.At(new(0, 5000), LayerMask.Everything));
        // This point was inside until the resize, so no trace of the large shape may remain.
        Assert.Null(w.At(new(0, 4000), LayerMask.Everything));
    }

    [Fact]
    public void A_disabled_collider_touches_nothing_when_it_asks()
    {
        using var w = new PhysicsWorld();
        var a = w.Box(0, 0, 1, 1, "a");
        w.Box(0, 0, 1, 1, "b");
        // The other tests disable the collider being looked for; here it is the one asking.
        a.Enabled = false;
        Assert.Empty(w.OverlapsOf(a));
    }

    [Fact]
    public void Copies_and_template_instances_collide_on_their_own()
    {
        using var w = new PhysicsWorld();
        w.App.Resources.Template("Prefab/Block", () =>
        {
            var o = new SceneObject(w.App, "Block");
            o.AddComponent<BoxCollider>().Size = new(1.5f, 1.5f);
            return o;
        });
        var fromTemplate = w.App.Resources.Instantiate("Prefab/Block")!;
        // One collider, not two: the template object itself must not take part in collisions.
        Assert.Equal(1, w.Physics.ColliderCount);
        var original = w.Polygon(10, 0, [new(-1, -1), new(1, -1), new(0, 1)], "tri");
        var copy = SceneObject.Instantiate(original.SceneObject, new Vector3(20, 0, 0), Quaternion.Identity);

        Assert.Equal(3, w.Physics.ColliderCount);
        // With size 1.5 the box reaches 0.75 from its centre, so finding it at 0.7 shows that the
        // instance kept the template's size.
        Assert.Same(fromTemplate, w.At(new(0.7f, 0.7f), LayerMask.Everything)?.SceneObject);
        Assert.Same(copy, w.At(new(20, 0), LayerMask.Everything)?.SceneObject);
        // Removing the original must leave the copy's shape and its place in the world intact.
        w.App.Scene.DestroyNow(original.SceneObject);
        Assert.Null(w.At(new(10, 0), LayerMask.Everything));
        Assert.Same(copy, w.At(new(20, 0), LayerMask.Everything)?.SceneObject);
        copy.Transform.Position = new(30, 0, 0);
        Assert.Same(copy, w.At(new(30, 0), LayerMask.Everything)?.SceneObject);
    }

    [Fact]
    public void Queries_allocate_nothing()
    {
        using var w = new PhysicsWorld();
        var boxes = new List<BoxCollider>();
        // Ten columns and five rows, 1.5 apart and 1.6 wide, so neighbours overlap and the queries
        // have results to write.
        for (var i = 0; i < 50; i++)
            boxes.Add(w.Box(i % 10 * 1.5f, i / 10 * 1.5f, 1.6f, 1.6f, layer: 8));
        // Room for 64 is more than the 50 boxes, so the list itself never grows while being
        // measured.
        var list = new List<Collider>(64);
        var mask = w.Mask("Obstacle");
        var filter = ContactFilter.Layers(mask);
        void Round(int step)
        {
            foreach (var b in boxes)
            {
                // Back and forth within cells that already exist, as resting and sliding objects do.
                b.Transform.Position += new Vector3(step % 2 == 0 ? 0.5f : -0.5f, 0, 0);
                w.Physics.Overlap(b, filter, w.Hits);
                w.Physics.Overlap(b, filter, list);
                w.Physics.OverlapCircle(b.Transform.Position.XY(), 0.2f, mask);
            }
        }
        // One round each way before measuring lets cells and internal buffers reach their full
        // size; the second round brings the boxes back to their start.
        Round(0);
        Round(1);
        // The count is for this thread alone, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 0; step < 20; step++)
            Round(step);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
