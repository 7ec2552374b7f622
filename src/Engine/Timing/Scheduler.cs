using System.Collections;

namespace LamplightManor.Engine;

/// <summary>A wait inside a timed sequence.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>A running timed sequence.</summary>
public sealed class Sequence
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal double ResumeAt;
    internal Behaviour? Owner;
    public bool Finished { get; internal set; }
}

/// <summary>Timed sequences, delayed calls and fades of one screen, all run on the frame's thread between frames.</summary>
public sealed class Scheduler(GameClock clock)
{
    const double Epsilon = 1e-6;
    readonly List<Sequence> sequences = [];
    readonly List<(double due, Action run, Behaviour? owner)> calls = [];
    readonly List<Tween> tweens = [];

    public int RunningSequences => sequences.Count(s => !s.Finished);
    public int PendingCalls => calls.Count;
    public int RunningFades => tweens.Count;

    public Sequence Start(IEnumerator routine, Behaviour? owner = null)
    {
        var seq = new Sequence { Owner = owner };
        seq.Stack.Push(routine);
        Advance(seq);
        if (!seq.Finished) sequences.Add(seq);
        return seq;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var s in sequences.Where(s => s.Owner == owner)) s.Finished = true;
        sequences.RemoveAll(s => s.Finished);
    }

    public void After(float delay, Action run, Behaviour? owner = null) => calls.Add((clock.time + delay, run, owner));

    public void FadeAlpha(ImageElement image, float to, float duration, Action? onComplete)
    {
        float from = image.color.a;
        Tween(duration, t => image.color = image.color.WithAlpha(from + (to - from) * t), onComplete);
    }

    /// <summary>
    /// Drives <paramref name="apply"/> from 0 to 1 over <paramref name="duration"/> seconds, starting with the
    /// next frame, so a fade of d seconds ends exactly d seconds after it was started. A duration of 0 or
    /// less applies the end value at once.
    /// </summary>
    public void Tween(float duration, Action<float> apply, Action? onComplete)
    {
        if (duration <= 0)
        {
            apply(1);
            onComplete?.Invoke();
            return;
        }
        tweens.Add(new Tween(duration, apply, onComplete, clock.frameCount));
    }

    /// <summary>Runs whatever is due at the clock's current time.</summary>
    public void RunDue(float deltaTime)
    {
        foreach (var seq in sequences.ToArray())
            if (!seq.Finished && clock.time + Epsilon >= seq.ResumeAt)
                Advance(seq);
        sequences.RemoveAll(s => s.Finished);

        if (calls.Count > 0)
        {
            var due = calls.Where(c => clock.time + Epsilon >= c.due).ToList();
            calls.RemoveAll(c => clock.time + Epsilon >= c.due);
            foreach (var c in due) c.run();
        }

        foreach (var tw in tweens.ToArray())
        {
            if (tw.StartFrame >= clock.frameCount) continue;
            if (tw.Step(deltaTime)) tweens.Remove(tw);
        }
    }

    void Advance(Sequence seq)
    {
        while (seq.Stack.Count > 0)
        {
            var top = seq.Stack.Peek();
            if (!top.MoveNext())
            {
                seq.Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case WaitForSeconds w:
                    seq.ResumeAt = clock.time + w.Seconds;
                    return;
                case IEnumerator sub:
                    seq.Stack.Push(sub);
                    continue;
                case Sequence other:
                    // wait for another running sequence: resume next frame and check again
                    if (!other.Finished) { seq.Stack.Push(WaitFor(other)); continue; }
                    continue;
                default:
                    seq.ResumeAt = clock.time + Epsilon * 2; // next frame
                    return;
            }
        }
        seq.Finished = true;
    }

    static IEnumerator WaitFor(Sequence other)
    {
        while (!other.Finished) yield return null;
    }
}

/// <summary>A value driven from 0 to 1 over a duration (linear), with a completion call.</summary>
internal sealed class Tween(float duration, Action<float> apply, Action? onComplete, long startFrame)
{
    float elapsed;

    public long StartFrame { get; } = startFrame;

    /// <summary>Advances by one frame; true when finished.</summary>
    public bool Step(float dt)
    {
        elapsed += dt;
        float t = elapsed + 1e-6f >= duration ? 1 : elapsed / duration;
        apply(t);
        if (t < 1) return false;
        onComplete?.Invoke();
        return true;
    }
}
