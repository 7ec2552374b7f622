/*
 * Turns a JSON recipe book into playable clips. Parse reads the recipes into immutable settings,
 * effects and tunes, and checks keys, counts and references on the way, so that a mistake stops
 * the load rather than the first play. Get then renders a clip on first request through a lazy
 * cache entry. An effect is mixed hit by hit from its layers and finished with room, fades and
 * peak; a tune renders its notes in parallel and wraps them into one loop. Both paths meet in
 * Instance, which turns one layer into samples, and both take their random numbers from generators
 * keyed by name.
 */
using System.Collections.Concurrent;
using System.Text.Json;

namespace LamplightManor.Engine;

/// <summary>
/// The game's sounds as recipes, and the clips synthesised from them. Effects are lists of layers (a tone, a
/// noise, a metal or wood strike, or another effect), each placed at one or more times, filtered, shaped by an
/// envelope and brought to its own relative peak; tunes are note sequences played by such layers as voices and
/// folded into one seamless loop. Every clip is rendered once, on first request, and kept.
/// </summary>
public sealed class SoundBook : IClipLibrary
{
    readonly Settings settings;
    /// <summary>
    /// Effects and tunes are filled only while Parse runs and just read afterwards, so clips can be
    /// rendered on several threads without a lock.
    /// </summary>
    readonly Dictionary<string, Effect> effects = new(StringComparer.Ordinal);
    readonly Dictionary<string, Tune> tunes = new(StringComparer.Ordinal);
    /// <summary>
    /// Keeps the order of the recipes, effects first and then music.
    /// </summary>
    readonly List<string> names = [];
    readonly ConcurrentDictionary<string, Lazy<AudioClip>> cache = new(StringComparer.Ordinal);

    SoundBook(Settings settings) => this.settings = settings;

    /// <summary>
    /// Only the file's name, without its folder, goes into error messages.
    /// </summary>
    public static SoundBook Load(string file) => Parse(File.ReadAllText(file), Path.GetFileName(file));

    /// <summary>Reads a recipe book; a malformed recipe stops with a message naming the sound and the key.</summary>
    public static SoundBook Parse(string json, string source = "sounds")
    {
        // The document is disposed when Parse returns, so the Read methods must copy out the
        // values they need at once; a lazy query over its elements kept in a recipe would fail
        // when the clip is rendered later.
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        var root = doc.RootElement;
        // Without a "defaults" object, Read gets an element of undefined kind and falls back to
        // the built-in number for each setting.
        var book = new SoundBook(Settings.Read(root.TryGetProperty("defaults", out var d) ? d : default));
        if (root.TryGetProperty("effects", out var fx))
            foreach (var p in fx.EnumerateObject()) book.Add(p.Name, Effect.Read(p.Value, $"{source}: {p.Name}"));
        if (root.TryGetProperty("music", out var music))
            foreach (var p in music.EnumerateObject()) book.Add(p.Name, Tune.Read(p.Value, p.Name, $"{source}: {p.Name}"));
        // Checked only after all effects are read, so a layer may name an effect that stands
        // further down the file.
        foreach (var e in book.effects.Values)
            foreach (var l in e.Layers)
                if (l.Clip is { } other && !book.effects.ContainsKey(other))
                    throw new FormatException($"{source}: a layer refers to the unknown effect \"{other}\"");
        return book;
    }

    void Add(string name, object recipe)
    {
        // Effects and tunes share one set of names, because Get, Render and LengthOf look a sound
        // up by name alone.
        if (effects.ContainsKey(name) || tunes.ContainsKey(name)) throw new FormatException($"sound \"{name}\" is described twice");
        if (recipe is Effect e) effects[name] = e;
        else tunes[name] = (Tune)recipe;
        names.Add(name);
        // Nothing is synthesised here. The Lazy runs Render at the first access to its value, and
        // threads that ask meanwhile wait for that one result instead of rendering again.
        cache[name] = new Lazy<AudioClip>(() => Render(name));
    }

    public IEnumerable<string> Names => names;

    /// <summary>
    /// An unknown name gives null. The first request for a known one renders on the calling thread,
    /// which can take a while.
    /// </summary>
    public AudioClip? Get(string name) => cache.TryGetValue(name, out var clip) ? clip.Value : null;

