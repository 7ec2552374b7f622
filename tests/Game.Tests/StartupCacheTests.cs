/*
 * Checks the disk caches that carry drawn art and synthesised sounds from one run to the next, and
 * the size-limited folder of files they are built on. A run is imitated by making a new cache
 * object over the same temporary folder, so a second run can only get its result from disk. The
 * caches report what they did through their Used event, as "hit", "damaged", and "drawn" for art
 * or "made" for sound, and the tests compare those reports along with the pixels or samples.
 * Results are also compared with art or sound produced without the cache, so that two equal but
 * wrong answers do not pass.
 */
using LamplightManor.Engine;
using LamplightManor.Hosting;
using LamplightManor.Render;
using SkiaSharp;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>Rasterised art kept on disk between runs: the same pixels, never stale, never trusted when damaged.</summary>
public class ArtDiskCacheTests
{
    /// <summary>
    /// Loaded on first use and then shared by the tests, since Lazy runs its factory once even when
    /// several threads ask.
    /// </summary>
    static readonly Lazy<FontSet> fonts = new(() => FontSet.Load(Games.RealContent).Fonts);

    static string RealArt => Path.Combine(Games.RealContent, "art");

    sealed record Drawn(byte[] Pixels, List<string> Events);

    /// <summary>One run of a renderer's art cache over a disk folder: the picture of one file, and what the disk cache did.</summary>
    static Drawn Draw(string artRoot, string path, int width, int height, string folder)
    {
        // The fonts are static state of SvgArt, so they are set before anything is rasterised; art
        // with text depends on them.
        SvgArt.Fonts = fonts.Value;
        var events = new List<string>();
        var disk = new ArtDiskCache(folder);
        // Subscribed before the source exists, so no event is missed. The list is locked because
        // pictures may be written, and events raised, on another thread.
        disk.Used += (what, _) =>
        {
            lock (events) events.Add(what);
        };
        byte[] pixels;
        // The braces matter: the source must be disposed before the events are read and before the
        // next run opens the folder. Otherwise the entry might not be on disk yet and the second
        // run could draw again.
        using (var source = new ArtSource(artRoot, disk))
        {
            using var bitmap = source.Load(path, width, height);
            Assert.NotNull(bitmap);
            Assert.Equal(SKColorType.Rgba8888, bitmap.ColorType);
            Assert.Equal(SKAlphaType.Unpremul, bitmap.AlphaType);
            // Copies the pixels out, because the span points into a bitmap that is disposed at the
            // end of this block.
            pixels = bitmap.GetPixelSpan().ToArray();
        } // disposing the source waits for its pictures to be written
        lock (events) return new Drawn(pixels, [.. events]);
    }

    /// <summary>
    /// Draws with neither cache involved, as the reference. Rasterise's result goes through
    /// Straight because ArtSource hands out unpremultiplied alpha, and comparing bytes needs both
    /// in the same form. It takes a full path, unlike Draw, whose path is relative to the art root.
    /// </summary>
    static byte[] Fresh(string file, int width, int height)
    {
        SvgArt.Fonts = fonts.Value;
        using var bmp = SvgArt.Rasterise(file, width, height);
        using var straight = ArtSource.Straight(bmp);
        return straight.GetPixelSpan().ToArray();
    }

    /// <summary>
    /// Art without text, so its key does not depend on the fonts. The translucent, overlapping
    /// shapes give pixels with partial alpha, where a careless conversion would change bytes. The
    /// view box is 40 by 60, so 80 by 120 is an exact doubling.
    /// </summary>
    static string PlainSvg(string fill) =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 40 60\"><rect x=\"4\" y=\"6\" width=\"30\" height=\"40\" rx=\"5\" fill=\"{fill}\" opacity=\"0.7\"/>" +
        "<circle cx=\"20\" cy=\"30\" r=\"12\" fill=\"#ffd080\" opacity=\"0.5\"/></svg>";

    static string ArtRootWith(string name, string svg)
    {
        string root = Games.TempDir();
        File.WriteAllText(Path.Combine(root, name), svg);
        return root;
    }

