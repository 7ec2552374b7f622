namespace LamplightManor.Engine;

public enum Key { A, W }

/// <summary>
/// The pointer and keyboard as the game sees them in one frame. The host queues what happened since the last
/// frame (presses, releases, key presses); a press and release within one frame still count as a tap.
/// </summary>
public sealed class InputState
{
    readonly List<(float x, float y)> queuedTaps = [];
    readonly List<(float x, float y)> frameTaps = [];
    readonly HashSet<Key> queuedKeys = [];
    readonly HashSet<Key> frameKeys = [];
    bool heldNow, queuedRelease, downThisFrame;
    float px, py;

    /// <summary>Only one touch is reported at a time while false.</summary>
    public bool multiTouchEnabled { get; set; } = true;

    /// <summary>A press at a canvas point (top-left origin, y down).</summary>
    public void Press(float canvasX, float canvasY)
    {
        queuedTaps.Add((canvasX, canvasY));
        px = canvasX;
        py = canvasY;
        heldNow = true;
    }

    public void Release() => queuedRelease = true;

    public void MoveTo(float canvasX, float canvasY)
    {
        px = canvasX;
        py = canvasY;
    }

    public void PressKey(Key key) => queuedKeys.Add(key);

    internal IReadOnlyList<(float x, float y)> FrameTaps => frameTaps;

    /// <summary>Canvas height, to report the pointer with the origin at the bottom-left.</summary>
    public float CanvasHeight { get; set; } = 1300;

    internal void BeginFrame()
    {
        frameTaps.Clear();
        frameTaps.AddRange(queuedTaps);
        queuedTaps.Clear();
        frameKeys.Clear();
        frameKeys.UnionWith(queuedKeys);
        queuedKeys.Clear();
        downThisFrame = frameTaps.Count > 0;
    }

    internal void EndFrame()
    {
        if (queuedRelease)
        {
            heldNow = false;
            queuedRelease = false;
        }
    }

    public bool GetMouseButtonDown(int button) => button == 0 && downThisFrame;

    public bool GetMouseButton(int button) => button == 0 && (heldNow || downThisFrame);

    /// <summary>Pointer position in canvas units with the origin at the bottom-left, y up.</summary>
    public Vec3 mousePosition => new(px, CanvasHeight - py, 0);

    public bool GetKeyDown(Key key) => frameKeys.Contains(key);
}
