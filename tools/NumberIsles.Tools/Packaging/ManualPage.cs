/*
 * Builds the whole manual page as roff text in one StringBuilder, section by section. The game's
 * flag list is walked twice, for the synopsis and for the options, so a new flag appears in both
 * without a change here. Roff escapes plain text and Effect adds bold to backticked names; literal
 * text written straight into Text carries its escapes already.
 */
using System.Text;
using NumberIsles.Desktop.Cli;

namespace NumberIsles.Tools.Packaging;

/// <summary>The game's manual page (section 6, games), made from the game's own list of flags.</summary>
public static class ManualPage
{
    /// <summary>
    /// The date is printed as given. Lines end in \n on every platform, and each request must start
    /// its own line.
    /// </summary>
    public static string Text(string date)
    {
        var sb = new StringBuilder();
        sb.Append($".TH NUMBER-ISLES 6 \"{date}\" \"Number Isles {Application.version}\" \"Games\"\n");
        sb.Append(".SH NAME\nnumber-isles \\- a puzzle game of numbers and bridges\n");
        sb.Append(".SH SYNOPSIS\n.B number-isles\n");
        foreach (var f in GameFlags.All)
            sb.Append(f.value == null ? $"[\\fB{Roff(f.name)}\\fR]\n" : $"[\\fB{Roff(f.name)}\\fR \\fI{f.value}\\fR]\n");
        sb.Append(".SH DESCRIPTION\n");
        // This text doesn't pass through Roff, so the minus in \-N is escaped by hand.
        sb.Append("A hero carrying a power number crosses a row of islands. For every gap the player taps number tiles " +
                  "(+N, \\-N, xN, /N) to build the bridge; the hero walks over it applying each tile to its number, then fights " +
                  "whoever waits on the far island, and the strictly higher number wins. In the endless mode the hero roams a walled " +
                  "arena under a joystick, eating weaker fighters.\n");
        sb.Append(".PP\nThe mouse taps; keys and a game pad work too. F11 toggles full screen, F12 saves a screenshot.\n");
        sb.Append(".SH OPTIONS\n");
        foreach (var f in GameFlags.All)
        {
            // The line after .TP is the hanging tag and what follows is its body, so the flag and
            // its effect need separate lines.
            sb.Append(".TP\n");
            sb.Append(f.value == null ? $"\\fB{Roff(f.name)}\\fR\n" : $"\\fB{Roff(f.name)}\\fR \\fI{f.value}\\fR\n");
            sb.Append(Effect(f.effect.Replace(" (see below)", ""))).Append('\n');
        }
        sb.Append(".SH FILES\n");
        sb.Append($"Progress, settings, the log and screenshots are kept in {Roff(GameFlags.DataFolderText)}; " +
                  "\\fB\\-\\-data\\-dir\\fR puts them elsewhere. Removing the package leaves them in place.\n");
        sb.Append(".SH EXIT STATUS\n");
        foreach (var (code, what) in new[]
                 {
                     (0, "the game ended normally"), (64, "a bad command line or an unknown scene"), (69, "no display to open the window on"),
                     (73, "a folder that cannot be made or written"), (74, "the requested screenshot could not be written"), (78, "no folder for player data"),
                 })
            sb.Append($".TP\n.B {code}\n{what}\n");
        return sb.ToString();
    }

    // Backticked names become bold; the rest is escaped for roff.
    private static string Effect(string effect)
    {
        // Splitting on backticks puts the quoted pieces at odd indexes: "use `--seed` here" gives
        // "use ", "--seed" and " here", and index 1 becomes \fB\-\-seed\fR.
        var parts = effect.Split('`');
        var sb = new StringBuilder();
        for (int i = 0; i < parts.Length; i++) sb.Append(i % 2 == 1 ? $"\\fB{Roff(parts[i])}\\fR" : Roff(parts[i]));
        return sb.ToString();
    }

    private static string Roff(string s)
    {
        // Backslashes are replaced first; the other way round, the backslash just added before a
        // hyphen would itself be escaped.
        var t = s.Replace("\\", "\\e").Replace("-", "\\-");
        // Roff reads a line beginning with a dot or an apostrophe as a request. The zero-width \&
        // in front makes it plain text.
        return t.StartsWith('.') || t.StartsWith('\'') ? "\\&" + t : t;
    }
}
