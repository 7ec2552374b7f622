namespace LamplightManor.Engine;

/// <summary>Why a save or settings file could not be used.</summary>
public enum ReadTrouble
{
    /// <summary>Damaged, empty, not a save of this game, far too large, or bytes that are not text.</summary>
    Damaged,

    /// <summary>Written by a newer version of the game, in a format this one does not know.</summary>
    Newer,

    /// <summary>A folder stands where the file should be.</summary>
    Folder,

    /// <summary>The file is there but cannot be opened (permissions, a broken link…).</summary>
    Unreadable,
}

/// <summary>Why the game cannot write its save.</summary>
public enum WriteTrouble
{
    /// <summary>The folder (or its disk) is read-only.</summary>
    ReadOnly,

    /// <summary>The disk (or the user's quota) is full.</summary>
    DiskFull,

    /// <summary>A folder stands where the save should be, or a file where the save folder should be.</summary>
    InTheWay,

    /// <summary>The system refuses the game the right to write there.</summary>
    NoPermission,

    /// <summary>An unreadable save that could not be moved aside is left in place, and never written over.</summary>
    UnreadableLeftInPlace,

    /// <summary>Any other failure of the file system.</summary>
    Other,
}

/// <summary>What happened when the save was read at start: a save that could not be used, and what the game did instead.</summary>
/// <param name="Trouble">Why the save could not be used.</param>
/// <param name="Reason">The reason in words, for the log.</param>
/// <param name="KeptAs">The name it was kept aside under, or null when it could not be moved (then it is left untouched).</param>
/// <param name="FromBackup">True when the game goes on from the backup, false when it starts afresh.</param>
public sealed record SaveSetAside(ReadTrouble Trouble, string Reason, string? KeptAs, bool FromBackup);

/// <summary>Sorts failures of the file system into what a player can be told.</summary>
public static class FileTrouble
{
    // errno values the runtime passes on as the HResult of an IOException (Linux, macOS)
    const int ENOSPC = 28, EROFS = 30, EDQUOT_LINUX = 122, EDQUOT_MAC = 69, EISDIR = 21, ENOTDIR = 20, EEXIST = 17;

    // Windows: disk full, handle disk full, write protected
    const int WinDiskFull = unchecked((int)0x80070070), WinHandleDiskFull = unchecked((int)0x80070027), WinWriteProtect = unchecked((int)0x80070013);

    public static WriteTrouble OfWrite(Exception e, string folder, string file)
    {
        try
        {
            if (Directory.Exists(file)) return WriteTrouble.InTheWay;
            if (File.Exists(folder)) return WriteTrouble.InTheWay;
        }
        catch (Exception)
        {
            // the question itself failed; sort by the error alone
        }
        if (e is UnauthorizedAccessException) return WriteTrouble.NoPermission;
        return e.HResult switch
        {
            ENOSPC or EDQUOT_LINUX or WinDiskFull or WinHandleDiskFull => WriteTrouble.DiskFull,
            EDQUOT_MAC when OperatingSystem.IsMacOS() => WriteTrouble.DiskFull,
            EROFS or WinWriteProtect => WriteTrouble.ReadOnly,
            EISDIR or ENOTDIR or EEXIST => WriteTrouble.InTheWay,
            _ => WriteTrouble.Other,
        };
    }
}
