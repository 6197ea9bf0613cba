/*
 * Reads the argument list into a HostOptions record in one left-to-right pass. Parse matches each
 * argument, while Value and Int consume the one after a flag and advance the shared index past it.
 * Errors travel through a ref string, and the first one ends the pass. Rules about an address, a
 * file name or two flags together wait until the pass is over.
 */
using System.Globalization;

namespace NumberIsles.Desktop.Cli;

/// <summary>Parses the host's flags (listed in <see cref="GameFlags"/>); a bad flag is an error message, never an exception.</summary>
public static class CommandLine
{
    /// <summary>What follows an error line: where to look for the flags.</summary>
    public const string TryHelp = "Try --help for the list of flags.";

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
                case "--remote-config": o = o with { remoteConfig = Value(args, ref i, ref error) }; break;
                case "--scene": o = o with { scene = Value(args, ref i, ref error) }; break;
                case "--screenshot": o = o with { screenshot = Value(args, ref i, ref error) }; break;
                case "--seed": o = o with { seed = Int(args, ref i, ref error, allowNegative: true) }; break;
                case "--frames": o = o with { frames = Int(args, ref i, ref error, allowNegative: false, positive: true) }; break;
                case "--headless": o = o with { headless = true }; break;
                case "--startup-marks": o = o with { startupMarks = true }; break;
                case "--layout": o = o with { layout = Int(args, ref i, ref error, allowNegative: false) }; break;
                case "-h" or "--help": o = o with { help = true }; break;
                case "--version": o = o with { version = true }; break;
                default: error ??= $"Unknown flag '{a}'."; break;
            }
            // Stopping here keeps a later flag from replacing the message, and drops the options
            // read so far.
            if (error != null) return new HostOptions();
        }
        // Checked after the loop so the order of flags does not matter; a repeated flag keeps its
        // last value, and only that one is checked.
        if (o.remoteConfig != null && !NumberIsles.Sdk.ServiceAddress.IsAllowed(o.remoteConfig, out _))
            error = $"--remote-config needs an http or https address with a host, not '{NumberIsles.Sdk.ServiceAddress.Shown(o.remoteConfig)}'.";
        else if (o.screenshot != null && o.headless) error = "--screenshot needs a window; it cannot be used with --headless.";
        else if (o.screenshot != null && !Path.GetExtension(o.screenshot).Equals(".png", StringComparison.OrdinalIgnoreCase))
            error = $"--screenshot writes a PNG; its file name must end in .png, not '{o.screenshot}'.";
        return error == null ? o : new HostOptions();
    }

    /// <summary>
    /// On success i is left on the value; on failure it stays on the flag. Text starting with two
    /// dashes counts as the next flag, so "--scene --headless" lacks a value, while the -5 of
    /// "--seed -5" passes.
    /// </summary>
    public static string? Value(IReadOnlyList<string> args, ref int i, ref string? error)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            error = $"{args[i]} needs a value.";
            return null;
        }
        if (args[i + 1].Length == 0)
        {
            error = $"{args[i]} needs a value, not an empty text.";
            return null;
        }
        return args[++i];
    }

    public static int? Int(IReadOnlyList<string> args, ref int i, ref string? error, bool allowNegative, bool positive = false, string what = "whole number")
    {
        // Taken before Value moves i, since the messages below name the flag.
        string flag = args[i];
        string? s = Value(args, ref i, ref error);
        if (s == null) return null;
        // Spaces, decimals and numbers beyond int's range, such as 3000000000, fail to parse and
        // are reported like any other bad text.
        bool whole = int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n);
        // positive outranks allowNegative: --frames 0 fails against 1, --layout 0 passes against
        // 0, and --seed takes any int.
        int least = positive ? 1 : allowNegative ? int.MinValue : 0;
        if (!whole || n < least)
        {
            error = least switch
            {
                1 => $"{flag} needs a positive {what}, not '{s}'.",
                0 => $"{flag} needs a {what} of 0 or more, not '{s}'.",
                _ => $"{flag} needs a {what}, not '{s}'.",
            };
            return null;
        }
        return n;
    }
}
