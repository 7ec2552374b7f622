using SkiaSharp;
using Svg.Skia;

namespace LamplightManor.Render;

/// <summary>Rasterises one SVG file to a bitmap of a given pixel size.</summary>
public static class SvgArt
{
    /// <summary>Faces used for the text inside SVG art; without them such text is not drawn.</summary>
    public static FontSet? Fonts { get; set; }

    /// <summary>Renders <paramref name="path"/> stretched to width × height pixels. Throws on unreadable files.</summary>
    public static SKBitmap Rasterise(string path, int width, int height) => Rasterise(File.ReadAllBytes(path), width, height, path);

    /// <summary>
    /// Renders the bytes of an SVG file (named <paramref name="source"/> in messages) stretched to width × height
    /// pixels. Throws <see cref="InvalidDataException"/> when they are not a readable SVG file.
    /// </summary>
    public static SKBitmap Rasterise(byte[] svgBytes, int width, int height, string source)
    {
        using var svg = new SKSvg();
        if (Fonts is { } fonts)
            svg.Settings.TypefaceProviders = [new FontSetTypefaceProvider(fonts)];
        using var stream = new MemoryStream(svgBytes, writable: false);
        SKPicture? picture;
        try
        {
            picture = svg.Load(stream);
        }
        catch (System.Xml.XmlException e)
        {
            throw new InvalidDataException($"{source}: {e.Message}", e);
        }
        if (picture is null)
            throw new InvalidDataException($"{source}: not a readable SVG file");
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

    public static void SavePng(SKBitmap bitmap, string path)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
