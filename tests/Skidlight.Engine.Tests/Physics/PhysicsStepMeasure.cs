using System.Diagnostics;
using Skidlight.Engine;

namespace Skidlight.Engine.Tests.Physics;

/// <summary>How long a physics step takes when every level object polls its overlaps; run on demand in Release.</summary>
public class PhysicsStepMeasure
{
    sealed class Poller : Behaviour
    {
        public BoxCollider? Self;
        public bool Slides;
        public int Seen;
        readonly Collider?[] hits = new Collider?[10];
        int steps;

        protected internal override void OnPhysicsStep(float step)
        {
            // A fifth of the objects slide back and forth, as the hero, blocks and bats do.
            if (Slides)
                Transform.Position += new System.Numerics.Vector3(++steps % 2 == 0 ? 0.6f : -0.6f, 0, 0);
            var n = App.System<PhysicsSystem>().Overlap(Self!, default, hits);
            Seen = Math.Max(Seen, n);
            hits.AsSpan(0, n).Clear();
        }
    }

    [Theory(Explicit = true)]
    [InlineData(500)]
    [InlineData(2000)]
    public void One_physics_step_with_every_box_polling_its_overlaps(int count)
    {
        using var t = new TestApp(options: new AppOptions { PhysicsStepsPerFrame = 1 });
        var pollers = new List<Poller>();
        var side = (int)MathF.Ceiling(MathF.Sqrt(count));
        for (var i = 0; i < count; i++)
        {
            var o = new SceneObject(t.App, $"o{i}");
            o.Transform.Position = new(i % side * 1.8f, i / side * 1.8f, 0);
            var box = o.AddComponent<BoxCollider>();
            box.Size = new(1.9f, 1.9f);
            pollers.Add(o.AddComponent(new Poller { Self = box, Slides = i % 5 == 0 }));
        }
        // Long enough for the runtime to finish compiling the hot paths at full optimisation.
        t.Step(600);
        const int Steps = 2000;
        var clock = Stopwatch.StartNew();
        t.Step(Steps);
        clock.Stop();

        var micros = clock.Elapsed.TotalMicroseconds / Steps;
        TestContext.Current.TestOutputHelper?.WriteLine($"{count} colliders: {micros:F1} µs a physics step");
        Console.WriteLine($"MEASURE {count} colliders: {micros:F1} us a physics step");
        // Every box overlaps its grid neighbours: at least the three of a corner box.
        Assert.All(pollers, p => Assert.InRange(p.Seen, 3, 10));
    }
}