    /// <summary>The length in seconds a recipe asks for.</summary>
    public double LengthOf(string name) =>
        effects.TryGetValue(name, out var e) ? e.Length : tunes[name].LoopSeconds;

    /// <summary>The peak in dBFS a recipe is normalised to.</summary>
    public double PeakOf(string name) =>
        effects.TryGetValue(name, out var e) ? e.Peak ?? (e.Flavour ? settings.FlavourPeak : settings.Peak) : settings.MusicPeak;

    /// <summary>Synthesises a clip afresh (without the cache).</summary>
    public AudioClip Render(string name)
    {
        // A tune goes through neither Room nor Finish: its end must run on into its start, and a
        // fade at either end would be heard at every repeat.
        if (tunes.TryGetValue(name, out var tune))
            return new AudioClip(name, Synth.Normalise(RenderTune(tune, null), (float)Synth.FromDb(settings.MusicPeak)), Synth.Rate, loop: true);
        var fx = effects.TryGetValue(name, out var e) ? e : throw new KeyNotFoundException($"no sound \"{name}\"");
        // One generator is handed through all layers in turn, so a draw added to or removed from
        // one layer changes what the layers after it get.
        var x = Mix(fx, Rng.Of(name));
        if (!fx.Dry)
        {
            // The effect's own room replaces the default as a whole; the two are not merged number
            // by number. A dry effect uses neither.
            var (delay, feedback, mix) = fx.Room ?? settings.Room;
            Synth.Room(x, delay, feedback, mix);
        }
        return new AudioClip(name, Synth.Finish(x, settings.FadeIn, settings.FadeOut, PeakOf(name)), Synth.Rate);
    }

    /// <summary>One voice of a tune alone, as one loop, before normalisation (to check a part by itself).</summary>
    public float[] RenderPart(string tune, string part) => RenderTune(tunes[tune], part);

    // ---- effects ----

    float[] Mix(Effect fx, Rng rng)
    {
        // The recipe's length fixes the buffer. Hits add up in it, and what would run past the end
        // is cut: in a 1 s effect, a hit at 0.9 s that lasts 0.5 s is rendered for 0.1 s only.
        var y = new float[Synth.Count(fx.Length)];
        foreach (var layer in fx.Layers)
            foreach (var (at, gain, hz) in layer.Hits(rng))
            {
                int start = Synth.Count(at);
                double remaining = (y.Length - start) / (double)Synth.Rate;
                // A hit at or past the end is dropped before its duration is drawn, so it uses up
                // no random numbers for its sound.
                if (remaining <= 0) continue;
                // Duration may answer double.MaxValue, which Min brings down to the time that is
                // left. It is evaluated before Instance starts, so a random "dur" is drawn ahead
                // of the source's own numbers.
                var s = Instance(layer, hz is double f ? [f] : null, Math.Min(remaining, Duration(layer, rng)), rng);
                // Each hit is brought to its own peak before it is added, so gain and dB set its
                // level whatever the source or filters did to it: a gain of 0.5 at 0 dB peaks at
                // 0.5.
                Synth.Normalise(s, (float)(gain * Synth.FromDb(layer.Db)));
                // Both bounds are needed, as start and hit length are converted to samples
                // separately and their sum may pass the end of the buffer.
                for (int i = 0; i < s.Length && start + i < y.Length; i++) y[start + i] += s[i];
            }
        return y;
    }

    /// <summary>How long one hit of a layer lasts when the recipe does not say.</summary>
    double Duration(Layer l, Rng rng)
    {
        // The first rule that applies wins, so "dur" overrides the envelope. Rise 0.01, hold 0.2
        // and fall 0.05 give 0.26 s; a tau of 0.1 without attack gives 0.69 s, since e to the
        // power of −6.9 is about 0.001.
        if (l.Dur is { } d) return d.Pick(rng);
        if (l.Hold is double hold) return (l.Rise ?? 0) + hold + (l.Fall ?? 0);
        if (l.Tau is double tau) return (l.Attack ?? 0) + 6.9 * tau; // down to −60 dB
        if (l.Wood is not null) return 0.2;
        if (l.Clip is { } other) return effects[other].Length;
        return double.MaxValue; // to the end of the sound
    }

