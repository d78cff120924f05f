/*
 * Drives AudioManager against the app's queue of sound commands and reads its effect from the
 * commands it leaves there. Clips are put into the resources under "Sounds/" plus the name by
 * which the manager is asked for them. The queue empties as frames step, so a command is checked
 * before the next step. The last test looks at memory instead: the manager must not keep a
 * destroyed level object reachable.
 */
using Skidlight.Engine;

namespace Skidlight.Game.Tests.foundation.audio;

public class AudioManagerTests
{
    [Fact]
    public void Paused_music_is_held_and_resumes_on_the_same_voice_while_a_new_tune_replaces_it()
    {
        using var t = new GameTestApp();
        foreach (var name in new[] { "MainBGM", "LvlBGM" })
            t.App.Resources.Put("Sounds/" + name, new AudioClip(name, 100, 1, new float[100]));
        var audio = AudioManager.Instance;
        // This is the live queue and not a snapshot, so its last entry is the newest command after
        // each call below.
        var sent = t.App.Sound.Pending;

        audio.PlayBGAudio("MainBGM");
        var music = sent[^1];
        Assert.Equal(SoundCommandKind.Play, music.Kind);
        Assert.True(music.Loop);

        audio.PauseBgAudio();
        Assert.Equal(new SoundCommand(SoundCommandKind.Pause, music.Voice), sent[^1]);
        t.Step(120);
        audio.UnPauseBgAudio();
        // The 120 frames have emptied the queue, so Resume stands alone in it, and on the voice
        // that Play was given.
        Assert.Equal(new SoundCommand(SoundCommandKind.Resume, music.Voice), Assert.Single(t.App.Sound.Pending));

        audio.PauseBgAudio();
        audio.PlayBGAudio("LvlBGM");
        // Replacing held music sends two commands in order: Stop for the old voice, then Play for
        // the new clip.
        Assert.Equal(new SoundCommand(SoundCommandKind.Stop, music.Voice), sent[^2]);
        Assert.Equal("LvlBGM", sent[^1].Clip?.Name);
        audio.UnPauseBgAudio(); // nothing is held any more
        Assert.Equal(SoundCommandKind.Play, sent[^1].Kind);
    }

    [Fact]
    public void A_level_sound_of_an_unknown_name_plays_nothing_and_is_named_in_the_log()
    {
        using var t = new GameTestApp();
        t.App.Resources.Put("Sounds/GetCoin", new AudioClip("GetCoin", 100, 1, new float[100]));
        var warnings = new List<string>();
        t.App.Log.AddHook(e =>
        {
            if (e.Level == LogLevel.Warning)
                warnings.Add(e.Message);
        });
        var source = new SceneObject("Coin").AddComponent<AudioSource>();
        var sent = t.App.Sound.Pending;

        AudioManager.Instance.PlayGameAudioEffect(source, "GetCoin");
        Assert.Equal(("GetCoin", SoundCommandKind.Play), (sent[^1].Clip?.Name, sent[^1].Kind));
        // Only commands after this count are examined, since the Play of the known clip may still
        // be in the queue.
        var commands = sent.Count;

        AudioManager.Instance.PlayGameAudioEffect(source, "GetCion");
        Assert.Null(source.Clip);
        Assert.DoesNotContain(sent.Skip(commands), c => c.Kind == SoundCommandKind.Play);
        Assert.Contains(warnings, w => w.Contains("GetCion"));
    }

    [Fact]
    public void A_level_object_that_played_a_sound_is_let_go_once_destroyed()
    {
        using var t = new GameTestApp();
        var gone = PlayOnNewObject(destroy: true);
        // Two frames let the destruction finish. The next sound is then played on another object,
        // so the manager's latest source is no longer the destroyed one.
        t.Step(2);
        PlayOnNewObject(destroy: false);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.IsAlive);
    }

    // Apart, so that no local of the test keeps the object reachable.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference PlayOnNewObject(bool destroy)
    {
        var level = new SceneObject("Level");
        var source = level.AddComponent<AudioSource>();
        AudioManager.Instance.PlayGameAudioEffect(source, "");
        if (destroy)
            SceneObject.Destroy(level);
        // A weak reference does not keep its target alive, so IsAlive turns false once nothing
        // else holds the object.
        return new WeakReference(level);
    }
}
