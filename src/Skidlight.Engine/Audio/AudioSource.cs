namespace Skidlight.Engine;

/// <summary>Plays clips on the host's mixer: one voice for the source's own clip and one for each one-shot.</summary>
/// <remarks>
/// The source tells the mixer through sound commands and keeps the time of each voice itself, on
/// real frame time as the mixer plays, so that <see cref="IsPlaying"/> needs no answer from the
/// host. Disabling, stopping or destroying the source stops all its voices.
/// </remarks>
public sealed class AudioSource : Behaviour
{
    float volume = 1;
    float pitch = 1;
    List<Voice> voices = [];
    int mainVoice;

    struct Voice
    {
        public int Id;
        public AudioClip Clip;
        public float Scale;
        public bool Loop;
        public float Position;
        public bool Held;
    }

    /// <summary>The clip that <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether <see cref="Play"/> loops the clip until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether the clip starts when the source is created.</summary>
    public bool PlayOnCreate { get; set; }

    /// <summary>Loudness from 0 to 1; playing voices follow.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0, 1);
            Adjust();
        }
    }

    /// <summary>Speed and pitch factor, 1 as recorded; playing voices follow.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = value;
            Adjust();
        }
    }

    /// <summary>Whether any voice of the source is still sounding; a held voice is not.</summary>
    public bool IsPlaying => voices.Exists(v => !v.Held);

    /// <summary>Whether <see cref="Pause"/> holds a voice of the source.</summary>
    public bool IsPaused => voices.Exists(v => v.Held);

    /// <summary>Plays the clip from its start, replacing what <see cref="Play"/> played before; one-shots go on.</summary>
    public void Play()
    {
        if (Clip is null || !CanPlay)
            return;
        StopVoice(mainVoice);
        mainVoice = Start(Clip, 1, Loop);
    }

    /// <summary>Plays a clip once on a voice of its own, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1)
    {
        if (clip is null || !CanPlay)
            return;
        Start(clip, Math.Max(0, volumeScale), false);
    }

    /// <summary>Holds every sounding voice where it is, silent, so that <see cref="UnPause"/> goes on from there.</summary>
    public void Pause() => Hold(true, SoundCommandKind.Pause);

    /// <summary>Goes on with the voices that <see cref="Pause"/> held.</summary>
    public void UnPause() => Hold(false, SoundCommandKind.Resume);

    void Hold(bool held, SoundCommandKind kind)
    {
        for (var i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            if (v.Held == held)
                continue;
            v.Held = held;
            voices[i] = v;
            App.Sound.Send(new SoundCommand(kind, v.Id));
        }
    }

    /// <summary>Stops every voice of the source.</summary>
    public void Stop()
    {
        foreach (var v in voices)
            App.Sound.Send(new SoundCommand(SoundCommandKind.Stop, v.Id));
        voices.Clear();
        mainVoice = 0;
    }

    /// <inheritdoc/>
    protected internal override void OnCreate()
    {
        if (PlayOnCreate)
            Play();
    }

    /// <inheritdoc/>
    protected internal override void OnFrame(float deltaTime)
    {
        // The mixer plays in real time whatever the time scale, so voices end on real frame time.
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.Loop || v.Held)
                continue;
            v.Position += App.Time.UnscaledDeltaTime * MathF.Abs(pitch);
            if (v.Position >= v.Clip.Length)
            {
                voices.RemoveAt(i);
                if (v.Id == mainVoice)
                    mainVoice = 0;
            }
            else
                voices[i] = v;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled() => Stop();

    /// <inheritdoc/>
    protected internal override void OnCopied(CopyMap map)
    {
        // A copy sounds nothing of the original's.
        voices = [];
        mainVoice = 0;
    }

    internal override void Detach()
    {
        if (voices.Count > 0)
            Stop();
    }

    bool CanPlay => Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    int Start(AudioClip clip, float scale, bool loop)
    {
        var id = App.Sound.NewVoice();
        voices.Add(
            new Voice
            {
                Id = id,
                Clip = clip,
                Scale = scale,
                Loop = loop,
            }
        );
        App.Sound.Send(new SoundCommand(SoundCommandKind.Play, id, clip, Loudness(scale), pitch, loop));
        return id;
    }

    void StopVoice(int id)
    {
        // A loop rather than a search with a lambda: a sound played again every landing allocates nothing.
        for (var i = 0; i < voices.Count; i++)
            if (voices[i].Id == id)
            {
                App.Sound.Send(new SoundCommand(SoundCommandKind.Stop, id));
                voices.RemoveAt(i);
                return;
            }
    }

    void Adjust()
    {
        if (!IsAttached)
            return;
        foreach (var v in voices)
            App.Sound.Send(new SoundCommand(SoundCommandKind.Adjust, v.Id, v.Clip, Loudness(v.Scale), pitch, v.Loop));
    }

    float Loudness(float scale) => volume * scale;
}
