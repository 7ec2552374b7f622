using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.IO.Hashing;
using System.Text.Json;
using LamplightManor.Engine;

namespace LamplightManor.Hosting;

/// <summary>
/// The sounds of a recipe book kept on disk between runs, as 16-bit mono WAV files. Each file is named by a digest
/// of what decides its samples: the sound's name, its recipe, the recipes of the effects it mixes in, the book's
/// defaults, and the build of the synthesis code; so an edited recipe or new synthesis code never meets an old
/// sound. A file that is not a whole, unaltered sound (its data carries a 128-bit digest in a chunk of its own) is deleted
/// and the sound is made again. A sound is the same whether it was made or read: both are its 16-bit samples,
/// which is what the speakers get either way. The folder is trimmed to its limit, least recently used first.
/// </summary>
public sealed class SoundCache : IClipLibrary
{
    /// <summary>The most the folder keeps; the game's sounds take about 10 MB.</summary>
    public const long DefaultLimitBytes = 32L << 20;

    const string Format = "LamplightManor.sound 2";

    /// <summary>A synthesis that allocated more than this is followed by a collection.</summary>
    const long BigSynthesis = 16L << 20;

    /// <summary>The build of the synthesis code.</summary>
    static readonly string CodeVersion = typeof(SoundBook).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    readonly Lazy<SoundBook> book;
    readonly List<string> names = [];
    readonly CacheFolder folder;
    readonly Dictionary<string, string> keys = new(StringComparer.Ordinal);
    readonly HashSet<string> music = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, Lazy<AudioClip>> clips = new(StringComparer.Ordinal);

    /// <summary>
    /// A book read from its recipe text, with its sounds kept in a folder. The recipes are read into a
    /// <see cref="SoundBook"/> (and checked) only when a sound has to be made: a start whose sounds are all kept
    /// does without.
    /// </summary>
    public SoundCache(string recipeJson, string folderPath, long limitBytes = DefaultLimitBytes, string source = "sounds")
    {
        book = new Lazy<SoundBook>(() => SoundLibrary.Checked(() => SoundBook.Parse(recipeJson, source)));
        folder = new CacheFolder(folderPath, ".wav", limitBytes);
        ReadKeys(recipeJson);
        foreach (var name in names) clips[name] = new Lazy<AudioClip>(() => Make(name));
    }

    public CacheFolder Folder => folder;

    /// <summary>"hit", "made" or "damaged" with the sound's name, for tests and the start-up trace.</summary>
    public event Action<string, string>? Used;

    /// <summary>The effects, then the tunes, in the order of the recipe file (as the book names them).</summary>
    public IEnumerable<string> Names => names;

    public AudioClip? Get(string name) => clips.TryGetValue(name, out var clip) ? clip.Value : null;

    /// <summary>
    /// The clip of a sound, its samples made (read or synthesised, as by <see cref="Get"/>) only when first asked for;
    /// null for a name the book does not hold.
    /// </summary>
    public AudioClip? Later(string name)
    {
        if (!clips.TryGetValue(name, out var clip)) return null;
        // a sound that is to be made needs the recipes: a broken book is told here, as by Get, not later in play
        if (!clip.IsValueCreated && !File.Exists(FileOf(name))) _ = book.Value;
        return new AudioClip(name, () => (clip.Value.Samples, clip.Value.SampleRate), music.Contains(name));
    }

    /// <summary>The file a sound is kept in.</summary>
    public string FileOf(string name) => folder.FileOf(keys[name]);

    /// <summary>A recipe's text and the effects it mixes in.</summary>
    sealed record Recipe(string Text, List<string> Clips);

