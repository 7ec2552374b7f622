using System.Runtime.InteropServices;

namespace LamplightManor.Desktop;

/// <summary>
/// Tells, before the window library touches it, whether the display can be used: on Linux an X display named by
/// DISPLAY is asked for a connection (through libxcb, which prints nothing of its own) on a worker thread, and a
/// display that does not answer within a few seconds counts as unusable. The answer is one line for the player.
/// </summary>
public static class DisplayCheck
{
    /// <summary>How long a display may take to accept the connection, in seconds.</summary>
    public const double AnswerSeconds = 5;

    /// <summary>How many more times a display that refused the connection is asked.</summary>
    const int RefusedRetries = 3;

    /// <summary>The sentence that ends every "no display" message: how to play on a machine without one.</summary>
    public const string XvfbHint = "On a machine without one, run it under Xvfb: xvfb-run -a -s \"-screen 0 1280x1024x24\" ./play.sh";

    /// <summary>Null when the display can be used (or cannot be checked here); else the one-line message to print.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(wayland) ? $"LamplightManor needs a display; none was found (DISPLAY is not set). {XvfbHint}" : null;
        // a busy display server can turn a connection away for a moment (its queue of new clients full): asked again
        // before it counts as refused
        var answer = Ask(display);
        for (int again = 1; answer == Answer.Refused && again <= RefusedRetries; again++)
        {
            Thread.Sleep(200 * again);
            answer = Ask(display);
        }
        return answer switch
        {
            Answer.Usable or Answer.Unknown => null,
            Answer.Refused => $"LamplightManor needs a display; the display {display} could not be opened (it is not there, or it refused the connection: check DISPLAY and XAUTHORITY). {XvfbHint}",
            _ => $"LamplightManor needs a display; the display {display} did not answer within {AnswerSeconds:0} seconds. {XvfbHint}",
        };
    }

    enum Answer { Usable, Refused, Silent, Unknown }

    static Answer Ask(string display)
    {
        // the connection library prints the server's refusal on the error stream itself: it is held back while asking
        using var quiet = new ErrorStreamHeld();
        var result = Answer.Silent;
        var thread = new Thread(() =>
        {
            try
            {
                IntPtr c = Xcb.xcb_connect(display, IntPtr.Zero);
                bool bad = c == IntPtr.Zero || Xcb.xcb_connection_has_error(c) != 0;
                if (c != IntPtr.Zero) Xcb.xcb_disconnect(c);
                result = bad ? Answer.Refused : Answer.Usable;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
            {
                result = Answer.Unknown; // no libxcb here: the window library gives its own answer
            }
        }) { IsBackground = true, Name = "display check" };
        thread.Start();
        // a display that never answers leaves the (background) thread waiting; the game goes on without it
        return thread.Join(TimeSpan.FromSeconds(AnswerSeconds)) ? result : Answer.Silent;
    }

    static class Xcb
    {
        [DllImport("libxcb.so.1", CharSet = CharSet.Ansi)]
        public static extern IntPtr xcb_connect(string displayName, IntPtr screen);

        [DllImport("libxcb.so.1")]
        public static extern int xcb_connection_has_error(IntPtr connection);

        [DllImport("libxcb.so.1")]
        public static extern void xcb_disconnect(IntPtr connection);
    }
}
