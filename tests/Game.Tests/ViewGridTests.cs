/*
 * Checks that every view name maps to its own cell of the grid and that `MoveManager.Display`
 * slides the "move" container so this cell comes under the window. Most tests set `wallNo`, call
 * `Display` and compare the container's `localPosition`; a position changes only on that call, so
 * the order matters. The expected places are built by `ExpectedPlaces` from `NamedColumns` plus
 * generated names, which lets a wrong entry in `ViewGrid.All` show up as a difference.
 */
using LamplightManor.Game;
using LamplightManor.Tests;
using Xunit;

namespace LamplightManor.Tests;

public class ViewGridTests
{
    /// <summary>
    /// Eight rows of 21 columns make 168 cells. The four without a view are rows 5 to 8 of column
    /// 1, which leaves 164. Comparing the distinct cells with the same number proves that no two
    /// names share one.
    /// </summary>
    [Fact]
    public void The_grid_has_164_views_each_in_its_own_cell()
    {
        Assert.Equal(164, ViewGrid.All.Count);
        Assert.Equal(164, ViewGrid.All.Values.Distinct().Count());
        Assert.All(ViewGrid.All.Values, c => Assert.InRange(c.row, 1, 8));
        Assert.All(ViewGrid.All.Values, c => Assert.InRange(c.col, 1, 21));
    }

    /// <summary>
    /// The container moves opposite to the column, so x is -(col - 1) * 700 and y is (row - 1) *
    /// 1300. "7_9" gives -8 * 700 = -5600 and 6 * 1300 = 7800.
    /// </summary>
    [Theory]
    [InlineData("WALL_FRONT", 0, 0)]
    [InlineData("LIGHTPASSOPEN", -14000, 1300)]
    [InlineData("AlfHAKA", -4200, 5200)]
    [InlineData("DEBUG", -14000, 9100)]
    [InlineData("7_9", -5600, 7800)]
    [InlineData("OKU", -8400, 1300)]
    [InlineData("MON", -7700, 5200)]
    [InlineData("6_2", -700, 6500)]
    [InlineData("8_20", -13300, 9100)]
    [InlineData("SOUGAN", -700, 5200)]
    public void Display_places_the_container_at_the_views_cell(string view, float x, float y)
    {
        foreach (var host in new[] { Games.Minimal(), InventoryGames.Real() })
            Placed(host, view, x, y);
    }

    /// <summary>
    /// Compares floats exactly, which holds because the places are whole multiples of 700 and 1300.
    /// </summary>
    static void Placed(Hosting.HeadlessHost host, string view, float x, float y)
    {
        var move = host.Get<MoveManager>();
        move.wallNo = view;
        move.Display();
        Assert.Equal(new Engine.Vec3(x, y, 0), host.Object("move").localPosition);
    }

    /// <summary>
    /// Lookup is case-sensitive: "AlfHAKA" is a view but "ALFHAKA" is not. "6_1" fails because rows
    /// 6 to 8 start at column 2, and "8_21" because that cell is named "DEBUG".
    /// </summary>
    [Theory]
    [InlineData("wall_front")]
    [InlineData("Wall_Front")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("6_1")]
    [InlineData("8_21")]
    [InlineData("ALFHAKA")]
    public void Unknown_names_leave_the_container_where_it_is(string? view)
    {
        var host = Games.Minimal();
        var move = host.Get<MoveManager>();
        // "KAN" lies in column 8, at x = -4900, so a fallback to the front wall at (0, 0) would be
        // noticed.
        move.wallNo = "KAN";
        move.Display();
        var before = host.Object("move").localPosition;
        move.wallNo = view;
        move.Display();
        move.Display();
        Assert.Equal(before, host.Object("move").localPosition);
    }

