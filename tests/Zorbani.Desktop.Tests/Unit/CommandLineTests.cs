/*
 * Pins down how the arguments of the desktop program become a DesktopOptions, and the wording of
 * the mistakes. CommandLine.Parse returns a result holding options, an error or a help request,
 * and a rejected line has an error and null options. Tests of valid input go through the private
 * Parse helper, which fails on an error before handing over the options; tests of mistakes and
 * help read the result themselves. Times are given in seconds, or relative to a named point that
 * the game reports.
 */
using System.Numerics;
using Zorbani.Engine.Input;
using Zorbani.Engine.Raylib.Capture;
using Zorbani.Engine.Raylib.Scripting;

namespace Zorbani.Desktop.Tests.Unit;

public sealed class CommandLineTests
{
    [Fact]
    public void NoOptionsKeepEveryDefault()
    {
        var options = Parse();

        // The parsed actions are swapped for the default list, since record equality does not
        // compare lists by element. The next line then checks that the parsed list is empty.
        Assert.Equal(new DesktopOptions(), options with { Actions = new DesktopOptions().Actions });
        Assert.Empty(options.Actions);
        Assert.Equal(ScriptTime.At(DesktopOptions.DefaultScreenshotAfter), options.ScreenshotAfter);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        // Some values are spelled loosely on purpose: a capital X in the window size, ".PNG", and
        // spaces in "10, 20 @ 6" are all accepted. --export-save is left out because it cannot
        // stand beside --import-save.
        var options = Parse(
            "--data-dir", "/tmp/zd", "--window", "540X960", "--time-url", "http://127.0.0.1:9/time", "--font", "/f/nanum.ttf",
            "--server", "https://games.example:8787",
            "--import-save", "in.json", "--auto-start", "--screenshot", "shot.PNG", "--after", "2.5",
            "--click", "360,1000@4", "--drag", "100,640:600,640@1.5", "--click", "10, 20 @ 6", "--tap", "360,1070@title",
            "--wheel", "360,900:-2@main+1s");

        Assert.Equal("/tmp/zd", options.DataDir);
        Assert.Equal((540, 960), (options.WindowWidth, options.WindowHeight));
        Assert.Equal("http://127.0.0.1:9/time", options.TimeUrl);
        Assert.Equal("https://games.example:8787", options.ServerUrl);
        Assert.Equal("/f/nanum.ttf", options.FontPath);
        Assert.Equal("in.json", options.ImportSave);
        Assert.Null(options.ExportSave);
        Assert.True(options.AutoStart);
        Assert.Equal("shot.PNG", options.ScreenshotPath);
        Assert.Equal(ScriptTime.At(2.5), options.ScreenshotAfter);
        // Actions of different kinds share one list in the order given, not sorted by time: the
        // drag at 1.5 s stays behind the click at 4 s.
        Assert.Equal(
            [
                ScriptedAction.Click(new Vector2(360f, 1000f), ScriptTime.At(4d)),
                ScriptedAction.Drag(new Vector2(100f, 640f), new Vector2(600f, 640f), ScriptTime.At(1.5d)),
                ScriptedAction.Click(new Vector2(10f, 20f), ScriptTime.At(6d)),
                ScriptedAction.Tap(new Vector2(360f, 1070f), ScriptTime.After("title")),
                ScriptedAction.WheelTurn(new Vector2(360f, 900f), -2f, ScriptTime.After("main", seconds: 1d)),
            ],
            options.Actions);
    }

    /// <summary>
    /// The last two rows also contain a mistake, an unknown option and a window that is too small,
    /// and neither may hide the help.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--bogus", "--help")]
    [InlineData("--window", "1x1", "-h")]
    public void HelpWinsOverEverythingElse(params string[] args)
    {
        var result = CommandLine.Parse(args);

        Assert.True(result.HelpRequested);
        Assert.Null(result.Error);
    }

