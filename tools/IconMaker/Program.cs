// Draws the game's icon from its SVG into the files each desktop wants: PNGs for Linux, an .ico for Windows, an
// .icns for macOS. Usage: IconMaker icon.svg OUT_DIR
// Writes OUT_DIR/icon-N.png (N = 16 … 1024), OUT_DIR/icon.png (256), OUT_DIR/icon.ico, OUT_DIR/icon.icns.
using LamplightManor.Render;

if (args.Length != 2)
{
    Console.Error.WriteLine("usage: IconMaker icon.svg OUT_DIR");
    return 2;
}
string svg = args[0], outDir = args[1];
try
{
    Directory.CreateDirectory(outDir);
    var pngs = new SortedDictionary<int, byte[]>();
    foreach (int size in IconFiles.Sizes)
    {
        using var bitmap = SvgArt.Rasterise(svg, size, size);
        pngs[size] = IconFiles.Png(bitmap);
        File.WriteAllBytes(Path.Combine(outDir, $"icon-{size}.png"), pngs[size]);
    }
    File.WriteAllBytes(Path.Combine(outDir, "icon.png"), pngs[256]);
    File.WriteAllBytes(Path.Combine(outDir, "icon.ico"), IconFiles.Ico(pngs));
    File.WriteAllBytes(Path.Combine(outDir, "icon.icns"), IconFiles.Icns(pngs));
    Console.WriteLine($"icons of {svg} written to {outDir}");
    return 0;
}
catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"IconMaker: {e.Message}");
    return 1;
}
