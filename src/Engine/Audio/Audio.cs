namespace LamplightManor.Engine;

/// <summary>A sound: mono PCM samples at a sample rate, with a loop flag for music.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate = 44100, bool loop = false)
{
    public string name { get; } = name;
    public float[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;
    public bool Loop { get; } = loop;
    public float length => Samples.Length / (float)SampleRate;
    public override string ToString() => name;
}

/// <summary>Named clips the content can refer to.</summary>
public interface IClipLibrary
{
    AudioClip? Get(string name);
    IEnumerable<string> Names { get; }
}

/// <summary>
/// A music player. It only holds state; the host plays what it says. <see cref="PlayCount"/> grows with every
/// <see cref="Play"/>, so the host can tell a restart from a player that keeps playing.
/// </summary>
public sealed class MusicSource
{
    public AudioClip? clip { get; set; }
    public float volume { get; set; } = 1;
    public bool mute { get; set; }
    public bool loop { get; set; } = true;
    public bool isPlaying { get; private set; }
    public int PlayCount { get; private set; }

    public void Play()
    {
        isPlaying = clip is not null;
        PlayCount++;
    }

    public void Stop() => isPlaying = false;
}

/// <summary>One effect started in a frame.</summary>
public readonly record struct PlayedSound(long Frame, string Clip, float Volume);

/// <summary>The run's audio: its music players and the effects started, which the host drains every frame.</summary>
public sealed class AudioSystem
{
    readonly List<MusicSource> sources = [];
    readonly List<PlayedSound> pending = [];
    readonly List<PlayedSound> history = [];

    public GameClock? Clock { get; set; }
    public IReadOnlyList<MusicSource> Sources => sources;

    /// <summary>Every effect played since the run started (bounded), for tests and diagnostics.</summary>
    public IReadOnlyList<PlayedSound> History => history;

    public MusicSource CreateSource()
    {
        var s = new MusicSource();
        sources.Add(s);
        return s;
    }

    public void ReleaseSources(IEnumerable<MusicSource> gone)
    {
        foreach (var s in gone.ToList()) sources.Remove(s);
    }

    public void PlayOneShot(AudioClip? clip, float volume = 1)
    {
        if (clip is null) return;
        var p = new PlayedSound(Clock?.frameCount ?? 0, clip.name, volume);
        pending.Add(p);
        history.Add(p);
        if (history.Count > 5000) history.RemoveRange(0, 2500);
        lastClips[clip.name] = clip;
    }

    readonly Dictionary<string, AudioClip> lastClips = new(StringComparer.Ordinal);

    /// <summary>The effects started since the last call, with their clips.</summary>
    public List<(AudioClip clip, float volume)> DrainOneShots()
    {
        var list = pending.Select(p => (lastClips[p.Clip], p.Volume)).ToList();
        pending.Clear();
        return list;
    }
}
