namespace LamplightManor.Engine;

/// <summary>Deterministic random numbers (SplitMix64): the same seed gives the same noise on every run and machine.</summary>
public sealed class Rng(ulong seed)
{
    ulong state = seed;

    /// <summary>A generator seeded from a name (FNV-1a), so that every sound has its own fixed noise.</summary>
    public static Rng Of(string name)
    {
        ulong h = 14695981039346656037;
        foreach (char c in name) h = (h ^ c) * 1099511628211;
        return new Rng(h);
    }

    public ulong Next()
    {
        ulong z = state += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Unit() => (Next() >> 11) * (1.0 / (1UL << 53));

    public double Range(double lo, double hi) => lo + (hi - lo) * Unit();

    /// <summary>Uniform in [−1, 1).</summary>
    public float Signed() => (float)(Unit() * 2 - 1);
}

public enum Wave { Sine, Triangle, Saw }

public enum NoiseColour { White, Pink, Brown }

/// <summary>
/// The sound synthesis toolkit: oscillators, coloured noise, second-order filters, envelopes, the "metal" and
/// "wood" helpers, a small feedback-delay room and the finishing steps (fades, normalisation to a peak).
/// Everything works on mono float samples at <see cref="Rate"/>.
/// </summary>
public static class Synth
{
    public const int Rate = 44100;

    public static int Count(double seconds) => Math.Max(0, (int)Math.Round(seconds * Rate));

    public static double FromDb(double db) => Math.Pow(10, db / 20);

    public static double ToDb(double gain) => 20 * Math.Log10(gain);

    // ---- oscillators ----

    /// <summary>
    /// A tone following the instantaneous frequency <paramref name="freq"/> (Hz per sample), with extra partials at
    /// frequency ratios and amplitudes relative to the fundamental (amplitude 1). Sine and triangle start at 0,
    /// the band-limited sawtooth at mid-ramp, so no oscillator starts with a jump.
    /// </summary>
    public static float[] Tone(Wave wave, double[] freq, IReadOnlyList<(double ratio, double amp)>? partials = null) =>
        AddTone(new float[freq.Length], wave, freq, 0, partials);

    /// <summary>
    /// Adds a <see cref="Tone"/> into <paramref name="y"/>: following the track <paramref name="freq"/>, or at the
    /// steady frequency <paramref name="hz"/> when there is no track.
    /// </summary>
    public static float[] AddTone(float[] y, Wave wave, double[]? freq, double hz, IReadOnlyList<(double ratio, double amp)>? partials = null)
    {
        AddPartial(y, wave, freq, hz, 1, 1);
        if (partials is not null)
            foreach (var (ratio, amp) in partials) AddPartial(y, wave, freq, hz, ratio, amp);
        return y;
    }

    static void AddPartial(float[] y, Wave wave, double[]? freq, double hz, double ratio, double amp)
    {
        if (wave == Wave.Sine && freq is null)
        {
            // a steady sine by rotating a unit vector (exact to rounding; renormalised now and then)
            double step = 2 * Math.PI * hz * ratio / Rate, c = Math.Cos(step), s = Math.Sin(step), re = 1, im = 0;
            for (int i = 0; i < y.Length; i++)
            {
                y[i] += (float)(amp * im);
                (re, im) = (re * c - im * s, re * s + im * c);
                if ((i & 1023) == 1023)
                {
                    double norm = 1 / Math.Sqrt(re * re + im * im);
                    (re, im) = (re * norm, im * norm);
                }
            }
            return;
        }
        double phase = wave == Wave.Saw ? 0.5 : 0, inc = hz * ratio / Rate;
        for (int i = 0; i < y.Length; i++)
        {
            if (freq is not null) inc = freq[i] * ratio / Rate;
            y[i] += (float)(amp * Shape(wave, phase, inc));
            phase += inc;
            if (phase >= 1) phase -= Math.Floor(phase);
        }
    }

