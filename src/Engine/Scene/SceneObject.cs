namespace LamplightManor.Engine;

/// <summary>
/// An object of a screen's scene: shown or hidden, placed at a local position relative to its parent's
/// origin, with optional image, text, button and line parts and attached behaviours.
/// </summary>
public sealed class SceneObject
{
    readonly List<SceneObject> children = [];
    readonly List<Behaviour> behaviours = [];
    bool _activeSelf = true;
    Vec3 _localPosition;

    public SceneObject(string name, Screen? screen = null)
    {
        this.name = name;
        Screen = screen;
    }

    public string name { get; }
    public Screen? Screen { get; internal set; }
    public SceneObject? parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    /// <summary>Size of the drawn picture and of the tappable area, centred on the origin.</summary>
    public Vec2 size { get; set; }

    /// <summary>Uniform scale applied to the children and to the object's own drawing.</summary>
    public float scale { get; set; } = 1;

    /// <summary>True for a panel whose drawing and children all lie inside its own rectangle (a view panel).</summary>
    public bool ClipsChildren { get; set; }

    public ImageElement? image { get; set; }
    public TextLabel? label { get; set; }
    public Button? button { get; set; }
    public LineStroke? line { get; set; }

    /// <summary>The object whose shown state this one mirrors (a further drawing of it elsewhere), if any.</summary>
    public SceneObject? partOf { get; private set; }

    public Vec3 localPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value) return;
            _localPosition = value;
            Changed();
        }
    }

    /// <summary>
    /// Shown by the game's own switch and, when the content gives one, by its <see cref="shownWhen"/> condition:
    /// a drawing whose condition does not hold is skipped exactly like a hidden object.
    /// </summary>
    public bool activeSelf => (partOf?.activeSelf ?? _activeSelf) && _conditionHolds;

    bool _conditionHolds = true;

    /// <summary>The content's read-only condition on the game's state that shows this drawing, if any.</summary>
    public ShownWhen? shownWhen { get; internal set; }

    /// <summary>Evaluates <see cref="shownWhen"/> and shows or hides the drawing by it; writes no game state.</summary>
    internal void RefreshCondition()
    {
        if (shownWhen is null) return;
        bool holds = shownWhen.Evaluate();
        if (holds == _conditionHolds) return;
        _conditionHolds = holds;
        Changed();
    }

    /// <summary>True while this object and every parent are shown.</summary>
    public bool activeInHierarchy
    {
        get
        {
            for (var o = this; o is not null; o = o.parent)
                if (!o.activeSelf) return false;
            return true;
        }
    }

    public void SetActive(bool value)
    {
        if (partOf is not null)
        {
            partOf.SetActive(value);
            return;
        }
        if (_activeSelf == value) return;
        _activeSelf = value;
        Changed();
    }

    public void AddChild(SceneObject child)
    {
        child.parent?.children.Remove(child);
        child.parent = this;
        child.Screen = Screen;
        children.Add(child);
        Changed();
    }

    public void RemoveFromParent()
    {
        parent?.children.Remove(this);
        parent = null;
    }

    /// <summary>Makes this object a further drawing of <paramref name="owner"/>: shown exactly while the owner is.</summary>
    public void MirrorOf(SceneObject owner) => partOf = owner;

    public T Add<T>(T behaviour) where T : Behaviour
    {
        behaviour.Attach(this);
        behaviours.Add(behaviour);
        return behaviour;
    }


    /// <summary>Position of the origin in screen coordinates (canvas units, origin at the screen's centre, y up).</summary>
    public Vec3 WorldPosition
    {
        get
        {
            if (parent is null) return _localPosition;
            return parent.WorldPosition + _localPosition * parent.WorldScale;
        }
    }

    public float WorldScale => parent is null ? scale : parent.WorldScale * scale;

    /// <summary>The position of the origin in screen coordinates; setting it moves the object there, whatever its parent.</summary>
    public Vec3 position
    {
        get => WorldPosition;
        set => localPosition = parent is null ? value : (value - parent.WorldPosition) * (1 / parent.WorldScale);
    }

    /// <summary>A point given in screen coordinates, expressed in this object's own units (its origin, its scale).</summary>
    public Vec3 InverseTransformPoint(Vec3 world) => (world - WorldPosition) * (1 / WorldScale);

    /// <summary>True once the object has been removed from its screen by <see cref="Engine.Screen.Destroy"/>.</summary>
    public bool destroyed { get; internal set; }

    /// <summary>Left, bottom, right, top of the object's drawing and tap area in screen coordinates.</summary>
    public (float left, float bottom, float right, float top) WorldRect
    {
        get
        {
            var p = WorldPosition;
            float s = WorldScale, hw = size.x * s / 2, hh = size.y * s / 2;
            return (p.x - hw, p.y - hh, p.x + hw, p.y + hh);
        }
    }

    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in children)
            foreach (var d in c.SelfAndDescendants())
                yield return d;
    }

    internal void Changed() => Screen?.MarkChanged();

    public override string ToString() => name;
}
