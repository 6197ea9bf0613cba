using System.Globalization;

namespace NumberIsles.Desktop.Cli;

/// <summary>Parses the host's flags; a bad flag is an error message, never an exception.</summary>
public static class CommandLine
{
    public const string Usage =
        "Usage: NumberIsles.Desktop [--data-dir DIR] [--seed N] [--scene NAME] [--frames N] [--screenshot FILE] [--headless] [--bench [QUADS]] [--gallery DIR]" +
        " [--bench-scene NAME] [--bench-startup [ROUNDS]]";

    /// <summary>Reads the flags; on failure <paramref name="error"/> says which flag was wrong and the options are the defaults.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var o = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            switch (a)
            {
                case "--data-dir": o = o with { dataDir = Value(args, ref i, ref error) }; break;
                case "--scene": o = o with { scene = Value(args, ref i, ref error) }; break;
                case "--screenshot": o = o with { screenshot = Value(args, ref i, ref error) }; break;
                case "--seed": o = o with { seed = Int(args, ref i, ref error, allowNegative: true) }; break;
                case "--frames": o = o with { frames = Int(args, ref i, ref error, allowNegative: false) }; break;
                case "--headless": o = o with { headless = true }; break;
                case "--gallery": o = o with { gallery = Value(args, ref i, ref error) }; break;
                case "--bench":
                    o = o with { bench = true };
                    if (OptionalCount(args, ref i) is int quads) o = o with { benchQuads = quads };
                    break;
                case "--bench-scene": o = o with { benchScene = Value(args, ref i, ref error) }; break;
                case "--bench-startup": o = o with { benchStartup = OptionalCount(args, ref i) ?? 5 }; break;
                case "--startup-marks": o = o with { startupMarks = true }; break;
                case "--bare-window":
                    o = o with { bareWindow = true };
                    if (i + 1 < args.Count && args[i + 1] == "textured") { o = o with { bareTextured = true }; i++; }
                    break;
                case "-h" or "--help": o = o with { help = true }; break;
                default: error ??= $"Unknown flag '{a}'."; break;
            }
            if (error != null) return new HostOptions();
        }
        if (o.screenshot != null && o.headless) error = "--screenshot needs a window; it cannot be used with --headless.";
        else if (o.frames == 0) error = "--frames needs at least 1 frame.";
        return error == null ? o : new HostOptions();
    }

    // A positive number right after the flag, if there is one.
    private static int? OptionalCount(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n <= 0) return null;
        i++;
        return n;
    }

    private static string? Value(IReadOnlyList<string> args, ref int i, ref string? error)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            error = $"{args[i]} needs a value.";
            return null;
        }
        return args[++i];
    }

    private static int? Int(IReadOnlyList<string> args, ref int i, ref string? error, bool allowNegative)
    {
        string flag = args[i];
        string? s = Value(args, ref i, ref error);
        if (s == null) return null;
        var style = allowNegative ? NumberStyles.AllowLeadingSign : NumberStyles.None;
        if (!int.TryParse(s, style, CultureInfo.InvariantCulture, out int n))
        {
            error = $"{flag} needs a whole number, not '{s}'.";
            return null;
        }
        return n;
    }
}
