using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;

namespace LamplightManor.Engine;

/// <summary>
/// A folder of files that can always be made again (rasterised art, synthesised sounds), named by keys. A file is
/// written whole or not at all (a temporary file renamed into place), its last use is its modification time, and
/// the folder is trimmed to a size limit with the least recently used files going first. A failure to read, write
/// or trim never stops the game: it is a miss, and the file is made again.
/// </summary>
public sealed class CacheFolder(string path, string extension, long limitBytes)
{
    const string TempMark = ".part-";

    /// <summary>Temporary files older than this are left-overs of a run that stopped while writing.</summary>
    static readonly TimeSpan StaleTemp = TimeSpan.FromMinutes(10);

    readonly object trimGate = new();

    public string FolderPath => path;
    public long LimitBytes => limitBytes;

    /// <summary>The file a key is kept in.</summary>
    public string FileOf(string key) => Path.Combine(path, key + extension);

    /// <summary>
    /// A key made of some bytes and text parts: the 32 hex digits of their 128-bit XXH3 digest (the parts are
    /// separated, so "ab"+"c" differs from "a"+"bc"). Not a cryptographic digest: it tells apart what the game
    /// itself makes, and needs no cryptography library loaded at start-up.
    /// </summary>
    public static string KeyOf(ReadOnlySpan<byte> bytes, params ReadOnlySpan<string> parts)
    {
        var hash = new XxHash128();
        Append(hash, bytes);
        foreach (var part in parts) Append(hash, Encoding.UTF8.GetBytes(part));
        return Convert.ToHexStringLower(hash.GetCurrentHash());
    }

    /// <summary>A key made of text parts (see <see cref="KeyOf(ReadOnlySpan{byte}, ReadOnlySpan{string})"/>).</summary>
    public static string KeyOf(params ReadOnlySpan<string> parts) => KeyOf([], parts);

    static void Append(XxHash128 hash, ReadOnlySpan<byte> part)
    {
        Span<byte> length = stackalloc byte[8];
        BinaryPrimitives.WriteInt64LittleEndian(length, part.Length);
        hash.Append(length);
        hash.Append(part);
    }

    /// <summary>The bytes kept under a key, or null when there are none or they cannot be read; a hit counts as a use.</summary>
    public byte[]? Read(string key)
    {
        string file = FileOf(key);
        try
        {
            if (!File.Exists(file)) return null;
            var bytes = File.ReadAllBytes(file);
            Touch(file);
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// The file kept under a key, or null when there is none, for readers that open the file themselves. The file is
    /// left exactly as it is (its time is not touched): such a folder is trimmed oldest written first.
    /// </summary>
    public string? Find(string key)
    {
        string file = FileOf(key);
        return File.Exists(file) ? file : null;
    }

    /// <summary>Keeps bytes under a key (replacing what was there), then trims the folder. False when it could not be written.</summary>
    public bool Write(string key, ReadOnlySpan<byte> bytes)
    {
        string file = FileOf(key);
        // a name of its own, created new: a file or link someone left at a temporary name is never written through
        string temp = file + TempMark + Environment.ProcessId + "-" + Random.Shared.NextInt64(1L << 48).ToString("x12", System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            Directory.CreateDirectory(path);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                stream.Write(bytes);
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            return false;
        }
        Trim();
        return true;
    }

    /// <summary>Removes what is kept under a key (a damaged file, say).</summary>
    public void Discard(string key) => TryDelete(FileOf(key));

    /// <summary>Removes the least recently used files until the folder holds no more than the limit, and stale temporary files.</summary>
    public void Trim()
    {
        lock (trimGate)
        {
            List<FileInfo> files;
            try
            {
                if (!Directory.Exists(path)) return;
                files = [.. new DirectoryInfo(path).EnumerateFiles()];
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return;
            }
            var now = DateTime.UtcNow;
            var kept = new List<FileInfo>();
            long total = 0;
            foreach (var f in files)
            {
                if (f.Name.Contains(TempMark, StringComparison.Ordinal))
                {
                    if (now - f.LastWriteTimeUtc > StaleTemp) TryDelete(f.FullName);
                    continue;
                }
                if (!f.Name.EndsWith(extension, StringComparison.Ordinal)) continue;
                kept.Add(f);
                total += f.Length;
            }
            if (total <= limitBytes) return;
            foreach (var f in kept.OrderBy(f => f.LastWriteTimeUtc))
            {
                if (total <= limitBytes) break;
                if (TryDelete(f.FullName)) total -= f.Length;
            }
        }
    }

    /// <summary>The bytes the folder's cache files take now.</summary>
    public long SizeOnDisk()
    {
        try
        {
            return Directory.Exists(path)
                ? new DirectoryInfo(path).EnumerateFiles("*" + extension).Sum(f => f.Length)
                : 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    static void Touch(string file)
    {
        try
        {
            File.SetLastWriteTimeUtc(file, DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a read-only cache still serves; it only forgets the order of use
        }
    }

    static bool TryDelete(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
