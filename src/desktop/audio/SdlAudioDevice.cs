using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace OrvelloApps.Carvale.Desktop;

/// <summary>
/// Plays a <see cref="Engine.Mixer"/> through the default playback device. SDL asks for more sound on its own
/// thread and the mixer renders it there. The stream is opened on the default device, so SDL moves it when the
/// default changes (headphones plugged in, a device removed). Without a device the game carries on silent.
/// </summary>
public sealed unsafe class SdlAudioDevice : IDisposable
{
    /// <summary>Sample frames rendered per pass of the callback: about 10 ms at 48 kHz.</summary>
    const int BlockFrames = 512;

    readonly float[] block = new float[BlockFrames * Mixer.Channels];
    readonly TextWriter errors;
    SDL_AudioStream* stream;
    GCHandle self;
    Mixer mixer;

    SdlAudioDevice(Mixer mixer, TextWriter errors)
    {
        this.mixer = mixer;
        this.errors = errors;
    }

    /// <summary>Opens the default device for <paramref name="mixer"/>; when that fails, says so in one line on <paramref name="errors"/> and stays silent.</summary>
    public static SdlAudioDevice Open(Mixer mixer, TextWriter? errors = null)
    {
        var device = new SdlAudioDevice(mixer, errors ?? Console.Error);
        device.Start();
        return device;
    }

    /// <summary>Whether sound reaches a device; false when the game plays silent.</summary>
    public bool IsOpen => stream != null;

    /// <summary>The SDL driver in use, such as "pulseaudio" or "disk"; null when silent.</summary>
    public string? Driver { get; private set; }

    /// <summary>The mixer being played; a new world hands its own over here.</summary>
    public Mixer Mixer
    {
        get => Volatile.Read(ref mixer);
        set => Volatile.Write(ref mixer, value);
    }

    void Start()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Silent("no audio driver");
            return;
        }
        var spec = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Mixer.Channels, freq = mixer.SampleRate };
        self = GCHandle.Alloc(this);
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, &Feed, GCHandle.ToIntPtr(self));
        if (stream == null)
        {
            self.Free();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            Silent("no sound device could be opened");
            return;
        }
        Driver = SDL_GetCurrentAudioDriver();
        SDL_ResumeAudioStreamDevice(stream);
    }

    void Silent(string why) => errors.WriteLine($"sound: {why} ({SDL_GetError()}); playing on without sound");

    /// <summary>SDL's request for <paramref name="wanted"/> more bytes, on its audio thread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    static void Feed(IntPtr userdata, SDL_AudioStream* stream, int wanted, int total)
    {
        if (GCHandle.FromIntPtr(userdata).Target is not SdlAudioDevice device) return;
        device.Fill(stream, wanted);
    }

    void Fill(SDL_AudioStream* target, int wanted)
    {
        var frameBytes = sizeof(float) * Mixer.Channels;
        while (wanted > 0)
        {
            var frames = Math.Min(BlockFrames, (wanted + frameBytes - 1) / frameBytes);
            var part = block.AsSpan(0, frames * Mixer.Channels);
            try { Mixer.Render(part); }
            // An exception must not cross into SDL's thread; a fault in the mix costs a block of silence.
            catch (Exception) { part.Clear(); }
            fixed (float* samples = part) SDL_PutAudioStreamData(target, (IntPtr)samples, part.Length * sizeof(float));
            wanted -= part.Length * sizeof(float);
        }
    }

    public void Dispose()
    {
        if (stream == null) return;
        SDL_DestroyAudioStream(stream);
        stream = null;
        self.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        Driver = null;
    }
}
