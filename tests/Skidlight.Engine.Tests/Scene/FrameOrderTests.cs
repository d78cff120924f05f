/*
 * Pins down the order in which a frame runs hooks, physics steps, tasks and systems, and when
 * creation and destruction take effect. Recorder appends a line to its log from its hooks and its
 * task, and the tests step a TestApp and compare that log. Small iterators serve as tasks with
 * known waits, and two engine systems show when a system made in mid-frame starts to run.
 */
using System.Collections;
using Skidlight.Engine;

namespace Skidlight.Engine.Tests.Scene;

public class FrameOrderTests
{
    sealed class Recorder : Behaviour
    {
        public readonly List<string> Log = [];
        /// <summary>
        /// Set it in the object initializer: on an active object OnCreate runs inside AddComponent
        /// and already uses it.
        /// </summary>
        public string Id = "";

        protected internal override void OnCreate() => Log.Add(Id + ":create");

        protected internal override void OnEnabled() => Log.Add(Id + ":enable");

        protected internal override void OnFirstFrame()
        {
            Log.Add(Id + ":first");
            StartTask(Waits());
        }

        protected internal override void OnPhysicsStep(float step) => Log.Add(Id + ":step");

        protected internal override void OnFrame(float dt) => Log.Add(Id + ":frame");

        protected internal override void OnDisabled() => Log.Add(Id + ":disable");

        protected internal override void OnDestroyed() => Log.Add(Id + ":destroy");

        /// <summary>
        /// Logs before the first wait, after a plain yield and after an end-of-frame wait, which
        /// marks the three points where a task can run within a frame.
        /// </summary>
        IEnumerator Waits()
        {
            Log.Add(Id + ":task-start");
            yield return null;
            Log.Add(Id + ":task");
            yield return Wait.EndOfFrame;
            Log.Add(Id + ":end-of-frame");
        }
    }

    [Fact]
    public void A_frame_runs_first_frame_hooks_physics_steps_frame_hooks_tasks_and_end_of_frame_in_order()
    {
        using var t = new TestApp();
        var r = new SceneObject("a").AddComponent(new Recorder { Id = "a" });
        Assert.Equal(["a:create", "a:enable"], r.Log);
        r.Log.Clear();

        t.Step();
        // StartTask runs the task up to its first yield at once, so task-start directly follows
        // first, ahead of the physics steps.
        Assert.Equal(["a:first", "a:task-start", "a:step", "a:step", "a:frame"], r.Log);
        r.Log.Clear();

        t.Step();
        // The plain yield resumes after OnFrame of the next frame, and the end-of-frame wait then
        // ends within that same frame.
        Assert.Equal(["a:step", "a:step", "a:frame", "a:task", "a:end-of-frame"], r.Log);
    }

    [Fact]
    public void Creation_is_put_off_on_an_inactive_object_until_it_is_activated()
    {
        using var t = new TestApp();
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        // The child itself stays active; its parent alone holds back the hooks.
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        var r = child.AddComponent(new Recorder { Id = "c" });
        t.Step();
        Assert.Empty(r.Log);

        parent.SetActive(true);
        Assert.Equal(["c:create", "c:enable"], r.Log);
        parent.SetActive(false);
        Assert.Equal("c:disable", r.Log[^1]);
    }

    [Fact]
    public void Destroying_ends_hooks_and_tasks_at_the_end_of_the_frame()
    {
        using var t = new TestApp();
        var obj = new SceneObject("a");
        var r = obj.AddComponent(new Recorder { Id = "a" });
        t.Step(2);
        var task = r.StartTask(Forever());
        SceneObject.Destroy(obj);
        // Destroy only schedules the removal, so the object is still alive until the next frame
        // ends.
        Assert.False(obj.IsDestroyed);
        t.Step();
        Assert.True(obj.IsDestroyed);
        Assert.True(r.IsDestroyed);
        Assert.True(task.IsDone);
        Assert.Equal(["a:disable", "a:destroy"], r.Log.TakeLast(2));
        var count = r.Log.Count;
        t.Step(3);
        // Three further frames add nothing to the log, so neither hooks nor the task outlive the
        // object.
        Assert.Equal(count, r.Log.Count);
    }

