/*
 * Turns the argument list into a CommandLineResult holding either the options, the first mistake
 * found, or a request for help or the version. Parse first splits "--name=value" pairs, then walks
 * the list, checks each name against the option table and hands each value to Apply. Apply and its
 * helpers replace the options record through a ref parameter or append to the list of scripted
 * actions, and return null or an error sentence. Rules that involve two options are checked after
 * the walk, because options may come in either order.
 */
using System.Globalization;
using System.Numerics;
using Zorbani.Engine.Raylib.Capture;
using Zorbani.Engine.Raylib.Scripting;
using Zorbani.Engine.UI;
using Zorbani.Game.Screens;

namespace Zorbani.Desktop;

/// <summary>
/// Reads the executable's options ("--name value" or "--name=value"). Every mistake is reported as one plain sentence; nothing a
/// person types can make it throw.
/// </summary>
internal static partial class CommandLine
{
    public const int MinWindowWidth = 180;
    public const int MinWindowHeight = 320;
    public const int MaxWindowSide = 16384;

    /// <summary>
    /// Stops at the first mistake, and nothing gathered so far is returned with it. A null list is
    /// the caller's error and does throw.
    /// </summary>
    public static CommandLineResult Parse(IReadOnlyList<string> given)
    {
        ArgumentNullException.ThrowIfNull(given);
        // Looked for before anything is validated, so "--bogus --help" shows the help, as does
        // "--font --help".
        foreach (var arg in given)
        {
            if (arg is "--help" or "-h")
            {
                return CommandLineResult.Help();
            }
        }

        // A second pass rather than a second test in the first one, so help wins over the version
        // in whichever order they are given.
        foreach (var arg in given)
        {
            if (arg is "--version")
            {
                return CommandLineResult.Version();
            }
        }

        // SplitValues sets the problem whenever it returns null, which is what the "!" below
        // relies on.
        if (SplitValues(given, out var splitProblem) is not { } args)
        {
            return CommandLineResult.Fail(splitProblem!);
        }

        var options = new DesktopOptions();
        var actions = new List<ScriptedAction>();
        // Only options that may not be repeated get in, since the test below skips Add for the
        // others. --after is one of them, so it can be looked up here at the end.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (Find(name) is not { } option)
            {
                return CommandLineResult.Fail(name.StartsWith('-') ? $"unknown option '{name}'" : $"unexpected argument '{name}'");
            }

            if (!option.Repeatable && !seen.Add(name))
            {
                return CommandLineResult.Fail($"{name} is given more than once");
            }

            // --auto-start is the only switch that gets this far: plain --help and --version have
            // returned, and their "=value" forms were refused while splitting.
            if (option.Value is null)
            {
                options = options with { AutoStart = true };
                continue;
            }

            // A following "--" word counts as a missing value, so "--font --lang ko" blames --font
            // instead of taking "--lang" as a file name. "--font=" arrives here as an empty
            // string. A value starting with a single dash is accepted.
            if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                return CommandLineResult.Fail($"{name} needs a value: {name} {option.Value}");
            }