    /// <summary>
    /// A folder that does not exist yet counts as empty, since GetFiles would throw.
    /// </summary>
    static string[] Entries(string folder) => Directory.Exists(folder) ? Directory.GetFiles(folder, "*.png") : [];

    [Theory]
    [InlineData("title/background.svg", 504, 936)] // the title's backdrop, with gradients and translucency
    [InlineData("title/plate.svg", 252, 72)]
    [InlineData("hints/hint/7.svg", 300, 300)] // art with text in it, drawn with the game's faces
    public void A_second_renderer_reads_from_the_disk_exactly_the_pixels_the_first_one_drew(string path, int width, int height)
    {
        // This subfolder is not created here, so the cache has to make it.
        string folder = Path.Combine(Games.TempDir(), "art");
        var first = Draw(RealArt, path, width, height, folder);
        var second = Draw(RealArt, path, width, height, folder);

        Assert.Equal(["drawn"], first.Events);
        Assert.Equal(["hit"], second.Events);
        Assert.Single(Entries(folder));
        // Ties the first run to an independent drawing; the next line then carries that to the
        // copy read from disk.
        Assert.Equal(Fresh(Path.Combine(RealArt, path), width, height), first.Pixels);
        Assert.Equal(first.Pixels, second.Pixels);
    }

    [Fact]
    public void A_changed_file_is_drawn_afresh_and_never_served_from_the_old_entry()
    {
        string root = ArtRootWith("a.svg", PlainSvg("#c03020"));
        string folder = Path.Combine(Games.TempDir(), "art");
        var before = Draw(root, "a.svg", 80, 120, folder);

        File.WriteAllText(Path.Combine(root, "a.svg"), PlainSvg("#2040c0"));
        var after = Draw(root, "a.svg", 80, 120, folder);

        // There is no "damaged" before "drawn": the old entry is simply not found, because the key
        // is made from the file's contents and not from its name.
        Assert.Equal(["drawn"], after.Events);
        Assert.Equal(Fresh(Path.Combine(root, "a.svg"), 80, 120), after.Pixels);
        Assert.NotEqual(before.Pixels, after.Pixels);
    }

    [Fact]
    public void Each_pixel_size_has_an_entry_of_its_own()
    {
        string root = ArtRootWith("a.svg", PlainSvg("#30a050"));
        string folder = Path.Combine(Games.TempDir(), "art");
        var small = Draw(root, "a.svg", 40, 60, folder);
        var large = Draw(root, "a.svg", 80, 120, folder);
        var smallAgain = Draw(root, "a.svg", 40, 60, folder);

        Assert.Equal(["drawn"], large.Events);
        Assert.Equal(["hit"], smallAgain.Events);
        // The second size must add an entry, not replace the first; the hit on the small size
        // shows the same from the reading side.
        Assert.Equal(2, Entries(folder).Length);
        Assert.Equal(small.Pixels, smallAgain.Pixels);
        Assert.Equal(80 * 120 * 4, large.Pixels.Length);
    }

    /// <summary>
    /// Each name must match a case in Damage. That switch has no default, so an unknown name would
    /// leave the entry intact and the test would fail on an unexpected hit.
    /// </summary>
    public static TheoryData<string> Damages => ["empty", "truncated", "garbage", "flipped", "other size"];

