/*
 * Checks which sound commands an audio source queues and how long its voices count as playing.
 * Each test creates a TestApp first, then a source, calls it, and reads the commands from the
 * app's pending sound list or from a frame's output. A played clip gets a voice number, which
 * later commands for that sound carry. Timing is counted in steps of a sixtieth of a second, so
 * the half-second clip lasts 30 steps at normal pitch.
 */
using Skidlight.Engine;

namespace Skidlight.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// The sample array sets the length: 0.5 s at 100 samples a second gives 50 samples, all
    /// silent.
    /// </summary>
    static AudioClip Clip(string name, float seconds) => new(name, 100, 1, new float[(int)(seconds * 100)]);

    static readonly AudioClip Music = Clip("LvlBGM", 2);
    static readonly AudioClip Bean = Clip("GetBean", 0.5f);

    static AudioSource Source(AudioClip? clip = null)
    {
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    [Fact]
    public void Play_one_shots_adjustments_and_stop_send_their_commands_on_voices_of_their_own()
    {
        using var t = new TestApp();
        var s = Source(Music);
        s.Loop = true;
        s.Volume = 0.5f;
        // This list is read again after each call below, so it must be the live queue; no frame
        // runs in this test to empty it.
        var sent = t.App.Sound.Pending;

        s.Play();
        var music = sent[^1];
        Assert.Equal(new SoundCommand(SoundCommandKind.Play, music.Voice, Music, 0.5f, 1, true), music);

        // The one-shot's own scale multiplies the source's volume: 0.5 * 0.5 = 0.25.
        s.PlayOneShot(Bean, 0.5f);
        var bean = sent[^1];
        Assert.Equal(new SoundCommand(SoundCommandKind.Play, bean.Voice, Bean, 0.25f), bean);
        Assert.NotEqual(music.Voice, bean.Voice);

        // Setting the pitch sends one Adjust for each sounding voice, in the order they were
        // started, with the one-shot keeping its scaled volume of 0.25.
        s.Pitch = 2;
        Assert.Equal(
            [
                new SoundCommand(SoundCommandKind.Adjust, music.Voice, Music, 0.5f, 2, true),
                new SoundCommand(SoundCommandKind.Adjust, bean.Voice, Bean, 0.25f, 2),
            ],
            sent.TakeLast(2)
        );

        s.Play(); // restarts the source's own clip; the one-shot plays on
        Assert.Equal(new SoundCommand(SoundCommandKind.Stop, music.Voice), sent[^2]);
        var again = sent[^1];
        Assert.Equal(SoundCommandKind.Play, again.Kind);
        Assert.NotEqual(music.Voice, again.Voice);

        var before = sent.Count;
        s.Stop();
        // Both sides are sorted, so the order in which the two voices stop is left open.
        Assert.Equal(new[] { bean.Voice, again.Voice }.Order(), sent.Skip(before).Select(c => c.Voice).Order());
        Assert.All(sent.Skip(before), c => Assert.Equal(SoundCommandKind.Stop, c.Kind));
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void A_voice_plays_for_its_clip_s_length_over_the_pitch()
    {
        using var t = new TestApp();
        var s = Source(Bean);
        s.Pitch = 2;
        t.Step();
        s.Play();

        // Half a second at pitch 2 lasts 0.25 s, or 15 steps: still playing after 14, over after
        // one more.
        t.Step(14);
        Assert.True(s.IsPlaying);
        t.Step();
        Assert.False(s.IsPlaying); // half a second at double speed

        s.Loop = true;
        s.Play();
        t.Step(120);
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void Destroying_or_disabling_the_source_stops_its_voices()
    {
        using var t = new TestApp();
        var output = new FrameOutput();
        var a = Source(Music);
        var b = Source(Music);
        a.Play();
        b.PlayOneShot(Bean);
        // This frame carries the two Play commands away, so the next output holds just what
        // destroying and disabling cause.
        t.App.Frame(FrameInput.Empty, output);

        SceneObject.Destroy(a.SceneObject);
        b.SceneObject.SetActive(false);
        t.App.Frame(FrameInput.Empty, output);

        Assert.Equal(2, output.Sound.Count(c => c.Kind == SoundCommandKind.Stop));
        Assert.False(b.IsPlaying);
        b.Play(); // an inactive source stays silent
        Assert.Empty(t.App.Sound.Pending);
    }

    [Fact]
    public void A_source_set_to_play_on_create_starts_when_its_object_first_becomes_active()
    {
        using var t = new TestApp();
        var obj = new SceneObject("Music");
        // The object is made inactive before the component is added; otherwise the source could
        // start at once and the empty queue below would prove nothing.
        obj.SetActive(false);
        var s = obj.AddComponent(
            new AudioSource
            {
                Clip = Music,
                PlayOnCreate = true,
                Loop = true,
            }
        );
        Assert.Empty(t.App.Sound.Pending);

        obj.SetActive(true);

        Assert.Equal(SoundCommandKind.Play, Assert.Single(t.App.Sound.Pending).Kind);
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void A_paused_voice_holds_its_place_until_resumed_and_a_one_shot_meanwhile_plays_on_its_own()
    {
        using var t = new TestApp();
        var s = Source(Bean);
        t.Step();
        s.Play();
        var voice = t.App.Sound.Pending[^1].Voice;
        t.Step(20); // 20 of the clip's 30 frames

        s.Pause();
        s.Pause(); // a second pause sends nothing more
        Assert.Equal([new SoundCommand(SoundCommandKind.Pause, voice)], t.App.Sound.Pending);
        Assert.False(s.IsPlaying);
        Assert.True(s.IsPaused);
        s.PlayOneShot(Bean);
        // Sixty steps outlast the 30-step one-shot, while the paused voice keeps its remaining 10.
        t.Step(60);
        Assert.True(s.IsPaused);
        Assert.False(s.IsPlaying); // the one-shot has ended; the held voice waits

        s.UnPause();
        Assert.Equal([new SoundCommand(SoundCommandKind.Resume, voice)], t.App.Sound.Pending);
        Assert.True(s.IsPlaying);
        // Ten steps were left at the pause, so nine keep the voice playing and the tenth ends it.
        t.Step(9);
        Assert.True(s.IsPlaying);
        t.Step();
        Assert.False(s.IsPlaying);
        Assert.False(s.IsPaused);
    }
}
