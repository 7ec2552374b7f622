/*
 * Checks the review request made at the end of the game with a service whose operations stay open
 * until the test completes them. Ending sets up that service and a recording browser, then
 * triggers the closing panel through OPENURL. From there a test completes the request, and where
 * needed the launch, and runs frames so that the waiting sequence can react. Whether the sequence
 * is still waiting is read from the number of running sequences.
 */
using LamplightManor.Engine;
using LamplightManor.Game;
using LamplightManor.Hosting;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>The review request at the end of the game and the store-page button of the closing panel.</summary>
public class AdsReviewTests
{
    /// <summary>A review service whose answers the test gives by hand.</summary>
    sealed class HandReview : IReviewService, IReviewClient
    {
        /// <summary>
        /// The counters record calls, while Request and Launch hold the latest operation handed out
        /// and stay null until one is asked for.
        /// </summary>
        public int Clients, Requests;
        public List<ReviewInfo> Launches { get; } = [];
        public ReviewOperation<ReviewInfo>? Request;
        public ReviewOperation<ReviewDone>? Launch;

        public IReviewClient CreateClient()
        {
            Clients++;
            // Service and client are one object, so the calls made on the client are recorded here
            // too.
            return this;
        }

        public ReviewOperation<ReviewInfo> RequestReviewFlow()
        {
            Requests++;
            // Returned unfinished: the game's sequence waits on it until the test calls Complete.
            return Request = new ReviewOperation<ReviewInfo>();
        }

        public ReviewOperation<ReviewDone> LaunchReviewFlow(ReviewInfo info)
        {
            Launches.Add(info);
            return Launch = new ReviewOperation<ReviewDone>();
        }
    }

    sealed class Browser : ISystemServices
    {
        public string SystemLanguage => "English";
        public List<string> Opened { get; } = [];
        /// <summary>
        /// Records the address and reports success without opening anything.
        /// </summary>
        public bool OpenURL(string url)
        {
            Opened.Add(url);
            return true;
        }
    }

    static (HeadlessHost host, HandReview review, Browser browser) Ending()
    {
        var browser = new Browser();
        var host = AdGames.Game(AdGames.Quick("fails").With(MoveManager.StoreLinkSetting, "https://example.org/store"), browser);
        var review = new HandReview();
        // Has to be replaced before OPENURL, which makes the request at once through whatever
        // service the platform holds.
        host.Platform.Review = review;
        host.Move().OPENURL();
        host.Frame();
        return (host, review, browser);
    }

    /// <summary>
    /// Compared before and after an event, since other sequences may be running on the same screen.
    /// </summary>
    static int Running(HeadlessHost host) => host.Screen.Scheduler.RunningSequences;

    [Fact]
    public void On_the_desktop_the_sequence_ends_after_its_request()
    {
        var host = AdGames.Game(AdGames.Quick("fails"));
        int before = Running(host);
        var seq = host.Move().StartCoroutine(host.Move().RequestReview());
        // Finished is checked without running a frame: with the platform's default review service
        // the sequence has nothing to wait for.
        Assert.True(seq.Finished);
        Assert.Equal(before, Running(host));
        Assert.IsType<NoReviewService>(host.Platform.Review);
    }

    [Fact]
    public void A_request_that_answers_with_an_error_launches_nothing()
    {
        var (host, review, _) = Ending();
        Assert.Equal(1, review.Requests);
        // Ten frames without an answer must not lead to a launch; only then is the error given.
        host.Frames(10);
        Assert.Empty(review.Launches);
        review.Request!.Complete(null, "no service");
        host.Frames(3);
        Assert.Empty(review.Launches);
        Assert.Equal(1, review.Clients);
    }

    [Fact]
    public void A_request_that_answers_with_both_an_error_and_a_result_launches_nothing()
    {
        var (host, review, _) = Ending();
        int running = Running(host);
        // The error outweighs the result. One sequence fewer shows that it ended rather than going
        // on to wait for a launch.
        review.Request!.Complete(new ReviewInfo("token-with-error"), "request failed");
        host.Frames(3);
        Assert.Empty(review.Launches);
        Assert.Equal(running - 1, Running(host));
    }

    [Fact]
    public void The_review_is_asked_for_by_the_game_itself_whatever_the_review_component()
    {
        var host = AdGames.Game(AdGames.Quick("fails"));
        var review = new HandReview();
        host.Platform.Review = review;
        // The request goes through the platform's review service, so clearing this component
        // reference must not stop it.
        host.Move().reviewManager = null;
        host.Move().OPENURL();
        Assert.Equal(1, review.Requests);
    }

    [Fact]
    public void Content_that_binds_the_store_button_to_an_operation_its_class_lacks_is_refused()
    {
        string dir = Games.CopyOfMinimal();
        string scene = Path.Combine(dir, "GameScene", "scene.json");
        // The binding is altered in a copy of the content. It names a class without that
        // operation, and loading must fail while the host is being built, not when the button is
        // tapped.
        File.WriteAllText(scene, File.ReadAllText(scene).Replace("\"MoveManager.AAPush_Review\"", "\"ReviewManager.AAPush_Review\""));
        var e = Assert.Throws<ContentException>(() => new HeadlessHost(dir, firstScreen: "GameScene"));
        Assert.Contains("ReviewManager.AAPush_Review", e.Message);
    }

    [Fact]
    public void A_successful_request_is_launched_with_its_answer_and_the_launch_is_awaited()
    {
        var (host, review, _) = Ending();
        int running = Running(host);
        var info = new ReviewInfo("token-1");
        review.Request!.Complete(info, null);
        host.Frame();
        Assert.Equal([info], review.Launches);
        host.Frames(5);
        // An unchanged count five frames after the launch shows that the sequence is waiting for
        // it to complete.
        Assert.Equal(running, Running(host)); // still waiting for the launch
        // A launch completed with an error and no result still ends the sequence; completion alone
        // counts.
        review.Launch!.Complete(null, "the launch's error is not looked at");
        host.Frame();
        Assert.Equal(running - 1, Running(host));
    }

    [Fact]
    public void The_closing_panel_works_while_the_review_request_is_waiting()
    {
        // The request is left open for the whole test, so the store button and the way back to the
        // title must not depend on its answer.
        var (host, review, browser) = Ending();
        Assert.True(host.Object("OPENURL_Gamen").activeInHierarchy);
        host.Tap("review");
        Assert.Equal(["https://example.org/store"], browser.Opened);
        Assert.Empty(review.Launches);
        Assert.Equal("GameScene", host.Screen.name);
        host.Tap("BackToTitle");
        Assert.Equal("TitleScene", host.Screen.name);
    }
}
