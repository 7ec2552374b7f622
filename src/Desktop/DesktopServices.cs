/*
 * Gives the game the player's language as an English name and opens web addresses in the desktop's
 * browser. The language is worked out afresh at each read, from the locale variables first and the
 * .NET culture last. Opening an address reports failure by returning false with a logged reason,
 * for a refused address as for an opener that won't start.
 */
using System.Diagnostics;
using System.Globalization;
using LamplightManor.Engine;

namespace LamplightManor.Desktop;

/// <summary>The operating system's language and browser.</summary>
public sealed class DesktopServices(Action<string> log) : ISystemServices
{
    public string SystemLanguage
    {
        get
        {
            // LANGUAGE / LC_ALL / LC_MESSAGES / LANG first (what a Linux desktop sets), then .NET's culture.
            foreach (var v in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
            {
                var s = Environment.GetEnvironmentVariable(v);
                // An unset variable or a plain C/POSIX locale names no language, so the next
                // variable is tried.
                if (string.IsNullOrEmpty(s) || s is "C" or "POSIX" or "C.UTF-8") continue;
                return s.StartsWith("ja", StringComparison.OrdinalIgnoreCase) ? "Japanese" : LanguageName(s);
            }
            return CultureInfo.CurrentUICulture.TwoLetterISOLanguageName == "ja" ? "Japanese" : CultureInfo.CurrentUICulture.EnglishName.Split(' ')[0];
        }
    }

    static string LanguageName(string locale)
    {
        try
        {
            // For example "de_DE.UTF-8" is cut to "de_DE", becomes "de-DE", and its parent culture
            // "de" gives "German".
            return CultureInfo.GetCultureInfo(locale.Split('.', '@', ':')[0].Replace('_', '-')).Parent.EnglishName;
        }
        catch (CultureNotFoundException)
        {
            return "English";
        }
    }

    /// <summary>Opens an http(s) address with the desktop's opener, started directly (never through a shell).</summary>
    public bool OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log($"Refused to open \"{url}\": only http and https addresses are opened.");
            return false;
        }
        string opener = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            // Windows can start a bare address only through UseShellExecute; elsewhere the address
            // is passed as one separate argument, so its characters need no quoting.
            var psi = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
                : new ProcessStartInfo(opener, [uri.AbsoluteUri]) { UseShellExecute = false };
            using var p = Process.Start(psi);
            // True means the opener started, not that a page appeared; disposing the Process
            // leaves it running.
            if (p is not null) return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log($"No browser could be started for {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
        log($"No browser could be started for {uri.AbsoluteUri}.");
        return false;
    }
}