    static void Damage(string file, string how)
    {
        var bytes = File.ReadAllBytes(file);
        switch (how)
        {
            case "empty": File.WriteAllBytes(file, []); break;
            case "truncated": File.WriteAllBytes(file, bytes[..(bytes.Length * 2 / 3)]); break;
            // Keeps the original length, so the size of the file gives nothing away. The cast
            // keeps the low byte: i = 6 gives 233, and i = 7 gives 270, stored as 14.
            case "garbage": File.WriteAllBytes(file, [.. Enumerable.Range(0, bytes.Length).Select(i => (byte)(i * 37 + 11))]); break;
            // XOR with a non-zero value is certain to change the byte, whatever it was.
            case "flipped":
                // one byte in the middle of the compressed pixels
                bytes[bytes.Length / 2] ^= 0x5A;
                File.WriteAllBytes(file, bytes);
                break;
            case "other size":
            {
                // a whole, readable picture, of another size than its name says
                using var other = new SKBitmap(new SKImageInfo(20, 30, SKColorType.Rgba8888, SKAlphaType.Premul));
                other.Erase(SKColors.Magenta);
                using var data = other.Encode(SKEncodedImageFormat.Png, 100);
                File.WriteAllBytes(file, data.ToArray());
                break;
            }
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_entry_is_not_used_and_is_replaced_by_a_good_one(string how)
    {
        string root = ArtRootWith("a.svg", PlainSvg("#a07030"));
        string folder = Path.Combine(Games.TempDir(), "art");
        var good = Draw(root, "a.svg", 80, 120, folder);
        // Single both proves that the first run left exactly one entry and returns its path.
        string entry = Assert.Single(Entries(folder));
        Damage(entry, how);

        var redrawn = Draw(root, "a.svg", 80, 120, folder);
        var after = Draw(root, "a.svg", 80, 120, folder);

        // The order counts: the entry is found and rejected first, then the art is drawn. The
        // later hit proves that the bad file was replaced and not merely passed over.
        Assert.Equal(["damaged", "drawn"], redrawn.Events);
        Assert.Equal(good.Pixels, redrawn.Pixels);
        Assert.Equal(["hit"], after.Events);
        Assert.Equal(good.Pixels, after.Pixels);
    }

    [Fact]
    public void The_faces_are_part_of_the_key_of_art_with_text_only()
    {
        var other = new FontSet(fonts.Value.Sans, fonts.Value.Sans);
        // Guards the test itself: if both sets had the same serif face, the keys below could be
        // equal for a good reason.
        Assert.NotEqual(fonts.Value.Serif.FamilyName, other.Serif.FamilyName);
        byte[] withText = File.ReadAllBytes(Path.Combine(RealArt, "hints", "hint", "7.svg"));
        byte[] withoutText = System.Text.Encoding.UTF8.GetBytes(PlainSvg("#123456"));

        Assert.NotEqual(ArtDiskCache.KeyOf(withText, 100, 100, fonts.Value), ArtDiskCache.KeyOf(withText, 100, 100, other));
        Assert.Equal(ArtDiskCache.KeyOf(withoutText, 100, 100, fonts.Value), ArtDiskCache.KeyOf(withoutText, 100, 100, other));
        // One pixel of height is enough to give another key.
        Assert.NotEqual(ArtDiskCache.KeyOf(withoutText, 100, 100, fonts.Value), ArtDiskCache.KeyOf(withoutText, 100, 101, fonts.Value));
    }
}

/// <summary>The folder under the caches: whole files only, and never more than its limit.</summary>
public class CacheFolderTests
{
    /// <summary>
    /// The seed makes each file's contents different, so a mix-up between keys would show. The cast
    /// keeps the low byte of each product.
    /// </summary>
    static byte[] Bytes(int n, int seed) => [.. Enumerable.Range(0, n).Select(i => (byte)(i * seed))];

    [Fact]
    public void The_folder_keeps_the_most_recently_used_files_within_its_limit()
    {
        string dir = Games.TempDir();
        // Four files of 100,000 bytes fit within this limit; the fifth brings the total to 500,000
        // and forces one out.
        var folder = new CacheFolder(dir, ".bin", limitBytes: 450_000);
        var start = DateTime.UtcNow.AddHours(-1);
        for (int i = 0; i < 4; i++)
        {
            Assert.True(folder.Write($"k{i}", Bytes(100_000, i + 1)));
            // Last-write time is the folder's measure of use. Setting it explicitly gives a
            // definite order, as files written in quick succession could share a time. All four
            // lie in the past, so reading k0 makes it newer than k3.
            File.SetLastWriteTimeUtc(folder.FileOf($"k{i}"), start.AddMinutes(i));
        }
        Assert.NotNull(folder.Read("k0")); // k0 is used again: now the newest

        Assert.True(folder.Write("k4", Bytes(100_000, 5))); // 500 000 bytes: over the limit
        // Trimming stops as soon as the total fits: removing k1 alone brings it to 400,000.
        Assert.Equal(400_000, folder.SizeOnDisk());
        Assert.Null(folder.Read("k1")); // the least recently used went first
        foreach (var kept in new[] { "k0", "k2", "k3", "k4" }) Assert.NotNull(folder.Read(kept));
        Assert.Equal(Bytes(100_000, 5), folder.Read("k4"));
    }

    [Fact]
    public void Left_over_temporary_files_are_removed_once_stale_and_files_of_other_kinds_are_left_alone()
    {
        string dir = Games.TempDir();
        var folder = new CacheFolder(dir, ".bin", limitBytes: 1_000_000);
        string stale = Path.Combine(dir, "k.bin.part-1-1"), fresh = Path.Combine(dir, "j.bin.part-2-1"), other = Path.Combine(dir, "notes.txt");
        foreach (var f in new[] { stale, fresh, other }) File.WriteAllBytes(f, Bytes(10, 3));
        File.SetLastWriteTimeUtc(stale, DateTime.UtcNow.AddHours(-2));
        // As old as the stale temporary file, so only its name can be what spares it.
        File.SetLastWriteTimeUtc(other, DateTime.UtcNow.AddHours(-2));

        // The files are a few bytes in total, far below the limit, so whatever is removed goes
        // because of its age and name.
        folder.Trim();

        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(fresh)); // perhaps another run writing it right now
        Assert.True(File.Exists(other));
    }

    [Fact]
    public void Keys_tell_apart_parts_that_join_to_the_same_text()
    {
        // Both pairs join to "abc", so the key has to take in where one part ends and the next
        // begins.
        Assert.NotEqual(CacheFolder.KeyOf("ab", "c"), CacheFolder.KeyOf("a", "bc"));
        Assert.Equal(CacheFolder.KeyOf("ab", "c"), CacheFolder.KeyOf("ab", "c"));
        Assert.Matches("^[0-9a-f]{32}$", CacheFolder.KeyOf("x"));
    }
}

/// <summary>Synthesised sounds kept on disk between runs, as the 16-bit samples the speakers get.</summary>
public class SoundCacheTests
{
    static string RecipeJson => File.ReadAllText(Path.Combine(Games.RealContent, SoundLibrary.RecipeFile));

