using System.Runtime.InteropServices;

namespace LamplightManor.Desktop;

/// <summary>Sends what is written to the error stream (file 2) to /dev/null until disposed.</summary>
/// <remarks>
/// Native libraries asked a question that fails (a display refusing the connection, a machine without a sound card)
/// write lines of their own to the error stream; the game gives its own one-line answer instead.
/// </remarks>
public sealed class ErrorStreamHeld : IDisposable
{
    readonly int saved = -1;

    public ErrorStreamHeld()
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            int sink = Libc.open("/dev/null", 1);
            if (sink < 0) return;
            saved = Libc.dup(2);
            if (saved >= 0) Libc.dup2(sink, 2);
            Libc.close(sink);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            saved = -1;
        }
    }

    public void Dispose()
    {
        if (saved < 0) return;
        Libc.dup2(saved, 2);
        Libc.close(saved);
    }
}

static class Libc
{
    [DllImport("libc", SetLastError = true)]
    public static extern int open(string path, int flags);

    [DllImport("libc")]
    public static extern int dup(int fd);

    [DllImport("libc")]
    public static extern int dup2(int fd, int fd2);

    [DllImport("libc")]
    public static extern int close(int fd);
}
