namespace LamplightManor.Engine;

/// <summary>A sound: mono PCM samples at a sample rate, with a loop flag for music.</summary>
public sealed class AudioClip
{
    readonly Lazy<(float[] Samples, int SampleRate)> made;

    public AudioClip(string name, float[] samples, int sampleRate = 44100, bool loop = false)
    {
        this.name = name;
        Loop = loop;
        made = new Lazy<(float[], int)>((samples, sampleRate));
    }

    /// <summary>
    /// A clip whose sound is made (synthesised, read from disk) the first time its samples or rate are asked for, once,
    /// on whichever thread asks first; others asking meanwhile wait for it. A screen can name its sounds without
    /// waiting for them.
    /// </summary>
    public AudioClip(string name, Func<(float[] Samples, int SampleRate)> make, bool loop)
    {
        this.name = name;
        Loop = loop;
        made = new Lazy<(float[], int)>(make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string name { get; }
    public float[] Samples => made.Value.Samples;
    public int SampleRate => made.Value.SampleRate;
    public bool Loop { get; }

    /// <summary>True once the sound is made (asking for it then does not wait).</summary>
    public bool IsMade => made.IsValueCreated;

    /// <summary>Makes the sound now if it is not made yet.</summary>
    public void Make() => _ = made.Value;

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
