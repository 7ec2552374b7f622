/*
 * Compares thumbnail cell grids of two tours taken from GameTour, a new game and a solved one,
 * pairing pages by view name. The single test first reduces each pair to the list of cells that
 * differ, then walks the MustChange table and counts how many of those cells touch each listed
 * rectangle. The table is the specification: a view that changes without an entry passes
 * unnoticed, while an entry whose rectangle shows too few changed cells fails the test. Both tours
 * are the Japanese ones, so other languages are not compared here.
 */
using Xunit;
using Xunit.Abstractions;

namespace LamplightManor.Tests;

/// <summary>
/// The house shows what the player has done: the tour of a new game and the tour after the whole solution (played
/// through the rules) are compared view by view, and every view that shows a thing a lock, a pickup or an item's
/// use changes must look changed where that thing is drawn.
/// </summary>
public class ProgressTourTests(ITestOutputHelper output)
{
    /// <summary>A view looks changed when at least this many thumbnail cells differ.</summary>
    const int MinChangedCells = 3;

    /// <summary>Where the solution changes something that must be seen: view, thing, and the canvas rectangle (x, y, w, h) it is drawn in.</summary>
    public static readonly (string View, string Thing, int X, int Y, int W, int H)[] MustChange =
    [
        ("ZOU", "the statue's crown gems and lantern lit", 150, 110, 270, 200),
        ("ZOUUP", "the crown gems and lantern lit", 70, 120, 420, 420),
        ("WALL_FRONT", "the statue's crown and lantern lit", 80, 200, 70, 80),
        ("KAN", "the tea tin open", 190, 300, 460, 450),
        ("WALL_RIGHT", "the tea tin open", 462, 345, 125, 125),
        ("YOGORE", "Myrtle's portrait cleaned", 110, 100, 480, 600),
        ("GOUKA", "the small portrait cleaned", 220, 90, 340, 200),
        ("KUKI", "the milk in the channel and the cups", 230, 110, 250, 790),
        ("TABEL2", "the milk and the cross on the table", 240, 360, 340, 220),
        ("WINE", "the goblet filled", 80, 320, 520, 270),
        ("NAKA2", "the small goblet filled", 510, 500, 60, 60),
        ("KUMO", "the cobweb swept from the shelf", 70, 110, 550, 370),
        ("NAKA1", "the cobweb swept from the corner shelf", 390, 90, 280, 370),
        ("KAMA", "water and the offerings in the cauldron", 130, 130, 440, 300),
        ("HUSENUP", "the pale balloon popped", 430, 110, 150, 300),
        ("WALL_LEFT", "the pale balloon popped", 224, 130, 73, 92),
        ("MEDAMAPASS", "the mask's second eye", 410, 320, 80, 80),
        ("WALL_FRONT", "the garden door standing open", 244, 190, 212, 520),
        ("HUSENUP", "the balloon safe open", 56, 566, 280, 210),
        ("HUSENUP", "Myrtle's cupboard open", 434, 508, 212, 222),
        ("WALL_LEFT", "the balloon safe open", 42, 351, 136, 102),
        ("WALL_LEFT", "Myrtle's cupboard open", 225, 323, 103, 108),
        ("WALL_BACK", "Myrtle's portrait cleaned", 122, 254, 120, 145),
        ("WALL_BACK", "the sideboard's safe open", 40, 440, 134, 150),
        ("WALL_BACK", "the chest's bead compartment open", 77, 526, 61, 29),
        ("WALL_BACK", "the chest's star compartment open", 77, 558, 61, 29),
        ("WALL_BACK", "the mask swung open", 222, 436, 97, 108),
        ("WALL_BACK", "the low chest's drawer pulled out", 218, 562, 105, 137),
        ("WALL_BACK", "the great door unlocked", 500, 420, 56, 140),
        ("GOUKA", "the safe open", 70, 450, 270, 300),
        ("GOUKA", "the chest's bead compartment open", 154, 624, 105, 54),
        ("GOUKA", "the chest's star compartment open", 154, 681, 105, 54),
        ("GOUKA", "the mask swung open", 400, 440, 240, 220),
        ("GOUKA", "the drawer pulled out", 400, 690, 240, 250),
        ("ZOUPASSOPEN", "the chest's bead compartment open", 226, 548, 248, 118),
        ("ZOUPASSOPEN", "the chest's star compartment open", 226, 686, 248, 118),
        ("MON", "the star key in the unlocked door", 300, 480, 100, 100),
        ("OKU", "the lamp-post's lanterns lit", 520, 275, 110, 60),
        ("OKU", "Lala gone and the annex door open", 300, 420, 100, 160),
        ("OKU2", "the lamp-post's lanterns lit", 50, 150, 300, 180),
        ("ALFPASS", "the lamp-post's lanterns lit", 100, 140, 500, 220),
        ("OKU1", "the bench box open", 460, 540, 120, 100),
        ("BENTI2", "the bench box open", 200, 220, 300, 280),
        ("BENTI2", "the stone paw sunk into its plinth", 268, 700, 164, 220),
        ("NAKA", "the cobweb swept from the corner shelf", 166, 120, 60, 90),
        ("NAKA", "water in the cauldron", 262, 480, 176, 50),
        ("NAKA", "the wine bottle taken from the table", 566, 624, 44, 16),
        ("NAKA", "the ghost cabinet open", 184, 236, 26, 38),
        ("NAKA", "the bookcase's secret niche open", 464, 490, 100, 134),
        ("NAKA", "the small goblet filled", 610, 584, 40, 44),
        ("NAKA1", "the ghost cabinet open", 450, 300, 120, 100),
        ("NAKA1", "the lady of the painting awake", 120, 150, 120, 80),
        ("KUMO", "the ghost cabinet's belly door open", 250, 680, 200, 180),
        ("NAKA2", "the bookcase's secret niche open", 100, 550, 160, 130),
        ("NIDAN", "the bead compartment open", 150, 160, 200, 320),
        ("NIDAN", "the star compartment open", 150, 520, 200, 320),
        ("MEDAMAPASS2", "the mask swung out of its niche", 150, 0, 400, 200),
        ("MEDAMAPASS2", "the drawer pulled out", 80, 420, 540, 480),
        ("TABEL2", "the box's drawer pulled out", 420, 600, 220, 60),
        ("WALL_RIGHT", "milk in the glass vessel", 276, 680, 26, 80),
        ("WALL_RIGHT", "the cross in the box lid and its drawer out", 378, 708, 78, 100),
    ];

