/*
 * Holds the recipe-made sounds and the game screen's music to fixed expectations, working on the
 * real content folder. The clip tests measure samples directly (length, peak, edges, loop point,
 * pitch), and the recipe tests feed SoundBook small broken recipes and look for the reason in the
 * exception. The binding test reads the scene's JSON and compares it with the clip fields that
 * reflection finds on SOUND. The music tests each start a new headless host through Game(), call
 * MoveManager, step frames, and only then read the music source.
 */
using System.Reflection;
using System.Text.Json;
using LamplightManor.Engine;
using LamplightManor.Game;
using LamplightManor.Hosting;
using Xunit;

namespace LamplightManor.Tests;

public class SoundTests
{
    /// <summary>
    /// Evaluated at each access, so each use calls SoundLibrary.Load again.
    /// </summary>
    static IClipLibrary Clips => SoundLibrary.Load(Games.RealContent);

    static string RecipeFile => Path.Combine(Games.RealContent, SoundLibrary.RecipeFile);

    /// <summary>
    /// Reflection keeps this list in step with SOUND: a new instance field declared exactly as
    /// AudioClip changes what both the library test and the binding test expect. Arrays or derived
    /// types would not be matched.
    /// </summary>
    static IEnumerable<string> ClipFieldsOfSound =>
        typeof(SOUND).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(f => f.FieldType == typeof(AudioClip)).Select(f => f.Name);

    // ---- the clips ----

