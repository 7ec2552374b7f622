namespace LamplightManor.Engine;

/// <summary>
/// A place a tap would reach now: a shown, interactable button with something to do, its rectangle in canvas
/// units (top-left origin, y down, clipped to the window) and its place in the drawing order.
/// </summary>
public sealed record TappablePlace(Button Button, float X, float Y, float Width, float Height, int DrawOrder)
{
    public float CentreX => X + Width / 2;
    public float CentreY => Y + Height / 2;
    public SceneObject Object => Button.gameObject;

    /// <summary>Whether one of the button's operations is named <paramref name="operation"/> ("Component.Operation").</summary>
    public bool Runs(string operation) => Button.OperationNames.Contains(operation);
}

/// <summary>
/// Lists the tappable places of a screen as the player sees them: buttons whose centre lies in the window and
/// that a tap at that centre would reach through the screen's hit testing (so covered or blocked buttons are
/// left out), in reading order: rows from top to bottom, left to right within a row.
/// </summary>
public static class TappablePlaces
{
    /// <summary>Buttons whose top edges are this close (canvas units) read as one row.</summary>
    public const float RowTolerance = 24;

    public static IReadOnlyList<TappablePlace> Of(Screen screen)
    {
        var found = new List<TappablePlace>();
        int order = 0;
        Collect(screen.Root, screen, found, ref order);
        return ReadingOrder(found);
    }

    static void Collect(SceneObject o, Screen screen, List<TappablePlace> found, ref int order)
    {
        if (!o.activeSelf) return;
        order++;
        if (o.button is { interactable: true } b && b.OperationNames.Count > 0 && o.size.x > 0 && o.size.y > 0)
        {
            var (l, bottom, r, t) = o.WorldRect;
            float cx = (l + r) / 2, cy = (bottom + t) / 2;
            bool centreInWindow = cx >= -screen.Width / 2 && cx <= screen.Width / 2 && cy >= -screen.Height / 2 && cy <= screen.Height / 2;
            if (centreInWindow && screen.HitTest(cx, cy) == b)
            {
                float x0 = Math.Max(0, l + screen.Width / 2), x1 = Math.Min(screen.Width, r + screen.Width / 2);
                float y0 = Math.Max(0, screen.Height / 2 - t), y1 = Math.Min(screen.Height, screen.Height / 2 - bottom);
                found.Add(new TappablePlace(b, x0, y0, x1 - x0, y1 - y0, order));
            }
        }
        foreach (var c in o.Children) Collect(c, screen, found, ref order);
    }

    /// <summary>Sorts places into rows by their top edges, then each row from left to right.</summary>
    public static IReadOnlyList<TappablePlace> ReadingOrder(IEnumerable<TappablePlace> places)
    {
        var byTop = places.OrderBy(p => p.Y).ThenBy(p => p.X).ThenBy(p => p.DrawOrder).ToList();
        var result = new List<TappablePlace>(byTop.Count);
        int i = 0;
        while (i < byTop.Count)
        {
            float rowTop = byTop[i].Y;
            int end = i;
            while (end < byTop.Count && byTop[end].Y - rowTop <= RowTolerance) end++;
            result.AddRange(byTop.Skip(i).Take(end - i).OrderBy(p => p.X).ThenBy(p => p.Y).ThenBy(p => p.DrawOrder));
            i = end;
        }
        return result;
    }
}
