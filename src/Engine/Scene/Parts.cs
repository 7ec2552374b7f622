namespace LamplightManor.Engine;

/// <summary>A picture: one art file, drawn stretched into its object's rectangle.</summary>
public sealed record Sprite(string path)
{
    public override string ToString() => path;
}

/// <summary>The image of an object: a picture (or none, drawn as a plain rectangle of the colour) and a colour with alpha.</summary>
public sealed class ImageElement(SceneObject owner)
{
    Sprite? _sprite;
    Color _color = Color.White;

    public SceneObject gameObject { get; } = owner;

    public Sprite? sprite
    {
        get => _sprite;
        set
        {
            if (Equals(_sprite, value)) return;
            _sprite = value;
            gameObject.Changed();
        }
    }

    public Color color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            bool looksTheSame = Drawn(_color) == Drawn(value);
            _color = value;
            if (!looksTheSame) gameObject.Changed();
        }
    }

    /// <summary>
    /// The colour as it is drawn: channels limited to 0..1, and nothing at all without alpha. A fade that runs on
    /// past clear or opaque keeps its value but does not make the screen redraw.
    /// </summary>
    static Color Drawn(Color c) =>
        c.a <= 0 ? new Color(0, 0, 0, 0) : new Color(Math.Clamp(c.r, 0, 1), Math.Clamp(c.g, 0, 1), Math.Clamp(c.b, 0, 1), Math.Min(c.a, 1));
}

public enum TextAlign { Left, Center, Right }
public enum TextVAlign { Top, Middle, Bottom }
public enum TextEffect { None, Engraved, Gilded, Glow, Outline }

/// <summary>How a label is drawn; Plate, when given, is a rounded backing plate of that colour just behind the text.</summary>
public sealed record TextStyle(
    float Size = 28,
    bool Serif = false,
    bool Bold = false,
    Color Color = default,
    TextAlign Align = TextAlign.Center,
    TextVAlign VAlign = TextVAlign.Middle,
    TextEffect Effect = TextEffect.None,
    Color? Plate = null);

/// <summary>A text drawn inside its object's rectangle.</summary>
public sealed class TextLabel(SceneObject owner, TextStyle style)
{
    string _text = "";

    public SceneObject gameObject { get; } = owner;
    public TextStyle Style { get; } = style;

    public string text
    {
        get => _text;
        set
        {
            value ??= "";
            if (_text == value) return;
            _text = value;
            gameObject.Changed();
        }
    }
}

/// <summary>A free-hand stroke: points in the owner's local units, drawn as one smooth line.</summary>
public sealed class LineStroke(SceneObject owner)
{
    readonly List<Vec3> points = [];

    public SceneObject gameObject { get; } = owner;
    public float width { get; set; } = 6;
    public Color color { get; set; } = Color.White;
    public IReadOnlyList<Vec3> Points => points;

    /// <summary>The number of points; growing it adds points at the origin, shrinking it drops the last ones.</summary>
    public int positionCount
    {
        get => points.Count;
        set
        {
            int n = Math.Max(0, value);
            if (n == points.Count) return;
            if (n < points.Count) points.RemoveRange(n, points.Count - n);
            else points.AddRange(Enumerable.Repeat(Vec3.Zero, n - points.Count));
            gameObject.Changed();
        }
    }

    /// <summary>Sets the first points to <paramref name="positions"/>, growing the count if needed.</summary>
    public void SetPositions(IReadOnlyList<Vec3> positions)
    {
        if (positions.Count > points.Count) positionCount = positions.Count;
        for (int i = 0; i < positions.Count; i++) points[i] = positions[i];
        gameObject.Changed();
    }

    public void AddPoint(Vec3 p)
    {
        points.Add(p);
        gameObject.Changed();
    }

    public void SetPosition(int index, Vec3 p)
    {
        points[index] = p;
        gameObject.Changed();
    }
}
