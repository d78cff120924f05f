/*
 * Exercises the animator through small controllers built in code: states hold clips, transitions
 * between them wait for bools or for a clip's end, and tracks and events reach components by name.
 * Most tests create a TestApp, build scene objects, set parameters and advance with Step, then
 * read the current state or the animated values. The expected values correspond to 60 frames a
 * second, so 9 steps are 0.15 s. The state added first to a controller is the one it starts in.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>Stands in for a renderer: what tracks find by property name.</summary>
    sealed class Look : Behaviour
    {
        public Sprite? Sprite { get; set; }
        /// <summary>
        /// The channels differ from one another and from 0, so a test can tell that an alpha track
        /// leaves red, green and blue alone.
        /// </summary>
        public Color Color { get; set; } = new(0.5f, 0.25f, 1f, 1f);
    }

    /// <summary>
    /// Records the calls made by clip events, which find these methods by name; an event's text
    /// arrives as the argument.
    /// </summary>
    sealed class Trap : Behaviour
    {
        public readonly List<string> Calls = [];

        public void SetCustomTrigger(string text) => Calls.Add(text);

        public void OtherCollids() => Calls.Add("other");
    }

    static readonly Texture Sheet = new(16, 16);

    static Sprite Frame(string name) => new(name, Sheet, new RectF(0, 0, 8, 8), new(0.5f, 0.5f));

    /// <summary>A window's controller: a pop and fade to open, a shrink to close on the bool "Close".</summary>
    static AnimatorController WindowController()
    {
        // The scale overshoots to 1.1 at 0.15 s and settles at 1 by 0.25 s, while alpha is already
        // full at 0.15 s.
        var open = new AnimationClip("Open", 0.25f)
            .Scale("MainRoot", new(0, new Vector3(0.5f)), new(0.15f, new Vector3(1.1f)), new(0.25f, Vector3.One))
            .Alpha("MainRoot", null, new Keyframe<float>(0, 0), new(0.15f, 1));
        var close = new AnimationClip("Close", 0.2f).Scale(
            "MainRoot",
            new(0, Vector3.One),
            new(0.2f, new Vector3(0.5f))
        );
        var c = new AnimatorController("Window").AddBool("Close");
        // There is no transition back from Close, so a closed window opens again by being
        // deactivated and activated.
        var openState = c.AddState("Open", open);
        openState.To(c.AddState("Close", close), AnimatorCondition.If("Close"));
        return c;
    }

    static (SceneObject Root, Transform Main, Animator Animator) Window(bool active = true)
    {
        var root = new SceneObject("Window");
        // Deactivated before the animator is added, so that the later activation is what starts
        // the clip.
        if (!active)
            root.SetActive(false);
        var main = new SceneObject("MainRoot");
        main.Transform.SetParent(root.Transform);
        main.AddComponent<Look>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = WindowController();
        animator.RealTime = true;
        return (root, main.Transform, animator);
    }

    [Fact]
    public void Clips_are_found_by_name_with_their_lengths()
    {
        using var t = new TestApp();
        var (_, _, animator) = Window();

        Assert.Equal(["Open", "Close"], animator.Clips.Select(c => c.Name));
        Assert.Equal(0.25f, animator.FindClip("Open")!.Length);
        Assert.Equal(0.2f, animator.FindClip("Close")!.Length);
        Assert.Null(animator.FindClip("Missing"));
    }

    [Fact]
    public void The_open_clip_starts_on_activation_and_again_on_every_show()
    {
        using var t = new TestApp();
        var (root, main, animator) = Window(active: false);
        // A scale of 1 beforehand means that the 0.5 read after activation can only come from the
        // clip's first key.
        main.LocalScale = Vector3.One;

        root.SetActive(true);
        Assert.Equal(0.5f, main.LocalScale.X); // the first pose at once, before any frame
        Assert.Equal(0f, main.GetComponent<Look>()!.Color.A);
        t.Step(9);
        Assert.Equal(1.1f, main.LocalScale.X, 3);
        Assert.Equal(new Color(0.5f, 0.25f, 1f, 1f), main.GetComponent<Look>()!.Color);
        // 19 frames in all, about 0.32 s, run past the 0.25 s clip, so this also shows that the
        // last pose is held.
        t.Step(10);
        Assert.Equal(1f, main.LocalScale.X, 4);

        animator.SetBool("Close", true);
        // 12 frames are 0.2 s, the whole length of the Close clip.
        t.Step(12);
        Assert.Equal("Close", animator.CurrentState!.Name);
        Assert.Equal(0.5f, main.LocalScale.X, 4);

        // Close was left true. Open still being current three frames later shows that activation
        // resets the parameter as well as the state; otherwise the transition would fire again.
        root.SetActive(false);
        root.SetActive(true);
        Assert.Equal("Open", animator.CurrentState!.Name);
        t.Step(3);
        Assert.Equal("Open", animator.CurrentState!.Name);
    }

    [Fact]
    public void A_real_time_animator_plays_while_the_game_is_paused_and_a_game_time_one_waits()
    {
        using var t = new TestApp();
        var (_, realMain, _) = Window();
        var (_, gameMain, gameAnimator) = Window();
        gameAnimator.RealTime = false;
        t.App.Time.TimeScale = 0;

        // 20 frames are 0.33 s, enough for the real-time window to finish, while the other stays
        // on its first pose at 0.5.
        t.Step(20);

        Assert.Equal(1f, realMain.LocalScale.X, 4);
        Assert.Equal(0.5f, gameMain.LocalScale.X);
    }

    [Fact]
    public void Bool_parameters_switch_between_frame_loops()
    {
        using var t = new TestApp();
        Sprite[] idle = [Frame("idle0"), Frame("idle1")];
        Sprite[] move = [Frame("move0"), Frame("move1"), Frame("move2")];
        var c = new AnimatorController("Hero").AddBool("Move").AddBool("Idle", true);
        var idleState = c.AddState("Idle", AnimationClip.Frames("Hero_Idle", 10, idle));
        var moveState = c.AddState("Move", AnimationClip.Frames("Hero_Move", 20, move));
        // Both conditions must hold, so Idle set to true keeps the hero idle even while Move is
        // true. The last part of this test relies on that, as it never clears Move.
        idleState.To(moveState, AnimatorCondition.If("Move"), AnimatorCondition.IfNot("Idle"));
        moveState.To(idleState, AnimatorCondition.If("Idle"));
        var hero = new SceneObject("Hero");
        var look = hero.AddComponent<Look>();
        var animator = hero.AddComponent<Animator>();
        animator.Controller = c;

        var shown = new List<string>();
        for (var i = 0; i < 12; i++)
        {
            // The first step already advances the clip, so the sixth reaches 0.1 s and shows
            // idle1, and the twelfth reaches 0.2 s, where the two-frame loop wraps to idle0.
            t.Step();
            shown.Add(look.Sprite!.Name);
        }
        // Ten frames a second: a new sprite every six frames, and the loop starts over.
        Assert.Equal(["idle0", "idle0", "idle0", "idle0", "idle0", "idle1"], shown[..6]);
        Assert.Equal("idle0", shown[11]);

        animator.SetBool("Move", true);
        animator.SetBool("Idle", false);
        t.Step();
        Assert.Equal("Move", animator.CurrentState!.Name);
        Assert.Equal("move0", look.Sprite!.Name);
        // At 20 sprites a second each one lasts 0.05 s, or three frames, so these steps are enough
        // to leave move0.
        t.Step(3);
        Assert.Equal("move1", look.Sprite!.Name);

        animator.SetBool("Idle", true);
        t.Step();
        Assert.Equal("idle0", look.Sprite!.Name);
    }

    [Fact]
    public void Exit_times_wait_for_the_clip()
    {
        using var t = new TestApp();
        var c = new AnimatorController("Puffer").AddBool("Attack");
        // The clips have no tracks, as their lengths are what matters here. At speed 2 a 0.5 s
        // clip takes 0.25 s, or 15 frames.
        var idle = c.AddState("Idle", new AnimationClip("Puffy_Idle", 1, loop: true));
        var expand = c.AddState("Expand", new AnimationClip("Puffy_Expand", 0.5f));
        var stay = c.AddState("Stay", new AnimationClip("Puffy_StayExpand", 0.5f));
        // A transition from any state can be taken wherever the animator is, so Attack is cleared
        // once Expand has started, before the chain to Stay and Idle runs on.
        c.AddFromAnyState(expand, AnimatorCondition.If("Attack"));
        expand.To(stay).AfterClip();
        stay.To(idle).AfterClip();
        var animator = new SceneObject("Puffy").AddComponent(new Animator { Controller = c, Speed = 2 });

        t.Step();
        animator.SetBool("Attack", true);
        t.Step();
        animator.SetBool("Attack", false);
        Assert.Equal("Expand", animator.CurrentState!.Name);
        t.Step(14); // not yet half a second of clip at double speed
        Assert.Equal("Expand", animator.CurrentState!.Name);
        t.Step();
        Assert.Equal("Stay", animator.CurrentState!.Name);
        t.Step(14);
        Assert.Equal("Stay", animator.CurrentState!.Name);
        t.Step();
        Assert.Equal("Idle", animator.CurrentState!.Name);
    }

    [Fact]
    public void Clip_events_call_the_named_method_on_the_object_at_their_times_in_every_loop()
    {
        using var t = new TestApp();
        var clip = new AnimationClip("Trap00_On", 1, loop: true)
            .Event(0, "OtherCollids")
            .Event(0.5f, "SetCustomTrigger", "1")
            .Event(0.75f, "SetCustomTrigger", "0");
        var c = new AnimatorController("Trap").AddBool("TrapOn");
        // Off has no clip, so nothing plays and no event fires until TrapOn is set.
        c.AddState("Off", null).To(c.AddState("On", clip), AnimatorCondition.If("TrapOn"));
        var obj = new SceneObject("Trap");
        var trap = obj.AddComponent<Trap>();
        var animator = obj.AddComponent<Animator>();
        animator.Controller = c;
        t.Step(5);
        Assert.Empty(trap.Calls);

        animator.SetBool("TrapOn", true);
        t.Step();
        Assert.Equal(["other"], trap.Calls);
        // The step that entered On counts towards the clip: 1 + 29 frames make 0.5 s, the time of
        // the second event.
        t.Step(29);
        Assert.Equal(["other", "1"], trap.Calls);
        // Another second goes from 0.5 s to 1.5 s and passes the events at 0.75 s, at the start of
        // the second loop and at its middle, in that order.
        t.Step(60);
        Assert.Equal(["other", "1", "0", "other", "1"], trap.Calls);
    }

    [Fact]
    public void A_copy_animates_its_own_objects()
    {
        using var t = new TestApp();
        var (original, originalMain, _) = Window();
        t.Step(20);

        var copy = SceneObject.Instantiate(original);
        var copyMain = copy.Transform.Find("MainRoot")!;
        // The original has finished at scale 1, but the copy starts from its own first pose
        // instead of taking over the progress.
        Assert.Equal(0.5f, copyMain.LocalScale.X);
        t.Step(5);

        Assert.Equal(1f, originalMain.LocalScale.X, 4);
        // Five frames are 0.083 s, which straight interpolation from 0.5 to 1.1 puts near 0.83.
        // The wide range checks that the copy is under way without fixing the curve.
        Assert.InRange(copyMain.LocalScale.X, 0.6f, 1f);
    }

    [Fact]
    public void Playing_animators_allocate_nothing_per_frame()
    {
        using var t = new TestApp();
        var (_, _, window) = Window();
        var hero = new SceneObject("Hero");
        hero.AddComponent<Look>();
        var c = new AnimatorController("Hero");
        c.AddState("Idle", AnimationClip.Frames("Idle", 10, [Frame("a"), Frame("b")]).Event(0.1f, "Missing"));
        hero.AddComponent<Animator>().Controller = c;
        window.SetBool("Close", true);
        var system = t.App.System<AnimatorSystem>();
        // An uncounted call lets the window's switch to Close and other one-time work happen
        // first. Calling the system directly keeps the rest of a frame's allocations out of the
        // count.
        system.Animate();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 4; i++) // short of the event, whose message lookup may allocate
            system.Animate();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