    /// <summary>One hit of a layer: its source, filters, modulation and envelope.</summary>
    float[] Instance(Layer l, double[]? pitches, double seconds, Rng rng)
    {
        // The order matters: filters first, then modulation, then the envelope, so that the ramps
        // at both ends are the last thing done to the samples and no filter smears them.
        int n = Synth.Count(seconds);
        var s = Source(l, pitches, n, rng);
        if (l.Hp is double hp) Synth.Filter(s, Synth.Pass.High, hp);
        if (l.Lp is double lp) Synth.Filter(s, Synth.Pass.Low, lp);
        // A single number is a fixed band, several are the points of a sweep through the length of
        // the hit.
        if (l.Bp is { } bp) s = bp.Count == 1 ? Synth.Filter(s, Synth.Pass.Band, bp[0], l.Q) : Synth.BandSweep(s, bp, l.Q);
        if (l.Bands is { } bands)
        {
            // The bands work side by side on the same input and are summed, not chained. Filter
            // changes the array it is given, hence the copy for each band.
            var sum = new float[n];
            foreach (var (hz, q, gain) in bands)
            {
                var band = Synth.Filter((float[])s.Clone(), Synth.Pass.Band, hz, q);
                for (int i = 0; i < n; i++) sum[i] += (float)(gain * band[i]);
            }
            s = sum;
        }
        // The gain moves between 1 − depth and 1 as the random curve goes from 0 to 1. With depth
        // 0.6 and sharpness 2, a curve value of 0.5 gives 0.4 + 0.6 × 0.25 = 0.55.
        if (l.Am is (double lo, double hi, double depth, double sharpness))
        {
            var curve = Synth.RandomCurve(n, lo, hi, rng);
            for (int i = 0; i < n; i++) s[i] *= (float)(1 - depth + depth * Math.Pow(curve[i], sharpness));
        }
        // Starts at full gain and dips to 1 − depth in the middle of each cycle: at 5 Hz and depth
        // 0.4 the gain is 1 at 0 s, 0.6 at 0.1 s and 1 again at 0.2 s.
        if (l.Tremolo is (double rate, double tdepth))
            for (int i = 0; i < n; i++) s[i] *= (float)(1 - tdepth * (0.5 - 0.5 * Math.Cos(2 * Math.PI * rate * i / Synth.Rate)));
        // The Hann window is the whole envelope; attack, rise, tau and fall are not applied after
        // it.
        if (l.Hann) return Synth.Hann(s);
        // Attack wins over rise when both are given. The short default ramps, 0.5 ms here and 2 ms
        // at the end, keep a hit from starting or stopping with a click.
        int rise = Synth.Count(l.Attack ?? l.Rise ?? 0.0005);
        // Metal has already been given tau in Source, so a decay here would be applied on top of
        // it.
        if (l.Tau is double tau && l.Metal is null) Synth.Decay(s, tau, rise);
        return Synth.Ramps(s, rise, Synth.Count(l.Fall ?? 0.002));
    }

