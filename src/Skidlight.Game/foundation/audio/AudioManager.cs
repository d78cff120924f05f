using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Plays the music and the sound effects at the player's volumes, and the level objects' sounds on their own sources.</summary>
/// <remarks>
/// Volumes are percentages of the player record, read when the manager is made (half volume without a record).
/// The level objects' sources are remembered, so that a volume change in the settings reaches them too.
/// </remarks>
public sealed class AudioManager : SceneSingleton<AudioManager>
{
    const string SoundFolder = "Sounds";
    const float NoRecordVolume = 50;
    const string BeanClip = "GetBean";

    // Beans closer together than this climb in pitch.
    const long BeanGapMs = 100;
    const float BeanStepSemitones = 0.35f;

    readonly Dictionary<string, AudioClip> _soundDictionary = [];

    /// <summary>The latest source of each named channel.</summary>
    public readonly Dictionary<string, AudioSource> tunnelSources = [];

    /// <summary>The record whose volumes apply.</summary>
    public PlayerModel? curPlayer;

    /// <summary>The last music volume applied, in percent.</summary>
    public int bgmVal;

    /// <summary>The last effect volume applied, in percent.</summary>
    public int soundVal;

    AudioSource bgmSource = null!;
    AudioSource audioSource = null!;
    readonly List<AudioSource> effectAudioSources = [];

    /// <summary>Lists of sources by group; only the empty "Bean" group is made, and nothing fills it yet.</summary>
    public readonly Dictionary<string, List<AudioSource>> ArrayAudioSources = new() { ["Bean"] = [] };
    long beanAudioInterval;
    float beanPitchNum;

    /// <summary>The last pitch factor that a ramp applied.</summary>
    public float curRange = 1;

    readonly Dictionary<string, long> audioIntervals = new() { ["Barrier"] = 0, ["Spring"] = 0 };
    readonly Dictionary<string, float> pitchNums = new() { ["Barrier"] = 0, ["Spring"] = 0 };

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        curPlayer = PlayerCtr.Instance.CurPlayer;
        bgmSource = SceneObject.AddComponent<AudioSource>();
        bgmSource.Loop = true;
        audioSource = SceneObject.AddComponent<AudioSource>();
        foreach (var clip in App.Resources.LoadAll<AudioClip>(SoundFolder))
            _soundDictionary[clip.Name] = clip;
    }

    float MusicVolume => (curPlayer?.MusicVolume ?? NoRecordVolume) / 100f;

    float SoundVolume => (curPlayer?.SoundVolume ?? NoRecordVolume) / 100f;

    /// <summary>Plays a loaded clip as the looping music; an unknown name leaves the music as it is.</summary>
    public void PlayBGAudio(string audioName)
    {
        if (!_soundDictionary.TryGetValue(audioName, out var clip))
            return;
        bgmSource.Stop();
        bgmSource.Clip = clip;
        bgmSource.Loop = true;
        bgmSource.Volume = MusicVolume;
        bgmSource.Play();
    }

    /// <summary>Plays a loaded interface effect once, so overlapping effects do not cut each other; an unknown name does nothing.</summary>
    public void PlayAudioEffect(string audioEffectName, float pitch)
    {
        if (!_soundDictionary.TryGetValue(audioEffectName, out var clip))
            return;
        audioSource.Volume = SoundVolume;
        audioSource.Pitch = pitch;
        audioSource.PlayOneShot(clip);
    }

    /// <summary>Plays a level sound on the object's own source; an empty name replays the source's clip.</summary>
    /// <remarks>An unknown name leaves the source without a clip, so nothing plays, rather than replay its last sound.</remarks>
    public void PlayGameAudioEffect(AudioSource tgtSource, string audioEffectName)
    {
        Remember(tgtSource);
        if (!string.IsNullOrEmpty(audioEffectName))
        {
            tgtSource.Clip = _soundDictionary.GetValueOrDefault(audioEffectName);
            if (tgtSource.Clip is null)
                App.Log.Warning("No sound named " + audioEffectName);
        }
        tgtSource.Volume = SoundVolume;
        tgtSource.Play();
    }

    /// <summary>As <see cref="PlayGameAudioEffect"/>, and records the source as the channel's latest.</summary>
    public void PlayContinuousClip(AudioSource aSource, string tunnel, string audioEffectName)
    {
        PlayGameAudioEffect(aSource, audioEffectName);
        tunnelSources[tunnel] = aSource;
    }

    /// <summary>A bean's sound: beans in quick succession climb in pitch, a pause starts again at the base pitch.</summary>
    public void PlayBeansClip(AudioSource aSource)
    {
        Remember(aSource);
        var t = GameTools.GetTimeStampByMillisecond();
        var p = beanAudioInterval;
        beanAudioInterval = t;
        beanPitchNum = p != 0 && t - p < BeanGapMs ? beanPitchNum + BeanStepSemitones : 0;
        aSource.Pitch = PitchOf(beanPitchNum);
        if (_soundDictionary.TryGetValue(BeanClip, out var clip))
            aSource.Clip = clip;
        aSource.Volume = SoundVolume;
        aSource.Play();
    }

    /// <summary>The same climb per configured clip name ("Barrier", "Spring"), with its own step and gap.</summary>
    public void PlayContinousHigherPitchClip(AudioSource aSource, string clipName, float raisePitch, int interval)
    {
        if (!pitchNums.ContainsKey(clipName))
        {
            App.Log.Error("必须手动配置ClipName！！！");
            return;
        }
        Remember(aSource);
        var t = GameTools.GetTimeStampByMillisecond();
        var p = audioIntervals[clipName];
        audioIntervals[clipName] = t;
        var n = p != 0 && t - p < interval ? pitchNums[clipName] + raisePitch : 0;
        pitchNums[clipName] = n;
        curRange = PitchOf(n);
        aSource.Pitch = curRange;
        if (aSource.Clip is null && _soundDictionary.TryGetValue(clipName, out var clip))
            aSource.Clip = clip;
        aSource.Volume = SoundVolume;
        aSource.Play();
    }

    static float PitchOf(float semitones) => MathF.Pow(2, semitones / 12);

    void Remember(AudioSource source)
    {
        if (effectAudioSources.Contains(source))
            return;
        // Level objects go with their level; a source kept past its object would keep the whole level in memory.
        effectAudioSources.RemoveAll(static s => !s.IsAlive());
        effectAudioSources.Add(source);
    }

    /// <summary>Lets go of the level objects' sources: an ended level's objects take no more volume changes.</summary>
    public void ForgetEffectSources() => effectAudioSources.Clear();

    /// <summary>Stops the music.</summary>
    public void StopBgAudio() => bgmSource.Stop();

    /// <summary>Holds the music where it is.</summary>
    public void PauseBgAudio() => bgmSource.Pause();

    /// <summary>Goes on with the music from where it was held.</summary>
    public void UnPauseBgAudio() => bgmSource.UnPause();

    /// <summary>Stops the interface effects.</summary>
    public void StopEffectAudio() => audioSource.Stop();

    /// <summary>Sets the music volume, in percent.</summary>
    public void RefreshBgmVolume(float newVal)
    {
        bgmVal = (int)newVal;
        bgmSource.Volume = newVal / 100;
    }

    /// <summary>Sets the effect volume, in percent, on the interface source and every level source that still exists.</summary>
    public void RefreshEffectVolume(float newVal)
    {
        soundVal = (int)newVal;
        audioSource.Volume = newVal / 100;
        foreach (var source in effectAudioSources)
            if (source.IsAlive())
                source.Volume = newVal / 100;
    }
}
