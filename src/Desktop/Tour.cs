using LamplightManor.Engine;
using LamplightManor.Game;
using LamplightManor.Hosting;
using LamplightManor.Render;

namespace LamplightManor.Desktop;

/// <summary>
/// Renders the title screen and every reachable view of the game screen to PNG files, without a window (through the
/// window's own compositor, on SDL's software renderer); with <c>solved</c>, the views in the state after the whole
/// solution, which is played through the game's rules first.
/// </summary>
public static class Tour
{
    public static int Run(GameSession session, string contentRoot, FontSet fonts, string dir, Action<string> log, bool solved = false)
    {
        Directory.CreateDirectory(dir);
        var art = new ArtSource(Path.Combine(contentRoot, "art"));
        art.Problem += log;
        using var picture = new OffscreenPicture(art, fonts);
        var platform = session.Platform;
        void Settle(int frames)
        {
            for (int i = 0; i < frames; i++) platform.Step(1f / 60f);
        }
        void Save(string name)
        {
            using var bmp = picture.Render(session.Screen!, 1);
            SvgArt.SavePng(bmp, Path.Combine(dir, name + ".png"));
        }
        if (session.Screen!.name == "TitleScene")
        {
            Settle(120);
            if (!solved) Save("TitleScene");
            platform.Screens.LoadNow("GameScene");
        }
        Settle(90);
        var move = session.Screen!.Find<MoveManager>();
        if (move is null)
        {
            log("no MoveManager on the game screen");
            return 1;
        }
        if (solved)
        {
            try
            {
                Solution.PlayToSolved(platform);
            }
            catch (InvalidOperationException e)
            {
                log("the solution could not be played: " + e.Message);
                return 1;
            }
        }
        int count = 0;
        var present = Views(session.Screen!).ToHashSet(StringComparer.Ordinal);
        foreach (var view in ViewGrid.Reachable.Where(present.Contains))
        {
            Show(move, view);
            Settle(2);
            Save(view);
            count++;
        }
        Console.WriteLine($"tour: {count} views{(solved ? " (solved)" : "")} written to {dir}");
        Console.WriteLine("tour drawing: " + picture.Compositor.Counters);
        return 0;
    }

    /// <summary>The views of the game screen, in the order they are laid out.</summary>
    public static List<string> Views(Screen gameScreen) =>
        [.. (gameScreen.FindObject("move")?.Children ?? []).Select(v => v.name).Where(name => ViewGrid.CellOf(name) is not null)];

    /// <summary>Turns the game screen to a view.</summary>
    public static void Show(MoveManager move, string view)
    {
        move.wallNo = view;
        move.Display();
    }
}
