using LamplightManor.Engine;
using LamplightManor.Hosting;

namespace LamplightManor.Tests;

/// <summary>Builds headless games over the small test content or the real content.</summary>
public static class Games
{
    public static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "fixtures", name);

    public static string RealContent => GameSession.FindContent(null);

    /// <summary>The game screen over the small test content, after its first frame.</summary>
    public static HeadlessHost Minimal(MemoryStore? store = null, bool dev = false)
    {
        var host = new HeadlessHost(Fixture("minimal"), store ?? new MemoryStore(), firstScreen: "GameScene");
        host.Platform.DeveloperMode = dev;
        host.Frame();
        return host;
    }

    /// <summary>A copy of the small test content that a test may change.</summary>
    public static string CopyOfMinimal()
    {
        string dir = Path.Combine(Path.GetTempPath(), "lm-content-" + Guid.NewGuid().ToString("N"));
        foreach (var f in Directory.GetFiles(Fixture("minimal"), "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(dir, Path.GetRelativePath(Fixture("minimal"), f));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(f, target);
        }
        return dir;
    }

    /// <summary>Gives every sound-effect field a silent clip named after it, so tests can see which effects play.</summary>
    public static void GiveSoundsNames(HeadlessHost host)
    {
        var sound = host.Get<Game.SOUND>();
        foreach (var f in typeof(Game.SOUND).GetFields().Where(f => f.FieldType == typeof(AudioClip)))
            if (f.GetValue(sound) is null) f.SetValue(sound, new AudioClip(f.Name, [0f]));
    }

    public static string TempDir()
    {
        string dir = Path.Combine(Path.GetTempPath(), "lm-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