    /// <summary>
    /// Makes n raw samples, before any filter or envelope. Layer.Read lets through exactly one kind
    /// of source, so the order of these tests does not matter; what falls through them is an
    /// oscillator tone.
    /// </summary>
    float[] Source(Layer l, double[]? pitches, int n, Rng rng)
    {
        if (l.Noise is { } colour) return Synth.Noise(colour, n, rng);
        if (l.Metal is { } metal) return Synth.Metal(metal, l.Tau ?? 0.1, n, l.Bend ?? 1);
        if (l.Wood is { } wood) return Synth.Wood(wood.Pick(rng), n, rng);
        if (l.Clip is { } other)
        {
            // The other effect is mixed from its recipe, not taken from the cache: its room, fades
            // and final peak are left out, and its random numbers are those of its own name.
            // Resize then cuts it or pads it with silence to n samples.
            var mix = Mix(effects[other], Rng.Of(other));
            Array.Resize(ref mix, n);
            return mix;
        }

        // a tone: one pitch gliding through points, or a chord or note per hit; every voice shares the modulation
        IEnumerable<IReadOnlyList<double>> voices = pitches is not null ? pitches.Select(h => (IReadOnlyList<double>)[h])
            : l.Chord is not null ? l.Chord.Select(h => (IReadOnlyList<double>)[h])
            : [[.. l.F.Select(f => f.Pick(rng))]];
        // Glide and bend run over this time, the whole hit unless "glide" shortens it.
        double span = l.Glide ?? n / (double)Synth.Rate;
        // Drawn once, before the voices, so the notes of a chord waver together. The step is
        // turned into a rate: 0.05 s gives 20 for both limits of the curve.
        var jitter = l.Jitter is (_, double step) ? Synth.RandomCurve(n, 1 / step, 1 / step, rng) : null;
        var y = new float[n];
        bool modulated = l.Bend is not null || l.Vibrato is not null || l.Wobble is not null || jitter is not null;
        foreach (var points in voices)
        {
            // A steady pitch is passed as one number, which spares a frequency value for every
            // sample.
            if (points.Count == 1 && !modulated)
            {
                Synth.AddTone(y, l.Osc ?? Wave.Sine, null, points[0], l.Partials);
                continue;
            }
            var f = Synth.Glide(points, Synth.Count(span), n);
            if (modulated)
                for (int i = 0; i < n; i++)
                {
                    double t = i / (double)Synth.Rate;
                    // The factor goes in a straight line from 1 to bend and then stays there. With
                    // bend 0.5 and a span of 0.2 s, 440 Hz is at 330 Hz after 0.1 s and at 220 Hz
                    // from 0.2 s on.
                    if (l.Bend is double bend) f[i] *= 1 + (bend - 1) * Math.Min(1, t / span);
                    // Vibrato is a share of the pitch, so it is as wide in musical terms on a low
                    // note as on a high one; wobble and jitter below are added in Hz.
                    if (l.Vibrato is (double vr, double vd)) f[i] *= 1 + vd * Math.Sin(2 * Math.PI * vr * t);
                    if (l.Wobble is (double wr, double hz)) f[i] += hz * Math.Sin(2 * Math.PI * wr * t);
                    // Maps the curve from 0..1 to −1..1, so the pitch strays by up to hz to either
                    // side.
                    if (jitter is not null) f[i] += l.Jitter!.Value.hz * (2 * jitter[i] - 1);
                }
            Synth.AddTone(y, l.Osc ?? Wave.Sine, f, 0, l.Partials);
        }
        return y;
    }

    // ---- music ----

    float[] RenderTune(Tune tune, string? only)
    {
        var notes = new List<(int start, double seconds, Part part, double[] pitches)>();
        foreach (var part in tune.Parts)
        {
            if (only is not null && part.Name != only) continue;
            foreach (var ev in part.Events)
            {
                // Skips rests. The events left are gathered in one list first, so that the
                // rendering below can go by index.
                if (ev.Pitches is not { Length: > 0 } pitches) continue;
                var voice = part.Voice;
                double length = ev.Beats * tune.BeatSeconds;
                // A decaying voice rings out for its full 6.9 tau whatever the written length;
                // another voice lasts its beats plus the fall. At 120 bpm a quarter note with the
                // default fall takes 0.502 s.
                double seconds = voice.Tau is double tau ? (voice.Attack ?? 0) + 6.9 * tau : length + (voice.Fall ?? 0.002);
                notes.Add((Synth.Count(ev.Beat * tune.BeatSeconds), seconds, part, pitches));
            }
        }
        // the notes are independent (each has its own random numbers), so they render side by side
        var rendered = new float[notes.Count][];
        // Each pass writes only its own slot of the array, so no lock is needed. The summing comes
        // afterwards in list order, which keeps it independent of how the threads were scheduled.
        Parallel.For(0, notes.Count, k =>
        {
            var (_, seconds, part, pitches) = notes[k];
            // The index k is the note's place in the gathered list, so inserting a note gives
            // those after it other random numbers.
            var s = Instance(part.Voice, pitches, seconds, Rng.Of($"{tune.Name} {part.Name} {k}"));
            // The peak is set per event, so a chord comes out no louder at its peak than a single
            // note of the same part.
            rendered[k] = Synth.Normalise(s, (float)Synth.FromDb(part.Db));
        });
        // one period of the endlessly repeated tune: whatever rings past the last bar line sounds again over the first bars
        int loop = Synth.Count(tune.LoopSeconds);
        var y = new float[loop];
        for (int k = 0; k < notes.Count; k++)
        {
            // The remainder does the folding: in an 8 s loop, a note that starts at 7.5 s and
            // rings for 1 s puts its second half into the first 0.5 s. A note longer than the loop
            // goes round more than once.
            int start = notes[k].start;
            var s = rendered[k];
            for (int i = 0; i < s.Length; i++) y[(start + i) % loop] += s[i];
        }
        return y;
    }