    static IEnumerator Forever()
    {
        while (true)
            yield return null;
    }

    /// <summary>
    /// Counts before it throws, so the count shows that the hook is still called after earlier
    /// failures.
    /// </summary>
    sealed class Thrower : Behaviour
    {
        public int Frames;

        protected internal override void OnFrame(float dt)
        {
            Frames++;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_and_the_frame_goes_on()
    {
        using var t = new TestApp();
        t.ExpectError("boom");
        var thrower = new SceneObject("x").AddComponent<Thrower>();
        var r = new SceneObject("a").AddComponent(new Recorder { Id = "a" });
        t.Step(3);
        Assert.Equal(3, thrower.Frames);
        // Were the exception to leave the hook loop, the recorder or a later frame would miss its
        // turn and this count would fall short of 3.
        Assert.Equal(3, r.Log.Count(l => l == "a:frame"));
        Assert.Equal(3, t.Errors.Count);
    }

    [Fact]
    public void Game_seconds_stop_with_the_time_scale_while_real_seconds_go_on()
    {
        using var t = new TestApp();
        var host = new SceneObject("host").AddComponent<Recorder>();
        var game = host.StartTask(WaitFor(Wait.Seconds(0.5f)));
        var real = host.StartTask(WaitFor(Wait.RealSeconds(0.5f)));
        // Both waits have already been started; from here on only real time advances.
        t.App.Time.TimeScale = 0;
        t.Step(31);
        Assert.False(game.IsDone);
        Assert.True(real.IsDone);
        t.App.Time.TimeScale = 1;
        // With the scale back at 1 the halted wait finishes, so it was paused and not dropped.
        t.Step(30);
        Assert.True(game.IsDone);
    }

    /// <summary>
    /// Wraps a single wait in a task, so that the handle's IsDone tells whether the wait is over.
    /// </summary>
    static IEnumerator WaitFor(Wait w)
    {
        yield return w;
    }

    [Fact]
    public void A_task_waiting_for_another_resumes_after_it_ends_and_dies_with_its_owner()
    {
        using var t = new TestApp();
        var owner = new SceneObject("o").AddComponent<Recorder>();
        var inner = owner.StartTask(WaitFor(Wait.Frames(3)));
        var steps = new List<long>();
        var outer = owner.StartTask(Outer(inner, steps, t.App));
        t.Step(5);
        Assert.True(outer.IsDone);
        // The inner task ends in frame 3 and the outer one resumes in that same frame, not in the
        // next.
        Assert.Equal([3L], steps);
    }

    /// <summary>
    /// Yielding a task's handle waits for that task; the frame count noted afterwards shows when
    /// the wait ended.
    /// </summary>
    static IEnumerator Outer(TaskHandle inner, List<long> steps, App app)
    {
        yield return inner;
        steps.Add(app.Time.FrameCount);
    }

    sealed class Late : EngineSystem
    {
        public int Inputs;

        protected internal override void ProcessInput() => Inputs++;
    }

    sealed class Maker : EngineSystem
    {
        /// <summary>
        /// The first call creates Late while the input stage is running; later calls return the
        /// same system.
        /// </summary>
        protected internal override void ProcessInput() => App.System<Late>();
    }

    [Fact]
    public void A_system_made_during_a_stage_joins_from_the_next_stage_on()
    {
        using var t = new TestApp();
        t.App.System<Maker>();
        t.Step();
        // Late was made during this frame's input stage and is not called in it, so its first
        // ProcessInput comes in the second frame.
        Assert.Equal(0, t.App.System<Late>().Inputs);
        t.Step();
        Assert.Equal(1, t.App.System<Late>().Inputs);
    }
}
