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

    private void InitServices()
    {
        DataFolder = Options.DataFolder ?? Path.Combine(Path.GetTempPath(), "Zorbani-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Settings = new SettingsStore(Path.Combine(DataFolder, "settings.json"));
        Http = new HttpService(Options.HttpTransport);
        Device = new Device(DataFolder);
        Network = Options.Network ?? new FixedNetworkStatus();
        Audio = Options.Audio ?? new HeadlessAudio();
    }

    private void DeliverServiceAnswers() => Http.DeliverPending();
}
