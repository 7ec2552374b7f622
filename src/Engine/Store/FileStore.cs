using System.Text.Json;

namespace LamplightManor.Engine;

/// <summary>
/// The store on disk. Every write goes to memory; at the end of a frame in which a value changed the whole store is
/// written to a new temporary file of a unique name (created new, so never through a link someone left there),
/// flushed to disk and renamed over the save, after the previous save has been kept as the backup (copied to a
/// temporary file of its own, flushed and renamed in turn, so that the backup too is always a whole save); then the
/// folder itself is flushed, so that the renames survive a power cut. A save that cannot be read, for whatever reason
/// (damaged bytes, text that is not UTF-8, a newer format, a folder in its place, a file that cannot be opened), is
/// moved aside under a name of its own and the backup, or else an empty store, is used instead; where it cannot be
/// moved it is left as it is, and the game then never writes over it.
/// </summary>
public sealed class FileStore : MemoryStore
{
    public const string Format = "LamplightManor.save";
    public const string FileName = "save.json";

    /// <summary>The format version this game writes; a save of a higher version is kept aside, never overwritten.</summary>
    public const int Version = 1;

    const long MaxSize = 1 << 20;

    /// <summary>Temporary files older than this are left-overs of a run that stopped while writing.</summary>
    static readonly TimeSpan StaleTemp = TimeSpan.FromMinutes(1);

    readonly string folder;
    readonly Action<string> log;
    bool writeFailedReported;
    int retryCountdown;

    /// <summary>True when a save that could not be read could not be moved aside either: it is never written over.</summary>
    bool saveLeftInPlace;

    /// <summary>True when a backup that could not be read could not be moved aside: it is never written over.</summary>
    bool backupLeftInPlace;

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

    /// <summary>The save (or its backup) that could not be used at start, and what the game went on from; null when all was well.</summary>
    public SaveSetAside? SetAside { get; private set; }

    /// <summary>True from a failed write until a write succeeds again.</summary>
    public bool Failing => writeFailedReported;

    /// <summary>Raised at every failed attempt to write (about once a second while it keeps failing), with the reason in words.</summary>
    public event Action<WriteTrouble, string>? WriteFailed;

    /// <summary>Raised when a write succeeds after failed ones.</summary>
    public event Action? WriteRecovered;

    void Load()
    {
        SafeFile.DeleteLeftTemps(SavePath, StaleTemp);
        SafeFile.DeleteLeftTemps(BackupPath, StaleTemp);
        var save = Read(SavePath);
        if (save.Values is { } values)
        {
            Replace(values);
            return;
        }
        string? keptAs = null;
        if (save.Trouble is { } trouble)
        {
            keptAs = SafeFile.MoveAside(SavePath, out string? failure);
            saveLeftInPlace = keptAs is null;
            Problem = keptAs is not null
                ? $"The saved game could not be read ({save.Reason}); it was kept as {Path.GetFileName(keptAs)}."
                : $"The saved game could not be read ({save.Reason}) nor moved aside ({failure}); it is left as it is and the game will not write over it.";
            log(Problem);
        }
        var backup = Read(BackupPath);
        if (backup.Values is { } kept)
        {
            Replace(kept);
            if (save.Trouble is not null) log("Continuing from the backup of the saved game.");
            else log("The saved game was missing; continuing from its backup.");
            if (save.Trouble is { } t) SetAside = new SaveSetAside(t, save.Reason!, keptAs, FromBackup: true);
            return;
        }
        if (backup.Trouble is { } backupTrouble)
        {
            string? backupAside = SafeFile.MoveAside(BackupPath, out string? failure);
            backupLeftInPlace = backupAside is null;
            log(backupAside is not null
                ? $"The backup save could not be read ({backup.Reason}); it was kept as {Path.GetFileName(backupAside)}."
                : $"The backup save could not be read ({backup.Reason}) nor moved aside ({failure}); it is left as it is and the game will not write over it.");
            // the player is told of the save; without a save, of its backup
            SetAside = save.Trouble is { } t
                ? new SaveSetAside(t, save.Reason!, keptAs, FromBackup: false)
                : new SaveSetAside(backupTrouble, backup.Reason!, backupAside, FromBackup: false);
        }
        else if (save.Trouble is { } t) SetAside = new SaveSetAside(t, save.Reason!, keptAs, FromBackup: false);
        if (SetAside is not null) log("The game starts afresh.");
        Values.Clear();
    }

    void Replace(Dictionary<string, int> values)
    {
        Values.Clear();
        foreach (var (k, v) in values) Values[k] = v;
    }

    /// <summary>What reading a save file gave: its values, or why it cannot be used (both null when there is no file).</summary>
    readonly record struct ReadResult(Dictionary<string, int>? Values, ReadTrouble? Trouble, string? Reason)
    {
        public static readonly ReadResult Missing = new(null, null, null);
        public static ReadResult Bad(ReadTrouble trouble, string reason) => new(null, trouble, reason);
    }

