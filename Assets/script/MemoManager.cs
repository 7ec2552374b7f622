using LamplightManor.Engine;

namespace LamplightManor.Game;

/// <summary>
/// The memo pad: a panel over the game on which the player draws white strokes with a finger. It is unlocked
/// once per game screen by a rewarded video (or for free when none could be loaded) and then opens directly.
/// Strokes stay while the pad is closed and are removed only by the clear button.
/// </summary>
public sealed class MemoManager : Behaviour
{
    /// <summary>Strokes lie this far in front of the camera.</summary>
    const float CameraDistance = 10f;

    /// <summary>A press above this line (in the stroke container's units) never draws: the pad's header.</summary>
    const float HeaderLine = 230f;

    /// <summary>A new point closer than this to the last one is dropped.</summary>
    const float MinSpacing = 0.01f;

    public SceneObject? lineTemplate;
    private LineStroke? currentLine;
    private List<Vec3> currentPositions = [];
    private Camera? mainCamera;
    public SceneObject? memoBoard;
    public SceneObject? memoCheckBoard;
    public SceneObject? lineParent;
    private bool memo;
    private bool memoRelease;
    private bool memoLock;
    public AdmobReward? admobReward;

    // A tap reaches its button in the frame of the press, before this frame step sees the press. So that a
    // press belongs to the pad as it was when the finger went down (the button that opens the pad does not
    // draw, and the pad's own close button locks drawing like any header press), the frame step reads the
    // open state from before the buttons of this frame changed it.
    private long memoChangedFrame = -1;
    private bool memoBeforeChange;

    /// <summary>True while the pad is open.</summary>
    public bool IsOpen => memo;

    /// <summary>True once the pad has been unlocked on this game screen.</summary>
    public bool IsUnlocked => memoRelease;

    /// <summary>True while drawing is locked by a press in the header zone.</summary>
    public bool DrawingLocked => memoLock;

    /// <summary>The stroke being drawn, or null.</summary>
    public LineStroke? CurrentLine => currentLine is { gameObject.destroyed: false } l ? l : null;

    public override void Start()
    {
        mainCamera = Screen.Camera;
        currentPositions = [];
    }

    public override void Update()
    {
        if (mainCamera is not { } cam) return;
        if (CurrentLine is { } line) PlaceInFrontOf(line.gameObject, cam);
        else currentLine = null;

        if (Input.GetMouseButtonDown(0))
        {
            if (!OpenWhenPressed()) return;
            if (lineParent is null) return;
            var local = lineParent.InverseTransformPoint(PointerInWorld(cam));
            if (local.y > HeaderLine)
            {
                memoLock = true;
                return;
            }
            memoLock = false;
            StartNewLine(cam);
        }

        if (!memoLock && Input.GetMouseButton(0) && CurrentLine is { } drawing)
        {
            var q = drawing.gameObject.InverseTransformPoint(PointerInWorld(cam));
            if (q.y > HeaderLine) return;
            if (currentPositions.Count > 0 && Distance(currentPositions[^1], q) <= MinSpacing) return;
            currentPositions.Add(q);
            drawing.positionCount = currentPositions.Count;
            drawing.SetPositions(currentPositions);
        }
    }

    /// <summary>The memo button: opens the pad once it is unlocked (or when no video can be had), else offers the video.</summary>
    public void MemoUseCheck()
    {
        if (memoRelease || (admobReward?.LoadMiss ?? true))
        {
            OpenMemo();
            return;
        }
        memoCheckBoard?.SetActive(true);
        if (admobReward is not null) admobReward.rewardName = "Memo";
    }

    public void MemoUseCheckClose() => memoCheckBoard?.SetActive(false);

    /// <summary>Unlocks and opens the pad (the memo button once unlocked, or the "Memo" reward).</summary>
    public void OpenMemo()
    {
        SetMemo(true);
        memoRelease = true;
        memoBoard?.SetActive(true);
        memoCheckBoard?.SetActive(false);
    }

    public void CloseMemo()
    {
        SetMemo(false);
        memoBoard?.SetActive(false);
    }

    /// <summary>The clear button: removes every stroke.</summary>
    public void DeleteLine()
    {
        if (lineParent is null) return;
        foreach (var stroke in lineParent.Children.ToList()) Screen.Destroy(stroke);
    }

    void StartNewLine(Camera cam)
    {
        if (lineTemplate is null || lineParent is null) return;
        var stroke = Screen.Instantiate(lineTemplate, lineParent);
        PlaceInFrontOf(stroke, cam);
        stroke.line ??= new LineStroke(stroke);
        currentLine = stroke.line;
        currentLine.color = Color.White;
        currentPositions = [];
    }

    void SetMemo(bool open)
    {
        if (memoChangedFrame != Time.frameCount)
        {
            memoBeforeChange = memo;
            memoChangedFrame = Time.frameCount;
        }
        memo = open;
    }

    bool OpenWhenPressed() => memoChangedFrame == Time.frameCount ? memoBeforeChange : memo;

    static void PlaceInFrontOf(SceneObject o, Camera cam) => o.position = cam.position + cam.forward * CameraDistance;

    Vec3 PointerInWorld(Camera cam)
    {
        var p = Input.mousePosition;
        return cam.ScreenToWorldPoint(new Vec3(p.x, p.y, CameraDistance));
    }

    static float Distance(Vec3 a, Vec3 b)
    {
        var d = a - b;
        return MathF.Sqrt(d.x * d.x + d.y * d.y + d.z * d.z);
    }
}
