using Zorbani.Engine.Backend;
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Services;
using Zorbani.Game.Core;

namespace Zorbani.Game.Tests.Support;

/// <summary>A headless host with the game's layouts: fresh data folder, captured log, scripted input, recorded audio.</summary>
public sealed class GameTestHost : IDisposable
{
    public const float Frame = HostDriver.DefaultFrame;

    private readonly HeadlessHost headless;

    public GameTestHost(string? dataFolder = null, TimeProvider? clock = null, INetworkStatus? network = null)
    {
        var builder = HeadlessHost.Create("zorbani-test").WithNetwork(network).With(static host => ZorbaniGame.Install(host, GameServices.Offline(host)));
        if (clock is not null)
        {
            builder.WithClock(clock);
        }

        if (dataFolder is not null)
        {
            builder.InFolder(dataFolder);
        }

        headless = builder.Build();
    }

    public GameHost Host => headless.Host;

    public HostDriver Driver => headless.Driver;

    public string DataFolder => headless.DataFolder;

    public HeadlessInput Input => headless.Input;

    public HeadlessAudio Audio => headless.Audio;

    public LogCapture LogLines => headless.LogLines;

    /// <summary>Adds a sound manager on its own object, as the intro scene's manager object has one.</summary>
    public SoundManager AddSoundManager() => Host.CreateObject("Sound").AddComponent<SoundManager>();

    public void Step(float dt = Frame) => Host.Step(dt);

    /// <summary>Steps whole frames of <paramref name="dt"/> until at least <paramref name="seconds"/> have passed.</summary>
    public void StepFor(float seconds, float dt = Frame) => headless.StepFor(seconds, dt);

    public void Dispose() => headless.Dispose();
}