    // ---- the recipe file ----

    sealed record Settings(double Peak, double FlavourPeak, double MusicPeak, double FadeIn, double FadeOut, (double, double, double) Room)
    {
        public static Settings Read(JsonElement e)
        {
            double Num(string key, double fallback) =>
                e.ValueKind == JsonValueKind.Object && e.TryGetProperty(key, out var v) ? v.GetDouble() : fallback;
            var room = e.ValueKind == JsonValueKind.Object && e.TryGetProperty("room", out var r) ? Json.Triple(r) : (0.045, 0.25, 0.2);
            return new(Num("peak", -3), Num("flavourPeak", -9), Num("musicPeak", -6), Num("fadeIn", 0.002), Num("fadeOut", 0.005), room);
        }
    }

    /// <summary>
    /// A null Peak or Room means the book's default applies, looked up at render time by PeakOf and
    /// Render.
    /// </summary>
    sealed record Effect(double Length, bool Flavour, bool Dry, double? Peak, (double, double, double)? Room, List<Layer> Layers)
    {
        public static Effect Read(JsonElement e, string where)
        {
            double length = 0;
            bool flavour = false, dry = false;
            double? peak = null;
            (double, double, double)? room = null;
            var layers = new List<Layer>();
            foreach (var p in e.EnumerateObject())
                switch (p.Name)
                {
                    // Accepted but not used; the key is listed so that it does not count as
                    // unknown.
                    case "heard": break;
                    case "length": length = p.Value.GetDouble(); break;
                    case "flavour": flavour = p.Value.GetBoolean(); break;
                    case "dry": dry = p.Value.GetBoolean(); break;
                    case "peak": peak = p.Value.GetDouble(); break;
                    case "room": room = Json.Triple(p.Value); break;
                    case "layers":
                        int i = 0;
                        foreach (var l in p.Value.EnumerateArray()) layers.Add(Layer.Read(l, $"{where} layer {i++}"));
                        break;
                    // A misspelt key stops the load instead of silently leaving a default in
                    // place.
                    default: throw new FormatException($"{where}: unknown key \"{p.Name}\"");
                }
            // Also catches a missing "length", which leaves the initial 0.
            if (length <= 0) throw new FormatException($"{where}: a length is needed");
            return new(length, flavour, dry, peak, room, layers);
        }
    }

    /// <summary>
    /// Db is the peak of each note of the part before the parts are summed.
    /// </summary>
    sealed record Part(string Name, Layer Voice, double Db, List<Event> Events);

    /// <summary>A note or chord at a beat; no pitches = a rest, null = the tune's chord at that beat.</summary>
    readonly record struct Event(double Beat, double Beats, double[]? Pitches);

    /// <summary>
    /// Beats is the number of beats in one bar. At 120 bpm a beat is 0.5 s, so two bars of four
    /// beats make a loop of 4 s.
    /// </summary>
    sealed record Tune(string Name, double Bpm, int Beats, int Bars, List<Part> Parts)
    {
        public double BeatSeconds => 60 / Bpm;
        public double LoopSeconds => Bars * Beats * BeatSeconds;

