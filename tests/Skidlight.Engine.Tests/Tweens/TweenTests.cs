/*
 * Checks the easing curves as plain functions, then runs tweens inside a TestApp and reads the
 * moved value after a known number of frames. Step(n) advances n frames of 1/60 s, so expected
 * values follow from start, end and duration: 15 steps are 0.25 s. Tweens run in the app's
 * TweenSystem, whose Count shows when finished or killed ones have left it. Each tween test
 * creates its TestApp before its scene objects, which are not handed the app explicitly. The
 * allocation test calls Animate directly instead of stepping frames.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Engine.Tests.Tweens;

public class TweenTests
{
    /// <summary>
    /// Gives the tests a plain behaviour with a Color, which serves as a tween's owner and as the
    /// subject of TweenAlpha.
    /// </summary>
    sealed class Tinted : Behaviour
    {
        public Color Color { get; set; } = Color.White;
    }

    /// <summary>
    /// Runs once per value of the Ease enum, so an ease added later is covered without touching the
    /// test. Values are compared to five decimals because the curves are computed in floats.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1), 5);
    }

    public static TheoryData<Ease> AllEases() => [.. Enum.GetValues<Ease>()];

    [Fact]
    public void Eases_have_their_shapes_between_the_ends()
    {
        Assert.Equal(0.25f, Easing.Evaluate(Ease.InQuad, 0.5f), 5);
        Assert.Equal(0.75f, Easing.Evaluate(Ease.OutQuad, 0.5f), 5);
        Assert.Equal(0.5f, Easing.Evaluate(Ease.InOutSine, 0.5f), 5);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0, "a back ease pulls back first");
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.8f) > 1, "an out-back ease overshoots");
        Assert.True(Easing.Evaluate(Ease.OutElastic, 0.15f) > 1, "an elastic ease springs past the end");
        // The well-known bounce curve gives about 0.766 at the midpoint, inside this range.
        Assert.InRange(Easing.Evaluate(Ease.OutBounce, 0.5f), 0.7f, 0.8f);
    }

    [Fact]
    public void A_tween_moves_from_its_start_to_its_end_over_its_duration()
    {
        using var t = new TestApp();
        var tf = new SceneObject("box").Transform;
        tf.LocalPosition = new(1, 0, 0);
        var done = 0;
        tf.TweenLocalPosition(new(3, 0, 0), 0.5f).Eased(Ease.Linear).WhenDone(() => done++);

        // A quarter second is half of the duration, so X is halfway from 1 to 3.
        t.Step(15);
        Assert.Equal(2f, tf.LocalPosition.X, 3);
        Assert.Equal(0, done);
        t.Step(15);
        Assert.Equal(3f, tf.LocalPosition.X, 5);
        Assert.Equal(1, done);
        // Extra frames after the end show that the callback does not fire a second time and that
        // the system has dropped the tween.
        t.Step(5);
        Assert.Equal(1, done);
        Assert.Equal(0, t.App.System<TweenSystem>().Count);
    }

    [Fact]
    public void A_restarted_tween_plays_again_from_where_the_value_is_to_its_new_end()
    {
        using var t = new TestApp();
        var tf = new SceneObject("body").Transform;
        var done = 0;
        var tween = tf.TweenLocalPosition(new(2, 0, 0), 0.5f).Eased(Ease.Linear).WhenDone(() => done++);
        t.Step(30);
        Assert.Equal((1, 0), (done, t.App.System<TweenSystem>().Count));

        // The finished tween has left the system, yet Restart brings it back with its easing and
        // callback. It runs from 2, where the value stands, to 4, so 15 of 30 frames give 3.
        tween.Restart(new(4, 0, 0), 0.5f);
        t.Step(15);
        Assert.Equal(3f, tf.LocalPosition.X, 3);
        // Restarted while it runs, it starts over from the value it has reached.
        tween.Restart(new(1, 0, 0), 0.5f);
        // From 3 towards 1, halfway is 2. The count of completions stays at 1 because the run that
        // was cut short does not count as completed.
        t.Step(15);
        Assert.Equal(2f, tf.LocalPosition.X, 3);
        Assert.Equal(1, done);
        t.Step(15);
        Assert.Equal(1f, tf.LocalPosition.X, 5);
        Assert.Equal((2, 0), (done, t.App.System<TweenSystem>().Count));
    }

    [Fact]
    public void A_yoyo_loop_goes_there_and_back_and_completes_at_the_start()
    {
        using var t = new TestApp();
        var tf = new SceneObject("bubble").Transform;
        // Each direction counts as one loop, so two loops of 0.1 s are 6 frames out and 6 frames
        // back, and the tween completes at its start scale of 1.
        var tween = tf.TweenLocalScale(1.15f, 0.1f).Eased(Ease.OutSine).Looped(2, LoopMode.Yoyo);

        t.Step(6);
        Assert.Equal(1.15f, tf.LocalScale.X, 4);
        t.Step(3);
        Assert.InRange(tf.LocalScale.X, 1.001f, 1.149f);
        t.Step(3);
        Assert.Equal(1f, tf.LocalScale.X, 4);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Restart_loops_jump_back_and_endless_loops_run_until_killed()
    {
        using var t = new TestApp();
        var box = new SceneObject("box");
        var values = new List<float>();
        var x = 0f;
        // The tween drives a local variable through a getter and a setter, and the setter records
        // each write. At 0.05 s a loop lasts 3 frames, so 12 frames hold four wraps back to the
        // start: 1/3, 2/3, 0, and so on. A loop count of -1 means endless.
        var tween = Tween
            .To(
                box,
                () => x,
                v =>
                {
                    x = v;
                    values.Add(v);
                },
                1f,
                0.05f
            )
            .Eased(Ease.Linear)
            .Looped(-1);

        t.Step(12);
        Assert.True(tween.IsActive);
        Assert.Equal(4, values.Count(v => v < 0.01f)); // a fresh start in each of the loops after the first
        tween.Kill();
        // The 12 earlier frames wrote one value each; a thirteenth would show that the killed
        // tween still ran.
        t.Step();
        Assert.Equal(12, values.Count);
    }

    [Fact]
    public void Killing_stops_a_tween_where_it_is_and_completion_is_only_on_request()
    {
        using var t = new TestApp();
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        var completions = new List<string>();
        var ta = a.TweenLocalPosition(new(10, 0, 0), 1).WhenDone(() => completions.Add("a"));
        var tb = b.TweenLocalPosition(new(10, 0, 0), 1).WhenDone(() => completions.Add("b"));
        t.Step(10);
        var stoppedAt = a.LocalPosition.X;

        // A plain Kill leaves the value where it is and skips the callback. With complete set, the
        // value jumps to its end and the callback runs.
        ta.Kill();
        tb.Kill(complete: true);
        // Sixty frames would cover the rest of the one-second run, so a tween that was still alive
        // would show itself here.
        t.Step(60);

        Assert.Equal(stoppedAt, a.LocalPosition.X);
        Assert.Equal(10f, b.LocalPosition.X);
        Assert.Equal(["b"], completions);
        Assert.False(ta.IsComplete);
        Assert.True(tb.IsComplete);
    }

    [Fact]
    public void A_tween_dies_with_its_owner()
    {
        using var t = new TestApp();
        // Owner and target are separate objects, so the target outlives the owner and any further
        // movement could be seen on it.
        var owner = new SceneObject("owner").AddComponent<Tinted>();
        var target = new SceneObject("target").Transform;
        var done = false;
        var tween = Tween.To(owner, () => target.LocalPosition, v => target.LocalPosition = v, new Vector3(5), 1);
        tween.Completed += () => done = true;
        t.Step(10);

        SceneObject.Destroy(owner.SceneObject);
        t.Step();
        // Read one frame after the destruction, so the test does not depend on whether the value
        // still moves in that frame.
        var x = target.LocalPosition.X;
        t.Step(60);

        Assert.Equal(x, target.LocalPosition.X);
        Assert.False(tween.IsActive);
        Assert.False(done);
        Assert.Equal(0, t.App.System<TweenSystem>().Count);
    }

    [Fact]
    public void A_paused_tween_holds_and_goes_on_after_play()
    {
        using var t = new TestApp();
        var tf = new SceneObject("box").Transform;
        // A quarter of -360 degrees is -90, which the Euler angle reports as 270. The 30 paused
        // frames do not count towards the duration, so 45 more frames finish it.
        var tween = tf.TweenLocalRotationZ(-360, 1).Eased(Ease.Linear);
        t.Step(15);
        tween.Pause();
        var z = tf.LocalEulerAngles.Z;
        t.Step(30);
        Assert.Equal(z, tf.LocalEulerAngles.Z, 3);
        Assert.Equal(270f, z, 1); // a quarter turn clockwise
        tween.Play();
        t.Step(45);
        Assert.True(tween.IsComplete);
        Assert.Equal(0f, tf.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void A_delayed_tween_takes_its_start_value_when_its_delay_is_over()
    {
        using var t = new TestApp();
        var tf = new SceneObject("box").Transform;
        tf.TweenLocalPosition(new(1, 0, 0), 0.25f);
        // Created while the box is still at the origin. The first tween ends after 15 frames and
        // the delay after 30, so a Start of (1, 0, 0) proves that the value is read after the
        // delay. Delay and run take 45 frames, and the test steps one more.
        var second = tf.TweenLocalPosition(new(1, 2, 0), 0.25f).Delayed(0.5f);
        t.Step(46);
        Assert.Equal(new Vector3(1, 0, 0), second.Start);
        Assert.Equal(new Vector3(1, 2, 0), tf.LocalPosition);
    }

    [Fact]
    public void A_sequence_runs_its_parts_and_callbacks_in_order_at_their_times()
    {
        using var t = new TestApp();
        var box = new SceneObject("box");
        var tf = box.Transform;
        var log = new List<string>();
        // Callbacks record the frame they run in, and the first frame is number 0.
        void Mark(string what) => log.Add($"{what}@{t.App.Time.FrameCount}");

        // Append places a part at the end of the timeline, Join starts it together with the part
        // appended before it, and InsertCallback takes an absolute time. The move of 0.5 s plus
        // the interval of 0.25 s make a loop of 0.75 s, or 45 frames.
        Tween
            .Sequence(box)
            .AppendCallback(() => Mark("start"))
            .Append(tf.TweenLocalPosition(new(1, 0, 0), 0.5f).Eased(Ease.Linear).WhenDone(() => Mark("moved")))
            .Join(tf.TweenLocalScale(2, 0.25f))
            .AppendInterval(0.25f)
            .AppendCallback(() => Mark("end"))
            .InsertCallback(0.25f, () => Mark("quarter"))
            .Looped(2)
            .WhenDone(() => Mark("done"));

        // At 0.25 s the move is half done, while the joined scale, half as long, has finished.
        t.Step(15);
        Assert.Equal(0.5f, tf.LocalPosition.X, 2);
        Assert.Equal(2f, tf.LocalScale.X, 4);
        t.Step(90);

        // Frame n advances the timeline to (n + 1) / 60 s; loop two starts at 0.75 s.
        Assert.Equal(
            ["start@0", "quarter@14", "moved@29", "end@44", "start@44", "quarter@59", "moved@74", "end@89", "done@89"],
            log
        );
        Assert.Equal(new Vector3(1, 0, 0), tf.LocalPosition);
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        using var t = new TestApp();
        var tf = new SceneObject("box").Transform;
        var tinted = new SceneObject("tinted").AddComponent<Tinted>();
        tf.TweenLocalPosition(new(100, 0, 0), 100);
        tinted.TweenAlpha(0, 100).Looped(-1, LoopMode.Yoyo);
        Tween.Sequence(tf).Append(tf.TweenLocalScale(3, 50)).Append(tf.TweenLocalRotationZ(90, 50));
        var system = t.App.System<TweenSystem>();
        // One call before measuring keeps first-run allocations out of the count.
        system.Animate();

        // This counter covers the current thread alone, so tests running on other threads do not
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            system.Animate();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
