using System.Globalization;
using System.Runtime.InteropServices;

namespace LamplightManor.Engine;

/// <summary>
/// The small file operations the save and the settings are written with: temporary files of unique names, created new
/// (so never through a link or a file someone left there) and flushed to the disk; a folder flushed after renames; a
/// file that cannot be used moved aside under a name of its own.
/// </summary>
public static class SafeFile
{
    /// <summary>What every temporary name made for a file starts with (its name, then this).</summary>
    public const string TempMark = ".tmp-";

    /// <summary>A temporary name next to a file, unique to this process and this call.</summary>
    public static string TempName(string path) =>
        $"{path}{TempMark}{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}-{Random.Shared.NextInt64(1L << 48).ToString("x12", CultureInfo.InvariantCulture)}";

    /// <summary>Creates a file that must not exist yet (a link or file already there makes it fail), writes the bytes and flushes them to the disk.</summary>
    public static void WriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        using var fs = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        fs.Write(bytes);
        fs.Flush(flushToDisk: true);
    }

    /// <summary>Writes a whole file: to a new temporary file, flushed, then renamed over the file, and the folder flushed.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes)
    {
        string temp = TempName(path);
        try
        {
            WriteNew(temp, bytes);
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>
    /// Deletes the temporary files left next to a file by runs that stopped while writing it: those older than
    /// <paramref name="olderThan"/> (a running writer's own file lives for milliseconds). A link is removed, never what it points to.
    /// </summary>
    public static void DeleteLeftTemps(string path, TimeSpan olderThan)
    {
        try
        {
            var dir = new DirectoryInfo(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (!dir.Exists) return;
            var now = DateTime.UtcNow;
            foreach (var f in dir.EnumerateFiles(Path.GetFileName(path) + TempMark + "*"))
                if (now - f.LastWriteTimeUtc > olderThan) TryDelete(f.FullName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // left for a later run
        }
    }

    public static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Moves a file (or a folder) that cannot be used out of the way, to "NAME.unreadable-TIME" (with a number added
    /// should that exist). Returns the new path, or null when it could not be moved (then it is where it was, untouched).
    /// </summary>
    public static string? MoveAside(string path, out string? failure)
    {
        failure = null;
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        try
        {
            bool folder = Directory.Exists(path) && !IsLink(path);
            for (int n = 0; n < 100; n++)
            {
                string aside = $"{path}.unreadable-{stamp}{(n == 0 ? "" : "-" + n.ToString(CultureInfo.InvariantCulture))}";
                if (File.Exists(aside) || Directory.Exists(aside) || IsLink(aside)) continue;
                if (folder) Directory.Move(path, aside);
                else File.Move(path, aside);
                FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
                return aside;
            }
            failure = "every name to keep it under is taken";
        }
        catch (Exception e)
        {
            failure = e.Message;
        }
        return null;
    }

    static bool IsLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget is not null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Flushes a folder's entries to the disk (after renames in it), where the platform allows it: Linux and macOS
    /// open the folder and fsync it; Windows commits renames with the file system's own journal.
    /// </summary>
    public static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            int flags = OperatingSystem.IsMacOS() ? 0x100000 : 0x10000; // O_RDONLY | O_DIRECTORY
            int fd = Open(folder, flags);
            if (fd < 0) return;
            try
            {
                _ = Fsync(fd);
            }
            finally
            {
                _ = Close(fd);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // no C library to ask: the rename stands as the system keeps it
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    static extern int Close(int fd);
}
