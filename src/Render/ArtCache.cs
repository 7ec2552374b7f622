using SkiaSharp;

namespace LamplightManor.Render;

/// <summary>
/// Rasterised art by file and pixel size, kept up to a memory budget (least recently used first out).
/// A file that cannot be drawn is reported once and drawn as nothing.
/// </summary>
public sealed class ArtCache(string artRoot, long budgetBytes) : IDisposable
{
    readonly Dictionary<(string, int, int), LinkedListNode<Entry>> map = [];
    readonly LinkedList<Entry> lru = new();
    readonly HashSet<string> broken = new(StringComparer.Ordinal);
    long bytes;

    sealed record Entry((string, int, int) Key, SKImage Image, long Bytes);

    public event Action<string>? Problem;
    public long Bytes => bytes;
    public int Count => map.Count;

    public SKImage? Get(string path, int width, int height)
    {
        var key = (path, width, height);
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
            using var bmp = SvgArt.Rasterise(Path.Combine(artRoot, path), width, height);
            image = SKImage.FromBitmap(bmp);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or System.Xml.XmlException or UnauthorizedAccessException)
        {
            broken.Add(path);
            Problem?.Invoke($"art {path} cannot be drawn: {e.Message}");
            return null;
        }
        long size = (long)width * height * 4;
        var entry = new Entry(key, image, size);
        map[key] = lru.AddFirst(entry);
        bytes += size;
        while (bytes > budgetBytes && lru.Count > 1)
        {
            var last = lru.Last!;
            lru.RemoveLast();
            map.Remove(last.Value.Key);
            bytes -= last.Value.Bytes;
            last.Value.Image.Dispose();
        }
        return image;
    }

    public void Dispose()
    {
        foreach (var e in lru) e.Image.Dispose();
        lru.Clear();
        map.Clear();
        bytes = 0;
    }
}
