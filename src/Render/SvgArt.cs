using System.Collections.Concurrent;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace LamplightManor.Render;

/// <summary>
/// Rasterises one SVG file to a bitmap of a given pixel size. A file that is not a readable SVG file (damaged XML,
/// another kind of file, an empty one) is named once in <see cref="Problem"/> and drawn as a placeholder that
/// stands out (a grey panel crossed in magenta), so that it is seen in play and never silently drawn as nothing.
/// </summary>
public static class SvgArt
{
    /// <summary>Faces used for the text inside SVG art; without them such text is not drawn.</summary>
    public static FontSet? Fonts { get; set; }

    /// <summary>A line naming an art file that cannot be drawn, raised once per file in a run.</summary>
    public static event Action<string>? Problem;

    static readonly ConcurrentDictionary<string, byte> reported = new(StringComparer.Ordinal);
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<SKBitmap, string> placeholders = new();

    /// <summary>True for a bitmap <see cref="Rasterise(byte[], int, int, string)"/> gave in place of art it could not draw (not worth keeping between runs).</summary>
    public static bool IsPlaceholder(SKBitmap bitmap) => placeholders.TryGetValue(bitmap, out _);

    /// <summary>The colours of the placeholder of art that cannot be drawn.</summary>
    public static readonly SKColor PlaceholderFill = new(0x30, 0x30, 0x30), PlaceholderMark = new(0xff, 0x00, 0xd0);

    /// <summary>Renders <paramref name="path"/> stretched to width × height pixels (the placeholder when it is not a readable SVG file). Throws on files that cannot be opened.</summary>
    public static SKBitmap Rasterise(string path, int width, int height) => Rasterise(File.ReadAllBytes(path), width, height, path);

