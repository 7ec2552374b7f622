using SkiaSharp;

namespace LamplightManor.Render;

/// <summary>
/// The pixels of an art file at a pixel size, unpremultiplied RGBA (as textures take them): from the disk cache when
/// it holds them, else rasterised (and handed to the disk cache). Safe to call from several threads at once; each
/// call makes Skia objects of its own. A file that cannot be read is reported once and gives no pixels; one that is
/// not a readable SVG file gives the placeholder (which is not kept on disk).
/// </summary>
public sealed class ArtSource : IDisposable
{
    readonly string artRoot;
    readonly ArtDiskCache? disk;
    readonly System.Collections.Concurrent.ConcurrentDictionary<string, bool> broken = new(StringComparer.Ordinal);
    int rasterised;

    public ArtSource(string artRoot, ArtDiskCache? disk = null)
    {
        this.artRoot = artRoot;
        this.disk = disk;
        // the labels drawn with this content's art break Japanese lines at this content's phrases
        PhraseBook.UseContent(Path.GetDirectoryName(Path.GetFullPath(artRoot).TrimEnd(Path.DirectorySeparatorChar)) ?? artRoot);
    }

    public string ArtRoot => artRoot;
    public ArtDiskCache? Disk => disk;

    /// <summary>Art files drawn from their SVG so far (not read from the disk cache).</summary>
    public int Rasterised => Volatile.Read(ref rasterised);

    /// <summary>A file that cannot be drawn, with the reason (raised once per file, on the thread that found it).</summary>
    public event Action<string>? Problem;

    /// <summary>Whether the art file holds text (drawn with the game's faces); true when it cannot be read.</summary>
    public bool HasText(string path)
    {
        try
        {
            return ArtDiskCache.HasText(Path.Combine(artRoot, path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <summary>The pixels of <paramref name="path"/> (relative to the art folder) at width × height, or null when it cannot be drawn.</summary>
    public SKBitmap? Load(string path, int width, int height)
    {
        if (broken.ContainsKey(path)) return null;
        string file = Path.Combine(artRoot, path);
        try
        {
            string? key = disk is null ? null : ArtDiskCache.KeyOfFile(file, width, height, SvgArt.Fonts);
            if (key is not null && disk!.Read(key, width, height) is { } kept) return kept;
            var (drawn, placeholder) = Rasterise(File.ReadAllBytes(file), width, height, path);
            Interlocked.Increment(ref rasterised);
            // the placeholder of art that cannot be drawn is not kept between runs
            if (key is not null && !placeholder)
            {
                // the disk cache takes a copy of its own and lets go of it once written
                var copy = drawn.Copy();
                if (copy is not null) disk!.Write(key, copy);
            }
            return drawn;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            if (broken.TryAdd(path, true)) Problem?.Invoke($"art {path} cannot be drawn: {e.Message}");
            return null;
        }
    }

    /// <summary>The SVG drawn by Skia, turned into unpremultiplied pixels.</summary>
    // kept out of line: a start that finds all its art on disk never looks into the SVG libraries
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static (SKBitmap straight, bool placeholder) Rasterise(byte[] svg, int width, int height, string path)
    {
        using var premul = SvgArt.Rasterise(svg, width, height, path);
        // Skia keeps the results of the art's filters (blurs, shadows) for reuse; a picture is drawn once and then
        // kept as a texture, so they are only memory
        SKGraphics.PurgeAllCaches();
        return (Straight(premul), SvgArt.IsPlaceholder(premul));
    }

    /// <summary>A premultiplied bitmap's pixels as a new unpremultiplied bitmap.</summary>
    public static SKBitmap Straight(SKBitmap premul)
    {
        var info = new SKImageInfo(premul.Width, premul.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var straight = new SKBitmap(info);
        using (var src = premul.PeekPixels())
        using (var dst = straight.PeekPixels())
            src.ReadPixels(dst);
        return straight;
    }

    public void Dispose() => disk?.Dispose();
}