    /// <summary>Reads a save file; any failure at all, of any kind, is a reason, never an exception.</summary>
    static ReadResult Read(string path)
    {
        try
        {
            if (Directory.Exists(path)) return ReadResult.Bad(ReadTrouble.Folder, "it is a folder, not a file");
            var info = new FileInfo(path);
            if (!info.Exists) return info.LinkTarget is { } target ? ReadResult.Bad(ReadTrouble.Unreadable, $"it is a link to {target}, which leads to no file") : ReadResult.Missing;
            if (info.Length == 0) return ReadResult.Bad(ReadTrouble.Damaged, "the file is empty");
            if (info.Length > MaxSize) return ReadResult.Bad(ReadTrouble.Damaged, "the file is far too large");
            byte[] bytes;
            try
            {
                bytes = File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                return ReadResult.Bad(ReadTrouble.Unreadable, e.Message);
            }
            return Parse(bytes);
        }
        catch (Exception e)
        {
            return ReadResult.Bad(ReadTrouble.Unreadable, e.Message);
        }
    }

    static ReadResult Parse(ReadOnlyMemory<byte> bytes)
    {
        if (bytes.Span.StartsWith("\uFEFF"u8)) bytes = bytes[3..]; // a byte-order mark, as some editors write
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String
                || format.GetString() != Format
                || !root.TryGetProperty("values", out var vals) || vals.ValueKind != JsonValueKind.Object)
                return ReadResult.Bad(ReadTrouble.Damaged, "it is not a save of this game");
            if (root.TryGetProperty("version", out var version))
            {
                if (version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out int v) || v < 1)
                    return ReadResult.Bad(ReadTrouble.Damaged, "its format version is not a whole number");
                if (v > Version)
                    return ReadResult.Bad(ReadTrouble.Newer, $"it was written by a newer version of the game (format {v}; this one knows {Version})");
            }
            var values = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var p in vals.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out int v))
                    return ReadResult.Bad(ReadTrouble.Damaged, $"the value of \"{p.Name}\" is not a 32-bit integer");
                if (!values.TryAdd(p.Name, v))
                    return ReadResult.Bad(ReadTrouble.Damaged, $"\"{p.Name}\" is given twice");
            }
            return new ReadResult(values, null, null);
        }
        catch (JsonException e)
        {
            return ReadResult.Bad(ReadTrouble.Damaged, "it is damaged: " + e.Message.Split('.')[0]);
        }
        catch (InvalidOperationException)
        {
            // a name or a text that is not valid UTF-8
            return ReadResult.Bad(ReadTrouble.Damaged, "it is damaged: it holds bytes that are not UTF-8 text");
        }
        catch (Exception e)
        {
            return ReadResult.Bad(ReadTrouble.Damaged, "it is damaged: " + e.Message);
        }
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
        if (saveLeftInPlace)
        {
            Fail(WriteTrouble.UnreadableLeftInPlace, "the saved game that could not be read is left as it is, and is not written over");
            return;
        }
        string temp = SafeFile.TempName(SavePath);
        string? backupTemp = null;
        try
        {
            if (!Directory.Exists(folder))
            {
                Directory.CreateDirectory(folder);
                log($"The save folder {folder} did not exist; it was created.");
            }
            var bytes = JsonSerializer.SerializeToUtf8Bytes(new SaveFile(Format, Version, new SortedDictionary<string, int>(Values, StringComparer.Ordinal)), SaveJson.Options);
            SafeFile.WriteNew(temp, bytes);
            if (!backupLeftInPlace && File.Exists(SavePath))
            {
                // the backup is replaced whole or not at all: a copy cut short (a kill, a full disk) stays a temporary file
                backupTemp = SafeFile.TempName(BackupPath);
                SafeFile.WriteNew(backupTemp, File.ReadAllBytes(SavePath));
                File.Move(backupTemp, BackupPath, overwrite: true);
                backupTemp = null;
            }
            File.Move(temp, SavePath, overwrite: true);
            SafeFile.FlushFolder(folder);
            if (writeFailedReported)
            {
                writeFailedReported = false;
                Problem = null;
                log("The game is being saved again.");
                WriteRecovered?.Invoke();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            SafeFile.TryDelete(temp);
            if (backupTemp is not null) SafeFile.TryDelete(backupTemp);
            Fail(FileTrouble.OfWrite(e, folder, SavePath), e.Message);
        }
    }

    void Fail(WriteTrouble trouble, string message)
    {
        Dirty = true;
        retryCountdown = 60;
        if (!writeFailedReported)
        {
            writeFailedReported = true;
            Problem = $"The game cannot be saved ({message}); the last good save is kept.";
            log(Problem);
        }
        WriteFailed?.Invoke(trouble, message);
    }

    internal sealed record SaveFile(string format, int version, SortedDictionary<string, int> values);
}

internal static class SaveJson
{
    public static readonly JsonSerializerOptions Options = new() { WriteIndented = false };
}
