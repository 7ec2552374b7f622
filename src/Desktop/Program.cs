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

if (options.Message is not null)
    return MessageWindow.Show(options.Message, Log, 0);

if (options.WriteUnbuilt)
    return UnbuiltList.Write(GameSession.FindContent(options.Content), Log);
if (options.Check)
    return ContentCheck.Run(options.Content, Log);
// art that cannot be drawn is named once and shown as a placeholder
SvgArt.Problem += Log;

// a display that is missing, does not answer or refuses the game is told in one line, before the window library touches it
// (the self-playing game of the save tests opens no window)
if (options.Tour is null && options.Autoplay is null && DisplayCheck.Problem() is { } noDisplay)
{
    Console.Error.WriteLine(noDisplay);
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

// the notices of this run, which the window shows above the game
var notices = new NoticeBoard();
// the data folder, made and held against a second game on it (the tour leaves it alone); without one the game keeps nothing
var data = options.Tour is not null
    ? new DataFolder.Opened(DataFolder.Resolve(options.DataDir) ?? Path.GetTempPath(), Usable: false, HeldElsewhere: false, Lock: null)
    : DataFolder.Open(options.DataDir, Log);
if (data.HeldElsewhere)
{
    // said in a small window in the player's language (and in English in the log); the self-playing game only logs it
    Log(DataFolder.AlreadyRunning(data.Path));
    bool japanese = (options.Lang ?? System.Globalization.CultureInfo.CurrentUICulture.TwoLetterISOLanguageName) == "ja";
    return options.Autoplay is null
        ? MessageWindow.Show(DataFolder.AlreadyRunning(data.Path, japanese), japanese ? Log : _ => { }, DataFolder.AlreadyRunningExit)
        : DataFolder.AlreadyRunningExit;
}
if (options.Tour is null && !data.Usable) PlayerNotices.NoDataFolder(notices);
string dataDir = data.Path;
// the player's settings file; the tour renders with the defaults and leaves the file alone
var settings = !data.Usable ? GameSettings.Defaults() : GameSettings.Load(dataDir, Log);
PlayerNotices.Settings(notices, settings);
settings.Override(lang: options.Lang, font: options.Font);

if (options.Autoplay is { } autoplaySeed)
{
    try
    {
        return Autoplay.Run(content, data.Usable ? dataDir : null, autoplaySeed, settings, options.Dev, Log, notices);
    }
    catch (ContentException e)
    {
        Log("The game's content is broken: " + e.Message);
        return 5;
    }
}

string? fontFile = options.Font ?? NonEmpty(Environment.GetEnvironmentVariable("LAMPLIGHT_FONT")) ?? settings.Font;
string screenName = options.Screen ?? GameSession.FirstScreen;
string artRoot = Path.Combine(content, "art");

// The session on its first screen. The tour draws with the defaults into memory only; the window keeps the player's
// save and keeps what it makes once (sounds, rasterised art) under the data folder's cache/.
// A measured visit of every view leaves the save alone as well.
FileStore SavedStore()
{
    var saved = new FileStore(dataDir, Log);
    PlayerNotices.Watch(saved, notices);
    return saved;
}

GameSession StartSession()
{
    var log = new GameLog();
    log.Written += Log;
    IStore store = options.Tour is not null || options.VisitAll || !data.Usable ? new MemoryStore() : SavedStore();
    // the window's library reads its recipes beside the making of the session, which needs no clip until the screen loads
    IClipLibrary clips = options.Tour is not null ? SoundLibrary.Load(content) : new ClipsReadAside(() => SoundLibrary.Load(content, DataFolder.Cache(dataDir, "sounds")));
    var session = new GameSession(content, store, new DesktopServices(Log), clips, log) { Notices = notices };
    session.Platform.DeveloperMode = options.Dev;
    settings.ApplyTo(session.Platform);
    StartupTrace.Mark("session made");
    session.Start(screenName);
    return session;
}

if (options.Tour is not null)
{
    var (tourFonts, fontProblem) = FontSet.Load(content, fontFile);
    if (fontProblem is not null) Log(fontProblem);
    SvgArt.Fonts = tourFonts;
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
    try
    {
        return Tour.Run(tourSession, content, tourFonts, options.Tour, Log, options.Solved);
    }
    catch (ContentException e)
    {
        Log("The game's content is broken: " + e.Message);
        return 5;
    }
}

NativeMemory.GiveBackLargeBlocks();

// The window: the first picture (faces, session, first screen, its first frame drawn) is made on a worker thread
// while this thread opens the window; the window library is only ever called from this thread.
// with no art kept yet (a very first start), the drawing code is made ready while the session and the window are made
if (!Directory.Exists(DataFolder.Cache(dataDir, "art")) || !Directory.EnumerateFileSystemEntries(DataFolder.Cache(dataDir, "art")).Any())
    _ = Task.Run(SvgArt.WarmUp);
var canvasKnown = new TaskCompletionSource<(float w, float h)>(TaskCreationOptions.RunContinuationsAsynchronously);
var preparing = FirstPicture.Prepare(
    () => FontSet.Load(content, fontFile),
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
if (first.FontProblem is not null) Log(first.FontProblem);
if (fontFile is not null && first.Fonts.ChosenFile is null) PlayerNotices.FontUnusable(notices, fontFile);

StartupTrace.Mark("first picture handed over");
using var window = new GameWindow(first, settings, Log, notices);
try
{
    return window.Run(options);
}
catch (ContentException e)
{
    // a screen loaded in play (the game screen after the title) can be broken too
    Log("The game's content is broken: " + e.Message);
    return 5;
}

static string? NonEmpty(string? s) => string.IsNullOrEmpty(s) ? null : s;
