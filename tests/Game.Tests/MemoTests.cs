/*
 * Plays the memo pad on a headless game, from the button that offers or opens it to the strokes
 * drawn on it. Game() chooses how the rewarded video behaves, OpenPad() goes straight to an open
 * pad, and the pointer helpers each change the input and run one frame. Strokes are the children
 * of lineParent, while MemoManager tells whether the pad is open, unlocked or locked against
 * drawing. Window y runs downwards and container y upwards from the middle of the screen, so
 * expected points use 650 - y.
 */
using LamplightManor.Engine;
using LamplightManor.Game;
using LamplightManor.Hosting;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>The memo pad: unlocking it, drawing strokes with the finger, the header zone, clearing.</summary>
public class MemoTests
{
    /// <summary>Units of the stroke container per canvas unit on screen is 230 / 450 (the header line at window y 200).</summary>
    const float Scale = 450f / 230f;

    /// <summary>
    /// The default, a video that fails to load, lets the first tap open the pad without an offer;
    /// the tests of the offer pass "loads" or "not-ready" instead.
    /// </summary>
    static HeadlessHost Game(string rewarded = "fails") => AdGames.Game(AdGames.Quick(rewarded));

    /// <summary>
    /// Depends on that default and checks the pad is open, so a failure to open is reported here
    /// and not as a missing stroke later.
    /// </summary>
    static HeadlessHost OpenPad()
    {
        var host = Game();
        host.Tap("MemoButton");
        Assert.True(host.Get<MemoManager>().IsOpen);
        return host;
    }

    static SceneObject Strokes(HeadlessHost host) => host.Object("lineParent");

    /// <summary>
    /// Input is taken up when a frame runs, so the press and its frame belong together.
    /// </summary>
    static void Press(HeadlessHost host, float x, float y)
    {
        host.Platform.Input.Press(x, y);
        host.Frame();
    }

    /// <summary>
    /// One call is one sample of the finger: a stroke can gain at most one point from it.
    /// </summary>
    static void MoveTo(HeadlessHost host, float x, float y)
    {
        host.Platform.Input.MoveTo(x, y);
        host.Frame();
    }

    static void Release(HeadlessHost host)
    {
        host.Platform.Input.Release();
        host.Frame();
    }

    /// <summary>
    /// Presses at the first point, visits the others one frame each and releases at the last. At
    /// least one point is required, because points[0] is read without a check.
    /// </summary>
    static void Stroke(HeadlessHost host, params (float x, float y)[] points)
    {
        Press(host, points[0].x, points[0].y);
        foreach (var p in points.Skip(1)) MoveTo(host, p.x, p.y);
        Release(host);
    }

    /// <summary>
    /// Follows the whole path: the tap shows the offer and sets the reward name to "Memo", the
    /// watched video unlocks and opens the pad, and closing it does not lock it again.
    /// </summary>
    [Fact]
    public void With_a_loaded_video_the_first_tap_offers_the_video_and_the_reward_opens_the_pad()
    {
        var host = Game("loads");
        var memo = host.Get<MemoManager>();
        var reward = host.Get<AdmobReward>();
        host.Tap("MemoButton");
        Assert.True(host.Object("memoCheckBoard").activeSelf);
        Assert.False(host.Object("memoBoard").activeSelf);
        Assert.Equal("Memo", reward.rewardName);
        Assert.False(memo.IsUnlocked);

        host.Tap("MemoWatchButton");
        Assert.NotNull(host.Ads().ShowingVideo);
        host.WatchVideo();
        Assert.True(memo.IsOpen);
        Assert.True(memo.IsUnlocked);
        Assert.True(host.Object("memoBoard").activeInHierarchy);
        Assert.False(host.Object("memoCheckBoard").activeSelf);
        // the "Memo" reward leaves the walkthrough alone
        Assert.False(host.Object("Hint_Wall_Go").activeSelf);
        Assert.False(host.Object("Anser_Wall_Go").activeSelf);
        Assert.Equal(0, host.Move().Kouryaku_Check_In);

        // From here on the tap goes straight to the pad: neither the offer nor a video may appear.
        host.Tap("MemoCloseButton");
        Assert.False(memo.IsOpen);
        Assert.False(host.Object("memoBoard").activeSelf);
        host.Tap("MemoButton");
        Assert.True(memo.IsOpen);
        Assert.False(host.Object("memoCheckBoard").activeSelf);
        Assert.Null(host.Ads().ShowingVideo);
    }

    /// <summary>
    /// Declining changes nothing for later, so the next tap brings the same offer again.
    /// </summary>
    [Fact]
    public void Not_now_closes_the_offer_and_the_pad_stays_locked()
    {
        var host = Game("loads");
        host.Tap("MemoButton");
        host.Tap("MemoNotNowButton");
        Assert.False(host.Object("memoCheckBoard").activeSelf);
        Assert.False(host.Get<MemoManager>().IsUnlocked);
        host.Tap("MemoButton");
        Assert.True(host.Object("memoCheckBoard").activeSelf);
    }

