using LamplightManor.Engine;
using LamplightManor.Game;

namespace LamplightManor.Hosting;

/// <summary>
/// What the window should have drawn ahead of time while a view is shown: the views the shown view's buttons lead to
/// (as the rules' tables say for the present state — a door that opens onto another view once unlocked — and as the
/// operations' names say: a hot spot bound to "MoveManager.AAZou" leads to "ZOU", or to its opened state "ZOUOPEN"
/// where there is one), the other walls while a wall is shown (the turn buttons), the view shown before and the way
/// back, and the item bar with its close-up. The drawing knows no rules: it is handed these objects and makes their
/// pictures ahead.
/// </summary>
public sealed class ViewsAhead
{
    static readonly string[] Walls = ["WALL_FRONT", "WALL_RIGHT", "WALL_BACK", "WALL_LEFT"];

    /// <summary>The item bar's slots and the item close-up: every item shown there may be wanted at the next tap.</summary>
    static readonly string[] BarParts =
        [.. Enumerable.Range(0, 10).Select(i => $"Item_IconBack[{i}]"), "ExamineButton", "About_Item_Close"];

    Screen? screen;
    string? view;
    string? before;
    List<SceneObject> nodes = [];

    /// <summary>The objects to draw ahead, as found by the last <see cref="Changed"/>.</summary>
    public IReadOnlyList<SceneObject> Nodes => nodes;

    /// <summary>True (and <see cref="Nodes"/> found again) when the screen or its shown view changed since the last call.</summary>
    public bool Changed(Screen current)
    {
        string? shown = current.Find<MoveManager>()?.wallNo;
        if (current == screen && shown == view) return false;
        if (current == screen && view is not null) before = view;
        else if (current != screen) before = null;
        screen = current;
        view = shown;
        nodes = Find(current, shown, before);
        return true;
    }

    /// <summary>The objects to draw ahead on a screen while a view is shown (none on a screen without views).</summary>
    public static List<SceneObject> Find(Screen screen, string? shown, string? before = null)
    {
        var found = new List<SceneObject>();
        if (shown is null || screen.FindObject(shown) is not { } panel) return found;
        var names = new List<string>();
        var move = screen.Find<MoveManager>();
        foreach (var o in panel.SelfAndDescendants())
        {
            if (!o.activeInHierarchy || o.button is not { } button) continue;
            foreach (var op in button.OperationNames)
            {
                if (move is not null && op.StartsWith(nameof(MoveManager) + ".", StringComparison.Ordinal)
                    && move.ViewAfter(op[(nameof(MoveManager).Length + 1)..]) is { } next) names.Add(next);
                names.AddRange(ViewsNamedBy(op));
            }
        }
        if (Walls.Contains(shown)) names.AddRange(Walls);
        if (before is not null) names.Add(before);
        if (move?.ViewAfter(nameof(MoveManager.PushButtonBack)) is { } back) names.Add(back);
        foreach (var name in names.Distinct(StringComparer.Ordinal))
            if (name != shown && ViewGrid.CellOf(name) is not null && screen.FindObject(name) is { } v) found.Add(v);
        foreach (var part in BarParts)
            if (screen.FindObject(part) is { } o) found.Add(o);
        return found;
    }

    /// <summary>
    /// The views an operation's name names: "MoveManager.AAZou" names "ZOU" (and "ZOUOPEN" if the grid has it); the
    /// leading "A"s that order the handlers are passed over. Names that are no view name none.
    /// </summary>
    public static IEnumerable<string> ViewsNamedBy(string operation)
    {
        int dot = operation.IndexOf('.');
        string name = dot >= 0 ? operation[(dot + 1)..] : operation;
        for (int skip = 0; skip < name.Length && name[skip] == 'A'; skip++)
        {
            string rest = name[(skip + 1)..];
            if (rest.Length == 0) break;
            var exact = ViewGrid.All.Keys.FirstOrDefault(v => string.Equals(v, rest, StringComparison.OrdinalIgnoreCase));
            if (exact is null) continue;
            yield return exact;
            string opened = exact + "OPEN";
            if (ViewGrid.CellOf(opened) is not null) yield return opened;
            yield break;
        }
    }
}
