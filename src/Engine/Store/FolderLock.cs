namespace LamplightManor.Engine;

/// <summary>
/// One game per data folder: a lock file in the folder, held open with the system's own lock (an exclusive flock on
/// Linux and macOS, an unshared open on Windows) for as long as the game runs. The system lets go of it when the
/// process ends in any way, a crash or a kill included, so a stale lock never keeps the game from starting.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "running.lock";

    readonly FileStream stream;

    FolderLock(FileStream stream) => this.stream = stream;

    /// <summary>What trying to take the lock gave.</summary>
    public enum Outcome
    {
        /// <summary>This process holds the folder now.</summary>
        Taken,

        /// <summary>Another game holds it: this one must leave the folder alone.</summary>
        HeldElsewhere,

        /// <summary>No lock file can be made there (a read-only folder, say); nothing there can be written either.</summary>
        Unavailable,
    }

    /// <summary>Takes the lock of a folder (which must exist). <paramref name="held"/> is the lock when taken.</summary>
    public static Outcome TryTake(string folder, out FolderLock? held, out string? failure)
    {
        held = null;
        failure = null;
        string path = Path.Combine(folder, FileName);
        try
        {
            // a link planted at the lock's name is taken away (never followed, which could make a file elsewhere)
            if (new FileInfo(path).LinkTarget is not null) File.Delete(path);
            var fs = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            held = new FolderLock(fs);
            return Outcome.Taken;
        }
        catch (IOException e) when (IsSharingViolation(e))
        {
            failure = e.Message;
            return Outcome.HeldElsewhere;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            failure = e.Message;
            return Outcome.Unavailable;
        }
    }

    // EWOULDBLOCK / EAGAIN from flock (Linux 11, macOS 35), or a Windows sharing or lock violation
    static bool IsSharingViolation(IOException e) =>
        e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    public void Dispose() => stream.Dispose();
}
