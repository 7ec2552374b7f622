namespace LamplightManor.Hosting;

/// <summary>
/// Short notices for the player that the window draws above the game (a save kept aside, a save that cannot be
/// written, a settings file with mistakes…). A notice changes no rule and blocks no tap: it is shown for a while in
/// the player's language and then fades from the list; one that still holds (the game still cannot save) may be
/// posted again under the same key and shows again. Safe to use from any thread.
/// </summary>
public sealed class NoticeBoard
{
    /// <summary>How long a notice stays up, in seconds, unless it says otherwise.</summary>
    public const double DefaultSeconds = 8;

    readonly Func<double> now;
    readonly object gate = new();
    readonly List<Entry> entries = [];
    long revision;

    sealed record Entry(string Key, string Japanese, string English, double Until);

    /// <param name="clock">Seconds since some fixed moment; the wall clock of the process when left out.</param>
    public NoticeBoard(Func<double>? clock = null)
    {
        if (clock is null)
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            clock = () => watch.Elapsed.TotalSeconds;
        }
        now = clock;
    }

    /// <summary>Changes whenever a notice is posted or withdrawn (the window redraws its notices then).</summary>
    public long Revision
    {
        get
        {
            lock (gate) return revision;
        }
    }

    /// <summary>Shows a notice (replacing one of the same key) for the given number of seconds.</summary>
    public void Post(string key, string japanese, string english, double seconds = DefaultSeconds)
    {
        lock (gate)
        {
            entries.RemoveAll(e => e.Key == key);
            entries.Add(new Entry(key, japanese, english, now() + seconds));
            revision++;
        }
    }

    /// <summary>Takes a notice down before its time.</summary>
    public void Withdraw(string key)
    {
        lock (gate)
        {
            if (entries.RemoveAll(e => e.Key == key) > 0) revision++;
        }
    }

    /// <summary>True while a notice of this key is up.</summary>
    public bool IsShown(string key)
    {
        lock (gate) return entries.Any(e => e.Key == key && e.Until > now());
    }

    /// <summary>The texts shown now, oldest first, in the player's language.</summary>
    public IReadOnlyList<string> Shown(bool japanese)
    {
        lock (gate)
        {
            double t = now();
            if (entries.RemoveAll(e => e.Until <= t) > 0) revision++;
            return [.. entries.Select(e => japanese ? e.Japanese : e.English)];
        }
    }
}
