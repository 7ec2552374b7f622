using System.Text.Json;
using LamplightManor.Engine;
using LamplightManor.Hosting;

namespace LamplightManor.Desktop;

/// <summary>
/// Developer tool (--write-unbuilt): writes GameScene/unbuilt.json with the operations and fields the
/// content names but the game does not have yet, so the content loads while the game grows into it.
/// </summary>
public static class UnbuiltList
{
    public static int Write(string content, Action<string> log)
    {
        try
        {
            var session = new GameSession(content, new MemoryStore());
            var (ops, fields) = session.Loader.Audit("GameScene", session.Platform);
            string path = Path.Combine(content, "GameScene", "unbuilt.json");
            File.WriteAllText(path, JsonSerializer.Serialize(new { operations = ops, fields }, new JsonSerializerOptions { WriteIndented = true }) + "\n");
            Console.WriteLine($"{path}: {ops.Count} operations and {fields.Count} fields not in the game yet");
            return 0;
        }
        catch (ContentException e)
        {
            log("The game's content is broken: " + e.Message);
            return 5;
        }
    }
}