    sealed record Heard(AudioClip Clip, List<string> Events);

    /// <summary>
    /// Makes a new SoundCache for each call, so nothing held in memory by an earlier one can answer
    /// and a "hit" must come from the folder.
    /// </summary>
    static Heard Get(string json, string folder, string name)
    {
        var library = new SoundCache(json, folder);
        var events = new List<string>();
        library.Used += (what, _) => events.Add(what);
        var clip = library.Get(name);
        Assert.NotNull(clip);
        return new Heard(clip, events);
    }

    [Theory]
    [InlineData("push1", false)]
    [InlineData("Hineri_Oto", false)] // mixes another effect in
    [InlineData("bgm2", true)] // a tune: one seamless loop
    public void A_second_library_reads_from_the_disk_exactly_the_sound_the_first_one_made(string name, bool loop)
    {
        string folder = Games.TempDir();
        var first = Get(RecipeJson, folder, name);
        var second = Get(RecipeJson, folder, name);

        Assert.Equal(["made"], first.Events);
        Assert.Equal(["hit"], second.Events);
        // Exact equality holds only because the freshly made clip already carries values rounded
        // to 16 bits. The raw synthesis is finer, so it is compared below after conversion through
        // Pcm.
        Assert.Equal(first.Clip.Samples, second.Clip.Samples);
        Assert.Equal(loop, second.Clip.Loop);
        Assert.Equal(first.Clip.SampleRate, second.Clip.SampleRate);
        // what the speakers get is the synthesis itself, in 16 bits
        var made = SoundBook.Parse(RecipeJson).Render(name);
        Assert.Equal(SoundCache.Wave.Pcm(made.Samples), SoundCache.Wave.Pcm(second.Clip.Samples));
        Assert.Equal(made.Samples.Length, second.Clip.Samples.Length);
    }

