using SkiaSharp;

namespace LamplightManor.Render;

/// <summary>
/// Rasterised art by file and pixel size, kept up to a memory budget (least recently used first out), and on disk
/// between runs when given a <see cref="ArtDiskCache"/>. A file that cannot be drawn is reported once and drawn as nothing.
/// </summary>
public sealed class ArtCache(string artRoot, long budgetBytes, ArtDiskCache? disk = null) : IDisposable
{
    long budget = budgetBytes;

    readonly Dictionary<string, LinkedListNode<Entry>> map = new(StringComparer.Ordinal);
    readonly LinkedList<Entry> lru = new();
    readonly HashSet<string> broken = new(StringComparer.Ordinal);
    long bytes;

    sealed record Entry(string Key, SKImage Image, long Bytes);

    public event Action<string>? Problem;
    public long Bytes => bytes;
    public int Count => map.Count;
    /// <summary>The most pixel memory kept (the most recently used picture is always kept); lowering it lets go of the oldest at once.</summary>
    public long BudgetBytes
    {
        get => budget;
        set
        {
            budget = Math.Max(0, value);
            Trim();
        }
    }
    public ArtDiskCache? Disk => disk;

    public SKImage? Get(string path, int width, int height)
    {
        string key = $"{width}x{height} {path}";
        if (map.TryGetValue(key, out var node))
        {
            lru.Remove(node);
            lru.AddFirst(node);
            return node.Value.Image;
        }
        if (broken.Contains(path)) return null;
        SKImage image;
        try
        {
            image = Draw(path, width, height);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            broken.Add(path);
            Problem?.Invoke($"art {path} cannot be drawn: {e.Message}");
            return null;
        }
        long size = (long)width * height * 4;
        var entry = new Entry(key, image, size);
        map[key] = lru.AddFirst(entry);
        bytes += size;
        Trim();
        return image;
    }

    void Trim()
    {
        while (bytes > budget && lru.Count > 1)
        {
            var last = lru.Last!;
            lru.RemoveLast();
            map.Remove(last.Value.Key);
            bytes -= last.Value.Bytes;
            last.Value.Image.Dispose();
        }
    }

    /// <summary>The picture of a file at a size: from the disk cache when it holds it, else rasterised (and handed to the disk cache).</summary>
    SKImage Draw(string path, int width, int height)
    {
        var svg = File.ReadAllBytes(Path.Combine(artRoot, path));
        string? diskKey = disk is null ? null : ArtDiskCache.KeyOf(svg, width, height, SvgArt.Fonts);
        if (diskKey is not null && disk!.Read(diskKey, width, height) is { } kept)
        {
            var shared = Share(kept);
            kept.Dispose();
            return shared;
        }
        var bmp = Rasterise(svg, width, height, path);
        // Skia keeps the results of the art's filters (blurs, shadows) for reuse; a picture is drawn once and then
        // kept here, so they are only memory
        SKGraphics.PurgeAllCaches();
        var image = Share(bmp);
        if (diskKey is not null && !SvgArt.IsPlaceholder(bmp)) disk!.Write(diskKey, bmp); // the writer only reads the shared pixels, and then lets go of them
        else bmp.Dispose();
        return image;

        // kept out of line: compiling the frequent path never looks into the SVG libraries (so a start that finds
        // all its art on disk does not load them)
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
        static SKBitmap Rasterise(byte[] svg, int width, int height, string path) => SvgArt.Rasterise(svg, width, height, path);

        // an immutable bitmap's pixels are shared by the image made from it (not copied), and outlive the bitmap
        static SKImage Share(SKBitmap bitmap)
        {
            bitmap.SetImmutable();
            return SKImage.FromBitmap(bitmap);
        }
    }

    public void Dispose()
    {
        foreach (var e in lru) e.Image.Dispose();
        lru.Clear();
        map.Clear();
        bytes = 0;
        disk?.Dispose();
    }
}