        public static Tune Read(JsonElement e, string name, string where)
        {
            foreach (var p in e.EnumerateObject())
                if (p.Name is not ("title" or "heard" or "bpm" or "beats" or "bars" or "chords" or "parts"))
                    throw new FormatException($"{where}: unknown key \"{p.Name}\"");
            double bpm = e.GetProperty("bpm").GetDouble();
            int beats = e.GetProperty("beats").GetInt32(), bars = e.GetProperty("bars").GetInt32();
            // Read before the parts, which may refer to it. Without chords the list is empty, and
            // a rhythm that uses "x" then fails in Last.
            var chords = e.TryGetProperty("chords", out var c) ? Sequence(c.GetString() ?? "", beats, bars, $"{where} chords") : [];
            var parts = new List<Part>();
            foreach (var p in e.GetProperty("parts").EnumerateArray())
            {
                string part = p.GetProperty("name").GetString() ?? "";
                string at = $"{where} {part}";
                var voice = Layer.Read(p.GetProperty("voice"), at + " voice");
                double db = p.TryGetProperty("db", out var d) ? d.GetDouble() : 0;
                List<Event> events;
                if (p.TryGetProperty("rhythm", out var r))
                {
                    // one bar's pattern, repeated; "x" plays the chord sounding at that beat
                    var pattern = Sequence(r.GetString() ?? "", beats, 1, at + " rhythm");
                    // The pattern is moved on by a bar's beats for each bar, and an "x" takes the
                    // latest chord that has begun by then. In bar index 1 of 4 beats, an "x" at
                    // beat 2 lies at beat 6 and takes a chord that starts at 4 over one at 0. A
                    // rest has an empty array, not null, so it stays a rest. The 1e-9 forgives
                    // rounding in the beats.
                    events = [.. Enumerable.Range(0, bars).SelectMany(bar => pattern.Select(ev => ev with
                    {
                        Beat = ev.Beat + bar * beats,
                        Pitches = ev.Pitches ?? chords.Last(ch => ch.Beat <= ev.Beat + bar * beats + 1e-9).Pitches,
                    }))];
                }
                else
                {
                    string notes = p.GetProperty("notes").GetString() ?? "";
                    // The part then shares the chord list itself, not a copy, so events must not
                    // be changed after reading.
                    events = notes == "chords" ? chords : Sequence(notes, beats, bars, at);
                }
                foreach (var ev in p.EnumerateObject())
                    if (ev.Name is not ("name" or "voice" or "db" or "rhythm" or "notes"))
                        throw new FormatException($"{at}: unknown key \"{ev.Name}\"");
                parts.Add(new(part, voice, db, events));
            }
            return new(name, bpm, beats, bars, parts);
        }

        /// <summary>
        /// Bars separated by "|", events by ",": pitches joined by "+" (or "r" for a rest, "x" for the chord) and a
        /// length: w, h, q, e, s, a trailing "." adds half. Every bar must fill its beats exactly.
        /// </summary>
        static List<Event> Sequence(string text, int beats, int bars, string where)
        {
            // With 4 beats, "C4+E4 h, r q., x e" gives a chord at beat 0, a rest at 2 and an "x"
            // at 3.5; the lengths 2 + 1.5 + 0.5 fill the bar.
            var events = new List<Event>();
            var barTexts = text.Split('|');
            // A trailing "|" counts as one more, empty bar and is refused.
            if (barTexts.Length != bars) throw new FormatException($"{where}: {barTexts.Length} bars instead of {bars}");
            for (int b = 0; b < bars; b++)
            {
                double pos = 0;
                foreach (var token in barTexts[b].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
                {
                    var bits = token.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                    if (bits.Length != 2) throw new FormatException($"{where}: \"{token}\" is not \"pitch length\"");
                    double length = bits[1].TrimEnd('.') switch
                    {
                        "w" => 4, "h" => 2, "q" => 1, "e" => 0.5, "s" => 0.25,
                        _ => throw new FormatException($"{where}: \"{bits[1]}\" is not a length"),
                    } * (bits[1].EndsWith('.') ? 1.5 : 1);
                    double[]? pitches = bits[0] switch
                    {
                        "r" => [],
                        "x" => null,
                        _ => [.. bits[0].Split('+').Select(Synth.NoteHz)],
                    };
                    // The beat is counted from the start of the tune, not of the bar: bar index 1
                    // with 4 beats and pos 1.5 gives 5.5.
                    events.Add(new(b * beats + pos, length, pitches));
                    pos += length;
                }
                if (Math.Abs(pos - beats) > 1e-9) throw new FormatException($"{where}: bar {b + 1} has {pos} beats instead of {beats}");
            }
            return events;
        }
    }

