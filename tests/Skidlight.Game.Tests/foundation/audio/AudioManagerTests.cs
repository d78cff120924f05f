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
        var sent = t.App.Sound.Pending;

        audio.PlayBGAudio("MainBGM");
        var music = sent[^1];
        Assert.Equal(SoundCommandKind.Play, music.Kind);
        Assert.True(music.Loop);

        audio.PauseBgAudio();
        Assert.Equal(new SoundCommand(SoundCommandKind.Pause, music.Voice), sent[^1]);
        t.Step(120);
        audio.UnPauseBgAudio();
        Assert.Equal(new SoundCommand(SoundCommandKind.Resume, music.Voice), Assert.Single(t.App.Sound.Pending));

        audio.PauseBgAudio();
        audio.PlayBGAudio("LvlBGM");
        Assert.Equal(new SoundCommand(SoundCommandKind.Stop, music.Voice), sent[^2]);
        Assert.Equal("LvlBGM", sent[^1].Clip?.Name);
        audio.UnPauseBgAudio(); // nothing is held any more
        Assert.Equal(SoundCommandKind.Play, sent[^1].Kind);
    }

    [Fact]
    public void A_volume_change_reaches_the_level_sources_that_played_and_lets_go_of_destroyed_ones()
    {
        using var t = new GameTestApp();
        var audio = AudioManager.Instance;
        var gone = PlayOnAnObjectThatGoes(audio);
        t.Step();
        var live = new SceneObject("Spring").AddComponent<AudioSource>();
        audio.PlayGameAudioEffect(live, "");

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        audio.RefreshEffectVolume(30);

        Assert.Equal(0.3f, live.Volume, 3);
        Assert.False(gone.IsAlive);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference PlayOnAnObjectThatGoes(AudioManager audio)
    {
        var trap = new SceneObject("Trap");
        var source = trap.AddComponent<AudioSource>();
        audio.PlayGameAudioEffect(source, "");
        SceneObject.Destroy(trap);
        return new WeakReference(source);
    }
}
