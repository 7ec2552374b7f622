namespace LamplightManor.Engine;

/// <summary>A tappable object: runs its operations in order on a tap that reaches it.</summary>
public class Button
{
    readonly List<(string name, Action run)> operations = [];
    bool _interactable = true;

    public SceneObject gameObject { get; private set; } = null!;

    public void Attach(SceneObject owner) => gameObject = owner;

    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            gameObject?.Changed();
        }
    }

    public IReadOnlyList<string> OperationNames => operations.Select(o => o.name).ToList();

    public void AddOperation(string name, Action run) => operations.Add((name, run));

    /// <summary>Whether a tap at this point (screen coordinates) may reach this button.</summary>
    public virtual bool AcceptsTouchAt(float x, float y)
    {
        var (l, b, r, t) = gameObject.WorldRect;
        return x >= l && x <= r && y >= b && y <= t;
    }

    public void Press()
    {
        foreach (var (_, run) in operations.ToArray()) run();
    }
}
