namespace LamplightManor.Game;

/// <summary>
/// The view grid: 8 rows by 21 columns of 700 × 1300 cells. Every view name maps to exactly one cell;
/// names are compared exactly (ordinal, case-sensitive).
/// </summary>
public static class ViewGrid
{
    public const float CellWidth = 700, CellHeight = 1300;
    public const int Rows = 8, Columns = 21;

    // Rows 1 to 5, columns 1 to 21; "-" marks a cell without a view.
    static readonly string[][] NamedRows =
    [
        ["WALL_FRONT", "MAE", "USIRO", "BENTI", "HUSENPASS", "HUSENPASSUP", "HUSENPASSOPEN", "KAN", "TABEL", "KUKI", "ZOU",
         "ZOUUP", "KUKIDOOR", "KUKIDOOROPEN", "ZOUPASS", "ZOUPASSUP", "ZOUPASSOPEN", "GOUKA", "MUZAN", "MUZAN2", "1_21"],
        ["WALL_RIGHT", "NIDAN", "NIDAN1", "NIDAN1OPEN", "YOGORE", "YOGOREPASS", "YOGOREPASSUP", "YOGOREPASSOPEN", "NIDAN2",
         "NIDAN2OPEN", "KABO", "KABOPASS", "OKU", "OKU1", "OKU2", "HAKA", "ALFPASS", "ALFPASSUP", "BENTI2", "LIGHTPASS", "LIGHTPASSOPEN"],
        ["WALL_BACK", "CROSSPASS", "CROSSPASSUP", "CROSSPASSOPEN", "TABEL2", "SOKO", "SOKO2", "NIKUPASS", "NIKUPASSUP",
         "NIKUPASSOPEN", "NEKOPASS", "NAKA", "NAKA1", "NAKA2", "BOOK", "BOOKPASS", "BOOKPASSUP", "BOOKPASSOPEN", "WINE", "EPASS", "EPASSOPEN"],
        ["WALL_LEFT", "MEDAMAPASS", "MEDAMAPASSUP", "MEDAMAPASSOPEN", "MEDAMAPASS2", "HUNSUI", "KAMA", "KUMO", "HINT",
         "HINTOPEN", "HINT1", "HINT2", "HUSENUP", "SUZI", "SUZI2", "TASIPASS", "TASIPASSUP", "TASIPASSOPEN", "ORB", "ORBOPEN", "4_21"],
        ["-", "SOUGAN", "OBAKE", "OBAKEPASS", "OBAKEPASSUP", "OBAKEPASSOPEN", "AlfHAKA", "AlfHAKA1", "AlfHAKA2", "AlfHAKA3",
         "AlfHAKA4", "MON", "5_13", "5_14", "5_15", "5_16", "5_17", "5_18", "5_19", "5_20", "5_21"],
    ];

    static readonly Dictionary<string, (int row, int col)> Cells = Build();

    static Dictionary<string, (int row, int col)> Build()
    {
        var cells = new Dictionary<string, (int, int)>(StringComparer.Ordinal);
        for (int r = 0; r < NamedRows.Length; r++)
            for (int c = 0; c < NamedRows[r].Length; c++)
                if (NamedRows[r][c] != "-") cells.Add(NamedRows[r][c], (r + 1, c + 1));
        // rows 6 to 8: numbered spare cells from column 2; row 8, column 21 is the developer screen
        for (int r = 6; r <= 8; r++)
            for (int c = 2; c <= Columns; c++)
                cells.Add(r == 8 && c == 21 ? "DEBUG" : $"{r}_{c}", (r, c));
        return cells;
    }

    public static IReadOnlyDictionary<string, (int row, int col)> All => Cells;

    /// <summary>
    /// The views some operation can lead to, in grid order: every named view. The numbered spare cells and the
    /// two named cells "MAE" and "USIRO" are placed on the grid, but nothing sets them.
    /// </summary>
    public static IReadOnlyList<string> Reachable { get; } = Cells
        .Where(c => !c.Key.Contains('_') || c.Key.StartsWith("WALL_", StringComparison.Ordinal))
        .Where(c => c.Key is not ("MAE" or "USIRO"))
        .OrderBy(c => c.Value.row).ThenBy(c => c.Value.col).Select(c => c.Key).ToList();

    /// <summary>The cell of a view, or null for null, empty and unknown names.</summary>
    public static (int row, int col)? CellOf(string? view) =>
        view is not null && Cells.TryGetValue(view, out var cell) ? cell : null;

    /// <summary>Where the container of all views must stand to bring the cell of a view under the window.</summary>
    public static (float x, float y)? ContainerPosition(string? view) =>
        CellOf(view) is { } c ? (-(c.col - 1) * CellWidth, (c.row - 1) * CellHeight) : null;
}