    static double Shape(Wave wave, double p, double inc)
    {
        switch (wave)
        {
            case Wave.Sine:
                return Sine(p);
            case Wave.Triangle:
                double q = p + 0.25;
                return 1 - 4 * Math.Abs((q >= 1 ? q - 1 : q) - 0.5);
            default:
                return 2 * p - 1 - PolyBlep(p, inc);
        }
    }

    const int SineSize = 4096;
    static readonly float[] SineTable = [.. Enumerable.Range(0, SineSize + 1).Select(i => (float)Math.Sin(2 * Math.PI * i / SineSize))];

    /// <summary>sin(2π p) for p in [0, 1), from a table with linear interpolation (error below 10⁻⁶).</summary>
    static double Sine(double p)
    {
        double x = p * SineSize;
        int i = (int)x;
        return SineTable[i] + (SineTable[i + 1] - SineTable[i]) * (x - i);
    }

    /// <summary>The correction that removes most aliasing from the sawtooth's jump.</summary>
    static double PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }

    /// <summary>A constant frequency track.</summary>
    public static double[] Constant(double hz, int n)
    {
        var f = new double[n];
        Array.Fill(f, hz);
        return f;
    }

    /// <summary>A frequency gliding linearly through the given points, evenly spread over <paramref name="glide"/> samples, then held.</summary>
    public static double[] Glide(IReadOnlyList<double> points, int glide, int n)
    {
        var f = new double[n];
        int segments = points.Count - 1;
        if (segments <= 0 || glide <= 0)
        {
            Array.Fill(f, points[^1]);
            return f;
        }
        for (int i = 0; i < n; i++)
        {
            if (segments <= 0 || glide <= 0 || i >= glide)
            {
                f[i] = points[^1];
                continue;
            }
            double pos = (double)i / glide * segments;
            int k = (int)pos;
            f[i] = points[k] + (points[k + 1] - points[k]) * (pos - k);
        }
        return f;
    }

    // ---- noise ----

    /// <summary>White, pink (−3 dB/octave) or brown (−6 dB/octave, leaky integral of white) noise, roughly of unit level.</summary>
    public static float[] Noise(NoiseColour colour, int n, Rng rng)
    {
        var y = new float[n];
        double b0 = 0, b1 = 0, b2 = 0, b3 = 0, b4 = 0, b5 = 0, b6 = 0;
        for (int i = 0; i < n; i++)
        {
            double w = rng.Signed();
            switch (colour)
            {
                case NoiseColour.White:
                    y[i] = (float)w;
                    break;
                case NoiseColour.Pink: // P. Kellet's filter
                    b0 = 0.99886 * b0 + w * 0.0555179;
                    b1 = 0.99332 * b1 + w * 0.0750759;
                    b2 = 0.96900 * b2 + w * 0.1538520;
                    b3 = 0.86650 * b3 + w * 0.3104856;
                    b4 = 0.55000 * b4 + w * 0.5329522;
                    b5 = -0.7616 * b5 - w * 0.0168980;
                    y[i] = (float)((b0 + b1 + b2 + b3 + b4 + b5 + b6 + w * 0.5362) * 0.2);
                    b6 = w * 0.115926;
                    break;
                default:
                    b0 = 0.993 * b0 + 0.05 * w;
                    y[i] = (float)b0;
                    break;
            }
        }
        return y;
    }

    /// <summary>
    /// A random control curve with values in [0, 1]: a new random point every 1/rate seconds (the rate drawn anew in
    /// [<paramref name="rateLo"/>, <paramref name="rateHi"/>] for each step), joined by straight lines.
    /// </summary>
    public static float[] RandomCurve(int n, double rateLo, double rateHi, Rng rng)
    {
        var y = new float[n];
        double from = rng.Unit(), to = rng.Unit();
        int start = 0, len = Math.Max(1, (int)(Rate / rng.Range(rateLo, rateHi)));
        for (int i = 0; i < n; i++)
        {
            if (i - start >= len)
            {
                start = i;
                from = to;
                to = rng.Unit();
                len = Math.Max(1, (int)(Rate / rng.Range(rateLo, rateHi)));
            }
            y[i] = (float)(from + (to - from) * (i - start) / len);
        }
        return y;
    }

