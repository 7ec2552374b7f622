using Xunit;

namespace LamplightManor.Tests;

/// <summary>
/// Every place a player can come to, in both languages: the picture is really drawn, every shown text fits its box,
/// and every hot spot of a view lies inside the view window (the bars and the panels over the views are not views).
/// </summary>
public class TourCheckTests
{
    /// <summary>A drawn window has at least this many colours (4 bits a channel); a plain fill or a simple gradient has far fewer.</summary>
    const int MinColours = 40;

    /// <summary>At least this share of the window must differ clearly from the spare cell's art.</summary>
    const double MinDifferentFromSpare = 0.25;

    public static TheoryData<string> Languages => new() { "ja", "en" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_reachable_view_and_the_title_screen_are_visited(string lang)
    {
        var tour = GameTour.Of(lang);
        var drawn = tour.Pages.Where(p => p.Picture is not null && p.Screen == "GameScene").Select(p => p.View).ToList();
        Assert.Equal(GameTour.ReachableViews, drawn);
        Assert.Equal(92, drawn.Count);
        Assert.Contains("DEBUG", drawn);
        Assert.DoesNotContain("MAE", drawn);
        Assert.DoesNotContain("6_2", drawn);
        Assert.Contains(tour.Pages, p => p.Screen == "TitleScene" && p.Picture is not null);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_picture_is_drawn_and_is_not_the_spare_placeholder(string lang)
    {
        var bad = new List<string>();
        foreach (var p in GameTour.Of(lang).Pages)
        {
            if (p.Picture is not { } pic) continue;
            if (pic.Colours < MinColours) bad.Add($"{p.Where}: only {pic.Colours} colours, it looks blank");
            if (pic.DifferentFromSpare < MinDifferentFromSpare)
                bad.Add($"{p.Where}: only {pic.DifferentFromSpare:P0} of the window differs from the spare cell's art, it looks like the placeholder");
        }
        Assert.True(bad.Count == 0, string.Join("\n", bad));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_shown_text_fits_its_box(string lang)
    {
        var tour = GameTour.Of(lang);
        var bad = tour.Pages.SelectMany(p => p.Labels.Where(l => !l.Fits).Select(l =>
            $"{p.Where}: label {l.Name} \"{Short(l.Text)}\" overflows its {l.Width:0}×{l.Height:0} box even at {l.Size:0.#} of {l.WantedSize:0.#}"))
            .Distinct().ToList();
        Assert.True(bad.Count == 0, string.Join("\n", bad));
        // the check saw the texts of this language: the bar's caption at least
        Assert.Contains(tour.Pages, p => p.Labels.Count > 0);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Only_the_texts_of_the_chosen_language_are_shown(string lang)
    {
        string other = lang == "ja" ? "_en" : "_ja";
        var tour = GameTour.Of(lang);
        var bad = tour.Pages.SelectMany(p => p.Labels.Where(l => l.Name.EndsWith(other, StringComparison.Ordinal))
            .Select(l => $"{p.Where}: label {l.Name} \"{Short(l.Text)}\" is shown in the {lang} game")).Distinct().ToList();
        Assert.True(bad.Count == 0, string.Join("\n", bad));
        Assert.Contains(tour.Pages, p => p.Labels.Any(l => l.Name.EndsWith("_" + lang, StringComparison.Ordinal)));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_hot_spot_of_a_view_lies_inside_the_view_window(string lang)
    {
        const float slack = 0.5f;
        var tour = GameTour.Of(lang);
        var bad = new List<string>();
        foreach (var p in tour.Pages)
        {
            float w = p.Screen == "GameScene" ? GameTour.WindowWidth : 700, h = p.Screen == "GameScene" ? GameTour.WindowHeight : 1300;
            foreach (var s in p.HotSpots)
                if (s.Left < -slack || s.Top < -slack || s.Right > w + slack || s.Bottom > h + slack)
                    bad.Add($"{p.Where}: hot spot {s.Name} [{s.Operations}] at ({s.Left:0}, {s.Top:0})–({s.Right:0}, {s.Bottom:0}) leaves the {w:0}×{h:0} window");
        }
        Assert.True(bad.Count == 0, string.Join("\n", bad.Distinct()));
        Assert.True(tour.Pages.Sum(p => p.HotSpots.Count) > 200, "the tour found almost no hot spots");
    }

    static string Short(string s) => s.Length <= 40 ? s.Replace("\n", " ") : s[..40].Replace("\n", " ") + "…";
}