    [Fact]
    public void The_library_holds_exactly_the_effects_of_SOUND_the_title_sounds_and_the_two_tunes()
    {
        // The total of 36 is the 32 clip fields plus the four names added here. Both sides are
        // sorted ordinally, so declaration order does not matter, but a missing, extra or repeated
        // name does.
        var expected = ClipFieldsOfSound.Concat(["GAME", "title_push2", "bgm1", "bgm2"]).Order(StringComparer.Ordinal);
        Assert.Equal(36, expected.Count());
        Assert.Equal(expected, Clips.Names.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("unlock", 0.55, -3)]
    [InlineData("open", 0.5, -3)]
    [InlineData("get", 0.35, -3)]
    [InlineData("push1", 0.06, -3)]
    [InlineData("push2", 0.08, -3)]
    [InlineData("lastunlock", 1.8, -3)]
    [InlineData("tetugousi_Oto", 0.5, -9)]
    [InlineData("Gi_Oto", 0.8, -3)]
    [InlineData("Kusa_Oto", 0.5, -9)]
    [InlineData("Kan_Oto", 0.3, -3)]
    [InlineData("Kami_Oto", 0.35, -3)]
    [InlineData("Ki_Oto", 0.12, -3)]
    [InlineData("Zabuton_Oto", 0.15, -3)]
    [InlineData("Husuma_Oto", 0.5, -3)]
    [InlineData("Kisimi_Oto", 0.3, -9)]
    [InlineData("Hineri_Oto", 0.35, -9)]
    [InlineData("Door_Oto", 0.5, -9)]
    [InlineData("Fire_Oto", 0.8, -9)]
    [InlineData("Wine_Oto", 0.7, -3)]
    [InlineData("Yogore_Oto", 0.6, -3)]
    [InlineData("Enpitu_Oto", 0.4, -9)]
    [InlineData("Tuti_Oto", 0.35, -9)]
    [InlineData("Water_Oto", 0.6, -3)]
    [InlineData("Itemget_Oto", 0.6, -3)]
    [InlineData("Hosi_Oto", 0.4, -9)]
    [InlineData("Pon_Oto", 0.2, -9)]
    [InlineData("Kaze_Oto", 1.0, -3)]
    [InlineData("isi_Oto", 0.9, -3)]
    [InlineData("tetu_Oto", 0.5, -3)]
    [InlineData("ju_Oto", 1.2, -3)]
    [InlineData("pan_Oto", 0.15, -3)]
    [InlineData("koruku_Oto", 0.35, -3)]
    [InlineData("GAME", 2.2, -3)]
    [InlineData("title_push2", 0.07, -3)]
    [InlineData("bgm1", 15.0, -6)]
    [InlineData("bgm2", 26.667, -6)]
    public void Every_clip_has_its_length_and_peak_and_effects_start_and_end_in_silence(string name, double seconds, double peakDb)
    {
        var clip = Clips.Get(name);
        Assert.NotNull(clip);
        var x = clip.Samples;
        Assert.Equal(44100, clip.SampleRate);
        // The tolerance is 3 ms either way, about 132 samples. For push1 at 0.06 s this allows
        // 2513 to 2778 samples. It also absorbs the rounding of bgm2's 26.667 s.
        Assert.InRange(x.Length, (int)((seconds - 0.003) * 44100), (int)((seconds + 0.003) * 44100));
        Assert.All(x, v => Assert.True(float.IsFinite(v)));
        Assert.Equal(peakDb, Synth.ToDb(Synth.Peak(x)), 0.05);
        bool music = name.StartsWith("bgm", StringComparison.Ordinal);
        Assert.Equal(music, clip.Loop);
        // Tunes leave here because they must not fade at their ends; the loop test below checks
        // their edges instead.
        if (music) return;
        // the fades: the first and last 0.1 ms stay far below the peak, so the effect cannot click
        float edge = 0.05f * Synth.Peak(x);
        // Four samples at 44100 Hz last about 0.09 ms. The bound is 5% of the clip's own peak, so
        // quiet and loud effects are held to the same proportion.
        Assert.InRange(Synth.Peak(x.AsSpan(0, 4)), 0, edge);
        Assert.InRange(Synth.Peak(x.AsSpan(x.Length - 4)), 0, edge);
    }

    [Theory]
    [InlineData("bgm1", 15.0)]
    [InlineData("bgm2", 80 / 3.0)]
    public void The_tunes_loop_without_a_seam_at_the_bar_line(string name, double seconds)
    {
        var x = Clips.Get(name)!.Samples;
        // The length must be exact here: 661500 samples for 15 s and 1176000 for 80/3 s. Rounding
        // comes before the cast because a product landing just below the whole number would
        // otherwise lose a sample.
        Assert.Equal((int)Math.Round(seconds * 44100), x.Length);
        // the step from the last sample back to the first is no larger than the signal's own steps just before the
        // loop point (a tune cut at the bar line without its ringing tail jumps by 7 to 10 times as much)
        int ms2 = 88;
        // The range covers 87 steps between the last 88 samples (2 ms). Its last i is Length - 2,
        // so x[i + 1] ends on the final sample and stays within the array.
        double local = Enumerable.Range(x.Length - ms2, ms2 - 1).Max(i => Math.Abs(x[i + 1] - x[i]));
        Assert.InRange(Math.Abs(x[0] - x[^1]), 0, 2 * local);
        // and the music does not dip to silence around the loop point
        int ms5 = 44100 / 200;
        Assert.True(Synth.Peak(x.AsSpan(x.Length - ms5)) > 0.02, "the tune fades out before its loop point");
        Assert.True(Synth.Peak(x.AsSpan(0, ms5)) > 0.02, "the tune fades in after its loop point");
    }

    [Theory]
    [InlineData("bgm1", 0.0, 440.00)] // A4
    [InlineData("bgm1", 0.625, 587.33)] // D5
    [InlineData("bgm1", 1.25, 698.46)] // F5
    [InlineData("bgm2", 0.0, 523.25)] // C5
    [InlineData("bgm2", 5 / 3.0, 440.00)] // A4
    public void The_first_notes_of_the_melodies_have_their_pitch(string tune, double onset, double hz)
    {
        // Only the melody part is rendered, since accompanying notes would add zero crossings of
        // their own and spoil the pitch measurement.
        var melody = SoundBook.Load(RecipeFile).RenderPart(tune, "melody");
        // Measuring begins 20 ms after the onset, past the very start of the note, and covers 0.15
        // s, or 6615 samples. The 2% tolerance is narrower than a semitone (about 6%): for 440 Hz
        // it allows 431.2 to 448.8, so a neighbouring note fails.
        int start = (int)((onset + 0.02) * 44100);
        Assert.Equal(hz, Fundamental(melody.AsSpan(start, 44100 * 15 / 100)), hz * 0.02);
    }

    [Theory]
    [InlineData("Kusa_Oto")]
    [InlineData("Fire_Oto")]
    [InlineData("Water_Oto")]
    [InlineData("Gi_Oto")]
    [InlineData("ju_Oto")]
    [InlineData("bgm1")]
    public void Rendering_gives_the_same_samples_every_time(string name)
    {
        // The book is loaded twice and the samples are compared without tolerance, so noise seeded
        // differently from run to run would fail here.
        var a = SoundBook.Load(RecipeFile).Render(name);
        var b = SoundBook.Load(RecipeFile).Render(name);
        Assert.Equal(a.Samples, b.Samples);
    }

    [Theory]
    [InlineData("\"length\": 0.3, \"layers\": [{ \"osc\": \"sine\", \"nose\": 3 }]", "unknown key \"nose\"")]
    [InlineData("\"length\": 0.3, \"layers\": [{ \"osc\": \"sine\", \"noise\": \"white\" }]", "exactly one of")]
    [InlineData("\"length\": 0.3, \"layers\": [{ \"osc\": \"sine\", \"at\": [0, 0.1], \"notes\": [\"C5\"] }]", "1 notes for 2 hits")]
    [InlineData("\"length\": 0.3, \"layers\": [{ \"osc\": \"sine\", \"f\": \"H4\" }]", "is not a note")]
    public void A_malformed_recipe_is_refused_with_a_reason(string recipe, string reason)
    {
        // The doubled braces are literal ones, so the fragment becomes the body of an effect named
        // x. Parse itself has to throw, before anything is rendered, and Throws accepts exactly
        // FormatException, not a derived type.
        var e = Assert.Throws<FormatException>(() => SoundBook.Parse($"{{ \"effects\": {{ \"x\": {{ {recipe} }} }} }}"));
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void A_bar_that_does_not_fill_its_beats_is_refused()
    {
        // With three beats to the bar, the dotted half note fills bar 1, while the two quarter
        // notes of bar 2 give only 2 beats. The message counts bars from 1.
        const string tune = """
            { "music": { "t": { "bpm": 60, "beats": 3, "bars": 2, "parts": [
              { "name": "m", "voice": { "osc": "sine", "tau": 0.2 }, "notes": "A4 h. | A4 q, B4 q" } ] } } }
            """;
        var e = Assert.Throws<FormatException>(() => SoundBook.Parse(tune));
        Assert.Contains("bar 2 has 2 beats", e.Message);
    }

    // ---- the bindings ----

    [Fact]
    public void The_game_screen_binds_every_clip_field_to_the_clip_of_its_name()
    {
        using var sound = JsonDocument.Parse(File.ReadAllText(Path.Combine(Games.RealContent, "GameScene", "fields", "sound.json")));
        var bound = sound.RootElement.GetProperty("SOUND").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString());
        // Comparing the key sets first catches a field left unbound as well as a binding without a
        // field; the next check then requires each value to equal its key.
        Assert.Equal(ClipFieldsOfSound.Order(StringComparer.Ordinal), bound.Keys.Order(StringComparer.Ordinal));
        Assert.All(bound, p => Assert.Equal(p.Key, p.Value));

        using var scene = JsonDocument.Parse(File.ReadAllText(Path.Combine(Games.RealContent, "GameScene", "scene.json")));
        // Single also fails the test if the scene has no MoveManager or more than one.
        var move = scene.RootElement.GetProperty("components").EnumerateArray()
            .Single(c => c.GetProperty("type").GetString() == "MoveManager").GetProperty("fields");
        Assert.Equal("bgm1", move.GetProperty("bgm1").GetString());
        Assert.Equal("bgm2", move.GetProperty("bgm2").GetString());
        Assert.Equal("bgm1", move.GetProperty("bgmAudioSource").GetProperty("clip").GetString());
    }

    // ---- the music player of the game screen ----

    static (HeadlessHost host, MoveManager move, MusicSource music) Game()
    {
        var host = Games.Minimal();
        var move = host.Get<MoveManager>();
        return (host, move, move.bgmAudioSource!);
    }

    [Fact]
    public void The_music_starts_with_the_screen()
    {
        var (_, _, music) = Game();
        Assert.Equal("bgm1", music.clip?.name);
        Assert.True(music.isPlaying);
        Assert.True(music.loop);
        Assert.Equal(0.6f, music.volume);
    }

    [Fact]
    public void With_the_music_switched_off_a_change_of_tune_stays_muted_until_switched_on()
    {
        var (host, move, music) = Game();
        // The music starts switched on, so the first call switches it off and the second, further
        // down, switches it on again.
        move.AAAABGM_ONOFF();
        host.Frame();
        Assert.True(music.mute);
        Assert.False(music.isPlaying);

        move.ChangeBgm();
        host.Frame();
        Assert.Equal("bgm2", music.clip?.name);
        // Playing and muted are separate states: the new tune runs on silently, and switching on
        // must clear the mute without going back to bgm1.
        Assert.True(music.isPlaying);
        Assert.True(music.mute);

        move.AAAABGM_ONOFF();
        host.Frame();
        Assert.Equal("bgm2", music.clip?.name);
        Assert.True(music.isPlaying);
        Assert.False(music.mute);
    }

    [Fact]
    public void A_change_of_tune_before_any_fade_out_plays_at_volume_0()
    {
        var (host, move, music) = Game();
        // No FadeoutBgm comes first, so there is no earlier volume to return to and the new tune
        // gets 0. The next test makes the same call after a fade and gets 0.6.
        move.ChangeBgm();
        host.Frame();
        Assert.Equal("bgm2", music.clip?.name);
        Assert.True(music.isPlaying);
        Assert.Equal(0f, music.volume);
    }

    [Fact]
    public void A_fade_out_stops_the_music_and_a_change_of_tune_then_plays_at_the_earlier_volume()
    {
        var (host, move, music) = Game();
        move.FadeoutBgm();
        // Long enough for the fade to reach volume 0 and stop the source.
        host.Seconds(1.25);
        Assert.False(music.isPlaying);
        Assert.Equal(0f, music.volume);

        move.ChangeBgm();
        host.Frame();
        Assert.Equal("bgm2", music.clip?.name);
        Assert.True(music.isPlaying);
        Assert.Equal(0.6f, music.volume);
    }

    [Fact]
    public void Switching_the_music_on_restarts_its_clip()
    {
        var (host, move, music) = Game();
        // Starting the screen may already have counted as a play, so the test compares with this
        // baseline. Off and on together must add exactly one.
        int plays = music.PlayCount;
        move.AAAABGM_ONOFF();
        host.Frame();
        move.AAAABGM_ONOFF();
        host.Frame();
        Assert.Equal(plays + 1, music.PlayCount);
        Assert.True(music.isPlaying);
        Assert.Equal("bgm1", music.clip?.name);
    }

    [Fact]
    public void Effects_play_while_the_music_is_switched_off()
    {
        var (host, move, music) = Game();
        var sound = host.Get<SOUND>();
        sound.unlock = host.Session.Clips.Get("unlock");
        move.AAAABGM_ONOFF();
        host.Frame();
        // Discards the one-shots queued so far, so that the next drain holds only what UNLOCK
        // plays.
        host.Platform.Audio.DrainOneShots();

        sound.UNLOCK();
        var played = host.Platform.Audio.DrainOneShots();
        Assert.True(music.mute);
        Assert.Equal(new[] { "unlock" }, played.Select(p => p.clip.name));
        Assert.NotEmpty(played[0].clip.Samples);
    }

    // ---- helpers ----

    /// <summary>
    /// The fundamental frequency of a stretch of a tone from its rising zero crossings: the number of periods between
    /// the first and the last crossing over the time between them (crossings placed by linear interpolation).
    /// </summary>
    static double Fundamental(ReadOnlySpan<float> x)
    {
        // -1 means no crossing found yet; a real position is never negative.
        double first = -1, last = -1;
        int periods = 0;
        for (int i = 1; i < x.Length; i++)
            if (x[i - 1] < 0 && x[i] >= 0)
            {
                // The strict test on the earlier sample keeps the divisor from being zero. With
                // -0.2 at index 9 and 0.6 at index 10, the fraction is 0.25 and the crossing lies
                // at 9.25.
                double t = i - 1 + x[i - 1] / (x[i - 1] - x[i]);
                if (first < 0) first = t;
                else periods++;
                last = t;
            }
        // Two crossings 100 samples apart make one period and give 441 Hz. Fewer than two
        // crossings give 0, which fails any pitch comparison.
        return periods > 0 ? 44100 * periods / (last - first) : 0;
    }
}
