using System.Text;
using LamplightManor.Engine;
using LamplightManor.Game;
using LamplightManor.Hosting;

namespace LamplightManor.Tests;

/// <summary>
/// A seeded run of random play on the real content, from the title screen on: taps at random canvas points, at the
/// centres of random places a tap reaches and of random shown buttons (covered ones too), fast double taps (two in
/// one frame, or in two frames running), drags, many taps while a sequence or a fade runs, and the keys A and W
/// (which do something only while developer mode is on, as it is for two stretches of each half). After every frame it checks what must always hold, and the first
/// broken rule ends the run with the seed and the last taps. The same seed always plays the same game.
/// </summary>
public static class RandomPlay
{
    public sealed record Outcome(int Frames, int Actions, int GameFrames, int ScreenChanges, IReadOnlySet<string> Views, long Digest, string? Failure);

    const int Remembered = 30;

    /// <summary>
    /// Plays <paramref name="frames"/> frames in two halves, each from the title screen: the first with no saved
    /// game, the second with the save of a finished game (every persisted flag set), where Continue leads to the
    /// opened rooms and the last door.
    /// </summary>
    /// <param name="meddle">Called before every frame with the host and the frame number of the half: lets a test plant a fault.</param>
    public static Outcome Run(int seed, int frames, Action<HeadlessHost, int>? meddle = null)
    {
        var first = Leg(seed, 1, frames / 2, new MemoryStore(), meddle);
        if (first.Failure is not null) return first;
        var finished = new MemoryStore();
        foreach (var k in MoveManager.PersistedKeys.Concat(ItemManager.PersistedKeys)) finished.SetInt(k, 1);
        finished.SetInt("KEY_DATE2", 1);
        var second = Leg(seed, 2, frames - frames / 2, finished, meddle);
        return new Outcome(first.Frames + second.Frames, first.Actions + second.Actions, first.GameFrames + second.GameFrames,
            first.ScreenChanges + second.ScreenChanges, first.Views.Union(second.Views).ToHashSet(), first.Digest * 1_000_003 + second.Digest, second.Failure);
    }

