using System.Globalization;
using LamplightManor.Engine;
using LamplightManor.Hosting;

namespace LamplightManor.Desktop;

/// <summary>
/// Hidden, for the crash-safety tests (<c>--autoplay SEED</c>): the game plays itself with seeded random taps, frame
/// after frame as fast as it can, without a window and without opening links, over the real save in the data folder.
/// Standard output tells a test exactly what the save on disk may hold at any moment:
/// <c>loaded HASH</c> once the save has been read, <c>screen NAME</c> when the screen changes, <c>notice TEXT</c> for
/// each notice shown (in English) whenever the notices change, and around the end of
/// every frame (where the store writes) <c>write N HASH</c> just before and <c>saved N HASH</c> right after, HASH being
/// a digest of every value in the store (<see cref="Digest"/>). A process killed at any moment must leave a save
/// holding the values of the last <c>saved</c> line, or of the <c>write</c> line after it. It stops by itself when its
/// output is no longer read, or after ten minutes.
/// </summary>
public static class Autoplay
{
    /// <summary>FNV-1a over "key=value;" of every value, keys in ordinal order, as 16 hex digits.</summary>
    public static string Digest(IReadOnlyDictionary<string, int> values)
    {
        ulong h = 14695981039346656037;
        foreach (var (k, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            foreach (char c in $"{k}={v.ToString(CultureInfo.InvariantCulture)};")
                h = (h ^ c) * 1099511628211;
        return h.ToString("x16", CultureInfo.InvariantCulture);
    }

    public static int Run(string content, string? dataDir, int seed, GameSettings settings, bool dev, Action<string> log, NoticeBoard notices)
    {
        var output = Console.Out;
        MemoryStore inner = new();
        if (dataDir is not null)
        {
            var saved = new FileStore(dataDir, log);
            PlayerNotices.Watch(saved, notices);
            inner = saved;
        }
        var store = new ReportingStore(inner, output);
        output.WriteLine("loaded " + store.Digest);
        var gameLog = new GameLog();
        gameLog.Written += log;
        var session = new GameSession(content, store, new NoSystemServices(), log: gameLog) { Notices = notices };
        session.Platform.DeveloperMode = dev;
        settings.ApplyTo(session.Platform);
        session.Start(GameSession.FirstScreen);

        var rnd = new Random(seed);
        var input = session.Platform.Input;
        var until = DateTime.UtcNow.AddMinutes(10);
        Screen? shown = null;
        long noticesSeen = -1;
        try
        {
            while (DateTime.UtcNow < until)
            {
                // the notices the window would show, in English, whenever they change
                if (notices.Revision != noticesSeen)
                {
                    var texts = notices.Shown(japanese: false);
                    noticesSeen = notices.Revision;
                    foreach (var text in texts) output.WriteLine("notice " + text);
                }
                var screen = session.Screen!;
                if (screen != shown)
                {
                    shown = screen;
                    output.WriteLine("screen " + screen.name);
                }
                double roll = rnd.NextDouble();
                if (roll < 0.12 && TappablePlaces.Of(screen) is { Count: > 0 } places)
                {
                    var p = places[rnd.Next(places.Count)];
                    input.Press(p.CentreX, p.CentreY);
                    input.Release();
                }
                else if (roll < 0.18)
                {
                    input.Press(rnd.Next(0, (int)screen.Width + 1), rnd.Next(0, (int)screen.Height + 1));
                    input.Release();
                }
                else if (roll < 0.181) input.PressKey(rnd.Next(2) == 0 ? Key.A : Key.W);
                session.Platform.Step(1f / 60f);
            }
        }
        catch (IOException)
        {
            return 0; // nobody reads the output any more
        }
        return 0;
    }

    /// <summary>The real store, reporting the values around every end of frame.</summary>
    sealed class ReportingStore(MemoryStore inner, TextWriter output) : IStore
    {
        long frame;

        public string Digest => Autoplay.Digest(inner.Snapshot);

        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
        public void SetInt(string key, int value) => inner.SetInt(key, value);
        public bool HasKey(string key) => inner.HasKey(key);
        public void DeleteAll() => inner.DeleteAll();

        public void EndFrame()
        {
            frame++;
            string digest = Digest;
            output.WriteLine($"write {frame} {digest}");
            output.Flush();
            inner.EndFrame();
            output.WriteLine($"saved {frame} {digest}");
            output.Flush();
        }
    }
}
