using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Skidlight.Engine;
using static SDL.SDL3;

namespace Skidlight.Desktop;

/// <summary>The default playback device, fed by our mixer from SDL's audio thread; silent when there is no device.</summary>
sealed unsafe class AudioOutput : IDisposable
{
    /// <summary>The rate at which the mixer works; SDL converts to the device's own.</summary>
    public const int SampleRate = 48000;

    readonly Mixer mixer = new(SampleRate);
    readonly object gate = new();
    GCHandle self;
    SDL_AudioStream* stream;
    float[] buffer = new float[4096];

    AudioOutput() { }

    /// <summary>Whether sound reaches a device.</summary>
    public bool IsOpen => stream != null;

    /// <summary>Opens the default playback device, or returns a silent output and logs why.</summary>
    public static AudioOutput Open(Log log)
    {
        var output = new AudioOutput();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            log.Warning($"No sound: {SDL_GetError()}");
            return output;
        }
        var wanted = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = Mixer.Channels,
            freq = SampleRate,
        };
        output.self = GCHandle.Alloc(output);
        // Opening the device with a stream binds the stream before any data goes in.
        output.stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
            &wanted,
            &Feed,
            GCHandle.ToIntPtr(output.self)
        );
        if (output.stream == null)
        {
            log.Warning($"No sound device, playing on in silence: {SDL_GetError()}");
            output.self.Free();
            return output;
        }
        SDL_ResumeAudioStreamDevice(output.stream);
        return output;
    }

    /// <summary>Carries out a frame's sound commands.</summary>
    public void Apply(IReadOnlyList<SoundCommand> commands)
    {
        if (commands.Count == 0 || stream == null)
            return;
        lock (gate)
            foreach (var command in commands)
                mixer.Apply(command);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(IntPtr userdata, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        try
        {
            if (GCHandle.FromIntPtr(userdata).Target is AudioOutput output)
                output.Fill(stream, additionalBytes);
        }
        catch
        {
            // An exception must not cross into SDL's audio thread; the device plays silence for this period.
        }
    }

    void Fill(SDL_AudioStream* into, int bytes)
    {
        var floats = bytes / sizeof(float) / Mixer.Channels * Mixer.Channels;
        if (floats <= 0)
            return;
        if (buffer.Length < floats)
            buffer = new float[floats];
        var span = buffer.AsSpan(0, floats);
        lock (gate)
            mixer.Mix(span);
        fixed (float* data = span)
            SDL_PutAudioStreamData(into, (IntPtr)data, floats * sizeof(float));
    }

    public void Dispose()
    {
        if (stream == null)
            return;
        SDL_DestroyAudioStream(stream);
        stream = null;
        self.Free();
    }
}
