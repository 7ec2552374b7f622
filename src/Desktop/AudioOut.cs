using LamplightManor.Engine;
using Raylib_cs;

namespace LamplightManor.Desktop;

/// <summary>
/// Plays the game's effects and music through raylib. Opened only when a sound device is ready; without one the
/// game stays silent (every call is guarded, since raylib's sound calls crash without a device).
/// </summary>
public sealed unsafe class AudioOut : IDisposable
{
    readonly Dictionary<AudioClip, Sound> sounds = [];
    readonly Dictionary<MusicSource, MusicStream> playing = [];

    AudioOut() { }

    /// <summary>The player's volume of the music, 0 to 1, multiplied into every music player's own volume.</summary>
    public float MusicVolume { get; set; } = 1;

    /// <summary>The player's volume of the sound effects, 0 to 1, multiplied into every effect's own volume.</summary>
    public float EffectsVolume { get; set; } = 1;

    public static AudioOut? TryOpen(Action<string> log)
    {
        if (Environment.GetEnvironmentVariable("LAMPLIGHT_NO_AUDIO") == "1") return null;
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log("No sound device: the game runs silently.");
            return null;
        }
        return new AudioOut();
    }

    Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var s)) return s;
        var pcm = new short[clip.Samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)Math.Clamp(clip.Samples[i] * 32767f, -32768, 32767);
        fixed (short* p = pcm)
        {
            var wave = new Raylib_cs.Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = p };
            s = Raylib.LoadSoundFromWave(wave);
        }
        sounds[clip] = s;
        return s;
    }

    /// <summary>Starts the effects of the frame and brings every music player up to date.</summary>
    public void Sync(AudioSystem audio)
    {
        foreach (var (clip, volume) in audio.DrainOneShots())
        {
            var s = SoundOf(clip);
            var alias = Raylib.LoadSoundAlias(s);
            Raylib.SetSoundVolume(alias, Math.Clamp(volume * EffectsVolume, 0, 1));
            Raylib.PlaySound(alias);
            aliases.Add(alias);
        }
        for (int i = aliases.Count - 1; i >= 0; i--)
            if (!Raylib.IsSoundPlaying(aliases[i]))
            {
                Raylib.UnloadSoundAlias(aliases[i]);
                aliases.RemoveAt(i);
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
                stream = new MusicStream(src.clip!, src.PlayCount);
                playing[src] = stream;
            }
            stream.Feed(src.loop);
            stream.Volume(src.mute ? 0 : Math.Clamp(src.volume, 0, 1) * Math.Clamp(MusicVolume, 0, 1));
        }
        foreach (var gone in playing.Keys.Where(k => !audio.Sources.Contains(k)).ToList())
        {
            playing[gone].Dispose();
            playing.Remove(gone);
        }
    }

    /// <summary>
    /// A music player's clip, streamed in small buffers so that a looping tune wraps round without a gap
    /// (the clips are rendered as exact periods of their tunes).
    /// </summary>
    sealed class MusicStream : IDisposable
    {
        const int BufferFrames = 4096;
        readonly AudioStream stream;
        readonly short[] chunk = new short[BufferFrames];
        int position;
        bool ended;

        public MusicStream(AudioClip clip, int playCount)
        {
            Clip = clip;
            PlayCount = playCount;
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, 1);
            Feed(true);
            Raylib.PlayAudioStream(stream);
        }

        public AudioClip Clip { get; }
        public int PlayCount { get; }

        /// <summary>Refills the buffers the device has finished with.</summary>
        public void Feed(bool loop)
        {
            var samples = Clip.Samples;
            while (!ended && Raylib.IsAudioStreamProcessed(stream))
            {
                for (int i = 0; i < BufferFrames; i++)
                {
                    if (position >= samples.Length)
                    {
                        if (loop && samples.Length > 0) position = 0;
                        else
                        {
                            chunk.AsSpan(i).Clear();
                            ended = true;
                            break;
                        }
                    }
                    chunk[i] = (short)Math.Clamp(samples[position++] * 32767f, -32768, 32767);
                }
                fixed (short* p = chunk) Raylib.UpdateAudioStream(stream, p, BufferFrames);
            }
        }

        public void Volume(float v) => Raylib.SetAudioStreamVolume(stream, v);

        public void Dispose()
        {
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
        }
    }

    readonly List<Sound> aliases = [];

    public void Dispose()
    {
        foreach (var m in playing.Values) m.Dispose();
        playing.Clear();
        foreach (var a in aliases) Raylib.UnloadSoundAlias(a);
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        Raylib.CloseAudioDevice();
    }
}
