using System.Buffers.Binary;
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using System.Text.Json;
using System.Xml.Linq;
using SkiaSharp;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>The release archives, built once for the tests of this class by scripts/package.sh into a temporary folder.</summary>
public sealed class ReleaseArchives : IDisposable
{
    public string Folder { get; }
    public TimeSpan Took { get; }

    public ReleaseArchives()
    {
        Folder = Games.TempDir();
        string script = Path.Combine(Repo, "scripts", "package.sh");
        var psi = new ProcessStartInfo("bash", [script, Folder]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        string err = p.StandardError.ReadToEnd();
        if (!p.WaitForExit(900_000)) throw new TimeoutException("scripts/package.sh did not finish in 15 minutes");
        Took = clock.Elapsed;
        if (p.ExitCode != 0) throw new InvalidOperationException($"scripts/package.sh failed ({p.ExitCode}):\n{output.Result}\n{err}");
    }

    public static string Repo => Path.GetFullPath(Path.Combine(Games.RealContent, ".."));

    /// <summary>The archives take about 250 MB: they go when the tests are done.</summary>
    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // left for the system's temporary-file cleaning
        }
    }

    public string Archive(string rid) => Path.Combine(Folder, rid.StartsWith("linux", StringComparison.Ordinal)
        ? $"LamplightManor-{rid}.tar.gz" : $"LamplightManor-{rid}.zip");
}

/// <summary>The package tests run alone, after the others: building four archives takes every core for a while.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PackageCollection
{
    public const string Name = "release archives";
}

/// <summary>
/// The archives a player downloads: the Linux one unpacked and started from its folder with no .NET anywhere to be
/// found, the others opened and read for what they must hold (the program for that platform, every native library the
/// program loads, the content, the fonts, the icon, the libraries' licences, and for macOS the bundle's Info.plist).
/// </summary>
[Collection(PackageCollection.Name)]
public class PackageTests(ReleaseArchives archives) : TestFolders, IClassFixture<ReleaseArchives>
{
    static string ContentFile(string relative) => Path.Combine(Games.RealContent, relative);

    /// <summary>The files every package holds under its content folder, byte for byte as the repository has them.</summary>
    static readonly string[] ShippedContent =
    [
        "GameScene/scene.json", "TitleScene/scene.json", "sounds/sounds.json", "art/ui/icon.svg",
        "fonts/NotoSerifCJKjp-Regular.otf", "fonts/NotoSerifCJKjp-Bold.otf", "fonts/NotoSansCJKjp-Regular.otf",
        "fonts/NotoSansCJKjp-Bold.otf", "fonts/OFL.txt", "fonts/characters.txt",
    ];

    /// <summary>The file names of the native libraries the program's dependency file lists for its platform (beside the runtime's own).</summary>
    static List<string> NativeLibraries(string depsJson)
    {
        using var doc = JsonDocument.Parse(depsJson);
        var names = new List<string>();
        foreach (var target in doc.RootElement.GetProperty("targets").EnumerateObject())
        foreach (var library in target.Value.EnumerateObject())
        {
            if (library.Name.StartsWith("runtimepack.", StringComparison.Ordinal) || !library.Value.TryGetProperty("native", out var native)) continue;
            // (native debug symbols are listed too; the packages leave them out)
            names.AddRange(native.EnumerateObject().Select(n => Path.GetFileName(n.Name)).Where(n => !n.EndsWith(".pdb", StringComparison.Ordinal)));
        }
        return names;
    }

