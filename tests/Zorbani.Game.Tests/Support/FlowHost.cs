using System.Diagnostics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens;
using Zorbani.Game.Tests.Flows;
using Zorbani.Game.World;

namespace Zorbani.Game.Tests.Support;

/// <summary>
/// One run of the game as the desktop starts it (installed and started through <see cref="ZorbaniGame"/>), on the
/// flow clock and the loopback time endpoint of a <see cref="FlowWorld"/>. A new host on the same world is the
/// player coming back: same data folder, same clock.
/// </summary>
internal sealed class FlowHost : IDisposable
{
    public const float Frame = HostDriver.DefaultFrame;

    // Web answers arrive on other threads; a frame loop waiting for one gives up after this much real time.
    private static readonly TimeSpan PumpLimit = TimeSpan.FromSeconds(20);

    private readonly HeadlessHost headless;

    public FlowHost(FlowWorld world)
    {
        World = world;
        headless = HeadlessHost.Create().InFolder(world.DataFolder).WithClock(world.Clock).Build();
        ZorbaniGame.Install(Host, world.Compose(Host, new ServiceSettings { TimeUrl = world.Endpoint.Url }));
        FlowLayouts.AddMissing(Host.Layouts);
        ZorbaniGame.Start(Host);
    }

    public FlowWorld World { get; }

    public GameHost Host => headless.Host;

    public HostDriver Driver => headless.Driver;

    public LogCapture LogLines => headless.LogLines;

    public ManualClock Clock => World.Clock;

    public GameManager Game => GameManager.Instance ?? throw new InvalidOperationException("No game manager.");

    public DataManager Data => DataManager.Instance ?? throw new InvalidOperationException("No data manager.");

    public UserData User => Data.UserData ?? throw new InvalidOperationException("The data has not loaded.");

    public ThemeManager Theme => ThemeManager.Instance ?? throw new InvalidOperationException("No world.");

    public Planet Planet => Theme.Planet ?? throw new InvalidOperationException("No planet.");

    public MainUI Hud => MainUI.Instance ?? throw new InvalidOperationException("No HUD.");

    public string Scene => Host.CurrentScene ?? "";

    public string SavedRecord => PreferenceManager.LoadPreference(Pref.DATA_USER, "");

    /// <summary>Steps frames without moving the clock until <paramref name="done"/> holds.</summary>
    public void Pump(Func<bool> done, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            if (watch.Elapsed > PumpLimit)
            {
                throw new TimeoutException("Still waiting for " + what);
            }

            Host.Step(Frame);
            Thread.Sleep(1);
        }
    }

    /// <summary>Waits for the clock and the saved state, as the title screen does.</summary>
    public FlowHost Launch()
    {
        Pump(() => DataManager.Instance?.IsDataLoaded == true, "the saved state");
        return this;
    }

    /// <summary>The start button: the rest credit, then the main scene with its world set up.</summary>
    public FlowHost StartGame()
    {
        Game.RequestStartGame();
        PumpUntilWorld();
        return this;
    }

    public void PumpUntilWorld() =>
        Pump(() => Scene == nameof(Zorbani.Game.Services.Scenes.Scene.Main) && ThemeManager.Instance?.Planet?.Data is not null, "the main scene");

    public void Step(int frames = 1) => Host.StepFrames(frames, Frame);

    /// <summary>Time passes on the device clock, then one frame runs.</summary>
    public void Wait(double seconds)
    {
        Clock.AdvanceSeconds(seconds);
        Step();
    }

    public bool Logged(string line) => LogLines.Contains(line);

    public void Dispose() => headless.Dispose();
}