    /// <summary>
    /// LoadMiss is what makes the tap skip the offer. The unlocking is remembered on its own, which
    /// the second half proves by clearing LoadMiss before reopening.
    /// </summary>
    [Fact]
    public void Without_a_video_the_first_tap_opens_and_unlocks_the_pad()
    {
        var host = Game("fails");
        var memo = host.Get<MemoManager>();
        Assert.True(host.Get<AdmobReward>().LoadMiss);
        host.Tap("MemoButton");
        Assert.True(memo.IsOpen);
        Assert.True(memo.IsUnlocked);
        Assert.False(host.Object("memoCheckBoard").activeSelf);
        host.Get<AdmobReward>().LoadMiss = false; // a later load would not lock it again
        host.Tap("MemoCloseButton");
        host.Tap("MemoButton");
        Assert.True(memo.IsOpen);
    }

    /// <summary>
    /// Here the offer does appear, since the load has not failed, but the watch button only logs a
    /// message and gives no reward.
    /// </summary>
    [Fact]
    public void A_video_that_is_not_ready_leaves_the_offer_open_and_the_pad_locked()
    {
        var host = Game("not-ready");
        host.Tap("MemoButton");
        host.Tap("MemoWatchButton");
        Assert.Equal(1, host.Count("Rewarded ad is not ready yet."));
        Assert.True(host.Object("memoCheckBoard").activeSelf);
        Assert.False(host.Get<MemoManager>().IsOpen);
    }

    [Fact]
    public void A_press_starts_a_white_stroke_with_the_point_under_the_finger()
    {
        // With Scale = 450 / 230, about 1.957, the press at (300, 500) becomes (-50 / 1.957, 150 /
        // 1.957), about (-25.6, 76.7) in the container's units.
        var host = OpenPad();
        var memo = host.Get<MemoManager>();
        Press(host, 300, 500);
        var line = memo.CurrentLine!;
        Assert.Single(Strokes(host).Children);
        Assert.Same(Strokes(host).Children[0], line.gameObject);
        Assert.Equal(Color.White, line.color);
        Assert.Equal(1, line.positionCount);
        var p = line.Points[0];
        Assert.Equal((300 - 350) / Scale, p.x, 3);
        Assert.Equal((650 - 500) / Scale, p.y, 3);
        // it is drawn where the finger is, 6 canvas units wide
        var world = line.gameObject.WorldPosition + p * line.gameObject.WorldScale;
        // Goes the other way, from the stroke's own units through its world scale back to canvas
        // units, so a wrong scale on the stroke object is noticed as well.
        Assert.Equal(300 - 350, world.x, 2);
        Assert.Equal(650 - 500, world.y, 2);
        Assert.Equal(6, line.width * line.gameObject.WorldScale, 2);
    }

    [Fact]
    public void Holding_still_adds_no_points_and_moving_adds_one_point_per_frame()
    {
        // The press gives the first point and five moves of one unit give five more, hence 6. The
        // frames spent holding still add none.
        var host = OpenPad();
        var memo = host.Get<MemoManager>();
        Press(host, 300, 500);
        host.Frames(5);
        Assert.Equal(1, memo.CurrentLine!.positionCount);
        for (int i = 1; i <= 5; i++) MoveTo(host, 300 + i, 500);
        Assert.Equal(6, memo.CurrentLine!.positionCount);
        MoveTo(host, 305.01f, 500); // 0.005 units of the container: closer than the spacing
        Assert.Equal(6, memo.CurrentLine!.positionCount);
        // Distance is measured from the last point kept, at 305, as the move to 305.01 left none:
        // 0.05 / 1.957 is about 0.026.
        MoveTo(host, 305.05f, 500); // 0.026 units: far enough
        Assert.Equal(7, memo.CurrentLine!.positionCount);
        Release(host);
        MoveTo(host, 400, 600); // released: nothing more
        Assert.Equal(7, memo.CurrentLine!.positionCount);
    }

    [Theory]
    [InlineData(150f, false)]
    [InlineData(199f, false)]
    [InlineData(201f, true)]
    [InlineData(900f, true)]
    public void A_press_above_the_header_line_starts_no_stroke_and_locks_drawing(float y, bool draws)
    {
        // Where the press begins decides for the whole gesture: one that starts above y 200 draws
        // nothing even after the finger moves down to 600. The lock lasts until a new press begins
        // below the line.
        var host = OpenPad();
        var memo = host.Get<MemoManager>();
        Press(host, 350, y);
        MoveTo(host, 350, 600);
        MoveTo(host, 360, 650);
        Release(host);
        Assert.Equal(draws ? 1 : 0, Strokes(host).Children.Count);
        Assert.Equal(!draws, memo.DrawingLocked);
        if (!draws)
        {
            Press(host, 350, 600); // a later press below the line draws again
            Assert.False(memo.DrawingLocked);
            Assert.Single(Strokes(host).Children);
        }
    }

