/*
 * Plays the ending in a headless host and checks how it starts, what the closing panel blocks and
 * that no advertising banner survives it. Game builds a host on the small or the real content, and
 * PlayEnding runs it from an unlocked door to the open panel. Most state is read from and written
 * to the MoveManager directly, where door is the lock and NoBack_In is 1 while the ending runs.
 * CountingReview replaces the platform's review service, so a second ending would show up as a
 * second request.
 */
using LamplightManor.Engine;
using LamplightManor.Game;
using LamplightManor.Hosting;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>The last door, the ending and what the closing screen lets through, on the small and the real content.</summary>
public class EndingTests
{
    /// <summary>
    /// Sounds need names here because LastSounds finds the unlocking sound by the text "LAST".
    /// </summary>
    static HeadlessHost Game(string content)
    {
        var host = content == "real" ? InventoryGames.Real() : Games.Minimal();
        Games.GiveSoundsNames(host);
        return host;
    }

    /// <summary>
    /// Counts from the start of the game, so a total that stays at 1 shows that the sound was not
    /// played again.
    /// </summary>
    static int LastSounds(HeadlessHost host) => host.EffectsSince(0).Count(e => e == "LAST");

    /// <summary>Plays the ending from its start to the closing panel.</summary>
    static void PlayEnding(HeadlessHost host)
    {
        var m = host.Get<MoveManager>();
        // Setting door to 1 skips the key, so the next push starts the ending instead of
        // unlocking. After 10.5 seconds the closing panel is open and NoBack_In is back to 0.
        m.door = 1;
        m.AApushButton_Door();
        host.Seconds(10.5);
        Assert.True(host.Object("OPENURL_Gamen").activeInHierarchy);
        Assert.Equal(0, m.NoBack_In);
    }

    [Theory]
    [InlineData("minimal")]
    [InlineData("real")]
    public void Once_the_door_is_unlocked_a_tap_with_the_key_still_selected_starts_the_ending(string content)
    {
        var host = Game(content);
        var m = host.Get<MoveManager>();
        // With item 17 held and selection 7 the first push is spent on the lock: door becomes 1
        // and the sound plays once.
        m.ITEM.haveItem17 = 1;
        m.ITEM.item_Flame_Set = 7;
        m.AApushButton_Door();
        Assert.Equal(1, m.door);
        Assert.Equal(1, LastSounds(host));
        m.ITEM.item_Flame_Set = 7; // the key selected again
        m.AApushButton_Door();
        host.Frame();
        Assert.Equal(1, m.NoBack_In); // the ending runs
        Assert.Equal(1, LastSounds(host)); // and the door was not unlocked a second time
        Assert.Equal(7, m.ITEM.item_Flame_Set);
    }

    [Theory]
    [InlineData("minimal")]
    [InlineData("real")]
    public void The_closing_screen_takes_every_tap_but_those_on_its_own_buttons(string content)
    {
        var host = Game(content);
        PlayEnding(host);
        host.Frame();
        var screen = host.Screen;
        var own = new[] { "review", "BackToTitle" }.Select(n => host.Object(n).button).ToHashSet();

        Assert.Equal(["review", "BackToTitle"], TappablePlaces.Of(screen).Select(p => p.Object.name).ToArray());
        // Samples the canvas every 20 units, starting 10 in from the edge. FromCanvas converts
        // each point because HitTest works in screen coordinates.
        for (float y = 10; y < screen.Height; y += 20)
            for (float x = 10; x < screen.Width; x += 20)
            {
                var (sx, sy) = screen.FromCanvas(x, y);
                var hit = screen.HitTest(sx, sy);
                // A hit on nothing also fails. Outside its two buttons the panel has to catch the
                // tap with a button that has no operations.
                Assert.True(hit is not null && (own.Contains(hit) || hit.OperationNames.Count == 0),
                    $"a tap at ({x}, {y}) reaches {hit?.gameObject.name ?? "nothing"}: {string.Join(", ", hit?.OperationNames ?? [])}");
            }
    }

    [Fact]
    public void After_the_ending_the_door_the_bar_and_the_music_switch_do_nothing()
    {
        var host = Game("real");
        var m = host.Get<MoveManager>();
        var review = new CountingReview();
        host.Platform.Review = review;
        // The view is turned to the MON wall first so that the door is on screen and its centre
        // can be measured. Later the tap goes to that point, whatever lies on top by then.
        m.wallNo = "MON";
        m.Display();
        host.Frame();
        var door = host.Screen.AllObjects.Single(o => o.button?.OperationNames.Contains("MoveManager.AApushButton_Door") == true);
        var (dx, dy) = host.CanvasCentre(door);
        PlayEnding(host);
        Assert.Equal(1, review.Requests);
        int sounds = host.Platform.Audio.History.Count;

        host.Tap(dx, dy);
        host.Tap("MusicButton");
        host.Tap("MemoButton");
        // Eleven seconds is longer than the 10.5 an ending takes to reach its panel, so a
        // restarted ending would have asked for a second review by now.
        host.Seconds(11);

        Assert.Equal(1, review.Requests); // the ending did not play again
        Assert.Equal(sounds, host.Platform.Audio.History.Count);
        Assert.Equal(0, m.MusicOff);
        Assert.False(host.Get<MemoManager>().IsOpen);
        Assert.Equal("MON", m.wallNo);
        host.Tap("BackToTitle");
        Assert.Equal("TitleScene", host.Screen.name);
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(1.9)]
    [InlineData(2.5)]
    public void No_banner_outlives_the_ending_however_soon_after_the_start_it_comes(double startsAfter)
    {
        // The start times put the ending before or after the banner's arrival. Twelve seconds then
        // cover the whole ending, and both the ad service and the strip on screen must be off.
        var host = AdGames.Game(AdGames.Quick());
        host.Seconds(startsAfter);
        var m = host.Move();
        m.door = 1;
        m.AApushButton_Door();
        host.Seconds(12);
        Assert.False(host.Ads().BannerShown);
        Assert.False(host.Object("AdBannerStrip").activeSelf);
    }

    sealed class CountingReview : IReviewService, IReviewClient
    {
        public int Requests;
        public IReviewClient CreateClient() => this;

        /// <summary>
        /// The operation completes at once with no result and an error text, so the caller sees a
        /// failed request. Going on to launch would be wrong after that, which is why
        /// LaunchReviewFlow throws.
        /// </summary>
        public ReviewOperation<ReviewInfo> RequestReviewFlow()
        {
            Requests++;
            var op = new ReviewOperation<ReviewInfo>();
            op.Complete(null, "none here");
            return op;
        }

        public ReviewOperation<ReviewDone> LaunchReviewFlow(ReviewInfo info) => throw new InvalidOperationException("no launch expected");
    }
}
