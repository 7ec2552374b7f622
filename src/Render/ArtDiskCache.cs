using LamplightManor.Engine;
using SkiaSharp;

namespace LamplightManor.Render;

/// <summary>
/// Rasterised art kept on disk between runs, as PNG files named by a digest of the SVG file's bytes, of the faces its
/// text is drawn with (for art that has text), of the drawing code, and by the pixel size: a changed file, other
/// faces or a new build of the drawing code never meet an old picture. Each art file is read and hashed once per run
/// (again only when its size or time changes). A file that does not decode whole at the expected size is deleted and
/// the art is drawn afresh. Reading an entry leaves its file untouched. Pictures are written on a background thread;
/// while more than a few megabytes wait, the thread that hands one over writes it itself (none is dropped), and the
/// folder is trimmed to its limit, oldest written first.
/// </summary>
public sealed class ArtDiskCache : IDisposable
{
    /// <summary>The most the folder keeps: about 50 window-sized views.</summary>
    public const long DefaultLimitBytes = 48L << 20;

    /// <summary>The most pixel bytes waiting to be written; beyond that a picture is written by the thread handing it over.</summary>
    const long MaxPendingBytes = 16L << 20;

    /// <summary>
    /// The build of everything that decides how an SVG file becomes pixels: this library's, SkiaSharp's (both loaded
    /// anyway), and the file versions of the SVG libraries (read from their files: a start that finds all its art
    /// here never loads them).
    /// </summary>
    static readonly string CodeVersion = string.Join(" ", typeof(ArtDiskCache).Assembly.ManifestModule.ModuleVersionId.ToString("N"),
        typeof(SKBitmap).Assembly.ManifestModule.ModuleVersionId.ToString("N"), SkiaSharpVersion.Native.ToString(),
        FileVersion("Svg.Skia.dll"), FileVersion("Svg.Custom.dll"), FileVersion("Svg.Model.dll"), FileVersion("ShimSkiaSharp.dll"));

    static string FileVersion(string library)
    {
        string file = Path.Combine(AppContext.BaseDirectory, library);
        return File.Exists(file) ? $"{library} {System.Diagnostics.FileVersionInfo.GetVersionInfo(file).FileVersion}" : library + " ?";
    }

    readonly CacheFolder folder;
    readonly object gate = new();
    Task writes = Task.CompletedTask;
    long pendingBytes;

    /// <summary>What each art file's key is made of, by file (kept while the file's size and time stay).</summary>
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, (long length, DateTime time, string digest, bool hasText)> digests =
        new(StringComparer.Ordinal);

    public ArtDiskCache(string folderPath, long limitBytes = DefaultLimitBytes)
    {
        folder = new CacheFolder(folderPath, ".png", limitBytes);
        // trimmed once at the start too, so that a lower limit or another run's left-overs take effect at once
        QueueWrite(() => folder.Trim());
    }

    public CacheFolder Folder => folder;

    /// <summary>A hit read from disk, a miss drawn, a damaged entry found: for tests and the start-up trace.</summary>
    public event Action<string, string>? Used;

    /// <summary>The key of an SVG file's bytes at a pixel size, drawn with the given faces.</summary>
    public static string KeyOf(ReadOnlyMemory<byte> svg, int width, int height, FontSet? fonts) =>
        KeyOf(CacheFolder.KeyOf(svg.Span), svg.Span.IndexOf("<text"u8) >= 0, width, height, fonts);

    static string KeyOf(string digest, bool hasText, int width, int height, FontSet? fonts)
    {
        string faces = hasText && fonts is not null ? FacesOf(fonts) : "";
        return CacheFolder.KeyOf(digest, $"{width}x{height}", faces, CodeVersion) + $"-{width}x{height}";
    }

    /// <summary>
    /// The key of an SVG file at a pixel size: the file is read and hashed on its first use in this run, and again
    /// only when its size or modification time changed since.
    /// </summary>
    public static string KeyOfFile(string file, int width, int height, FontSet? fonts)
    {
        var d = DigestOf(file);
        return KeyOf(d.digest, d.hasText, width, height, fonts);
    }