    /// <summary>A number, a note name ("E6") or a random range ("0.01..0.03", drawn anew for every hit).</summary>
    readonly record struct Amount(double Lo, double Hi)
    {
        /// <summary>
        /// A fixed amount draws nothing, so turning a number into a range in a recipe also shifts
        /// the random numbers that follow it.
        /// </summary>
        public double Pick(Rng rng) => Lo == Hi ? Lo : rng.Range(Lo, Hi);

        public static Amount Read(JsonElement e)
        {
            if (e.ValueKind == JsonValueKind.Number) return new(e.GetDouble(), e.GetDouble());
            string s = e.GetString() ?? "";
            int dots = s.IndexOf("..", StringComparison.Ordinal);
            // Splits "0.01..0.03" into 0.01 and 0.03. Both ends must be numbers; note names are
            // understood only on their own.
            if (dots > 0) return new(Json.Number(s[..dots]), Json.Number(s[(dots + 2)..]));
            double hz = Synth.NoteHz(s);
            return new(hz, hz);
        }
    }

    /// <summary>One layer of an effect, or the voice of a tune's part. Every key is optional but the source.</summary>
    sealed class Layer
    {
        // the source: exactly one of these
        public Wave? Osc;
        public NoiseColour? Noise;
        public double[]? Metal;
        public Amount? Wood;
        public string? Clip;

        // pitch of a tone: glide points, a chord, or one note per hit; partials [ratio, amplitude]; modulation
        public List<Amount> F = [new(440, 440)];
        public double[]? Chord;
        /// <summary>
        /// One pitch per hit, in the order of the hits; it takes precedence over Chord, and Chord
        /// over F.
        /// </summary>
        public List<Amount>? Notes;
        public List<(double, double)> Partials = [];
        public double? Glide, Bend;
        /// <summary>
        /// Both depths are shares, of the pitch for vibrato and of the gain for tremolo, while the
        /// wobble and jitter amounts are in Hz.
        /// </summary>
        public (double rate, double depth)? Vibrato, Tremolo;
        public (double rate, double hz)? Wobble;
        public (double hz, double step)? Jitter;
        public (double lo, double hi, double depth, double sharpness)? Am;

        // when and how loud: times (or a count of random times within a span), a gain per hit, a level in dB
        public List<double> At = [0];
        /// <summary>
        /// Above zero, random times within the span replace At.
        /// </summary>
        public int Count;
        public (double from, double to) Within;
        public List<double>? Gains;
        public Amount? GainRange;
        public double Db;

        // shape: filters and envelope
        public Amount? Dur;
        public double? Attack, Rise, Hold, Fall, Tau, Lp, Hp;
        public bool Hann;
        public List<double>? Bp;
        /// <summary>
        /// Used by Bp only; each entry of Bands brings its own q.
        /// </summary>
        public double Q = 1;
        public List<(double hz, double q, double gain)>? Bands;

        public IEnumerable<(double at, double gain, double? hz)> Hits(Rng rng)
        {
            // The times are sorted so that the gains and notes, matched by index, follow in the
            // order heard. They are all drawn before the first hit; gains and notes are drawn one
            // by one as the caller asks, between the draws of its rendering.
            var times = Count > 0 ? [.. Enumerable.Range(0, Count).Select(_ => rng.Range(Within.from, Within.to)).Order()] : At;
            for (int i = 0; i < times.Count; i++)
                yield return (times[i], Gains?[i] ?? GainRange?.Pick(rng) ?? 1, Notes?[i].Pick(rng));
        }

