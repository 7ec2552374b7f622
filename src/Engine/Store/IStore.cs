namespace LamplightManor.Engine;

/// <summary>The persistent store of named 32-bit integers.</summary>
public interface IStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    bool HasKey(string key);
    void DeleteAll();

    /// <summary>Called once at the end of every frame; a store on disk writes here if anything changed.</summary>
    void EndFrame();
}

/// <summary>A store kept in memory only.</summary>
public class MemoryStore : IStore
{
    protected readonly Dictionary<string, int> Values = new(StringComparer.Ordinal);

    /// <summary>True when a value changed since the last end of frame.</summary>
    protected bool Dirty { get; set; }

    public int Writes { get; private set; }

    public IReadOnlyDictionary<string, int> Snapshot => Values;

    public int GetInt(string key, int defaultValue = 0) => Values.TryGetValue(key, out int v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        Writes++;
        if (Values.TryGetValue(key, out int old) && old == value) return;
        Values[key] = value;
        Dirty = true;
    }

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void DeleteAll()
    {
        if (Values.Count == 0) return;
        Values.Clear();
        Dirty = true;
    }

    public virtual void EndFrame() => Dirty = false;
}
