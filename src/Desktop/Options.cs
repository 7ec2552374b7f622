namespace LamplightManor.Desktop;

/// <summary>Command-line options of the game.</summary>
public sealed class Options
{
    public string? Screenshot { get; private set; }
    public string? Tour { get; private set; }

    /// <summary>With <see cref="Tour"/>: the game screen's views in the state after the whole solution (played through the rules).</summary>
    public bool Solved { get; private set; }
    public string? DataDir { get; private set; }
    public string? Lang { get; private set; }
    public string? Content { get; private set; }
    public string? Screen { get; private set; }
    public int Frames { get; private set; } = 90;
    public bool Dev { get; private set; }
    public bool WriteUnbuilt { get; private set; }

    /// <summary>Checks the whole content (both screens, the sound recipes, every art file), prints each problem in one line, and quits.</summary>
    public bool Check { get; private set; }

    /// <summary>A font file to draw with, over the settings file and the usual lookup.</summary>
    public string? Font { get; private set; }

    /// <summary>Hidden, for screenshots: the hot-spot outlines are shown as if the reveal key were held all the time.</summary>
    public bool Reveal { get; private set; }

    /// <summary>Hidden, for screenshots and smoke tests: keys pressed one by one in the first frames (Tab, ShiftTab, Enter, Space, Escape, H, F11, A, W).</summary>
    public IReadOnlyList<string> Keys { get; private set; } = [];

    /// <summary>The names <see cref="Keys"/> accepts.</summary>
    public static readonly string[] KeyNames = ["Tab", "ShiftTab", "Enter", "Space", "Escape", "H", "F11", "A", "W"];

    /// <summary>Hidden, for the window tests: shows this message in the game's message window, and exits when it is closed.</summary>
    public string? Message { get; private set; }

    /// <summary>Hidden, for the window tests: every tap that reaches a button writes "tap NAME" to the standard output.</summary>
    public bool LogTaps { get; private set; }

    /// <summary>Hidden, for the crash-safety tests: the game plays itself with random taps from this seed, without a window (see <see cref="Autoplay"/>).</summary>
    public int? Autoplay { get; private set; }

    /// <summary>Measured run: stand idle this many seconds after start-up, print the CPU time used, and quit.</summary>
    public double IdleSeconds { get; private set; }

    /// <summary>Measured run: print the time from the process start to the first presented frame, and quit.</summary>
    public bool FirstFrame { get; private set; }

    /// <summary>Measured run: show the title and every view of the game screen once in the window, print the peak working set, and quit.</summary>
    public bool VisitAll { get; private set; }

    /// <summary>
    /// Measured run: from the title, every reachable view of the game screen in turn at a player's pace (one a
    /// second), timing each change from the tap's operation to the new picture presented; then every view five times
    /// more; prints the times and the peak working set, and quits.
    /// </summary>
    public bool ViewWalk { get; private set; }

    /// <summary>Seconds between two views of <see cref="ViewWalk"/>.</summary>
    public double Pace { get; private set; } = 1;

    /// <summary>Measured run: "ending" or "memo": the frame times (step, draw, present) of that sequence, printed, then quit.</summary>
    public string? FrameTimes { get; private set; }

    public const string Usage =
        "usage: LamplightManor [--lang ja|en] [--data-dir DIR] [--font FILE] [--dev] [--screenshot FILE [--frames N] [--screen NAME]] [--tour DIR [--solved]] [--check]";

    public static Options Parse(string[] args)
    {
        var o = new Options();
        for (int i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--screenshot": o.Screenshot = Next(); break;
                case "--tour": o.Tour = Next(); break;
                case "--solved": o.Solved = true; break;
                case "--data-dir": o.DataDir = Next(); break;
                case "--content": o.Content = Next(); break;
                case "--screen": o.Screen = Next(); break;
                case "--frames":
                    o.Frames = int.TryParse(Next(), out int f) && f > 0 ? f : throw new ArgumentException("--frames needs a positive number");
                    break;
                case "--lang":
                    o.Lang = Next();
                    if (o.Lang is not ("ja" or "en")) throw new ArgumentException("--lang takes ja or en");
                    break;
                case "--font": o.Font = Next(); break;
                case "--reveal": o.Reveal = true; break;
                case "--log-taps": o.LogTaps = true; break;
                case "--message": o.Message = Next(); break;
                case "--keys":
                    o.Keys = Next().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                    if (o.Keys.FirstOrDefault(k => !KeyNames.Contains(k)) is { } bad)
                        throw new ArgumentException($"--keys takes a comma-separated list of {string.Join(", ", KeyNames)}; \"{bad}\" is none of them");
                    break;
                case "--dev": o.Dev = true; break;
                case "--autoplay":
                    o.Autoplay = int.TryParse(Next(), System.Globalization.CultureInfo.InvariantCulture, out int seed) ? seed
                        : throw new ArgumentException("--autoplay needs a whole number (the seed)");
                    break;
                case "--write-unbuilt": o.WriteUnbuilt = true; break;
                case "--check": o.Check = true; break;
                case "--first-frame": o.FirstFrame = true; break;
                case "--visit-all": o.VisitAll = true; break;
                case "--view-walk": o.ViewWalk = true; break;
                case "--pace":
                    o.Pace = double.TryParse(Next(), System.Globalization.CultureInfo.InvariantCulture, out double pace) && pace >= 0 ? pace
                        : throw new ArgumentException("--pace needs a number of seconds");
                    break;
                case "--frame-times":
                    o.FrameTimes = Next();
                    if (o.FrameTimes is not ("ending" or "memo")) throw new ArgumentException("--frame-times takes ending or memo");
                    break;
                case "--idle-seconds":
                    o.IdleSeconds = double.TryParse(Next(), System.Globalization.CultureInfo.InvariantCulture, out double s) && s > 0 ? s
                        : throw new ArgumentException("--idle-seconds needs a positive number");
                    break;
                case "--help" or "-h": throw new ArgumentException("");
                default: throw new ArgumentException($"unknown option {args[i]}");
            }
        }
        return o;
    }
}
