/*
 * Checks that a run depends only on its seed and input, and that two apps do not share stored
 * state. Run plays 300 frames with Wanderer, whose task draws random waits and ids while mouse
 * input moves it, and returns its trace for comparison.
 */
using System.Collections;
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Engine.Tests.Scene;

public class DeterminismTests
{
    sealed class Wanderer : Behaviour
    {
        public readonly List<string> Trace = [];

        protected internal override void OnFirstFrame() => StartTask(Hop());

        protected internal override void OnPhysicsStep(float step)
        {
            foreach (var e in App.Input.Events)
                if (e.Kind == InputEventKind.MouseDown)
                    Transform.LocalPosition += new Vector3(e.Position.X, 0, 0) * step;
        }

        IEnumerator Hop()
        {
            while (true)
            {
                yield return Wait.Seconds(App.Random.Range(0.05f, 0.3f));
                var spawned = new SceneObject(App.Ids.NewGuid().ToString("N")[..6]);
                // Frame number, generated name and position go into one entry, so a drift in
                // timing, ids or input handling makes the traces differ.
                Trace.Add($"{App.Time.FrameCount}:{spawned.Name}:{Transform.LocalPosition.X:0.###}");
                SceneObject.Destroy(spawned, App.Random.Range(0f, 1f));
            }
        }
    }

    static List<string> Run(int seed)
    {
        using var t = new TestApp(seed);
        var w = new SceneObject("w").AddComponent<Wanderer>();
        var output = new FrameOutput();
        for (var frame = 0; frame < 300; frame++)
        {
            var input = new FrameInput();
            // Frames 0, 37, 74 and so on up to 296 bring a click, whose X is the frame number; the
            // one at frame 0 therefore moves nothing.
            if (frame % 37 == 0)
                input.Events.Add(InputEvent.MouseDown(new Vector2(frame, 10)));
            t.App.Frame(input, output);
        }
        return w.Trace;
    }

    [Fact]
    public void The_same_seed_and_input_give_the_same_run_and_another_seed_another()
    {
        var first = Run(7);
        // Guards against two nearly empty traces passing as equal.
        Assert.True(first.Count > 10);
        Assert.Equal(first, Run(7));
        Assert.NotEqual(first, Run(8));
    }

    [Fact]
    public void Two_apps_keep_their_state_apart()
    {
        using var a = new TestApp(1);
        a.App.Store.Get<List<int>>().Add(5);
        using var b = new TestApp(1);
        Assert.Empty(b.App.Store.Get<List<int>>());
        a.App.MakeCurrent();
        Assert.Equal([5], App.Current.Store.Get<List<int>>());
    }
}