    static Outcome Leg(int seed, int leg, int frames, MemoryStore store, Action<HeadlessHost, int>? meddle)
    {
        var rnd = new Random(seed * 2 + leg);
        var host = new HeadlessHost(null, store, firstScreen: "TitleScene");
        var recent = new Queue<string>();
        var views = new HashSet<string>(StringComparer.Ordinal);
        int actions = 0, gameFrames = 0, screenChanges = 0;
        long digest = 17;
        Screen? seen = null;
        Watch? watch = null;
        (float x, float y)? tapNextFrame = null;
        int holding = 0;
        (float x, float y) held = default;

        void Remember(int frame, string what)
        {
            actions++;
            var move = host.Session.Screen?.Find<MoveManager>();
            recent.Enqueue($"frame {frame} on {host.Session.Screen?.name}{(move is null ? "" : "/" + move.wallNo)}: {what}");
            while (recent.Count > Remembered) recent.Dequeue();
        }

        string Fail(int frame, string what)
        {
            var sb = new StringBuilder();
            sb.AppendLine($"random play with seed {seed} broke at frame {frame} of its {(leg == 1 ? "first half (no saved game)" : "second half (a finished game saved)")}: {what}");
            sb.AppendLine($"(run it again: LAMPLIGHT_RANDOM_SEEDS={seed} dotnet test tests/Game.Tests --filter RandomPlayTests)");
            sb.AppendLine($"the last {recent.Count} actions:");
            foreach (var r in recent) sb.AppendLine("  " + r);
            return sb.ToString();
        }

        for (int frame = 0; frame < frames; frame++)
        {
            var screen = host.Screen;
            if (screen != seen)
            {
                seen = screen;
                screenChanges++;
                watch = screen.name == "GameScene" ? Watch.On(screen) : null;
            }
            // developer mode for two stretches of the run
            host.Platform.DeveloperMode = frame >= frames * 3 / 10 && frame < frames / 2 || frame >= frames * 8 / 10 && frame < frames * 9 / 10;

            var input = host.Platform.Input;
            if (tapNextFrame is { } second)
            {
                input.Press(second.x, second.y);
                input.Release();
                Remember(frame, $"second tap at ({second.x:0}, {second.y:0})");
                tapNextFrame = null;
            }
            else if (holding > 0)
            {
                held = (Math.Clamp(held.x + rnd.Next(-30, 31), 0, 700), Math.Clamp(held.y + rnd.Next(-30, 31), 0, 1300));
                input.MoveTo(held.x, held.y);
                if (--holding == 0)
                {
                    input.Release();
                    Remember(frame, $"release at ({held.x:0}, {held.y:0})");
                }
            }
            else
            {
                bool busy = watch?.Busy ?? false;
                if (rnd.NextDouble() < (busy ? 0.35 : 0.12)) Act(frame);
            }

            try
            {
                meddle?.Invoke(host, frame);
                host.Frame();
            }
            catch (Exception e)
            {
                return new Outcome(frame, actions, gameFrames, screenChanges, views, digest, Fail(frame, "exception " + e));
            }

            if (watch is not null && host.Screen == watch.Screen)
            {
                gameFrames++;
                if (watch.Check(frame) is { } problem)
                    return new Outcome(frame, actions, gameFrames, screenChanges, views, digest, Fail(frame, problem));
                views.Add(watch.Move.wallNo ?? "");
                digest = digest * 31 + watch.Digest();
            }
            digest = digest * 31 + Stable(host.Screen.name);
        }
        return new Outcome(frames, actions, gameFrames, screenChanges, views, digest, null);

        void Act(int frame)
        {
            var input = host.Platform.Input;
            double roll = rnd.NextDouble();
            if (roll < 0.45)
            {
                // a place a tap reaches now (not covered by a panel or the blocker)
                var places = TappablePlaces.Of(host.Screen);
                if (places.Count == 0) return;
                var p = places[rnd.Next(places.Count)];
                input.Press(p.CentreX, p.CentreY);
                input.Release();
                Remember(frame, $"tap on {p.Object.name} [{string.Join(" ", p.Button.OperationNames)}] at ({p.CentreX:0}, {p.CentreY:0})");
            }
            else if (roll < 0.55)
            {
                // any shown button, covered or not
                var buttons = ShownButtons(host.Screen);
                if (buttons.Count == 0) return;
                var (b, x, y) = buttons[rnd.Next(buttons.Count)];
                input.Press(x, y);
                input.Release();
                Remember(frame, $"tap on {b.gameObject.name} [{string.Join(" ", b.OperationNames)}] at ({x:0}, {y:0})");
            }
            else if (roll < 0.75)
            {
                float x = rnd.Next(0, 701), y = rnd.Next(0, 1301);
                input.Press(x, y);
                input.Release();
                Remember(frame, $"tap at ({x:0}, {y:0})");
            }
            else if (roll < 0.85)
            {
                var (x, y) = SomePoint(host.Screen);
                input.Press(x, y);
                input.Release();
                input.Press(x, y);
                input.Release();
                Remember(frame, $"double tap in one frame at ({x:0}, {y:0})");
            }
            else if (roll < 0.9)
            {
                var (x, y) = SomePoint(host.Screen);
                input.Press(x, y);
                input.Release();
                tapNextFrame = (x, y);
                Remember(frame, $"first of two taps at ({x:0}, {y:0})");
            }
            else if (roll < 0.95)
            {
                held = (rnd.Next(0, 701), rnd.Next(0, 1301));
                holding = rnd.Next(3, 40);
                input.Press(held.x, held.y);
                Remember(frame, $"press and drag for {holding} frames from ({held.x:0}, {held.y:0})");
            }
            else
            {
                var key = rnd.Next(2) == 0 ? Key.A : Key.W;
                input.PressKey(key);
                Remember(frame, $"key {key}{(host.Platform.DeveloperMode ? " (developer mode)" : "")}");
            }

            (float, float) SomePoint(Screen s)
            {
                var buttons = ShownButtons(s);
                if (buttons.Count > 0 && rnd.Next(2) == 0)
                {
                    var (_, x, y) = buttons[rnd.Next(buttons.Count)];
                    return (x, y);
                }
                return (rnd.Next(0, 701), rnd.Next(0, 1301));
            }
        }
    }

    /// <summary>A hash of a text that is the same in every run (the runtime's string hash changes from run to run).</summary>
    static long Stable(string s)
    {
        long h = 1469598103934665603;
        foreach (char c in s) h = (h ^ c) * 1099511628211;
        return h;
    }

    /// <summary>Shown, pressable buttons whose centre lies on the screen, with that centre in canvas units.</summary>
    static List<(Button b, float x, float y)> ShownButtons(Screen screen)
    {
        var found = new List<(Button, float, float)>();
        Collect(screen.Root);
        return found;

        void Collect(SceneObject o)
        {
            if (!o.activeSelf) return;
            if (o.button is { interactable: true } b && b.OperationNames.Count > 0 && o.size.x > 0 && o.size.y > 0)
            {
                var p = o.WorldPosition;
                float x = p.x + screen.Width / 2, y = screen.Height / 2 - p.y;
                if (x >= 0 && x <= screen.Width && y >= 0 && y <= screen.Height) found.Add((b, x, y));
            }
            foreach (var c in o.Children) Collect(c);
        }
    }

    /// <summary>
    /// The rules watched on a game screen. A small behaviour runs right after the frame step of MoveManager (which
    /// saves after ItemManager's frame step has saved, and then shows or hides the input blocker): there the store
    /// must hold every persisted field as it stands, and the blocker must be shown exactly while a blocker flag is 1.
    /// After the frame, every progress, discovery, pickup and placement flag must be 0 or 1.
    /// </summary>
    sealed class Watch
    {
        public Screen Screen { get; }
        public MoveManager Move { get; }
        public ItemManager Item { get; }
        readonly List<(string key, Func<int> field, bool resetByKeyA)> persisted = [];
        readonly Probe probe;

