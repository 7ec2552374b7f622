namespace LamplightManor.Engine;

/// <summary>
/// One loaded screen ("TitleScene", "GameScene"): its object tree, its components in their declared run
/// order, its timed work and its camera.
/// </summary>
public sealed class Screen
{
    readonly Dictionary<string, SceneObject> byName = new(StringComparer.Ordinal);
    readonly List<Behaviour> runOrder = [];

    public Screen(string name, Platform platform, float width = 700, float height = 1300)
    {
        this.name = name;
        Platform = platform;
        Width = width;
        Height = height;
        Root = new SceneObject(name, this) { size = new Vec2(width, height) };
        Scheduler = new Scheduler(platform.Clock);
        Camera = new Camera(width, height);
    }

    public string name { get; }
    public Platform Platform { get; }
    public float Width { get; }
    public float Height { get; }
    public SceneObject Root { get; }
    public Scheduler Scheduler { get; }
    public Camera Camera { get; }

    /// <summary>The screen's music players; dropped with the screen.</summary>
    public List<MusicSource> MusicSources { get; } = [];

    /// <summary>Grows whenever anything drawn changes; a renderer redraws only when it moved.</summary>
    public long Revision { get; private set; }

    internal void MarkChanged() => Revision++;

    public IReadOnlyList<Behaviour> RunOrder => runOrder;

    readonly List<SceneObject> conditional = [];

    /// <summary>The drawings shown by a condition on the game's state.</summary>
    public IReadOnlyList<SceneObject> Conditional => conditional;

    /// <summary>Gives a drawing its read-only condition and applies it at once.</summary>
    public void SetShownWhen(SceneObject obj, ShownWhen condition)
    {
        obj.shownWhen = condition;
        if (!conditional.Contains(obj)) conditional.Add(obj);
        obj.RefreshCondition();
    }

    /// <summary>Shows or hides every conditional drawing by the game's current state (once a frame, after the rules ran).</summary>
    public void RefreshConditions()
    {
        foreach (var o in conditional)
            if (!o.destroyed) o.RefreshCondition();
    }

    public void Register(SceneObject obj)
    {
        if (!byName.TryAdd(obj.name, obj))
            throw new InvalidOperationException($"two objects are named \"{obj.name}\"");
        obj.Screen = this;
    }

    public SceneObject? FindObject(string name) => byName.GetValueOrDefault(name);

    public IEnumerable<SceneObject> AllObjects => byName.Values;

    /// <summary>Sets the order in which behaviours start and run every frame.</summary>
    public void SetRunOrder(IEnumerable<Behaviour> order)
    {
        runOrder.Clear();
        runOrder.AddRange(order);
    }

    /// <summary>Removes an object, its children and their behaviours from the screen.</summary>
    public void Destroy(SceneObject obj)
    {
        foreach (var o in obj.SelfAndDescendants().ToList())
        {
            o.destroyed = true;
            if (byName.TryGetValue(o.name, out var registered) && registered == o) byName.Remove(o.name);
            runOrder.RemoveAll(b => b.gameObject == o);
        }
        obj.RemoveFromParent();
        MarkChanged();
    }

    int clones;

    /// <summary>
    /// A copy of <paramref name="template"/> and its children as a new child of <paramref name="parent"/>: the
    /// same place, size, scale, shown state, image, label and line (points included). Buttons, parts and
    /// behaviours are not copied. Each copy gets a name of its own, "name(Clone N)".
    /// </summary>
    public SceneObject Instantiate(SceneObject template, SceneObject parent)
    {
        var copy = CopyOf(template);
        parent.AddChild(copy);
        return copy;
    }

    SceneObject CopyOf(SceneObject t)
    {
        var o = new SceneObject($"{t.name}(Clone {++clones})", this)
        {
            size = t.size, scale = t.scale, ClipsChildren = t.ClipsChildren, localPosition = t.localPosition,
        };
        Register(o);
        o.SetActive(t.activeSelf);
        if (t.image is { } img) o.image = new ImageElement(o) { sprite = img.sprite, color = img.color };
        if (t.label is { } lb) o.label = new TextLabel(o, lb.Style) { text = lb.text };
        if (t.line is { } ln)
        {
            o.line = new LineStroke(o) { width = ln.width, color = ln.color };
            o.line.SetPositions(ln.Points);
        }
        foreach (var c in t.Children) o.AddChild(CopyOf(c));
        return o;
    }

    internal void AwakeAll()
    {
        foreach (var b in runOrder.ToArray())
            if (runOrder.Contains(b)) b.Awake();
    }

    public T? Find<T>() where T : Behaviour =>
        runOrder.OfType<T>().FirstOrDefault() ?? Platform.Screens.Persistent.OfType<T>().FirstOrDefault();

    /// <summary>The frame's behaviour steps: first-time starts, then frame steps, of every shown object.</summary>
    internal void RunBehaviours()
    {
        var active = runOrder.Where(b => b.gameObject.activeInHierarchy).ToList();
        foreach (var b in active.Where(b => !b.Started))
        {
            b.Started = true;
            b.Start();
        }
        foreach (var b in active)
            if (b.gameObject.activeInHierarchy) b.Update();
    }

    /// <summary>The topmost shown, interactable button that accepts a tap at the point (screen coordinates, y up), if any.</summary>
    public Button? HitTest(float x, float y) => HitTest(x, y, Root);

    /// <summary>The topmost shown, interactable button within <paramref name="within"/> (itself included) that accepts a tap at the point.</summary>
    public Button? HitTest(float x, float y, SceneObject within)
    {
        if (!within.activeInHierarchy) return null;
        Button? hit = null;
        Visit(within, ref hit, x, y);
        return hit;
    }

    static void Visit(SceneObject o, ref Button? hit, float x, float y)
    {
        if (!o.activeSelf) return;
        if (o.button is { } b && b.interactable && b.AcceptsTouchAt(x, y)) hit = b;
        foreach (var c in o.Children) Visit(c, ref hit, x, y);
    }

    /// <summary>Converts a canvas point (top-left origin, y down) into screen coordinates (centre origin, y up).</summary>
    public (float x, float y) FromCanvas(float cx, float cy) => (cx - Width / 2, Height / 2 - cy);
}
