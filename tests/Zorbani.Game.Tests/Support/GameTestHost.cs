using Zorbani.Engine.Backend;
using Zorbani.Engine.Core;
using Zorbani.Engine.Input;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Services;
using Zorbani.Game.Layouts;
using Zorbani.Game.Services;

namespace Zorbani.Game.Tests.Support;

/// <summary>A headless host for game tests: fresh data folder, captured log, scripted input, recorded audio.</summary>
public sealed class GameTestHost : IDisposable
{
    public const float Frame = 1f / 45f;

    public GameTestHost(string? dataFolder = null, TimeProvider? clock = null, INetworkStatus? network = null)
    {
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "zorbani-test-" + Guid.NewGuid().ToString("N"));
        Host = new GameHost(new HostOptions
        {
            DataFolder = DataFolder,
            InputSource = Input,
            Audio = Audio,
            LogSink = LogLines.Add,
            Clock = clock,
            Network = network,
        });
        LayoutCatalog.RegisterAll(Host.Layouts);
    }

    public GameHost Host { get; }

    public string DataFolder { get; }

    public HeadlessInput Input { get; } = new();

    public HeadlessAudio Audio { get; } = new();

    public LogCapture LogLines { get; } = new();

    /// <summary>Adds a sound manager on its own object, as the intro scene's manager object has one.</summary>
    public SoundManager AddSoundManager() => Host.CreateObject("Sound").AddComponent<SoundManager>();

    public void Step(float dt = Frame) => Host.Step(dt);

    /// <summary>Steps whole frames of <paramref name="dt"/> until at least <paramref name="seconds"/> have passed.</summary>
    public void StepFor(float seconds, float dt = Frame)
    {
        var frames = (int)MathF.Ceiling(seconds / dt);
        for (var i = 0; i < frames; i++)
        {
            Host.Step(dt);
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        Log.SetSink(null);
        TestFolder.Delete(DataFolder);
    }
}
