using System.Reflection;
using System.Text.Json;
using LamplightManor.Engine;
using LamplightManor.Game;
using LamplightManor.Hosting;

namespace LamplightManor.Tests;

/// <summary>A hot spot of a view file: its view, rectangle, the operations it calls, and the names of its parents.</summary>
public sealed record HotSpot(string View, float X, float Y, float W, float H, string[] Calls, string[] Parents)
{
    public (float x, float y) Centre => (X + W / 2, Y + H / 2);
}

/// <summary>The game screen over the real content, with the lock panels worked by tapping their hot spots.</summary>
public sealed class LockBench
{
    public HeadlessHost Host { get; }
    public MoveManager Move { get; }
    public ButtonPassManager Locks { get; }
    public ItemManager Items { get; }

    public LockBench(MemoryStore? store = null)
    {
        Host = new HeadlessHost(null, store ?? new MemoryStore(), firstScreen: "GameScene");
        Host.Frame();
        Move = Host.Get<MoveManager>();
        Locks = Host.Get<ButtonPassManager>();
        Items = Host.Get<ItemManager>();
    }

    // ---- the content's hot spots ----

    static readonly Lazy<List<HotSpot>> AllHotSpots = new(ReadHotSpots);

    public static IReadOnlyList<HotSpot> HotSpots => AllHotSpots.Value;

    static List<HotSpot> ReadHotSpots()
    {
        var list = new List<HotSpot>();
        foreach (var file in Directory.GetFiles(Path.Combine(Games.RealContent, "GameScene", "views"), "*.json"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            string view = doc.RootElement.GetProperty("view").GetString()!;
            if (doc.RootElement.TryGetProperty("nodes", out var nodes)) Walk(nodes, view, [], list);
        }
        return list;
    }

    static readonly Lazy<Dictionary<string, (string view, float[] rect)>> AllNamed = new(() =>
    {
        var d = new Dictionary<string, (string, float[])>();
        foreach (var file in Directory.GetFiles(Path.Combine(Games.RealContent, "GameScene", "views"), "*.json"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            string view = doc.RootElement.GetProperty("view").GetString()!;
            void Add(JsonElement nodes)
            {
                foreach (var n in nodes.EnumerateArray())
                {
                    if (n.TryGetProperty("name", out var nm) && n.TryGetProperty("rect", out var r))
                        d[nm.GetString()!] = (view, r.EnumerateArray().Select(e => e.GetSingle()).ToArray());
                    if (n.TryGetProperty("children", out var ch)) Add(ch);
                }
            }
            if (doc.RootElement.TryGetProperty("nodes", out var all)) Add(all);
        }
        return d;
    });

    /// <summary>The view and rectangle of a named node of the view files.</summary>
    public static (string view, float[] rect) Node(string name) => AllNamed.Value[name];

    static void Walk(JsonElement nodes, string view, string[] parents, List<HotSpot> into)
    {
        foreach (var n in nodes.EnumerateArray())
        {
            string name = n.TryGetProperty("name", out var nm) ? nm.GetString()! : "";
            if (n.TryGetProperty("button", out var b) && n.TryGetProperty("rect", out var r))
            {
                var calls = b.ValueKind == JsonValueKind.Array ? b : b.GetProperty("calls");
                var rect = r.EnumerateArray().Select(e => e.GetSingle()).ToArray();
                into.Add(new HotSpot(view, rect[0], rect[1], rect[2], rect[3], calls.EnumerateArray().Select(c => c.GetString()!).ToArray(), parents));
            }
            if (n.TryGetProperty("children", out var ch)) Walk(ch, view, name == "" ? parents : [.. parents, name], into);
        }
    }

    /// <summary>The one hot spot whose first call is <paramref name="handler"/> of the lock manager.</summary>
    public static HotSpot HotSpotOf(string handler) =>
        HotSpots.Single(h => h.Calls.Length > 0 && h.Calls[0] == "ButtonPassManager." + handler);

    // ---- driving the screen ----

    public void Show(string view)
    {
        Move.wallNo = view;
        Move.Display();
    }

    /// <summary>Goes to the hot spot's view (if not there) and taps it; runs the frame of the tap.</summary>
    public void Press(string handler)
    {
        var spot = HotSpotOf(handler);
        if (Move.wallNo != spot.View) Show(spot.View);
        var (x, y) = spot.Centre;
        Host.Tap(x, y);
    }

    /// <summary>Presses each handler in turn, waiting <paramref name="pause"/> seconds after each press.</summary>
    public void PressAll(IEnumerable<string> handlers, double pause = 0.25)
    {
        foreach (var h in handlers)
        {
            Press(h);
            Host.Seconds(pause);
        }
    }

    public int SoundCount => Host.Platform.Audio.History.Count;

    public IEnumerable<string> SoundsSince(int count) => Host.Platform.Audio.History.Skip(count).Select(p => p.Clip);

    /// <summary>The clip name that the effect operation <paramref name="effect"/> of SOUND plays.</summary>
    public string Clip(string effect)
    {
        string field = SOUND.Effects.Single(e => e.operation == effect).clip;
        var clip = (AudioClip?)typeof(SOUND).GetField(field, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)!.GetValue(Host.Get<SOUND>());
        return clip?.name ?? throw new InvalidOperationException($"no clip for {effect}");
    }

    public void SetLockSwitch(bool on) =>
        typeof(MoveManager).GetField("lock_Bo", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(Move, on);

    public static T Field<T>(object o, string name) =>
        (T)o.GetType().GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)!.GetValue(o)!;

    public static void SetInt(object o, string name, int value) =>
        o.GetType().GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)!.SetValue(o, value);

    public static int GetInt(object o, string name) => Field<int>(o, name);

    /// <summary>Sets a flag written "MOVE.name" or "ITEM.name".</summary>
    public void SetFlag(string flag, int value)
    {
        var (owner, name) = flag.Split('.') switch { ["MOVE", var n] => ((object)Move, n), ["ITEM", var n] => (Items, n), _ => throw new ArgumentException(flag) };
        SetInt(owner, name, value);
    }

    /// <summary>Calls a public parameterless operation by name.</summary>
    public static void Call(object o, string operation) => o.GetType().GetMethod(operation, Type.EmptyTypes)!.Invoke(o, null);
}
