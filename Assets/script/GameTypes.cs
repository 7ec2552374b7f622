/*
 * Scans the assembly once for component classes and gives the content loader rules that resolve
 * type names through that scan.
 */
using LamplightManor.Engine;

namespace LamplightManor.Game;

/// <summary>What the content loader needs to know about the game's classes.</summary>
public static class GameTypes
{
    /// <summary>
    /// Keys omit the namespace, so two matching classes with the same simple name make ToDictionary
    /// throw during type initialization; nested types fail IsPublic.
    /// </summary>
    static readonly Dictionary<string, Type> ByName = typeof(GameTypes).Assembly.GetTypes()
        .Where(t => t.IsPublic && (typeof(Behaviour).IsAssignableFrom(t) || typeof(Button).IsAssignableFrom(t)) && !t.IsAbstract)
        .ToDictionary(t => t.Name, StringComparer.Ordinal);

    /// <summary>
    /// The switch is consulted only for names the scan lacks; unknown names give null.
    /// </summary>
    public static Type? TypeByName(string name) =>
        ByName.GetValueOrDefault(name) ?? name switch
        {
            nameof(MusicPlayer) => typeof(MusicPlayer),
            nameof(AdStandInView) => typeof(AdStandInView),
            _ => null,
        };

    public static ContentRules Rules(IClipLibrary clips) => new()
    {
        TypeByName = TypeByName,
        ViewCell = ViewGrid.CellOf,
        Clips = clips,
        CellWidth = ViewGrid.CellWidth,
        CellHeight = ViewGrid.CellHeight,
    };
}
