using LamplightManor.Desktop;
using LamplightManor.Engine;
using LamplightManor.Hosting;
using LamplightManor.Render;

Options options;
try
{
    options = Options.Parse(args);
}
catch (ArgumentException e)
{
    if (e.Message.Length > 0) Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(Options.Usage);
    return 2;
}

void Log(string line) => Console.Error.WriteLine(line);

if (options.WriteUnbuilt)
    return UnbuiltList.Write(GameSession.FindContent(options.Content), Log);

if (options.Tour is null && OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
    && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
{
    Console.Error.WriteLine("LamplightManor needs a display; none was found (DISPLAY is not set). On a machine without one, run it under Xvfb: xvfb-run -a -s \"-screen 0 1280x1024x24\" ./play.sh");
    return 3;
}

string content;
try
{
    content = GameSession.FindContent(options.Content);
}
catch (DirectoryNotFoundException e)
{
    Log(e.Message);
    return 4;
}

string dataDir = DataFolder.Resolve(options.DataDir);
// the player's settings file; the tour renders with the defaults and leaves the file alone
var settings = options.Tour is not null ? GameSettings.Defaults() : GameSettings.Load(dataDir, Log);
settings.Override(lang: options.Lang, font: options.Font);

string? fontFile = options.Font ?? NonEmpty(Environment.GetEnvironmentVariable("LAMPLIGHT_FONT")) ?? settings.Font;
if (fontFile is not null && !File.Exists(fontFile)) Log($"The font file {fontFile} was not found; the usual fonts are looked for instead.");
var fontResult = FontLookup.Find(fontFile);
if (!fontResult.HasJapanese) Log(fontResult.Description);
SvgArt.Fonts = fontResult.Fonts;

var log = new GameLog();
log.Written += Log;
IStore store = options.Tour is not null ? new MemoryStore() : new FileStore(dataDir, Log);
var services = new DesktopServices(Log);

GameSession session;
try
{
    session = new GameSession(content, store, services, log: log);
    session.Platform.DeveloperMode = options.Dev;
    settings.ApplyTo(session.Platform);
    session.Start(options.Screen ?? GameSession.FirstScreen);
}
catch (ContentException e)
{
    Log("The game's content is broken: " + e.Message);
    return 5;
}

if (options.Tour is not null)
    return Tour.Run(session, content, fontResult.Fonts, options.Tour, Log);


using var window = new GameWindow(session, content, fontResult.Fonts, settings, Log);
return window.Run(options);

static string? NonEmpty(string? s) => string.IsNullOrEmpty(s) ? null : s;