        public static Layer Read(JsonElement e, string where)
        {
            var l = new Layer();
            int sources = 0;
            foreach (var p in e.EnumerateObject())
            {
                var v = p.Value;
                switch (p.Name)
                {
                    case "what": break;
                    case "osc": l.Osc = Enum.Parse<Wave>(v.GetString() ?? "", ignoreCase: true); sources++; break;
                    case "noise": l.Noise = Enum.Parse<NoiseColour>(v.GetString() ?? "", ignoreCase: true); sources++; break;
                    case "metal": l.Metal = Json.Numbers(v); sources++; break;
                    case "wood": l.Wood = Amount.Read(v); sources++; break;
                    case "clip": l.Clip = v.GetString(); sources++; break;
                    case "f": l.F = v.ValueKind == JsonValueKind.Array ? [.. v.EnumerateArray().Select(Amount.Read)] : [Amount.Read(v)]; break;
                    // A chord holds plain frequencies, so the low end of each amount is taken and
                    // nothing is drawn at random.
                    case "chord": l.Chord = [.. v.EnumerateArray().Select(x => Amount.Read(x).Lo)]; break;
                    case "notes": l.Notes = [.. v.EnumerateArray().Select(Amount.Read)]; break;
                    case "partials": l.Partials = [.. v.EnumerateArray().Select(x => Json.Pair(x))]; break;
                    case "glide": l.Glide = v.GetDouble(); break;
                    case "bend": l.Bend = v.GetDouble(); break;
                    case "vibrato": l.Vibrato = Json.Pair(v); break;
                    case "tremolo": l.Tremolo = Json.Pair(v); break;
                    case "wobble": l.Wobble = Json.Pair(v); break;
                    case "jitter": l.Jitter = Json.Pair(v); break;
                    case "am":
                        var am = Json.Numbers(v);
                        // Depth and sharpness may be left out: [2, 5] becomes 2, 5, 1, 1, which is
                        // full depth on an unshaped curve.
                        l.Am = (am[0], am[1], am.Length > 2 ? am[2] : 1, am.Length > 3 ? am[3] : 1);
                        break;
                    case "at": l.At = v.ValueKind == JsonValueKind.Array ? [.. Json.Numbers(v)] : [v.GetDouble()]; break;
                    case "count": l.Count = v.GetInt32(); break;
                    case "within": l.Within = Json.Pair(v); break;
                    case "gains":
                        // An array gives each hit its own gain; a single number or range is picked
                        // from for each hit.
                        if (v.ValueKind == JsonValueKind.Array) l.Gains = [.. Json.Numbers(v)];
                        else l.GainRange = Amount.Read(v);
                        break;
                    case "db": l.Db = v.GetDouble(); break;
                    case "dur": l.Dur = Amount.Read(v); break;
                    case "attack": l.Attack = v.GetDouble(); break;
                    case "rise": l.Rise = v.GetDouble(); break;
                    case "hold": l.Hold = v.GetDouble(); break;
                    case "fall": l.Fall = v.GetDouble(); break;
                    case "tau": l.Tau = v.GetDouble(); break;
                    case "hann": l.Hann = v.GetBoolean(); break;
                    case "lp": l.Lp = v.GetDouble(); break;
                    case "hp": l.Hp = v.GetDouble(); break;
                    case "bp": l.Bp = v.ValueKind == JsonValueKind.Array ? [.. Json.Numbers(v)] : [v.GetDouble()]; break;
                    case "q": l.Q = v.GetDouble(); break;
                    case "bands": l.Bands = [.. v.EnumerateArray().Select(Json.Triple)]; break;
                    default: throw new FormatException($"{where}: unknown key \"{p.Name}\"");
                }
            }
            if (sources != 1) throw new FormatException($"{where}: exactly one of osc, noise, metal, wood, clip is needed");
            // Must follow the same rule as Hits, where a count takes precedence over the listed
            // times.
            int hits = l.Count > 0 ? l.Count : l.At.Count;
            // Hits indexes notes and gains by hit, so a list of another length is refused here. An
            // absent list counts as 0 and passes.
            if ((l.Notes ?? []).Count is int nc && nc > 0 && nc != hits) throw new FormatException($"{where}: {nc} notes for {hits} hits");
            if ((l.Gains ?? []).Count is int gc && gc > 0 && gc != hits) throw new FormatException($"{where}: {gc} gains for {hits} hits");
            if (l.Hann && l.Dur is null) throw new FormatException($"{where}: a Hann envelope needs a dur");
            return l;
        }
    }

    static class Json
    {
        public static double[] Numbers(JsonElement e) => [.. e.EnumerateArray().Select(x => x.GetDouble())];

        public static (double, double) Pair(JsonElement e)
        {
            var n = Numbers(e);
            return n.Length == 2 ? (n[0], n[1]) : throw new FormatException($"{e} is not a pair of numbers");
        }

        public static (double, double, double) Triple(JsonElement e)
        {
            var n = Numbers(e);
            return n.Length == 3 ? (n[0], n[1], n[2]) : throw new FormatException($"{e} is not three numbers");
        }

        /// <summary>
        /// The invariant culture keeps "0.5" the same number on systems that write a decimal comma.
        /// </summary>
        public static double Number(string s) => double.Parse(s, System.Globalization.CultureInfo.InvariantCulture);
    }
}
