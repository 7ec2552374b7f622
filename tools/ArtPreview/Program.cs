// Renders SVG art files to PNG so that artwork can be looked at while it is drawn.
// Usage: ArtPreview OUT_DIR file.svg [file.svg ...]   (each file at its own viewBox size)
using LamplightManor.Render;
using Svg.Skia;

if (args.Length < 2)
{
    Console.Error.WriteLine("usage: ArtPreview OUT_DIR file.svg [file.svg ...]");
    return 2;
}
SvgArt.Fonts = FontSet.Load(AppContext.BaseDirectory).Fonts; // the shipped fonts of the content beside the program
Directory.CreateDirectory(args[0]);
int failed = 0;
foreach (var path in args.Skip(1))
{
    try
    {
        using var svg = new SKSvg();
        var picture = svg.Load(path) ?? throw new InvalidDataException("not readable");
        var b = picture.CullRect;
        using var bmp = SvgArt.Rasterise(path, Math.Max(1, (int)b.Width), Math.Max(1, (int)b.Height));
        var outPath = Path.Combine(args[0], Path.GetFileNameWithoutExtension(path) + ".png");
        SvgArt.SavePng(bmp, outPath);
        Console.WriteLine($"{path} -> {outPath} ({(int)b.Width}x{(int)b.Height})");
    }
    catch (Exception e)
    {
        failed++;
        Console.Error.WriteLine($"{path}: {e.Message}");
    }
}
return failed == 0 ? 0 : 1;