        Watch(Screen screen)
        {
            Screen = screen;
            Move = screen.Find<MoveManager>() ?? throw new InvalidOperationException("no MoveManager on the game screen");
            Item = screen.Find<ItemManager>() ?? throw new InvalidOperationException("no ItemManager on the game screen");
            foreach (var key in MoveManager.PersistedKeys) persisted.Add((key, MoveField(key), key.StartsWith("KEY_T", StringComparison.Ordinal)));
            foreach (var key in ItemManager.PersistedKeys) persisted.Add((key, ItemField(key), true));
            var obj = new SceneObject("RandomPlayProbe", screen);
            screen.Register(obj);
            screen.Root.AddChild(obj);
            probe = obj.Add(new Probe(this));
            var order = screen.RunOrder.ToList();
            order.Insert(order.IndexOf(Move) + 1, probe);
            screen.SetRunOrder(order);
        }

        public static Watch On(Screen screen) => new(screen);

        /// <summary>A sequence or a fade runs: a blocker flag is up.</summary>
        public bool Busy => Move.NoBack_In == 1 || Move.NoBack2_In == 1 || Item.NoBack_In == 1;

        Func<int> MoveField(string key)
        {
            var m = Move;
            if (key == "BGM") return () => m.MusicOff;
            if (key == "KEY_KAKURE") return () => m.Discovery(1);
            if (key.StartsWith("KEY_KAKURE", StringComparison.Ordinal)) { int n = int.Parse(key[10..]); return () => m.Discovery(n); }
            if (key.StartsWith("KEY_T", StringComparison.Ordinal) && key.EndsWith("OPEN", StringComparison.Ordinal))
            {
                int n = int.Parse(key[5..^4]);
                return () => m.Progress(n);
            }
            throw new InvalidOperationException($"unknown key {key} of MoveManager");
        }

        Func<int> ItemField(string key)
        {
            var it = Item;
            if (key.StartsWith("KEY_HAVEITEM", StringComparison.Ordinal)) { int n = int.Parse(key[12..]); return () => it.Have(n); }
            if (key.StartsWith("KEY_TAMA", StringComparison.Ordinal)) { int n = int.Parse(key[8..]); return () => it.Placed(n); }
            if (key == "KEY_KEY") return () => it.key_In;
            if (key == "KEY_KEY2") return () => it.key2_In;
            if (key.StartsWith("KEY_PANEL", StringComparison.Ordinal) && key.Length == 11)
            {
                int i = key[10] - 'A';
                return key[9] == '1' ? () => it.PanelA_In[i] : () => it.PanelB_In[i];
            }
            throw new InvalidOperationException($"unknown key {key} of ItemManager");
        }

        int probedFrames;
        string? probeProblem;

        /// <summary>Runs inside the frame, right after MoveManager's frame step.</summary>
        void Probe_Step()
        {
            probedFrames++;
            if (probeProblem is not null) return;
            bool shown = Move.No_Back?.activeSelf ?? false;
            if (shown != Busy)
            {
                probeProblem = $"the input blocker No_Back is {(shown ? "shown" : "hidden")} while MoveManager.NoBack_In = {Move.NoBack_In}, " +
                               $"NoBack2_In = {Move.NoBack2_In}, ItemManager.NoBack_In = {Item.NoBack_In}";
                return;
            }
            // The developer reset key clears the progress flags and the inventory after they were saved in this
            // frame; the store catches up in the next frame.
            bool resetNow = Screen.Platform.DeveloperMode && Screen.Platform.Input.GetKeyDown(Key.A);
            var store = Screen.Platform.Store;
            foreach (var (key, field, resetByKeyA) in persisted)
            {
                if (resetNow && resetByKeyA) continue;
                int value = field();
                if (!store.HasKey(key) || store.GetInt(key) != value)
                {
                    probeProblem = $"the store holds {key} = {(store.HasKey(key) ? store.GetInt(key).ToString() : "nothing")} but the field is {value}";
                    return;
                }
            }
        }

        public string? Check(int frame)
        {
            if (probeProblem is not null) return probeProblem;
            if (probedFrames == 0) return "the frame step of the game screen did not run";
            probedFrames = 0;
            for (int n = 1; n <= 25; n++)
                if (Move.Progress(n) is not (0 or 1)) return $"MoveManager.t{n}open = {Move.Progress(n)}";
            for (int n = 1; n <= 5; n++)
                if (Move.Discovery(n) is not (0 or 1)) return $"MoveManager.kakure{n}_In = {Move.Discovery(n)}";
            for (int n = 1; n <= 40; n++)
                if (Item.Have(n) is not (0 or 1)) return $"ItemManager.haveItem{n} = {Item.Have(n)}";
            for (int n = 1; n <= 30; n++)
                if (Item.Placed(n) is not (0 or 1)) return $"ItemManager.tama{n}_In = {Item.Placed(n)}";
            return null;
        }

        /// <summary>A number that follows the state: the view, the flags and the blockers.</summary>
        public long Digest()
        {
            long d = Stable(Move.wallNo ?? "");
            foreach (var (_, field, _) in persisted) d = d * 3 + field();
            return d * 7 + (Busy ? 1 : 0);
        }

        sealed class Probe(Watch watch) : Behaviour
        {
            public override void Update() => watch.Probe_Step();
        }
    }
}