    [Theory]
    [InlineData("push1", false)]
    [InlineData("bgm2", true)]
    public void A_clip_handed_out_before_its_sound_is_made_makes_it_once_when_played_and_sounds_the_same(string name, bool loop)
    {
        string folder = Games.TempDir();
        var library = new SoundCache(RecipeJson, folder);
        var events = new List<string>();
        library.Used += (what, _) => { lock (events) events.Add(what); };
        var later = library.Later(name);
        Assert.NotNull(later);
        // Whether the sound loops is known before it is synthesised. The checks after this one
        // show that asking for the clip caused no work: no event and no file.
        Assert.Equal(loop, later.Loop);
        Assert.False(later.IsMade);
        Assert.Empty(events);
        Assert.False(File.Exists(library.FileOf(name)));

        // Four calls compete to make the sound, and only one may do the work. Parallel.For returns
        // when all have finished, so the list can then be read without the lock.
        Parallel.For(0, 4, _ => later.Make());
        Assert.True(later.IsMade);
        Assert.Equal(["made"], events);
        // A separate folder forces a synthesis of its own; in the shared folder this would just
        // read back the file under test.
        var direct = Get(RecipeJson, Games.TempDir(), name).Clip;
        Assert.Equal(direct.Samples, later.Samples);
        Assert.Equal(direct.SampleRate, later.SampleRate);
        Assert.Null(library.Later("no such sound"));
    }

    /// <summary>The recipe file with one effect's length doubled, and every other byte as it was.</summary>
    static string WithLongerEffect(string json, string effect)
    {
        // Finds the first place where the effect's name stands as a key; the first "length" after
        // it is taken to be that effect's own.
        int at = json.IndexOf($"\"{effect}\":", StringComparison.Ordinal);
        Assert.True(at >= 0, $"no effect {effect}");
        var length = System.Text.RegularExpressions.Regex.Match(json[at..], "\"length\":\\s*([0-9.]+)");
        Assert.True(length.Success);
        var number = length.Groups[1];
        // The invariant culture reads and writes a decimal point whatever the machine's settings,
        // so 0.08 becomes 0.16 and the JSON stays valid.
        double doubled = 2 * double.Parse(number.Value, System.Globalization.CultureInfo.InvariantCulture);
        // The match was made on the text from "at" onwards, so its index needs "at" added: a match
        // at 20 with "at" at 1000 replaces from 1020.
        return json[..(at + number.Index)] + doubled.ToString(System.Globalization.CultureInfo.InvariantCulture) + json[(at + number.Index + number.Length)..];
    }

    [Fact]
    public void An_edited_recipe_is_made_afresh_and_the_sounds_that_mix_it_in_too_while_the_others_are_read()
    {
        string folder = Games.TempDir();
        foreach (var name in new[] { "push1", "push2", "Hineri_Oto" }) Get(RecipeJson, folder, name);
        string json = WithLongerEffect(RecipeJson, "push2");
        // Makes sure the edit reached the intended effect, since otherwise the events below would
        // prove nothing.
        Assert.Equal(2 * SoundBook.Parse(RecipeJson).LengthOf("push2"), SoundBook.Parse(json).LengthOf("push2"), 6);

        var push2 = Get(json, folder, "push2");
        // Its own recipe text is unchanged, so it is made again only if its key also covers the
        // effects it mixes in.
        var hineri = Get(json, folder, "Hineri_Oto");
        // A hit here shows that the key belongs to the single sound; a key over the whole recipe
        // file would have lost this entry too.
        var push1 = Get(json, folder, "push1");

        Assert.Equal(["made"], push2.Events);
        Assert.Equal(["made"], hineri.Events);
        Assert.Equal(["hit"], push1.Events);
        Assert.Equal(SoundCache.Wave.Pcm(SoundBook.Parse(json).Render("push2").Samples), SoundCache.Wave.Pcm(push2.Clip.Samples));
    }

