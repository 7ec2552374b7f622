using System.Diagnostics;
using System.Runtime.InteropServices;

namespace LamplightManor.Tests;

/// <summary>
/// An X display of the test's own (an Xvfb server started for it, so that no other test's window is in the way), driven
/// as a player's desktop would be: windows found by title, real input through the X server's test extension (xdotool),
/// and the close request a window manager sends for the title bar's close button (a WM_DELETE_WINDOW client message).
/// </summary>
public sealed class XDisplay : IDisposable
{
    readonly Process server;

    /// <summary>The display's name, for DISPLAY.</summary>
    public string Name { get; }

    public XDisplay(int width = 1280, int height = 1024)
    {
        // another run may take the same free number at the same moment: then the next free one is tried
        for (int attempt = 0; ; attempt++)
        {
            int n = UnusedNumber();
            var started = Process.Start(new ProcessStartInfo("Xvfb", [$":{n}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp"])
            { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true })
                ?? throw new InvalidOperationException("Xvfb could not be started");
            var until = DateTime.UtcNow.AddSeconds(30);
            while (!File.Exists($"/tmp/.X11-unix/X{n}") && !started.HasExited && DateTime.UtcNow < until) Thread.Sleep(20);
            if (!started.HasExited && File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                server = started;
                Name = $":{n}";
                return;
            }
            if (!started.HasExited) started.Kill();
            started.WaitForExit();
            started.Dispose();
            if (attempt >= 5) throw new InvalidOperationException($"Xvfb :{n} did not start");
        }
    }

    static readonly object numbers = new();
    /// <summary>Where this test process starts looking: above the numbers xvfb-run takes, apart from other test runs on the machine.</summary>
    static int next = 1000 + Environment.ProcessId % 200 * 10;

    /// <summary>A display number with no server behind it (no socket, no lock file), never the same twice in a run.</summary>
    public static int UnusedNumber()
    {
        lock (numbers)
            for (int tried = 0; tried < 3000; tried++, next = next >= 3999 ? 1000 : next + 1)
                if (!File.Exists($"/tmp/.X11-unix/X{next}") && !File.Exists($"/tmp/.X{next}-lock")) return next++;
        throw new InvalidOperationException("no free display number");
    }

    public void Dispose()
    {
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
    }

    /// <summary>Runs xdotool on this display with the arguments; its standard output.</summary>
    public string Xdotool(params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool", args) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.Environment["DISPLAY"] = Name;
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("xdotool could not be started (scripts/setup.sh --tests installs it)");
        var output = p.StandardOutput.ReadToEndAsync();
        p.StandardError.ReadToEnd();
        p.WaitForExit(30_000);
        return output.Result;
    }

    /// <summary>The first window whose title contains <paramref name="title"/>, waiting up to <paramref name="timeout"/> for it to be mapped.</summary>
    public long WaitForWindow(string title, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            var ids = Xdotool("search", "--onlyvisible", "--name", title).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (ids.Length > 0) return long.Parse(ids[0], System.Globalization.CultureInfo.InvariantCulture);
            Thread.Sleep(50);
        }
        throw new TimeoutException($"no window titled \"{title}\" appeared");
    }

    /// <summary>
    /// Opens the test's display with errors reported to the caller's test rather than ending the process (Xlib's own
    /// handler exits on any error, such as a request for a window that has just closed).
    /// </summary>
    static IntPtr Open(string name)
    {
        lock (ErrorGate)
        {
            if (!errorHandlerSet)
            {
                XSetErrorHandler(IgnoreError);
                errorHandlerSet = true;
            }
        }
        return XOpenDisplay(name);
    }

    static readonly object ErrorGate = new();
    static bool errorHandlerSet;

    delegate int ErrorHandler(IntPtr display, IntPtr errorEvent);

    /// <summary>Kept in a static field, so that the handler Xlib calls is never collected.</summary>
    static readonly ErrorHandler IgnoreError = (_, _) => 0;

    [DllImport("libX11.so.6")]
    static extern IntPtr XSetErrorHandler(ErrorHandler handler);

    /// <summary>Sends the window one close request, as a window manager does for the close button.</summary>
    public void RequestClose(long window)
    {
        IntPtr display = Open(Name);
        if (display == IntPtr.Zero) throw new InvalidOperationException("the test's display could not be opened");
        try
        {
            var e = new XClientMessageEvent
            {
                type = ClientMessage,
                window = (IntPtr)window,
                message_type = XInternAtom(display, "WM_PROTOCOLS", false),
                format = 32,
                l0 = XInternAtom(display, "WM_DELETE_WINDOW", false),
                l1 = IntPtr.Zero, // CurrentTime
            };
            if (XSendEvent(display, (IntPtr)window, false, IntPtr.Zero, ref e) == 0) throw new InvalidOperationException("the close request could not be sent");
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>The name of the pointer's shape now ("default", "pointer"…), as the X server's cursor extension tells it.</summary>
    public string? CursorName()
    {
        IntPtr display = Open(Name);
        if (display == IntPtr.Zero) throw new InvalidOperationException("the test's display could not be opened");
        try
        {
            IntPtr image = XFixesGetCursorImage(display);
            if (image == IntPtr.Zero) return null;
            var name = Marshal.PtrToStringAnsi(Marshal.ReadIntPtr(image, CursorImageNameOffset));
            XFree(image);
            return name;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>Where XFixesCursorImage keeps its name: after x, y, width, height, xhot, yhot (2 bytes each), the serial, the pixels and the atom (8 bytes each).</summary>
    const int CursorImageNameOffset = 16 + 8 + 8 + 8;

    [DllImport("libXfixes.so.3")]
    static extern IntPtr XFixesGetCursorImage(IntPtr display);

    [DllImport("libX11.so.6")]
    static extern int XFree(IntPtr data);

    const int ClientMessage = 33;

    /// <summary>An XClientMessageEvent inside the 192-byte XEvent union (x86-64 layout).</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    struct XClientMessageEvent
    {
        [FieldOffset(0)] public int type;
        [FieldOffset(8)] public IntPtr serial;
        [FieldOffset(16)] public int send_event;
        [FieldOffset(24)] public IntPtr display;
        [FieldOffset(32)] public IntPtr window;
        [FieldOffset(40)] public IntPtr message_type;
        [FieldOffset(48)] public int format;
        [FieldOffset(56)] public IntPtr l0;
        [FieldOffset(64)] public IntPtr l1;
    }

    [DllImport("libX11.so.6")]
    static extern IntPtr XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    static extern IntPtr XInternAtom(IntPtr display, string name, bool onlyIfExists);

    [DllImport("libX11.so.6")]
    static extern int XSendEvent(IntPtr display, IntPtr window, bool propagate, IntPtr eventMask, ref XClientMessageEvent e);

    [DllImport("libX11.so.6")]
    static extern int XFlush(IntPtr display);
}
