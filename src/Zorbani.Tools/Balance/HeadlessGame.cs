using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.World;

namespace Zorbani.Tools.Balance;

/// <summary>
/// The real game on a headless host: installed and started as the desktop does, on a simulated clock and a
/// scripted time endpoint, started as a new player and taken into the main scene. Every frame moves the clock and
/// the frame time by the same amount, so the calendar and the timers stay in step.
/// </summary>
internal sealed class HeadlessGame : IDisposable
{
    /// <summary>2024-01-01T00:00:00Z.</summary>
    public const long StartMs = 1_704_067_200_000;

    // Answers of the scripted endpoint come back on the thread pool; a launch that takes longer is broken.
    private const int LaunchFrames = 5000;

    private readonly List<string> errors = [];

    /// <param name="tables">Design tables to play instead of the shipped ones.</param>
    public HeadlessGame(SpecData? tables = null)
    {
        DataFolder = Path.Combine(ScratchRoot(), "zorbani-balance-" + Guid.NewGuid().ToString("N"));
        Clock = new SimulatedClock(StartMs);
        Host = new GameHost(new HostOptions
        {
            DataFolder = DataFolder,
            Clock = Clock,
            HttpTransport = new TimeServerTransport(Clock),
            LogSink = Collect,
        });
        ZorbaniGame.Install(Host, GameServices.Offline(Host));
        ZorbaniGame.Start(Host);
        if (tables is not null)
        {
            // Before the state loads: the saved lists are merged with these rows.
            Data.specData = tables;
        }

        Pump(() => DataManager.Instance?.IsDataLoaded == true, "the new player's state");
        Game.RequestStartGame();
        Pump(() => Host.CurrentScene == nameof(Scene.Main) && ThemeManager.Instance?.Planet?.Data is not null, "the main scene");
    }

    public GameHost Host { get; }

    public SimulatedClock Clock { get; }

    public string DataFolder { get; }

    /// <summary>Error lines of the game's log, in order.</summary>
    public IReadOnlyList<string> Errors => errors;

    public long ElapsedMs => Clock.UnixMilliseconds - StartMs;

    public GameManager Game => GameManager.Instance ?? throw new InvalidOperationException("No game manager.");

    public DataManager Data => DataManager.Instance ?? throw new InvalidOperationException("No data manager.");

    public UserData User => Data.UserData ?? throw new InvalidOperationException("The state has not loaded.");

    public ThemeManager Theme => ThemeManager.Instance ?? throw new InvalidOperationException("No world.");

    public Planet Planet => Theme.Planet ?? throw new InvalidOperationException("No planet.");

    /// <summary>
    /// Time passes on the device clock, and one frame of that length runs, with one fixed physics step: trigger
    /// contacts only matter while a building is placed, and the host's usual eight steps per long frame would
    /// be most of the run's cost.
    /// </summary>
    public void Frame(long milliseconds)
    {
        var seconds = milliseconds / 1000f;
        Host.Time.FixedDeltaTime = MathF.Max(FrameTime.DefaultFixedDeltaTime, seconds);
        Clock.Advance(milliseconds);
        Host.Step(seconds);
    }

    public void Dispose()
    {
        Host.Dispose();
        Log.SetSink(null);
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    // Every change saves with a flush to the disk; a folder in memory keeps thousands of saves cheap.
    private static string ScratchRoot() => Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();

    /// <summary>Frames without time until <paramref name="done"/> holds: the clock stands still meanwhile.</summary>
    public void Pump(Func<bool> done, string what)
    {
        for (var i = 0; !done(); i++)
        {
            if (i == LaunchFrames)
            {
                throw new TimeoutException("The game never reached " + what);
            }

            Host.Step(0f);
            Thread.Sleep(1);
        }
    }

    private void Collect(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            errors.Add(entry.Message);
        }
    }
}
