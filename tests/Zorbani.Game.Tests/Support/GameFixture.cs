using Zorbani.Engine.Backend;
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Services;
using Zorbani.Game.Core;

namespace Zorbani.Game.Tests.Support;

/// <summary>
/// The game on a headless host as the tests build it: one frame length, a fresh data folder unless given, captured
/// log, scripted input and recorded audio. Each factory adds what its tests need: the game's providers, the rule
/// managers on one object, the main scene's world, reachability set by hand.
/// </summary>
internal sealed partial class GameFixture : IDisposable
{
    public const float Frame = HostDriver.DefaultFrame;

    /// <summary>2023-11-14T22:13:20Z: where the fixtures' manual clocks start, in Unix milliseconds.</summary>
    public const long StartMs = ManualClock.DefaultStartMs;

    private readonly HeadlessHost headless;
    private readonly ManualClock? clock;
    private readonly FixedNetworkStatus? reachability;

    private GameFixture(HeadlessHostBuilder builder, TimeProvider? clock, FixedNetworkStatus? reachability = null)
    {
        this.clock = clock as ManualClock;
        this.reachability = reachability;
        if (clock is not null)
        {
            builder.WithClock(clock);
        }

        if (reachability is not null)
        {
            builder.WithNetwork(reachability);
        }

        headless = builder.Build();
    }

    public GameHost Host => headless.Host;

    public HostDriver Driver => headless.Driver;

    public string DataFolder => headless.DataFolder;

    public HeadlessInput Input => headless.Input;

    public HeadlessAudio Audio => headless.Audio;

    public LogCapture LogLines => headless.LogLines;

    /// <summary>The device clock of the fixtures built on a manual one.</summary>
    public ManualClock Clock => clock ?? throw new InvalidOperationException("This fixture runs on the host's own clock.");

    /// <summary>Info lines of the log, in order.</summary>
    public List<string> Lines => LogLines.Messages();

    /// <summary>The game's layouts and offline providers on the host's clock, or on <paramref name="clock"/>.</summary>
    public static GameFixture Create(string? dataFolder = null, TimeProvider? clock = null, INetworkStatus? network = null)
    {
        var builder = HeadlessHost.Create("zorbani-test").WithNetwork(network).With(static host => ZorbaniGame.Install(host, GameServices.Offline(host)));
        if (dataFolder is not null)
        {
            builder.InFolder(dataFolder);
        }

        return new GameFixture(builder, clock);
    }

    /// <summary>Adds a sound manager on its own object, as the intro scene's manager object has one.</summary>
    public SoundManager AddSoundManager() => Host.CreateObject("Sound").AddComponent<SoundManager>();

    public void Step(int frames = 1) => Host.StepFrames(frames, Frame);

    /// <summary>Steps whole frames of <paramref name="dt"/> until at least <paramref name="seconds"/> have passed.</summary>
    public void StepFor(float seconds, float? dt = null) => headless.StepFor(seconds, dt);

    /// <summary>Moves the device clock with every frame, over whole frames covering <paramref name="seconds"/>.</summary>
    public void PassTime(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(Frame));
            Host.Step(Frame);
        }
    }

    public void Dispose() => headless.Dispose();
}