    void ReadKeys(string json)
    {
        var recipes = new Dictionary<string, Recipe>(StringComparer.Ordinal);
        string defaults = "";
        using (var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip }))
        {
            var root = doc.RootElement;
            if (root.TryGetProperty("defaults", out var d)) defaults = d.GetRawText();
            foreach (var (section, isMusic) in new[] { ("effects", false), ("music", true) })
            {
                if (!root.TryGetProperty(section, out var list)) continue;
                foreach (var p in list.EnumerateObject())
                {
                    var clipsNamed = new List<string>();
                    ClipsNamedIn(p.Value, clipsNamed);
                    recipes[p.Name] = new Recipe(p.Value.GetRawText(), clipsNamed);
                    names.Add(p.Name);
                    if (isMusic) music.Add(p.Name);
                }
            }
        }
        if (new HashSet<string>(names, StringComparer.Ordinal).Count != names.Count) _ = book.Value; // the book says which sound is described twice
        foreach (var name in names)
        {
            // the sound's own recipe and, in order of first mention, every effect mixed into it (at any depth)
            var parts = new List<string> { Format, CodeVersion, defaults, name };
            var seen = new HashSet<string>(StringComparer.Ordinal) { name };
            var queue = new Queue<string>();
            queue.Enqueue(name);
            while (queue.TryDequeue(out var next))
            {
                if (!recipes.TryGetValue(next, out var recipe)) continue;
                parts.Add(next);
                parts.Add(recipe.Text);
                foreach (var other in recipe.Clips)
                    if (seen.Add(other)) queue.Enqueue(other);
            }
            string key = CacheFolder.KeyOf([.. parts]);
            // a plain name also names the file, for whoever looks into the folder
            keys[name] = IsPlain(name) ? $"{name}-{key}" : key;
        }
    }

    static bool IsPlain(string name)
    {
        if (name.Length is 0 or > 40) return false;
        foreach (char c in name)
            if (!char.IsAsciiLetterOrDigit(c) && c != '_') return false;
        return true;
    }

    /// <summary>Every "clip" named anywhere inside a recipe, in order.</summary>
    static void ClipsNamedIn(JsonElement e, List<string> found)
    {
        if (e.ValueKind == JsonValueKind.Object)
        {
            foreach (var p in e.EnumerateObject())
            {
                if (p.Name == "clip" && p.Value.ValueKind == JsonValueKind.String) found.Add(p.Value.GetString() ?? "");
                else ClipsNamedIn(p.Value, found);
            }
        }
        else if (e.ValueKind == JsonValueKind.Array)
            foreach (var item in e.EnumerateArray()) ClipsNamedIn(item, found);
    }

    AudioClip Make(string name)
    {
        string key = keys[name];
        if (folder.Read(key) is { } bytes)
        {
            if (Wave.Decode(bytes) is { } kept && kept.Loop == music.Contains(name))
            {
                Used?.Invoke("hit", name);
                return new AudioClip(name, Wave.Samples(kept.Pcm), kept.SampleRate, kept.Loop);
            }
            folder.Discard(key);
            Used?.Invoke("damaged", name);
        }
        long allocated = GC.GetTotalAllocatedBytes();
        var made = book.Value.Render(name);
        // synthesis goes through many large short-lived buffers: handed back at once, they do not pile up into the
        // process's peak while a screen's sounds are made one after another
        if (GC.GetTotalAllocatedBytes() - allocated > BigSynthesis) GC.Collect();
        var pcm = Wave.Pcm(made.Samples);
        folder.Write(key, Wave.Encode(pcm, made.SampleRate, made.Loop));
        Used?.Invoke("made", name);
        return new AudioClip(name, Wave.Samples(pcm), made.SampleRate, made.Loop);
    }

    /// <summary>16-bit mono WAV files with a chunk "lmck" holding a 128-bit XXH3 digest of the sample data and the loop flag.</summary>
    public static class Wave
    {
        public sealed record Kept(short[] Pcm, int SampleRate, bool Loop);

        const int CheckSize = 20; // the digest, the loop flag, three bytes of padding

        /// <summary>Float samples as the 16-bit values the speakers are given (scaled by 32767 and cut towards zero, clamped).</summary>
        public static short[] Pcm(float[] samples)
        {
            var pcm = new short[samples.Length];
            for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)Math.Clamp(samples[i] * 32767f, -32768, 32767);
            return pcm;
        }

        /// <summary>16-bit values as float samples that turn back into exactly the same values (a quarter step away from zero).</summary>
        public static float[] Samples(short[] pcm)
        {
            var samples = new float[pcm.Length];
            for (int i = 0; i < pcm.Length; i++)
            {
                int q = pcm[i];
                samples[i] = (q + (q > 0 ? 0.25f : q < 0 ? -0.25f : 0f)) / 32767f;
            }
            return samples;
        }

        public static byte[] Encode(short[] pcm, int sampleRate, bool loop)
        {
            int dataBytes = pcm.Length * 2;
            var file = new byte[12 + 8 + 16 + 8 + CheckSize + 8 + dataBytes];
            var s = file.AsSpan();
            "RIFF"u8.CopyTo(s);
            BinaryPrimitives.WriteInt32LittleEndian(s[4..], file.Length - 8);
            "WAVE"u8.CopyTo(s[8..]);
            "fmt "u8.CopyTo(s[12..]);
            BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
            BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1); // PCM
            BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1); // mono
            BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
            BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * 2);
            BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
            BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
            "lmck"u8.CopyTo(s[36..]);
            BinaryPrimitives.WriteInt32LittleEndian(s[40..], CheckSize);
            var data = s[(44 + CheckSize + 8)..];
            if (BitConverter.IsLittleEndian) System.Runtime.InteropServices.MemoryMarshal.AsBytes(pcm.AsSpan()).CopyTo(data);
            else
                for (int i = 0; i < pcm.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(data[(2 * i)..], pcm[i]);
            XxHash128.Hash(data, s[44..]);
            s[44 + 16] = loop ? (byte)1 : (byte)0;
            "data"u8.CopyTo(s[(44 + CheckSize)..]);
            BinaryPrimitives.WriteInt32LittleEndian(s[(48 + CheckSize)..], dataBytes);
            return file;
        }

        /// <summary>The sound in a file as <see cref="Encode"/> writes it, or null when it is anything else or damaged.</summary>
        public static Kept? Decode(byte[] file)
        {
            var s = file.AsSpan();
            const int header = 44 + CheckSize + 8;
            if (s.Length < header || !s[..4].SequenceEqual("RIFF"u8) || !s[8..12].SequenceEqual("WAVE"u8)) return null;
            if (BinaryPrimitives.ReadInt32LittleEndian(s[4..]) != s.Length - 8) return null;
            if (!s[12..16].SequenceEqual("fmt "u8) || BinaryPrimitives.ReadInt32LittleEndian(s[16..]) != 16) return null;
            if (BinaryPrimitives.ReadInt16LittleEndian(s[20..]) != 1 || BinaryPrimitives.ReadInt16LittleEndian(s[22..]) != 1
                || BinaryPrimitives.ReadInt16LittleEndian(s[34..]) != 16) return null;
            int rate = BinaryPrimitives.ReadInt32LittleEndian(s[24..]);
            if (rate <= 0) return null;
            if (!s[36..40].SequenceEqual("lmck"u8) || BinaryPrimitives.ReadInt32LittleEndian(s[40..]) != CheckSize) return null;
            if (!s[(44 + CheckSize)..(48 + CheckSize)].SequenceEqual("data"u8)) return null;
            int dataBytes = BinaryPrimitives.ReadInt32LittleEndian(s[(48 + CheckSize)..]);
            if (dataBytes < 0 || dataBytes % 2 != 0 || header + dataBytes != s.Length) return null;
            var data = s[header..];
            Span<byte> digest = stackalloc byte[16];
            XxHash128.Hash(data, digest);
            if (!digest.SequenceEqual(s.Slice(44, 16))) return null;
            byte loop = s[44 + 16];
            if (loop > 1) return null;
            var pcm = new short[dataBytes / 2];
            if (BitConverter.IsLittleEndian) data.CopyTo(System.Runtime.InteropServices.MemoryMarshal.AsBytes(pcm.AsSpan()));
            else
                for (int i = 0; i < pcm.Length; i++) pcm[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(2 * i)..]);
            return new Kept(pcm, rate, loop == 1);
        }
    }
}
