using Xunit;

namespace LamplightManor.Tests;

/// <summary>
/// Every label of every place a player can come to is readable at the default window (504 pixels wide, so a canvas
/// unit is 0.72 pixels): at least 20 canvas units high (about 14 pixels) as laid out, and with a contrast of at
/// least 4.5 : 1 against the picture behind its letters, measured on the drawn page.
/// </summary>
public class ReadabilityTests
{
    const float MinSize = 20;
    const double MinContrast = 4.5;

    public static TheoryData<string> Languages => new() { "ja", "en" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_label_is_large_enough(string lang)
    {
        var tour = GameTour.Of(lang);
        var bad = tour.Pages.SelectMany(p => p.Labels.Where(l => l.Size < MinSize - 0.01f).Select(l =>
            $"{p.Where}: {l.Name} \"{l.Text.Replace("\n", " ")}\" is {l.Size:0.#} units high (asked {l.WantedSize:0.#}, box {l.Width:0}×{l.Height:0})"))
            .Distinct().ToList();
        Assert.True(bad.Count == 0, string.Join("\n", bad));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_label_stands_out_from_the_art_behind_it(string lang)
    {
        var tour = GameTour.Of(lang);
        var measured = tour.Pages.SelectMany(p => p.Labels.Where(l => l.Contrast is not null).Select(l => (p, l))).ToList();
        var bad = measured.Where(x => x.l.Contrast < MinContrast).Select(x =>
            $"{x.p.Where}: {x.l.Name} \"{x.l.Text.Replace("\n", " ")}\" has a contrast of {x.l.Contrast:0.0} : 1 against {x.l.Background}")
            .Distinct().ToList();
        Assert.True(bad.Count == 0, string.Join("\n", bad));
        // the measure saw the labels of the views, the bars and the title screen
        Assert.Contains(measured, x => x.l.Name.StartsWith("T07_"));
        Assert.Contains(measured, x => x.p.Screen == "TitleScene");
        foreach (var panel in new[] { "walkthrough", "memo offer", "ending 11 s" })
            Assert.Contains(measured, x => x.p.Screen == GameTour.PanelScreen && x.p.View == panel);
        Assert.True(measured.Select(x => x.l.Name).Distinct().Count() > 15, "almost no label was measured");
    }
}
