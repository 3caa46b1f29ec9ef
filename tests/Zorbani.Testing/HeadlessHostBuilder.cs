using Zorbani.Engine.Backend;
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Services;

namespace Zorbani.Testing;

/// <summary>What a <see cref="HeadlessHost"/> is built with; every seam keeps the engine's headless default unless set.</summary>
public sealed class HeadlessHostBuilder
{
    private readonly List<Action<GameHost>> setUps = [];
    private readonly HeadlessScreen screen = new();
    private readonly string folderPrefix;
    private string? sharedFolder;
    private float frame = HostDriver.DefaultFrame;
    private TimeProvider? clock;
    private INetworkStatus? network;
    private IHttpTransport? http;
    private ITextMeasurer? textMeasurer;

    internal HeadlessHostBuilder(string folderPrefix) => this.folderPrefix = folderPrefix;

    /// <summary>Runs in <paramref name="path"/>, which outlives the host (the player coming back to the same folder).</summary>
    public HeadlessHostBuilder InFolder(string path)
    {
        sharedFolder = path;
        return this;
    }

    public HeadlessHostBuilder WithClock(TimeProvider value)
    {
        clock = value;
        return this;
    }

    public HeadlessHostBuilder WithScreen(int width, int height)
    {
        (screen.Width, screen.Height) = (width, height);
        return this;
    }

    public HeadlessHostBuilder WithNetwork(INetworkStatus? value)
    {
        network = value;
        return this;
    }

    public HeadlessHostBuilder WithHttp(IHttpTransport? value)
    {
        http = value;
        return this;
    }

    public HeadlessHostBuilder WithTextMeasurer(ITextMeasurer value)
    {
        textMeasurer = value;
        return this;
    }

    /// <summary>Seconds per frame of the driver and of <see cref="HeadlessHost.Step"/>.</summary>
    public HeadlessHostBuilder WithFrame(float seconds)
    {
        frame = seconds;
        return this;
    }

    /// <summary>Runs on the new host before it is handed out (register layouts and scenes, add managers).</summary>
    public HeadlessHostBuilder With(Action<GameHost> setUp)
    {
        setUps.Add(setUp);
        return this;
    }

    public HeadlessHost Build()
    {
        var input = new HeadlessInput();
        var audio = new HeadlessAudio();
        var log = new LogCapture();
        var ownFolder = sharedFolder is null ? new TempFolder(folderPrefix) : null;
        var options = new HostOptions
        {
            DataFolder = ownFolder?.Path ?? sharedFolder,
            Clock = clock,
            Screen = screen,
            InputSource = input,
            Audio = audio,
            Network = network,
            HttpTransport = http,
            TextMeasurer = textMeasurer,
            LogSink = log.Add,
        };
        var host = new HeadlessHost(options, input, audio, screen, log, ownFolder, frame);
        foreach (var setUp in setUps)
        {
            setUp(host.Host);
        }

        return host;
    }
}
