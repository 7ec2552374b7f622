namespace LamplightManor.Engine;

/// <summary>A content description that cannot be used; the message names the file and the object.</summary>
public sealed class ContentException(string file, string? obj, string message)
    : Exception(obj is null ? $"{file}: {message}" : $"{file}: {obj}: {message}")
{
    public string File { get; } = file;
    public string? Object { get; } = obj;
}

/// <summary>The shortest list the rules index into; content that binds a shorter list is refused.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MinCountAttribute(int count) : Attribute
{
    public int Count { get; } = count;
}

/// <summary>What the content loader needs to know about the game it loads for.</summary>
public sealed class ContentRules
{
    /// <summary>Component and button types by name.</summary>
    public required Func<string, Type?> TypeByName { get; init; }

    /// <summary>Grid cell (row, column) of a view name, or null when the name is not on the grid.</summary>
    public required Func<string, (int row, int col)?> ViewCell { get; init; }

    public required IClipLibrary Clips { get; init; }

    /// <summary>Every view name of the grid, when known: a content that lays out most of the grid must have a file for each.</summary>
    public IReadOnlyCollection<string>? ViewNames { get; init; }

    /// <summary>These rules, knowing every view name of the grid.</summary>
    public ContentRules WithViewNames(IReadOnlyCollection<string> names) => new()
    {
        TypeByName = TypeByName, ViewCell = ViewCell, Clips = Clips, CellWidth = CellWidth, CellHeight = CellHeight, ViewNames = names,
    };

    public float CellWidth { get; init; } = 700;
    public float CellHeight { get; init; } = 1300;
}
