using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using LamplightManor.Engine;
using SDL;
using static SDL.SDL3;

namespace LamplightManor.Desktop;

/// <summary>
/// Plays the game's effects and music through SDL's audio: every effect that plays is one audio stream bound to the
/// opened device (the device mixes them), and every music player is a stream that the device's own thread fills from
/// the clip as it needs more, wrapping round a looping tune without a gap. Opened only when a sound device opens;
/// without one the game stays silent, and LAMPLIGHT_NO_AUDIO=1 asks for no device at all.
/// </summary>
public sealed unsafe class AudioOut : IDisposable
{
    readonly SDL_AudioDeviceID device;
    readonly List<Effect> effects = [];
    readonly Dictionary<MusicSource, MusicStream> playing = [];
    bool disposed;

    AudioOut(SDL_AudioDeviceID device) => this.device = device;

    /// <summary>The player's volume of the music, 0 to 1, multiplied into every music player's own volume.</summary>
    public float MusicVolume { get; set; } = 1;

    /// <summary>The player's volume of the sound effects, 0 to 1, multiplied into every effect's own volume.</summary>
    public float EffectsVolume { get; set; } = 1;

    /// <summary>Effects playing now (for tests and measured runs).</summary>
    public int EffectsPlaying => effects.Count;

    public static AudioOut? TryOpen(Action<string> log)
    {
        if (Environment.GetEnvironmentVariable("LAMPLIGHT_NO_AUDIO") == "1") return null;
        SDL_AudioDeviceID id = 0;
        bool started;
        using (new ErrorStreamHeld()) // a machine without a sound card has its sound library print lines of its own
        {
            started = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            if (started) id = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        }
        if (!started)
        {
            log($"No sound device: the game runs silently ({SDL_GetError()}).");
            return null;
        }
        if (id == 0)
        {
            log($"No sound device: the game runs silently ({SDL_GetError()}).");
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }
        return new AudioOut(id);
    }

    static SDL_AudioSpec SpecOf(AudioClip clip) => new() { format = SDL_AUDIO_F32, channels = 1, freq = clip.SampleRate };

    /// <summary>Starts the effects of the frame, lets go of those that ended, and brings every music player up to date.</summary>
    public void Sync(AudioSystem audio)
    {
        if (disposed) return;
        foreach (var (clip, volume) in audio.DrainOneShots())
            if (Effect.Start(device, clip, Math.Clamp(volume * EffectsVolume, 0, 1)) is { } effect) effects.Add(effect);
        for (int i = effects.Count - 1; i >= 0; i--)
            if (effects[i].Ended)
            {
                effects[i].Dispose();
                effects.RemoveAt(i);
            }

        foreach (var src in audio.Sources)
        {
            playing.TryGetValue(src, out var stream);
            bool want = src.isPlaying && src.clip is not null;
            if (!want)
            {
                stream?.Dispose();
                playing.Remove(src);
                continue;
            }
            if (stream is null || stream.Clip != src.clip || stream.PlayCount != src.PlayCount)
            {
                stream?.Dispose();
                stream = MusicStream.Start(device, src.clip!, src.PlayCount);
                if (stream is null)
                {
                    playing.Remove(src);
                    continue;
                }
                playing[src] = stream;
            }
            stream.Loop = src.loop;
            stream.Gain(src.mute ? 0 : Math.Clamp(src.volume, 0, 1) * Math.Clamp(MusicVolume, 0, 1));
        }
        foreach (var gone in playing.Keys.Where(k => !audio.Sources.Contains(k)).ToList())
        {
            playing[gone].Dispose();
            playing.Remove(gone);
        }
    }

    /// <summary>One effect playing: its whole clip put into a stream bound to the device.</summary>
    sealed class Effect : IDisposable
    {
        SDL_AudioStream* stream;

        Effect(SDL_AudioStream* stream) => this.stream = stream;

        public static Effect? Start(SDL_AudioDeviceID device, AudioClip clip, float gain)
        {
            if (clip.Samples.Length == 0 || gain <= 0) return null;
            var spec = SpecOf(clip);
            var s = SDL_CreateAudioStream(&spec, null);
            if (s == null) return null;
            fixed (float* p = clip.Samples) SDL_PutAudioStreamData(s, (IntPtr)p, clip.Samples.Length * sizeof(float));
            SDL_FlushAudioStream(s);
            SDL_SetAudioStreamGain(s, gain);
            if (!SDL_BindAudioStream(device, s))
            {
                SDL_DestroyAudioStream(s);
                return null;
            }
            return new Effect(s);
        }

        public bool Ended => stream == null || (SDL_GetAudioStreamQueued(stream) <= 0 && SDL_GetAudioStreamAvailable(stream) <= 0);

        public void Dispose()
        {
            if (stream != null) SDL_DestroyAudioStream(stream);
            stream = null;
        }
    }

    /// <summary>
    /// A music player's clip, handed to the device a piece at a time as it asks for more (on the device's thread), so
    /// that a looping tune wraps round without a gap (the clips are rendered as exact periods of their tunes) and a busy
    /// frame on the main thread never starves it.
    /// </summary>
    sealed class MusicStream : IDisposable
    {
        readonly object gate = new();
        readonly float[] samples;
        SDL_AudioStream* stream;
        GCHandle self;
        int position;
        volatile bool loop = true;

        MusicStream(AudioClip clip, int playCount)
        {
            Clip = clip;
            PlayCount = playCount;
            samples = clip.Samples;
        }

        public AudioClip Clip { get; }
        public int PlayCount { get; }

        public bool Loop
        {
            set => loop = value;
        }

        public static MusicStream? Start(SDL_AudioDeviceID device, AudioClip clip, int playCount)
        {
            var music = new MusicStream(clip, playCount);
            var spec = SpecOf(clip);
            music.stream = SDL_CreateAudioStream(&spec, null);
            if (music.stream == null) return null;
            music.self = GCHandle.Alloc(music);
            SDL_SetAudioStreamGetCallback(music.stream, &More, GCHandle.ToIntPtr(music.self));
            if (!SDL_BindAudioStream(device, music.stream))
            {
                music.Dispose();
                return null;
            }
            return music;
        }

        public void Gain(float gain)
        {
            if (stream != null) SDL_SetAudioStreamGain(stream, gain);
        }

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void More(IntPtr userdata, SDL_AudioStream* stream, int additional, int total)
        {
            if (GCHandle.FromIntPtr(userdata).Target is MusicStream music) music.Fill(stream, additional);
        }

        /// <summary>Puts at least <paramref name="bytes"/> more of the clip into the stream (wrapping round while looping).</summary>
        void Fill(SDL_AudioStream* target, int bytes)
        {
            lock (gate)
            {
                int wanted = (bytes + sizeof(float) - 1) / sizeof(float);
                while (wanted > 0)
                {
                    if (position >= samples.Length)
                    {
                        if (!loop || samples.Length == 0) return;
                        position = 0;
                    }
                    int n = Math.Min(wanted, samples.Length - position);
                    fixed (float* p = &samples[position]) SDL_PutAudioStreamData(target, (IntPtr)p, n * sizeof(float));
                    position += n;
                    wanted -= n;
                }
            }
        }

        public void Dispose()
        {
            if (stream != null) SDL_DestroyAudioStream(stream); // unbinds it; the callback is not called again
            stream = null;
            if (self.IsAllocated) self.Free();
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var m in playing.Values) m.Dispose();
        playing.Clear();
        foreach (var e in effects) e.Dispose();
        effects.Clear();
        SDL_CloseAudioDevice(device);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
