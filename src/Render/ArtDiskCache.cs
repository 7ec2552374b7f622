using LamplightManor.Engine;
using SkiaSharp;

namespace LamplightManor.Render;

/// <summary>
/// Rasterised art kept on disk between runs, as PNG files named by a digest of the SVG file's bytes, of the faces its
/// text is drawn with (for art that has text), of the drawing code, and by the pixel size: a changed file, other
/// faces or a new build of the drawing code never meet an old picture. A file that does not decode whole at the
/// expected size is deleted and the art is drawn afresh. Pictures are written on a background thread (a few at a
/// time at most; more are simply not kept), and the folder is trimmed to its limit, least recently used first.
/// </summary>
public sealed class ArtDiskCache : IDisposable
{
    /// <summary>The most the folder keeps: about 50 window-sized views.</summary>
    public const long DefaultLimitBytes = 48L << 20;

    /// <summary>Pictures waiting to be written at most; a picture beyond that is not kept (it is drawn again next run).</summary>
    const int MaxPending = 6;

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
    int pending;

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
    public static string KeyOf(ReadOnlyMemory<byte> svg, int width, int height, FontSet? fonts)
    {
        bool hasText = svg.Span.IndexOf("<text"u8) >= 0;
        string faces = hasText && fonts is not null ? FacesOf(fonts) : "";
        return CacheFolder.KeyOf(svg.Span, $"{width}x{height}", faces, CodeVersion) + $"-{width}x{height}";
    }

    static string FacesOf(FontSet fonts)
    {
        var faces = new List<string>();
        foreach (var f in new[] { fonts.Serif, fonts.Sans, fonts.SerifBold, fonts.SansBold })
            faces.Add($"{f.FamilyName},{f.FontWeight},{f.FontWidth},{f.FontSlant},{f.GlyphCount},{f.UnitsPerEm}");
        return string.Join(";", faces);
    }

    /// <summary>The picture kept under a key, decoded whole at width × height, or null.</summary>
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
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        if (codec.GetPixels(info, bitmap.GetPixels()) == SKCodecResult.Success) return bitmap;
        bitmap.Dispose();
        return null;
    }

    /// <summary>Keeps a picture under a key, written on a background thread; the cache takes the bitmap and disposes of it.</summary>
    public void Write(string key, SKBitmap bitmap)
    {
        lock (gate)
        {
            if (pending >= MaxPending)
            {
                bitmap.Dispose();
                return;
            }
            pending++;
        }
        Used?.Invoke("drawn", key);
        QueueWrite(() =>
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
                lock (gate) pending--;
            }
        });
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
