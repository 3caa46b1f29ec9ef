using System.Diagnostics;
using Zorbani.Game.Core;
using Zorbani.Game.Screens;
using Zorbani.Game.World;

namespace Zorbani.Game.Tests.Support;

// One run of the game as the desktop starts it (installed and started through ZorbaniGame), on the device clock and
// the loopback time endpoint of a FlowWorld. A new run on the same world is the player coming back: same data
// folder, same clock.
internal sealed partial class GameFixture
{
    // Web answers arrive on other threads; a frame loop waiting for one gives up after this much real time.
    private static readonly TimeSpan PumpLimit = TimeSpan.FromSeconds(20);

    public MainUI Hud => MainUI.Instance ?? throw new InvalidOperationException("No HUD.");

    public string Scene => Host.CurrentScene ?? "";

    /// <summary>A run on <paramref name="world"/>'s folder, clock and time endpoint, with its providers.</summary>
    public static GameFixture Run(FlowWorld world)
    {
        var fixture = new GameFixture(HeadlessHost.Create().InFolder(world.DataFolder), world.Clock);
        var host = fixture.Host;
        ZorbaniGame.Install(host, world.Compose(host, new ServiceSettings { TimeUrl = world.Endpoint.Url }));
        FlowLayouts.AddMissing(host.Layouts);
        ZorbaniGame.Start(host);
        return fixture;
    }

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
    public GameFixture Launch()
    {
        Pump(() => DataManager.Instance?.IsDataLoaded == true, "the saved state");
        return this;
    }

    /// <summary>The start button: the rest credit, then the main scene with its world set up.</summary>
    public GameFixture StartGame()
    {
        Game.RequestStartGame();
        PumpUntilWorld();
        return this;
    }

    public void PumpUntilWorld() =>
        Pump(() => Scene == nameof(Zorbani.Game.Services.Scenes.Scene.Main) && ThemeManager.Instance?.Planet?.Data is not null, "the main scene");

    /// <summary>Time passes on the device clock, then one frame runs.</summary>
    public void Wait(double seconds)
    {
        Clock.AdvanceSeconds(seconds);
        Step();
    }

    public bool Logged(string line) => LogLines.Contains(line);
}