    /// <summary>
    /// The list is kept by hand, so a new option is checked here only after it is added. The
    /// spelling of each placeholder must match the usage text exactly.
    /// </summary>
    [Fact]
    public void TheUsageTextNamesEveryOption()
    {
        foreach (var option in new[]
        {
            "--data-dir DIR", "--window WxH", "--time-url URL", "--server URL", "--import-save FILE", "--export-save FILE", "--auto-start",
            "--screenshot PATH[@WHEN]", "--after WHEN", "--click X,Y@WHEN", "--drag X1,Y1:X2,Y2@WHEN", "--key KEY@WHEN", "--font FILE",
            "--tap X,Y@WHEN", "--wheel X,Y:NOTCHES@WHEN", "--lang ko|en",
        })
        {
            Assert.Contains(option, CommandLine.Usage, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Each row gives the start of the message, then the arguments. An empty value, or a following
    /// option such as --auto-start, counts as a missing value, while "-1" and "-540x960" are read
    /// as values and rejected for their content. One untimed --screenshot is allowed, so "a.png",
    /// "b.png@2", "c.png" fails on the third. --after sets the time of that untimed picture, and is
    /// refused when there is none, as with "a.png@2" alone.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--bogus'", "--bogus")]
    [InlineData("unknown option '-x'", "-x")]
    [InlineData("unexpected argument 'play'", "play")]
    [InlineData("--data-dir needs a value: --data-dir DIR", "--data-dir")]
    [InlineData("--data-dir needs a value", "--data-dir", "--auto-start")]
    [InlineData("--data-dir needs a value", "--data-dir", "")]
    [InlineData("--data-dir is given more than once", "--data-dir", "a", "--data-dir", "b")]
    [InlineData("--auto-start is given more than once", "--auto-start", "--auto-start")]
    [InlineData("--window '540' is not WIDTHxHEIGHT", "--window", "540")]
    [InlineData("--window '540x' is not WIDTHxHEIGHT", "--window", "540x")]
    [InlineData("--window '-540x960' is not WIDTHxHEIGHT", "--window", "-540x960")]
    [InlineData("--window 100x100: the window is at least 180x320", "--window", "100x100")]
    [InlineData("--window 540x99999: the window is at least", "--window", "540x99999")]
    [InlineData("--time-url 'ftp://host/time' is not an http:// or https:// address", "--time-url", "ftp://host/time")]
    [InlineData("--time-url 'localhost:8787' is not an http", "--time-url", "localhost:8787")]
    [InlineData("--server 'file:///etc/passwd' is not an http:// or https:// address", "--server", "file:///etc/passwd")]
    [InlineData("--server 'games.example' is not an http", "--server", "games.example")]
    [InlineData("--screenshot 'intro.jpg' must name a .png file", "--screenshot", "intro.jpg")]
    [InlineData("--screenshot 'intro.jpg@3' must name a .png file", "--screenshot", "intro.jpg@3")]
    [InlineData("--screenshot 'a.png@-1' must name a .png file", "--screenshot", "a.png@-1")]
    [InlineData("--screenshot PATH is given more than once", "--screenshot", "a.png", "--screenshot", "b.png@2", "--screenshot", "c.png")]
    [InlineData("--after goes with --screenshot PATH", "--screenshot", "a.png@2", "--after", "2")]
    [InlineData("--after '-1' is not a number of seconds", "--screenshot", "a.png", "--after", "-1")]
    [InlineData("--after 'NaN' is not a number of seconds", "--screenshot", "a.png", "--after", "NaN")]
    [InlineData("--after 'soon' is not a number of seconds", "--screenshot", "a.png", "--after", "soon")]
    [InlineData("--after goes with --screenshot PATH", "--after", "2")]
    [InlineData("--click '100,200' is not X,Y@WHEN", "--click", "100,200")]
    [InlineData("--click 'a,b@1' is not X,Y@WHEN", "--click", "a,b@1")]
    [InlineData("--click '100,200@-1' is not X,Y@WHEN", "--click", "100,200@-1")]
    [InlineData("--click '1,2@x': the game reports no point 'x' (it reports title, main, ad, rewarded)", "--click", "1,2@x")]
    [InlineData("--key 'M@start': the game reports no point 'start'", "--key", "M@start")]
    [InlineData("--screenshot 'a.png@mian+5': the game reports no point 'mian'", "--screenshot", "a.png@mian+5")]
    [InlineData("--after 'titel' is not a number of seconds or a point the game reports (title, main", "--screenshot", "a.png", "--after", "titel")]
    [InlineData("--click '800,10@1' leaves the canvas", "--click", "800,10@1")]
    [InlineData("--click '10,-1@1' leaves the canvas", "--click", "10,-1@1")]
    [InlineData("--drag '1,2@3' is not X1,Y1:X2,Y2@WHEN", "--drag", "1,2@3")]
    [InlineData("--drag '0,0:0,1281@1' leaves the canvas", "--drag", "0,0:0,1281@1")]
    [InlineData("--tap '1,2' is not X,Y@WHEN", "--tap", "1,2")]
    [InlineData("--wheel '1,2:0@1' is not X,Y:NOTCHES@WHEN", "--wheel", "1,2:0@1")]
    [InlineData("--wheel '900,2:1@1' leaves the canvas", "--wheel", "900,2:1@1")]
    [InlineData("--import-save and --export-save cannot be used together", "--import-save", "a.json", "--export-save", "b.json")]
    [InlineData("--key 'Q@1' is not KEY@WHEN", "--key", "Q@1")]
    [InlineData("--key 'F11' is not KEY@WHEN", "--key", "F11")]
    [InlineData("--render-icon 'icon.ico' must name a .png file", "--render-icon", "icon.ico")]
    public void MistakesAreOnePlainSentence(string expected, params string[] args)
    {
        var result = CommandLine.Parse(args);

        // A mistake never leaves partly filled options behind, and it does not turn into a request
        // for help.
        Assert.Null(result.Options);
        Assert.False(result.HelpRequested);
        Assert.StartsWith(expected, result.Error, StringComparison.Ordinal);
    }

    /// <summary>
    /// 180x320 is the smallest size accepted, so this row holds the lower limit as inclusive. A
    /// landscape window is allowed as well.
    /// </summary>
    [Theory]
    [InlineData("180x320", 180, 320)]
    [InlineData("720x1280", 720, 1280)]
    [InlineData("1280x720", 1280, 720)]
    public void WindowSizesWithinTheLimitsAreTakenAsGiven(string value, int width, int height)
    {
        var options = Parse("--window", value);

        Assert.Equal((width, height), (options.WindowWidth, options.WindowHeight));
    }

    // One run, several pictures: each at its own time, beside the one taken after --after.
    [Fact]
    public void TimedScreenshotsAreRepeatedInTheOrderGiven()
    {
        var options = Parse("--screenshot", "/tmp/b.png@9.5", "--screenshot", "last.png", "--screenshot", "/tmp/x@y.png@2", "--after", "12");

        Assert.Equal([new ScheduledCapture("/tmp/b.png", ScriptTime.At(9.5)), new ScheduledCapture("/tmp/x@y.png", ScriptTime.At(2))], options.Screenshots);
        // The picture without a time is kept apart from the scheduled ones and takes its moment
        // from --after.
        Assert.Equal(("last.png", ScriptTime.At(12d)), (options.ScreenshotPath, options.ScreenshotAfter));
    }

    // Steps keyed to the points the game reports: frames or game seconds after each.
    [Fact]
    public void StepsAndPicturesAreKeyedToThePointsTheGameReports()
    {
        // After a point's name, "+40" means 40 frames and "+0.5s" means half a second; a bare name
        // means the point itself. --after accepts the same forms.
        var options = Parse("--click", "360,1070@title", "--drag", "330,640:390,640@main+40", "--key", "M@ad+0.5s",
            "--screenshot", "a.png@rewarded+3", "--screenshot", "b.png", "--after", "main+2.5s");

        Assert.Equal(
            [
                ScriptedAction.Click(new Vector2(360f, 1070f), ScriptTime.After("title")),
                ScriptedAction.Drag(new Vector2(330f, 640f), new Vector2(390f, 640f), ScriptTime.After("main", frames: 40)),
                ScriptedAction.KeyPress(Key.M, ScriptTime.After("ad", seconds: 0.5)),
            ],
            options.Actions);
        Assert.Equal([new ScheduledCapture("a.png", ScriptTime.After("rewarded", frames: 3))], options.Screenshots);
        Assert.Equal(ScriptTime.After("main", seconds: 2.5), options.ScreenshotAfter);
    }

    /// <summary>
    /// The canvas runs from 0,0 to 720,1280 with both ends included; 0,1281 is refused among the
    /// mistakes above. A time of 0 is valid too.
    /// </summary>
    [Fact]
    public void CanvasEdgesAreOnTheCanvas()
    {
        var options = Parse("--click", "0,0@0", "--drag", "720,1280:0,0@0");

        Assert.Equal(2, options.Actions.Count);
    }

    /// <summary>
    /// Asserting that the error is null comes first, so a refused line fails with the parser's own
    /// message instead of a null reference later.
    /// </summary>
    private static DesktopOptions Parse(params string[] args)
    {
        var result = CommandLine.Parse(args);
        Assert.Null(result.Error);
        return result.Options!;
    }
}
