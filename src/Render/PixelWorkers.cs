using SkiaSharp;

namespace LamplightManor.Render;

/// <summary>
/// Threads that make pixels (art rasterised or read from the disk cache, labels laid out and drawn) away from the
/// main thread. Work is asked for by key, once: what the shown picture needs goes before what is made ahead of
/// time, and work made ahead that is no longer wanted is dropped before it starts. Finished bitmaps wait until the
/// main thread takes them (to upload them); nothing here calls the window library.
/// </summary>
public sealed class PixelWorkers : IDisposable
{
    public sealed class Job(string key, Func<SKBitmap?> make, bool urgent)
    {
        public string Key { get; } = key;
        internal Func<SKBitmap?> Make { get; } = make;
        internal bool Urgent { get; set; } = urgent;
        internal bool Started { get; set; }

        /// <summary>The pixels made, or null when there are none (a file that cannot be drawn); valid once taken as finished.</summary>
        public SKBitmap? Result { get; internal set; }
    }

    readonly object gate = new();
    readonly LinkedList<Job> urgent = new(), ahead = new();
    readonly Dictionary<string, Job> waiting = new(StringComparer.Ordinal);
    readonly Dictionary<string, Job> running = new(StringComparer.Ordinal);
    readonly Queue<Job> finished = new();
    readonly Thread[] threads;
    bool stopping;

    readonly Action? idle;

    /// <param name="count">Worker threads; by default one or two, as the machine allows.</param>
    /// <param name="idle">Run by a worker that finished work and finds nothing more to do (giving memory back, say).</param>
    public PixelWorkers(int count = 0, Action? idle = null)
    {
        this.idle = idle;
        if (count <= 0) count = Math.Clamp(Environment.ProcessorCount - 1, 1, 2);
        threads = new Thread[count];
        for (int i = 0; i < count; i++)
        {
            threads[i] = new Thread(Work) { IsBackground = true, Name = $"pixels {i + 1}", Priority = ThreadPriority.BelowNormal };
            threads[i].Start();
        }
    }

    /// <summary>True when the key is queued, being made, or made and not yet taken.</summary>
    public bool IsAsked(string key)
    {
        lock (gate) return waiting.ContainsKey(key) || running.ContainsKey(key) || finished.Any(j => j.Key == key);
    }

    /// <summary>Asks for pixels under a key (nothing happens when it is asked already; asking urgently moves it forward).</summary>
    public void Ask(string key, Func<SKBitmap?> make, bool isUrgent)
    {
        lock (gate)
        {
            if (running.ContainsKey(key)) return;
            if (waiting.TryGetValue(key, out var queued))
            {
                if (isUrgent && !queued.Urgent)
                {
                    ahead.Remove(queued);
                    queued.Urgent = true;
                    urgent.AddLast(queued);
                }
                return;
            }
            if (finished.Any(j => j.Key == key)) return;
            var job = new Job(key, make, isUrgent);
            waiting[key] = job;
            (isUrgent ? urgent : ahead).AddLast(job);
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Drops the work made ahead of time that has not started and whose key is not kept.</summary>
    public void DropAhead(Func<string, bool> keep)
    {
        lock (gate)
        {
            for (var n = ahead.First; n is not null;)
            {
                var next = n.Next;
                if (!keep(n.Value.Key))
                {
                    waiting.Remove(n.Value.Key);
                    ahead.Remove(n);
                }
                n = next;
            }
        }
    }

    /// <summary>Work not yet taken (queued, running or finished).</summary>
    public int Outstanding
    {
        get
        {
            lock (gate) return waiting.Count + running.Count + finished.Count;
        }
    }

    /// <summary>Takes the finished work (on the main thread, which then owns the bitmaps).</summary>
    public void TakeFinished(List<Job> into)
    {
        lock (gate)
            while (finished.Count > 0) into.Add(finished.Dequeue());
    }

    /// <summary>Waits until some work finishes or the time is up; true when finished work is waiting.</summary>
    public bool WaitFinished(TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        lock (gate)
        {
            while (finished.Count == 0 && !stopping)
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(gate, left);
            }
            return finished.Count > 0;
        }
    }

    void Work()
    {
        bool worked = false;
        while (true)
        {
            Job job;
            bool quiet;
            lock (gate) quiet = urgent.Count == 0 && ahead.Count == 0;
            if (quiet && worked)
            {
                worked = false;
                try
                {
                    idle?.Invoke();
                }
                catch (Exception)
                {
                    // giving memory back is a courtesy; it never stops the drawing
                }
            }
            lock (gate)
            {
                while (!stopping && urgent.Count == 0 && ahead.Count == 0) Monitor.Wait(gate);
                if (stopping) return;
                var list = urgent.Count > 0 ? urgent : ahead;
                job = list.First!.Value;
                list.RemoveFirst();
                waiting.Remove(job.Key);
                running[job.Key] = job;
                job.Started = true;
            }
            SKBitmap? result = null;
            try
            {
                result = job.Make();
            }
            catch (Exception)
            {
                // a picture that cannot be made is drawn as nothing; the maker reports its own problems
            }
            worked = true;
            lock (gate)
            {
                job.Result = result;
                running.Remove(job.Key);
                finished.Enqueue(job);
                Monitor.PulseAll(gate);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        foreach (var t in threads) t.Join(TimeSpan.FromSeconds(5));
        lock (gate)
        {
            while (finished.Count > 0) finished.Dequeue().Result?.Dispose();
            urgent.Clear();
            ahead.Clear();
            waiting.Clear();
        }
    }
}
