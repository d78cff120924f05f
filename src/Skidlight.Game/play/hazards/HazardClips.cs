/*
 * Builds the animator controllers for the monsters and traps entirely in code. Each builder makes
 * its clips, adds them as states and links the states with transitions that wait for a named bool
 * or for the end of a clip, then returns a new controller. Pictures come from one shared sheet and
 * may be missing: the spikes and the puffer then keep their movement and timing without picture
 * changes. Some clips also call trap methods by name at set times, so their events belong to the
 * game logic as much as to the look.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The animations of the monsters and traps: a bat's wings, an eye's watch and glare, the spikes' rise, the puffer's swell.</summary>
static class HazardClips
{
    const string Sheet = HazardTemplates.Sheet;

    /// <summary>
    /// The path names the child object whose sprite renderer shows the frames. The frame count sets
    /// the length: 4 frames at 8 a second last half a second.
    /// </summary>
    static AnimationClip? Frames(string name, string frames, float fps, string path, bool loop = true)
    {
        // Without frames the result is null, and the state is then added with no clip.
        var sprites = WorldBuild.Frames(Sheet, frames);
        return sprites.Count == 0 ? null : AnimationClip.Frames(name, fps, sprites, loop, path, typeof(SpriteRenderer));
    }

    /// <summary>The bat beats its wings all the time, waiting or flying.</summary>
    public static AnimatorController Flap()
    {
        var c = new AnimatorController("Bat");
        c.AddState("Fly", Frames("Fly", "bat", 8, "Sprite"));
        return c;
    }

    /// <summary>An eye looks about at home and glares while it chases; the ghost drifts instead.</summary>
    public static AnimatorController Watch(TrackEye.EyeMode mode, string art)
    {
        // This one word names the bool, the state and the clip, and in lower case ends the frame
        // name, so "Attack" looks for art + "_attack".
        var chase = mode == TrackEye.EyeMode.猛鬼 ? "Move" : "Attack";
        var c = new AnimatorController(art).AddBool("Idle", true).AddBool(chase);
        var idle = c.AddState("Idle", Frames("Idle", art + "_idle", 3, "Sprite"));
        var hunt = c.AddState(chase, Frames(chase, art + "_" + chase.ToLowerInvariant(), 10, "Sprite"));
        idle.To(hunt, AnimatorCondition.If(chase));
        // Both conditions are needed: if Idle were still true during a chase, Idle alone would
        // send the eye back and forth between the two states.
        hunt.To(idle, AnimatorCondition.If("Idle"), AnimatorCondition.IfNot(chase));
        return c;
    }

    /// <summary>The spikes: hidden, then their tips tremble in the slot before they shoot out, hold, and sink back.</summary>
    /// <remarks>The clip itself tells the trap when the spikes are out, as only it knows.</remarks>
    public static AnimatorController Spikes()
    {
        var tips = WorldBuild.Art(Sheet, "toggle_spikes_1");
        var full = WorldBuild.Art(Sheet, "toggle_spikes_2");
        var none = WorldBuild.Art(Sheet, "toggle_spikes_0");
        // The event at 0.4 falls inside the jump from 0.38 to 0.42 and together with the switch to
        // the full picture, so move these times together.
        var on = new AnimationClip(TriggerStingTrap.OnClip, 1.5f)
            .Event(0.4f, nameof(TriggerStingTrap.SetCustomTrigger), "1")
            .LocalPosition(
                "Spikes",
                new Keyframe<Vector3>(0, new Vector3(0, 0.5f, 0)),
                new Keyframe<Vector3>(0.1f, new Vector3(0.125f, 0.5f, 0)),
                new Keyframe<Vector3>(0.2f, new Vector3(-0.125f, 0.5f, 0)),
                new Keyframe<Vector3>(0.3f, new Vector3(0.125f, 0.5f, 0)),
                new Keyframe<Vector3>(0.38f, new Vector3(0, 0.5f, 0), Ease.OutQuad),
                new Keyframe<Vector3>(0.42f, new Vector3(0, 2, 0))
            );
        // The event comes at 0, so the trap hears "0" before the spikes begin to sink.
        var off = new AnimationClip("Trap00_Off", 0.2f)
            .Event(0, nameof(TriggerStingTrap.SetCustomTrigger), "0")
            .LocalPosition(
                "Spikes",
                new Keyframe<Vector3>(0, new Vector3(0, 2, 0), Ease.InQuad),
                new Keyframe<Vector3>(0.2f, new Vector3(0, 0.5f, 0))
            );
        // The pictures are set all together or not at all.
        if (tips is not null && full is not null && none is not null)
        {
            on.Sprites("Spikes", (0, tips), (0.4f, full));
            off.Sprites("Spikes", (0, full), (0.1f, tips), (0.2f, none));
        }
        var c = new AnimatorController("Spikes").AddBool("TrapOn");
        var rest = c.AddState("Rest", null);
        var up = c.AddState("On", on);
        var down = c.AddState("Off", off);
        rest.To(up, AnimatorCondition.If("TrapOn"));
        // This does not wait for the clip: if TrapOn clears before 0.4 seconds, the "1" event is
        // not reached.
        up.To(down, AnimatorCondition.IfNot("TrapOn"));
        down.To(rest).AfterClip();
        down.To(up, AnimatorCondition.If("TrapOn"));
        return c;
    }

    /// <summary>The puffer bobs, trembles just before it puffs, swells with its spikes out, holds, and sighs back down.</summary>
    /// <remarks>The clip lengths time the trap's cycle, so they are the trap's, not the art's, to change.</remarks>
    public static AnimatorController Puff()
    {
        const string sprite = "Sprite_Text";
        // The empty half-second loop keeps the resting state and its clip name when the art is
        // missing.
        var idle = Frames(Puffy.IdleClip, "puffy_idle", 4, sprite) ?? new AnimationClip(Puffy.IdleClip, 0.5f, true);
        var expand = new AnimationClip(Puffy.ExpandClip, 0.2f).Scale(
            sprite,
            new Keyframe<Vector3>(0, new Vector3(0.8f, 0.8f, 1), Ease.OutBack),
            new Keyframe<Vector3>(0.2f, Vector3.One)
        );
        var stay = new AnimationClip(Puffy.StayClip, 0.25f).Scale(
            sprite,
            new Keyframe<Vector3>(0, Vector3.One, Ease.InOutQuad),
            new Keyframe<Vector3>(0.12f, new Vector3(1.06f, 0.95f, 1), Ease.InOutQuad),
            new Keyframe<Vector3>(0.25f, Vector3.One)
        );
        // The scale dips to half at 0.3, where the small picture takes over, then returns to full
        // size, ready for the idle state.
        var shrink = new AnimationClip(Puffy.ShrinkClip, 0.85f)
            .Event(0, nameof(Puffy.PlaySound), "Puffy_Shrink")
            .Scale(
                sprite,
                new Keyframe<Vector3>(0, Vector3.One, Ease.InQuad),
                new Keyframe<Vector3>(0.3f, new Vector3(0.5f, 0.5f, 1), Ease.OutBack),
                new Keyframe<Vector3>(0.85f, Vector3.One)
            );
        if (
            WorldBuild.Art(Sheet, "puffy_big") is { } big
            && WorldBuild.Art(Sheet, "puffy_mid") is { } mid
            && WorldBuild.Art(Sheet, "puffy_idle_0") is { } small
        )
        {
            expand.Sprites(sprite, (0, mid), (0.08f, big));
            stay.Sprites(sprite, (0, big));
            shrink.Sprites(sprite, (0, big), (0.15f, mid), (0.3f, small));
        }
        // It starts and ends at zero, so the loop repeats without a jump.
        var warn = new AnimationClip("Puffy_Warn", 0.3f, true).LocalPosition(
            sprite,
            new Keyframe<Vector3>(0, Vector3.Zero),
            new Keyframe<Vector3>(0.075f, new Vector3(0.125f, 0, 0)),
            new Keyframe<Vector3>(0.15f, Vector3.Zero),
            new Keyframe<Vector3>(0.225f, new Vector3(-0.125f, 0, 0)),
            new Keyframe<Vector3>(0.3f, Vector3.Zero)
        );
        var c = new AnimatorController("Puffer").AddBool("Idle", true).AddBool("Attack").AddBool("Warn");
        var rest = c.AddState("Idle", idle);
        var tremble = c.AddState("Warn", warn);
        var grow = c.AddState("Expand", expand);
        var hold = c.AddState("StayExpand", stay);
        var back = c.AddState("Shrink", shrink);
        rest.To(tremble, AnimatorCondition.If("Warn"));
        rest.To(grow, AnimatorCondition.If("Attack"));
        tremble.To(grow, AnimatorCondition.If("Attack"));
        grow.To(hold).AfterClip();
        // Idle starts true, so it must be false by now for the hold to last.
        hold.To(back, AnimatorCondition.If("Idle"));
        back.To(rest).AfterClip();
        return c;
    }
}