    public static TheoryData<string> Damages => ["empty", "truncated", "flipped sample", "not a sound"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_sound_file_is_not_used_and_is_replaced_by_a_good_one(string how)
    {
        string folder = Games.TempDir();
        var good = Get(RecipeJson, folder, "push1");
        // This cache is made only to ask where the sound's file lies; FileOf names the same file
        // as the run above.
        string file = new SoundCache(RecipeJson, folder).FileOf("push1");
        var bytes = File.ReadAllBytes(file);
        switch (how)
        {
            case "empty": File.WriteAllBytes(file, []); break;
            case "truncated": File.WriteAllBytes(file, bytes[..^10]); break;
            case "flipped sample":
                // Counting from the end lands well past the header. The file keeps its length and
                // form, so only a check of its contents can notice the change.
                bytes[^(bytes.Length / 3)] ^= 0x21;
                File.WriteAllBytes(file, bytes);
                break;
            case "not a sound": File.WriteAllText(file, "RIFF? no, just a few words of text, long enough to look like a header or two"); break;
        }

        var redone = Get(RecipeJson, folder, "push1");
        var after = Get(RecipeJson, folder, "push1");

        // "made" must occur once and "damaged" at least once; how often and in what order
        // "damaged" comes is left open.
        Assert.Equal(["made"], redone.Events.Where(e => e != "damaged"));
        Assert.Contains("damaged", redone.Events);
        Assert.Equal(good.Clip.Samples, redone.Clip.Samples);
        Assert.Equal(["hit"], after.Events);
        Assert.NotNull(SoundCache.Wave.Decode(File.ReadAllBytes(file)));
    }

    [Fact]
    public void Every_16_bit_value_comes_back_as_itself()
    {
        short[] all = [.. Enumerable.Range(short.MinValue, 65536).Select(v => (short)v)];
        // Covers all 65536 values from -32768 to 32767, so the scaling to floats and back may not
        // be off by one anywhere, including at the extremes.
        Assert.Equal(all, SoundCache.Wave.Pcm(SoundCache.Wave.Samples(all)));
        // The rate differs from the 44100 Hz of the game's clips, so it has to come from the
        // encoded bytes and not from an assumed default.
        var kept = SoundCache.Wave.Decode(SoundCache.Wave.Encode(all, 22050, loop: true));
        Assert.NotNull(kept);
        Assert.Equal(all, kept.Pcm);
        Assert.Equal(22050, kept.SampleRate);
        Assert.True(kept.Loop);
    }

    [Theory]
    [InlineData(0.5f, 16383)]
    [InlineData(-0.5f, -16383)]
    [InlineData(1.5f, 32767)]
    [InlineData(-1.5f, -32768)]
    [InlineData(0.00001f, 0)]
    public void Samples_become_16_bits_as_the_speakers_get_them(float sample, short expected)
    {
        // The expected values fit scaling by 32767, dropping the fraction towards zero and
        // clamping to the 16-bit range: 0.5 gives 16383.5 and so 16383, -0.5 gives -16383, and 1.5
        // stops at 32767.
        Assert.Equal([expected], SoundCache.Wave.Pcm([sample]));
    }

    [Fact]
    public void The_library_names_the_sounds_the_book_names_and_refuses_a_sound_described_twice()
    {
        Assert.Equal(SoundBook.Parse(RecipeJson).Names, new SoundCache(RecipeJson, Games.TempDir()).Names);
        // JSON syntax lets a key occur twice, and a plain lookup would quietly settle on one of
        // them. The constructor has to refuse it, before any sound is asked for.
        const string twice = """{ "effects": { "a": { "length": 0.1, "layers": [] }, "a": { "length": 0.2, "layers": [] } } }""";
        var e = Assert.Throws<ContentException>(() => new SoundCache(twice, Games.TempDir()));
        Assert.Equal(SoundLibrary.RecipeFile + ": sound \"a\" is described twice", e.Message);
    }
}
