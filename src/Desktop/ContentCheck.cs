using LamplightManor.Engine;
using LamplightManor.Hosting;
using LamplightManor.Render;

namespace LamplightManor.Desktop;

/// <summary>
/// The content check (--check): the sound recipes read whole, both screens loaded, and every file of the art folder
/// read as SVG. Each problem is one line on standard error; the exit code is 5 when there is any, as for other content
/// errors, else 0 with a one-line summary.
/// </summary>
public static class ContentCheck
{
    public static int Run(string? contentOption, Action<string> log)
    {
        string content;
        try
        {
            content = GameSession.FindContent(contentOption);
        }
        catch (DirectoryNotFoundException e)
        {
            log(e.Message);
            return 4;
        }
        var problems = new List<string>();
        IClipLibrary clips;
        try
        {
            clips = SoundLibrary.Load(content);
        }
        catch (ContentException e)
        {
            problems.Add(e.Message);
            clips = new NoClips();
        }
        int screens = 0;
        foreach (var screen in new[] { "TitleScene", "GameScene" })
        {
            try
            {
                var session = new GameSession(content, new MemoryStore(), new NoSystemServices(), clips);
                session.Start(screen);
                screens++;
            }
            catch (ContentException e)
            {
                problems.Add(e.Message);
            }
        }
        string art = Path.Combine(content, "art");
        var artProblems = Directory.Exists(art) ? SvgArt.CheckFolder(art) : ["art: the art folder is missing"];
        problems.AddRange(artProblems);
        foreach (var p in problems) log("The game's content is broken: " + p);
        if (problems.Count > 0) return 5;
        int artFiles = Directory.EnumerateFiles(art, "*", SearchOption.AllDirectories).Count();
        Console.WriteLine($"content: {screens} screens, {clips.Names.Count()} sounds, {artFiles} art files: no problem found");
        return 0;
    }

    /// <summary>Stands in for a recipe book that could not be read, so that the screens are still checked: every sound is known and silent.</summary>
    sealed class NoClips : IClipLibrary
    {
        public AudioClip? Get(string name) => new(name, new float[1]);
        public IEnumerable<string> Names => [];
    }
}
