using Zorbani.Engine.Backend;
using Zorbani.Engine.Services;

namespace Zorbani.Engine.Core;

public sealed partial class GameHost
{
    public string DataFolder { get; private set; } = "";

    public SettingsStore Settings { get; private set; } = null!;

    public HttpService Http { get; private set; } = null!;

    public Device Device { get; private set; } = null!;

    public INetworkStatus Network { get; private set; } = null!;

    public IAudioBackend Audio { get; private set; } = null!;

    /// <summary>Measures text with the backend's font; headless, with a fixed advance.</summary>
    public ITextMeasurer TextMeasurer { get; private set; } = null!;

    /// <summary>PNG pictures of the scene or the window; headless, the requests are only recorded.</summary>
    public ICapture Capture { get; private set; } = null!;

    private void InitServices()
    {
        DataFolder = Options.DataFolder ?? Path.Combine(Path.GetTempPath(), "Zorbani-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Settings = new SettingsStore(Path.Combine(DataFolder, "settings.json"));
        Http = new HttpService(Options.HttpTransport, Clock);
        Device = new Device(DataFolder);
        Network = Options.Network ?? new FixedNetworkStatus();
        Audio = Options.Audio ?? new HeadlessAudio();
        TextMeasurer = Options.TextMeasurer ?? new HeadlessTextMeasurer();
        Capture = Options.Capture ?? new HeadlessCapture();
    }

    private void DeliverServiceAnswers() => Http.DeliverPending();

    /// <summary>Cancels the requests still running and frees the HTTP client.</summary>
    public void Dispose() => Http.Dispose();
}
