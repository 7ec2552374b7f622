using System.Text.Json;

namespace LamplightManor.Engine;

/// <summary>
/// The store on disk. Every write goes to memory; at the end of a frame in which a value changed the whole
/// store is written to a temporary file, flushed to disk and renamed over the save, after the previous save
/// has been kept as the backup (copied to a temporary file and renamed in turn, so that the backup too is
/// always a whole save). A save that cannot be read is moved aside (never overwritten) and the
/// backup, or else an empty store, is used instead.
/// </summary>
public sealed class FileStore : MemoryStore
{
    public const string Format = "LamplightManor.save";
    public const string FileName = "save.json";
    const long MaxSize = 1 << 20;

    readonly string folder;
    readonly Action<string> log;
    bool writeFailedReported;
    int retryCountdown;

    public FileStore(string folder, Action<string> log)
    {
        this.folder = folder;
        this.log = log;
        Load();
    }

    public string SavePath => Path.Combine(folder, FileName);
    public string BackupPath => SavePath + ".bak";

    /// <summary>The last problem met while reading or writing, for the player to see; null when all is well.</summary>
    public string? Problem { get; private set; }

    void Load()
    {
        if (TryRead(SavePath, out var values, out string? error))
        {
            Replace(values);
            return;
        }
        if (error is not null)
        {
            string aside = MoveAside(SavePath);
            Problem = $"The saved game could not be read ({error}); it was kept as {Path.GetFileName(aside)}.";
            log(Problem);
        }
        if (TryRead(BackupPath, out values, out string? backupError))
        {
            Replace(values);
            if (error is not null) log("Continuing from the backup of the saved game.");
            else if (File.Exists(BackupPath)) log("The saved game was missing; continuing from its backup.");
            return;
        }
        if (backupError is not null)
        {
            string aside = MoveAside(BackupPath);
            log($"The backup save could not be read ({backupError}); it was kept as {Path.GetFileName(aside)}.");
        }
        Values.Clear();
    }

    void Replace(Dictionary<string, int> values)
    {
        Values.Clear();
        foreach (var (k, v) in values) Values[k] = v;
    }

    /// <summary>Reads a save file. False with a null error when the file does not exist.</summary>
    static bool TryRead(string path, out Dictionary<string, int> values, out string? error)
    {
        values = [];
        error = null;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return false;
            if (info.Length == 0) { error = "the file is empty"; return false; }
            if (info.Length > MaxSize) { error = "the file is far too large"; return false; }
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String
                || format.GetString() != Format
                || !root.TryGetProperty("values", out var vals) || vals.ValueKind != JsonValueKind.Object)
            {
                error = "it is not a save of this game";
                return false;
            }
            foreach (var p in vals.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out int v))
                {
                    error = $"the value of \"{p.Name}\" is not a 32-bit integer";
                    return false;
                }
                values[p.Name] = v;
            }
            return true;
        }
        catch (JsonException e)
        {
            error = "it is damaged: " + e.Message.Split('.')[0];
        }
        catch (IOException e)
        {
            error = e.Message;
        }
        catch (UnauthorizedAccessException e)
        {
            error = e.Message;
        }
        return false;
    }

    string MoveAside(string path)
    {
        string aside = $"{path}.unreadable-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}";
        try
        {
            File.Move(path, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"Could not move {path} aside: {e.Message}");
        }
        return aside;
    }

    public override void EndFrame()
    {
        if (!Dirty) return;
        if (retryCountdown > 0 && --retryCountdown > 0) return; // after a failed write, try again about once a second
        Dirty = false;
        Write();
    }

    void Write()
    {
        string temp = SavePath + ".tmp";
        try
        {
            if (!Directory.Exists(folder))
            {
                Directory.CreateDirectory(folder);
                log($"The save folder {folder} did not exist; it was created.");
            }
            var bytes = JsonSerializer.SerializeToUtf8Bytes(new SaveFile(Format, 1, new SortedDictionary<string, int>(Values, StringComparer.Ordinal)), SaveJson.Options);
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            if (File.Exists(SavePath))
            {
                // the backup is replaced whole or not at all: a copy cut short (a kill, a full disk) stays a temporary file
                string backupTemp = BackupPath + ".tmp";
                File.Copy(SavePath, backupTemp, overwrite: true);
                File.Move(backupTemp, BackupPath, overwrite: true);
            }
            File.Move(temp, SavePath, overwrite: true);
            if (writeFailedReported)
            {
                writeFailedReported = false;
                Problem = null;
                log("The game is being saved again.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Dirty = true;
            retryCountdown = 60;
            try
            {
                File.Delete(temp);
                File.Delete(BackupPath + ".tmp");
            }
            catch (Exception) { /* nothing more to do */ }
            if (!writeFailedReported)
            {
                writeFailedReported = true;
                Problem = $"The game cannot be saved ({e.Message}); the last good save is kept.";
                log(Problem);
            }
        }
    }

    internal sealed record SaveFile(string format, int version, SortedDictionary<string, int> values);
}

internal static class SaveJson
{
    public static readonly JsonSerializerOptions Options = new() { WriteIndented = false };
}