    /// <summary>Whether an art file holds text, so that its pixels depend on the faces it is drawn with.</summary>
    public static bool HasText(string file) => DigestOf(file).hasText;

    static (long length, DateTime time, string digest, bool hasText) DigestOf(string file)
    {
        var info = new FileInfo(file);
        long length = info.Length;
        var time = info.LastWriteTimeUtc;
        if (!digests.TryGetValue(file, out var d) || d.length != length || d.time != time)
        {
            var bytes = File.ReadAllBytes(file);
            d = (length, time, CacheFolder.KeyOf(bytes), bytes.AsSpan().IndexOf("<text"u8) >= 0);
            digests[file] = d;
        }
        return d;
    }

    static string FacesOf(FontSet fonts)
    {
        var faces = new List<string>();
        foreach (var f in new[] { fonts.Serif, fonts.Sans, fonts.SerifBold, fonts.SansBold })
            faces.Add($"{f.FamilyName},{f.FontWeight},{f.FontWidth},{f.FontSlant},{f.GlyphCount},{f.UnitsPerEm}");
        return string.Join(";", faces);
    }

    /// <summary>The picture kept under a key, decoded whole at width × height (unpremultiplied), or null.</summary>
    public SKBitmap? Read(string key, int width, int height)
    {
        // read by Skia itself (no managed copy of the file: pictures read one after another leave no garbage behind)
        if (folder.Find(key) is not { } file) return null;
        SKBitmap? bitmap;
        using (var data = SKData.Create(file))
        {
            if (data is null && !File.Exists(file)) return null; // gone just now (another run trimming): a miss
            bitmap = data is null ? null : Decode(data, width, height);
        }
        if (bitmap is null)
        {
            folder.Discard(key);
            Used?.Invoke("damaged", key);
            return null;
        }
        Used?.Invoke("hit", key);
        return bitmap;
    }

    static SKBitmap? Decode(SKData data, int width, int height)
    {
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.Info.Width != width || codec.Info.Height != height) return null;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bitmap = new SKBitmap(info);
        if (codec.GetPixels(info, bitmap.GetPixels()) == SKCodecResult.Success) return bitmap;
        bitmap.Dispose();
        return null;
    }

    /// <summary>
    /// Keeps a picture (unpremultiplied) under a key, written on a background thread; the cache takes the bitmap and
    /// disposes of it. While too many bytes wait already, it is written here and now instead.
    /// </summary>
    public void Write(string key, SKBitmap bitmap)
    {
        long size = bitmap.ByteCount;
        bool queue;
        lock (gate)
        {
            queue = pendingBytes + size <= MaxPendingBytes || pendingBytes == 0;
            if (queue) pendingBytes += size;
        }
        Used?.Invoke("drawn", key);
        if (!queue)
        {
            Quietly(() => Save(key, bitmap));
            return;
        }
        QueueWrite(() =>
        {
            try
            {
                Save(key, bitmap);
            }
            finally
            {
                lock (gate) pendingBytes -= size;
            }
        });
    }

    void Save(string key, SKBitmap bitmap)
    {
        try
        {
            using var pixels = bitmap.PeekPixels();
            using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, zLibLevel: 4));
            if (png is not null) folder.Write(key, png.AsSpan());
        }
        finally
        {
            bitmap.Dispose();
        }
    }

    void QueueWrite(Action write)
    {
        lock (gate) writes = writes.ContinueWith(_ => Quietly(write), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    static void Quietly(Action write)
    {
        try
        {
            write();
        }
        catch (Exception)
        {
            // a picture that cannot be kept is drawn again next run: the cache never stops the game
        }
    }

    /// <summary>Waits (up to a limit) until the pictures handed over so far are on disk.</summary>
    public bool Flush(TimeSpan limit)
    {
        Task last;
        lock (gate) last = writes;
        return last.Wait(limit);
    }

    public void Dispose() => Flush(TimeSpan.FromSeconds(5));
}