    string Unpacked(string archive)
    {
        string dir = Folder();
        using (var gz = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress))
            TarFile.ExtractToDirectory(gz, dir, overwriteFiles: false);
        return dir;
    }

    /// <summary>
    /// Starts a program with an environment of its own: no PATH entry that holds anything, no DOTNET_ROOT or other
    /// .NET variable, HOME in a temporary folder; only the display is kept.
    /// </summary>
    (int Code, string Errors) RunBare(string exe, string home, params string[] args) => RunBareWithData(exe, home, null, args);

    /// <summary>As <see cref="RunBare"/>, with XDG_DATA_HOME set when <paramref name="xdgDataHome"/> is given.</summary>
    (int Code, string Errors) RunBareWithData(string exe, string home, string? xdgDataHome, params string[] args)
    {
        GameProcess.RequireDisplay();
        var psi = new ProcessStartInfo(exe, args) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = home };
        psi.Environment.Clear();
        psi.Environment["PATH"] = Folder(); // an empty folder: no dotnet, no SDK
        psi.Environment["HOME"] = home;
        psi.Environment["DISPLAY"] = Environment.GetEnvironmentVariable("DISPLAY");
        if (Environment.GetEnvironmentVariable("XAUTHORITY") is { Length: > 0 } xauth) psi.Environment["XAUTHORITY"] = xauth;
        psi.Environment["LAMPLIGHT_NO_AUDIO"] = "1";
        if (xdgDataHome is not null) psi.Environment["XDG_DATA_HOME"] = xdgDataHome;
        using var p = Process.Start(psi)!;
        _ = p.StandardOutput.ReadToEndAsync();
        string err = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(120_000), "the packaged game did not finish");
        return (p.ExitCode, err);
    }

    /// <summary>A screenshot is a picture of the game when it is not one colour: many colours, light and dark.</summary>
    static void AssertShowsTheGame(string png)
    {
        using var bmp = SKBitmap.Decode(png);
        Assert.True(bmp is not null, "no screenshot was written");
        var colours = new HashSet<uint>();
        int dark = 0, light = 0;
        for (int y = 0; y < bmp.Height; y += 4)
        for (int x = 0; x < bmp.Width; x += 4)
        {
            var c = bmp.GetPixel(x, y);
            colours.Add((uint)c);
            int v = c.Red + c.Green + c.Blue;
            if (v < 150) dark++;
            if (v > 450) light++;
        }
        Assert.True(colours.Count > 500 && dark > 0 && light > 0, $"the screenshot looks blank: {colours.Count} colours, {dark} dark and {light} light samples");
    }

    [Fact]
    public void The_Linux_archive_runs_from_its_unpacked_folder_without_any_dotnet_and_keeps_its_data_in_the_users_data_folder()
    {
        string dir = Unpacked(archives.Archive("linux-x64")), app = Path.Combine(dir, "LamplightManor");
        string exe = Path.Combine(app, "LamplightManor");
        Assert.True(File.Exists(exe), "LamplightManor/LamplightManor is missing");
        Assert.True(OperatingSystem.IsLinux() && File.GetUnixFileMode(exe).HasFlag(UnixFileMode.UserExecute), "the program is not executable");
        foreach (var native in NativeLibraries(File.ReadAllText(Path.Combine(app, "LamplightManor.deps.json"))).Append("libSDL3.so").Append("libSkiaSharp.so"))
            Assert.True(File.Exists(Path.Combine(app, native)), $"{native} is missing");
        foreach (var f in ShippedContent)
            Assert.True(File.ReadAllBytes(ContentFile(f)).SequenceEqual(File.ReadAllBytes(Path.Combine(app, "content", f))), $"content/{f} differs");
        string notices = File.ReadAllText(Path.Combine(app, "licenses", "README.txt"));
        Assert.All(new[] { "SkiaSharp ", "HarfBuzzSharp ", "ppy.SDL3-CS ", "Svg.Skia ", "Microsoft.NETCore.App.Runtime.linux-x64 " }, n => Assert.Contains(n, notices));
        Assert.True(File.Exists(Path.Combine(app, "licenses", "Microsoft.NETCore.App.Runtime.linux-x64", "THIRD-PARTY-NOTICES.TXT")));

        string home = Folder(), png = Path.Combine(home, "shot.png");
        var (code, errors) = RunBare(exe, home, "--lang", "en", "--screen", "GameScene", "--screenshot", png);
        Assert.True(code == 0, $"exit {code}: {errors}");
        AssertShowsTheGame(png);
        // what it keeps lives in the user's data folder ($XDG_DATA_HOME, else ~/.local/share), not beside the program
        Assert.True(Directory.Exists(Path.Combine(home, ".local", "share", "LamplightManor")), "nothing was kept in ~/.local/share/LamplightManor");
        Assert.False(Directory.Exists(Path.Combine(app, "cache")) || File.Exists(Path.Combine(app, "save.json")), "the game wrote beside the program");

        // with XDG_DATA_HOME set, there
        string otherHome = Folder(), xdg = Path.Combine(otherHome, "data");
        (code, errors) = RunBareWithData(exe, otherHome, xdg, "--lang", "ja", "--screenshot", Path.Combine(otherHome, "shot.png"));
        Assert.True(code == 0, $"exit {code}: {errors}");
        Assert.True(Directory.Exists(Path.Combine(xdg, "LamplightManor")), "nothing was kept in $XDG_DATA_HOME/LamplightManor");
        Assert.False(Directory.Exists(Path.Combine(otherHome, ".local")), "~/.local was used although XDG_DATA_HOME was set");
    }

    [Fact]
    public void The_Linux_archive_carries_a_desktop_entry_and_its_icon_and_adds_itself_to_the_menu()
    {
        string app = Path.Combine(Unpacked(archives.Archive("linux-x64")), "LamplightManor");
        var entry = File.ReadAllLines(Path.Combine(app, "LamplightManor.desktop"));
        Assert.Equal("[Desktop Entry]", entry[0]);
        Assert.Contains("Type=Application", entry);
        Assert.Contains("Categories=Game;LogicGame;", entry);
        using (var icon = SKBitmap.Decode(Path.Combine(app, "LamplightManor.png")))
        {
            Assert.NotNull(icon);
            Assert.Equal((256, 256), (icon.Width, icon.Height));
            Assert.NotEqual(0, icon.GetPixel(128, 128).Alpha);
        }

        // the menu entry names this folder's program and icon
        string data = Folder();
        var psi = new ProcessStartInfo("sh", [Path.Combine(app, "add-to-menu.sh")]) { RedirectStandardOutput = true, UseShellExecute = false };
        psi.Environment["XDG_DATA_HOME"] = data;
        using (var p = Process.Start(psi)!)
        {
            p.StandardOutput.ReadToEnd();
            Assert.True(p.WaitForExit(30_000) && p.ExitCode == 0);
        }
        var added = File.ReadAllLines(Path.Combine(data, "applications", "LamplightManor.desktop"));
        Assert.Contains($"Exec=\"{Path.Combine(app, "LamplightManor")}\"", added);
        Assert.Contains($"Icon={Path.Combine(app, "LamplightManor.png")}", added);
    }

    [Fact]
    public void A_program_inside_a_macOS_style_bundle_finds_its_content_under_Contents_Resources()
    {
        // the Linux program laid out as the macOS bundle is: program in Contents/MacOS, content in Contents/Resources
        string app = Path.Combine(Unpacked(archives.Archive("linux-x64")), "LamplightManor");
        string contents = Path.Combine(Folder(), "LamplightManor.app", "Contents");
        Directory.CreateDirectory(Path.Combine(contents, "Resources"));
        Directory.Move(Path.Combine(app, "content"), Path.Combine(contents, "Resources", "content"));
        Directory.Move(app, Path.Combine(contents, "MacOS"));

        string home = Folder(), png = Path.Combine(home, "shot.png");
        var (code, errors) = RunBare(Path.Combine(contents, "MacOS", "LamplightManor"), home, "--lang", "ja", "--screenshot", png);
        Assert.True(code == 0, $"exit {code}: {errors}");
        AssertShowsTheGame(png);
    }

    public static TheoryData<string> OtherPlatforms => ["win-x64", "osx-arm64", "osx-x64"];

    [Theory]
    [MemberData(nameof(OtherPlatforms))]
    public void The_Windows_and_macOS_archives_hold_the_program_its_natives_the_content_and_the_fonts(string rid)
    {
        using var zip = ZipFile.OpenRead(archives.Archive(rid));
        var entries = zip.Entries.ToDictionary(e => e.FullName);
        bool mac = rid.StartsWith("osx", StringComparison.Ordinal);
        string programDir = mac ? "LamplightManor.app/Contents/MacOS/" : "LamplightManor/";
        string contentDir = mac ? "LamplightManor.app/Contents/Resources/content/" : "LamplightManor/content/";
        byte[] Read(string name)
        {
            Assert.True(entries.ContainsKey(name), $"{name} is missing from {rid}");
            using var s = entries[name].Open();
            using var ms = new MemoryStream();
            s.CopyTo(ms);
            return ms.ToArray();
        }

        foreach (var f in ShippedContent)
            Assert.True(File.ReadAllBytes(ContentFile(f)).SequenceEqual(Read(contentDir + f)), $"{contentDir}{f} differs");
        string notices = System.Text.Encoding.UTF8.GetString(Read((mac ? "LamplightManor.app/Contents/Resources/" : "LamplightManor/") + "licenses/README.txt"));
        Assert.All(new[] { "SkiaSharp ", "HarfBuzzSharp ", "ppy.SDL3-CS ", $"Microsoft.NETCore.App.Runtime.{rid} " }, n => Assert.Contains(n, notices));

        var natives = NativeLibraries(System.Text.Encoding.UTF8.GetString(Read(programDir + "LamplightManor.deps.json")));
        string[] expected = mac ? ["libSDL3.dylib", "libSkiaSharp.dylib", "libHarfBuzzSharp.dylib"] : ["SDL3.dll", "libSkiaSharp.dll", "libHarfBuzzSharp.dll"];
        Assert.Subset(natives.ToHashSet(), expected.ToHashSet());
        foreach (var native in natives)
            Assert.True(IsNativeFor(rid, Read(programDir + native)), $"{native} is not a library for {rid}");
        var runtime = JsonDocument.Parse(Read(programDir + "LamplightManor.runtimeconfig.json")).RootElement.GetProperty("runtimeOptions");
        Assert.True(runtime.TryGetProperty("includedFrameworks", out _), "the program is not self-contained");
        Assert.True(entries.ContainsKey(programDir + (mac ? "libcoreclr.dylib" : "coreclr.dll")), "the .NET runtime is not in the package");

        if (!mac)
        {
            byte[] exe = Read("LamplightManor/LamplightManor.exe");
            Assert.True(IsNativeFor(rid, exe), "LamplightManor.exe is not a 64-bit Windows program");
            Assert.Contains(256, IconSizesInside(exe)); // the icon, in the program's resources
            return;
        }

        var plist = XDocument.Parse(System.Text.Encoding.UTF8.GetString(Read("LamplightManor.app/Contents/Info.plist")));
        var keys = plist.Root!.Element("dict")!.Elements().ToList();
        string Value(string key) => keys.SkipWhile(e => e.Value != key || e.Name != "key").Skip(1).First().Value;
        Assert.Equal("LamplightManor", Value("CFBundleExecutable"));
        Assert.Equal("APPL", Value("CFBundlePackageType"));
        Assert.Matches(@"^[a-z]+(\.[A-Za-z]+)+$", Value("CFBundleIdentifier"));
        Assert.Matches(@"^\d+\.\d+\.\d+$", Value("CFBundleShortVersionString"));
        byte[] program = Read(programDir + Value("CFBundleExecutable"));
        Assert.True(IsNativeFor(rid, program), $"the bundle's program is not a {rid} program");
        Assert.Equal(0b111_101_101, (entries[programDir + "LamplightManor"].ExternalAttributes >> 16) & 0x1FF);
        if (rid == "osx-arm64") Assert.True(HasCodeSignature(program), "an arm64 program must carry a (here ad-hoc) signature or macOS will not start it");
        byte[] icns = Read($"LamplightManor.app/Contents/Resources/{Value("CFBundleIconFile")}.icns");
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
    }

    /// <summary>Whether a file is a program or library for the platform: 64-bit x86 PE for Windows, Mach-O of the CPU (or a universal one holding it) for macOS.</summary>
    static bool IsNativeFor(string rid, byte[] file)
    {
        if (rid == "win-x64")
        {
            if (file.Length < 0x40 || file[0] != 'M' || file[1] != 'Z') return false;
            int pe = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(0x3C));
            return file.AsSpan(pe, 4).SequenceEqual("PE\0\0"u8) && BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(pe + 4)) == 0x8664;
        }
        uint cpu = rid == "osx-arm64" ? 0x0100000Cu : 0x01000007u;
        uint magic = BinaryPrimitives.ReadUInt32LittleEndian(file);
        if (magic == 0xFEEDFACF) return BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(4)) == cpu;
        if (BinaryPrimitives.ReadUInt32BigEndian(file) != 0xCAFEBABE) return false;
        uint count = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(4));
        for (int i = 0; i < count; i++)
            if (BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(8 + i * 20)) == cpu) return true;
        return false;
    }

    /// <summary>Whether a thin 64-bit Mach-O file has a code-signature load command.</summary>
    static bool HasCodeSignature(byte[] file)
    {
        uint commands = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(16));
        int at = 32;
        for (int i = 0; i < commands; i++)
        {
            uint cmd = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at)), size = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 4));
            if (cmd == 0x1D) return true;
            at += (int)size;
        }
        return false;
    }

    /// <summary>The sizes of the square PNG images inside a file (an .exe's icon resources are PNGs).</summary>
    static HashSet<int> IconSizesInside(byte[] file)
    {
        var sizes = new HashSet<int>();
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        for (int at = file.AsSpan().IndexOf(signature); at >= 0 && at + 24 <= file.Length;)
        {
            int w = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at + 16)), h = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at + 20));
            if (w == h) sizes.Add(w);
            int next = file.AsSpan(at + 8).IndexOf(signature);
            at = next < 0 ? -1 : at + 8 + next;
        }
        return sizes;
    }
}
