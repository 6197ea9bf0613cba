/*
 * Walks the arguments once from left to right. The tools' flags set properties on a ToolOptions
 * record, and words not known here are kept in order and given to the game's CommandLine.Parse,
 * whose result becomes host. A failure at either stage yields a blank ToolOptions with error set,
 * so a caller must look at error before trusting the options.
 */
using NumberIsles.Desktop.Cli;

namespace NumberIsles.Tools.Cli;

/// <summary>Reads the tools' flags; every other flag is the game's and is read by the game's own command line.</summary>
public static class ToolCommandLine
{
    /// <summary>
    /// The defaults quoted here are set elsewhere: 500 quads in ToolOptions.benchQuads and 5 rounds
    /// in Parse. Change them together.
    /// </summary>
    public const string Usage =
        "Usage: NumberIsles.Tools (--bench [QUADS] | --bench-scene NAME | --bench-startup [ROUNDS] | --gallery DIR | --solve [PNG] | --showcase | --icons DIR | --manual FILE) [game flags]\n" +
        "  --bench [QUADS]           time the renderer against raw raylib drawing the same sprites (default 500 quads)\n" +
        "  --bench-scene NAME        play a scripted minute of a scene (level, arena, arena-170, menu-to-arena) and print its frame times\n" +
        "  --bench-startup [ROUNDS]  launch a bare raylib window and the game in turn (default 5 rounds), print the start-up ratios\n" +
        "  --gallery DIR             write PNG sheets of all the game's art into DIR\n" +
        "  --solve [PNG]             play every level through every order of taps, print the verdicts, plot the curve (default level-curve.png)\n" +
        "  --showcase                open the engine demonstration in the game's window\n" +
        "  --icons DIR               write the application icon at every size (hicolor PNGs, .icns, .ico) into DIR\n" +
        "  --manual FILE             write the game's manual page (section 6) to FILE\n" +
        "The game's flags (--data-dir, --seed, --frames, --screenshot...) apply to the windows the tools open.";

    /// <summary>
    /// For "--bench 200 --seed 7" the result has bench true and benchQuads 200, while "--seed" and
    /// "7" both fall to the default case and reach the game's parser in that order.
    /// </summary>
    public static ToolOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var o = new ToolOptions();
        var rest = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--gallery": o = o with { gallery = CommandLine.Value(args, ref i, ref error) }; break;
                case "--bench":
                    o = o with { bench = true };
                    // The number is optional: the next word is read only when it doesn't begin
                    // with "--". "--bench --seed 7" therefore keeps the record's 500 quads and
                    // leaves "--seed" for the next turn of the loop.
                    if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        o = o with { benchQuads = CommandLine.Int(args, ref i, ref error, allowNegative: false, positive: true, what: "number of quads") ?? 0 };
                    break;
                case "--bench-scene": o = o with { benchScene = CommandLine.Value(args, ref i, ref error) }; break;
                case "--bench-startup":
                    // The default is set here and not on the record, because a null benchStartup
                    // is what tells anyTool and Main that this benchmark wasn't asked for.
                    o = o with { benchStartup = 5 };
                    if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        o = o with { benchStartup = CommandLine.Int(args, ref i, ref error, allowNegative: false, positive: true, what: "number of rounds") };
                    break;
                case "--solve":
                    bool named = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal);
                    // Stepping i consumes the file name; otherwise the next turn would pass it to
                    // the game as an argument.
                    o = o with { solve = named ? args[++i] : Solve.SolveMode.DefaultPlot };
                    break;
                case "--showcase": o = o with { showcase = true }; break;
                case "--icons": o = o with { icons = CommandLine.Value(args, ref i, ref error) }; break;
                case "--manual": o = o with { manual = CommandLine.Value(args, ref i, ref error) }; break;
                case "-h" or "--help": o = o with { help = true }; break;
                default: rest.Add(args[i]); break;
            }
            // Tested after each argument, so the first bad one ends the parse and a later flag
            // can't hide its message.
            if (error != null) return new ToolOptions();
        }
        var host = CommandLine.Parse(rest, out error);
        return error == null ? o with { host = host } : new ToolOptions();
    }
}
