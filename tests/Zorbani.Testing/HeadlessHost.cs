using Zorbani.Engine.Backend;
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;

namespace Zorbani.Testing;

/// <summary>
/// A host as the tests build it: its own data folder, captured log, scripted input, recorded audio, a screen of a set
/// size and a driver. Disposing undoes what the host changed outside itself (the log sink, an owned folder).
/// Built with <see cref="Create"/>.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly TempFolder? ownFolder;

    internal HeadlessHost(HostOptions options, HeadlessInput input, HeadlessAudio audio, HeadlessScreen screen, LogCapture log, TempFolder? ownFolder, float frame)
    {
        this.ownFolder = ownFolder;
        (Input, Audio, Screen, LogLines) = (input, audio, screen, log);
        DataFolder = options.DataFolder!;
        Host = new GameHost(options);
        Driver = new HostDriver(Host, input) { Frame = frame };
    }

    public GameHost Host { get; }

    public HostDriver Driver { get; }

    public string DataFolder { get; }

    public HeadlessInput Input { get; }

    public HeadlessAudio Audio { get; }

    public HeadlessScreen Screen { get; }

    public LogCapture LogLines { get; }

    public TimeProvider Clock => Host.Clock;

    /// <summary>A builder of a host in a fresh folder named "<paramref name="folderPrefix"/>-GUID" under the temp folder.</summary>
    public static HeadlessHostBuilder Create(string folderPrefix = "zorbani-test") => new(folderPrefix);

    public void Step(float? dt = null) => Driver.Step(dt);

    public void StepFor(float seconds, float? dt = null) => Driver.StepFor(seconds, dt);

    public void Dispose()
    {
        Host.Dispose();
        Log.SetSink(null);
        ownFolder?.Dispose();
    }
}
