/*
 * Keeps the table of options the game accepts and builds the help text from it. Parse and
 * SplitValues look names up in the same table through Find, so an option without a row is refused
 * as unknown and the help cannot list fewer options than the parser takes. Usage walks the rows in
 * order and puts the name worked out by ProgramName in its first lines. A row only makes an option
 * known: what it does is decided in Apply, or in Parse for an option without a value.
 */
using System.Globalization;
using System.Text;

namespace Zorbani.Desktop;

internal static partial class CommandLine
{
    /// <summary>
    /// Spliced into error sentences after "is not" and inside brackets, so it has to stay a noun
    /// phrase without a closing full stop.
    /// </summary>
    private const string WhenHelp = "a number of seconds (0 or more) or a point the game reports, such as main+20 (frames) or main+2s (game seconds)";

    /// <summary>
    /// A null Value marks a switch: SplitValues then refuses "--name=value" and Parse does not
    /// consume the next argument. Otherwise Value is the placeholder shown in the help and in the
    /// "needs a value" sentence. Repeatable exempts the option from Parse's duplicate check.
    /// </summary>
    private sealed record OptionInfo(string Name, string? Value, string Help, bool Repeatable = false);

    /// <summary>
    /// Rows print in this order. A new row with a value also needs a case in Apply, or its text is
    /// read as a drag; a new row without one needs its own branch in Parse, which otherwise turns
    /// on AutoStart. Parse answers --version and --help before it reads the table, but their rows
    /// still serve the help text and the refusal of "--help=x".
    /// </summary>
    private static readonly OptionInfo[] Known =
    [
        new("--data-dir", "DIR", "where the game keeps its files (default: ZORBANI_DATA_DIR, else the user data folder)"),
        new("--window", "WxH", "window size in pixels, e.g. 540x960 (default: portrait 9:16 fitting the screen)"),
        new("--server", "URL", "game-services server: sign-in, leaderboard, cloud save, store (default: one started in-process)"),
        new("--time-url", "URL", "server time endpoint (default: the game-services server's /time)"),
        new("--font", "FILE", "Korean-capable TTF/OTF font (default: ZORBANI_FONT, else a system font)"),
        new("--lang", "ko|en", "language of this run, over the one picked in the settings (default: ZORBANI_LANG, else that one, else the system's)"),
        new("--import-save", "FILE", "make a save record JSON the player's state before the game starts"),
        new("--export-save", "FILE", "write the current save record to FILE and exit"),
        new("--auto-start", null, "press the start button as soon as it shows"),
        new("--screenshot", "PATH[@WHEN]", "write a PNG of the window at --after (or at WHEN; repeatable), then quit after the last", true),
        new("--after", "WHEN", $"when the screenshot is taken (default {DesktopOptions.DefaultScreenshotAfter} s after the start)"),
        new("--click", "X,Y@WHEN", "left click at a point of the 720x1280 canvas (y down) at that time; repeatable", true),
        new("--tap", "X,Y@WHEN", "a click pressed and released within one frame, as a quick click reaches the window; repeatable", true),
        new("--wheel", "X,Y:NOTCHES@WHEN", "turn the mouse wheel over a canvas point (positive away from you: zoom in); repeatable", true),
        new("--drag", "X1,Y1:X2,Y2@WHEN", "drag between two canvas points starting at that time; repeatable", true),
        new("--key", "KEY@WHEN", "press a key (M, F11, One ... Five, Escape) at that time; repeatable", true),
        new("--render-icon", "FILE", "write the game's icon (PNG, 512 px; 16-256 px beside it as NAME-SIZE.png) and exit"),
        new("--version", null, "show the game's version"),
        new("--help", null, "show this text"),
    ];

    /// <summary>
    /// How the player started the game: the executable's own name, or "dotnet NAME.dll" when the .NET host runs
    /// the game's library.
    /// </summary>
    internal static string ProgramName(string? processPath, string libraryName)
    {
        // Only Windows's ".exe" is an extension: "Zorbani.Desktop" is the whole name elsewhere.
        var program = Path.GetFileName(processPath);
        // A null path gives a null name, which fails this test and reaches the fallback below.
        if (program?.EndsWith(".exe", StringComparison.OrdinalIgnoreCase) == true)
        {
            program = program[..^4];
        }

        // Happens when the process path is unknown, ends in a separator or is just ".exe".
        if (string.IsNullOrEmpty(program))
        {
            return libraryName;
        }

        // Compared after the extension is gone, so both "dotnet" and "dotnet.exe" give "dotnet
        // Zorbani.Desktop.dll" for a library of that name.
        return string.Equals(program, "dotnet", StringComparison.OrdinalIgnoreCase) ? $"dotnet {libraryName}.dll" : program;
    }

    /// <summary>The usage text, naming this process's own program.</summary>
    public static string Usage
    {
        get
        {
            var program = ProgramName(Environment.ProcessPath, typeof(CommandLine).Assembly.GetName().Name ?? "Zorbani.Desktop");
            var text = new StringBuilder()
                .AppendLine("Zorbani, an idle planet-building game.")
                .AppendLine()
                .AppendLine(CultureInfo.InvariantCulture, $"Usage: {program} [options]")
                .AppendLine()
                .AppendLine("Options:");
            foreach (var option in Known)
            {
                var left = option.Value is null ? option.Name : option.Name + " " + option.Value;
                // The help column starts after 2 + 32 characters: "--window WxH" has 12 and gets
                // 20 spaces. PadRight never cuts, so a left part of 32 or more would run straight
                // into its help.
                text.Append("  ").Append(left.PadRight(32)).AppendLine(option.Help);
            }

            text.AppendLine()
                .AppendLine("WHEN is SECONDS after the start, or a point the game reports, then +FRAMES or +SECONDSs of game time after it:")
                .AppendLine("title (the start button usable), main (the main scene drawn), ad (a rewarded ad shown), rewarded (its")
                .AppendLine("countdown over); e.g. --click 360,1070@title --screenshot shot.png@main+2.5s. Clicks, taps, drags and")
                .AppendLine("wheel turns keyed to points play in the order given, each after the one before.")
                .AppendLine()
                .AppendLine("Options that take a value may also be written --name=value.")
                .AppendLine()
                .AppendLine("Keys: 1-5 open the tabs, M turns the sound off and on, F11 fullscreen, Esc goes back (the top popup,")
                .AppendLine("the selector, the open tab, edit mode), Ctrl+Q quits; the arrow keys turn the planet. Mouse: the wheel")
                .AppendLine("zooms towards the pointer, a double click zooms at the point clicked, a right-button drag turns the planet.");

            return text.ToString();
        }
    }

    /// <summary>
    /// Matches the exact spelling, case included, so "--Window" is unknown. Null is how the callers
    /// learn that.
    /// </summary>
    private static OptionInfo? Find(string name)
    {
        foreach (var option in Known)
        {
            if (option.Name == name)
            {
                return option;
            }
        }

        return null;
    }
}
