using System.Diagnostics;
using System.Runtime.InteropServices;

namespace LamplightManor.Tests;

/// <summary>
/// The test's X display as a player's desktop would drive it: windows found by title, real input through the X
/// server's test extension (xdotool), and the close request a window manager sends for the title bar's close button
/// (a WM_DELETE_WINDOW client message).
/// </summary>
public static class XDisplay
{
    /// <summary>Runs xdotool with the arguments; its standard output.</summary>
    public static string Xdotool(params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool", args) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("xdotool could not be started (scripts/setup.sh --tests installs it)");
        var output = p.StandardOutput.ReadToEndAsync();
        p.StandardError.ReadToEnd();
        p.WaitForExit(30_000);
        return output.Result;
    }

    /// <summary>The first window whose title contains <paramref name="title"/>, waiting up to <paramref name="timeout"/> for it to be mapped.</summary>
    public static long WaitForWindow(string title, TimeSpan timeout)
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

    /// <summary>Sends the window one close request, as a window manager does for the close button.</summary>
    public static void RequestClose(long window)
    {
        IntPtr display = XOpenDisplay(null);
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
    public static string? CursorName()
    {
        IntPtr display = XOpenDisplay(null);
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