            // The increment steps over the value, so the loop does not read it as the next option.
            var error = Apply(ref options, actions, name, args[++i]);
            if (error is not null)
            {
                return CommandLineResult.Fail(error);
            }
        }

        // Only a plain "--screenshot PATH" sets ScreenshotPath. "--after 5 --screenshot a.png@3"
        // is therefore refused, as that picture has its own time.
        if (seen.Contains("--after") && options.ScreenshotPath is null)
        {
            return CommandLineResult.Fail("--after goes with --screenshot PATH");
        }

        if (options is { ExportSave: not null, ImportSave: not null })
        {
            return CommandLineResult.Fail("--import-save and --export-save cannot be used together");
        }

        return CommandLineResult.Ok(options with { Actions = actions });
    }

    // "--name=value" becomes "--name" "value"; an option that takes no value refuses one.
    private static List<string>? SplitValues(IReadOnlyList<string> args, out string? problem)
    {
        problem = null;
        var split = new List<string>(args.Count + 4);
        foreach (var arg in args)
        {
            // Splits at the first "=" only: "--data-dir=a=b" gives the value "a=b".
            var equals = arg.IndexOf('=', StringComparison.Ordinal);
            // An unknown name stays whole, so Parse reports "--foo=1" just as it was typed.
            if (!arg.StartsWith("--", StringComparison.Ordinal) || equals < 0 || Find(arg[..equals]) is not { } option)
            {
                split.Add(arg);
                continue;
            }

            if (option.Value is null)
            {
                problem = $"{option.Name} takes no value";
                return null;
            }

            split.Add(option.Name);
            split.Add(arg[(equals + 1)..]);
        }

        return split;
    }

    /// <summary>
    /// Returns null when the value is accepted, else the sentence to show. An option or action
    /// stored just before an error is returned has no effect, because Parse then drops everything.
    /// Paths are kept as typed, apart from the .png check on pictures.
    /// </summary>
    private static string? Apply(ref DesktopOptions options, List<ScriptedAction> actions, string name, string value)
    {
        switch (name)
        {
            case "--data-dir":
                options = options with { DataDir = value };
                return null;
            case "--window":
                if (!TryParseWindow(value, out var width, out var height, out var problem))
                {
                    return problem;
                }

                options = options with { WindowWidth = width, WindowHeight = height };
                return null;
            case "--time-url":
                if (!GameServerSource.IsHttpAddress(value))
                {
                    return $"--time-url '{value}' is not an http:// or https:// address";
                }

                options = options with { TimeUrl = value };
                return null;
            case "--server":
                if (!GameServerSource.IsHttpAddress(value))
                {
                    return $"--server '{value}' is not an http:// or https:// address";
                }

                options = options with { ServerUrl = value };
                return null;
            case "--font":
                options = options with { FontPath = value };
                return null;
            case "--lang":
                if (!GameLanguage.TryParse(value, out var language))
                {
                    return $"--lang '{value}' is not ko or en";
                }

                options = options with { Language = language };
                return null;
            case "--import-save":
                options = options with { ImportSave = value };
                return null;
            case "--export-save":
                options = options with { ExportSave = value };
                return null;
            case "--screenshot":
                return AddScreenshot(ref options, value);
            case "--after":
                if (!ScriptTime.TryParse(value, out var after))
                {
                    return $"--after '{value}' is not {WhenHelp}";
                }

                options = options with { ScreenshotAfter = after };
                return KnownPoint(name, value, after);
            case "--render-icon":
                if (!string.Equals(Path.GetExtension(value), ".png", StringComparison.OrdinalIgnoreCase))
                {
                    return $"--render-icon '{value}' must name a .png file";
                }

                options = options with { RenderIcon = value };
                return null;
            case "--key":
                if (!ScriptedAction.TryParseKey(value, out var key))
                {
                    return $"--key '{value}' is not KEY@WHEN (a key the game reads, such as M, F11, One or Escape, then {WhenHelp})";
                }

                actions.Add(key);
                return KnownPoint(name, value, key.At);
            case "--click":
                // Arguments are evaluated left to right, so the parse has filled "click" before it
                // is passed on. The cases below rely on the same order.
                return AddAction(actions, ScriptedAction.TryParseClick(value, out var click), click, name, value);
            case "--tap":
                return AddAction(actions, ScriptedAction.TryParseTap(value, out var tap), tap, name, value);
            case "--wheel":
                return AddAction(actions, ScriptedAction.TryParseWheel(value, out var wheel), wheel, name, value);
            // Stands for --drag, and catches any other option with a value that has no case above.
            default:
                return AddAction(actions, ScriptedAction.TryParseDrag(value, out var drag), drag, name, value);
        }
    }

    // "PATH@WHEN" is one of several pictures of the run at its own time; a plain "PATH" is taken at --after.
    private static string? AddScreenshot(ref DesktopOptions options, string value)
    {
        var at = value.LastIndexOf('@');
        // Needs a value here because TryParse is skipped when there is no usable "@".
        var time = default(ScriptTime);
        var timed = at > 0 && ScriptTime.TryParse(value.AsSpan(at + 1), out time);
        var path = timed ? value[..at] : value;
        if (!string.Equals(Path.GetExtension(path), ".png", StringComparison.OrdinalIgnoreCase))
        {
            return $"--screenshot '{value}' must name a .png file";
        }

        if (timed)
        {
            options = options with { Screenshots = [.. options.Screenshots, new ScheduledCapture(path, time)] };
            return KnownPoint("--screenshot", value, time);
        }

        // --screenshot is repeatable, so Parse's duplicate check passes it by and a second plain
        // path has to be caught here.
        if (options.ScreenshotPath is not null)
        {
            return "--screenshot PATH is given more than once (PATH@WHEN may be repeated)";
        }

        options = options with { ScreenshotPath = value };
        return null;
    }

    // A point the game never reports would leave the step waiting until the window is closed.
    private static string? KnownPoint(string name, string value, ScriptTime time)
    {
        // A time without a point is plain seconds and has no name to check.
        if (time.Point is not { } point || ReadyPoints.Names.Contains(point))
        {
            return null;
        }

        var names = string.Join(", ", ReadyPoints.Names);
        return name == "--after"
            ? $"--after '{value}' is not a number of seconds or a point the game reports ({names})"
            : $"{name} '{value}': the game reports no point '{point}' (it reports {names})";
    }

    private static string? AddAction(List<ScriptedAction> actions, bool parsed, ScriptedAction action, string name, string value)
    {
        if (!parsed)
        {
            // Find cannot return null here: Parse only calls Apply with names it has found in the
            // table.
            return $"{name} '{value}' is not {Find(name)!.Value} (points of the 720x1280 canvas, y down, then {WhenHelp})";
        }

        // Both ends are checked, so a drag may not finish outside. The limits in the sentence are
        // plain text, while OnCanvas takes them from Canvas, so the two have to be changed
        // together.
        if (!OnCanvas(action.From) || !OnCanvas(action.To))
        {
            return $"{name} '{value}' leaves the canvas: x lies within 0..720 and y within 0..1280";
        }

        actions.Add(action);
        return KnownPoint(name, value, action.At);
    }

    /// <summary>
    /// The edges count as inside: 720,1280 passes and 721,0 does not. A NaN coordinate fails every
    /// comparison and is refused.
    /// </summary>
    private static bool OnCanvas(Vector2 point)
    {
        var canvas = Canvas.DefaultReferenceResolution;
        return point.X >= 0f && point.X <= canvas.X && point.Y >= 0f && point.Y <= canvas.Y;
    }

    private static bool TryParseWindow(string value, out int width, out int height, out string? problem)
    {
        width = height = 0;
        problem = null;
        var x = value.IndexOfAny(['x', 'X']);
        // NumberStyles.None admits digits only, so signs and spaces fail, and so does a number too
        // large for an int. "540x960x2" fails because all of "960x2" is read as the height.
        if (x < 0 ||
            !int.TryParse(value.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width) ||
            !int.TryParse(value.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height))
        {
            problem = $"--window '{value}' is not WIDTHxHEIGHT in pixels, e.g. 540x960";
            return false;
        }

        // The limits themselves are allowed: 180x320 passes and 179x960 does not.
        if (width < MinWindowWidth || height < MinWindowHeight || width > MaxWindowSide || height > MaxWindowSide)
        {
            problem = $"--window {value}: the window is at least {MinWindowWidth}x{MinWindowHeight} and at most {MaxWindowSide} pixels a side";
            return false;
        }

        return true;
    }
}
