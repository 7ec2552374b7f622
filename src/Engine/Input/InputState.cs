namespace LamplightManor.Engine;

public enum Key { A, W }

/// <summary>
/// The pointer and keyboard as the game sees them in one frame. The host feeds every press, release and move
/// in the order they happened; they wait in a queue until a frame takes them. A press and release within one
/// frame still count as a tap. While <see cref="multiTouchEnabled"/> is false a frame takes at most one press:
/// a further press, and everything after it, waits for the next frames (nothing is dropped).
/// </summary>
public sealed class InputState
{
    enum Kind { Press, Release, Move }

    readonly Queue<(Kind kind, float x, float y)> queued = new();
    readonly List<(float x, float y)> frameTaps = [];
    readonly HashSet<Key> queuedKeys = [];
    readonly HashSet<Key> frameKeys = [];
    bool held, heldThisFrame, downThisFrame, capturedPress;
    float px, py;

    /// <summary>Only one touch is reported at a time while false.</summary>
    public bool multiTouchEnabled { get; set; } = true;

    /// <summary>A press at a canvas point (top-left origin, y down).</summary>
    public void Press(float canvasX, float canvasY) => queued.Enqueue((Kind.Press, canvasX, canvasY));

    public void Release() => queued.Enqueue((Kind.Release, 0, 0));

    public void MoveTo(float canvasX, float canvasY) => queued.Enqueue((Kind.Move, canvasX, canvasY));

    public void PressKey(Key key) => queuedKeys.Add(key);

    /// <summary>Presses, releases and moves fed but not yet taken by a frame.</summary>
    public int Pending => queued.Count;

    internal IReadOnlyList<(float x, float y)> FrameTaps => frameTaps;

    /// <summary>Canvas height, to report the pointer with the origin at the bottom-left.</summary>
    public float CanvasHeight { get; set; } = 1300;

    /// <summary>
    /// True while something that covers the whole screen (a full-screen ad) owns the pointer: the game's own
    /// pointer reads see nothing, and a press made then stays unseen until it is released.
    /// </summary>
    internal bool Captured { get; set; }

    internal void BeginFrame()
    {
        frameTaps.Clear();
        heldThisFrame = held;
        while (queued.Count > 0)
        {
            var (kind, x, y) = queued.Peek();
            if (kind == Kind.Press && !multiTouchEnabled && frameTaps.Count > 0) break;
            queued.Dequeue();
            switch (kind)
            {
                case Kind.Press:
                    frameTaps.Add((x, y));
                    (px, py) = (x, y);
                    held = heldThisFrame = true;
                    break;
                case Kind.Release:
                    held = false;
                    break;
                case Kind.Move:
                    (px, py) = (x, y);
                    break;
            }
        }
        frameKeys.Clear();
        frameKeys.UnionWith(queuedKeys);
        queuedKeys.Clear();
        downThisFrame = frameTaps.Count > 0;
    }

    /// <summary>Runs after the frame's taps have reached their buttons, before the game's frame steps read the pointer.</summary>
    internal void AfterTaps()
    {
        if (Captured && (downThisFrame || heldThisFrame)) capturedPress = true;
    }

    internal void EndFrame()
    {
        if (!held) capturedPress = false;
    }

    bool Hidden => Captured || capturedPress;

    public bool GetMouseButtonDown(int button) => button == 0 && downThisFrame && !Hidden;

    public bool GetMouseButton(int button) => button == 0 && heldThisFrame && !Hidden;

    /// <summary>Pointer position in canvas units with the origin at the bottom-left, y up.</summary>
    public Vec3 mousePosition => new(px, CanvasHeight - py, 0);

    public bool GetKeyDown(Key key) => frameKeys.Contains(key);
}