    [Fact]
    public void Points_dragged_into_the_header_are_dropped()
    {
        // Two of the five samples, at y 150 and 100, lie in the header, which leaves 3. The stroke
        // itself goes on when the finger returns. The limit of 230 is the header line in container
        // units: (650 - 200) / Scale.
        var host = OpenPad();
        var memo = host.Get<MemoManager>();
        Stroke(host, (350, 400), (350, 300), (350, 150), (350, 100), (350, 350));
        var pts = memo.CurrentLine!.Points;
        Assert.Equal(3, pts.Count);
        Assert.All(pts, p => Assert.True(p.y <= 230));
    }

    /// <summary>
    /// Presses at a place that would draw on an open pad, so only the closed state can be what
    /// prevents the stroke.
    /// </summary>
    [Fact]
    public void A_press_while_the_pad_is_closed_starts_no_stroke()
    {
        var host = Game();
        Stroke(host, (300, 500), (320, 520));
        Assert.Empty(Strokes(host).Children);
        Assert.Null(host.Get<MemoManager>().CurrentLine);
    }

    /// <summary>
    /// The press begins on the button while the pad is closed and is dragged over the drawing area
    /// before release, so no part of that one gesture may count as drawing.
    /// </summary>
    [Fact]
    public void The_tap_that_opens_the_pad_does_not_draw()
    {
        var host = Game();
        var memo = host.Get<MemoManager>();
        Press(host, 578, 1199); // the memo button, held
        MoveTo(host, 560, 1100);
        Release(host);
        Assert.True(memo.IsOpen);
        Assert.Empty(Strokes(host).Children);
    }

    /// <summary>
    /// Keeps a reference to the finished stroke and watches its point count, because a new stroke
    /// is not the only danger: moves made during play could also lengthen the old one.
    /// </summary>
    [Fact]
    public void Closing_the_pad_locks_drawing_so_presses_in_the_game_never_reach_the_old_stroke()
    {
        var host = OpenPad();
        var memo = host.Get<MemoManager>();
        Stroke(host, (300, 500), (310, 510), (320, 520));
        var line = memo.CurrentLine!;
        Assert.Equal(3, line.positionCount);
        host.Tap("MemoCloseButton");
        Assert.True(memo.DrawingLocked);
        Stroke(host, (300, 700), (330, 720), (360, 740)); // playing on with the pad closed
        Assert.Equal(3, line.positionCount);
        host.Tap("MemoButton");
        Assert.True(memo.IsOpen);
        Assert.Equal(3, line.positionCount);
    }

    /// <summary>
    /// The strokes are hidden through their parent and not removed, so reopening the pad shows the
    /// same two objects.
    /// </summary>
    [Fact]
    public void Strokes_stay_while_the_pad_is_closed_and_reopened()
    {
        var host = OpenPad();
        Stroke(host, (300, 500), (400, 600));
        Stroke(host, (200, 800), (250, 850));
        host.Tap("MemoCloseButton");
        Assert.False(host.Object("lineParent").activeInHierarchy); // hidden with the pad
        host.Tap("MemoButton");
        Assert.Equal(2, Strokes(host).Children.Count);
        Assert.True(Strokes(host).Children.All(c => c.activeInHierarchy));
    }

    [Fact]
    public void Clearing_removes_every_stroke_and_the_next_press_starts_a_new_one()
    {
        var host = OpenPad();
        var memo = host.Get<MemoManager>();
        Stroke(host, (300, 500), (400, 600));
        Stroke(host, (200, 800), (250, 850));
        // Copied to a list of its own, because the cleared container no longer names the objects
        // whose fate is checked below.
        var old = Strokes(host).Children.ToList();
        host.Tap("MemoClearButton");
        Assert.Empty(Strokes(host).Children);
        Assert.All(old, o => Assert.True(o.destroyed));
        Assert.All(old, o => Assert.Null(host.Screen.FindObject(o.name)));
        Assert.Null(memo.CurrentLine);
        Assert.True(memo.IsOpen);
        Assert.True(host.Object("lineTemplate").activeSelf); // the template is not a stroke
        // Two points prove that the new stroke starts afresh and does not continue a destroyed
        // one.
        Stroke(host, (300, 500), (310, 500));
        Assert.Single(Strokes(host).Children);
        Assert.Equal(2, memo.CurrentLine!.positionCount);
    }

    /// <summary>
    /// The unlocking and the strokes last only as long as the stay on the game screen.
    /// </summary>
    [Fact]
    public void Entering_the_game_screen_again_locks_and_clears_the_pad()
    {
        var host = OpenPad();
        Stroke(host, (300, 500), (400, 600));
        host.Platform.Screens.LoadNow("GameScene");
        host.Frame();
        // Fetched after the load, so that the checks read the manager of the screen now showing.
        var memo = host.Get<MemoManager>();
        Assert.False(memo.IsUnlocked);
        Assert.False(memo.IsOpen);
        Assert.Empty(Strokes(host).Children);
        Assert.False(host.Object("memoBoard").activeSelf);
    }
}
