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
    readonly Dictionary<MusicSource, (AudioClip clip, int playCount, Sound sound)> playing = [];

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
            playing.TryGetValue(src, out var state);
            bool want = src.isPlaying && src.clip is not null;
            if (!want)
            {
                if (state.clip is not null) Raylib.StopSound(state.sound);
                playing.Remove(src);
                continue;
            }
            var clip = src.clip!;
            if (state.clip != clip || state.playCount != src.PlayCount)
            {
                if (state.clip is not null) Raylib.StopSound(state.sound);
                var s = SoundOf(clip);
                Raylib.PlaySound(s);
                state = (clip, src.PlayCount, s);
                playing[src] = state;
            }
            else if (!Raylib.IsSoundPlaying(state.sound) && src.loop)
            {
                Raylib.PlaySound(state.sound);
            }
            Raylib.SetSoundVolume(state.sound, src.mute ? 0 : Math.Clamp(src.volume, 0, 1) * Math.Clamp(MusicVolume, 0, 1));
        }
        foreach (var gone in playing.Keys.Where(k => !audio.Sources.Contains(k)).ToList())
        {
            Raylib.StopSound(playing[gone].sound);
            playing.Remove(gone);
        }
    }

    readonly List<Sound> aliases = [];

    public void Dispose()
    {
        foreach (var a in aliases) Raylib.UnloadSoundAlias(a);
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        Raylib.CloseAudioDevice();
    }
}
