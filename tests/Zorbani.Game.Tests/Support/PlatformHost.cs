using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Game.Anim;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;

namespace Zorbani.Game.Tests.Support;

/// <summary>
/// A headless host on a manual clock (local time UTC+9) without a network, with the rule managers on one object as
/// the intro scene has them. The player's data is loaded (a new player) unless asked otherwise.
/// </summary>
public sealed class PlatformHost : IDisposable
{
    public const float Frame = HostDriver.DefaultFrame;

    /// <summary>2023-11-14T22:13:20Z.</summary>
    public const long StartMs = ManualClock.DefaultStartMs;

    private readonly HeadlessHost headless;

    public static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("UTC+9", TimeSpan.FromHours(9), "UTC+9", "UTC+9");

    public PlatformHost(bool loadData = true, SpecData? spec = null)
    {
        Clock = new ManualClock(StartMs, Zone);
        headless = HeadlessHost.Create("zorbani-platform")
            .WithClock(Clock)
            .WithHttp(new OfflineTransport())
            .With(static host => ZorbaniGame.Install(host, GameServices.Offline(host)))
            .Build();
        Host.CreateObject("FrameTasks").AddComponent<FrameTaskHost>();
        Managers = Host.CreateObject("Managers");
        Network = Managers.AddComponent<NetworkManager>();

        // The clock counts as synchronised by hand: no time request, and no loading indicator of its own.
        Network.Enabled = false;
        Data = Managers.AddComponent(new DataManager { specData = spec ?? PlatformSpec.Create() });
        Game = Managers.AddComponent<GameManager>();
        if (loadData)
        {
            LoadData();
        }
    }

    public GameHost Host => headless.Host;

    public string DataFolder => headless.DataFolder;

    public ManualClock Clock { get; }

    public LogCapture LogLines => headless.LogLines;

    public SceneObject Managers { get; }

    public NetworkManager Network { get; }

    public DataManager Data { get; }

    public GameManager Game { get; }

    public UserData User => Data.UserData ?? throw new InvalidOperationException("The data has not loaded.");

    public string SavedRecord => PreferenceManager.LoadPreference(Pref.DATA_USER, "");

    /// <summary>Info lines of the log, in order.</summary>
    public List<string> Lines => LogLines.Messages();

    public T Add<T>()
        where T : Component, new() => Managers.AddComponent<T>();

    public void LoadData()
    {
        Network.IsNetworkReady = true;
        for (var i = 0; i < 5 && !Data.IsDataLoaded; i++)
        {
            Step();
        }

        Assert.True(Data.IsDataLoaded);
    }

    public void Step(int frames = 1) => Host.StepFrames(frames, Frame);

    /// <summary>Moves the device clock and steps whole frames covering <paramref name="seconds"/>.</summary>
    public void StepFor(float seconds)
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