    // ---- filters ----

    public enum Pass { Low, High, Band }

    /// <summary>A second-order (biquad) filter after the audio-EQ cookbook; the band-pass has 0 dB at its centre.</summary>
    public sealed class Biquad
    {
        double b0, b1, b2, a1, a2, z1, z2;

        public Biquad(Pass pass, double hz, double q) => Tune(pass, hz, q);

        /// <summary>Sets new coefficients and keeps the state, so a filter can sweep.</summary>
        public void Tune(Pass pass, double hz, double q)
        {
            double w = 2 * Math.PI * Math.Clamp(hz, 10, Rate * 0.45) / Rate;
            double cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * q), a0 = 1 + alpha;
            (b0, b1, b2) = pass switch
            {
                Pass.Low => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
                Pass.High => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
                _ => (alpha, 0.0, -alpha),
            };
            (b0, b1, b2, a1, a2) = (b0 / a0, b1 / a0, b2 / a0, -2 * cos / a0, (1 - alpha) / a0);
        }

        public float Step(float x)
        {
            double y = b0 * x + z1;
            z1 = b1 * x - a1 * y + z2;
            z2 = b2 * x - a2 * y;
            return (float)y;
        }
    }

    public static float[] Filter(float[] x, Pass pass, double hz, double q = 0.7071)
    {
        var f = new Biquad(pass, hz, q);
        for (int i = 0; i < x.Length; i++) x[i] = f.Step(x[i]);
        return x;
    }

    /// <summary>A band-pass whose centre glides through the given points over the whole signal (retuned every 32 samples).</summary>
    public static float[] BandSweep(float[] x, IReadOnlyList<double> centres, double q)
    {
        var track = Glide(centres, x.Length, x.Length);
        var f = new Biquad(Pass.Band, track.Length > 0 ? track[0] : centres[0], q);
        for (int i = 0; i < x.Length; i++)
        {
            if (i % 32 == 0) f.Tune(Pass.Band, track[i], q);
            x[i] = f.Step(x[i]);
        }
        return x;
    }

    // ---- envelopes (multiply in place) ----

    /// <summary>Raised-cosine ramps: up over the first <paramref name="rise"/> samples, down over the last <paramref name="fall"/>.</summary>
    public static float[] Ramps(float[] x, int rise, int fall)
    {
        int n = x.Length;
        if (rise + fall > n)
        {
            double k = (double)n / Math.Max(1, rise + fall);
            (rise, fall) = ((int)(rise * k), (int)(fall * k));
        }
        for (int i = 0; i < rise; i++) x[i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / rise));
        for (int i = 0; i < fall; i++) x[n - 1 - i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fall));
        return x;
    }

    /// <summary>Exponential decay with time constant <paramref name="tau"/> seconds, starting at sample <paramref name="from"/>.</summary>
    public static float[] Decay(float[] x, double tau, int from = 0)
    {
        double k = Math.Exp(-1 / (tau * Rate)), g = 1;
        for (int i = Math.Max(0, from); i < x.Length; i++, g *= k) x[i] *= (float)g;
        return x;
    }

    public static float[] Hann(float[] x)
    {
        int n = x.Length;
        for (int i = 0; i < n; i++) x[i] *= (float)(0.5 - 0.5 * Math.Cos(2 * Math.PI * i / Math.Max(1, n - 1)));
        return x;
    }

    // ---- helpers of the recipes ----

    /// <summary>
    /// Metal(f1, f2, f3): sines at three inharmonic frequencies with amplitudes 1, 0.6, 0.35 and decays τ, 0.7 τ,
    /// 0.5 τ; <paramref name="bend"/> is the frequency ratio reached at the end (1 = steady).
    /// </summary>
    public static float[] Metal(IReadOnlyList<double> freqs, double tau, int n, double bend = 1)
    {
        double[] amps = [1, 0.6, 0.35], taus = [1, 0.7, 0.5];
        var y = new float[n];
        for (int k = 0; k < freqs.Count; k++)
        {
            var track = Glide([freqs[k], freqs[k] * bend], n, n);
            var partial = Decay(Tone(Wave.Sine, track), tau * taus[Math.Min(k, 2)]);
            for (int i = 0; i < n; i++) y[i] += (float)(amps[Math.Min(k, 2)] * partial[i]);
        }
        return y;
    }

    /// <summary>Wood(f): a sine at f plus 2.7 f at 0.4, decaying with τ 25 ms, over a 3 ms noise click through a 1.5 kHz band-pass.</summary>
    public static float[] Wood(double hz, int n, Rng rng)
    {
        var body = Decay(Tone(Wave.Sine, Constant(hz, n), [(2.7, 0.4)]), 0.025);
        Ramps(body, Count(0.0005), 0);
        var click = Normalise(Filter(Noise(NoiseColour.White, Math.Min(n, Count(0.003)), rng), Pass.Band, 1500, 2), 0.6f);
        Ramps(click, 0, click.Length / 2);
        for (int i = 0; i < click.Length; i++) body[i] += click[i];
        return body;
    }

    /// <summary>A small room: a feedback delay line mixed under the dry sound.</summary>
    public static float[] Room(float[] x, double delay, double feedback, double mix)
    {
        int d = Math.Max(1, Count(delay));
        var wet = new float[x.Length];
        for (int i = d; i < x.Length; i++) wet[i] = (float)(x[i - d] + feedback * wet[i - d]);
        for (int i = 0; i < x.Length; i++) x[i] += (float)(mix * wet[i]);
        return x;
    }

    // ---- finishing ----

    public static float Peak(ReadOnlySpan<float> x)
    {
        float p = 0;
        foreach (float v in x) p = Math.Max(p, Math.Abs(v));
        return p;
    }

    /// <summary>Scales the samples so that their largest magnitude is <paramref name="peak"/> (silence stays silence).</summary>
    public static float[] Normalise(float[] x, float peak)
    {
        float p = Peak(x);
        if (p <= 0) return x;
        float k = peak / p;
        for (int i = 0; i < x.Length; i++) x[i] *= k;
        return x;
    }

    /// <summary>The end of every effect: fades against clicks, then normalisation to a peak in dBFS.</summary>
    public static float[] Finish(float[] x, double fadeIn, double fadeOut, double peakDb) =>
        Normalise(Ramps(x, Count(fadeIn), Count(fadeOut)), (float)FromDb(peakDb));

    // ---- pitch ----

    /// <summary>The frequency of a note name such as "A4", "C#5" or "Bb2" (equal temperament, A4 = 440 Hz).</summary>
    public static double NoteHz(string note)
    {
        if (note.Length < 2 || "CDEFGAB".IndexOf(char.ToUpperInvariant(note[0])) < 0) throw new FormatException($"\"{note}\" is not a note");
        int[] steps = [0, 2, 4, 5, 7, 9, 11];
        int semitone = steps["CDEFGAB".IndexOf(char.ToUpperInvariant(note[0]))];
        int i = 1;
        for (; i < note.Length && note[i] is '#' or 'b'; i++) semitone += note[i] == '#' ? 1 : -1;
        if (!int.TryParse(note.AsSpan(i), out int octave)) throw new FormatException($"\"{note}\" is not a note");
        int midi = 12 * (octave + 1) + semitone;
        return 440 * Math.Pow(2, (midi - 69) / 12.0);
    }
}
