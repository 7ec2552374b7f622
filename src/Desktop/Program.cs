using LamplightManor.Desktop;
using LamplightManor.Engine;
using LamplightManor.Hosting;
using LamplightManor.Render;

StartupTrace.Mark("main");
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

if (options.Autoplay is { } autoplaySeed)
    return Autoplay.Run(content, dataDir, autoplaySeed, settings, options.Dev, Log);

string? fontFile = options.Font ?? NonEmpty(Environment.GetEnvironmentVariable("LAMPLIGHT_FONT")) ?? settings.Font;
if (fontFile is not null && !File.Exists(fontFile)) Log($"The font file {fontFile} was not found; the usual fonts are looked for instead.");
string screenName = options.Screen ?? GameSession.FirstScreen;
string artRoot = Path.Combine(content, "art");

// The session on its first screen. The tour draws with the defaults into memory only; the window keeps the player's
// save and keeps what it makes once (fontconfig's answers, sounds, rasterised art) under the data folder's cache/.
// A measured visit of every view leaves the save alone as well.
GameSession StartSession()
{
    var log = new GameLog();
    log.Written += Log;
    IStore store = options.Tour is not null || options.VisitAll ? new MemoryStore() : new FileStore(dataDir, Log);
    // the window's library reads its recipes beside the making of the session, which needs no clip until the screen loads
    IClipLibrary clips = options.Tour is not null ? SoundLibrary.Load(content) : new ClipsReadAside(() => SoundLibrary.Load(content, DataFolder.Cache(dataDir, "sounds")));
    var session = new GameSession(content, store, new DesktopServices(Log), clips, log);
    session.Platform.DeveloperMode = options.Dev;
    settings.ApplyTo(session.Platform);
    StartupTrace.Mark("session made");
    session.Start(screenName);
    return session;
}

if (options.Tour is not null)
{
    var found = FontLookup.Find(fontFile);
    if (!found.HasJapanese) Log(found.Description);
    SvgArt.Fonts = found.Fonts;
    GameSession tourSession;
    try
    {
        tourSession = StartSession();
    }
    catch (ContentException e)
    {
        Log("The game's content is broken: " + e.Message);
        return 5;
    }
    return Tour.Run(tourSession, content, found.Fonts, options.Tour, Log);
}

NativeMemory.GiveBackLargeBlocks();

// The window: the first picture (faces, session, first screen, its first frame drawn) is made on a worker thread
// while this thread opens the window; raylib is only ever called from this thread.
var canvasKnown = new TaskCompletionSource<(float w, float h)>(TaskCreationOptions.RunContinuationsAsynchronously);
var preparing = FirstPicture.Prepare(
    () => FontLookup.Find(fontFile, DataFolder.Cache(dataDir, "fonts.txt")),
    StartSession,
    () => new ArtSource(artRoot, new ArtDiskCache(DataFolder.Cache(dataDir, "art"))),
    settings, canvasKnown);
StartupTrace.Mark("worker started");
// the window's size follows the screen's canvas, read from its description (or, failing that, from the loaded screen)
var canvas = FirstPicture.CanvasOf(content, screenName);
if (canvas is null)
{
    try
    {
        canvas = canvasKnown.Task.GetAwaiter().GetResult();
    }
    catch (ContentException e)
    {
        Log("The game's content is broken: " + e.Message);
        return 5;
    }
}
if (!GameWindow.Open(GameWindow.PlannedSize(settings, canvas.Value.w, canvas.Value.h), Log))
    return 3;
FirstPicture first;
try
{
    first = preparing.GetAwaiter().GetResult();
}
catch (ContentException e)
{
    GameWindow.Close();
    Log("The game's content is broken: " + e.Message);
    return 5;
}
if (!first.Fonts.HasJapanese) Log(first.Fonts.Description);

StartupTrace.Mark("first picture handed over");
using var window = new GameWindow(first, settings, Log);
return window.Run(options);

static string? NonEmpty(string? s) => string.IsNullOrEmpty(s) ? null : s;
