using System.Globalization;
using System.Text.Json.Nodes;

namespace Zorbani.Desktop.Tests.Window;

/// <summary>
/// The base of the window tests: each class has a virtual screen of its own; each run of the game gets a fresh
/// data folder (with the start-up work of an earlier run kept, see <see cref="WarmCache"/>), and a run that
/// should end in a screenshot must exit 0 having written it. Steps are timed by the points the game reports
/// ("title", "main" ...), so a slow machine makes a run longer, never different.
/// </summary>
public abstract class WindowTest(VirtualScreen screen) : IClassFixture<VirtualScreen>, IDisposable
{
    /// <summary>The start button, clicked as soon as it takes a tap.</summary>
    protected const string StartClick = "360,1070@title";

    /// <summary>Far above a normal run; only a hung window reaches it.</summary>
    private static readonly TimeSpan RunTimeout = TimeSpan.FromSeconds(120);

    private readonly TempFolder folder = new("zorbani-window-tests");
    private int runs;

    protected VirtualScreen Screen => screen;

    protected static string Fixture(string name) =>
        Path.Combine(GameExecutable.RepositoryRoot, "tests", "Zorbani.Desktop.Tests", "Window", "fixtures", name);

    public void Dispose()
    {
        folder.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs the game on a fresh data folder with a screenshot at <paramref name="when"/>; the picture and the run.</summary>
    protected (PngImage Picture, GameRun Run) Screenshot(string when, params string[] args)
    {
        var shot = Path.Combine(NewFolder(), "shot.png");
        var all = new List<string>(args)
        {
            "--data-dir", WarmDataFolder(), "--screenshot", shot, "--after", when,
        };
        var run = Play([.. all]);
        Assert.True(run.ExitCode == 0 && File.Exists(shot), "The run did not end with its screenshot: " + run);
        return (PngImage.Load(shot), run);
    }

    /// <summary>One run on a fresh data folder with a picture at each of <paramref name="whens"/>; it quits after the last.</summary>
    protected PngImage[] Screenshots(string[] whens, params string[] args) => Screenshots(WarmDataFolder(), whens, args);

    /// <summary>One run on <paramref name="dataFolder"/> with a picture at each of <paramref name="whens"/>; it quits after the last.</summary>
    protected PngImage[] Screenshots(string dataFolder, string[] whens, params string[] args)
    {
        var folder = NewFolder();
        var shots = new string[whens.Length];
        var all = new List<string>(args) { "--data-dir", dataFolder };
        for (var i = 0; i < whens.Length; i++)
        {
            shots[i] = Path.Combine(folder, $"shot{i}.png");
            all.Add("--screenshot");
            all.Add(shots[i] + "@" + whens[i]);
        }

        var run = Play([.. all]);
        Assert.True(run.ExitCode == 0 && Array.TrueForAll(shots, File.Exists), "The run did not end with its screenshots: " + run);
        return Array.ConvertAll(shots, PngImage.Load);
    }

    protected GameRun Play(params string[] args) => GameExecutable.Run(screen.Environment, RunTimeout, args);

    /// <summary>Runs the game with more environment variables than the virtual screen's own.</summary>
    protected GameRun Play(IReadOnlyDictionary<string, string> extra, params string[] args)
    {
        var environment = new Dictionary<string, string>(screen.Environment);
        foreach (var (key, value) in extra)
        {
            environment[key] = value;
        }

        return GameExecutable.Run(environment, RunTimeout, args);
    }

    /// <summary>
    /// A copy of a fixture save moved to the present: every time in it shifted by the same amount, so the game
    /// finds a player who saved a moment ago (no rest time to credit) with the same timers still running.
    /// </summary>
    protected string PresentSave(string fixture)
    {
        var record = JsonNode.Parse(File.ReadAllText(Fixture(fixture)))!.AsObject();
        var shift = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() - record["lastSavedTime"]!.GetValue<long>();
        foreach (var key in new[] { "createdTime", "lastSavedTime", "lastCloudSavedTime" })
        {
            record[key] = record[key]!.GetValue<long>() + shift;
        }

        foreach (var building in record["buildingDatas"]!.AsArray())
        {
            var finish = building!["upgradeFinishTime"]!.GetValue<long>();
            if (finish > 0)
            {
                building["upgradeFinishTime"] = finish + shift;
            }
        }

        var path = Path.Combine(NewFolder(), fixture);
        File.WriteAllText(path, record.ToJsonString());
        return path;
    }

    /// <summary>A fresh data folder holding the start-up work an earlier run kept (fonts, pictures, the planet's maps).</summary>
    protected string WarmDataFolder()
    {
        var data = NewFolder();
        WarmCache.CopyInto(data, screen.Environment);
        return data;
    }

    private string NewFolder()
    {
        var path = Path.Combine(folder.Path, (runs++).ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(path);
        return path;
    }
}