    /// <summary>
    /// Works in two passes, per view and then per table entry, because one view can hold several
    /// things: WALL_BACK must show the safe, the mask and the great door each in its own rectangle,
    /// so a change somewhere in the view is not enough.
    /// </summary>
    [Fact]
    public void Every_view_of_a_thing_the_solution_changes_looks_changed_after_it()
    {
        // The tour also holds pages of other screens and states, so the filter must leave one page
        // per view: ToDictionary throws on a repeated key.
        var fresh = GameTour.Of("ja").Pages.Where(p => p.Screen == "GameScene" && p.State == "new game" && p.Picture is not null)
            .ToDictionary(p => p.View);
        // No filter here, so the solved tour itself must hold each view only once.
        var solved = GameTour.SolvedOf("ja").Pages.ToDictionary(p => p.View);
        // Equal key sets let the loop below index solved by any fresh view; a view missing from
        // either tour fails here with both lists shown.
        Assert.Equal(fresh.Keys.Order(), solved.Keys.Order());

        var changes = new Dictionary<string, List<(int col, int row)>>();
        foreach (var (view, before) in fresh)
        {
            // Only the fresh pages were filtered for a picture; a solved page without one would
            // throw here.
            var cells = before.Picture!.Cells.Differences(solved[view].Picture!.Cells);
            // Dropping views below the threshold cannot turn a pass into a failure, since a
            // rectangle needs at least that many cells itself. Such a view is then reported with 0
            // changed cells, even if it had 1 or 2.
            if (cells.Count >= MinChangedCells) changes[view] = cells;
        }
        // Cells are counted in columns and rows, the table in canvas units; u is the side of a
        // cell in canvas units and converts between them.
        int u = GameTour.CellUnits;
        // Written before the check on the table, so the changed areas can be read when it fails.
        // The + 1 gives the far edge of the last cell: with u = 10, columns 3 to 5 span 30 to 60.
        foreach (var (view, cells) in changes.OrderBy(c => c.Key, StringComparer.Ordinal))
            output.WriteLine($"{view}: {cells.Count} cells changed within ({cells.Min(c => c.col) * u}, {cells.Min(c => c.row) * u})–({(cells.Max(c => c.col) + 1) * u}, {(cells.Max(c => c.row) + 1) * u})");

        // Failures are gathered so that one run names every unchanged thing.
        var missing = new List<string>();
        foreach (var (view, thing, x, y, w, h) in MustChange)
        {
            // Counts cells that overlap the rectangle even partly; the strict comparisons leave
            // out cells that only touch its edge. If u were 20, the wine bottle's (566, 624, 44,
            // 16) would meet columns 28 to 30 of row 31, just the 3 cells needed, so a new entry's
            // rectangle must not be too small. A view absent from changes counts as 0.
            int inside = changes.GetValueOrDefault(view, []).Count(c => c.col * u < x + w && (c.col + 1) * u > x && c.row * u < y + h && (c.row + 1) * u > y);
            if (inside < MinChangedCells) missing.Add($"{view}: {thing} at ({x}, {y}, {w}, {h}) looks the same after the solution ({inside} cells changed there)");
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
        // the comparison sees real changes: the safes opened on their own close-ups at least
        Assert.True(changes.Count >= MustChange.Select(m => m.View).Distinct().Count());
    }
}