    /// <summary>The named views column by column (rows 1 to 5 from the top), written apart from the game's own table.</summary>
    static readonly string[][] NamedColumns =
    [
        ["WALL_FRONT", "WALL_RIGHT", "WALL_BACK", "WALL_LEFT", "-"],
        ["MAE", "NIDAN", "CROSSPASS", "MEDAMAPASS", "SOUGAN"],
        ["USIRO", "NIDAN1", "CROSSPASSUP", "MEDAMAPASSUP", "OBAKE"],
        ["BENTI", "NIDAN1OPEN", "CROSSPASSOPEN", "MEDAMAPASSOPEN", "OBAKEPASS"],
        ["HUSENPASS", "YOGORE", "TABEL2", "MEDAMAPASS2", "OBAKEPASSUP"],
        ["HUSENPASSUP", "YOGOREPASS", "SOKO", "HUNSUI", "OBAKEPASSOPEN"],
        ["HUSENPASSOPEN", "YOGOREPASSUP", "SOKO2", "KAMA", "AlfHAKA"],
        ["KAN", "YOGOREPASSOPEN", "NIKUPASS", "KUMO", "AlfHAKA1"],
        ["TABEL", "NIDAN2", "NIKUPASSUP", "HINT", "AlfHAKA2"],
        ["KUKI", "NIDAN2OPEN", "NIKUPASSOPEN", "HINTOPEN", "AlfHAKA3"],
        ["ZOU", "KABO", "NEKOPASS", "HINT1", "AlfHAKA4"],
        ["ZOUUP", "KABOPASS", "NAKA", "HINT2", "MON"],
        ["KUKIDOOR", "OKU", "NAKA1", "HUSENUP", "5_13"],
        ["KUKIDOOROPEN", "OKU1", "NAKA2", "SUZI", "5_14"],
        ["ZOUPASS", "OKU2", "BOOK", "SUZI2", "5_15"],
        ["ZOUPASSUP", "HAKA", "BOOKPASS", "TASIPASS", "5_16"],
        ["ZOUPASSOPEN", "ALFPASS", "BOOKPASSUP", "TASIPASSUP", "5_17"],
        ["GOUKA", "ALFPASSUP", "BOOKPASSOPEN", "TASIPASSOPEN", "5_18"],
        ["MUZAN", "BENTI2", "WINE", "ORB", "5_19"],
        ["MUZAN2", "LIGHTPASS", "EPASS", "ORBOPEN", "5_20"],
        ["1_21", "LIGHTPASSOPEN", "EPASSOPEN", "4_21", "5_21"],
    ];

    /// <summary>Every view and the container position that brings its cell under the window: 164 in all.</summary>
    static Dictionary<string, (float x, float y)> ExpectedPlaces()
    {
        // `Add` throws on a repeated name, so a duplicate in `NamedColumns` stops the test instead
        // of hiding a view.
        var places = new Dictionary<string, (float x, float y)>(StringComparer.Ordinal);
        for (int col = 1; col <= 21; col++)
            for (int row = 1; row <= 5; row++)
                if (NamedColumns[col - 1][row - 1] is var name && name != "-") places.Add(name, (-(col - 1) * 700f, (row - 1) * 1300f));
        // Generated names cover columns 2 to 21 only, 3 * 20 = 60 views beside the 104 named ones.
        for (int row = 6; row <= 8; row++)
            for (int col = 2; col <= 21; col++)
                places.Add(row == 8 && col == 21 ? "DEBUG" : $"{row}_{col}", (-(col - 1) * 700f, (row - 1) * 1300f));
        return places;
    }

    [Theory]
    [InlineData("minimal")]
    [InlineData("real")]
    public void Every_one_of_the_164_views_places_the_container_at_its_own_cell(string content)
    {
        var places = ExpectedPlaces();
        Assert.Equal(164, places.Count);
        // Sorting both key sets the same way makes this fail on a missing name as well as on an
        // extra one.
        Assert.Equal(places.Keys.Order(StringComparer.Ordinal), ViewGrid.All.Keys.Order(StringComparer.Ordinal));
        var host = content == "real" ? InventoryGames.Real() : Games.Minimal();
        var move = host.Get<MoveManager>();
        var container = host.Object("move");
        // Collects the mismatches so that one run reports them together instead of stopping at the
        // first.
        var wrong = new List<string>();
        foreach (var (view, (x, y)) in places)
        {
            // Going back to (0, 0) first keeps a name that `Display` ignores from passing on the
            // position left by the previous view.
            move.wallNo = "WALL_FRONT";
            move.Display();
            move.wallNo = view;
            move.Display();
            if (container.localPosition != new Engine.Vec3(x, y, 0)) wrong.Add($"{view} at {container.localPosition}, not ({x}, {y})");
            // the view's own panel, where the content draws one, is then the one under the window
            if (host.Screen.FindObject(view) is { } panel && panel.parent == container && panel.WorldPosition != new Engine.Vec3(0, 0, 0))
                wrong.Add($"the panel of {view} lies at {panel.WorldPosition}");
        }
        Assert.Empty(wrong);
    }
}