    /// <summary>
    /// Renders the bytes of an SVG file (named <paramref name="source"/> in messages) stretched to width × height
    /// pixels; when they are not a readable SVG file, the placeholder at that size, and the file named once in
    /// <see cref="Problem"/>.
    /// </summary>
    public static SKBitmap Rasterise(byte[] svgBytes, int width, int height, string source)
    {
        using var svg = new SKSvg();
        if (Fonts is { } fonts)
            svg.Settings.TypefaceProviders = [new FontSetTypefaceProvider(fonts)];
        var (picture, problem) = Load(svg, svgBytes);
        if (picture is null)
        {
            if (reported.TryAdd(source, 0)) Problem?.Invoke($"The art file {source} cannot be drawn ({problem}); a placeholder is shown instead.");
            var stand = Placeholder(width, height);
            placeholders.AddOrUpdate(stand, source);
            return stand;
        }
        var bounds = picture.CullRect;
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        float sx = bounds.Width > 0 ? width / bounds.Width : 1, sy = bounds.Height > 0 ? height / bounds.Height : 1;
        canvas.Scale(sx, sy);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>A tiny picture with the kinds of shapes, paints and filters the art uses.</summary>
    const string Sampler = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8" width="8" height="8">
        <defs>
        <linearGradient id="l"><stop offset="0" stop-color="#C9A24E" stop-opacity="0"/><stop offset="1" stop-color="#E8CC7A"/></linearGradient>
        <radialGradient id="r" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#fff"/><stop offset="1" stop-color="#000" stop-opacity="0"/></radialGradient>
        <filter id="f"><feGaussianBlur stdDeviation="1"/></filter>
        <filter id="n"><feTurbulence type="fractalNoise" baseFrequency="0.9" numOctaves="2"/><feColorMatrix type="saturate" values="0"/></filter>
        </defs>
        <rect width="8" height="8" fill="url(#r)"/>
        <rect width="8" height="8" filter="url(#n)" opacity="0.1"/>
        <g opacity="0.8" transform="translate(1,1)"><path d="M0,3 C2,0 4,6 6,3 Z" fill="url(#l)" stroke="#8A6A2A" stroke-width="0.5"/></g>
        <circle cx="4" cy="4" r="2" fill="#C9A24E" filter="url(#f)"/>
        <ellipse cx="4" cy="4" rx="3" ry="1" fill="none" stroke="url(#l)"/>
        <polygon points="0,0 2,0 1,2" fill="#E8CC7A"/>
        </svg>
        """;

    /// <summary>
    /// Draws a tiny picture and throws it away: the first picture drawn in a run pays for making ready the drawing
    /// code, and a start that has to draw its art (its very first) does that beside the opening of the window
    /// rather than in the first art it needs.
    /// </summary>
    public static void WarmUp()
    {
        try
        {
            using var bitmap = Rasterise(System.Text.Encoding.UTF8.GetBytes(Sampler), 8, 8, "warm-up");
        }
        catch (Exception)
        {
            // only a head start: the art itself says what is wrong, if anything is
        }
    }

    /// <summary>What is wrong with the bytes of an art file, or null when they are a readable SVG file.</summary>
    public static string? Check(byte[] svgBytes)
    {
        using var svg = new SKSvg();
        return Load(svg, svgBytes).problem;
    }

    /// <summary>Every art file under a folder that is not a readable SVG file (or not an .svg file at all), one line each, in name order.</summary>
    public static List<string> CheckFolder(string artRoot, string shownAs = "art")
    {
        var lines = new List<string>();
        foreach (var file in Directory.EnumerateFiles(artRoot, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string name = $"{shownAs}/{Path.GetRelativePath(artRoot, file).Replace('\\', '/')}";
            if (!file.EndsWith(".svg", StringComparison.OrdinalIgnoreCase))
            {
                lines.Add($"{name}: not an SVG file (the art folder holds SVG files only)");
                continue;
            }
            string? problem;
            try
            {
                problem = Check(File.ReadAllBytes(file));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem = "it cannot be read: " + e.Message;
            }
            if (problem is not null) lines.Add($"{name}: {problem}");
        }
        return lines;
    }

    /// <summary>The picture of an SVG file's bytes, or why there is none.</summary>
    static (SKPicture? picture, string? problem) Load(SKSvg svg, byte[] bytes)
    {
        if (bytes.Length == 0) return (null, "the file is empty");
        if (RootElement(bytes, out string? xmlProblem) is not { } root) return (null, xmlProblem);
        if (root != "svg") return (null, $"not an SVG file: its first element is <{root}>, not <svg>");
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            var picture = svg.Load(stream);
            return picture is null ? (null, "not a readable SVG file") : (picture, null);
        }
        catch (Exception e) when (e is XmlException or InvalidDataException or FormatException or ArgumentException or InvalidOperationException or NullReferenceException)
        {
            return (null, "not a readable SVG file: " + e.Message);
        }
    }

    /// <summary>The local name of the first element, reading the whole file so that damage anywhere is found; null with the reason when it is not well-formed XML.</summary>
    static string? RootElement(byte[] bytes, out string? problem)
    {
        problem = null;
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(bytes, writable: false),
                new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null, IgnoreComments = true });
            string? root = null;
            while (reader.Read())
                if (root is null && reader.NodeType == XmlNodeType.Element) root = reader.LocalName;
            if (root is null) problem = "not an SVG file: it holds no element";
            return root;
        }
        catch (XmlException e)
        {
            problem = "not well-formed XML: " + e.Message;
            return null;
        }
    }

    /// <summary>The picture that stands in for art that cannot be drawn: a grey panel with a magenta frame and cross.</summary>
    public static SKBitmap Placeholder(int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(Math.Max(1, width), Math.Max(1, height), SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(PlaceholderFill);
        float stroke = Math.Max(2, Math.Min(width, height) / 24f);
        using var paint = new SKPaint { Color = PlaceholderMark, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke };
        canvas.DrawRect(new SKRect(stroke / 2, stroke / 2, width - stroke / 2, height - stroke / 2), paint);
        canvas.DrawLine(0, 0, width, height, paint);
        canvas.DrawLine(width, 0, 0, height, paint);
        canvas.Flush();
        return bitmap;
    }

    public static void SavePng(SKBitmap bitmap, string path)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
