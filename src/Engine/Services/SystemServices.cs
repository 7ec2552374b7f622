namespace LamplightManor.Engine;

/// <summary>The operating system's language and browser, as the game sees them.</summary>
public interface ISystemServices
{
    /// <summary>The system language's English name, such as "Japanese" or "English".</summary>
    string SystemLanguage { get; }

    /// <summary>Opens an address in the system browser; false when no browser could be started.</summary>
    bool OpenURL(string url);
}

/// <summary>A machine without a browser whose language is English; tests replace it.</summary>
public sealed class NoSystemServices : ISystemServices
{
    public string SystemLanguage { get; set; } = "English";
    public List<string> Opened { get; } = [];

    public bool OpenURL(string url)
    {
        Opened.Add(url);
        return false;
    }
}
